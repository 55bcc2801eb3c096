/*
 * Tests of two components that remove objects after a time, stepped at 0.1 s per frame.
 * AutoDestoryUIView waits, then flies its target away and destroys it, governed by a press signal
 * on GameData. AutoDestroySelfTool plays a sound and destroys its own object.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Lifetime;
using Xunit;

namespace Game.Tests.UI.Lifetime;

public sealed class LifetimeTests : IDisposable
{
    private readonly StudioWorld _world = new(delta: 0.1f);
    private readonly GameData _gameData = new();

    public LifetimeTests() => _world.Context.Injection.Bind<GameData>().ToValue(_gameData).NoInject();

    /// <summary>
    /// The target starts at x = 50 so that any movement shows in its position. The flyer is
    /// activated only after it has its target.
    /// </summary>
    private (AutoDestoryUIView View, SceneObject Target) Flyer()
    {
        var target = new SceneObject("Step");
        target.Transform.LocalPosition = new Vector3(50, 0, 0);
        var o = new SceneObject("Flyer") { Active = false };
        var view = o.Add<AutoDestoryUIView>();
        view.targetDestoryObj = target;
        o.Active = true;
        return (view, target);
    }

    [Fact]
    public void A_release_before_the_delay_keeps_the_item_and_a_later_press_starts_a_fresh_delay()
    {
        var (view, target) = Flyer();
        var selected = new List<(DanceStep, string)>();
        _gameData.curDanceCategorySelectSignal.AddListener((step, category) => selected.Add((step, category)));
        _world.Host.StepSeconds(1);

        _gameData.playDanceEffectBtnDownSignal.Dispatch(false);
        _world.Host.StepSeconds(3);
        Assert.Equal(new Vector3(50, 0, 0), target.Transform.LocalPosition);
        Assert.Empty(selected);

        // The second spent before the release must not count. Nothing is selected 1.5 s after this
        // press, and by 2.5 s the category has been announced and the target is gone.
        _gameData.playDanceEffectBtnDownSignal.Dispatch(true);
        _world.Host.StepSeconds(1.5f);
        Assert.Empty(selected);
        _world.Host.StepSeconds(1);

        Assert.Equal([(DanceStep.None, AutoDestoryUIView.NoCategory)], selected);
        // The variable still holds a reference; a destroyed object compares equal to null.
        Assert.True(target == null, "the item is destroyed at the end of its flight");
    }

    [Fact]
    public void A_short_lived_effect_plays_its_sound_stops_its_own_source_under_muted_music_and_goes()
    {
        // Only the music layer is muted, so the effect's sound, which belongs to the main layer,
        // must still be recorded as played.
        _world.Sound.MuteSoundLayer(SoundLayer.Music);
        var o = new SceneObject("Burst") { Active = false };
        var source = o.Add<SoundSource>();
        o.Add<AutoDestroySelfTool>();
        o.Active = true;
        source.Play();
        _world.Host.Step();

        Assert.Contains(_world.Sound.Played, p => p.Layer == SoundLayer.Main && p.SoundList.SequenceEqual(CustomSoundMapping.Map.CompleteStarParticle));
        // Together with the step above this makes 1.2 s, by when the object must have destroyed
        // itself.
        _world.Host.StepSeconds(1.1f);
        Assert.True(o == null);
    }

    public void Dispose() => _world.Dispose();
}
