/*
 * Follows analytics events from the game's calls to the native plug-in, and checks the app info
 * and the loading-time report beside them. AnalyticsEvents adds the game time and hands an event
 * to an IAnalyticsService, and AnalyticsService passes events on to the plug-in. Each test reads
 * the path at a different point: a recording service, the plug-in's list of calls, or the log
 * lines of the twin provider.
 */
using Engine.Json;
using Game.Data.Db;
using Game.Data.Models;
using Game.Publishing.Analytics;
using Game.Publishing.Setup;
using Xunit;

namespace Game.Tests.Publishing.Analytics;

public class AnalyticsServiceTests
{
    /// <summary>
    /// Built by hand instead of through injection, so both dependencies must be set here. Unless a
    /// test passes a provider, reports go to the twin.
    /// </summary>
    private static AnalyticsService Service(IVellimAnalyticsProvider? reports = null) =>
        new() { vellimAnalyticsProvider = reports ?? new NullAnalyticsProvider(), logger = Engine.Logging.Log.DefaultHandler };

    [Fact]
    public void Every_event_goes_to_the_plug_in_s_firebase_target_keeping_its_timed_flag()
    {
        using var world = new PublishingWorld();
        var service = Service();

        // The caller's target 2 does not get through: the plug-in receives 4 here, just as it does
        // for the overload that takes no target.
        service.LogEvent(2, "x", new Dictionary<string, object?> { ["a"] = 1 }, true);
        service.LogEvent("y", null, false);
        service.EndLogEvent("x", null);

        var calls = world.Native.Analytics.Calls;
        Assert.Equal([(4L, "x", true), (4L, "y", false)],
            calls.Where(c => c.Method == "logEvent").Select(c => ((long)c.Args[0]!, (string)c.Args[1]!, (bool)c.Args[3]!)));
        // Null parameters reach the plug-in as the text {}. The method name is put in front so
        // that one comparison covers it with the first two arguments.
        Assert.Equal(["endLogEvent", "x", "{}"], calls.Single(c => c.Method == "endLogEvent").Args.Prepend("endLogEvent").Take(3).Select(a => a?.ToString()));
    }

    /// <summary>
    /// Keeps events for the tests to read. The report methods and EndLogEvent do nothing, so calls
    /// to them leave no trace.
    /// </summary>
    private sealed class RecordingService : IAnalyticsService
    {
        public List<(long Targets, string Name, Dictionary<string, object?> Parameters)> Events { get; } = [];

        public long Targets { get; set; }

        /// <summary>
        /// Records target 0, so a test that expects target 1 also proves that the caller chose the
        /// overload with explicit targets.
        /// </summary>
        public void LogEvent(string eventName, Dictionary<string, object?>? eventParams, bool timed) => LogEvent(0, eventName, eventParams, timed);

        /// <summary>
        /// Copies the parameters, so later changes to the caller's dictionary do not alter the
        /// record. Null is stored as an empty dictionary.
        /// </summary>
        public void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed) =>
            Events.Add((targets, eventName, new Dictionary<string, object?>(eventParams ?? [])));

        public void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams)
        {
        }

        public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter,
            int popupType)
        {
        }

        public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score)
        {
        }

        public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus)
        {
        }

        public void CustomReport(string endPoint, string data)
        {
        }
    }

    /// <summary>
    /// Minutes are cut, not rounded: 59.9 seconds give 0 and 725 seconds give 12. 301 minutes lie
    /// over the cap and give 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59.9, 0)]
    [InlineData(12 * 60 + 5, 12)]
    [InlineData(301 * 60, 300)]
    public void Game_time_is_the_whole_minutes_played_capped_at_three_hundred(double seconds, int minutes)
    {
        using var world = new PublishingWorld();
        world.Host.AdvanceRealTime((float)seconds);
        var recorded = new RecordingService();

        new AnalyticsEvents { analyticsService = recorded }.ReportGenericEvent("opened");

        Assert.Equal((1L, "opened", minutes), (recorded.Events[0].Targets, recorded.Events[0].Name, (int)recorded.Events[0].Parameters["game_time"]!));
    }

    [Fact]
    public void A_caller_s_game_time_replaces_the_default_with_a_warning_and_nothing_throws()
    {
        using var world = new PublishingWorld();
        var recorded = new RecordingService();

        // The caller's 7 must win over the computed minutes. The result has two entries, game_time
        // and scene, because the default is replaced and not added beside it.
        new AnalyticsEvents { analyticsService = recorded }.ReportGenericEvent("opened", new Dictionary<string, object?> { ["game_time"] = 7, ["scene"] = "Map" });

        var parameters = Assert.Single(recorded.Events).Parameters;
        Assert.Equal(2, parameters.Count);
        Assert.Equal((7, "Map"), ((int)parameters["game_time"]!, (string)parameters["scene"]!));
        Assert.Contains(world.Host.Log, e => e.Type == Engine.Logging.LogType.Warning && e.Message.Contains("game_time", StringComparison.Ordinal));
        Assert.Contains("<color=green>scene :: Map</color>", world.Messages);
    }

    [Fact]
    public void In_the_shipped_game_generic_events_reach_the_twin()
    {
        using var world = new Game.Tests.Kernel.ContextWorld();
        Assert.True(world.Boot());

        // Uses the game's own bindings, so the twin's log line shows that the whole chain from
        // AnalyticsEvents to the provider is wired.
        world.Main.Injection.GetInstance<AnalyticsEvents>().ReportGenericEvent("spin_learned");

        Assert.Contains(world.Lines, l => l.Message == "NullAnalyticsProvider - LogEvent : spin_learned");
    }

    [Fact]
    public void The_twin_logs_each_call_by_name()
    {
        using var world = new PublishingWorld();
        var twin = new NullAnalyticsProvider();

        twin.LogEvent(1, "start", null, false);
        twin.EndLogEvent("start", null);
        twin.LevelReport("7", true, true, true, 10);
        twin.ReviveReport("7", true, true, true, true, true, 1, 2);
        twin.CinemaReport("s1", "e2", "play", 3, "done");
        twin.CustomReport("stats/x", "{}");

        // The lines carry only part of each call: the level id for level and revive reports, both
        // ids for cinema, and the end point with its data for custom reports. The prefix filter
        // keeps other log messages out of the comparison.
        Assert.Equal(
            ["NullAnalyticsProvider - LogEvent : start", "NullAnalyticsProvider - EndLogEvent : start", "NullAnalyticsProvider - LevelReport : 7",
             "NullAnalyticsProvider - ReviveReport : 7", "NullAnalyticsProvider - CinemaReport : s1,e2", "NullAnalyticsProvider - CustomReport : stats/x,{}"],
            world.Messages.Where(m => m.StartsWith("NullAnalyticsProvider", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_app_info_services_answer_the_host_s_identity_or_fixed_texts()
    {
        using var world = new PublishingWorld();
        Engine.Runtime.HostInfo.Version = "3.1.4";

        var info = new AppInfoService();
        var twin = new NullAppInfoService();

        // Both id properties return the same host identifier, while the version follows the value
        // set above. The twin answers fixed texts that do not depend on the host.
        Assert.Equal((Engine.Runtime.HostInfo.Identifier, Engine.Runtime.HostInfo.Identifier, "3.1.4"), (info.ApplicationId, info.BundleIdentifier, info.BundleVersion));
        Assert.Equal(("NullAppInfoService", "NullBundleIdentifier", "0"), (twin.ApplicationId, twin.BundleIdentifier, twin.BundleVersion));
    }

    [Fact]
    public void The_loading_time_is_reported_in_whole_seconds_with_the_client_version()
    {
        using var world = new PublishingWorld(map: binder =>
        {
            binder.Bind<Game.Scenes.Management.FirstSceneLoadedSignal>().ToSingleton();
            // Bound as a finished value without injection, because Service() has already filled in
            // its provider and logger.
            binder.Bind<AnalyticsService>().ToValue(Service()).NoInject();
            binder.Bind<IAppInfo>().ToValue(new AppInfoService()).NoInject();
        });
        Engine.Runtime.HostInfo.Version = "2.5.0";
        world.Context.Commands.Bind<Game.Scenes.Management.FirstSceneLoadedSignal>().To<FirstSceneLoadedCommand>();
        // Moves the clock to 12.9 seconds in total by subtracting the time already passed. The
        // report must then say 12, which rounding would turn into 13.
        world.Host.AdvanceRealTime(12.9f - Engine.Runtime.Clocks.RealTime);

        world.Get<Game.Scenes.Management.FirstSceneLoadedSignal>().Dispatch("Title");

        Assert.Contains("FirstSceneLoadedCommand - Scene name :Title", world.Messages);
        Assert.Contains("FirstSceneLoadedCommand: ReportLoadingTime - 12s", world.Messages);
        var call = world.Native.Analytics.Calls.Single(c => c.Method == "logEvent");
        Assert.Equal((4L, "loadingTime"), ((long)call.Args[0]!, (string)call.Args[1]!));
        // The parameters travel as JSON text, so they are parsed and compared by field, whatever
        // their order.
        var json = JsonNode.Parse((string)call.Args[2]!);
        Assert.Equal(("2.5.0", 12L, "ANDROID"), (json["clientVersion"].AsString(), json["loadingTime"].AsLong(), json["platform"].AsString()));
    }
}
