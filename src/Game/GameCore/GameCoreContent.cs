/*
 * Registers the game core's content with the resource library under paths and names, as builder
 * functions. Register is the single entry point: it handles the main controller's template itself
 * and then calls the Register of each feature area. BuildMainController assembles the controller's
 * object tree, using Child to hang named objects below their parents, and wires the components to
 * each other before it returns the root.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Character;
using Game.GameCore.PluginPopups;
using Game.UI.Touch;

namespace Game.GameCore;

// The game core's stored content: the main controller's template, the title scene and the developer settings.
public static class GameCoreContent
{
    public const string ScreenMaskName = "ScreenMask";

    public static void Register()
    {
        ResourceLibrary.RegisterTemplate(PavoGameStartCommand.MainControllerPath, BuildMainController);
        PluginPopupsContent.Register();
        Loading.SceneTransitionContent.Register();
        Rewards.RewardsContent.Register();
        Title.TitleScene.Register();
        Character.FaceDesign.ShapingScene.Register();
        AgeGate.AgeGateContent.Register();
        TestTools.TestToolsContent.Register();
        MoreApps.MoreAppsContent.Register();
        Show.ShowContent.Register();
        Phone.Photo.PhotoScene.Register();
        Phone.CoverShoot.CoverShootScene.Register();
        // Both test switches are off in the settings built here.
        ResourceLibrary.Register(PavoSettings.ResourceName, () => new PavoSettings { isTestMode = false, isRvTestMode = false });
    }

    // The mask that swallows touches starts hidden; the plug-in manager and the character factory (with its dressing sparkles) sit below the controller.
    private static SceneObject BuildMainController()
    {
        var root = new SceneObject(nameof(GameMainController));
        var mask = Child(root, nameof(ScreenMaskControl));
        var blocker = Child(mask, ScreenMaskName);
        blocker.Active = false;
        var maskControl = mask.Add<ScreenMaskControl>();
        maskControl.m_ScreenMask = blocker;
        Child(root, nameof(GamePluginManager)).Add<GamePluginManager>();
        var factory = Child(root, nameof(GamePlayerDressController)).Add<GamePlayerDressController>();
        // The effect template is loaded while the tree is being built, so its content must be
        // registered by the time this builder runs.
        factory.skinnedParticleEffectPrefab = ResourceLibrary.Load<Template>(Character.Art.CharacterModels.DressingEffect);
        var controller = root.Add<GameMainController>();
        // The controller and the mask control share this one blocker object, so activating it
        // through either reference shows in both.
        controller.touchMask = blocker;
        controller.m_ScreenMask = maskControl;
        root.Add<PavoGlobalDefs>();
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        // With keepWorldPose false the child's pose is read relative to its parent.
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }
}
