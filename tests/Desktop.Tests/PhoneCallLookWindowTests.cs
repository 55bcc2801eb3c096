/*
 * Runs one call per name as a list of steps for MenuScreenshot.TakeShown, where each step pairs a
 * condition with, in many cases, an action. Conditions come in twos: the first waits until a thing
 * is there and the pointer is idle, the second until it has settled, and only then is it clicked
 * or read. The helpers look the popup up again at each use, so they answer null or false until it
 * exists. The lines read on the way are kept in locals and checked after the run.
 */
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Loading;
using Game.Phone;
using Game.Phone.Contacts;
using Game.Scenes.Transitions;
using Game.Show.Mode;
using Xunit.Abstractions;

namespace Desktop.Tests;

// The invitation call of a pair cover shoot, played by the real pointer, with a short and a long name for her: both
// frames in place with her portrait and his, and each line in its box.
[Collection(WindowCollection.Name)]
public class PhoneCallLookWindowTests(ITestOutputHelper output)
{
    private static GameContactPopup? Phone => SceneObject.FindFirst<GameContactPopup>();

    private static GameContactCallCtrl? Call => Phone?.m_CallCtrl;

    /// <summary>
    /// Entries are null while the popup or a part of it is missing. The last one follows the
    /// current talk box, so the same list serves for her line and for his.
    /// </summary>
    private static IEnumerable<SceneObject?> Frames() =>
        [Call?.m_GirlRawImage?.Object, Call?.m_BoyRawImage?.Object, Call?.m_GirlAvatarImage?.Object, Call?.m_BoyAvatarImage?.Object, Call?.mCurCallTalkCtrl?.m_TalkRoot];

    /// <summary>
    /// Both tests are needed: the box must be visible and also be the one the call is now on.
    /// </summary>
    private static bool Speaking(GameContactCallTalkCtrl? box) => box?.m_TalkRoot?.ActiveInTree == true && Call?.mCurCallTalkCtrl == box;

    [SkippableTheory]
    [InlineData("Mia")]
    [InlineData("Anastasia-Marie")]
    public void The_invitation_call_shows_both_frames_whole_with_her_line_and_his(string name)
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        using var pointer = new XdoPointer();
        // Keeps the pictures of the two cases apart: "Mia" has 3 letters and gives "short",
        // "Anastasia-Marie" has 15 and gives "long".
        var tag = name.Length > 5 ? "long" : "short";
        var (girlLine, boyLine) = ("", "");
        MenuScreenshot.TakeShown("call-invite-" + tag + "-boy",
            new("the contacts", () => GameContactData.Instance != null && GameMainController.instance?.gameData != null, () =>
            {
                SceneStart.PastFirstFlow();
                // The name and Kevin's unlocked state are set before the scene is asked for, so
                // the shoot starts with both in place.
                GameMainController.instance!.gameData!.curCharacterName = name;
                GameContactData.Instance!.GetRoleData(ContactRoleName.Kevin)!.isNewUnLock = ContactNewUnlockType.Unlocked;
                GameContactData.Instance.Save();
                new SceneStart(GameSceneID.CoverShoot).AfterFrame();
            }),
            new("the mode popup", () => SceneObject.FindFirst<ChooseSkatingModePopup>()?.m_CoupleButton != null
                && SceneObject.FindFirst<GameLoadingManager>() == null && SceneObject.FindFirst<SceneTransition>() == null),
            new("the mode popup at rest", ShotStates.Settled(() => [SceneObject.FindFirst<ChooseSkatingModePopup>()?.m_CoupleButton?.Object]),
                () => pointer.Click(SceneObject.FindFirst<ChooseSkatingModePopup>()!.m_CoupleButton!.Object)),
            new("the phone", () => !pointer.Busy && Phone?.m_CallBtn?.Object.ActiveInTree == true),
            new("the phone at rest", ShotStates.Settled(() => [Phone?.m_CallBtn?.Object, Phone?.CurrentCard?.Object]), () => pointer.Click(Phone!.m_CallBtn!.Object)),
            new("her line", () => !pointer.Busy && Speaking(Call?.m_GirlTalkCtrl)),
            new("her line at rest", ShotStates.Settled(Frames), () =>
            {
                // Her text is read before the click, since the click moves the call on to his
                // line.
                girlLine = Call!.m_GirlTalkCtrl!.m_TalkContentText!.Text;
                pointer.Click(Call.m_GirlTalkCtrl.m_TalkBackgroundRectTransform!.Object);
            }, Shot: "call-invite-" + tag + "-girl"),
            new("his line", () => !pointer.Busy && Speaking(Call?.m_BoyTalkCtrl)),
            new("his line at rest", ShotStates.Settled(Frames), () => boyLine = Call!.m_BoyTalkCtrl!.m_TalkContentText!.Text));
        foreach (var error in pointer.Errors) output.WriteLine(error);
        output.WriteLine(girlLine + " | " + boyLine);

        // Both start as empty strings, so a line that was never read fails here.
        Assert.NotEmpty(girlLine);
        Assert.NotEmpty(boyLine);
    }
}
