/*
 * Checks the main controller's static instance, UI camera lookup, touch state and popups. Most
 * tests add the component by hand to an object in a bare StudioWorld, where the instance is
 * available without a step. The last one boots the whole game in a ContextWorld, because only
 * there can the controller's services be checked.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Game.GameCore;
using Game.Tests.UI;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.GameCore;

public class GameMainControllerTests
{
    [Fact]
    public void A_later_copy_destroys_itself_and_the_first_stays_the_instance()
    {
        using var world = new StudioWorld();
        Assert.Null(GameMainController.instance);
        var first = new SceneObject("GameMainController").Add<GameMainController>();
        var copy = new SceneObject("GameMainController").Add<GameMainController>();
        world.Host.Step();

        Assert.Same(first, GameMainController.instance);
        // The variable still holds its reference, so it is the engine's own equality that reports
        // a destroyed component as null. Assert.Null would look at the reference and fail.
        Assert.True(copy == null);
    }

    [Fact]
    public void Each_host_has_its_own_main_controller_and_signal_hub()
    {
        // The inner block disposes the first host before the second is created. The listener is
        // deliberately left attached, to show that it does not carry over.
        using (var world = new StudioWorld())
        {
            new SceneObject("GameMainController").Add<GameMainController>();
            PavoSignals.pavoUIButtonNameSignal.AddListener(_ => { });
            Assert.NotNull(GameMainController.instance);
        }
        using var next = new StudioWorld();

        Assert.Null(GameMainController.instance);
        Assert.Equal(0, PavoSignals.pavoUIButtonNameSignal.ListenerCount);
    }

    [Fact]
    public void Touches_are_enabled_while_the_touch_mask_is_hidden()
    {
        using var world = new StudioWorld();
        var controller = new SceneObject("GameMainController").Add<GameMainController>();
        var mask = new SceneObject("TouchMask") { Active = false };
        // The mask is assigned by hand because this bare controller has no template to bring one.
        controller.touchMask = mask;
        Assert.True(controller.GetTouchEnable);

        mask.Active = true;

        Assert.False(controller.GetTouchEnable);
    }

    [Fact]
    public void The_ui_camera_is_the_camera_tagged_UICamera_once_a_main_controller_exists()
    {
        using var world = new StudioWorld();
        Assert.Null(GameMainController.UICamera);
        Tags.Define(GameMainController.UICameraTag);
        var camera = new SceneObject("UI Camera") { Tag = GameMainController.UICameraTag }.Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // A tagged camera alone is not enough; the lookup stays null until a main controller
        // exists.
        Assert.Null(GameMainController.UICamera);

        new SceneObject("GameMainController").Add<GameMainController>();

        Assert.Same(camera, GameMainController.UICamera);
    }

    [Fact]
    public void A_popup_opens_overriding_the_current_modal_without_stacking()
    {
        using var world = new StudioWorld();
        var controller = new SceneObject("GameMainController").Add<GameMainController>();

        controller.ShowPopup("GamePopups/Contact", IModalMaskType.Masked);

        var added = Assert.Single(world.Modality.Added);
        Assert.Equal("GamePopups/Contact", ((AppModalHandle)added.Handle).ResourcePath);
        Assert.True(added.IsOverriding);
        Assert.False(added.IsStacking);
    }


    [Fact]
    public void In_the_booted_game_the_main_controller_finds_every_service_it_uses()
    {
        using var world = new Game.Tests.Kernel.ContextWorld();
        Assert.True(world.Boot());

        var controller = GameMainController.instance!;
        // The array allows nulls so that an unfilled service reaches the assertion and fails
        // there.
        object?[] services =
        [
            controller.gameRecord, controller.networkCheck, controller.loadLevelSignal, controller.socialService, controller.showLeaderboardSignal,
            controller.leaderboardConfigModel, controller.achieveConfigModel, controller.showAchievementsSignal, controller.m_StagramStateModel,
            controller.gameShowRateUsSignal, controller.rateUsService, controller.soundManager, controller.m_ScreenMask,
        ];
        Assert.All(services, Assert.NotNull);
        // The controller must share the one GameData instance; a second copy would let state set
        // through one be missed through the other.
        Assert.Same(GameData.Instance, controller.gameData);
        Assert.NotNull(GamePluginManager.Instance);
    }
}
