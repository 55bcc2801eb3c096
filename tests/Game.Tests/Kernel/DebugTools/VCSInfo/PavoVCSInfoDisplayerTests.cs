/*
 * Checks the tap gesture that toggles a build-info box, and the loading of that box's text from a
 * file. Gesture tests take a displayer from Started, feed it taps with explicit times through Tap
 * and look at IsDisplayed. Loading tests call DisplayVCSInfo(true) and must then wait in
 * StepUntilRead before they compare Status and DisplayContent, because the read ends on another
 * thread.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Game.Kernel.DebugTools.VCSInfo;
using Xunit;

namespace Game.Tests.Kernel.DebugTools.VCSInfo;

public class PavoVCSInfoDisplayerTests
{
    /// <summary>
    /// Constants, because the InlineData arguments below must be known at compile time.
    /// </summary>
    private const PavoVCSAnchor UL = PavoVCSAnchor.UpperLeft;
    private const PavoVCSAnchor UR = PavoVCSAnchor.UpperRight;
    private const PavoVCSAnchor LR = PavoVCSAnchor.LowerRight;
    private const PavoVCSAnchor LL = PavoVCSAnchor.LowerLeft;

    private static PavoVCSInfoDisplayer Started(HeadlessHost host)
    {
        var displayer = new SceneObject("VCSInfo").Add<PavoVCSInfoDisplayer>();
        host.Step();
        return displayer;
    }

    // The file is read on a worker thread; the frames wait for the read itself, however busy the machine.
    private static void StepUntilRead(HeadlessHost host, PavoVCSInfoDisplayer displayer, bool failedRead = false)
    {
        // Only lines logged from here on count, so an older failure cannot end the wait.
        var logged = host.Log.Count;
        // A missing file leaves Status at Loading, so in that case only the FAILED line can end
        // the wait.
        host.StepUntilSettled(() => displayer.Status != PavoVCSInfoDisplayer.LoadStatus.Loading
            || (failedRead && host.Log.Skip(logged).Any(e => e.Message.Contains("FAILED", StringComparison.Ordinal))));
        host.Step(2);
    }

    /// <summary>
    /// Taps are one second apart, which is within the allowed pause.
    /// </summary>
    private static void Tap(PavoVCSInfoDisplayer displayer, float startTime, params PavoVCSAnchor[] taps)
    {
        for (var i = 0; i < taps.Length; i++) displayer.TouchPosition(taps[i], startTime + i);
    }

    /// <summary>
    /// The result adds a column (1 left, 2 centre, 4 right) to a row (16 upper, 32 middle, 64
    /// lower), so 0.9, 0.05 gives 4 + 64 = 68. Between border and centre an axis adds nothing, as
    /// in 0.3, 0.5 giving 32, and a point exactly on the border still counts as edge.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.95f, 17)]
    [InlineData(0.5f, 0.5f, 34)]
    [InlineData(0.3f, 0.5f, 32)]
    [InlineData(0.3f, 0.3f, 0)]
    [InlineData(0.9f, 0.05f, 68)]
    [InlineData(0.15f, 0.15f, 65)]
    public void Screen_regions(float x, float y, int region) =>
        Assert.Equal(region, (int)PavoVCSInfoDisplayer.GetTouchPoint(new Vector2(x, y), new Vector2(0.15f, 0.15f)));

    [Fact]
    public void The_default_sequence_goes_round_the_corners()
    {
        using var host = new HeadlessHost();
        Assert.Equal([UL, UR, LR, LL], Started(host).DetectSequence);
    }

    [Fact]
    public void The_whole_sequence_with_short_pauses_shows_the_box_and_the_same_again_hides_it()
    {
        using var host = new HeadlessHost();
        var displayer = Started(host);

        Tap(displayer, 0, UL, UR, LR, LL);
        Assert.True(displayer.IsDisplayed);

        Tap(displayer, 10, UL, UR, LR, LL);
        Assert.False(displayer.IsDisplayed);
    }

    [Fact]
    public void Mouse_clicks_in_the_four_corners_show_the_box()
    {
        using var host = new HeadlessHost();
        var displayer = Started(host);

        // Pixel y grows upwards, so 700 is near the top and the clicks follow the default
        // sequence.
        foreach (var corner in new Vector2[] { new(40, 700), new(1240, 700), new(1240, 20), new(40, 20) }) host.Click(corner);

        Assert.True(displayer.IsDisplayed);
    }

    /// <summary>
    /// The gap from 1 to 3.5 seconds is too long, so LR starts a new count and, not being the first
    /// corner, leaves it empty. Had UL survived, the later UR, LR, LL would complete the sequence.
    /// </summary>
    [Fact]
    public void A_pause_over_the_timeout_restarts_the_count()
    {
        using var host = new HeadlessHost();
        var displayer = Started(host);

        displayer.TouchPosition(UL, 0);
        displayer.TouchPosition(UR, 1);
        displayer.TouchPosition(LR, 3.5f);
        displayer.TouchPosition(LL, 4);
        Assert.False(displayer.IsDisplayed);

        Tap(displayer, 4.5f, UR, LR, LL);
        Assert.False(displayer.IsDisplayed);
    }

    /// <summary>
    /// In the second row the third tap breaks UL, UR but is itself a valid start, so the count
    /// falls to one and not to zero. The last row shows that None is a wrong tap too: if it were
    /// ignored, the remaining four would show the box.
    /// </summary>
    [Theory]
    [InlineData(new[] { UL, UL, UR, LR, LL }, true)]
    [InlineData(new[] { UL, UR, UL, UR, LR, LL }, true)]
    [InlineData(new[] { UL, UR, PavoVCSAnchor.MiddleCenter, UR, LR, LL }, false)]
    [InlineData(new[] { UL, UR, (PavoVCSAnchor)32, UL, UR, LR, LL }, true)]
    [InlineData(new[] { UL, UR, PavoVCSAnchor.None, LR, LL }, false)]
    public void A_wrong_tap_keeps_the_longest_tail_that_still_begins_the_sequence(PavoVCSAnchor[] taps, bool shown)
    {
        using var host = new HeadlessHost();
        var displayer = Started(host);

        Tap(displayer, 0, taps);

        Assert.Equal(shown, displayer.IsDisplayed);
    }

    [Fact]
    public void The_builds_own_file_is_read_and_the_box_shows_the_local_build_time_and_commit()
    {
        // A zone two hours ahead of UTC makes a missing conversion visible: 23:30 in the file must
        // show as 01:30 on the next day.
        using var host = new HeadlessHost(new HeadlessOptions { WallClock = new DateTime(2026, 3, 1, 12, 0, 0), Zone = TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2") });
        // The expected text is built from the same file the displayer reads, so the test holds for
        // whichever commit was built.
        var shipped = Engine.Json.JsonRecords.FromJson<PavoVCSInfo>(File.ReadAllText(PavoVCSInfoDisplayer.InfoFilePath));
        var displayer = Started(host);

        displayer.DisplayVCSInfo(true);
        StepUntilRead(host, displayer);

        Assert.Equal(PavoVCSInfoDisplayer.LoadStatus.Loaded, displayer.Status);
        var utc = DateTime.ParseExact(shipped.LoadTime, PavoVCSInfoDisplayer.INFO_TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"{utc.AddHours(2):dd-MM-yyyy HH:mm} [{shipped.CommitId}]", displayer.DisplayContent);
        Assert.Matches("^[0-9a-f]{40}$|^unknown$", shipped.CommitId);
    }

    /// <summary>
    /// Null content means that no file is written. A missing or empty commit fails the load, while
    /// an unreadable time still loads and shows only the commit after an empty time. An empty log
    /// text means that no line is checked.
    /// </summary>
    public static TheoryData<string?, int, string, string> BadFiles => new()
    {
        { null, (int)PavoVCSInfoDisplayer.LoadStatus.Loading, "PavoVCSInfoDisplayer->LoadVCSInfoAsync: load vcs info FAILED! [", "" },
        { "not json", (int)PavoVCSInfoDisplayer.LoadStatus.LoadFailed, "", "" },
        { """{"CommitId":"","LoadTime":"01-02-2026 10:00"}""", (int)PavoVCSInfoDisplayer.LoadStatus.LoadFailed, "", "" },
        { """{"LoadTime":"01-02-2026 10:00"}""", (int)PavoVCSInfoDisplayer.LoadStatus.LoadFailed, "", "" },
        { """{"CommitId":"abc","LoadTime":"2026-02-01T10:00"}""", (int)PavoVCSInfoDisplayer.LoadStatus.Loaded,
            "PavoVCSInfoDisplayer->InitDisplayContent: load time parse failed [", " [abc]" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_build_info_gives_a_log_line_and_a_neutral_answer(string? content, int status, string logged, string shown)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        if (content != null) File.WriteAllText(Path.Combine(folder, PavoVCSInfoDisplayer.INFO_FILE_NAME), content);
        using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = folder });
        var displayer = Started(host);

        displayer.DisplayVCSInfo(true);
        StepUntilRead(host, displayer, failedRead: content == null);

        Assert.Equal((PavoVCSInfoDisplayer.LoadStatus)status, displayer.Status);
        Assert.Equal(shown, displayer.DisplayContent);
        if (logged.Length > 0) Assert.Contains(host.Log, e => e.Message.StartsWith(logged, StringComparison.Ordinal));
        // Hiding and showing again must not change the outcome of the first load.
        displayer.DisplayVCSInfo(false);
        displayer.DisplayVCSInfo(true);
        host.Step(5);
        Assert.Equal((PavoVCSInfoDisplayer.LoadStatus)status, displayer.Status);
    }
}
