/*
 * Checks the asset names and text keys behind a boy's appearance, his hobbies and the gifts. Names
 * of parts are built from the role or drawn at random, while gifts and hobbies are looked up by
 * enum value. Only the random looks need a ContactsWorld, for its seeded generator; the other
 * tests call constructors and extension methods directly.
 */
using Game.Phone;
using Xunit;

namespace Game.Tests.Phone;

public class ContactsLooksTests
{
    [Fact]
    public void Kevin_wears_look_and_outfit_8_and_his_dress_ends_bottom_then_top()
    {
        var kevin = new ContactRoleData(ContactRoleName.Kevin, 21, 100, 1, 80, 0, 0, 80, 65);

        // The order matters as much as the names: here the bottom is at index 6 and the top at 7,
        // the reverse of a random look.
        Assert.Equal(
            ["Boy_Head_008_1", "Boy_Body_008_1", "Boy_Eyeball_008_1", "flag_002", "boy_hair_008_1", "boy_shoes_001_1", "Boy_Bottom_008_1", "Boy_Top_008_1"],
            kevin.GetDress);
        Assert.Equal("Boy_Top_004_1", new ContactRoleData(ContactRoleName.Evan, 18, 75, 2, 50, -1, -2, 50, 65).topID);
        // A role of None still gets a usable head name, with number 001.
        Assert.Equal("Boy_Head_001_1", new ContactRoleData(ContactRoleName.None, 1, 1, 1, 1, 0, 0, 1, 65).headID);
    }

    [Fact]
    public void A_random_look_lists_top_before_bottom_within_the_drawn_ranges()
    {
        using var world = new ContactsWorld(seed: 5);

        // With a fixed seed, 300 looks are enough for all ten heads to turn up in the count below.
        var looks = Enumerable.Range(0, 300).Select(_ => world.Contacts.GetRandomBoyDress()).ToList();

        Assert.All(looks, l => Assert.Equal(8, l.Count));
        Assert.All(looks, l => Assert.Matches("^Boy_Top_00[1-8]_[1-4]$", l[6]));
        Assert.All(looks, l => Assert.Matches("^Boy_Bottom_00[1-8]_[1-4]$", l[7]));
        Assert.All(looks, l => Assert.Matches("^boy_shoes_00[1-6]_1$", l[5]));
        Assert.Equal(10, looks.Select(l => l[0]).Distinct().Count());
        // Head and body must carry the same number, so swapping the word in the head's name has to
        // give the body's name exactly.
        Assert.All(looks, l => Assert.Equal(l[0].Replace("Head", "Body", StringComparison.Ordinal), l[1]));
    }

    /// <summary>
    /// None and numbers without a gift give empty strings instead of throwing, so a caller can test
    /// for an empty icon.
    /// </summary>
    [Theory]
    [InlineData(ContactGiftName.FishTank, "gifts/ico_flower", "txt_contact_gift_fishtank", "Fish tank")]
    [InlineData(ContactGiftName.Chocklate, "gifts/ico_chocklate", "txt_contact_gift_chocolate", "Chocolates")]
    [InlineData((ContactGiftName)100, "", "", "")]
    [InlineData((ContactGiftName)121, "", "", "")]
    [InlineData(ContactGiftName.None, "", "", "")]
    public void Gifts_are_looked_up_by_value(ContactGiftName gift, string icon, string key, string english)
    {
        Assert.Equal((icon, key, english), (gift.GiftIco(), gift.GiftNameLanguage(), gift.GiftName()));
        // With every hobby passed in, the outcome depends on the gift alone: a gift with an icon
        // matches, one without matches nothing.
        Assert.Equal(icon.Length > 0, gift.GiftMappingBobby([.. Enum.GetValues<BoyHobby>()]));
    }

    [Fact]
    public void Hobbies_match_the_gifts_of_their_kind()
    {
        Assert.True(ContactGiftName.Cake.GiftMappingBobby([BoyHobby.Bakery]));
        Assert.False(ContactGiftName.Cake.GiftMappingBobby([BoyHobby.Music, BoyHobby.Reading]));
        Assert.Equal("gifts/chocklate", new ContactGiftData(ContactGiftName.Chocklate, 10, 480, GiftInLockState.Free).GetNamePath());
        // A hobby number outside the table, such as 20, gives an empty key.
        Assert.Equal(("txt_contact_skill_classical", ""), (BoyHobby.Arts.HobbyLanguage(), ((BoyHobby)20).HobbyLanguage()));
    }
}
