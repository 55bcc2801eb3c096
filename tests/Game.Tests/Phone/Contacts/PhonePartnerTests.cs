/*
 * Tests the phone when it is opened to choose a partner. OpenForPartner takes a list that collects
 * the answers given; the tests press the call button, after a swipe where another boy is wanted,
 * and follow the lines, hers first and then his. At 65 hearts Evan accepts, the phone closes by
 * itself and the answer is true; at 64 he refuses, the phone stays open and closing it answers
 * false. A swipe is followed by a wait for mCurRole, since the call goes to the card the list has
 * settled on.
 */
using Game.GameCore;
using Game.Phone;
using Xunit;

namespace Game.Tests.Phone.Contacts;

public class PhonePartnerTests
{
    /// <summary>
    /// Number parts of the text keys; an invitation and its reply share one.
    /// </summary>
    private static readonly string[] Variants = ["001", "002", "003"];

    [Fact]
    public void For_a_partner_only_the_call_shows_no_boy_calls_and_Evan_at_65_hearts_accepts_and_becomes_the_partner()
    {
        using var phone = new PhoneWorld(p =>
        {
            p.Unlock(ContactRoleName.Kevin, ContactRoleName.Evan);
            // Charlie is ready for his first call, so this shows that opening for a partner does
            // not start it.
            p.Boy(ContactRoleName.Charlie).isNewUnLock = ContactNewUnlockType.CanUnlock;
            p.Boy(ContactRoleName.Evan).relationship = 65;
        });
        var answers = new List<bool>();
        var popup = phone.OpenForPartner(answers);
        phone.Host.StepSeconds(1);
        Assert.Equal((true, false, false), (popup.m_CallBtn!.Object.Active, popup.m_GiftBtn!.Object.Active, popup.m_MsgBtn!.Object.Active));
        Assert.False(popup.isCalling);
        Assert.Equal(0, popup.mCurRole);

        phone.Swipe(popup.m_RoleScrollRect!.Object, -220);
        Assert.True(phone.Host.StepUntil(() => popup.mCurRole == 1, 100), "the list did not settle on Evan");
        phone.Host.ClickOn(popup.m_CallBtn.Object);
        Assert.True(phone.Host.StepUntil(() => phone.Call.m_PointObjects.Any(d => d.Active), 100), "the phone did not ring");
        Assert.True(phone.Map.Playing("calling"));
        var lines = phone.TapThroughCall(2);
        // Finds which wording she used, so that his reply can be checked against the same number;
        // -1 means none matched, and the next line fails before k is used as an index.
        var k = Array.FindIndex(Variants, v => lines[0].Line == string.Format(PhoneWorld.Text($"txt_invite_{v}_girl"), "Me"));
        Assert.True(k >= 0, lines[0].Line);
        Assert.Equal(("boy", PhoneWorld.Text($"txt_invite_{Variants[k]}_boy_success")), lines[1]);

        Assert.True(phone.Host.StepUntil(() => phone.Popup == null, 200));
        // A single entry, so the answer is given just once.
        Assert.Equal([true], answers);
        Assert.Equal(ContactRoleName.Evan, phone.Stored().curRoleData);
        Assert.True(phone.Stored().isCallButtonClicked);
    }

    [Fact]
    public void Evan_at_64_refuses_his_bar_hints_the_partner_stays_and_closing_falls_back_to_Kevin_and_answers_false()
    {
        using var phone = new PhoneWorld(p =>
        {
            p.Unlock(ContactRoleName.Kevin, ContactRoleName.Evan);
            p.Boy(ContactRoleName.Evan).relationship = 64;
            p.Contacts.recordModel.curRole = ContactRoleName.Evan;
        });
        var answers = new List<bool>();
        var popup = phone.OpenForPartner(answers);
        phone.Host.StepSeconds(1);
        // The list opens on the saved partner, Evan, at index 1.
        Assert.Equal(1, popup.mCurRole);
        // A locked boy's call is dimmed and does nothing.
        phone.Swipe(popup.m_RoleScrollRect!.Object, -220);
        Assert.True(phone.Host.StepUntil(() => popup.mCurRole == 2, 100));
        Assert.Equal(GameContactPopup.LockedOpacity, popup.m_CallBtnImage!.Color.A, 3);
        phone.Host.ClickOn(popup.m_CallBtn!.Object);
        phone.Host.StepSeconds(0.5f);
        Assert.False(popup.isCalling);
        phone.Swipe(popup.m_RoleScrollRect.Object, 220);
        Assert.True(phone.Host.StepUntil(() => popup.mCurRole == 1, 100));
        Assert.Equal(1f, popup.m_CallBtnImage.Color.A, 3);
        phone.Host.ClickOn(popup.m_CallBtn.Object);
        var lines = phone.TapThroughCall(2);
        Assert.Contains(lines[1].Line, Variants.Select(v => PhoneWorld.Text($"txt_invite_{v}_boy_fail")));
        Assert.True(phone.Host.StepUntil(() => !popup.isCalling && popup.m_CloseBtnObject!.Active, 200));
        var bar = popup.mRoleItemList[1].m_ProcressParent!;
        // Read while the hint is playing, when the bar has grown by more than one percent.
        phone.Host.StepSeconds(0.15f);
        Assert.True(bar.LocalScale.X > 1.01f, "the heart bar gave no hint");
        Assert.NotNull(phone.Popup);
        // A refusal is no answer yet: the list stays empty until the phone is closed.
        Assert.Empty(answers);
        Assert.Equal(ContactRoleName.Evan, phone.Contacts.recordModel.curRole);

        phone.Host.ClickOn(popup.m_CloseBtnObject!);
        Assert.True(phone.Host.StepUntil(() => phone.Popup == null, 100));
        Assert.Equal([false], answers);
        Assert.Equal(ContactRoleName.Kevin, phone.Contacts.recordModel.curRole);
    }

    [Theory]
    [InlineData(GameSceneID.CoverShoot, "Ann", "txt_covershoot_invite_girl")]
    [InlineData(GameSceneID.Show, "<b>Ann</b>", "txt_invite_{0}_girl")]
    public void The_cover_shoot_uses_its_own_invitation_and_elsewhere_the_girls_line_carries_her_name_as_typed(GameSceneID scene, string name, string girlKey)
    {
        using var phone = new PhoneWorld(p =>
        {
            p.Unlock(ContactRoleName.Kevin);
            p.Data.m_CurSceneID = scene;
            p.Data.curCharacterName = name;
        });
        var popup = phone.OpenForPartner([]);
        phone.Host.StepSeconds(1);
        phone.Host.ClickOn(popup.m_CallBtn!.Object);
        var (speaker, line) = phone.NextLine();
        Assert.Equal("girl", speaker);
        // With {0} in the key each variant gives its own text; the cover shoot's key has none, so
        // its three expected lines are the same.
        var expected = Variants.Select(v => string.Format(PhoneWorld.Text(girlKey.Replace("{0}", v, StringComparison.Ordinal)), name));
        Assert.Contains(line, expected);
        // Rich text is off, so tags in a typed name are shown and not applied.
        Assert.False(phone.ShownBox!.m_TalkContentText!.RichText);
        Assert.DoesNotContain("Exception", string.Join("\n", phone.Host.Log.Select(e => e.Message)), StringComparison.Ordinal);
    }
}
