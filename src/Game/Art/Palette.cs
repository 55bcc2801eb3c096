using Engine.Maths;

namespace Game.Art;

public static class Palette
{
    public static readonly Color Outline = Color.FromHex("#46307A");
    public static readonly Color Pink = Color.FromHex("#FF86B0");
    public static readonly Color PinkLight = Color.FromHex("#FFC2D6");
    public static readonly Color Lavender = Color.FromHex("#CBBEF3");
    public static readonly Color LavenderDeep = Color.FromHex("#9B86E0");
    public static readonly Color Sun = Color.FromHex("#FFC93A");
    public static readonly Color Sky = Color.FromHex("#B8E0FB");
    public static readonly Color Ice = Color.FromHex("#E6F7FD");
    public static readonly Color IceLine = Color.FromHex("#8CC8F0");
    public static readonly Color Mint = Color.FromHex("#5ACCA8");
    public static readonly Color Coral = Color.FromHex("#FF8A7A");

    public static readonly Color Shadow = Outline.WithAlpha(0.25f);

    // Laid over the scene behind a modal: the scene still shows through, calmer and darker than the lavender card on it.
    public static readonly Color ModalBackdrop = Color.Lerp(LavenderDeep, Outline, 0.4f).WithAlpha(0.7f);

    // Indexed as the catalogue's skin colours are.
    public static readonly IReadOnlyList<Color> SkinTones = Array.AsReadOnly(
    [
        Color.FromHex("#FFE0C7"),
        Color.FromHex("#F5C6A0"),
        Color.FromHex("#D9A27A"),
        Color.FromHex("#A8714E"),
        Color.FromHex("#7A4E33"),
    ]);
}
