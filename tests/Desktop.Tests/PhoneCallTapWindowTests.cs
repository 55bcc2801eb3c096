/*
 * Plays the call as a state machine stepped by the AfterFrame callback of DesktopRunner.Run. On
 * each frame the callback collects the line on show, then, if the pointer is idle, lets the
 * current stage test its condition, act and pass to the next. The stage, its starting time and the
 * collected lines live in locals outside the callback, so they last between frames and can be
 * checked once the run is over. Reaching Done quits the host; otherwise the frame limit ends the
 * run.
 */
using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Phone;
using Game.Phone.Contacts;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A new boy's first call on the map, its lines ended by plain xdotool clicks: a double click on his line ends that line
// alone, her reply stays up until clicked, and then the call ends with him unlocked.
[Collection(WindowCollection.Name)]
public class PhoneCallTapWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Bounds a run in which some stage never gets its condition; the stage then is not Done and
    /// the first assertion shows where it stopped.
    /// </summary>
    private const int FrameLimit = 6000;
    /// <summary>
    /// How long the reply is left alone, in seconds, before the test looks whether it is still up.
    /// </summary>
    private const float StaysSeconds = 1.5f;

    /// <summary>
    /// Passed through in this order; the callback never goes back to an earlier stage.
    /// </summary>
    private enum Stage { Entering, Map, Ringing, BoyLine, Reply, ReplyStays, Ending, Done }

    [SkippableFact]
    public void A_double_click_on_a_call_line_ends_that_line_and_the_reply_waits_for_its_own_click()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var replyShot = WindowSupport.ScreenshotPath("phone-call-reply");
        // A picture left by an earlier run would pass for this one, because the file's existence
        // is what tells that the shot was taken.
        if (File.Exists(replyShot)) File.Delete(replyShot);
        var backend = new RaylibBackend();
        var pointer = new XdoPointer();
        var (stage, since, contactsSet, asked) = (Stage.Entering, 0f, false, false);
        var lines = new List<string>();
        var unlocked = false;
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Map);
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    SceneStart.PastFirstFlow();
                    if (!contactsSet && GameContactData.Instance is { } contacts)
                    {
                        // Set once only: writing these states on each frame would put Evan back to
                        // CanUnlock and wipe out the unlock that the call brings.
                        contactsSet = true;
                        contacts.GetRoleData(ContactRoleName.Kevin)!.isNewUnLock = ContactNewUnlockType.Unlocked;
                        contacts.GetRoleData(ContactRoleName.Evan)!.isNewUnLock = ContactNewUnlockType.CanUnlock;
                        contacts.Save();
                    }
                    start.AfterFrame();
                    var shown = SceneObject.FindFirst<GameContactPopup>()?.m_CallCtrl?.mCurCallTalkCtrl;
                    var line = shown?.m_TalkContentText?.Text;
                    // A line stays up for many frames but is added only when it differs from the
                    // last one kept, so two lines shown in turn give a count of 2. This comes
                    // before the pointer check so that lines are also caught while clicks are
                    // under way.
                    if (line != null && (lines.Count == 0 || lines[^1] != line)) lines.Add(line);
                    if (pointer.Busy) return;
                    var now = Clocks.UnscaledTime;
                    // Changes the stage and restarts its clock together, so each wait below counts
                    // from the moment its stage began.
                    void Next(Stage to)
                    {
                        (stage, since) = (to, now);
                        output.WriteLine($"{now:0.0} s: {to}");
                    }
                    switch (stage)
                    {
                        case Stage.Entering when ShotStates.SceneUp(GameSceneID.Map):
                            Next(Stage.Map);
                            break;
                        // The map takes taps once its opening work is done and it plays.
                        case Stage.Map when SceneObject.FindFirst<GameMapSceneManager>() is { playStatus: GameMapSceneManager.PlayStatus.Play }
                            && GameMainController.instance?.GetTouchEnable == true:
                            pointer.Click(SceneObject.FindFirst<GameMapSceneManager>()!.m_PhoneBtn!.Object);
                            Next(Stage.Ringing);
                            break;
                        // Needs both the talk box and half a second since the phone button was
                        // clicked.
                        case Stage.Ringing when shown != null && now > since + 0.5f:
                            Next(Stage.BoyLine);
                            break;
                        case Stage.BoyLine when now > since + 1:
                            // The two clicks fall on the spot where his line is. Only the first
                            // may count; if the second also ended the reply, the stay check below
                            // would find no box.
                            pointer.QuickClicks(XdoPointer.Centre(shown!.m_TalkBackgroundRectTransform!.Object), 2);
                            Next(Stage.Reply);
                            break;
                        case Stage.Reply when shown != null:
                            Next(Stage.ReplyStays);
                            break;
                        case Stage.ReplyStays when now > since + StaysSeconds:
                            // The reply went away by itself. Passing on without a picture lets the
                            // run finish, and the missing file then fails the test with its own
                            // message.
                            if (shown == null)
                            {
                                Next(Stage.Ending);
                                break;
                            }
                            if (!asked)
                            {
                                // The stage is entered again on later frames while the file is
                                // awaited, and the flag keeps the request to one.
                                asked = true;
                                backend.RequestScreenshot(replyShot);
                            }
                            // Holds the click back until the picture is on disk, so that the reply
                            // is still up when it is taken.
                            if (!File.Exists(replyShot)) return;
                            pointer.QuickClicks(XdoPointer.Centre(shown.m_TalkBackgroundRectTransform!.Object), 1);
                            Next(Stage.Ending);
                            break;
                        // The pattern also matches when there is no popup at all, so a closed
                        // phone counts as an ended call.
                        case Stage.Ending when SceneObject.FindFirst<GameContactPopup>() is not { isCalling: true }:
                            // Read while the host is still running; the assertion after the run
                            // uses this copy.
                            unlocked = GameContactData.Instance!.GetRoleData(ContactRoleName.Evan)!.isNewUnLock == ContactNewUnlockType.Unlocked;
                            Next(Stage.Done);
                            break;
                        case Stage.Done when now > since + 0.5f:
                            HostInfo.Quit();
                            break;
                    }
                }));
            }
            finally
            {
                // Runs even if the host throws; the errors gathered by the pointer are printed
                // after this.
                pointer.Dispose();
            }
        });
        foreach (var error in pointer.Errors) output.WriteLine(error);
        output.WriteLine(string.Join(" | ", lines));

        Assert.Equal(Stage.Done, stage);
        Assert.True(File.Exists(replyShot), "her reply was gone before it was clicked");
        // One line from him and one reply; a repeated or extra line would raise the count.
        Assert.Equal(2, lines.Count);
        Assert.Contains("Evan", lines[0], StringComparison.Ordinal);
        Assert.True(unlocked, "the call did not end with Evan unlocked");
    }
}
