/*
 * Walks through the phone as one list of steps given to MenuScreenshot.TakeShown: unlock Kevin,
 * enter the map, open the phone, visit the gifts and come back, then open the chat. Before most
 * clicks one step waits for the target to appear with the pointer idle, and a following one waits
 * for it to settle. In the chat the number of messages shown paces the clicks, so each emoji goes
 * out only after the one before it was answered.
 */
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Loading;
using Game.Map.WorldMap;
using Game.Phone;
using Game.Phone.Contacts;
using Game.Scenes.Transitions;
using Xunit.Abstractions;

namespace Desktop.Tests;

// Kevin's gifts and chat on the map's phone, played by the real pointer: the gift page with every name in its cell,
// then three emojis sent and answered fill the messages, which begin below the panel's back arrow.
[Collection(WindowCollection.Name)]
public class PhoneChatWindowTests(ITestOutputHelper output)
{
    private static GameContactPopup? Phone => SceneObject.FindFirst<GameContactPopup>();

    private static GameContactMsgRecordCtrl? Record => Phone?.m_MsgCtr?.m_MsgRecordCtrl;

    /// <summary>
    /// Gives an empty sequence while there is no gift page, so the step that waits for the gifts
    /// can call Any on it without a null check.
    /// </summary>
    private static IEnumerable<SceneObject?> Gifts() =>
        Phone?.m_GiftRoot?.GetAllInChildren<GameContactGiftItem>().Select(g => (SceneObject?)g.Object) ?? [];

    /// <summary>
    /// Needs the phone to be open, and exactly one button of the type below the message root:
    /// Single throws on none or on several.
    /// </summary>
    private static SceneObject Emoji(ContactMsgEmojiType type) =>
        Phone!.m_MsgRoot!.GetAllInChildren<GameContactMsgTalkEmojiButton>().Single(b => b.m_Type == type).Object;

    [SkippableFact]
    public void The_chat_shows_the_messages_below_the_back_arrow()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        using var pointer = new XdoPointer();
        // Sent in this order: the first by the step that waits for the chat to rest, the other two
        // by Send.
        var sent = new[] { ContactMsgEmojiType.Img_001, ContactMsgEmojiType.Img_003, ContactMsgEmojiType.Img_002 };
        // An emoji and its answer make two messages, so Send(1) waits for 2 and clicks the second
        // emoji, and Send(2) waits for 4 and clicks the third. The final wait is for 3 * 2 = 6.
        // The count is matched exactly, which relies on the chat starting empty.
        MenuScreenshot.Step Send(int i) => new($"message {i} answered", () => !pointer.Busy && Record?.Shown.Count == i * 2,
            () => pointer.Click(Emoji(sent[i])));
        MenuScreenshot.TakeShown("phone-chat",
            new("the contacts", () => GameContactData.Instance != null, () =>
            {
                SceneStart.PastFirstFlow();
                // Unlocked and saved before the map is asked for, so that Kevin is already a
                // contact when the phone opens.
                GameContactData.Instance!.GetRoleData(ContactRoleName.Kevin)!.isNewUnLock = ContactNewUnlockType.Unlocked;
                GameContactData.Instance.Save();
                new SceneStart(GameSceneID.Map).AfterFrame();
            }),
            new("the map", () => Engine.Scenes.Scenes.Active.Name == GameSceneID.Map.GetSceneName() && GameMainController.instance?.SceneTranstionFinished == true
                && SceneObject.FindFirst<GameLoadingManager>() == null && SceneObject.FindFirst<SceneTransition>() == null
                && SceneObject.FindFirst<GameMapSceneManager>() is { m_PhoneBtn: not null, playStatus: GameMapSceneManager.PlayStatus.Play }
                && GameMainController.instance.GetTouchEnable),
            new("the map at rest", ShotStates.Settled(() => [SceneObject.FindFirst<GameMapSceneManager>()!.m_PhoneBtn!.Object]),
                () => pointer.Click(SceneObject.FindFirst<GameMapSceneManager>()!.m_PhoneBtn!.Object)),
            new("the phone", () => !pointer.Busy && Phone?.m_MsgBtn?.Object.ActiveInTree == true),
            new("the phone at rest", ShotStates.Settled(() => [Phone?.m_GiftBtn?.Object]), () => pointer.Click(Phone!.m_GiftBtn!.Object)),
            new("the gifts", () => !pointer.Busy && Phone?.m_GiftRoot?.ActiveInTree == true && Gifts().Any()),
            new("the gifts at rest", ShotStates.Settled(Gifts), () => pointer.Click(Phone!.m_GiftBackBtn!.Object), Shot: "phone-gifts"),
            new("the boy again", () => !pointer.Busy && Phone?.m_GiftRoot?.ActiveInTree == false && Phone.m_MsgBtn?.Object.ActiveInTree == true),
            new("the boy at rest", ShotStates.Settled(() => [Phone?.m_MsgBtn?.Object]), () => pointer.Click(Phone!.m_MsgBtn!.Object)),
            new("the chat", () => !pointer.Busy && Phone?.m_MsgRoot?.ActiveInTree == true),
            new("the chat at rest", ShotStates.Settled(() => [Phone?.m_MsgBackBtn?.Object, Emoji(sent[0])]), () => pointer.Click(Emoji(sent[0]))),
            Send(1), Send(2),
            new("the last message answered", () => !pointer.Busy && Record?.Shown.Count == sent.Length * 2),
            new("the messages at rest", ShotStates.Settled(() => Record!.Shown.Select(m => (SceneObject?)m.Object))));
        // Puts the pointer's own errors in the test output, where they help to explain a click
        // that did not arrive.
        foreach (var error in pointer.Errors) output.WriteLine(error);
    }
}
