using Engine.Maths;
using Game.Art;
using Game.Character;
using static Game.Character.AssetCategoryType;

namespace Game.Character.Art;

// The colour of every makeup item, by category and style: soft enough to read as makeup, never black.
public static class MakeupLooks
{
    private static readonly Color[] Lips =
        [Color.FromHex("#E8506E"), Color.FromHex("#FF7A9C"), Color.FromHex("#C7386A"), Palette.Coral, Color.FromHex("#D95C9E"),
         Color.FromHex("#F2A0B5"), Color.FromHex("#B8405E"), Color.FromHex("#FF6F61"), Color.FromHex("#E07BC8")];
    private static readonly Color[] Lids =
        [Palette.LavenderDeep, Palette.Sky, Palette.Mint, Palette.PinkLight, Palette.Sun,
         Color.FromHex("#C58AF0"), Palette.IceLine, Color.FromHex("#F5A3C7"), Color.FromHex("#A8D86E")];
    private static readonly Color[] Lines =
        [Palette.Outline, Color.FromHex("#5B3FA8"), Color.FromHex("#2F6FB8"), Color.FromHex("#1E8C6E"), Color.FromHex("#8A3D7A"),
         Color.FromHex("#B8405E"), Color.FromHex("#3F5BD8"), Color.FromHex("#7A4E33"), Palette.LavenderDeep];
    private static readonly Color[] Blush =
        [Color.FromHex("#FF9AAE"), Color.FromHex("#FFB3A1"), Color.FromHex("#F58CB8"), Color.FromHex("#FFA07A"), Color.FromHex("#E88AA8"),
         Palette.PinkLight, Color.FromHex("#F7A1C4"), Palette.Coral, Color.FromHex("#E8A0D0")];
    private static readonly Color[] Paints =
        [Palette.Pink, Palette.Sun, Palette.Sky, Palette.Mint, Palette.Lavender, Palette.Coral, Palette.LavenderDeep, Color.FromHex("#FF7AB8"), Color.FromHex("#7AD0F0")];

    /// <summary>How see-through each style's paint is: the pattern's alpha, from 160 to 230.</summary>
    public static byte Alpha(int style) => (byte)(160 + (style - 1) % 8 * 10);

    /// <summary>The categories painted in the makeup salon, whose icon, pattern and tool share one colour.</summary>
    public static bool IsPainted(AssetCategoryType category) => category is >= Makeup_Eyelash and <= Makeup_Painting;

    public static Color Of(AssetCategoryType category, int style)
    {
        var i = (style - 1) % 9;
        return category switch
        {
            Makeup_Lipstick or Makeup_Lipgloss => Lips[i],
            Makeup_EyeShadow => Lids[i],
            Makeup_Eyeline or Makeup_Eyelash => Lines[i],
            Makeup_Cheek => Blush[i],
            _ => Paints[i],
        };
    }
}
