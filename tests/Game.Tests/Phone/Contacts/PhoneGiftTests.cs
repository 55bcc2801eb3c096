/*
 * Tests giving gifts in the contacts phone: the delivery with its heart bar, the thank-you in the
 * next chat and the fit of the gift names. OpenGifts needs the phone open with its gift button in
 * reach and returns once the gift panel stands still; Gift then finds an item to click. A sent
 * gift changes the boy's data at the click, while the bar on his card catches up over the
 * following frames, so the first test reads the two apart.
 */
using Engine.Scene;
using Game.Phone;
using Game.Phone.Contacts;
using Xunit;

namespace Game.Tests.Phone.Contacts;

public class PhoneGiftTests
{
    private static GameContactGiftItem Gift(GameContactPopup popup, ContactGiftName name) =>
        popup.m_GiftRoot!.GetAllInChildren<GameContactGiftItem>(includeInactive: true).Single(g => g.mGiftData.giftName == name);

    private static void OpenGifts(PhoneWorld phone, GameContactPopup popup)
    {
        phone.Host.ClickOn(popup.m_GiftBtn!.Object);
        // The panel slides in and is at rest at X 0; a click aimed while it moves could miss its
        // button.
        Assert.True(phone.Host.StepUntil(() => popup.m_GiftRoot!.Active && popup.m_GiftRoot.Transform.LocalPosition.X == 0, 60));
        phone.Host.StepSeconds(0.1f);
    }

    [Fact]
    public void A_rose_plays_the_delivery_closes_the_gifts_and_counts_his_bar_to_85_with_flying_hearts_and_a_second_gift_counts_too()
    {
        using var phone = new PhoneWorld(p =>
        {
            p.Unlock(ContactRoleName.Kevin);
            p.Boy(ContactRoleName.Kevin).relationship = 50;
        });
        var popup = phone.Open();
        phone.Host.StepSeconds(0.6f);
        var card = popup.CurrentCard!;
        Assert.Equal("50/100", card.m_RoleHeartCtrl!.m_HeartProcressText!.Text);
        OpenGifts(phone, popup);
        Assert.Equal(GameContactPopup.GiftsName, phone.Map.Flow.Main.CurPopupName);

        phone.Host.ClickOn(Gift(popup, ContactGiftName.Rose).m_SendBtn!.Object);
        var kevin = phone.Boy(ContactRoleName.Kevin);
        // Read straight after the click: the rose adds 35 to the 50, and the data holds the 85
        // before the bar has counted there.
        Assert.Equal((85, 1, true), (kevin.relationship, kevin.getGiftNumber, kevin.hadNewGiftMsg));
        Assert.Equal(1, phone.Stored().giftSendTimes);
        Assert.True(phone.Logged("Gift_Match_Sent"));
        Assert.Equal("RV_Unlocked", phone.Parameter("GIft_Sent", "Gift_type"));

        var (delivered, whistled, flying, counts) = (false, false, 0, new List<string>());
        var bar = card.m_RoleHeartCtrl.Object;
        // Samples frame by frame, because the delivery, the whistle and the hearts may be over by
        // the end. It stops when the badge is up and the bar reads 85/100, or after 400 frames.
        for (var i = 0; i < 400 && !(popup.m_SendGiftMsgTipObject!.Active && counts.LastOrDefault() == "85/100"); i++)
        {
            phone.Host.Step();
            delivered |= popup.m_GiftCarCtrl!.m_Root!.Active;
            whistled |= popup.m_SendGiftMsgTipObject.Active && phone.Map.Playing("whistle");
            flying = Math.Max(flying, bar.GetAllInChildren<Engine.UI.UiImage>().Count(g => g.Object.Name.StartsWith(ContactsContent.FlyHeartName, StringComparison.Ordinal)));
            counts.Add(card.m_RoleHeartCtrl.m_HeartProcressText.Text);
        }
        Assert.True(delivered, "no delivery played");
        Assert.False(popup.m_GiftRoot!.Active);
        Assert.InRange(flying, 5, 9);
        // A value in between proves that the bar counts up and does not jump.
        Assert.Contains(counts, c => c is not "50/100" and not "85/100");
        Assert.Equal("85/100", counts[^1]);
        Assert.True(popup.m_SendGiftMsgTipObject!.Active);
        Assert.True(whistled, "the badge came without its whistle");

        OpenGifts(phone, popup);
        phone.Host.ClickOn(Gift(popup, ContactGiftName.Cake).m_SendBtn!.Object);
        Assert.Equal((100, 2), (kevin.relationship, kevin.getGiftNumber));
        Assert.Equal(2, phone.Stored().giftSendTimes);
    }

    [Fact]
    public void After_a_gift_his_next_chat_opens_with_one_thank_you_only_once()
    {
        using var phone = new PhoneWorld(p =>
        {
            p.Unlock(ContactRoleName.Kevin);
            // This flag is what a sent gift leaves behind, so setting it spares the test a
            // delivery.
            p.Boy(ContactRoleName.Kevin).hadNewGiftMsg = true;
        });
        var popup = phone.Open();
        phone.Host.StepSeconds(0.6f);
        var record = popup.m_MsgCtr!.m_MsgRecordCtrl!;
        phone.Host.ClickOn(popup.m_MsgBtn!.Object);
        phone.Host.StepSeconds(0.5f);
        var thanks = Assert.Single(record.Shown);
        Assert.False(thanks.m_IsRight);
        // Any one of sentences 6, 7 and 8 will do as thanks; opening the chat also clears the
        // saved flag.
        Assert.Contains(thanks.m_RecordText!.Text, new[] { 6, 7, 8 }.Select(n => ((ContactMsgTextType)n).MsgTextLanguage()));
        Assert.False(phone.Stored().RoleList[0].hadNewGiftMsg);

        phone.Host.ClickOn(popup.m_MsgBackBtn!.Object);
        phone.Host.StepSeconds(0.5f);
        phone.Host.ClickOn(popup.m_MsgBtn.Object);
        phone.Host.StepSeconds(0.5f);
        // Closing the chat emptied the record, and with the flag cleared no thanks are put in it
        // again.
        Assert.Empty(record.Shown);
    }

    // Every gift's name stays on one line inside its cell, the longest shrunk to fit.
    [Fact]
    public void Every_gift_name_fits_its_cell_on_one_line()
    {
        using var phone = new PhoneWorld(p => p.Unlock(ContactRoleName.Kevin));
        var popup = phone.Open();
        phone.Host.StepSeconds(0.6f);
        OpenGifts(phone, popup);
        var names = popup.m_GiftRoot!.GetAllInChildren<GameContactGiftItem>(includeInactive: true).Select(g => g.m_GiftNameText!).ToList();

        Assert.Equal(20, names.Count);
        Assert.All(names, name =>
        {
            // The one-line width at the size the label is drawn at.
            var wide = name.PreferredWidth * name.Layout.UsedSize / name.FontSize;
            // A name measuring 200 at font size 20 but drawn at 15 is 200 * 15 / 20 = 150 wide;
            // the half unit is tolerance.
            Assert.True(wide <= name.Rect!.Rect.Width + 0.5f, $"\"{name.Text}\" is {wide:0} wide in {name.Rect.Rect.Width:0}");
        });
    }
}
