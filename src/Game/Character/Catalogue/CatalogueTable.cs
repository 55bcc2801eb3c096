/*
 * Holds the rows that CatalogueBuilder expands into catalogue entries, each giving a category, the
 * id and model formats, and the style and colour numbers to combine. A row yields styles times
 * colours entries, so six tops in two colours make twelve. Row order matters within a category,
 * because entries are numbered in that order and their locks follow from the number. The finger
 * rows are generated: doubled braces in the interpolated strings leave {0:D3} and {1} in place for
 * the later formatting, while the finger number is filled in at once.
 */
using static Game.Character.AssetCategoryType;

namespace Game.Character.Catalogue;

// The shipped dress and beauty catalogue as a compact table; the build writes its files from it.
public static class CatalogueTable
{
    /// <summary>
    /// Scene of the seven lockable girl garment rows, top to necklace; gloves, tights and the other
    /// unlocked garments keep the empty scene.
    /// </summary>
    public const string Dress = "Dress";
    /// <summary>
    /// Scene of the boy's shoes, tops and bottoms, the boy rows that also have locks.
    /// </summary>
    public const string DressBoy = "DressBoy";
    /// <summary>
    /// Scene of the makeup that only paints. Eyebrow and eye colour bring models and keep the empty
    /// scene.
    /// </summary>
    public const string MakeUp = "MakeUp";
    /// <summary>
    /// With one colour each, these rows give indexes 0 to 8: 2, 5 and 8 are locked, and 4 is rank
    /// locked.
    /// </summary>
    public const int MakeupPerCategory = 9;
    /// <summary>
    /// Scene of shape, polish, pattern, ring and accessories; the five rows of finger models are
    /// left without one.
    /// </summary>
    public const string Nail = "Nail";
    /// <summary>
    /// Shared by polish, pattern and accessories, so a change here resizes all three; shape and
    /// ring have counts of their own.
    /// </summary>
    public const int NailPaints = 9;
    /// <summary>
    /// Multiplies the nine hair styles into 171 entries, 57 of them locked. The dye number goes
    /// into the id and so into the material path, but not into the model path: hair_001_1 to
    /// hair_001_19 all use hair/models/hair_001.
    /// </summary>
    public const int HairDyes = 19;

    /// <summary>
    /// Static initialisers run from top to bottom, so these arrays must stay above Families; below
    /// it, the rows would be built with null. One array object is shared by many rows and also
    /// serves as the style list of boy_head, boy_body and boy_eye, so its elements must not be
    /// changed in place.
    /// </summary>
    private static readonly int[] One = [1];
    /// <summary>
    /// For garments whose model format also takes {1}; each colour added here needs a model for
    /// each style of tops, skirts and shoes.
    /// </summary>
    private static readonly int[] TwoColours = [1, 2];
    /// <summary>
    /// The boy's tops and bottoms: 8 styles in 4 colours make 32 entries and 32 model paths per
    /// category.
    /// </summary>
    private static readonly int[] FourColours = [1, 2, 3, 4];

    // Garments sold in several colours have a model per colour; hair has one model per style and takes each of the salon's dyes from its material.
    public static IReadOnlyList<CatalogueFamily> Families { get; } =
    [
        new(Basic_Head, "head_{0:D3}", Numbers(1), One, "Basic_Head/models/head_{0:D3}"),
        new(Basic_Eyelash, "eyelash_{0:D3}", Numbers(2), One, "Basic_Eyelash/models/eyelash_{0:D3}"),
        new(Basic_EyeShadow, "eyeshadow_{0:D3}", Numbers(1), One, "Basic_EyeShadow/models/eyeshadow_{0:D3}"),
        new(Basic_Hand, "hand_{0:D3}", Numbers(1), One, "Basic_Hand/models/hand_{0:D3}"),
        new(Basic_Hand, "hand_nail_{0:D3}", Numbers(1), One, "Basic_Hand/models/hand_raised_{0:D3}"),
        new(Basic_Leg, "leg_{0:D3}", Numbers(3), One, "Basic_Leg/models/leg_{0:D3}"),
        // The doll's arms are drawn with her hands, so the arm entry brings no model of its own.
        new(Basic_Arm, "arm_{0:D3}", Numbers(1), One, null),
        new(Clinic_Hospitalgown, "clinic_hospitalgown_{0:D3}_{1}", Numbers(1), One, "Clinic_Hospitalgown/models/clinic_hospitalgown_{0:D3}"),
        new(Spa_Towel, "towel_{0:D3}_{1}", Numbers(1), One, "Spa_Towel/models/towel_{0:D3}"),

        new(Dressup_Top, "top_{0:D3}_{1}", Numbers(6), TwoColours, "Dressup_Top/models/top_{0:D3}_{1}", Dress, SomeLocked: true),
        new(Dressup_Skirts, "skirts_{0:D3}_{1}", Numbers(6), TwoColours, "Dressup_Skirts/models/skirts_{0:D3}_{1}", Dress, SomeLocked: true),
        new(Dressup_Dress, "dress_{0:D3}_{1}", Numbers(8), One, "Dressup_Dress/models/dress_{0:D3}", Dress, SomeLocked: true),
        new(Dressup_Socks, "socks_{0:D3}_{1}", Numbers(6), One, "Dressup_Socks/models/socks_{0:D3}", Dress, SomeLocked: true),
        new(Dressup_Shoes, "shoes_{0:D3}_{1}", Numbers(6), TwoColours, "Dressup_Shoes/models/shoes_{0:D3}_{1}", Dress, SomeLocked: true),
        new(Dressup_Earrings, "earrings_{0:D3}_{1}", Numbers(6), One, "Dressup_Earrings/models/earrings_{0:D3}", Dress, SomeLocked: true),
        new(Dressup_Necklace, "necklace_{0:D3}_{1}", Numbers(6), One, "Dressup_Necklace/models/necklace_{0:D3}", Dress, SomeLocked: true),
        new(Dressup_Gloves, "gloves_{0:D3}_{1}", Numbers(3), One, "Dressup_Gloves/models/gloves_{0:D3}"),
        new(Dressup_Tights, "tights_{0:D3}_{1}", Numbers(3), One, "Dressup_Tights/models/tights_{0:D3}"),
        new(Dressup_Leotards, "leotards_{0:D3}_{1}", Numbers(3), One, "Dressup_Leotards/models/leotards_{0:D3}"),
        new(Dressup_Tutus, "tutus_{0:D3}_{1}", Numbers(3), One, "Dressup_Tutus/models/tutus_{0:D3}"),
        new(Dressup_Jacket, "jacket_{0:D3}_{1}", Numbers(3), One, "Dressup_Jacket/models/jacket_{0:D3}"),
        new(Dressup_Bottom, "bottom_{0:D3}_{1}", Numbers(3), One, "Dressup_Bottom/models/bottom_{0:D3}"),
        new(Dressup_Glasses, "glasses_{0:D3}_{1}", Numbers(3), One, "Dressup_Glasses/models/glasses_{0:D3}"),
        new(Dressup_Hairdeco, "hairdeco_{0:D3}_{1}", Numbers(3), One, "Dressup_Hairdeco/models/hairdeco_{0:D3}"),
        new(Dressup_Headset, "headset_{0:D3}_{1}", Numbers(3), One, "Dressup_Headset/models/headset_{0:D3}"),

        new(HairSalon_Hair, "hair_{0:D3}_{1}", [1, 2, 3, 4, 5, 6, 7, 8, 11], Numbers(HairDyes), "hair/models/hair_{0:D3}", SomeLocked: true),
        new(Tranining_Helmet, "helmet_{0:D3}_{1}", Numbers(1), One, "Tranining_Helmet/models/helmet_{0:D3}"),
        new(Crew_Cloth, "coach_{0:D3}_{1}", Numbers(1), One, "Crew_Cloth/models/coach_{0:D3}"),
        new(Flag, "flag_{0:D3}", Numbers(2), One, "Flag/models/flag_{0:D3}"),

        new(Makeup_Eyebrow, "eyebrow_{0:D3}_{1}", Numbers(6), One, "Makeup_Eyebrow/models/eyebrow_{0:D3}", SomeLocked: true),
        new(Makeup_Eyecolor, "eyecolor_{0:D3}_{1}", Numbers(6), One, "Makeup_Eyecolor/models/eyecolor_{0:D3}", SomeLocked: true),
        new(Makeup_Eyelash, "eyelash_{0:D3}_{1}", Numbers(MakeupPerCategory), One, null, MakeUp, SomeLocked: true, ToolImage: true),
        new(Makeup_Eyeline, "eyeline_{0:D3}_{1}", Numbers(MakeupPerCategory), One, null, MakeUp, SomeLocked: true, ToolImage: true),
        new(Makeup_EyeShadow, "eyeshadow_{0:D3}_{1}", Numbers(MakeupPerCategory), One, null, MakeUp, SomeLocked: true, ToolImage: true),
        new(Makeup_Lipstick, "lipstick_{0:D3}_{1}", Numbers(MakeupPerCategory), One, null, MakeUp, SomeLocked: true, ToolImage: true),
        new(Makeup_Lipgloss, "lipgloss_{0:D3}_{1}", Numbers(MakeupPerCategory), One, null, MakeUp, SomeLocked: true, ToolImage: true),
        new(Makeup_Cheek, "cheek_{0:D3}_{1}", Numbers(MakeupPerCategory), One, null, MakeUp, SomeLocked: true, ToolImage: true),
        new(Makeup_Painting, "painting_{0:D3}_{1}", Numbers(MakeupPerCategory), One, null, MakeUp, SomeLocked: true, ToolImage: true),

        .. Enumerable.Range(1, 5).Select(finger => new CatalogueFamily(
            Nail_Nail_1 + (finger - 1), $"Nail_Nail_{finger}_{{0:D3}}_{{1}}", Numbers(6), One, $"Nail_Nail/models/nail_{finger}_{{0:D3}}")),
        new(Nail_Shape, "nail_shape_{0:D3}_{1}", Numbers(6), One, null, Nail),
        new(Nail_Polish, "nail_polish_{0:D3}_{1}", Numbers(NailPaints), One, null, Nail, ToolImage: true),
        new(Nail_Pattern, "nail_pattern_{0:D3}_{1}", Numbers(NailPaints), One, null, Nail),
        new(Nail_Ring, "nail_ring_{0:D3}_{1}", Numbers(13), One, null, Nail),
        new(Nail_Accessories, "nail_accessories_{0:D3}_{1}", Numbers(NailPaints), One, "Nail_Accessories/models/bracelet_{0:D3}", Nail),

        new(Boy_Head, "boy_head", One, One, "Boy_Head/models/boy_head"),
        new(Boy_Head, "Boy_Head_{0:D3}_{1}", Numbers(10), One, "Boy_Head/models/Boy_Head_{0:D3}"),
        new(Boy_Body, "boy_body", One, One, "Boy_Body/models/boy_body"),
        new(Boy_Body, "Boy_Body_{0:D3}_{1}", Numbers(10), One, "Boy_Body/models/Boy_Body_{0:D3}"),
        new(Boy_Eyeball, "boy_eye", One, One, "Boy_Eyeball/models/boy_eye"),
        new(Boy_Eyeball, "Boy_Eyeball_{0:D3}_{1}", Numbers(10), One, "Boy_Eyeball/models/Boy_Eyeball_{0:D3}"),
        new(Boy_Hair, "boy_hair_{0:D3}_{1}", Numbers(10), One, "boy_hair/models/boy_hair_{0:D3}"),
        new(Boy_Jackets, "boy_jackets_{0:D3}_{1}", Numbers(3), One, "Boy_Jackets/models/boy_jackets_{0:D3}"),
        new(Boy_Headdress, "boy_headdress_{0:D3}_{1}", Numbers(3), One, "Boy_Headdress/models/boy_headdress_{0:D3}"),
        new(Boy_Shoes, "boy_shoes_{0:D3}_{1}", Numbers(6), One, "Boy_Shoes/models/boy_shoes_{0:D3}", DressBoy, SomeLocked: true),
        new(Boy_Top, "Boy_Top_{0:D3}_{1}", Numbers(8), FourColours, "Boy_Top/models/Boy_Top_{0:D3}_{1}", DressBoy, SomeLocked: true),
        new(Boy_Bottom, "Boy_Bottom_{0:D3}_{1}", Numbers(8), FourColours, "Boy_Bottom/models/Boy_Bottom_{0:D3}_{1}", DressBoy, SomeLocked: true),
    ];

    /// <summary>
    /// Counts from 1, so Numbers(3) is 1, 2, 3 and the first id ends in 001. Zero gives an empty
    /// list and the row adds no entries; a negative count throws while the class initialises, which
    /// makes the whole table unusable.
    /// </summary>
    private static int[] Numbers(int count) => [.. Enumerable.Range(1, count)];
}
