/*
 * Tests two widgets placed by hand on the map's canvas: a talk button that opens a sending popup,
 * and a speech bubble shown over a boy's card. OnMapCanvas makes their holder objects; each test
 * then adds the parts the widget needs, lets the host take a step and works the widget. Time is
 * stepped by hand, so the stages of the bars and the bubble's three seconds can be read part way.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.Phone;
using Game.Phone.Contacts;
using Xunit;

namespace Game.Tests.Phone.Contacts;

// The phone's widgets that no flow of the game places: a scene may put them on its own canvas.
public class PhoneWidgetTests
{
    private static SceneObject OnMapCanvas(PhoneWorld phone, string name)
    {
        var canvas = phone.Map.Manager.m_PhoneBtn!.Object.Transform.Parent!.Object;
        return UiParts.Placed(UiParts.Child(canvas, name, new Vector2(120, 80)), new Vector2(-300, 0));
    }

    [Fact]
    public void The_talk_button_opens_the_sending_popup_whose_bars_fill_before_it_closes_itself_and_names_the_emoji()
    {
        using var phone = new PhoneWorld(p => p.Unlock(ContactRoleName.Kevin));
        var holder = OnMapCanvas(phone, "TalkButton");
        holder.Add<UiImage>();
        var button = holder.Add<GameContactTalkButton>();
        button.m_Type = ContactMsgEmojiType.Img_004;
        var sent = new List<ContactMsgEmojiType>();
        // The listener is taken off again in the finally block, even when an assertion fails; both
        // uses of sent.Add make equal delegates, so the removal can match it.
        PavoSignals.OnContactRoleTalkButtonClick.AddListener(sent.Add);
        try
        {
            phone.Host.Step();
            phone.Host.ClickOn(holder);
            var popup = SceneObject.FindFirst<GameContactSceneMsgPopup>();
            Assert.NotNull(popup);
            Assert.Equal(ContactMsgEmojiType.Img_004, popup.msgtype);
            // After about 2 s the bars show that they fill in turn: the first is full at 68, the
            // second is part way and the third still empty.
            phone.Host.StepSeconds(0.5f + 0.5f + 1.05f);
            var bars = popup.m_SendControl!;
            Assert.Equal(68f, bars.m_Img001!.SizeDelta.X, 1);
            Assert.InRange(bars.m_Img002!.SizeDelta.X, 1f, 105f);
            Assert.Equal(0f, bars.m_Img003!.SizeDelta.X, 1);
            // Pressing close while the bars fill neither shuts the popup nor sends the emoji.
            popup.CloseBtnClick();
            phone.Host.StepSeconds(0.1f);
            Assert.NotNull(SceneObject.FindFirst<GameContactSceneMsgPopup>());
            Assert.Empty(sent);
            var widest = 0f;
            // The bar goes with the popup, so its widest size is noted frame by frame until the
            // popup is gone.
            Assert.True(phone.Host.StepUntil(() =>
            {
                if (SceneObject.FindFirst<GameContactSceneMsgPopup>() == null) return true;
                widest = Math.Max(widest, bars.m_Img003.SizeDelta.X);
                return false;
            }, 300));
            Assert.InRange(widest, 130f, 140f);
            Assert.Equal([ContactMsgEmojiType.Img_004], sent);
        }
        finally
        {
            PavoSignals.OnContactRoleTalkButtonClick.RemoveListener(sent.Add);
        }
    }

    [Fact]
    public void The_speech_bubble_shows_over_a_card_the_first_time_it_is_asked_and_hides_by_itself_after_three_seconds()
    {
        using var phone = new PhoneWorld(p => p.Unlock(ContactRoleName.Kevin));
        var holder = OnMapCanvas(phone, "TalkBox");
        holder.Add<UiImage>();
        var root = UiParts.Child(holder, "Root", new Vector2(100, 60));
        // Hidden to begin with, so that the first Show has to bring it up.
        root.Active = false;
        var bubble = holder.Add<GameTalkBoxControl>();
        bubble.m_Root = root;
        bubble.m_TalkText = UiParts.Label(root, 18, Engine.Text.FontStyle.Normal);
        var card = GameContactRoleItem.Create(phone.Boy(ContactRoleName.Kevin), OnMapCanvas(phone, "Cards").Transform)!;
        phone.Host.Step();

        bubble.Show(card, "Hi!");
        phone.Host.StepSeconds(0.1f);
        Assert.True(bubble.getRootActive);
        Assert.Equal("Hi!", bubble.m_TalkText.Text);
        Assert.Equal(card.Transform.Position, bubble.Transform.Position);
        // 2.9 s after Show the bubble is still up, and by 3.4 s it has gone.
        phone.Host.StepSeconds(2.8f);
        Assert.True(bubble.getRootActive);
        phone.Host.StepSeconds(0.5f);
        Assert.False(bubble.getRootActive);
        bubble.Show(card, "Again");
        phone.Host.StepSeconds(0.1f);
        Assert.True(bubble.getRootActive);
        // A click hides the bubble well before its three seconds are over.
        phone.Host.ClickOn(holder);
        phone.Host.StepSeconds(0.3f);
        Assert.False(bubble.getRootActive);
    }
}
