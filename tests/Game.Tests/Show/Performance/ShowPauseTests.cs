/*
 * Pauses a performance twice, first in the middle of the dance and then in the rose rain, and
 * compares the state just after the pause with the state seconds later. The host keeps stepping
 * while the show is paused, so whatever still ran on would show as a difference. After each resume
 * it checks that things go on from where they were held.
 */
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Show;
using Game.Show.Effects;
using Game.Show.Results;
using Game.Show.Steps;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Performance;

public sealed class ShowPauseTests
{
    [Fact]
    public void The_pause_holds_the_clock_the_moves_the_effects_the_trails_and_the_roses_and_resuming_goes_on_from_there()
    {
        using var world = ShowTransitionTests.Ready();
        // Moves for the first three slots, with -1 for an empty slot; the array has to be filled
        // before the PlayDance step is dispatched.
        int[] programme = [0, 2, 4, -1, -1, -1, -1, -1];
        programme.CopyTo(world.Data.designDanceDataArray, 0);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        var manager = world.Manager!;
        Assert.True(world.Host.StepUntil(() => manager.isProcessDance, 400));
        world.Host.StepSeconds(1);
        world.Data.curDanceItemSelectSignal.Dispatch(DanceStep.PlayDance, "Character_Effect_4");
        world.Host.StepSeconds(1);
        var effect = SceneObject.FindAll<PlayDanceParticleEffectView>().Single(v => v.Object.Name == "Character_Effect_4");
        var trail = SceneObject.FindAll<PlayDanceTrailEffectView>().Single(v => v.Object.Name == "Character_Foot_1" && v.isLeft);

        (int Tick, float Time, System.Numerics.Vector3 Root) Now() => (world.Data.curTimeIndex, manager.characterAnimator!.GetCurrentState(0).NormalizedTime, manager.characterController!.Transform.Parent!.Position);
        world.Button(GameShowSceneManager.DancePause);
        // Two steps let the pause take hold before the values are read.
        world.Host.Step(2);
        var held = Now();
        var piece = trail.childEffect;
        // Six seconds is longer than the effect lasts, so its still playing afterwards shows that
        // its own timer was held.
        world.Host.StepSeconds(6);
        Assert.Equal(held, Now());
        Assert.True(effect.isPlaying);
        Assert.Same(piece, trail.childEffect);

        world.Button(GameShowSceneManager.ShowPauseClose);
        world.Host.StepSeconds(0.5f);
        Assert.True(world.Data.curTimeIndex > held.Tick);
        Assert.True(effect.isPlaying);
        // The effect ran 1 second before the pause and 0.5 + 3.5 after it, which makes five
        // seconds of unpaused time and brings it to its end.
        world.Host.StepSeconds(3.5f);
        Assert.False(effect.isPlaying);

        // During the rose rain: the roses in the air stop where they are.
        var roses = SceneObject.FindFirst<ShowDropRoseView>()!;
        // Waits until several roses are in the air, so that there is something whose position can
        // be compared.
        Assert.True(world.Host.StepUntil(() => roses.isEffectShow && roses.Transform.ChildCount > 3, 2000));
        world.Button(GameShowSceneManager.DancePause);
        world.Host.Step(2);
        var count = roses.Transform.ChildCount;
        var first = roses.Transform.GetChild(count - 1).Position;
        world.Host.StepSeconds(3);
        Assert.Equal((count, first), (roses.Transform.ChildCount, roses.Transform.GetChild(count - 1).Position));
        world.Button(GameShowSceneManager.ShowPauseClose);
        world.Host.StepSeconds(0.5f);
        // A growing count shows that the rain itself goes on, not just the roses already falling.
        Assert.True(roses.Transform.ChildCount > count);
    }
}
