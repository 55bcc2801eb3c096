/*
 * Plays the whole app through a state machine: the callback given to DesktopRunner.Run looks at
 * the current Stage after a frame and, once that stage's condition holds, clicks or measures and
 * moves on. The stage, its start time, the pictures asked for and the measured values are captured
 * locals, so they outlast the host and are asserted after the run. A stage relies on what the one
 * before it left on screen, so their order matters. At the end the saved cover is compared with
 * its own area of the preview screenshot.
 */
using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Engine.Testing;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Phone;
using Game.Phone.Contacts;
using Game.Phone.CoverShoot;
using Game.Show.Mode;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A pair cover shoot played by the real pointer and saved: the saved cover is the picture the result shows, and the
// girl comes back whole to the map's avatar and to the call screen of the next boy's first call.
[Collection(WindowCollection.Name)]
public class CoverPairWindowTests(ITestOutputHelper output)
{
    // Difference of block mean colours (0-255) allowed in any of the 8 × 6 blocks; a blank or another shot is far beyond.
    public const float BlockThreshold = 6;
    /// <summary>
    /// Bounds a run whose stage never gets its condition; the first assertion after the run then
    /// names the stage it was stuck in.
    /// </summary>
    private const int FrameLimit = 9000;
    private const float SettleSeconds = 1.5f;
    private const float PresentedSeconds = 2.5f;

    /// <summary>
    /// The order of play. The switch only moves forward, at most one stage a frame, and Shooting
    /// stays where it is, click after click, until the result popup is there.
    /// </summary>
    private enum Stage { Entering, Mode, Phone, Covers, Shooting, Result, Presented, Preview, Saving, Map, Call, Done }

    [SkippableFact]
    public void A_pair_cover_saved_by_the_pointer_is_the_shown_shot_and_the_girl_comes_back_whole()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var shots = new[] { "cover-pair-shooting", "cover-pair-preview", "cover-pair-map", "cover-pair-call" }.ToDictionary(n => n, WindowSupport.ScreenshotPath);
        // Shot takes a file's existence as the sign that its picture is written, so one left by an
        // earlier run would let a stage pass before its picture was taken.
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var pointer = new XdoPointer();
        var (stage, since, contactsSet) = (Stage.Entering, 0f, false);
        var taken = new HashSet<string>();
        var region = default(RectInt);
        // NaN until the map stage measures the girl, so a value never taken cannot pass for the 0
        // asserted below.
        var (saved, shotsTaken, rootX) = ("", 0, float.NaN);
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.CoverShoot);
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    SceneStart.PastFirstFlow();
                    // Kevin met, so the pair can be chosen; Evan about to call, so the call screen comes up on the map.
                    if (!contactsSet && GameContactData.Instance is { } contacts)
                    {
                        // Set once only: repeated after later frames, it would put Evan back to
                        // CanUnlock and overwrite what the game has changed since.
                        contactsSet = true;
                        contacts.GetRoleData(ContactRoleName.Kevin)!.isNewUnLock = ContactNewUnlockType.Unlocked;
                        contacts.GetRoleData(ContactRoleName.Evan)!.isNewUnLock = ContactNewUnlockType.CanUnlock;
                        contacts.Save();
                    }
                    start.AfterFrame();
                    // No stage is judged or left while the pointer is still at work, so a click is
                    // finished before the next condition is looked at.
                    if (pointer.Busy) return;
                    var now = Clocks.FrameTime;
                    var main = GameMainController.instance;
                    var manager = GameCoverShootSceneManager.Instance;
                    // Restarts the clock that Settled reads, so a stage's wait counts from the
                    // frame it was entered.
                    void Next(Stage to) => (stage, since) = (to, now);
                    bool Settled(float seconds = SettleSeconds) => now > since + seconds;
                    // Asks for the picture on the first call only and answers whether its file
                    // exists yet. As a case guard it is false until then, so the stage is tried
                    // again the next frame; it stands after Settled in the guards, so nothing is
                    // asked for before the rest is over.
                    bool Shot(string name)
                    {
                        if (taken.Add(name)) backend.RequestScreenshot(shots[name]);
                        return File.Exists(shots[name]);
                    }
                    var phone = SceneObject.FindFirst<GameContactPopup>();
                    switch (stage)
                    {
                        case Stage.Entering when manager != null && SceneObject.FindFirst<ChooseSkatingModePopup>() != null:
                            Next(Stage.Mode);
                            break;
                        case Stage.Mode when Settled():
                            pointer.Click(SceneObject.FindFirst<ChooseSkatingModePopup>()!.m_CoupleButton!.Object);
                            Next(Stage.Phone);
                            break;
                        case Stage.Phone when phone?.m_CloseBtnObject is { ActiveInTree: true } close && Settled(2.5f):
                            pointer.Click(close);
                            Next(Stage.Covers);
                            break;
                        case Stage.Covers when SceneObject.FindFirst<CSStartPopup>() is { } covers && Settled(3):
                            pointer.Click(covers.csitems.Single(i => i.m_PhotoID == CoverPhotoID.CS_Cover_01).Object);
                            Next(Stage.Shooting);
                            break;
                        // Inactive popups are searched too, so a cover choice that is hidden but
                        // not yet gone still holds the shutter back, as does a shot still being
                        // taken.
                        case Stage.Shooting when SceneObject.FindFirst<CSStartPopup>(includeInactive: true) == null && manager is { isPhotoShot: false } && Settled():
                            if (SceneObject.FindFirst<CSResultPopup>() != null)
                            {
                                Next(Stage.Result);
                                break;
                            }
                            // Only the first click waits for the picture of the shooting view; the
                            // return leaves the count at 0, so the next frame comes here again.
                            if (shotsTaken == 0 && !Shot("cover-pair-shooting")) return;
                            shotsTaken++;
                            pointer.Click(manager.m_ShotButton!);
                            // The stage does not change, so the wait is restarted by hand: a click
                            // at 20 s lets the next one come after 21.5 s.
                            since = now;
                            break;
                        case Stage.Result when Settled(3):
                            pointer.Click(SceneObject.FindFirst<CSResultPopup>()!.mBtnOk!.Object);
                            Next(Stage.Presented);
                            break;
                        case Stage.Presented when Settled(PresentedSeconds):
                            var result = SceneObject.FindFirst<CSResultPopup>()!;
                            // The window area of the chosen picture, measured at rest just before
                            // the preview is taken, so that it cuts the same picture out of that
                            // screenshot later.
                            region = PhotoSaveWindowTests.OnScreen(result.m_SelectedItem!.m_Image!.Object);
                            // The path is asked for while the cover shoot's manager is at hand;
                            // the save click leads on to the map scene.
                            saved = manager!.GetPhotoPath(result.m_SelectedItem.m_PhotoID);
                            Next(Stage.Preview);
                            break;
                        case Stage.Preview when Shot("cover-pair-preview"):
                            pointer.Click(SceneObject.FindFirst<CSResultPopup>()!.mBtnSave!.Object);
                            Next(Stage.Saving);
                            break;
                        // The scene's name alone is not enough: the transition must have finished
                        // too before the map's wait begins.
                        case Stage.Saving when Scenes.Active.Name == GameSceneID.Map.GetSceneName() && main?.SceneTranstionFinished == true:
                            Next(Stage.Map);
                            break;
                        case Stage.Map when Settled(3) && Shot("cover-pair-map"):
                            var girl = Game.Character.GamePlayerDressController.Instance!.mCharacterTrans!;
                            // Kept for the assertion after the run, since the avatar is only at
                            // hand while the app is running.
                            rootX = girl.FindNode(Game.Art.DollProportions.Root, true)!.LocalPosition.X;
                            pointer.Click(SceneObject.FindFirst<GameMapSceneManager>()!.m_PhoneBtn!.Object);
                            Next(Stage.Call);
                            break;
                        case Stage.Call when phone?.m_CallCtrl?.mCurCallTalkCtrl != null && Settled(1) && Shot("cover-pair-call"):
                            Next(Stage.Done);
                            break;
                        // Reached a frame after the call's picture is on disk; quitting ends the
                        // run well before its frame limit.
                        case Stage.Done:
                            HostInfo.Quit();
                            break;
                    }
                }));
            }
            finally
            {
                pointer.Dispose();
            }
        });
        // Written before the assertions, so that a failed run still shows what went wrong with the
        // pointer.
        foreach (var error in pointer.Errors) output.WriteLine(error);

        Assert.Equal(Stage.Done, stage);
        // Compared to three decimals: an offset of 0.0004 passes, one of 0.0006 does not.
        Assert.Equal(0, rootX, 3);
        Assert.True(File.Exists(saved), "no cover was saved: " + saved);
        var picture = Png.Decode(File.ReadAllBytes(saved));
        var preview = Png.Decode(File.ReadAllBytes(shots["cover-pair-preview"]));
        // Copied beside the screenshots before the colour checks, so that a cover which fails them
        // can still be looked at.
        File.Copy(saved, WindowSupport.ScreenshotPath("cover-pair-file"), overwrite: true);
        Assert.True(PictureMatch.Colours(picture) > 100, "the saved cover is nearly one colour");
        var worst = PictureMatch.WorstBlock(preview, region, picture);
        output.WriteLine($"worst block difference {worst:0.00}");
        Assert.InRange(worst, 0, BlockThreshold);
    }
}
