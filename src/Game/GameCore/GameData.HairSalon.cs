/*
 * Builds the hair salon's items, the dyes, the brush paints and the hair models, and finds them
 * again by type, dye number or model name. InitHairSalonData makes one list per item type from
 * number ranges, and the lookups search those lists, so they find nothing until it has run. The
 * two current-selection fields start as null.
 */
using Engine.Maths;
using Game.Salons;
using Game.Salons.Hair;
using Game.Salons.Makeup;
using Game.Salons.Paint;

namespace Game.GameCore;

public partial class GameData
{
    private const string HairSalonId = "Hair Salon";
    // Records stop at 19; the last two texts are kept but no dye uses them.
    private const int HairDyeCount = 19;
    private const int FirstHairModel = 2;
    /// <summary>
    /// Inclusive, giving seven models. HairType writes two zeros before the number, so a model 10
    /// would come out as "hair_0010".
    /// </summary>
    private const int LastHairModel = 8;

    // RGBA in hexadecimal.
    private static readonly string[] HairDyeColors =
    [
        "FFFFFFFF", "222032FF", "FFC46CFF", "FDC718FF", "FF930BFF", "AE5600FF", "EE4F2BFF", "723224FF", "90583AFF", "C6474AFF",
        "C32715FF", "F03434FF", "F03486FF", "F74EF9FF", "9912E1FF", "672DE2FF", "2972EAFF", "26BEF0FF", "36EEC8FF", "45D746FF",
        "9FD745FF",
    ];

    public Dictionary<SalonItemType, List<SalonItemData>> SalonItemInfos = [];
    public SalonItemType curSalonItemType;
    public SalonItemData? mCurColorSelectData;
    public SalonItemData? mCurHairTypeSelectdata;

    private void InitHairSalonData()
    {
        SalonItemInfos = new()
        {
            [SalonItemType.Color] = [.. Enumerable.Range(1, HairDyeCount).Select(n => HairDye(n, "_Color_", "", SalonItemType.Color))],
            [SalonItemType.ColorPaint] = [.. Enumerable.Range(1, HairDyeCount).Select(n => HairDye(n, "_Color_Paint_", "hair_brush_" + n.ToString("00"), SalonItemType.ColorPaint))],
            [SalonItemType.HairType] = [.. Enumerable.Range(FirstHairModel, LastHairModel - FirstHairModel + 1).Select(HairType)],
        };
    }

    /// <summary>
    /// Dye 5 gets id "Hair Salon_Color_5", icon "hair_dye_05" and the fifth colour text. The infix
    /// keeps dye and paint ids apart although both use the same numbers.
    /// </summary>
    private static SalonItemData HairDye(int n, string idInfix, string brushIcon, SalonItemType type) => new()
    {
        id = HairSalonId + idInfix + n,
        iconName = "hair_dye_" + n.ToString("00"),
        iconNameBrush = brushIcon,
        color = HairDyeColor(n),
        colorIndex = n,
        type = type,
    };

    /// <summary>
    /// Ids count from one while models start at two: model 2 is "hair_002" with id "Hair
    /// Salon_Type_1".
    /// </summary>
    private static SalonItemData HairType(int model) => new()
    {
        iconName = "girl_hair_00" + model,
        modelName = "hair_00" + model,
        id = HairSalonId + "_Type_" + (model - 1),
        type = SalonItemType.HairType,
    };

    /// <summary>The display colour of a dye, 1 to 19; white for a number outside the table.</summary>
    public static Color HairDyeColor(int colorIndex) =>
        colorIndex >= 1 && colorIndex <= HairDyeCount ? Color.FromHex("#" + HairDyeColors[colorIndex - 1]) : Color.White;

    /// <summary>
    /// Null when the type has no list, which the two lookups below pass on as null.
    /// </summary>
    public List<SalonItemData>? GetSalonItemDatas(SalonItemType type) => SalonItemInfos.GetValueOrDefault(type);

    public SalonItemData? GetSalonItemdataInHairColorByColorIndex(int colorIndex) =>
        GetSalonItemDatas(SalonItemType.Color)?.FirstOrDefault(d => d.colorIndex == colorIndex);

    public SalonItemData? GetSalonItemdataInHairTypeByHairModel(string model) =>
        GetSalonItemDatas(SalonItemType.HairType)?.FirstOrDefault(d => d.modelName == model);
}
