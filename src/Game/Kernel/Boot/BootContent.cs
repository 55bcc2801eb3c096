using Engine.Resources;
using Engine.Scene;
using Game.Data;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Tasks;
using Game.Online.Leaderboards;
using Game.Online.Server;
using Game.Scenes.Management;
using Game.Scenes.Sound.Content;
using Game.Scenes.Transitions;
using Game.UI.Dialogs;
using Game.UI.Modals;
using Game.UI.Popups;
using Game.UI.Settings;
using Game.UI.SpeechBubbles;
using Game.UI.Widgets;

namespace Game.Kernel.Boot;

// The kernel's stored content: the application template, the settings asset and the boot-side scenes.
public static class BootContent
{
    public const string BootScene = "Boot";
    public const string InitScene = "Init";
    public const string SplashScene = "SplashScreen";
    public const string EmptyScene = "Empty";
    public const string FadeTransitionPath = "Framework/Transitions/SceneFadeOutIn";
    public const float FadeOutSeconds = 0.5f;
    public const float FadeInSeconds = 0.75f;
    public static readonly Engine.Maths.Color FadeColor = new(0.42f, 0.33f, 0.62f);

    // The caller may add components to the application template, such as stand-ins for services not built yet,
    // and may leave the debug tools' templates out, as a build without them would be.
    public static void Register(string openingScene = "CoverPage", Action<SceneObject>? extendApplication = null, bool debugTools = true)
    {
        RegisterKernel(openingScene, extendApplication);
        RegisterShared(debugTools);
    }

    // What the boot scene's first frame builds: the application with its fade, the settings, the splash pictures and
    // the boot-side scenes.
    public static void RegisterKernel(string openingScene = "CoverPage", Action<SceneObject>? extendApplication = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(openingScene);
        ResourceLibrary.RegisterTemplate($"{GameApplication.s_frameworkResourcePath}/{GameApplication.s_applicationResourceName}", () =>
        {
            var root = new SceneObject(GameApplication.s_applicationResourceName);
            root.Add<GameApplication>();
            root.Add<ObjectPool>();
            root.Add<TaskQueue>();
            root.Add<GameDbInitializer>().loadingStage = -1;
            // Asks the server whether this client may run; with the server link off it ends at once.
            root.Add<GameConnector>();
            root.Add<SceneManager>().defaultSceneTransition = ResourceLibrary.Load<Template>(FadeTransitionPath);
            // The real modality and dialog services always come with the application, so their do-nothing twins never stay bound.
            root.Add<ModalityManager>();
            root.Add<GeneralDialogService>();
            ModalsContent.AddTo(root);
            root.Add<ServerLoggerProvider>();
            extendApplication?.Invoke(root);
            return root;
        });
        ResourceLibrary.RegisterTemplate(FadeTransitionPath, () =>
        {
            var root = new SceneObject("SceneFadeOutIn");
            var fade = root.Add<SceneFadeOutIn>();
            fade.fadeColor = FadeColor;
            fade.transitionOutMinimalDuration = FadeOutSeconds;
            fade.transitionInMinimalDuration = FadeInSeconds;
            return root;
        });
        ResourceLibrary.Register(VellimSettingsData.ResourceName, () => new VellimSettingsData
        {
            IsConnectionEnabled = false,
            SocialScoreRefreshCoolDownEnabled = true,
            IsDebugEnabled = false,
            IsRewardSystemEnabled = true,
            isEventSystemEnabled = false,
        });
        BootSplash.RegisterPictures();
        Engine.Scenes.Scenes.Register(BootScene, () => BootWithSplash(openingScene));
        Engine.Scenes.Scenes.Register(InitScene, () => new SceneObject("GameInitializer").Add<GameInitializer>().openingScene = openingScene);
        Engine.Scenes.Scenes.Register(SplashScene, () => BootWithSplash(openingScene));
        Engine.Scenes.Scenes.Register(EmptyScene, () => { });
    }

    // The content the scenes share, from sounds, dialogs and speech bubbles to flags, contacts and voices.
    public static void RegisterShared(bool debugTools = true)
    {
        SoundContent.Register();
        GenericDialogContent.Register();
        SettingsModalContent.Register();
        WidgetContent.Register();
        SpeechBubbleContent.Register();
        RateUsContent.Register();
        GameCoreContent.Register();
        Character.Art.CharacterArt.Register();
        Map.FlagArt.Register();
        Map.Rankings.SelectCountryContent.Register();
        Phone.Contacts.ContactsContent.Register();
        Character.Media.CharacterMediaContent.Register();
        Publishing.PublishingContent.Register();
        SocialNotConnectedContent.Register();
        if (debugTools) DebugTools.DebugToolsContent.Register();
    }

    private static void BootWithSplash(string openingScene)
    {
        var boot = new SceneObject("GameInitializer");
        BootSplash.Build(boot);
        boot.Add<GameInitializer>().openingScene = openingScene;
    }
}
