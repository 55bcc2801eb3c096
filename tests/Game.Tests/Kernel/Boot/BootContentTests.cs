using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.Data;
using Game.Kernel.Application;
using Game.Kernel.Boot;
using Game.Kernel.Logging;
using Game.Kernel.Modules;
using Xunit;

namespace Game.Tests.Kernel.Boot;

public class BootContentTests
{
    // Stands in for the dependency-injection start sequence: reports the context services ready once started.
    public sealed class ContextStandIn : Module
    {
        protected override System.Collections.IEnumerator ModuleInitializer()
        {
            yield break;
        }

        public override void StartModule() => GameApplication.Instance!.ContextServicesInitDone = true;
    }

    [Fact]
    public void The_shipped_boot_scene_brings_up_the_template_with_its_database_and_opens_the_title_scene()
    {
        using var world = new TaskWorld();
        BootContent.Register("Title", app => app.Add<ContextStandIn>().loadingStage = 1);
        Engine.Scenes.Scenes.Register("Title", () => new SceneObject("TitleRoot"));

        world.Host.LoadScene(BootContent.BootScene);
        // The switch fades out first, so the frames allowed cover the fade's out phase too.
        Assert.True(world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Title", 30 + (int)MathF.Ceiling(BootContent.FadeOutSeconds / world.Host.Delta)));

        var app = SceneObject.FindFirst<GameApplication>()!;
        Assert.NotNull(app.GetComponent<Game.Foundation.SceneObjects.ObjectPool>());
        // The module container and the application object must hand out the same initializer, not
        // two with separate databases.
        Assert.Same(app.GetComponent<GameDbInitializer>(), app.ModuleContainer!.Get<GameDbInitializer>());
        Assert.NotNull(app.GetComponent<GameDbInitializer>()!.Database);
        Assert.Contains("GameApplication succesfully finished Init!", world.Messages("GameApplication"));
        Assert.Equal(30, Engine.Runtime.HostInfo.TargetFrameRate);
    }

    // The program shows its first frame with only the kernel registered and registers the shared content after it.
    [Fact]
    public void The_first_frame_needs_only_the_kernel_and_the_start_goes_on_once_the_shared_content_comes_after_it()
    {
        using var world = new TaskWorld();
        BootContent.RegisterKernel("Title", app => app.Add<ContextStandIn>().loadingStage = 1);
        Engine.Scenes.Scenes.Register("Title", () => new SceneObject("TitleRoot"));

        world.Host.LoadScene(BootContent.BootScene);
        // One step without the shared content must already give the application and the scene
        // manager's default transition, and log no error.
        world.Host.Step();
        Assert.NotNull(SceneObject.FindFirst<GameApplication>());
        Assert.NotNull(SceneObject.FindFirst<Game.Scenes.Management.SceneManager>()!.defaultSceneTransition);
        Assert.DoesNotContain(world.Host.Log, e => e.Type is LogType.Error or LogType.Exception);

        // Comes after a frame has run, so the start has to pick up content that was not there when
        // it began.
        BootContent.RegisterShared();
        Assert.True(world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Title", 30 + (int)MathF.Ceiling(BootContent.FadeOutSeconds / world.Host.Delta)));
        Assert.Contains("GameApplication succesfully finished Init!", world.Messages("GameApplication"));
        // The log is checked again here because the earlier check covered just the first frame.
        Assert.DoesNotContain(world.Host.Log, e => e.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void Without_the_settings_resource_the_defaults_enable_all_but_the_logger_gate_and_the_editor_session_start()
    {
        using var world = new TaskWorld();

        var settings = VellimSettingsData.Instance;

        // A second read returns the same object, so a change made through one reference is seen
        // through the other.
        Assert.Same(settings, VellimSettingsData.Instance);
        Assert.True(settings.IsDebugEnabled && settings.IsConnectionEnabled && settings.IsRewardSystemEnabled);
        Assert.True(settings.SocialScoreRefreshCoolDownEnabled && settings.isEventSystemEnabled);
        Assert.False(settings.IsCoreLoggerEnabled || settings.IsShowingSessionStartInEditor);
        Assert.Equal("isConnectionEnabled:True", settings.ToString());
    }

    [Fact]
    public void The_shipped_settings_are_read_once_and_a_resource_of_another_type_counts_as_missing()
    {
        using (var world = new TaskWorld())
        {
            BootContent.Register();
            // The shipped resource switches the connection off while the defaults switch it on, so
            // this one flag tells which of the two was used.
            Assert.False(VellimSettingsData.Instance.IsConnectionEnabled);
        }
        // A new world has to read the settings afresh: if the instance from the first block were
        // kept, the flag would still be false here.
        using (var world = new TaskWorld())
        {
            ResourceLibrary.Register(VellimSettingsData.ResourceName, () => new TextResource("VellimSettingsData", "{}"));
            Assert.True(VellimSettingsData.Instance.IsConnectionEnabled);
        }
    }

    [Fact]
    public void Switching_the_core_logger_setting_opens_the_gate_for_Info_and_Debug_at_once()
    {
        using var world = new TaskWorld();
        // The gate is closed first, so that the setting's setter is what opens it.
        CoreLogger.Enabled = false;

        VellimSettingsData.Instance.IsCoreLoggerEnabled = true;
        CoreLogger.LogDebug("Probe", "through the gate");

        Assert.True(CoreLogger.Enabled);
        Assert.Contains("through the gate", world.Messages("Probe"));
    }
}
