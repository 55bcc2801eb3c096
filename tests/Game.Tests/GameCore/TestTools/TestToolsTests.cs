/*
 * Covers the aids for testers: the build time label, the panel that skips the intro and first
 * flow, and the debug popup. The label test runs on a bare headless host with a temporary content
 * folder, and the others boot the game through SceneFlowWorld. Skipping is judged by what it
 * leaves in the game record and on the buttons, since those are what later scenes read.
 */
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.TestTools;
using Game.GameCore.Title;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.GameCore.TestTools;

public class TestToolsTests
{
    [Theory]
    [InlineData("29-12-2026 03:00", "29-12-2026 03:00", 0)]
    [InlineData(null, "template text", 1)]
    public void The_version_label_shows_the_build_time_or_keeps_its_text_and_logs_once(string? file, string shown, int errors)
    {
        // A fresh folder per row keeps the second row's file truly absent, so its load fails and
        // the template text must survive.
        var folder = Directory.CreateTempSubdirectory().FullName;
        if (file != null) File.WriteAllText(Path.Combine(folder, ShowVersionTIme.FileName), file);
        using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = folder });
        var label = SceneObject.CreateUi("Version").Add<UiLabel>();
        label.Text = "template text";
        var version = label.Object.Add<ShowVersionTIme>();

        // Loading may take several frames and ends in either a new text or an error, so the wait
        // accepts both outcomes.
        host.StepUntilSettled(() => label.Text != "template text" || host.Log.Any(e => e.Type == LogType.Error));
        // Three more frames give a repeated attempt the chance to log a second error, which the
        // exact count would catch.
        host.Step(3);

        Assert.Equal(shown, label.Text);
        Assert.False(label.RaycastTarget);
        Assert.Equal(errors, host.Log.Count(e => e.Type == LogType.Error && e.Message.EndsWith("------" + ShowVersionTIme.Address, StringComparison.Ordinal)));
        Assert.Same(label, version.curText);
    }

    [Fact]
    public void Skip_intro_marks_it_seen_and_retargets_only_intro_buttons_named_start()
    {
        // The content callback runs before the boot, so test mode is already on while the game
        // starts.
        using var flow = new SceneFlowWorld(content: () => PavoSettings.Instance!.isTestMode = true);
        // Each of the last two buttons meets one condition only: IntroReplay has the Intro id
        // without the name, START_other has the name without the id. Both must keep their ids.
        var buttons = new[] { ("btnStart", PavoUIButtonId.Intro), ("IntroReplay", PavoUIButtonId.Intro), ("START_other", PavoUIButtonId.NextScene) }
            .Select(b =>
            {
                var view = new SceneObject(b.Item1).Add<PavoUIButtonView>();
                view.selfButtonId = b.Item2;
                return view;
            }).ToList();
        var panel = new SceneObject("Panel").Add<PavoTestPanel>();
        // The panel is made by hand, so its dependencies are injected explicitly before its
        // methods are called.
        flow.World.Game.Injection.Inject(panel);

        panel.SkipIntro();
        panel.SkipFirstFlow();

        Assert.Equal([PavoUIButtonId.CoverPage_Start, PavoUIButtonId.Intro, PavoUIButtonId.NextScene], buttons.Select(b => b.selfButtonId));
        Assert.True(flow.Record.GetBool(GameCoverPageManager.IntroFlagKey));
        Assert.Equal(PavoTestPanel.FlowDoneGuideIndex, flow.Record.curGuideIndex);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_debug_popup_is_made_once_and_only_for_a_debug_build_in_test_mode(bool debugBuild, bool testMode, bool made)
    {
        using var flow = new SceneFlowWorld(debugBuild: debugBuild);
        // Test mode is set after the boot here, so the popup has to read it at the time of the
        // call.
        PavoSettings.Instance!.isTestMode = testMode;

        var first = GameDebugPopup.CrateGameDebugPopup();
        Assert.Equal(made, first != null);
        if (first == null) return;
        // While a popup is open, asking again returns that same one. After it is closed and a
        // frame has passed, a new one is made.
        Assert.Same(first, GameDebugPopup.CrateGameDebugPopup());

        first.ClosePopup();
        flow.Host.Step();
        var next = GameDebugPopup.CrateGameDebugPopup();
        Assert.NotNull(next);
        Assert.NotSame(first, next);

        next.SkipFTUE();
        Assert.Equal(GameDebugPopup.SkippedGuideIndex, flow.Record.curGuideIndex);
        Assert.Equal(1, flow.Record.GetInt(GameDebugPopup.IntroStepKey));
    }
}
