/*
 * Checks the on-screen log of the loading phase: how lines are split into pages, filtered,
 * coloured and timed, and how the view outlives a scene change. The nested World wires a view by
 * hand on a headless host with a fixed wall clock, and the tests write through the static methods
 * of DebugLoadingView, which reach the view through its Instance. Pages and counters can be read
 * right after a write, while the visible label and the extra line are read after stepping the
 * host. The clock stands still unless a test advances it, so line prefixes are exact.
 */
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Kernel.DebugTools.LoadingView;
using Xunit;

namespace Game.Tests.Kernel.DebugTools.LoadingView;

public class DebugLoadingViewTests
{
    // The view with its log panel shown, a page number, two page buttons and a scroll view, on a fixed wall clock.
    private sealed class World : IDisposable
    {
        public World()
        {
            // The fixed start time makes each line's prefix predictable: "0.00:" until a test
            // advances the wall clock.
            Host = new HeadlessHost(new HeadlessOptions { WallClock = new DateTime(2026, 5, 1, 9, 0, 0) });
            // Wired while inactive, as a scene's component has its references before it is created.
            var root = SceneObject.CreateUi("DebugLoadingView");
            root.Active = false;
            var panel = Child(root, "debugPanel");
            var view = root.Add<DebugLoadingView>();
            view.debugPanel = panel;
            view.text = Child(panel, "text").Add<UiLabel>();
            view.currentPageText = Child(root, "page").Add<UiLabel>();
            view.pageLeft = Child(root, "pageLeft");
            view.pageRight = Child(root, "pageRight");
            view.scrollRect = panel.Add<UiScroll>();
            View = view;
            root.Active = true;
            // One frame lets the newly activated view start before a test writes to it.
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public DebugLoadingView View { get; }

        public string Page => View.currentPageText!.Text;

        public void Lines(int count, string prefix = "line ")
        {
            for (var i = 0; i < count; i++) DebugLoadingView.SetText(prefix + i);
        }

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// Parents without keeping the world pose, so the child takes its local layout from the
        /// parent.
        /// </summary>
        private static SceneObject Child(SceneObject parent, string name)
        {
            var child = SceneObject.CreateUi(name);
            child.Transform.SetParent(parent.Transform, keepWorldPose: false);
            return child;
        }
    }

    /// <summary>
    /// A page holds 101 lines and at most eight pages are kept. When a ninth begins, the oldest is
    /// dropped and the count stays at 8.
    /// </summary>
    [Fact]
    public void The_102nd_line_begins_the_second_page_and_the_ninth_page_drops_the_first()
    {
        using var world = new World();

        world.Lines(101);
        Assert.Equal(1, world.View.PageCount);
        world.Lines(1, "second page ");
        Assert.Equal((2, "2/2"), (world.View.PageCount, world.Page));
        Assert.StartsWith("0.00:second page 0\n", world.View.CurrentDebugData(), StringComparison.Ordinal);

        // Brings the total to 101 + 1 + 707 = 809 lines, one more than the 808 that eight pages
        // hold. The last of them therefore already opens a ninth page and drops the first, and
        // "ninth 0" joins that same page.
        world.Lines(101 * 7, "later ");
        Assert.Equal((8, "9/9"[..0] + "8/8"), (world.View.PageCount, world.Page));
        world.Lines(1, "ninth ");
        Assert.Equal(8, world.View.PageCount);
        Assert.True(world.View.pageLeft!.Active);
        Assert.EndsWith(":ninth 0\n", world.View.CurrentDebugData(), StringComparison.Ordinal);

        // Seven steps lead from page 8 to page 1; the eighth shows that paging stops there. The
        // oldest page now begins with "second page 0", which proves the original first page is
        // gone.
        for (var i = 0; i < 8; i++) world.View.PageLeft();
        Assert.Equal("1/8", world.Page);
        Assert.StartsWith("0.00:second page 0\n", world.View.CurrentDebugData(), StringComparison.Ordinal);
        Assert.DoesNotContain("line ", world.View.CurrentDebugData(), StringComparison.Ordinal);
    }

    [Fact]
    public void Paging_back_and_forth_and_following_new_lines_again()
    {
        using var world = new World();
        // With a single page there is nowhere to go, so the call must not switch the view into
        // paging mode or show the left button.
        world.View.PageLeft();
        Assert.Equal((false, 0), (world.View.IsPaging, world.View.CurrentPage));
        Assert.False(world.View.pageLeft!.Active);

        world.Lines(203);
        world.View.PageLeft();
        Assert.Equal("2/3", world.Page);
        world.View.PageLeft();
        Assert.Equal("1/3", world.Page);
        world.View.PageLeft();
        Assert.Equal("1/3", world.Page);
        Assert.Equal("0.00:line 0", world.View.CurrentDebugData().Split('\n')[0]);

        world.View.PageRight();
        // Arriving at the last page ends paging mode, which is what makes the view follow new
        // lines again.
        world.View.PageRight();
        Assert.Equal(("3/3", false), (world.Page, world.View.IsPaging));
        // These lines bring the total to 304, one more than three full pages, so "follow 100"
        // opens page 4 and the view moves there by itself.
        world.Lines(101, "follow ");
        Assert.Equal("4/4", world.Page);
        world.Host.StepSeconds(0.6f);
        Assert.StartsWith("0.00:follow 100", world.View.text!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Matching ignores case, so "err" finds "Error A". Without the colour option only matching
    /// lines remain; with it all lines stay, matches are wrapped in a colour tag and the text ends
    /// in an additional line break. An empty filter brings the plain text back.
    /// </summary>
    [Theory]
    [InlineData(false, "0.00:Error A\n")]
    [InlineData(true, "<color=#FFEB04>0.00:Error A</color>\n0.00:ok\n\n")]
    public void The_filter_keeps_or_highlights_the_matching_lines(bool colorFilter, string shown)
    {
        using var world = new World();
        world.View.ColorFilter = colorFilter;
        DebugLoadingView.SetText("Error A");
        DebugLoadingView.SetText("ok");

        world.View.UpdateFilter("err");

        Assert.Equal(shown, world.View.text!.Text);
        world.View.UpdateFilter("");
        Assert.Equal("0.00:Error A\n0.00:ok\n", world.View.text.Text);
    }

    /// <summary>
    /// Errors and exceptions turn red and get the stack trace appended, and an error containing
    /// ":Error:" loses what stands before that marker. Warnings turn yellow without a trace. A null
    /// expectation means no line is added, as for plain messages and empty text.
    /// </summary>
    [Theory]
    [InlineData(LogType.Error, "Load failed :Error: no file", "trace", "<color=#FF0000>:Error: no file: trace</color>")]
    [InlineData(LogType.Error, "plain", "trace", "<color=#FF0000>plain: trace</color>")]
    [InlineData(LogType.Exception, "boom", "at X", "<color=#FF0000>boom: at X</color>")]
    [InlineData(LogType.Warning, "careful", "trace", "<color=#FFEB04>careful</color>")]
    [InlineData(LogType.Message, "chatter", "trace", null)]
    [InlineData(LogType.Warning, "", "trace", null)]
    public void Host_log_messages_become_coloured_lines(LogType type, string message, string stackTrace, string? line)
    {
        using var world = new World();
        world.Host.AdvanceWallClock(TimeSpan.FromSeconds(1.25));

        DebugLoadingView.Korvane_Logger_MessageLogged(message, stackTrace, type);

        Assert.Equal(line == null ? "" : "1.25:" + line + "\n", world.View.CurrentDebugData());
    }

    [Fact]
    public void Empty_text_adds_no_line_and_no_instance_ignores_every_writer()
    {
        // The inner scope disposes the first world before the bare host is created, so the later
        // calls find no view at all and must simply do nothing.
        using (var world = new World())
        {
            DebugLoadingView.SetText("");
            DebugLoadingView.SetError("");
            Assert.Equal("", world.View.CurrentDebugData());
        }
        using var bare = new HeadlessHost();
        DebugLoadingView.SetText("nobody listens");
        DebugLoadingView.SetExtraLoadingInfo("nobody");
        Assert.Null(DebugLoadingView.Instance);
    }

    [Fact]
    public void The_extra_line_runs_only_while_debugging_is_active()
    {
        using var world = new World();
        var extra = SceneObject.CreateUi("extra").Add<UiLabel>();
        world.View.extraInfoText = extra;
        DebugLoadingView.SetExtraLoadingInfo("ignored");
        Assert.Equal("", extra.Text);

        world.View._debugActive = true;
        DebugLoadingView.SetExtraLoadingInfo("Syncing");
        // Only this moves the wall clock. Stepping the frames afterwards gives the view time to
        // redraw but adds nothing to the figure, so the text reads 2.00 and not 2.60.
        world.Host.AdvanceWallClock(TimeSpan.FromSeconds(2));
        world.Host.StepSeconds(0.6f);

        Assert.Equal("Syncing 2.00", extra.Text);
    }

    [Theory]
    [InlineData(false, "Init")]
    [InlineData(true, "SplashScreen")]
    public void The_reload_buttons_load_a_boot_scene_and_the_view_survives_with_a_fresh_page(bool splash, string scene)
    {
        using var world = new World();
        // The target scene has to be registered under the name the button loads, since the host
        // has no scene files to find it in.
        Engine.Scenes.Scenes.Register(scene, () => new SceneObject(scene));
        DebugLoadingView.SetText("before");

        if (splash) world.View.LoadSplashScene();
        else world.View.LoadInitScene();
        // Two frames let the requested load finish before the active scene is read. The same view
        // must then still be the Instance, with its text cleared and back on a single page.
        world.Host.Step(2);

        Assert.Equal(scene, Engine.Scenes.Scenes.Active.Name);
        Assert.Same(world.View, DebugLoadingView.Instance);
        Assert.Equal(("", false), (world.View.CurrentDebugData(), world.View.pageLeft!.Active));
    }
}
