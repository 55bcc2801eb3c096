/*
 * Drives GameApplication from creation to the opening scene and checks its services, events and
 * log. Most tests go through Boot, which registers a scene holding GameInitializer and loads it,
 * after which the test steps the host frame by frame. The start cannot finish until the modules
 * have reported and ContextServicesInitDone is set. Creation in one blocking call and the pause
 * callbacks are tested without that scene.
 */
using System.Collections;
using Engine.Resources;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Boot;
using Game.Kernel.Modules;
using Game.Publishing.Notifications;
using Game.Scenes.Assets;
using Game.Scenes.Management;
using Game.UI.BackKey;
using Game.UI.Dialogs;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Kernel.Boot;

public class BootTests
{
    private const string Timeout = "timeout in creating GameApplication object";

    // A stage-0 module that reports only once the test lets it.
    public sealed class GateModule : Module
    {
        /// <summary>
        /// Polled once a frame by the initializer below; while it is false the module has not
        /// reported and the start cannot go on.
        /// </summary>
        public bool Open;

        protected override IEnumerator ModuleInitializer()
        {
            while (!Open) yield return null;
        }
    }

    /// <summary>
    /// The content callback runs after the world exists and before the scene loads, because the
    /// application object is created during the load. A template registered later would not be
    /// used.
    /// </summary>
    private static TaskWorld Boot(float delta = 0.1f, Action? content = null)
    {
        var world = new TaskWorld(delta);
        content?.Invoke();
        Engine.Scenes.Scenes.Register("Boot", () => new SceneObject("Boot").Add<GameInitializer>());
        Engine.Scenes.Scenes.Register("CoverPage", () => new SceneObject("Title"));
        world.Host.LoadScene("Boot");
        return world;
    }

    /// <summary>
    /// Looks the object up in the scene, because a read of GameApplication.Instance before the last
    /// step logs a warning and would upset the counts taken here.
    /// </summary>
    private static GameApplication Application => SceneObject.FindFirst<GameApplication>()!;

    /// <summary>
    /// No application template is registered, so the object carries nothing but what the start
    /// itself adds.
    /// </summary>
    [Fact]
    public void A_bare_application_object_holds_the_factory_providers_and_keeps_its_configuration_adaptor()
    {
        using var world = Boot();
        world.Host.Step(3);

        var app = Application;
        Assert.IsType<EngineSceneManager>(app.SceneManager);
        Assert.IsType<EngineAssetManager>(app.AssetManager);
        Assert.IsType<NullModalityManager>(app.ModalityManager);
        Assert.IsType<NullBackButtonService>(app.BackButtonService);
        Assert.IsType<NullGeneralDialogService>(app.GeneralDialog);
        Assert.IsType<NullNotifications>(app.NotificationServices);
        Assert.IsType<GameApplication.ConfigurationServiceAdaptor>(app.Configuration);
        Assert.Same(app, GameApplication.Instance);
        Assert.Contains("done preparing service IConfigurationService: Done; provider is: ConfigurationServiceAdaptor", world.Messages("GameApplication"));
    }

    [Fact]
    public void InitDone_and_the_opening_scene_wait_for_the_context_services_flag()
    {
        using var world = Boot();
        var raised = 0;
        GameApplication.InitDone += () => raised++;

        // Ten frames pass without the flag: the event has not been raised and the boot scene is
        // still active.
        world.Host.Step(10);
        Assert.Equal(0, raised);
        Assert.Equal("Boot", Engine.Scenes.Scenes.Active.Name);

        Application.ContextServicesInitDone = true;
        // One frame is enough to raise the event once the flag is set; the scene change needs a
        // few more.
        world.Host.Step();
        Assert.Equal(1, raised);
        Assert.Contains("GameApplication succesfully finished Init!", world.Messages("GameApplication"));
        world.Host.Step(3);
        Assert.Equal("CoverPage", Engine.Scenes.Scenes.Active.Name);
        Assert.NotNull(SceneObject.FindFirst<GameApplication>());
        // Further frames must not raise the event a second time.
        world.Host.Step(5);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_module_that_never_reports_brings_one_warning_per_frame_after_twenty_seconds_and_none_after_the_last_step()
    {
        var gate = (GateModule?)null;
        // A template under this path replaces the bare application object, which lets the test add
        // a module that holds up the start.
        using var world = Boot(0.5f, () => ResourceLibrary.RegisterTemplate("Framework/Korvane_Application", () =>
        {
            var root = new SceneObject("Korvane_Application");
            root.Add<GameApplication>();
            root.Add<GateModule>();
            return root;
        }));
        gate = Application.GetComponent<GateModule>()!;
        int Warnings() => world.Messages("GameApplication").Count(m => m == Timeout);

        // 40 steps of 0.5 s make exactly 20 s, which is still within the limit. The next five
        // steps are past it and bring one warning each.
        world.Host.Step(40);
        Assert.Equal(0, Warnings());
        world.Host.Step(5);
        Assert.Equal(5, Warnings());
        // A second Init during the first ends on its first move and logs the attempt; it does not
        // run the steps again.
        Assert.False(Application.Init(false).MoveNext());
        Assert.Contains("attempt to initialize kernel while already doing so!", world.Messages("GameApplication"));

        gate.Open = true;
        world.Host.Step(10);
        // The count is taken ten frames after the gate opens, when the start is over, so any later
        // warning would show as a difference.
        var settled = Warnings();
        world.Host.Step(10);
        Assert.Equal(settled, Warnings());
        Assert.Same(gate, Application.ModuleContainer!.Get<GateModule>());
    }

    [Fact]
    public void Reads_of_the_instance_warn_until_the_last_step()
    {
        using var world = Boot();
        const string early = "early access to application singleton - consider revising!";
        // Start-up has already read the instance early by itself, so the count begins at one or
        // more and is compared with itself afterwards.
        var before = world.Messages("GameApplication").Count(m => m == early);
        Assert.True(before >= 1);
        world.Host.Step(3);

        _ = GameApplication.Instance;
        Assert.Equal(before, world.Messages("GameApplication").Count(m => m == early));
    }

    [Fact]
    public void Blocking_creation_runs_every_step_and_starts_the_modules_within_the_call_without_InitDone()
    {
        using var world = new TaskWorld();
        var raised = false;
        GameApplication.InitDone += () => raised = true;

        // No scene is loaded and no frame is stepped, so whatever is checked below was done within
        // this call.
        var app = GameApplication.CreateInstanceSync();

        Assert.NotNull(app);
        Assert.IsType<EngineSceneManager>(app.SceneManager);
        Assert.IsType<GameApplication.ConfigurationServiceAdaptor>(app.Configuration);
        Assert.False(raised);
        // A repeated call returns the existing application and does not create a second one.
        Assert.Same(app, GameApplication.CreateInstanceSync());
        Assert.Contains("calling GameApplication sync init while in async init - this is a serious error, unless in a special debug mode!!", world.Messages("GameApplication"));
    }

    // Lets the test give the host's pause callbacks without a window.
    public sealed class PausableApplication : GameApplication
    {
        public void Pause(bool paused) => OnAppPause(paused);
    }

    /// <summary>
    /// With a pause the event carries the 4 s spent paused. A resume on its own still raises the
    /// event once, with 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 4f)]
    public void A_resume_reports_the_time_spent_paused_and_nothing_without_a_pause(bool resumeOnly, float expected)
    {
        using var world = new TaskWorld();
        // Lets some time pass first, so that a pause start wrongly taken as zero would give a
        // figure other than 0.
        world.Host.Step(5);
        var app = new SceneObject("App").Add<PausableApplication>();
        var heard = new List<float>();
        app.ApplicationEvents.Resumed += heard.Add;

        if (!resumeOnly)
        {
            app.Pause(true);
            // Moves real time forward without stepping a frame, as when a paused program draws
            // nothing.
            world.Host.AdvanceRealTime(4);
        }
        app.Pause(false);

        Assert.Equal(expected, Assert.Single(heard), 3);
    }
}
