/*
 * Answers what a gift looks like, what it is called and whether it suits a boy's hobbies. Rows is
 * the source for hobbies, icons and text keys and is reached through the ByName index; the English
 * names come from a separate list, addressed by the enum's number. A new gift therefore needs a
 * row and an English name at the right position. The static fields depend on each other, so their
 * order in the class matters.
 */
namespace Game.Phone;

// The gift table, looked up by the gift's value; a value outside it has no icon, no text and no match.
public static class ContactGiftExtentations
{
    // Null hobbies: the gift pleases every boy.
    internal sealed record Row(ContactGiftName Name, int Hearts, int Minutes, GiftInLockState Kind, BoyHobby[]? Hobbies, string Icon, string TextKey);

    /// <summary>
    /// These groups must stay above Rows: static fields are initialised from top to bottom, and a
    /// group declared below would still be null when the rows are built, which would make its gifts
    /// please every boy. Rows share the arrays, so adding a hobby to Kitchen affects both the cake
    /// and the chocolate.
    /// </summary>
    private static readonly BoyHobby[] Kitchen = [BoyHobby.Cooking, BoyHobby.Bakery, BoyHobby.Food];
    private static readonly BoyHobby[] Letters = [BoyHobby.Reading, BoyHobby.Writing];
    private static readonly BoyHobby[] Athletics = [BoyHobby.Sports, BoyHobby.Fitness];
    private static readonly BoyHobby[] Outdoors = [BoyHobby.Travel, BoyHobby.Hiking, BoyHobby.Camping];
    private static readonly BoyHobby[] Sound = [BoyHobby.Music, BoyHobby.Dance, BoyHobby.Singing];
    private static readonly BoyHobby[] Art = [BoyHobby.Arts, BoyHobby.Drawing, BoyHobby.Painting];

    // In the order the gift pages show them.
    internal static readonly Row[] Rows =
    [
        new(ContactGiftName.Watch, 20, 10, GiftInLockState.RV, [BoyHobby.Fashion], "ico_watch", "txt_contact_gift_watch"),
        new(ContactGiftName.Cake, 20, 30, GiftInLockState.RV, Kitchen, "ico_cake", "txt_contact_gift_cake"),
        new(ContactGiftName.Chocklate, 10, 480, GiftInLockState.Free, Kitchen, "ico_chocklate", "txt_contact_gift_chocolate"),
        new(ContactGiftName.Rose, 25, 60, GiftInLockState.RV, null, "ico_rose", "txt_contact_gift_rose"),
        new(ContactGiftName.Pen, 10, 240, GiftInLockState.Free, Letters, "ico_pen", "txt_contact_gift_pen"),
        new(ContactGiftName.Books, 20, 15, GiftInLockState.RV, Letters, "ico_books", "txt_contact_gift_books"),
        new(ContactGiftName.SportsBracelet, 10, 240, GiftInLockState.Free, Athletics, "ico_sports_bracelet", "txt_contact_gift_sportbracelet"),
        new(ContactGiftName.Shoes, 20, 5, GiftInLockState.RV, Athletics, "ico_shoes", "txt_contact_gift_shoes"),
        new(ContactGiftName.Keyboard, 5, 240, GiftInLockState.Free, [BoyHobby.Technology], "ico_keyboard", "txt_contact_gift_keyboard"),
        new(ContactGiftName.Mobile, 15, 30, GiftInLockState.RV, [BoyHobby.Technology], "ico_mobile", "txt_contact_gift_mobile"),
        new(ContactGiftName.Perfume, 10, 240, GiftInLockState.Free, [BoyHobby.Fashion], "ico_perfume", "txt_contact_gift_perfume"),
        new(ContactGiftName.Backpack, 10, 240, GiftInLockState.Free, Outdoors, "ico_backpack", "txt_contact_gift_backpack"),
        new(ContactGiftName.Camera, 20, 15, GiftInLockState.RV, Outdoors, "ico_camera", "txt_contact_gift_camera"),
        new(ContactGiftName.CDPlayer, 5, 480, GiftInLockState.Free, Sound, "ico_cdplayer", "txt_contact_gift_musicplayer"),
        new(ContactGiftName.Earphone, 15, 30, GiftInLockState.RV, Sound, "ico_earphone", "txt_contact_gift_earphones"),
        new(ContactGiftName.Speaker, 15, 30, GiftInLockState.RV, Sound, "ico_speaker", "txt_contact_gift_speaker"),
        new(ContactGiftName.Drawingbook, 10, 240, GiftInLockState.Free, Art, "ico_drawing_book", "txt_contact_gift_drawingbook"),
        new(ContactGiftName.Watercolor, 20, 5, GiftInLockState.RV, Art, "ico_watercolor", "txt_contact_gift_watercolor"),
        new(ContactGiftName.Pottedcactus, 10, 240, GiftInLockState.Free, [BoyHobby.Gardening], "ico_potted_cactus", "txt_contact_gift_pottedcactus"),
        new(ContactGiftName.FishTank, 20, 15, GiftInLockState.RV, [BoyHobby.Gardening], "ico_flower", "txt_contact_gift_fishtank"),
    ];

    // By value, 101 to 120.
    private static readonly string[] EnglishNames =
    [
        "Pen", "Books", "Sports bracelet", "Shoes", "Keyboard", "Mobile", "Rose", "Perfume", "Watch", "Chocolates",
        "Cake", "Backpack", "Camera", "Music Player", "Earphone", "Speaker", "Drawing book", "Watercolor", "Potted cactus", "Fish tank",
    ];

    /// <summary>
    /// Must stay below Rows, which it reads while the class is initialised. ToDictionary throws on
    /// a repeated gift, and the whole class would then be unusable, so a gift may have one row
    /// only.
    /// </summary>
    private static readonly Dictionary<ContactGiftName, Row> ByName = Rows.ToDictionary(r => r.Name);

    /// <summary>
    /// Tells whether a gift suits at least one of the given hobbies.
    /// </summary>
    public static bool GiftMappingBobby(this ContactGiftName gift, List<BoyHobby>? hobbies)
    {
        // A null list gives no match even for the rose, whose row pleases every boy.
        if (!ByName.TryGetValue(gift, out var row) || hobbies == null) return false;
        // One shared hobby is enough: the cake matches Music and Food because Food is in Kitchen.
        // An empty list matches only a row without hobbies, such as the rose.
        return row.Hobbies == null || hobbies.Any(row.Hobbies.Contains);
    }

    /// <summary>
    /// The icon comes from the row because it does not always follow the gift's name: the fish tank
    /// uses "ico_flower". The watch gives "gifts/ico_watch", whereas ContactGiftData.GetNamePath
    /// gives "gifts/watch", so the two are not interchangeable.
    /// </summary>
    public static string GiftIco(this ContactGiftName gift) => ByName.TryGetValue(gift, out var row) ? ContactGiftData.IconFolder + row.Icon : "";

    /// <summary>
    /// Returns the key of the text, not the text itself; the caller has to look it up.
    /// </summary>
    public static string GiftNameLanguage(this ContactGiftName gift) => ByName.TryGetValue(gift, out var row) ? row.TextKey : "";

    public static string GiftName(this ContactGiftName gift)
    {
        // Pen, the lowest gift value, maps to position 0: Rose is 107 - 101 = 6 and FishTank 120 -
        // 101 = 19, the last entry. This holds only while the values have no gaps and EnglishNames
        // keeps their order. None gives -101, which the range check turns into empty text.
        var index = (int)gift - (int)ContactGiftName.Pen;
        return index >= 0 && index < EnglishNames.Length ? EnglishNames[index] : "";
    }
}
