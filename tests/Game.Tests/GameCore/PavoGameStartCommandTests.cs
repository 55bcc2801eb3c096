/*
 * Checks what the game has bound and built once ContextWorld has booted its main and game
 * contexts. The tests compare the injected instances of the two contexts, look at the objects
 * placed under the main controller, and dispatch signals to see which commands run. Anything that
 * must exist before the start command runs, such as a ready-made catalogue or another template, is
 * set up before Boot or in the afterContexts callback. The settings tests at the end of the group
 * read PavoSettings through the resources.
 */
using Engine.Injection;
using Engine.Scene;
using Game.Character;
using Game.Data.Records;
using Game.GameCore;
using Game.Kernel.Application;
using Game.Map;
using Game.Phone;
using Game.Publishing.Ads;
using Game.Salons;
using Game.Salons.Hair;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.Salons.Spa;
using Game.Scenes.Management;
using Game.Tests.Kernel;
using Game.Tests.Kernel.DebugTools.TestSuites;
using Game.UI.BackKey;
using Game.UI.Categories;
using Game.UI.Popups;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.GameCore;

public class PavoGameStartCommandTests
{
    /// <summary>
    /// Types that must give the same object whichever context is asked. A signal belongs here
    /// because a listener in one context would otherwise miss a dispatch from the other.
    /// </summary>
    private static readonly Type[] SharedSingletons =
    [
        typeof(GameLoadLevelSignal), typeof(CreateUICategorySignal), typeof(GameMakeupSetupSignal), typeof(GameMakeupController),
        typeof(PavoMakeupPaintKit), typeof(MakeupStepData), typeof(GameSpaSetupSignal), typeof(SpaCleanMainPaintSignal), typeof(SaveImageSignal),
        typeof(RequestPickImageByAlbumSignal), typeof(StagramStateModel), typeof(GameShowRateUsSignal), typeof(RateUsCloseSignal),
        typeof(HairSalonPutdownHairSignal), typeof(CountrySelect), typeof(RankCategoryItemSelect),
        typeof(GameRecordStateModel), typeof(GameCountryScoreStateModel), typeof(GameContactRecordStateModel),
    ];

    /// <summary>
    /// Objects that exist on their own, most of them scene components, and have to be the same for
    /// both contexts as well.
    /// </summary>
    private static readonly Type[] SharedValues =
    [
        typeof(GameData), typeof(GameMainController), typeof(GamePluginManager), typeof(GamePlayerDressController), typeof(BackButtonService),
        typeof(PavoAssetsManager), typeof(PavoDialogManager),
    ];

    [Fact]
    public void Every_binding_answers_from_both_contexts_with_one_shared_instance()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        foreach (var key in SharedSingletons.Concat(SharedValues))
            Assert.Same(world.Main.Injection.GetInstance(key), world.Game.Injection.GetInstance(key));
        Assert.Same(GameData.Instance, world.Game.Injection.GetInstance<GameData>());
        // The counterpart of the shared types: asset data is separate for each context, and
        // category data is new on each request, even within one context.
        Assert.NotSame(world.Main.Injection.GetInstance<PavoAssetData>(), world.Game.Injection.GetInstance<PavoAssetData>());
        Assert.NotSame(world.Game.Injection.GetInstance<PavoUICategoryData>(), world.Game.Injection.GetInstance<PavoUICategoryData>());
        // The start command logs a line with this beginning for a component it could not find, so
        // none may appear after a normal boot.
        Assert.DoesNotContain(world.Lines, l => l.Message.StartsWith("PavoGameStartCommand: no ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bound_signal_runs_a_new_command_on_every_dispatch()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        world.Game.Injection.GetInstance<GameLoadLevelSignal>().Dispatch(GameSceneID.Map);
        // The same scene is sent twice on purpose: a command bound for one use would log the line
        // once.
        world.Game.Injection.GetInstance<GameLoadLevelSignal>().Dispatch(GameSceneID.Map);

        Assert.Equal(2, world.Containing(GameLoadLevelCommand.SceneIdPrefix + "Map").Count());
    }

    [Fact]
    public void One_main_controller_lives_under_the_application_across_scene_loads()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        // The new scene brings nothing but its own root, so a controller found after the load must
        // have survived it.
        Engine.Scenes.Scenes.Register("Next", () => new SceneObject("NextRoot"));

        world.Host.LoadScene("Next");
        world.Host.Step(3);

        var controller = Assert.Single(SceneObject.FindAll<GameMainController>());
        Assert.Same(GameApplication.Instance, controller.Transform.Parent!.Object.Get<GameApplication>());
        Assert.NotNull(controller.Object.GetInChildren<GamePluginManager>());
        Assert.NotNull(controller.Object.GetInChildren<GamePlayerDressController>());
        Assert.Same(controller, world.Game.Injection.GetInstance<GameMainController>());
        Assert.Same(controller.Transform, SceneObject.FindFirst<PavoDialogManager>()!.Transform.Parent);
    }

    [Fact]
    public void A_catalogue_and_a_speech_bubble_manager_already_there_are_reused_and_moved_under_the_main_controller()
    {
        // Filled in by the callback, which runs before the start command looks for these objects,
        // and compared after the boot.
        PavoAssetsManager? catalogue = null;
        PavoDialogManager? bubbles = null;
        using var world = new ContextWorld(afterContexts: _ =>
        {
            catalogue = new SceneObject("Catalogue").Add<PavoAssetsManager>();
            bubbles = Game.Foundation.Studio.PVLoad.LoadGameObject(SpeechBubbleContent.TemplatePath, null)!.Get<PavoDialogManager>();
        });
        Assert.True(world.Boot());

        Assert.Same(catalogue, Assert.Single(SceneObject.FindAll<PavoAssetsManager>()));
        Assert.Same(bubbles, Assert.Single(SceneObject.FindAll<PavoDialogManager>()));
        // Reuse is not enough: both objects must also be moved under the controller, which is what
        // carries them across scene loads.
        var controller = GameMainController.instance!.Transform;
        Assert.Same(controller, catalogue!.Transform.Parent);
        Assert.Same(controller, bubbles!.Transform.Parent);
        Assert.Same(catalogue, world.Game.Injection.GetInstance<PavoAssetsManager>());
    }

    [Fact]
    public void Without_a_catalogue_one_is_made_on_an_object_of_its_name()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var catalogue = Assert.Single(SceneObject.FindAll<PavoAssetsManager>());
        Assert.Equal("PavoAssetsManager", catalogue.Object.Name);
        Assert.Same(GameMainController.instance!.Transform, catalogue.Transform.Parent);
    }

    /// <summary>
    /// RvIsPlaying follows a count of open requests per key. Two requests for hair_007 need two
    /// results, whether the video was watched or not: after the false result one is still open, and
    /// the true result clears the flag.
    /// </summary>
    [Fact]
    public void Rewarded_videos_keep_RvIsPlaying_until_every_request_of_a_key_has_its_result()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        // A video that stays on screen, so the requests wait for the results this test dispatches.
        world.Game.Injection.ReBind<IRewardedAds>().ToValue(new TestSuiteViewTests.FakeAds { Ready = true }).NoInject();
        var request = world.Game.Injection.GetInstance<RequestRewardedAdsSignal>();
        var result = world.Game.Injection.GetInstance<RewardedAdResultSignal>();
        var reward = new GameElementData(GameElementType.Item, "hair_007", 1);

        request.Dispatch(reward);
        request.Dispatch(reward);
        // A request with an empty key must not be counted, or the flag would stay on after both
        // hair_007 results.
        request.Dispatch(new GameElementData(GameElementType.Item, "", 1));
        // A result for a key that was not requested must not close one of the hair_007 requests.
        result.Dispatch(true, new GameElementData(GameElementType.Item, "never_asked", 1));
        result.Dispatch(false, reward);
        Assert.True(PavoGlobalDefs.RvIsPlaying);

        result.Dispatch(true, reward);
        Assert.False(PavoGlobalDefs.RvIsPlaying);

        // With nothing open, a stray result must leave the flag off.
        result.Dispatch(true, new GameElementData(GameElementType.Item, "never_asked", 1));
        Assert.False(PavoGlobalDefs.RvIsPlaying);
    }

    [Fact]
    public void The_global_defs_live_on_the_main_controller_and_come_back_when_removed()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        var controller = GameMainController.instance!;
        var first = PavoGlobalDefs.Instance;
        Assert.Same(controller.Object.Get<PavoGlobalDefs>(), first);

        // Removes the component at once, so the next read of Instance has to notice the loss and
        // add a new one to the same controller object.
        Engine.Core.EngineObject.DestroyNow(first);
        var again = PavoGlobalDefs.Instance;

        Assert.NotNull(again);
        Assert.NotSame(first, again);
        Assert.Same(controller.Object, again!.Object);
        Assert.False(PavoGlobalDefs.RvIsPlaying);
    }

    [Fact]
    public void The_rebound_first_scene_signal_runs_its_commands_on_the_first_scene_only()
    {
        var boundBeforeTheFirstScene = false;
        using var world = new ContextWorld(afterContexts: root =>
            boundBeforeTheFirstScene = root.GameRoot!.Context!.Commands.GetBinding<FirstSceneLoadedSignal>() != null);
        Assert.True(world.Boot());
        var signal = world.Game.Injection.GetInstance<FirstSceneLoadedSignal>();

        Assert.True(boundBeforeTheFirstScene);
        Assert.Same(signal, world.Main.Injection.GetInstance<FirstSceneLoadedSignal>());
        // The first scene has used the binding up during the boot.
        Assert.Null(world.Game.Commands.GetBinding<FirstSceneLoadedSignal>());
        // A later dispatch finds no command to run and must not bring the binding back.
        signal.Dispatch("Opening");
        Assert.Null(world.Game.Commands.GetBinding<FirstSceneLoadedSignal>());
    }

    [Fact]
    public void The_shipped_settings_have_both_developer_switches_off()
    {
        using var world = new ContextWorld();

        var settings = PavoSettings.Instance;

        Assert.NotNull(settings);
        Assert.False(settings.isTestMode || settings.isRvTestMode || settings.ShowsTestControls);
        // A newly made settings object has both switches on, so the shipped asset has to turn them
        // off itself; losing a value there would enable a test mode.
        Assert.True(new PavoSettings().isTestMode && new PavoSettings().isRvTestMode);
    }

    [Fact]
    public void Settings_of_another_type_answer_none_and_are_logged()
    {
        using var host = new Engine.Testing.HeadlessHost();
        // Registers an object of another type under the settings' own name, so the load succeeds
        // but the result cannot be used as PavoSettings.
        Engine.Resources.ResourceLibrary.Register(PavoSettings.ResourceName, () => new VellimSettingsData());

        Assert.Null(PavoSettings.Instance);
        Assert.Contains(host.Log, e => e.Message == "PavoSettings: no settings asset \"PavoGlobalSettings\"");
    }

    [Fact]
    public void A_main_controller_template_without_its_components_is_logged_and_the_rest_is_still_bound()
    {
        using var world = new ContextWorld();
        // Replaces the controller template before Boot, which is when it is loaded, with an object
        // that has none of the expected components.
        Engine.Resources.ResourceLibrary.RegisterTemplate(PavoGameStartCommand.MainControllerPath, () => new SceneObject("Bare"));

        Assert.True(world.Boot());

        // One line for each missing component, in binding order. The checks after it prove that
        // the command goes on and still binds the catalogue, the speech bubbles and the game data.
        Assert.Equal(
            ["PavoGameStartCommand: no GameMainController to bind", "PavoGameStartCommand: no GamePluginManager to bind",
             "PavoGameStartCommand: no GamePlayerDressController to bind"],
            world.Containing("PavoGameStartCommand: no "));
        Assert.NotNull(world.Game.Injection.GetInstance<PavoAssetsManager>());
        Assert.NotNull(world.Game.Injection.GetInstance<PavoDialogManager>());
        Assert.Same(GameData.Instance, world.Game.Injection.GetInstance<GameData>());
    }
}
