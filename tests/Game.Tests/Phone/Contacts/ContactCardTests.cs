/*
 * Builds a single contact card from a boy's data and checks what its locked and unlocked faces
 * show. Each test edits the boy's record first and then calls Card, which prepares language and
 * content, creates the card under an empty list and steps one frame. Changes to the record
 * therefore have to come before that call.
 */
using Engine.Scene;
using Game.GameCore.Localization;
using Game.Phone;
using Game.Phone.Contacts;
using Game.Tests.GameCore.Localization;
using Xunit;

namespace Game.Tests.Phone.Contacts;

// The card built from its template on a bare host, over a fresh player's boys.
public class ContactCardTests
{
    private static GameContactRoleItem Card(ContactsWorld world, ContactRoleData role)
    {
        LocalizationWorld.WithUiCulture("en-US", DeviceLanguage.InitLanguage);
        ContactsContent.Register();
        var list = SceneObject.CreateUi("List");
        var card = GameContactRoleItem.Create(role, list.Transform)!;
        world.Host.Step();
        return card;
    }

    /// <summary>
    /// The numbers 11, 12 and 13 take "th" although 21 and 22 take "st" and "nd", so the ending
    /// cannot be chosen from the last digit alone.
    /// </summary>
    [Theory]
    [InlineData(75, "75th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    public void A_locked_card_shows_only_the_pair_place_that_unlocks_him(int rank, string place)
    {
        using var world = new ContactsWorld();
        var evan = world.Boy(ContactRoleName.Evan);
        evan.unLockRank = rank;
        var card = Card(world, evan);
        Assert.True(card.mRoleLock);
        Assert.False(card.m_Profile!.Active);
        Assert.True(card.m_LockSide!.Active);
        Assert.Equal(string.Format(GameLocalization.Get(GameContactRoleItem.UnlockKey), place), card.m_LockText!.Text);
        // If the localized text had no slot for the place, string.Format would drop it and the
        // comparison above would still pass; this line catches that.
        Assert.Contains(place, card.m_LockText.Text, StringComparison.Ordinal);
        Assert.Same(card.m_AvatarLockSprite, card.m_AvatarImage!.Sprite);
    }

    /// <summary>
    /// Five stars cover a skill of 10, two points each: 5 gives two full stars and a half one, and
    /// 1 gives just a half.
    /// </summary>
    [Theory]
    [InlineData(1f, "half empty empty empty empty")]
    [InlineData(4f, "full full empty empty empty")]
    [InlineData(5f, "full full half empty empty")]
    [InlineData(10f, "full full full full full")]
    public void An_unlocked_card_shows_his_skill_in_stars_and_the_acceptance_mark_at_65_of_the_bar(float skill, string stars)
    {
        using var world = new ContactsWorld();
        var kevin = world.Boy(ContactRoleName.Kevin);
        (kevin.isNewUnLock, kevin.skill) = (ContactNewUnlockType.Unlocked, skill);
        var card = Card(world, kevin);
        // Inactive children are included so that a hidden star would still be counted, and a full
        // mark wins over a half one.
        var shown = card.Object.GetAllInChildren<GameContactRoleSkillItemCtrl>(includeInactive: true)
            .Select(s => s.m_Full!.Active ? "full" : s.m_Half!.Active ? "half" : "empty");
        Assert.Equal(stars, string.Join(' ', shown));
        // The mark stays at the same place in all rows, so it does not depend on the skill.
        Assert.Equal(43.5f, card.m_HeartTip!.LocalPosition.X, 3);
        Assert.Equal("Kevin, 21", card.m_RoleNameAgeText!.Text);
        Assert.Equal("Reading, Cooking", card.m_RoleHobbyText!.Text);
        Assert.Equal("80/100", card.m_RoleHeartCtrl!.m_HeartProcressText!.Text);
        Assert.Equal(0.8f, card.m_RoleHeartCtrl.m_HeartProcressImage!.FillAmount, 3);
        Assert.Same(Engine.Resources.ResourceLibrary.Load<Engine.Graphics.Sprite>(ContactsArt.BigAvatar(1)), card.m_AvatarImage!.Sprite);
    }
}
