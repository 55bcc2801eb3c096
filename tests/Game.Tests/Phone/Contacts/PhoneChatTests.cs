/*
 * Tests the chat inside the contacts phone: when the boy answers, how many messages stay on
 * record, how the chance games end and what a chat pays when it closes. Except for the one about
 * hosts, the tests drive the nested Chat fixture, which opens the phone, clicks its real buttons
 * and steps the host's time. OpenPanel comes first, then Say or Send, then ClosePanel, after which
 * the panel may be opened again. Record gives the messages shown, Phone.Stored the saved counters.
 */
using Engine.Core;
using Engine.Scene;
using Game.Phone;
using Game.Phone.Contacts;
using Xunit;

namespace Game.Tests.Phone.Contacts;

public class PhoneChatTests
{
    private sealed class Chat : IDisposable
    {
        public Chat(params ContactRoleName[] unlocked)
        {
            // With no role named, Kevin alone is unlocked, so the phone has a boy to chat with.
            Phone = new PhoneWorld(p => p.Unlock(unlocked.Length == 0 ? [ContactRoleName.Kevin] : unlocked));
            Popup = Phone.Open();
            Phone.Host.StepSeconds(0.6f);
        }

        public PhoneWorld Phone { get; }
        public GameContactPopup Popup { get; }
        public GameContactMsgRecordCtrl Record => Popup.m_MsgCtr!.m_MsgRecordCtrl!;

        public void OpenPanel()
        {
            Phone.Host.ClickOn(Popup.m_MsgBtn!.Object);
            Phone.Host.StepSeconds(0.5f);
        }

        public void ClosePanel()
        {
            Phone.Host.ClickOn(Popup.m_MsgBackBtn!.Object);
            Phone.Host.StepSeconds(0.5f);
            // Waits until touch is enabled again; a click made sooner, on the next card or the
            // close button, could be lost.
            Assert.True(Phone.Host.StepUntil(() => Phone.Map.Flow.Main.GetTouchEnable, 400));
        }

        // Drags the input list until the button is in sight, then taps it.
        public void Tap(SceneObject button)
        {
            var view = Popup.m_MsgCtr!.m_MsgSendCtrl!.m_ChatPrefabScroll!.Object;
            var (middle, at) = (Phone.Centre(view), Phone.Centre(button));
            // The list moves with the finger, so dragging by the button's distance from the middle
            // brings it there: with the middle at Y 500 and the button at 380, the drag ends at
            // 620. Within 40 there is no drag.
            if (Math.Abs(middle.Y - at.Y) > 40) Phone.HoldDrag(middle, middle + (middle - at) with { X = 0 });
            Phone.Host.ClickOn(button);
        }

        /// <summary>
        /// Single throws when the sentence has no button or more than one, so a broken list fails
        /// here.
        /// </summary>
        public SceneObject Sentence(ContactMsgTextType sentence) =>
            Popup.m_MsgRoot!.GetAllInChildren<GameContactMsgTalkTextButton>().Single(b => b.mMsgTextType == sentence).Object;

        public void Say(ContactMsgTextType sentence) => Tap(Sentence(sentence));

        // Brings the sentence to the middle of the input list.
        public void Reveal(ContactMsgTextType sentence)
        {
            var (middle, at) = (Phone.Centre(Popup.m_MsgCtr!.m_MsgSendCtrl!.m_ChatPrefabScroll!.Object), Phone.Centre(Sentence(sentence)));
            Phone.HoldDrag(middle, middle + (middle - at) with { X = 0 });
        }

        public void Send(ContactMsgEmojiType emoji) =>
            Tap(Popup.m_MsgRoot!.GetAllInChildren<GameContactMsgTalkEmojiButton>().Single(b => b.m_Type == emoji).Object);

        public void Dispose() => Phone.Dispose();
    }

    [Fact]
    public void Three_sentences_within_a_second_get_one_answer_to_the_last_one_second_after_it()
    {
        using var chat = new Chat();
        chat.OpenPanel();
        // Done before the first sentence is sent, since long drags between the taps would use up
        // the second in which the three must fall.
        chat.Reveal(ContactMsgTextType.Text_002);
        chat.Say(ContactMsgTextType.Text_001);
        chat.Say(ContactMsgTextType.Text_002);
        chat.Say(ContactMsgTextType.Text_003);
        Assert.Equal(3, chat.Record.Shown.Count);
        // 0.9 s after the last sentence there is no answer yet and at 1.05 s there is one, which
        // brackets the one-second delay.
        chat.Phone.Host.StepSeconds(0.9f);
        Assert.Equal(3, chat.Record.Shown.Count);
        chat.Phone.Host.StepSeconds(0.15f);
        var answer = chat.Record.Shown[^1];
        Assert.Equal(4, chat.Record.Shown.Count);
        Assert.False(answer.m_IsRight);
        Assert.Equal(ContactMsgTextType.Text_003.MsgTextLanguage(), answer.m_RecordText!.Text);
        // Two more seconds show that the first two sentences get no late answers of their own.
        chat.Phone.Host.StepSeconds(2);
        Assert.Equal(4, chat.Record.Shown.Count);
        Assert.Equal(3, chat.Phone.Stored().msgSendTimes);
    }

    // Test classes run side by side, each with its host: the boy whose chat one opens is not another's.
    [Fact]
    public void The_open_chat_s_boy_belongs_to_the_host_that_opened_it()
    {
        using var host = new Engine.Testing.HeadlessHost();
        GameContactPopup.curMsgRole = (int)ContactRoleName.Kevin;

        var other = -1;
        // The role is a static member, yet a write on the second thread must not reach this one;
        // Join makes sure the write has happened before both values are compared.
        var thread = new Thread(() =>
        {
            using var second = new Engine.Testing.HeadlessHost();
            GameContactPopup.curMsgRole = (int)ContactRoleName.Evan;
            other = GameContactPopup.curMsgRole;
        });
        thread.Start();
        thread.Join();

        Assert.Equal(((int)ContactRoleName.Evan, (int)ContactRoleName.Kevin), (other, GameContactPopup.curMsgRole));
    }

    [Fact]
    public void The_back_arrow_lies_clear_of_the_messages()
    {
        using var chat = new Chat();
        chat.OpenPanel();
        for (var i = 0; i < 4; i++) chat.Send(ContactMsgEmojiType.Img_001);

        var back = DrawnBounds.Of(chat.Popup.m_MsgBackBtn!.Object, shadowed: true);
        var messages = DrawnBounds.Of(chat.Record.mRecordScrollRect!.Object, shadowed: false);
        Assert.False(back.Overlaps(messages), $"the back arrow {back} lies over the messages {messages}");
    }

    [Fact]
    public void The_eleventh_message_pushes_out_the_oldest()
    {
        using var chat = new Chat();
        chat.OpenPanel();
        chat.Send(ContactMsgEmojiType.Img_003);
        var oldest = chat.Record.Shown[0];
        for (var i = 0; i < 9; i++) chat.Send(ContactMsgEmojiType.Img_001);
        // Ten on record with the first still at the front means that no answer has slipped in, so
        // the next one sent is the eleventh.
        Assert.Equal(10, chat.Record.Shown.Count);
        Assert.Same(oldest, chat.Record.Shown[0]);
        chat.Send(ContactMsgEmojiType.Img_002);
        Assert.Equal(10, chat.Record.Shown.Count);
        Assert.Null(oldest.Alive());
    }

    [Theory]
    [InlineData(ContactMsgEmojiType.Img_009)]
    [InlineData(ContactMsgEmojiType.Img_010)]
    public void A_chance_game_is_answered_by_the_boys_own_throw_and_a_draw_ends_without_a_reaction(ContactMsgEmojiType game)
    {
        using var chat = new Chat();
        chat.OpenPanel();
        var (draws, reactions, sent) = (0, 0, 0);
        // The throws are left to chance, so rounds go on until a draw and a reaction have both
        // been seen, 40 at the most. They look at the last message and not at the count, which
        // stops growing at ten.
        for (var round = 0; round < 40 && (draws == 0 || reactions == 0); round++)
        {
            chat.Send(game);
            sent++;
            var girl = chat.Record.Shown[^1];
            Assert.True(chat.Phone.Host.StepUntil(() => chat.Record.Shown[^1] != girl, 100), "the boy did not play");
            var boy = chat.Record.Shown[^1];
            Assert.False(boy.m_IsRight);
            // Both have settled once the boy's longest throw is over; the reaction comes 0.2 s later.
            chat.Phone.Host.StepSeconds(1.5f);
            var afterGame = chat.Record.Shown[^1];
            // Equal pictures mean equal throws, and then nothing may follow the boy's message.
            // Otherwise his reaction must have taken the last place.
            if (girl.m_RecordImage!.Sprite == boy.m_RecordImage!.Sprite)
            {
                draws++;
                Assert.Same(boy, afterGame);
            }
            else
            {
                reactions++;
                Assert.NotSame(boy, afterGame);
                Assert.False(afterGame.m_IsRight);
            }
        }
        Assert.True(draws > 0 && reactions > 0, $"{draws} draws and {reactions} reactions");
        Assert.Equal(sent, chat.Phone.Stored().msgSendTimes);
    }

    [Fact]
    public void Closing_the_chat_after_sending_pays_ten_hearts_once_a_day_and_the_closing_counts_the_boys_met()
    {
        using var chat = new Chat(ContactRoleName.Kevin, ContactRoleName.Evan, ContactRoleName.Charlie);
        var kevin = chat.Phone.Boy(ContactRoleName.Kevin);
        var hearts = kevin.relationship;
        chat.OpenPanel();
        chat.Say(ContactMsgTextType.Text_003);
        chat.ClosePanel();
        Assert.Equal(hearts + GameContactData.ChatHearts, kevin.relationship);
        chat.OpenPanel();
        chat.Say(ContactMsgTextType.Text_003);
        chat.ClosePanel();
        Assert.Equal(hearts + GameContactData.ChatHearts, kevin.relationship);
        Assert.Equal(2, kevin.getMsgNumber);

        chat.Phone.Swipe(chat.Popup.m_RoleScrollRect!.Object, -220);
        Assert.True(chat.Phone.Host.StepUntil(() => chat.Popup.mCurRole == 1, 100));
        chat.OpenPanel();
        chat.Send(ContactMsgEmojiType.Img_004);
        chat.ClosePanel();
        chat.Phone.Host.ClickOn(chat.Popup.m_CloseBtn!.Object);
        Assert.True(chat.Phone.Host.StepUntil(() => chat.Phone.Popup == null, 100));
        // Two of the three unlocked boys were written to, and the three messages are the two
        // sentences to Kevin and the emoji to the next boy.
        Assert.Equal("2of3", chat.Phone.Parameter("Phone_Closed", "Partners_Interaction"));
        Assert.Equal(3, chat.Phone.Parameter("Phone_Closed", "Messages_Sent"));
    }
}
