/*
 * Drives the debug button, canvas and panel inside a game booted headlessly with a development
 * server connection. Apart from the release boot check, each test gets its world from Booted,
 * which runs the start-up and one frame, and then usually takes the hidden panel from Panel(). The
 * tests call the panel's handlers directly instead of clicking its widgets, and read the outcome
 * from the world's log, the injected services, the opened URLs or the widgets. Each test disposes
 * its own world, because the log handler, the player preferences and the scene lookups are reached
 * through statics.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.Data;
using Game.Data.Models;
using Game.Kernel.Commands;
using Game.Kernel.DebugTools.Canvas;
using Game.Kernel.DebugTools.TestSuites;
using Game.Kernel.Network;
using Game.Online.Server;
using Xunit;

namespace Game.Tests.Kernel.DebugTools.Canvas;

public class DebugPanelTests
{
    /// <summary>
    /// Holds JSON members without the enclosing braces, so whoever builds a connection string from
    /// it has to add them.
    /// </summary>
    private const string DevServer = "\"syncType\":\"Off\",\"server\":\"http://dev.invalid\",\"serverDev\":\"http://dev.invalid\"";

    /// <summary>
    /// LogTagged puts the class name in front of the text, so the message is expected as "Echo:
    /// hello from a command". Renaming this class changes that line.
    /// </summary>
    public sealed class Echo : GameCommand
    {
        public override void Execute() => LogTagged("hello from a command");
    }

    // The real boot on the development server, so the start-up sequence shows the shipped debug canvas.
    internal static ContextWorld Booted(bool debugBuild = true, Action? beforeBoot = null)
    {
        var world = new ContextWorld(debugBuild, connection: "{" + DevServer + "}", debugTools: true);
        // Runs once the world exists but before the boot, so a template registered here is already
        // available when the start-up looks for it.
        beforeBoot?.Invoke();
        Assert.True(world.Boot());
        // A release boot leaves the canvas out, so it is instantiated by hand. Without this
        // Panel() would find nothing and the release-build guards could not be exercised.
        if (!debugBuild) EngineObject.Instantiate(ResourceLibrary.Load<Template>(InitCommand.DebugCanvasPath)!);
        world.Host.Step();
        return world;
    }

    /// <summary>
    /// The panel starts hidden, so the search must include inactive objects. A missing panel comes
    /// back as null and only shows up when the caller uses it.
    /// </summary>
    internal static DebugPanel Panel() => SceneObject.FindFirst<DebugPanel>(includeInactive: true)!;

    [Fact]
    public void The_development_server_boot_shows_the_debug_button_with_the_panel_hidden()
    {
        using var world = Booted();

        var button = SceneObject.FindFirst<DebugButton>();
        Assert.NotNull(button);
        Assert.Empty(world.Containing("no template " + InitCommand.DebugCanvasPath));
        Assert.Equal(DebugButton.DebugState.DebugPanelClosed, button.State);
        Assert.True(Panel().RegisteredWithContext);

        // No game canvas template is registered in this world, so a single click goes straight
        // from closed to ShowingVellimDebug.
        world.Host.ClickOn(button.Object);
        Assert.Equal(DebugButton.DebugState.ShowingVellimDebug, button.State);
    }

    /// <summary>
    /// Boots without the Booted helper, which would add the canvas by hand in a release build and
    /// defeat the check. Inactive objects are searched too, so a canvas that was created but hidden
    /// would still fail the test.
    /// </summary>
    [Fact]
    public void A_release_build_on_the_development_server_shows_no_debug_canvas()
    {
        using var world = new ContextWorld(debugBuild: false, connection: "{" + DevServer + "}", debugTools: true);

        Assert.True(world.Boot());
        world.Host.Step();

        Assert.Null(SceneObject.FindFirst<DebugCanvas>(includeInactive: true));
    }

    /// <summary>
    /// The numbers are DebugState values after each of four clicks, starting from closed (0). With
    /// a game canvas the cycle is 1, 2, 0 and then 1 again; without one, state 1 is skipped and the
    /// button alternates between 2 and 0.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1, 2, 0, 1 })]
    [InlineData(false, new[] { 2, 0, 2, 0 })]
    public void Clicks_on_the_debug_button_cycle_through_the_game_canvas_and_the_panel(bool gameCanvas, int[] states)
    {
        using var world = Booted(beforeBoot: () =>
        {
            if (gameCanvas) ResourceLibrary.RegisterTemplate(DebugButton.GameDebugCanvasPath, () => new SceneObject("GameDebugCanvas"));
        });
        var button = SceneObject.FindFirst<DebugButton>()!;
        Assert.Equal(gameCanvas ? 1 : 0, world.Containing("Loaded game debug canvas...").Count());

        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            button.ToggleOnClick();
            seen.Add((int)button.State);
        }

        Assert.Equal(states, seen);
    }

    [Fact]
    public void Skipping_time_moves_the_game_clock_and_leaves_the_server_anchor_alone()
    {
        using var world = Booted();
        var panel = Panel();
        var clock = world.Main.Injection.GetInstance<ServerTime>();
        // Stores a known server time first, so there is an anchor to compare after the skips.
        VXPlayerPrefs.SetValue(ServerTime.PersistedKey, clock.ToServerString(new DateTime(2026, 1, 1, 8, 0, 0)));
        var anchor = clock.GetPersistedServerTime();
        var before = clock.GetLocalTime();

        panel.OnSkipTime("Hour");
        panel.OnSkipTime("Hour");
        // Only names and numbers that match a unit move the clock: "Hour" twice gives two hours,
        // while "Hours" is refused with a log line and "9" adds nothing.
        panel.OnSkipTime("Hours");
        panel.OnSkipTime("9");
        // The time label is checked below, so the panel is shown and given a frame in which to
        // refresh it.
        panel.Object.Active = true;
        world.Host.Step();

        // The clock keeps running between the two readings, hence the one second of tolerance
        // above the two skipped hours.
        Assert.InRange(clock.GetLocalTime() - before, TimeSpan.FromHours(2), TimeSpan.FromHours(2) + TimeSpan.FromSeconds(1));
        Assert.Equal(anchor, clock.GetPersistedServerTime());
        Assert.Single(world.Containing("DebugPanel: cannot skip time by \"Hours\""));
        // Comparing only the first ten characters keeps the seconds out, which may differ between
        // the label's refresh and this reading.
        Assert.Equal(clock.GetLocalTime().ToString("G", System.Globalization.CultureInfo.CurrentCulture)[..10], panel.localTime!.Text[..10]);

        // A numeric string is accepted when it names a defined unit: "0" adds 24 hours to the 2
        // already skipped, which makes 26.
        panel.OnSkipTime("0");
        Assert.Equal(TimeSpan.FromHours(26), clock._skipTimeForDebug);
    }

    /// <summary>
    /// One call must change both the NetworkCheck service and the toggle widget, and a second call
    /// must bring the widget back, so the two cannot drift apart unnoticed.
    /// </summary>
    [Fact]
    public void Faking_no_connection_flips_the_switch_logs_it_and_the_toggle_shows_it()
    {
        using var world = Booted();
        var panel = Panel();

        panel.ToggleFakeNoConnection();

        Assert.True(world.Main.Injection.GetInstance<NetworkCheck>().IsFakingNoConnection());
        Assert.Single(world.Containing("NetworkCheck: SetFakeNoConnection : True"));
        Assert.True(panel.fakeNoNetworkToggle!.IsOn);
        panel.ToggleFakeNoConnection();
        Assert.False(panel.fakeNoNetworkToggle.IsOn);
    }

    [Fact]
    public void See_through_disables_the_log_buttons_the_scroll_hits_and_the_background()
    {
        using var world = Booted();
        var panel = Panel();
        // The image that catches the scroll area's hits sits on the same object as the scroll
        // component, so it is fetched from there.
        var scrollImage = panel.scrollRect!.Object.Get<Engine.UI.UiImage>()!;

        panel.TransparencyToggle();
        // All four effects are compared as one tuple: both buttons, the raycast target and the
        // background's alpha. The second toggle must restore each of them, with alpha going from 0
        // back to 1.
        Assert.Equal((false, false, false, 0f), (panel.SendEmailBttn!.Interactable, panel.ClearLogBttn!.Interactable, scrollImage.RaycastTarget, panel.debugViewBackground!.Color.A));

        panel.TransparencyToggle();
        Assert.Equal((true, true, true, 1f), (panel.SendEmailBttn.Interactable, panel.ClearLogBttn.Interactable, scrollImage.RaycastTarget, panel.debugViewBackground.Color.A));
    }

    /// <summary>
    /// The first value is the ending of an OnTest method on the panel, and the array lists the
    /// expected case descriptions in row order. The Requests suite has two cases with empty
    /// descriptions, so only their number is really checked.
    /// </summary>
    [Theory]
    [InlineData("Energy", new[] { "Consume Energy", "Charge Energy" })]
    [InlineData("Publishing", new[] { "Show Rewarded Ads", "MoreApps" })]
    [InlineData("Store", new[] { "Any Item Available To Buy" })]
    [InlineData("Events", new[] { "Register to Event", "Get top leaderboard", "Get neighbors leaderboard", "Update Event Score" })]
    [InlineData("Teams", new[] { "Get Country", "Get Teams by name" })]
    [InlineData("Requests", new[] { "", "" })]
    [InlineData("Social", new[] { "Connect to GooglePlay", "Show Leaderboard", "Show Achievements" })]
    public void Opening_a_suite_places_its_view_under_the_panels_parent_with_a_row_per_case(string suite, string[] rows)
    {
        using var world = Booted();
        var panel = Panel();

        // The handler is looked up by name and must be public. Renaming one breaks this at run
        // time, not at compile time.
        typeof(DebugPanel).GetMethod("OnTest" + suite)!.Invoke(panel, null);
        world.Host.Step();

        var view = SceneObject.FindFirst<TestSuiteView>()!;
        // The suite view becomes a sibling of the panel, not its child. Unit scale and zero
        // position show that reparenting left no offset or scaling behind.
        Assert.Same(panel.Object.Transform.Parent, view.Object.Transform.Parent);
        Assert.Equal((Vector3.One, Vector3.Zero), (view.Object.Transform.LocalScale, view.Object.Transform.LocalPosition));
        Assert.Equal(rows, view.layout!.GetAllInChildren<TestCaseView>().Select(r => r.testCase!.Description));
    }

    /// <summary>
    /// OnTestLogging is a switch, so the three calls turn the view on, off and on again. Switching
    /// on twice adds a second handler, and the test guards against that one showing or writing a
    /// message twice.
    /// </summary>
    [Fact]
    public void The_log_view_switched_on_off_and_on_shows_each_new_message_once()
    {
        using var world = Booted();
        var panel = Panel();
        panel.Object.Active = true;

        panel.OnTestLogging();
        Log.Info("first");
        panel.OnTestLogging();
        Log.Info("while off");
        panel.OnTestLogging();
        Log.Info("second");
        world.Host.Step();

        // Boot and panel messages may be in the log as well, so only the three test messages are
        // kept before comparing. "while off" is part of the filter so that it would be noticed if
        // it had been captured.
        Assert.Equal(["first", "second"], panel.LogData.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l is "first" or "second" or "while off"));
        Assert.Contains("second\n", panel.log!.Text, StringComparison.Ordinal);
        Assert.Single(world.Lines, l => l.Message == "second");
    }

    /// <summary>
    /// The command is built by the injector, not with new, so that it receives the logger whose
    /// path to the panel is being tested.
    /// </summary>
    [Fact]
    public void A_command_logging_through_the_injected_logger_reaches_the_open_log_view()
    {
        using var world = Booted();
        var panel = Panel();
        panel.OnTestLogging();

        ((Echo)world.Main.Injection.Create(typeof(Echo))).Execute();

        Assert.Contains("Echo: hello from a command\n", panel.LogData, StringComparison.Ordinal);
        Assert.Single(world.Containing("Echo: hello from a command"));
    }

    [Fact]
    public void A_long_log_keeps_its_newest_text_and_the_message_just_written_is_its_last_line()
    {
        using var world = Booted();
        var panel = Panel();
        panel.OnTestLogging();

        for (var i = 0; i < 400; i++) Log.Info($"line {i:000} " + new string('x', 40));
        Log.Info("the newest");

        Assert.InRange(panel.LogData.Length, 14000, 15100);
        Assert.EndsWith("the newest\n", panel.LogData, StringComparison.Ordinal);
        Assert.EndsWith("the newest\n", panel.DebugData, StringComparison.Ordinal);
        foreach (var kept in new[] { panel.LogData, panel.DebugData })
        {
            Assert.DoesNotContain("line 000 ", kept, StringComparison.Ordinal);
            Assert.Contains("line 300 ", kept, StringComparison.Ordinal);
            Assert.Contains("line 399 ", kept, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_mail_report_goes_to_the_builds_recipient_escaped_and_its_body_stays_out_of_the_log()
    {
        using var world = Booted();
        var panel = Panel();
        panel.OnTestLogging();
        // The ampersand and spaces are there to test the escaping: an unescaped & would end the
        // body parameter of the mailto address, and a space must become %20, not +.
        Log.Info("secret-free line & more");
        panel.reportRecipient = "diagnostics@example.org";

        panel.ReportLog();

        var url = Assert.Single(world.Host.OpenedUrls);
        Assert.StartsWith("mailto:diagnostics@example.org?subject=", url, StringComparison.Ordinal);
        Assert.Contains("%20-%20Device%20log&body=Please%20Enter%20your%20message%20here%20%0A", url, StringComparison.Ordinal);
        Assert.Contains("secret-free%20line%20%26%20more", url, StringComparison.Ordinal);
        Assert.DoesNotContain("+", url, StringComparison.Ordinal);
        Assert.Contains("Model%3A%20Desktop", url, StringComparison.Ordinal);
        Assert.Single(world.Containing("DebugPanel: Email sent to diagnostics@example.org"));
        // The log only records that a mail was sent. Writing the body there too would feed the
        // report back into the log that the next report contains.
        Assert.DoesNotContain(world.Lines, l => l.Message.Contains("Device log", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_recipient_built_in_the_report_only_logs_that_none_is_set()
    {
        using var world = Booted();

        Panel().ReportLog();

        Assert.Empty(world.Host.OpenedUrls);
        Assert.Single(world.Containing("DebugPanel: no report recipient is set"));
    }

    [Fact]
    public void In_a_release_build_the_player_affecting_tools_do_nothing_and_say_why()
    {
        using var world = Booted(debugBuild: false);
        var panel = Panel();
        // A recipient is set so that the missing mail can only be due to the build guard and not
        // to an empty address.
        panel.reportRecipient = "diagnostics@example.org";
        var clock = world.Main.Injection.GetInstance<ServerTime>();

        panel.OnSubmitNewPlayerId("someone-else");
        panel.OnSkipTime("Day");
        panel.ReportLog();
        panel.ResetAchievements();

        Assert.Equal(TimeSpan.Zero, clock._skipTimeForDebug);
        Assert.Empty(world.Host.OpenedUrls);
        // Every refused operation must name itself in exactly one log line, so the texts here
        // depend on the handlers' method names.
        foreach (var operation in new[] { "OnSubmitNewPlayerId", "OnSkipTime", "ReportLog", "ResetAchievements" })
            Assert.Single(world.Containing($"DebugPanel: {operation} is only available in debug builds"));
    }

    [Fact]
    public void A_recipient_synced_from_the_server_does_not_redirect_the_report()
    {
        using var world = Booted();
        var database = world.Main.Injection.GetInstance<Game.Data.Db.IGameDB>();
        var model = world.Main.Injection.GetInstance<Game.Data.Config.GeneralParameterConfigModel>();
        Assert.True(database.SaveConfig(Game.Data.Config.GeneralParameterConfigData.TableName, "VellimAdminEmail",
            """{"id":"VellimAdminEmail","type":"string","value":"someone@elsewhere.invalid","description":""}"""));
        // Saving the row is not enough for this check: the model is told about the sync, and the
        // next assertion proves that the server's address really arrived. Otherwise the test could
        // pass without any competing recipient.
        model.OnConfigSync([Game.Data.Config.GeneralParameterConfigData.TableName]);
        Assert.Equal("someone@elsewhere.invalid", model.GetString("VellimAdminEmail", null));
        var panel = Panel();
        panel.reportRecipient = "diagnostics@example.org";

        panel.ReportLog();

        Assert.StartsWith("mailto:diagnostics@example.org?", Assert.Single(world.Host.OpenedUrls), StringComparison.Ordinal);
    }

    [Fact]
    public void The_canvas_trims_the_typed_player_id_and_the_panel_takes_the_end_of_editing()
    {
        using var world = Booted();
        var canvas = SceneObject.FindFirst<DebugCanvas>()!;
        // The canvas gets its input field by hand, with spaces around the id so that trimming
        // shows both in the field and in the log.
        canvas.playerIdInput = canvas.Object.Add<Engine.UI.UiTextInput>();
        canvas.playerIdInput.Text = "  player-7 ";

        canvas.SelectPlayerId();
        // Invoking the end-of-edit event covers the panel's own subscription. This switch comes
        // last, so player-8 is the id expected in the preferences.
        Panel().playerIdToSwitch!.OnEndEdit.Invoke("player-8");

        Assert.Equal("player-7", canvas.playerIdInput.Text);
        Assert.Single(world.Containing("Debug - set player ID to player-7"));
        Assert.Single(world.Containing("SwitchUser - switching to playerId player-8"));
        Assert.Equal("player-8", Game.Data.Models.VXPlayerPrefs.GetValue("playerId", "0"));
    }

    [Fact]
    public void Restart_asks_for_a_restart_and_the_logger_chain_keeps_every_handler()
    {
        using var world = Booted();
        var panel = Panel();
        var restarts = 0;
        world.Main.Injection.GetInstance<Game.Publishing.Setup.NuvikRestartAppSignal>().AddListener(() => restarts++);

        panel.RestartApp();
        panel.OnTestLogging();
        // The first and third calls switch the view on, and each installs a logger. The later one
        // wraps the earlier, which wraps the default handler, so a message passes along the chain
        // and must still be written once.
        var first = (DebugPanelLogger)Log.Handler;
        panel.OnTestLogging();
        panel.OnTestLogging();
        var second = (DebugPanelLogger)Log.Handler;
        Log.Info("through the chain");

        Assert.Equal(1, restarts);
        Assert.Same(first, second.m_DefaultLogHandler);
        Assert.Same(Log.DefaultHandler, first.m_DefaultLogHandler);
        Assert.Single(world.Lines, l => l.Message == "through the chain");
    }
}
