/*
 * Gives each item category a fixed number and a name, and other code leans on both.
 * CatalogueBuilder groups table rows by the value and turns the name into the category's title,
 * file name and picture paths, so renaming a member changes those strings. CatalogueTable does
 * arithmetic on the nail codes, so their order matters as well.
 */
namespace Game.Character;

// Catalogue category codes; the names matter too (garment tables key on "Dressup"), and two names share 417.
public enum AssetCategoryType
{
    None = 0,
    Basic_Body = 1, Basic_Head = 2, Basic_Eye = 3, Basic_Brow = 4, Basic_Eyelash = 5, Basic_EyeShadow = 6, Basic_Arm = 7, Basic_Hand = 8, Basic_Leg = 9,
    Dressup_Hairdeco = 109, Dressup_Dress = 110, Dressup_Hair = 111, Dressup_Skirts = 112, Dressup_Shoes = 113, Dressup_Tights = 114,
    Dressup_Leotards = 115, Dressup_Earrings = 116, Dressup_Glasses = 117, Dressup_Necklace = 118, Dressup_Gloves = 119, Dressup_Tutus = 120,
    Dressup_Jacket = 121, Dressup_Top = 122, Dressup_Bottom = 123, Dressup_Socks = 124, Dressup_LeftHand = 125, Dressup_RightHand = 126,
    Dressup_Arm = 127, Dressup_Leg = 128, Dressup_Headset = 129,
    Boy_Bottom = 130, Boy_Jackets = 131, Boy_Top = 132, Boy_Hair = 133, Boy_Shoes = 134, Boy_Accessories = 135, Boy_Earring = 136,
    Boy_Headdress = 137, Boy_Suit = 138, Haute_Gloves = 139, Flag = 140, Boy_Head = 141, Boy_Body = 142, Boy_Eyeball = 143,
    Mall_Dress = 150, Mall_Hair = 151, Mall_Bottoms = 152, Mall_Shoes = 153, Mall_Socks = 154, Mall_Tops = 155, Mall_Earring = 156,
    Mall_Glasses = 157, Mall_Necklace = 158, Mall_Gloves = 159,
    Makeup_Eyebrow = 210, Makeup_Eyecolor = 211, Makeup_Eyelash = 212, Makeup_Eyeline = 213, Makeup_EyeShadow = 214, Makeup_Lipstick = 215,
    Makeup_Lipgloss = 216, Makeup_Cheek = 217, Makeup_Painting = 218,
    Photo_BgTxture = 310, Photo_AlbumImage = 311,
    Spa_Cleanser = 410, Spa_Mask = 411, Spa_Pimple = 412, Spa_Nosestrip = 413, Spa_Steam = 414, Spa_Pouch = 415, Spa_Concealer = 416,
    /// <summary>
    /// Perfume and towel are one value to equality tests, dictionary keys and grouping, and a
    /// switch cannot hold a case for each.
    /// </summary>
    Spa_Perfume = 417, Spa_Towel = 417, Spa_PimpleSwab = 418,
    Clinic_Hospitalgown = 430,
    HairSalon_Hair = 510, Tranining_Helmet = 511,
    Crew_Cloth = 520, Crew_Hair = 521, Crew_Shoes = 522,
    /// <summary>
    /// The five finger codes must stay consecutive and in this order: the table reaches finger n as
    /// Nail_Nail_1 + (n - 1), so finger 5 is 534.
    /// </summary>
    Nail_Nail_1 = 530, Nail_Nail_2 = 531, Nail_Nail_3 = 532, Nail_Nail_4 = 533, Nail_Nail_5 = 534, Nail_Ring = 535, Nail_Shape = 536,
    Nail_Polish = 537, Nail_Pattern = 538, Nail_Accessories = 539,
}
