/*
 * Boots the real context root headless through ContextWorld and checks what the start signal sets
 * off: the order of the log lines, the launch counter, the debug canvas and the wait for a server
 * that does not answer. A test builds its world, calls Boot, which steps frames until the Opening
 * scene is active, and then reads the recorded lines or asks an injector. Resources and stored
 * preferences go in after the world is built and before Boot, because the start commands read them
 * while booting.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Data.Models;
using Game.GameCore;
using Game.Kernel.Application;
using Game.Kernel.Commands;
using Game.Publishing.Notifications;
using Xunit;

namespace Game.Tests.Kernel.Boot;

public class StartSequenceTests
{
    /// <summary>
    /// Has no behaviour of its own; finding one in the scene proves that the boot built the
    /// registered canvas template.
    /// </summary>
    public sealed class CanvasMarker : Component;

    /// <summary>
    /// The loop length of 5 is the wait in seconds that the hold test below measures.
    /// </summary>
    private const string Unreachable = """{"server":"http://127.0.0.1:9/api","syncType":"Continuous","syncLoopLength":5}""";

    /// <summary>
    /// Compared as a sequence, so a changed order in LoadBindingsCommand fails as surely as a
    /// missing name. A newly added twin must be inserted here at its place in the log.
    /// </summary>
    private static readonly string[] TwinOrder =
    [
        "ILocationManager", "INuvikCoreInitializer", "INuvikCoreServices", "IAppsFlyer", "ISocialNetworkService", "ISocialService",
        "IRewardedAds", "IBannerAds", "IRateUsService", "IAppInfo", "IShareService", "INotificationService", "IAnalyticsService", "ICrashTools",
    ];

    [Fact]
    public void With_sync_off_the_whole_sequence_runs_in_the_frame_of_the_start_signal_and_the_log_keeps_its_order()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var twins = world.Containing("LoadBindingsCommand - no provider for ").ToList();
        // Splitting on spaces gives "LoadBindingsCommand", "-", "no", "provider", "for" and then
        // the interface name at index 5.
        Assert.Equal(TwinOrder, twins.Select(l => l.Split(' ')[5]));
        // Turns each milestone into the index of the first line containing it, starting from the
        // last twin, so that all twins must be reported before InitCommand is done.
        var order = new[] { twins[^1], InitCommand.DoneMessage, PavoGameStartCommand.Message, "GameApplication succesfully finished Init!" }
            .Select(m => world.Lines.FindIndex(l => l.Message.Contains(m, StringComparison.Ordinal))).ToList();
        // FindIndex gives -1 for a missing line, and a leading -1 would still count as sorted, so
        // absence is ruled out before the order is compared.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);

        var loadFrame = world.FrameOf("LoadBindingsCommand:Execute");
        Assert.Equal(loadFrame, world.FrameOf("ContextRoot:StartModule"));
        Assert.Equal(loadFrame, world.FrameOf(PavoGameStartCommand.Message));
        Assert.True(world.Main.Injection.GetInstance<GameStateModel>().GameStarted);
    }

    [Fact]
    public void InitDone_is_set_before_the_game_start_command_runs()
    {
        // Stays null when the signal never fires, and Assert.True rejects null as well as false,
        // so the test also fails if the listener is not reached.
        bool? doneWhenGameStarted = null;
        // The hook runs once the contexts exist but before the start signal goes out, which is
        // early enough for the listener to see the flag at the moment of the game start.
        using var world = new ContextWorld(afterContexts: root =>
        {
            root.MainContext!.Commands.Bind<PavoGameStartSignal>();
            root.MainContext.Injection.GetInstance<PavoGameStartSignal>()
                .AddListener(() => doneWhenGameStarted = GameApplication.Instance!.ContextServicesInitDone);
        });

        Assert.True(world.Boot());
        Assert.True(doneWhenGameStarted);
    }

    [Fact]
    public void An_unreachable_server_holds_the_game_start_for_the_sync_loop_length()
    {
        using var world = new ContextWorld(connection: Unreachable);
        Assert.True(world.Boot());

        // Frames become seconds through the world's default step of 0.1: a gap of 50 frames is 5.0
        // seconds. The range tolerates one frame less and five more.
        var waited = (world.FrameOf(PavoGameStartCommand.Message) - world.FrameOf("LoadBindingsCommand:Execute")) * 0.1f;
        Assert.InRange(waited, 4.9f, 5.5f);
        Assert.Contains("ModelSync - Timing out...", world.Containing("ModelSync"));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 5)]
    public void Each_run_counts_one_launch_also_while_the_server_is_unreachable(int? before, int after)
    {
        // Each connection gets a world of its own, disposed at the end of the loop body, so the
        // second pass does not count on top of the first.
        foreach (var connection in new[] { null, Unreachable })
        {
            using var world = new ContextWorld(connection: connection);
            if (before is int stored) VXPlayerPrefs.SetValue(InitCommand.TimesLaunchedKey, stored);
            Assert.True(world.Boot());
            // Fifty more frames are five seconds of game time, enough for a repeated count to show
            // up after the sync has timed out.
            world.Host.Step(50);
            Assert.Equal(after, VXPlayerPrefs.GetValue(InitCommand.TimesLaunchedKey, 0));
        }
    }

    [Fact]
    public void A_second_start_signal_runs_nothing()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        // Remembers where the boot's own lines end, so that only lines added by the second signal
        // are searched for an executed command.
        var lines = world.Lines.Count;

        world.Main.SendStartSignal();

        Assert.Equal(1, VXPlayerPrefs.GetValue(InitCommand.TimesLaunchedKey, 0));
        Assert.DoesNotContain(world.Lines.Skip(lines), l => l.Message.Contains("Execute", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows spell out one rule: a debug build is required, and then either the setting is on or
    /// server and serverDev are both given and equal. Two absent entries do not count as a match,
    /// as the fourth row shows.
    /// </summary>
    [Theory]
    [InlineData(false, true, "s", "s", false)]
    [InlineData(false, false, null, null, false)]
    [InlineData(true, true, null, null, true)]
    [InlineData(true, false, null, null, false)]
    [InlineData(true, false, "s", "s", true)]
    [InlineData(true, false, "", "", false)]
    [InlineData(true, false, "s", "d", false)]
    public void The_debug_canvas_shows_only_in_debug_builds_when_asked_for_or_on_the_development_server(
        bool debugBuild, bool debugSetting, string? server, string? serverDev, bool shown)
    {
        var keys = new List<string> { "\"syncType\":\"Off\"" };
        // A null argument leaves its key out of the JSON altogether instead of writing a null
        // value.
        if (server != null) keys.Add($"\"server\":\"{server}\"");
        if (serverDev != null) keys.Add($"\"serverDev\":\"{serverDev}\"");
        using var world = new ContextWorld(debugBuild, connection: "{" + string.Join(",", keys) + "}");
        ResourceLibrary.RegisterTemplate(InitCommand.DebugCanvasPath, () => new SceneObject("DebugCanvas").Add<CanvasMarker>().Object);
        ResourceLibrary.Register(VellimSettingsData.ResourceName, () => new VellimSettingsData { IsDebugEnabled = debugSetting });

        Assert.True(world.Boot());

        Assert.Equal(shown, SceneObject.FindFirst<CanvasMarker>() != null);
    }

    [Fact]
    public void A_missing_debug_canvas_template_is_logged_and_the_boot_goes_on()
    {
        using var world = new ContextWorld();
        // The setting asks for the canvas while no template is registered under its path; Boot
        // still has to reach the Opening scene.
        ResourceLibrary.Register(VellimSettingsData.ResourceName, () => new VellimSettingsData { IsDebugEnabled = true });

        Assert.True(world.Boot());

        Assert.Single(world.Containing("no template " + InitCommand.DebugCanvasPath));
    }

    [Fact]
    public void The_back_key_service_lives_on_the_game_root_and_every_context_answers_it()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var service = world.Root.GameRoot!.Object.Get<Game.UI.BackKey.BackButtonService>();
        Assert.NotNull(service);
        // Compared by reference, so a second service created for the injector or for
        // GameApplication would fail even if it behaved alike.
        Assert.Same(service, world.Game.Injection.GetInstance<Game.UI.BackKey.IBackButtonService>());
        Assert.Same(service, GameApplication.Instance!.BackButtonService);
        Assert.Contains(NullNotificationService.InitMessage, world.Lines.Select(l => l.Message));
    }
}
