/*
 * Checks that ProgressBarControl places a bar in the UI camera's view over a character seen by a
 * separate perspective camera. The test moves both the character and that camera, steps the host,
 * then projects the two positions to the screen and compares them.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Game.GameCore.Rewards;
using Xunit;

namespace Game.Tests.GameCore.Rewards;

public class ProgressBarFollowTests
{
    // A bar that follows a character keeps over her on the screen, its lift above her growing as the camera comes nearer.
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 10, 2)]
    [InlineData(3, 0, 1)]
    [InlineData(-2, -20, 0.5f)]
    public void A_following_bar_stays_over_its_character_and_its_lift_scales_with_her_nearness(float characterX, float cameraNearer, float liftScale)
    {
        using var world = new RewardsWorld();
        var model = new SceneObject("ModelCamera").Add<Camera>();
        (model.Orthographic, model.FieldOfView) = (false, 40);
        model.Transform.Position = new Vector3(0, 0, -20);
        var character = new SceneObject("Character");
        var bar = SceneObject.CreateUi("Bar");
        bar.Transform.SetParent(world.Canvas.Transform, keepWorldPose: false);
        var view = bar.Add<ProgressBarControl>();
        (view.mModelCamera, view.mUICamera, view.offerset) = (model, world.Camera, new Vector3(0, 2, 0));
        // Assigned while camera and character are still 20 apart; both move only afterwards. The
        // expected lift is 20 divided by the new depth: 10 nearer gives 20 / 10 = 2, 20 farther
        // gives 20 / 40 = 0.5, and a sideways shift leaves 1.
        view.flowTransform = character.Transform;

        character.Transform.Position = new Vector3(characterX, 0, 0);
        model.Transform.Position = new Vector3(0, 0, -20 + cameraNearer);
        world.Host.Step(3);

        // Takes the scaled lift off the bar, so that the point left should fall on the character's
        // own screen position, to one decimal.
        var under = world.Camera.WorldToScreen(bar.Transform.Position - new Vector3(0, 2 * liftScale, 0));
        var wanted = model.WorldToScreen(character.Transform.Position);
        Assert.Equal(wanted.X, under.X, 1);
        Assert.Equal(wanted.Y, under.Y, 1);
    }
}
