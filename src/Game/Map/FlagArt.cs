using Engine.Art;
using Engine.Graphics;
using Engine.Resources;
using Game.Art;

namespace Game.Map;

// Every country of the list with its own flag, drawn flat with the game's plum edge. The size is the biggest place a
// flag is shown (the profile card), in the 3:2 of most flags and of the hand flag's cloth.
public static class FlagArt
{
    public const int Width = 144;
    public const int Height = 96;

    // A code without a layout gets a plain flag rather than none.
    private const string Plain = "#E6F7FD";

    // Lazy: a flag is drawn the first time something loads its path.
    public static void Register()
    {
        var countries = CountryJsonData.Instance;
        for (var index = 0; index < countries.Count; index++)
        {
            var code = countries.countries[index].code;
            if (code.Length != 2) continue;
            ResourceLibrary.Register(countries.GetCountryIcon(index), () => ArtKit.Sprite(Width, Height, canvas => Draw(canvas, code)));
        }
    }

    // Pure: one code always gives the same picture.
    public static void Draw(ArtCanvas canvas, string code)
    {
        var painter = new FlagPainter(canvas);
        if (FlagLayouts.ByCode.TryGetValue(code, out var layout)) layout(painter);
        else painter.Fill(Plain);
        canvas.Stroke(ArtShapes.Rect(0, 0, canvas.Width, canvas.Height), ArtPaint.Solid(Palette.Outline), ArtSizes.IconOutline, round: false);
    }
}
