/*
 * Checks the headless host that other tests run on: its folders, stepping, clocks, screen facts,
 * log and scene boot. Each test creates its own host, drives it, and mostly reads the result back
 * through static engine classes such as Clocks and DataFolders. Those answer for the current host,
 * so it matters which host was created last when two are alive.
 */
using Engine.Core;
using Engine.Device;
using Engine.Runtime;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Testing;

using SceneObject = Engine.Scene.SceneObject;
using Scenes = Engine.Scenes.Scenes;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Each_host_has_its_own_data_folder_deleted_on_dispose()
    {
        string first, second;
        using (var a = new HeadlessHost())
        using (var b = new HeadlessHost())
        {
            first = a.DataRoot;
            second = b.DataRoot;
            // With both hosts alive, the static folders answer for the one created last.
            Assert.Equal(second, DataFolders.Writable);
            Assert.True(Directory.Exists(first));
        }

        Assert.NotEqual(first, second);
        Assert.False(Directory.Exists(first));
        Assert.False(Directory.Exists(second));
    }

    // Test classes and test processes run side by side; a scratch file one host writes (a fresh shot) must be
    // beyond another's reach, else one test's clean-up deletes another's photo or takes its free file name.
    [Fact]
    public void Each_host_keeps_its_scratch_and_pictures_folders_inside_its_own_data_folder()
    {
        string firstRoot, firstShot;
        using (var a = new HeadlessHost())
        {
            firstRoot = a.DataRoot;
            // Read while a is the current host; once b exists the same properties give b's paths.
            var folders = new[] { DataFolders.Writable, DataFolders.Temp, DataFolders.Pictures };
            firstShot = Path.Combine(DataFolders.Temp, "shot_1.png");
            File.WriteAllBytes(firstShot, [1]);
            using (var b = new HeadlessHost())
            {
                // The separator on both sides keeps a sibling folder whose name merely starts with
                // the root's name from passing, and lets a folder equal to the root pass. The next
                // check adds none to f, so there the folder must lie strictly inside the root.
                Assert.All(folders, f => Assert.StartsWith(a.DataRoot + Path.DirectorySeparatorChar, f + Path.DirectorySeparatorChar, StringComparison.Ordinal));
                Assert.All(new[] { DataFolders.Temp, DataFolders.Pictures },
                    f => Assert.StartsWith(b.DataRoot + Path.DirectorySeparatorChar, f, StringComparison.Ordinal));
                Assert.False(File.Exists(Path.Combine(DataFolders.Temp, "shot_1.png")));
            }
            // Disposing b must leave a's files alone.
            Assert.True(File.Exists(firstShot));
        }

        Assert.False(File.Exists(firstShot) || Directory.Exists(firstRoot));
    }

    /// <summary>
    /// The frame count is the time over the delta, rounded up: 0.25 / 0.1 is 2.5, so 3 frames. An
    /// even division must not gain a frame from float rounding: 1 / 0.1 gives 10, not 11. Zero
    /// seconds runs no frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 10)]
    [InlineData(0.1f, 0.25f, 3)]
    [InlineData(1f / 30f, 1f, 30)]
    [InlineData(0.5f, 0f, 0)]
    public void Step_seconds_runs_enough_frames_to_cover_the_time(float delta, float seconds, int frames)
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = delta });
        h.StepSeconds(seconds);
        Assert.Equal(frames, Clocks.FrameCount);
    }

    [Fact]
    public void Step_until_stops_when_the_condition_holds_or_gives_up()
    {
        using var h = new HeadlessHost();
        Assert.True(h.StepUntil(() => Clocks.FrameCount == 4));
        Assert.Equal(4, Clocks.FrameCount);
        // A condition that stays false uses up all five frames, taking the count from 4 to 9.
        Assert.False(h.StepUntil(() => false, maxFrames: 5));
        Assert.Equal(9, Clocks.FrameCount);
    }

    [Fact]
    public void Real_time_moves_without_a_frame_and_the_device_clock_is_settable()
    {
        var zone = TimeZoneInfo.Utc;
        // Starts one hour before the end of a leap day, so two more hours must roll over both the
        // day and the month. The zone is fixed to UTC so that the machine's own zone has no
        // effect.
        using var h = new HeadlessHost(new HeadlessOptions { WallClock = new DateTime(2024, 2, 29, 23, 0, 0), Zone = zone });
        h.AdvanceRealTime(2.5f);
        Assert.Equal(2.5f, Clocks.RealTime, 4);
        Assert.Equal(0, Clocks.FrameCount);

        h.AdvanceWallClock(TimeSpan.FromHours(2));

        Assert.Equal(new DateTime(2024, 3, 1, 1, 0, 0), WallClock.Now);
    }

    [Fact]
    public void Screen_facts_can_be_set()
    {
        using var h = new HeadlessHost();
        h.SetDpi(200);
        h.SetOrientation(ScreenOrientation.Portrait);
        h.SetSafeArea(new Engine.Maths.Rect(0, 40, 1280, 640));

        Assert.Equal(200, ScreenInfo.Dpi);
        Assert.Equal(ScreenOrientation.Portrait, ScreenInfo.Orientation);
        Assert.Equal(new Engine.Maths.Rect(0, 40, 1280, 640), ScreenInfo.SafeArea);
    }

    [Fact]
    public void The_log_keeps_entries_until_cleared()
    {
        using var h = new HeadlessHost();
        Engine.Logging.Log.Warning("careful");
        // Looks for the one matching entry, so other entries in the log do not matter here.
        Assert.Single(h.Log, e => e.Message == "careful");

        h.ClearLog();

        Assert.Empty(h.Log);
    }

    [Fact]
    public void Boot_loads_the_first_scene_in_the_first_frame()
    {
        using var h = new HeadlessHost();
        Scenes.Register("Boot", () => new SceneObject("Booted"));
        h.Host.Boot("Boot");
        // Boot only asks for the scene; its objects do not exist until a frame has run.
        Assert.Null(SceneObject.FindActive("Booted"));

        h.Step();

        Assert.Equal("Boot", Scenes.Active.Name);
        // A host boots once; a second call throws, even with the same scene name.
        Assert.Throws<InvalidOperationException>(() => h.Host.Boot("Boot"));
    }
}
