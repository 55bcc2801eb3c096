/*
 * Plays the game's first minutes in a real window, from boot through title, intro and country
 * choice to the map, and checks what was shown, saved and logged. Launch runs the game inside the
 * test process and calls a step after each frame; the step keeps its progress in captured locals,
 * where -1 stands for not yet, and returns true to quit. The last test starts the program as a
 * process of its own instead, and follows it through its output and exit code.
 */
using System.Diagnostics;
using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore;
using Game.GameCore.Title;
using Game.Kernel.Contexts;
using Game.UI.Buttons;
using Game.UI.Modals;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// Tests of one xunit collection do not run in parallel, so these never share the screen or the
/// keyboard focus with another class of the same collection.
/// </summary>
[Collection(WindowCollection.Name)]
public class TitleIntroWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// A flow that gets stuck ends here instead of hanging, and the checks after the run then fail.
    /// </summary>
    private const int FrameLimit = 9000;
    /// <summary>
    /// Sixty presses with up to two seconds after each give a slow start about two minutes to reach
    /// a title that takes the key.
    /// </summary>
    private const int EscapePresses = 60;
    private static readonly TimeSpan EscapeGap = TimeSpan.FromSeconds(2);
    private const int SecondLaunchFrames = 1500;
    private const string MapScene = "Map";
    /// <summary>
    /// Count compares whole messages, so this prefix must match the logged line to the last space.
    /// </summary>
    private const string Logged = "NullAnalyticsProvider - LogEvent : ";

    /// <summary>
    /// The scene's name alone is not enough, as the transition into it may still be running. With
    /// no controller yet the comparison with true gives false.
    /// </summary>
    private static bool Settled(string scene) => Scenes.Active.Name == scene && GameMainController.instance?.SceneTranstionFinished == true;

    /// <summary>
    /// Reaches into the running game's injector, so it works only from within a step, while a
    /// context root exists.
    /// </summary>
    private static GameRecordStateModel Record =>
        SceneObject.FindFirst<ContextRoot>()!.GameRoot!.Context!.Injection.GetInstance<GameRecordStateModel>();

    /// <summary>
    /// Calls the click handler directly, with no pointer event. It throws where there is no title,
    /// so callers wait for the opening scene to settle first.
    /// </summary>
    private static void PressStart() => SceneObject.FindFirst<GameCoverPageManager>()!.m_UIStart!.Get<PavoUIButtonView>()!.OnPointerClick(null!);

    // Runs the game as the program does, in the given data folder, until the frame step says it is done; a shown window
    // takes the keys xdotool sends.
    private static MemoryLogSink Launch(string dataFolder, int frames, Func<RaylibBackend, int, bool> step, bool hidden = true)
    {
        var lines = new MemoryLogSink();
        WindowSupport.InDataFolder(dataFolder, () =>
        {
            var backend = new RaylibBackend();
            using var host = AppHost.Create(backend, new RaylibInput());
            // Added before the boot, so the lines logged while booting are caught too. The sink
            // outlives the host and is read after the run.
            host.Log.AddSink(lines);
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: hidden, FrameLimit: frames, AfterFrame: frame =>
            {
                // A release build keeps warnings only; the checks read the analytics lines, so every build keeps them here.
                Log.Filter = LogType.Message;
                // A step that never returns true lets the run end at its frame limit without an
                // error, so each caller checks afterwards how far it got.
                if (step(backend, frame)) HostInfo.Quit();
            }));
        });
        return lines;
    }

    private static int Count(MemoryLogSink lines, string message) => lines.Entries.Count(e => e.Message == message);

    [SkippableFact]
    public void A_fresh_player_sees_the_intro_once_and_starts_straight_to_the_map_on_the_next_launch()
    {
        WindowSupport.RequireWindow();
        var titleShot = WindowSupport.ScreenshotPath("title");
        var bubbleShot = WindowSupport.ScreenshotPath("title-intro-bubble");
        // Shots of an earlier run must go: a file's existence is later taken as proof that this
        // run made it.
        foreach (var path in new[] { titleShot, bubbleShot }) if (File.Exists(path)) File.Delete(path);
        var fresh = WindowSupport.FreshDataFolder();

        var (coverAt, shotAt, bubbleAt, pressed) = (-1f, -1, -1f, false);
        var choiceAt = -1f;
        (bool Seen, int Age, string Shown) record = default;
        var first = Launch(fresh, FrameLimit, (backend, frame) =>
        {
            if (coverAt < 0 && Settled(GameBoot.OpeningScene)) coverAt = Clocks.FrameTime;
            if (coverAt < 0) return false;
            if (shotAt < 0 && Clocks.FrameTime >= coverAt + 1.5f)
            {
                shotAt = frame;
                backend.RequestScreenshot(titleShot);
            }
            // The press waits until the third frame after the request, say 103 for a shot asked
            // for in 100, so the picture shows the title and not what the press sets off.
            if (!pressed && shotAt > 0 && frame > shotAt + 2)
            {
                pressed = true;
                PressStart();
            }
            // The first run asks for her country before the intro goes on; she keeps the one offered.
            var countryChoice = SceneObject.FindFirst<Game.Map.Rankings.SelectCountryPopup>();
            // The time is forgotten whenever the popup is away, so the two seconds count from its
            // appearance. Seen at 12.0, it is answered from the first frame past 14.0, and again
            // each frame until it is gone.
            if (countryChoice == null) choiceAt = -1;
            else if (choiceAt < 0) choiceAt = Clocks.FrameTime;
            else if (Clocks.FrameTime > choiceAt + 2)
                countryChoice.Object.GetAllInChildren<PavoUIButtonView>().First(b => b.selfButtonName == Game.Map.Rankings.SelectCountryPopup.OkName).OnPointerClick(null!);
            var player = SceneObject.FindFirst<GameCoverPagePlayerControl>();
            if (bubbleAt < 0 && player != null && player.introAnimEnd) bubbleAt = Clocks.FrameTime;
            if (bubbleAt > 0 && Clocks.FrameTime >= bubbleAt + 2 && !File.Exists(bubbleShot))
            {
                backend.RequestScreenshot(bubbleShot);
                // The file may not be there yet in the next frames, so its absence cannot stop a
                // second request. No frame time reaches the largest float, so this does, and being
                // positive it also keeps the moment from being set again.
                bubbleAt = float.MaxValue;
            }
            if (!pressed || !Settled(MapScene)) return false;
            var saved = Record;
            // Read in the last frame before quitting, while the game's context is still alive.
            record = (saved.GetBool(GameCoverPageManager.IntroFlagKey), saved.GetInt(GameMainController.AgeGateAgeKey), saved.GetString(GameMainController.AgeGatePopupKey));
            return true;
        });

        Assert.True(pressed, "the title was never reached");
        foreach (var path in new[] { titleShot, bubbleShot })
        {
            Assert.True(File.Exists(path), $"{path} was not taken");
            // A blank picture has one colour and a plain gradient few; more than 200 means real
            // art was drawn.
            Assert.True(Png.Decode(File.ReadAllBytes(path)).Pixels.Distinct().Count() > 200, $"{path} is nearly blank");
        }
        // Had the map never been reached, the record would still be its default of false, 0 and
        // null and fail here.
        Assert.Equal((true, GameCoverPageManager.SeededAge, GameMainController.AgeGatePopupKey), record);
        Assert.Equal(1, Count(first, Logged + GameCoverPagePlayerControl.IntroStarted));
        Assert.Equal(1, Count(first, Logged + GameCoverPagePlayerControl.IntroCompleted));

        // The button starts out as Intro, the wrong answer, so a title that never came up fails
        // the check on it. The same data folder is used again, which is what makes this a second
        // launch.
        var (startId, startedAt, mapAt, introing) = (PavoUIButtonId.Intro, -1f, -1f, false);
        var second = Launch(fresh, SecondLaunchFrames, (_, _) =>
        {
            if (startedAt < 0 && Settled(GameBoot.OpeningScene))
            {
                startId = SceneObject.FindFirst<GameCoverPageManager>()!.m_UIStart!.Get<PavoUIButtonView>()!.selfButtonId;
                startedAt = Clocks.FrameTime;
                PressStart();
            }
            // Gathered over all frames, so an intro that ran only briefly still counts.
            introing |= SceneObject.FindFirst<GameCoverPageManager>()?.mIsIntroing == true;
            if (startedAt < 0 || !Settled(MapScene)) return false;
            mapAt = Clocks.FrameTime;
            return true;
        });

        Assert.Equal(PavoUIButtonId.CoverPage_Start, startId);
        Assert.False(introing, "the second launch played the intro");
        // A map never reached leaves mapAt at -1 and the difference below zero. Start at 6.0 and
        // map at 11.5 give 5.5, which passes.
        Assert.InRange(mapAt - startedAt, 0, 10);
        Assert.Equal(0, Count(second, Logged + GameCoverPagePlayerControl.IntroStarted));
    }

    [SkippableFact]
    public void The_age_picker_opened_over_the_title_shows_its_wheel_on_the_dash_row()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("age-picker",
            () => GameMainController.instance!.ShowPopup(GameMainController.AgeGatePopupPath, IModalMaskType.NonMasked), 1);
        Assert.True(Png.Decode(File.ReadAllBytes(shot)).Pixels.Distinct().Count() > 200, $"{shot} is nearly blank");
    }

    // Sends one Escape press to the game's window and does not wait: the frame loop must go on to read it.
    private static Process PressEscape() => Process.Start(new ProcessStartInfo("bash",
        ["-c", "id=$(xdotool search --sync --name '^Skater Star$' | head -n 1); xdotool windowfocus \"$id\"; xdotool keydown Escape; sleep 0.1; xdotool keyup Escape"]))!;

    // The intro and the country choice of a first run offer no way back: Escape there is taken and the game goes on.
    [SkippableFact]
    public void Escape_during_the_intro_and_on_the_country_popup_leaves_the_game_running()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var fresh = WindowSupport.FreshDataFolder();
        var (pressed, introEscapes, popupEscapes, popupAt, reachedMap, quitByTest) = (false, 0, 0, -1f, false, false);
        var keys = new List<Process>();
        var lastEscape = -10f;
        // One press at a time: the earlier key processes must have ended and 1.5 seconds gone by.
        // Starting lastEscape at -10 makes the first press due at once.
        bool EscapeDue() => keys.All(k => k.HasExited) && Clocks.FrameTime > lastEscape + 1.5f;
        void Escape()
        {
            lastEscape = Clocks.FrameTime;
            keys.Add(PressEscape());
        }

        Launch(fresh, FrameLimit, (_, _) =>
        {
            if (!pressed && Settled(GameBoot.OpeningScene))
            {
                pressed = true;
                PressStart();
                return false;
            }
            if (!pressed) return false;
            var popup = SceneObject.FindFirst<Game.Map.Rankings.SelectCountryPopup>();
            var intro = SceneObject.FindFirst<GameCoverPageManager>()?.mIsIntroing == true;
            // Escape is sent only while the intro plays with no popup over it, twice at most; the
            // check after the run wants both.
            if (popup == null && intro && introEscapes < 2 && EscapeDue())
            {
                introEscapes++;
                Escape();
            }
            if (popup != null && popupAt < 0) popupAt = Clocks.FrameTime;
            // For a popup seen at 20.0 the presses come after 21.5 and 23.0 and the OK after 24.5
            // at the earliest. A popup closed by the first Escape would leave the count at 1 and
            // fail the test.
            if (popup != null && Clocks.FrameTime > popupAt + 1.5f && popupEscapes < 2 && EscapeDue())
            {
                popupEscapes++;
                Escape();
            }
            if (popup != null && popupEscapes == 2 && EscapeDue())
                popup.Object.GetAllInChildren<PavoUIButtonView>().First(b => b.selfButtonName == Game.Map.Rankings.SelectCountryPopup.OkName).OnPointerClick(null!);
            if (!Settled(MapScene)) return false;
            reachedMap = true;
            quitByTest = true;
            return true;
        }, hidden: false);
        foreach (var key in keys) key.WaitForExit();

        Assert.Equal(2, introEscapes);
        Assert.Equal(2, popupEscapes);
        // Both flags are set only on the map, so a run ended by Escape or by the frame limit
        // leaves them false.
        Assert.True(reachedMap && quitByTest, "the game ended before the first-time flow reached the map");
    }

    // The program itself, started fresh; Escape on its title ends it as a phone's back key would, with success. The
    // native release runs it too, so a member its compiler left out cannot ship unseen.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_on_the_title_ends_the_program_with_exit_code_zero(bool published)
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var fresh = WindowSupport.FreshDataFolder();
        var start = published ? WindowSupport.PublishedProgram(fresh) : WindowSupport.BuiltProgram(fresh);
        using var game = Process.Start(start)!;
        // Set from the thread that reads the output and awaited by the test.
        var titleShown = new TaskCompletionSource();
        var backKeyLogged = false;
        DataReceivedEventHandler watch = (_, e) =>
        {
            // Data is null when a stream ends, which counts as no match. The end of the line is
            // compared, so whatever the log puts before the message does not matter.
            backKeyLogged |= e.Data?.EndsWith(Logged + GameCoverPageManager.BackKeyEvent, StringComparison.Ordinal) == true;
            if (e.Data?.Contains("SceneManager:loaded scene " + GameBoot.OpeningScene, StringComparison.Ordinal) == true) titleShown.TrySetResult();
        };
        // The log goes to the error stream; either stream may carry it.
        game.OutputDataReceived += watch;
        game.ErrorDataReceived += watch;
        // Reading starts only once the handlers are attached, so no line is missed. Both streams
        // are drained, since a full pipe would block the game.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            if (WindowSupport.IsDebugBuild)
            {
                Assert.True(titleShown.Task.Wait(TimeSpan.FromSeconds(60)), "the title never loaded");
            }
            else
            {
                // A release build does not log the scene loads: wait for its window.
                using var window = Process.Start(new ProcessStartInfo("bash", ["-c", "timeout 60 xdotool search --sync --name '^Skater Star$'"]))!;
                window.WaitForExit();
                // The timeout command returns 124 when its minute runs out, so zero means the
                // window was found.
                Assert.Equal(0, window.ExitCode);
            }
            Assert.False(game.HasExited, "the program ended before Escape");
            // Escape goes again until the program ends: the title takes it once it is up and ready, however long the
            // loading screen and the title's first moments take on a busy machine; elsewhere it ends nothing. The search
            // for its window gives up after a while: a program that closed its window after the last check never shows
            // it again.
            for (var press = 0; press < EscapePresses && !game.HasExited; press++)
            {
                // With no window found the script ends with 0 and sends nothing, and the loop
                // looks again whether the program has ended.
                using var key = Process.Start(new ProcessStartInfo("bash",
                    ["-c", "id=$(timeout 10 xdotool search --sync --name '^Skater Star$' | head -n 1); [ -n \"$id\" ] || exit 0; xdotool windowfocus \"$id\"; xdotool keydown Escape; sleep 0.2; xdotool keyup Escape"]))!;
                key.WaitForExit();
                // Returns as soon as the program ends, otherwise after the gap, and then the next
                // press follows.
                game.WaitForExit(EscapeGap);
            }
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "Escape did not end the program");
            output.WriteLine($"exit code {game.ExitCode}");
            Assert.Equal(0, game.ExitCode);
            // The wait with a time limit can return before the last output is handled; this one
            // also waits for both streams to end, so backKeyLogged is final when it is read.
            game.WaitForExit();
            Assert.True(backKeyLogged || !WindowSupport.IsDebugBuild, "the back key's event was not logged");
        }
        finally
        {
            // A failed check leaves the program running, and disposing the Process object would
            // not end it.
            if (!game.HasExited) game.Kill();
        }
    }
}
