/*
 * Builds the conversation from message items loaded into a grid, and answers the girl. Her
 * sentences and plain emojis are posted on the right and start a delayed answer. Game emojis go
 * another way: her item calls back with its result, the boy's item is posted, and its callback
 * leads to a reaction. mGirlSendCount joins these paths: it counts her messages whose answer is
 * still due. ShowText and ShowEmoji end in Layout, which trims, resizes and scrolls the list.
 */
using System.Collections;
using Engine.Injection;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Collections;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;
using static Game.Phone.ContactMsgEmojiType;

namespace Game.Phone.Contacts;

// The conversation: the girl's messages on the right, the boy's answers on the left, at most ten shown.
public class GameContactMsgRecordCtrl : GameView
{
    public const string LeftText = "ContactRecord/record_left_text";
    public const string RightText = "ContactRecord/record_right_text";
    public const string LeftEmoji = "ContactRecord/record_left_emoji";
    public const string RightEmoji = "ContactRecord/record_right_emoji";
    public const int MaxShown = 10;
    public const float AnswerDelay = 1;
    public const float ReactionDelay = 0.2f;
    public const float WinSentenceChance = 0.33f;
    public const float ScrollSeconds = 0.3f;

    [Inject] public SoundManager? soundManager;

    public UiScroll? mRecordScrollRect;
    public UiGrid? mRecordGrid;
    public int mGirlSendCount;
    public List<ContactMsgTextType> mNewGiftMsg = [ContactMsgTextType.Text_006, ContactMsgTextType.Text_007, ContactMsgTextType.Text_008];

    /// <summary>
    /// Answers and reactions started through Later; finished ones stay listed until Clear.
    /// </summary>
    private readonly List<Routine> _pending = [];

    private static GameContactData? Contacts => GameContactData.Instance;

    /// <summary>
    /// Read from the grid's children on each call, oldest first; children without the message
    /// component are left out.
    /// </summary>
    public IReadOnlyList<GameContactMsgRecordItemCtrl> Shown =>
        mRecordGrid == null ? [] : [.. Enumerable.Range(0, mRecordGrid.Transform.ChildCount).Select(i => mRecordGrid.Transform.GetChild(i).Object.Get<GameContactMsgRecordItemCtrl>()).OfType<GameContactMsgRecordItemCtrl>()];

    public void Init(ContactRoleData boy)
    {
        // The flag is set by a sent gift and cleared here, so reopening the panel stays silent
        // until the next gift.
        if (!boy.hadNewGiftMsg) return;
        boy.hadNewGiftMsg = false;
        ShowText(mNewGiftMsg.GetRandomItem(), right: false);
        Contacts?.Save();
    }

    public void Clear()
    {
        // The routines are stopped before the counter is reset. An answer still waiting would take
        // it from 0 to -1, and the girl's next message would then only reach 0 and get no reply.
        foreach (var routine in _pending) StopRoutine(routine);
        _pending.Clear();
        mGirlSendCount = 0;
        // The loop ends only because DestroyNow lowers the child count at once.
        if (mRecordGrid != null)
            while (mRecordGrid.Transform.ChildCount > 0) EngineObject.DestroyNow(mRecordGrid.Transform.GetChild(0).Object);
        Layout();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.OnContactCallTalkTextButtonClick.AddListener(OnGirlText);
        PavoSignals.OnContactCallTalkEmojiButtonClick.AddListener(OnGirlEmoji);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.OnContactCallTalkTextButtonClick.RemoveListener(OnGirlText);
        PavoSignals.OnContactCallTalkEmojiButtonClick.RemoveListener(OnGirlEmoji);
        base.RemoveListeners();
    }

    private void OnGirlText(ContactMsgTextType sentence)
    {
        Sent();
        ShowText(sentence, right: true);
        Later(Answer(() => Reply(sentence.TextReply())));
    }

    private void OnGirlEmoji(ContactMsgEmojiType emoji)
    {
        Sent();
        var item = ShowEmoji(emoji, right: true);
        if (IsGame(emoji))
        {
            // The item's routine has already started, but it reports only after its waits, so the
            // callback is set in time. No answer is scheduled here, as the callback takes over
            // that part.
            if (item != null) item.OnCallGameEnd = girl => GameAnswer(emoji, girl);
            return;
        }
        Later(Answer(() => ShowEmoji(emoji.ImgReply(), right: false)));
    }

    private void Sent()
    {
        // msgSendTimes is a running total in the contact record, while mGirlSendCount falls again
        // as answers come due.
        if (Contacts?.recordModel is { } state) state.msgSendTimes++;
        mGirlSendCount++;
    }

    private static bool IsGame(ContactMsgEmojiType emoji) => emoji is Img_009 or Img_010;

    private void Later(IEnumerator routine)
    {
        if (StartRoutine(routine) is { } started) _pending.Add(started);
    }

    // Only the last of a burst of messages is answered.
    private IEnumerator Answer(Action reply)
    {
        yield return Wait.Seconds(AnswerDelay);
        // The count drops whether or not a reply follows. Three quick messages raise it to 3;
        // their answers find 3, 2 and 1, and only the last one speaks.
        if (mGirlSendCount-- == 1) reply();
    }

    private void Reply(ContactMsgReply? reply)
    {
        // A sentence without a reply is passed over; Answer has already taken it off the count.
        if (reply is not { } answer) return;
        if (answer.IsText) ShowText(answer.text, right: false);
        else ShowEmoji(answer.emoji, right: false);
    }

    private void GameAnswer(ContactMsgEmojiType game, CallMsgGameVale girl)
    {
        // A game is counted off here instead of in Answer. If another message is still waiting,
        // the count goes from 2 to 1 and the boy doesn't play.
        if (mGirlSendCount-- != 1) return;
        // The boy's game is chosen by the girl's result: values below Scissors bring Img_010,
        // whose item reports its face number as this enum, and the others bring Img_009.
        var boyGame = girl < CallMsgGameVale.Scissors ? Img_010 : Img_009;
        if (ShowEmoji(boyGame, right: false).Alive() is { } item) item.OnCallGameEnd = boy => Later(React(game, girl, boy));
    }

    private IEnumerator React(ContactMsgEmojiType game, CallMsgGameVale girl, CallMsgGameVale boy)
    {
        // A draw gets no reaction.
        if (boy == girl) yield break;
        var reaction = ContactTalkExtentations.gameResult(game, girl, boy);
        var won = ContactTalkExtentations.BotResult(girl, boy);
        yield return Wait.Seconds(ReactionDelay);
        // A message sent in the meantime has raised the count, so the reaction gives way to that
        // message's own answer.
        if (mGirlSendCount != 0) yield break;
        // When won is true, about one time in three the sentence takes the place of the emoji.
        if (won && Rng.Global.Value < WinSentenceChance) ShowText(ContactMsgTextType.Text_014, right: false);
        else ShowEmoji(reaction, right: false);
    }

    private GameContactMsgRecordItemCtrl? ShowText(ContactMsgTextType sentence, bool right)
    {
        var item = Add(right ? RightText : LeftText);
        item.Alive()?.SetText(sentence.MsgTextLanguage());
        Layout();
        return item;
    }

    private GameContactMsgRecordItemCtrl? ShowEmoji(ContactMsgEmojiType emoji, bool right)
    {
        var item = Add(right ? RightEmoji : LeftEmoji);
        item.Alive()?.SetEmoji(emoji);
        Layout();
        return item;
    }

    private GameContactMsgRecordItemCtrl? Add(string template)
    {
        if (mRecordGrid == null) return null;
        return PVLoad.Load<GameContactMsgRecordItemCtrl>(template, mRecordGrid.Transform);
    }

    // The newest message stays in sight at the bottom of the conversation.
    private void Layout()
    {
        soundManager?.PlaySound(CustomSoundMapping.Map.contactMsg, SoundLayer.Main, isLooping: false);
        if (mRecordGrid == null || mRecordScrollRect.Alive() is not { } scroll || scroll.Content.Alive() is not { } content) return;
        var grid = mRecordGrid.Transform;
        while (grid.ChildCount > MaxShown)
        {
            var oldest = grid.GetChild(0).Object;
            // Taken out of the grid first, so the loop and the height below work with the new
            // count. With eleven messages, the first child goes.
            oldest.Transform.SetParent(null, keepWorldPose: false);
            EngineObject.DestroyNow(oldest);
        }
        var row = mRecordGrid.CellSize.Y + mRecordGrid.Spacing.Y;
        // One row for each message: a cell height of 100 with a spacing of 10 makes 1100 for ten.
        content.SizeDelta = content.SizeDelta with { Y = row * grid.ChildCount };
        // An earlier scroll is stopped first, or two tweens would pull at the same position; 0 is
        // the bottom.
        Tweens.Kill(scroll);
        Tweens.To(() => scroll.VerticalPosition, v => scroll.VerticalPosition = v, 0, ScrollSeconds).SetTarget(scroll);
    }
}
