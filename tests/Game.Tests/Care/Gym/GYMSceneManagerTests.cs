/*
 * Checks the gym's state as it opens and again once play has begun. A fresh GymWorld is read first
 * with no grade chosen; BeginPlay then picks Normal, and the test waits for prompts and for the
 * running state.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Game.Care;
using Game.Care.Gym;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Care.Gym;

public class GYMSceneManagerTests
{
    [Fact]
    public void The_gym_opens_on_the_grade_popup_with_the_girl_on_her_mat_and_plays_after_the_how_to_panel()
    {
        using var world = new GymWorld();

        Assert.Equal("Gym", Engine.Scenes.Scenes.Active.Name);
        Assert.Equal(GameSceneID.Gym, world.Data.CurSceneID);
        Assert.Equal(GameSceneID.Gym, world.Manager.curSceneId);
        Assert.True(Engine.Input.HostInput.MultiTouch);
        Assert.Equal(GYMGameState.None, world.Manager.gameState);
        Assert.Equal(GYMGrade.None, world.Data.GymCrtGrade);
        Assert.Equal(GymAnimations.Idle, world.State);
        // The root that carries the girl is moved for this scene and her own transform is scaled,
        // two separate changes that leaving the gym must undo.
        Assert.Equal(GYMSceneManager.RootPosition, world.Flow.World.Game.Injection.GetInstance<Game.Character.GamePlayerDressController>().mCharacterRootTrans!.LocalPosition);
        Assert.Equal(new Vector3(GYMSceneManager.CharacterScale), world.Manager.charaterAnimator!.Transform.LocalScale);
        Assert.True(world.Manager.btnHome!.Active);
        Assert.False(world.Manager.btnPause!.Active);

        world.BeginPlay(GYMGrade.Normal);

        Assert.Equal(GYMGrade.Normal, world.Data.GymCrtGrade);
        // These are the Normal row of GymGrades, copied into the manager by the pick.
        Assert.Equal((30, 1.0667f), (world.Manager.DoubleButtonRatio, world.Manager.delayTime));
        Assert.False(world.Manager.btnHome!.Active);
        Assert.True(world.Manager.btnPause!.Active);
        world.WaitForPrompts();
        Assert.True(world.Host.StepUntil(() => world.State == GYMJumpGame.Running));
    }
}
