/*
 * Walks the gym from its grade popup to the closing suggestion by running a fixed table of steps
 * against a hidden window. After each frame the callback tests the current step's condition,
 * performs its action once it holds, and either moves on or freezes the clock while a screenshot
 * is taken. Actions call the game's objects and signals directly, without a pointer. The steps
 * depend on the state left by those before them, so their order matters. Afterwards the test
 * checks that all steps ran and all pictures exist, and reads pixels from two of them.
 */
using App;
using Engine.Core;
using System.Numerics;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.Art;
using Game.Care;
using Game.Care.Gym;
using Game.GameCore;
using Raylib_cs;

namespace Desktop.Tests;

// The gym in the window, stepped by what it shows, never by the clock: each step waits for a state, acts as the
// player would and, for a picture, stills the game at time scale 0 before the shot.
[Collection(WindowCollection.Name)]
public class GymWindowTests
{
    /// <summary>
    /// A condition that never comes true ends the run here, and the test then names the step it was
    /// waiting for.
    /// </summary>
    private const int FrameLimit = 6000;
    private const int ShotFrames = 3;

    /// <summary>
    /// Ready is asked once a frame until it holds, then Act runs once. Without a Shot the next step
    /// is looked at in the following frame.
    /// </summary>
    private sealed record Step(string Name, Func<bool> Ready, Action Act, string? Shot = null);

    private static GYMSceneManager? Manager => SceneObject.FindFirst<GYMSceneManager>();

    private static DanceSceneDoubleButton? Pair => SceneObject.FindFirst<DanceSceneDoubleButton>();

    private static DanceSceneButton? Single => SceneObject.FindFirst<DanceSceneButton>();

    /// <summary>
    /// A missing prompt or ring reads as 9, far above the 0.6 at which the singles are tapped, so
    /// it counts as not yet closed in.
    /// </summary>
    private static float Ring(SceneObject? target) => target?.Transform.Parent?.Find(DancePromptEffects.RingChild)?.LocalScale.X ?? 9;

    private static string State => Manager?.charaterAnimator?.GetCurrentState(0).Name ?? "";

    /// <summary>
    /// Offsets from the middle of the 1280 by 720 window, with y upwards. They serve both as the
    /// number of places to fill and as the spots to look at in the picture.
    /// </summary>
    private static readonly (float X, float Y)[] FivePlaces = [(177, 116), (-235, 104), (171, -211), (-246, -186), (-15, -55)];

    private static readonly Step[] Steps =
    [
        new("grade popup", () => Manager?.charaterAnimator != null && SceneObject.FindFirst<GymGradeBtnView>() != null && SceneObject.FindFirst<Game.GameCore.Loading.GameLoadingManager>() == null, () => { }, "gym-grade"),
        new("pick Normal", () => true, () => SceneObject.FindAll<GymGradeBtnView>().First(b => b.grade == GYMGrade.Normal).ClosePopup()),
        new("how-to panel", () => SceneObject.FindActive(GYMSceneManager.DescCloseButton) != null, () => { }, "gym-howto"),
        new("begin", () => true, () => PavoSignals.pavoUIButtonNameSignal.Dispatch(GYMSceneManager.DescCloseButton)),
        new("count-down", () => SceneObject.FindActive(GymScene.CountDownName) != null, () => { }, "gym-countdown"),
        // Once she jumps, a single and a double prompt as the loop makes them, beside whatever it has made already.
        // Five singles in a row take the five places around her, whatever the loop has made beside them.
        new("prompts", () => State == GYMJumpGame.Running, () =>
        {
            // The singles made so far are removed after the double prompt is added, so those
            // counted afterwards come from the picks below.
            Manager!.GenerButton(ButtonType.Double, GymGrades.Row(GYMGrade.Normal).RingSpeed);
            foreach (var single in SceneObject.FindAll<DanceSceneButton>()) EngineObject.DestroyNow(single.Object);
            // A place is never drawn again within three picks, so five in a row may still miss one: a repeat goes.
            var places = new HashSet<Vector2>();
            // The set keeps each position once, so the loop ends at five different places, or
            // after 30 picks at the latest so that it cannot hang.
            for (var i = 0; i < 30 && places.Count < FivePlaces.Length; i++)
            {
                // GenerButton's prompt is found by comparing with those present before the call;
                // Single throws unless exactly one is new.
                var before = SceneObject.FindAll<DanceSceneButton>().ToHashSet();
                Manager.GenerButton(ButtonType.One, GymGrades.Row(GYMGrade.Normal).RingSpeed);
                var made = SceneObject.FindAll<DanceSceneButton>().Single(p => !before.Contains(p));
                if (!places.Add(((Engine.UI.UiRect)made.Transform).AnchoredPosition)) EngineObject.DestroyNow(made.Object);
            }
        }),
        new("five places", () => SceneObject.FindAll<DanceSceneButton>().Count() == FivePlaces.Length, () => { }, "gym-places"),
        new("tap the singles", () => Ring(Single?.mButtonObj) < 0.6f, () =>
        {
            // The next step waits for mScorePerfect to show, so this tap has to come when the ring
            // has closed in below 0.6, not as soon as the prompts appear.
            foreach (var single in SceneObject.FindAll<DanceSceneButton>()) single.ButtonDown(single.mButtonObj);
        }),
        new("in play", () => Single?.mScorePerfect?.ActiveInTree == true && Pair != null && State == GYMJumpGame.Running && Manager!.charaterAnimator!.Transform.LocalPosition.Y > 0.15f, () => { }, "gym-play"),
        new("pause", () => true, () => PavoSignals.pavoUIButtonNameSignal.Dispatch(GYMSceneManager.PauseButton)),
        new("paused", () => Clocks.TimeScale == 0, () => { }, "gym-pause"),
        new("resume", () => true, () => PavoSignals.pavoUIButtonNameSignal.Dispatch(GYMSceneManager.PlayButton)),
        new("balance", () => Clocks.TimeScale == 1, () => Manager!.charaterAnimator!.Play(GYMBalanceGame.Running, 0, 0.25f)),
        new("balancing", () => State == GYMBalanceGame.Running, () => { }, "gym-balance"),
        new("spin", () => true, () => Manager!.charaterAnimator!.Play(GYMRotateGame.Running, 0, 0.15f)),
        new("spinning", () => State == GYMRotateGame.Running, () => { }, "gym-spin"),
        // The last hit: progress from 99 to the end, and the bar filled by the coins of the training before it.
        new("finish", () => true, () =>
        {
            // The score must stand at 99 before the click signal goes out, so that this hit is the
            // one that ends the training, which the next step waits for as the Over state.
            Manager!.goldScore = 99;
            PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(97);
            PavoSignals.GymClickButtonSignal.Dispatch(80, Manager.Transform.Position);
        }),
        new("the end", () => Manager!.gameState == GYMGameState.Over && Manager.nextButton!.Transform.LocalScale.X > 0.9f && State == GYMRotateGame.Winning, () => { }, "gym-end"),
        new("the suggestion", () => SceneObject.FindFirst<Game.GameCore.Rewards.GameFinishedStarView>() == null && Manager!.btmTalk!.Transform.LocalPosition.Y > -1, () => { }, "gym-suggestion"),
    ];

    [SkippableFact]
    public void The_gym_shows_its_grade_popup_count_down_prompts_pause_the_girls_moves_and_the_end()
    {
        WindowSupport.RequireWindow();
        // Keyed by shot name, so two steps with the same name would throw here.
        var paths = Steps.Where(s => s.Shot != null).ToDictionary(s => s.Shot!, s => WindowSupport.ScreenshotPath(s.Shot!));
        var shots = paths.Values.ToArray();
        // Pictures from an earlier run would satisfy the existence check at the end.
        foreach (var shot in shots) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        // A stillFrom of -1 means no picture is pending; otherwise it is the frame in which one
        // was requested.
        var (step, stillFrom) = (0, -1);
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Gym);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                start.AfterFrame();
                // The first test also protects the table lookup below, should another frame come
                // after the last step.
                if (step >= Steps.Length || Scenes.Active.Name != "Gym" || Manager == null) return;
                if (stillFrom >= 0)
                {
                    // Holds the still scene while the picture is taken: requested in frame 100, it
                    // is released in frame 103.
                    if (frame < stillFrom + ShotFrames) return;
                    // The pause step keeps time at 0, because the game's own pause set it and the
                    // play button must be what brings it back to 1 for "balance".
                    Clocks.TimeScale = Steps[step].Name == "paused" ? 0 : 1;
                    (stillFrom, step) = (-1, step + 1);
                    // The run quits only from this branch, so the last step in the table has to
                    // carry a shot.
                    if (step == Steps.Length) HostInfo.Quit();
                    return;
                }
                var current = Steps[step];
                if (!current.Ready()) return;
                current.Act();
                if (current.Shot == null)
                {
                    step++;
                    return;
                }
                // Time stops in the same frame in which the condition held, so the picture shows
                // that state and not a later one.
                Clocks.TimeScale = 0;
                backend.RequestScreenshot(paths[current.Shot]);
                stillFrom = frame;
            }));
        });

        // The message is built even when the check passes, so the index is tested before the name
        // is read.
        Assert.True(step == Steps.Length, $"stopped waiting for \"{(step < Steps.Length ? Steps[step].Name : "")}\"");
        foreach (var shot in shots) Assert.True(File.Exists(shot), $"{shot} was not taken");
        // A place is turned into a pixel from the centre (640, 360) with y flipped, then 40 lower
        // to miss the star: (177, 116) is read at (817, 284).
        MenuScreenshot.Inspect(paths["gym-places"], image =>
        {
            // Each place shows a pink button face below its star, wherever she stands between them.
            foreach (var (x, y) in FivePlaces)
                MenuScreenshot.AssertBetween(Shades.Darken(Palette.Pink, 0.25f), Shades.Lighten(Palette.Pink, 0.7f), Raylib.GetImageColor(image, 640 + (int)x, 360 - (int)y + 40), $"the prompt at ({x}, {y})");
        });
        MenuScreenshot.Inspect(paths["gym-play"], image =>
        {
            // The fixed pixel positions hold only for this window size.
            Assert.Equal((1280, 720), (image.Width, image.Height));
            MenuScreenshot.AssertBetween(GymArt.Wall, Engine.Maths.Color.White, Raylib.GetImageColor(image, 1270, 40), "the studio wall top right");
        });
    }
}
