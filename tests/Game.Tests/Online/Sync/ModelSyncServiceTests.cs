/*
 * Runs ModelSyncService from login to upload against a scripted loopback server and a temp
 * database, covering the start, the repeated uploads and the ways a flow goes on hold. Each test
 * builds a SyncWorld, seeds rows and scripts answers by path where its case needs them, then
 * starts the flow or calls one service method and steps frames until a condition holds. Results
 * are read from the database, the requests the server received, the log lines and the recorded
 * signals. Game time moves only as frames are stepped, so waits are checked in game seconds and
 * not in real ones.
 */
using System.Text;
using Engine.Logging;
using Engine.Promises;
using Game.Data.Models;
using Game.Online.Server;
using Game.Online.Sync;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Sync;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that because the
/// player id lives in the static VXPlayerPrefs, which two worlds running side by side would
/// overwrite for each other.
/// </summary>
[Collection(LoopbackCollection.Name)]
public sealed class ModelSyncServiceTests
{
    /// <summary>
    /// One answer with the shapes a download can take: a config row given inline (hat), one packed
    /// as Base64 under "data" (cap), a shared row, a state with content and a state with an empty
    /// record. BLOB is only a marker, so pass the text through WithBlob before sending it.
    /// </summary>
    private const string Download = """
        {"lastStateUpdate":"s1","lastConfigUpdate":"2020-01-02T03:04:05Z","lastSharedStateUpdate":"h1","createdDate":"c1","maxProgress":0,
         "gameData":{"item_config":[{"id":"hat","price":3},{"id":"cap","data":"BLOB"}]},
         "sharedData":{"level_state":[{"id":"l1","stars":2}]},
         "playerData":{"progressState":{"maxLevel":4},"settingsState":{}}}
        """;

    /// <summary>
    /// Puts the Base64 of the UTF-8 row {"id":"cap","price":9} where the marker stands. The happy
    /// start then expects that decoded row in item_config, not the wrapper with its "data" key.
    /// </summary>
    private static string WithBlob(string text) =>
        text.Replace("BLOB", Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"id":"cap","price":9}""")), StringComparison.Ordinal);

    [Fact]
    public void Without_a_server_the_start_goes_on_after_five_one_second_waits_and_completes_once()
    {
        using var world = new SyncWorld(serverUp: false);

        var promise = world.Connect();
        Assert.True(world.StepUntil(() => promise.State == PromiseState.Resolved));

        // Five waits of one second give the lower bound. The extra 0.6 leaves room for the frames
        // around them, while a sixth wait would fall outside the range.
        Assert.InRange(world.Online.Now, 5f, 5.6f);
        Assert.Contains(ModelSyncService.TimingOut, world.Online.Messages);
        // Three more seconds give a second completion the chance to show up, so the count of one
        // also covers what happens after the promise has resolved.
        world.Online.StepSeconds(3);
        Assert.Equal(1, world.Signals.Count(s => s == "completed"));
    }

    [Fact]
    public void A_login_answer_after_the_wait_is_dropped_and_the_loop_holds_without_asking_again()
    {
        // The short length makes the start-up wait end soon. With the default of 60 the held login
        // answer would have to stay back far longer in game time.
        using var world = new SyncWorld(syncLoopLength: 5);
        var late = new TaskCompletionSource();
        world.Server.Answer("/players/login", _ => Reply.Json("""{"playerId":42,"token":"t"}""") with { HeldUntil = late.Task });

        var promise = world.Connect();
        // The answer is let go only once the wait is over, however fast or slow the frames run.
        Assert.True(world.StepUntil(() => world.Sync.IsTimeOut()));
        late.SetResult();
        Assert.True(world.StepUntil(() => world.Online.Messages.Contains("HandleGetdataResponse - ModelSyncCompleted timed out")));
        // Eight seconds are longer than the configured length of 5, so a loop that was still
        // asking would have sent a second login by now.
        world.Online.StepSeconds(8);

        Assert.Equal(PromiseState.Resolved, promise.State);
        Assert.Single(world.Server.To("/players/login"));
        Assert.Equal(SyncLoopState.DisconnectedOnHold, world.Sync.State);
        // The late answer carried player 42. Reading the fallback "0" shows that dropping the
        // answer also keeps its id out of the preferences.
        Assert.Equal("0", VXPlayerPrefs.GetValue("playerId", "0"));
    }

    [Fact]
    public void A_happy_start_logs_in_writes_every_row_of_the_download_and_then_tells_configs_shared_and_states_in_order()
    {
        using var world = new SyncWorld();
        // Downloads are GET and uploads are POST on the same path, so the script has to tell them
        // apart. A plain "{}" lets an upload succeed without changing any value checked below.
        world.Server.Answer("/players/42", r => Reply.Json(r.Method == "GET" ? WithBlob(Download) : "{}"));

        var promise = world.Connect();
        Assert.True(world.StepUntil(() => promise.State == PromiseState.Resolved));

        Assert.Equal(SyncLoopState.Connected, world.Sync.State);
        // The seeded sync rows are empty and maxProgress is "0", so the first request carries
        // blank stamps. That is how a database that has never synced asks for its download.
        Assert.Equal("?lastStateUpdate=&lastConfigUpdate=&lastSharedUpdate=&maxProgress=0",
            world.Server.To("/players/42").First(r => r.Method == "GET").Query);
        Assert.Equal("42", VXPlayerPrefs.GetValue("playerId", "0"));
        Assert.Equal("secret-login-token", world.SyncInfo("token"));
        Assert.Equal(("s1", "h1", "c1", "0"), (world.SyncInfo("lastStateUpdate"), world.SyncInfo("lastSharedStateUpdate"),
            world.SyncInfo("createdDate"), world.SyncInfo("maxProgress")));
        Assert.Equal(["cap|{\"id\":\"cap\",\"price\":9}", "hat|{\"id\":\"hat\",\"price\":3}"],
            world.Database.Rows("SELECT item_config_id, item_config_data FROM item_config ORDER BY item_config_id"));
        Assert.Equal(["l1|{\"id\":\"l1\",\"stars\":2}"], world.Database.Rows("SELECT level_state_id, level_state_data FROM level_state"));
        Assert.Equal("{\"maxLevel\":4}|0", world.StateRow("progressState"));
        // The empty record {} for settingsState leaves its data empty with status 0, and the state
        // is also missing from the states signal below.
        Assert.Equal("|0", world.StateRow("settingsState"));
        // The configs signal names the table once per row written, so the two item_config rows
        // give the name twice. Listeners hear configs, shared tables and states in that order, and
        // completion last.
        Assert.Equal(["configs:item_config,item_config", "shared:level_state", "states:progressState", "completed"], world.Signals);
        // The expected time equals the lastConfigUpdate value of the download,
        // 2020-01-02T03:04:05Z, which is the only time stamp in that answer.
        Assert.Equal(new DateTime(2020, 1, 2, 3, 4, 5), world.Get<ServerTime>().GetLocalTime());
        Assert.DoesNotContain(world.Online.Messages, m => m.Contains("secret-login-token", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are a higher, an equal and a lower remote value. With 0 stored the 5 is taken;
    /// with 9 stored the 9 stays. With 5 stored the result is 5 either way, so only the log line
    /// shows which path ran.
    /// </summary>
    [Theory]
    [InlineData("0", 5, "5")]
    [InlineData("5", 5, "5")]
    [InlineData("9", 5, "9")]
    public void A_downloaded_max_progress_is_kept_only_when_higher(string stored, int remote, string kept)
    {
        using var world = new SyncWorld(seed: db => db.Run("UPDATE sync_info SET sync_info_value = @v WHERE sync_info_key = 'maxProgress'", ("@v", stored)));
        world.Server.Answer("/players/42", r => Reply.Json(r.Method == "GET" ? $$"""{"maxProgress":{{remote}}}""" : "{}"));

        var promise = world.Connect();
        Assert.True(world.StepUntil(() => promise.State == PromiseState.Resolved));

        Assert.Equal(kept, world.SyncInfo("maxProgress"));
        // The condition amounts to remote <= stored: an equal value is reported as ignored too,
        // although the message speaks of a lower one.
        Assert.Equal(remote < int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture) || remote.ToString(System.Globalization.CultureInfo.InvariantCulture) == stored,
            world.Online.Messages.Contains("ModelSync - got a lower remote maxProgress, ignoring it"));
    }

    [Fact]
    public void An_upload_answer_stores_its_max_progress_even_when_lower()
    {
        using var world = new SyncWorld(seed: db => db.Run("UPDATE sync_info SET sync_info_value = '9' WHERE sync_info_key = 'maxProgress'"));
        // The empty download leaves the stored 9 alone, so the change to 3 can only come from the
        // upload answer. The value is sent as a string, which the service has to accept as well as
        // a number.
        world.Server.Answer("/players/42", r => Reply.Json(r.Method == "GET" ? "{}" : """{"maxProgress":"3"}"""));
        var promise = world.Connect();
        Assert.True(world.StepUntil(() => promise.State == PromiseState.Resolved));
        Assert.Equal("9", world.SyncInfo("maxProgress"));

        // The promise resolves before the first upload is answered, so the new value has to be
        // waited for. The check just above relies on the same gap to still see 9.
        Assert.True(world.StepUntil(() => world.SyncInfo("maxProgress") == "3"));
        Assert.Contains("Got MaxProgress:3", world.Online.Messages);
    }

    [Fact]
    public void Connected_it_uploads_every_five_seconds_and_a_saved_state_goes_outdated_in_progress_updated()
    {
        using var world = new SyncWorld();
        var uploads = 0;
        var rowAtSecondUpload = "";
        world.Server.Answer("/players/42", r =>
        {
            if (r.Method == "GET") return Reply.Json("{}");
            // Read as the upload arrives, before it is counted: its delayed answer may come back before a busy test
            // loop looks again. Uploads come one at a time.
            if (Volatile.Read(ref uploads) == 1) Volatile.Write(ref rowAtSecondUpload, world.StateRow("progressState"));
            Interlocked.Increment(ref uploads);
            // The delay keeps the upload open for a while, so the row spends time in progress
            // before the answer turns it back to updated.
            return Reply.Json("""{"lastStateUpdate":"u2","maxProgress":"1","serverTime":"2021-01-01T00:00:00Z"}""") with { DelayMs = 300 };
        });
        var promise = world.Connect();
        Assert.True(world.StepUntil(() => promise.State == PromiseState.Resolved));

        Assert.True(world.StepUntil(() => uploads == 1));
        // With no outdated row there is still an upload, and its playerData is empty. The save
        // below therefore has to appear in the second upload.
        Assert.Equal("""{"playerData":{}}""", world.Server.To("/players/42").First(r => r.Method == "POST").BodyText);
        world.Database.Db.UpdateState("progressState", """{"maxLevel":7}""");
        // The number after the bar is state_sync: 1 is outdated, 2 is in progress and 0 is
        // updated. Saving gives 1, sending gives 2 and the answer gives 0.
        Assert.EndsWith("|1", world.StateRow("progressState"));
        Assert.True(world.StepUntil(() => uploads == 2));
        Assert.EndsWith("|2", Volatile.Read(ref rowAtSecondUpload));
        Assert.True(world.StepUntil(() => world.StateRow("progressState").EndsWith("|0", StringComparison.Ordinal)));

        var posts = world.Server.To("/players/42").Where(r => r.Method == "POST").ToList();
        Assert.Equal("""{"playerData":{"progressState":{"maxLevel":7}}}""", posts[1].BodyText);
        Assert.Equal(("u2", "1"), (world.SyncInfo("lastStateUpdate"), world.SyncInfo("maxProgress")));
        var frames = world.Online.Lines.Where(l => l.Message.Contains("SERVER REQUEST: SaveRequest", StringComparison.Ordinal)).Select(l => l.Frame).ToList();
        // The gap is counted in frames and turned into game seconds with the frame length, so a
        // slow machine cannot change the result.
        Assert.True((frames[1] - frames[0]) * OnlineWorld.Delta >= 5f);
    }

    [Fact]
    public void A_failed_upload_puts_its_rows_back_to_outdated_and_an_answered_one_leaves_rows_it_never_sent()
    {
        using var world = new SyncWorld(seed: db => db.Run("UPDATE state SET state_sync = 1 WHERE state_id = 'progressState'"));
        var fail = true;
        world.Server.Answer("/players/42", r => r.Method == "GET" ? Reply.Json("{}") : fail ? Reply.Status("500") : Reply.Json("{}"));
        var promise = world.Connect();
        Assert.True(world.StepUntil(() => promise.State == PromiseState.Resolved));

        // The flow goes on hold only after the third failed POST. By then the row must be back at
        // 1, otherwise no later upload would pick it up.
        Assert.True(world.StepUntil(() => world.Sync.State == SyncLoopState.DisconnectedOnHold));
        Assert.Equal("|1", world.StateRow("progressState"));
        Assert.Equal(3, world.Server.To("/players/42").Count(r => r.Method == "POST"));
        Assert.Contains("disconnected:ServerInternalError", world.Signals);

        // Another upload's row, still InProgress, must not be marked Updated by this one's answer.
        fail = false;
        // Status 2 is written straight to the table, so this row looks as if another upload had
        // sent it. The resumed upload takes only outdated rows, and its answer may mark only
        // those.
        world.Database.Live.Run("UPDATE state SET state_sync = 2 WHERE state_id = 'settingsState'");
        world.Sync.ResumeConnectionAfterHold();
        Assert.True(world.StepUntil(() => world.StateRow("progressState") == "|0"));
        Assert.Equal("|2", world.StateRow("settingsState"));
    }

    [Fact]
    public void An_empty_state_row_travels_as_an_empty_record()
    {
        // The state is seeded with empty text, which is not a JSON object. Marking it outdated
        // forces the service to send it, and the expected body shows {} in its place, with a log
        // line naming the state.
        using var world = new SyncWorld(seed: db => db.Run("UPDATE state SET state_sync = 1 WHERE state_id = 'settingsState'"));
        world.Server.Answer("/players/42", _ => Reply.Json("{}"));
        world.Connect();

        Assert.True(world.StepUntil(() => world.Server.To("/players/42").Any(r => r.Method == "POST")));

        Assert.Equal("""{"playerData":{"settingsState":{}}}""", world.Server.To("/players/42").First(r => r.Method == "POST").BodyText);
        Assert.Contains(world.Online.Messages, m => m.Contains("state settingsState holds no JSON object", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("off")]
    [InlineData("OFF")]
    [InlineData("Off")]
    public void Sync_off_in_any_case_resolves_at_once_and_sends_nothing_even_for_the_server_time_or_version(string syncType)
    {
        using var world = new SyncWorld(syncType);

        var promise = world.Sync.TryConnectToServer();
        world.Sync.GetServerTime();
        world.Online.Run(world.Sync.TryGetVersion());
        // Six seconds is longer than the five-second upload interval, so an upload loop running in
        // spite of the off setting would leave a request behind.
        world.Online.StepSeconds(6);

        Assert.Equal(PromiseState.Resolved, promise.State);
        Assert.Empty(world.Server.Requests);
        Assert.Equal(SyncType.Off, world.Sync.Mode);
    }

    [Fact]
    public void An_unknown_sync_type_logs_its_error_and_runs_on_demand()
    {
        using var world = new SyncWorld("bogus");

        world.Connect();

        Assert.Equal(SyncType.OnDemand, world.Sync.Mode);
        // The second half of the message is the text .NET gives when an enum name cannot be
        // parsed. The wording is compared whole, spelling included, so edit it in both places.
        Assert.Contains("Wrong configuraton in connection config file, the syncType key is not of the type SyncType \n Message received:Requested value 'bogus' was not found.",
            world.Online.Messages);
    }

    [Fact]
    public void A_player_the_server_does_not_know_starts_over_as_a_new_player()
    {
        // A stamp of s0 stands for earlier progress. It must be blank by the second login, or the
        // new player would ask for changes since a state that was never theirs.
        using var world = new SyncWorld(seed: db => db.Run("UPDATE sync_info SET sync_info_value = 's0' WHERE sync_info_key = 'lastStateUpdate'"));
        var unknown = true;
        world.Server.Answer("/players/42", r =>
        {
            if (!unknown || r.Method != "GET") return Reply.Json("{}");
            // Only the first download is refused. If the error kept coming, the second login would
            // lead into the same refusal again.
            unknown = false;
            return Reply.Error(500, ModelSyncService.UnknownPlayer);
        });
        world.Connect();

        Assert.True(world.StepUntil(() => world.Server.To("/players/login").Count() == 2));

        Assert.Equal("", world.Database.Live.Rows("SELECT sync_info_value FROM sync_info WHERE sync_info_key = 'lastStateUpdate'")[0][0]);
        Assert.Equal("?playerId=0&platform=Android", world.Server.To("/players/login").Last().Query);
    }

    /// <summary>
    /// The error arrives inside a JSON answer, and its code picks the reason: 17 gives
    /// ClientUpdateStarted, 401 gives ExpiredToken, and a code that is not a number gives
    /// Undefined.
    /// </summary>
    [Theory]
    [InlineData("""{"error":{"code":17,"message":"u","title":"t"}}""", ModelSyncService.FlowDisconnectReason.ClientUpdateStarted)]
    [InlineData("""{"error":{"code":401}}""", ModelSyncService.FlowDisconnectReason.ExpiredToken)]
    [InlineData("""{"error":{"code":"seventeen"}}""", ModelSyncService.FlowDisconnectReason.Undefined)]
    public void A_server_error_object_puts_the_flow_on_hold_with_its_reason(string body, ModelSyncService.FlowDisconnectReason reason)
    {
        using var world = new SyncWorld();
        world.Server.Answer("/players/42", _ => Reply.Json(body));
        world.Connect();

        Assert.True(world.StepUntil(() => world.Sync.State == SyncLoopState.DisconnectedOnHold));

        Assert.Equal(reason, world.Sync.DisconnectReason);
        Assert.Contains("disconnected:" + reason, world.Signals);
    }

    /// <summary>
    /// The bodies lack a token, lack a player id, carry an id that is not a number, are not JSON,
    /// or are JSON but no object. All end in the same disconnect reason, and none may store a
    /// player id.
    /// </summary>
    [Theory]
    [InlineData("""{"playerId":42}""")]
    [InlineData("""{"token":"t"}""")]
    [InlineData("""{"playerId":"forty-two","token":"t"}""")]
    [InlineData("not json at all")]
    [InlineData("[]")]
    public void A_malformed_login_answer_reaches_the_error_handling_without_an_exception(string body)
    {
        using var world = new SyncWorld();
        world.Server.Answer("/players/login", _ => Reply.Json(body));
        world.Connect();

        Assert.True(world.StepUntil(() => world.Sync.State == SyncLoopState.DisconnectedOnHold));

        Assert.Contains("disconnected:ServerInternalError", world.Signals);
        Assert.DoesNotContain(world.Online.Lines, l => l.Type == LogType.Exception);
        Assert.Equal("0", VXPlayerPrefs.GetValue("playerId", "0"));
    }

    [Fact]
    public void A_download_naming_bookkeeping_or_odd_tables_is_refused_and_a_null_table_is_skipped_while_later_ones_are_written()
    {
        using var world = new SyncWorld();
        // Four names must be refused: sync_info and the quoted DROP TABLE name under gameData,
        // state under sharedData, and ghostState, which has no row. The null table stands before
        // level_state, so the l2 row shows that writing went on after it.
        world.Server.Answer("/players/42", r => Reply.Json(r.Method == "POST" ? "{}" : """
            {"gameData":{"sync_info":[{"id":"token","x":1}],"item_config\"; DROP TABLE state; --":[{"id":"a"}]},
             "sharedData":{"state":[{"id":"progressState"}],"missing_state":null,"level_state":[{"id":"l2"}]},
             "playerData":{"ghostState":{"a":1}}}
            """));

        var promise = world.Connect();
        Assert.True(world.StepUntil(() => promise.State == PromiseState.Resolved));

        Assert.Equal(["token|secret-login-token"], world.Database.Rows("SELECT sync_info_key, sync_info_value FROM sync_info WHERE sync_info_key = 'token'"));
        Assert.Equal(["l2"], world.Database.Rows("SELECT level_state_id FROM level_state"));
        // Two rows prove both that the state table still exists and that ghostState was not added
        // to it.
        Assert.Equal(2, world.Database.Rows("SELECT state_id FROM state").Count);
        Assert.Equal(4, world.Online.Lines.Count(l => l.Type == LogType.Error && l.Message.Contains("refused", StringComparison.Ordinal)));
        Assert.Contains(world.Online.Lines, l => l.Type == LogType.Warning && l.Message.Contains("missing_state came as null", StringComparison.Ordinal));
        Assert.Equal(["shared:level_state", "completed"], world.Signals);
    }

    [Fact]
    public void Reporting_max_progress_stores_it_for_the_next_request_and_sends_nothing()
    {
        using var world = new SyncWorld();

        // Connect is never called here, so no sync loop is running and any request seen would have
        // come from the command itself.
        new ReportMaxProgressCommand { levelReached = 12, syncService = world.Sync, logger = Log.DefaultHandler }.Execute();
        world.Online.StepSeconds(1);

        Assert.Equal("12", world.SyncInfo("maxProgress"));
        Assert.Equal(12, world.Sync.GetMaxProgress());
        Assert.Empty(world.Server.Requests);
    }

    [Fact]
    public void A_user_switch_is_logged_with_both_ids_and_logs_in_again_as_the_new_player()
    {
        using var world = new SyncWorld();
        world.Server.Answer("/players/99", _ => Reply.Json("{}"));
        var promise = world.Connect();
        Assert.True(world.StepUntil(() => promise.State == PromiseState.Resolved));

        world.Sync.SwitchUserAndRestartFlow("99");

        // Checked before any frame is stepped: the switch moves the flow to LoggingIn within the
        // call itself.
        Assert.Equal(SyncLoopState.LoggingIn, world.Sync.State);
        Assert.Contains(world.Online.Lines, l => l.Type == LogType.Warning && l.Message.Contains("from 42 to 99", StringComparison.Ordinal));
        Assert.True(world.StepUntil(() => world.Server.To("/players/login").Any(r => r.Query.Contains("playerId=99", StringComparison.Ordinal))));
        // The marker replaces the shared stamp of the former player, and the preference key stays
        // true while the switch is under way.
        Assert.Equal(ModelSyncService.SwitchedUserStart, world.SyncInfo("lastSharedStateUpdate"));
        Assert.True(VXPlayerPrefs.GetValue(ModelSyncService.SwitchPlayerInProgressKey, false));
    }

    [Fact]
    public void A_full_sync_request_marks_every_state_outdated_and_uploads_at_once()
    {
        // The seed fills the data but does not touch state_sync, so only the runFullSync flag of
        // the download can bring both rows into the first upload.
        using var world = new SyncWorld(seed: db => db.Run("UPDATE state SET state_data = '{\"a\":1}'"));
        world.Server.Answer("/players/42", r => Reply.Json(r.Method == "GET" ? """{"runFullSync":true}""" : "{}"));
        var promise = world.Connect();
        Assert.True(world.StepUntil(() => promise.State == PromiseState.Resolved));

        Assert.True(world.StepUntil(() => world.Server.To("/players/42").Any(r => r.Method == "POST")));

        // Less than four seconds have passed, so the upload did not wait for the regular
        // five-second interval.
        Assert.True(world.Online.Now < 4f);
        Assert.Equal("""{"playerData":{"progressState":{"a":1},"settingsState":{"a":1}}}""", world.Server.To("/players/42").First(r => r.Method == "POST").BodyText);
    }

    [Fact]
    public void The_configuration_upload_never_runs_in_the_player_game()
    {
        using var world = new SyncWorld();

        world.Online.Run(world.Sync.UploadConfig(new Game.Data.Config.GeneralParameterConfigData { id = "EnergySystemMaxCharge", type = "int", value = "5" }));
        world.Online.StepSeconds(1);

        Assert.Empty(world.Server.Requests);
        Assert.Contains(world.Online.Lines, l => l.Type == LogType.Error && l.Message.Contains("authoring environment", StringComparison.Ordinal));
    }
}
