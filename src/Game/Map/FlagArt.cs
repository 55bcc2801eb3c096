using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Text;
using Game.Art;

namespace Game.Map;

// A simple flag for every country of the list: two or three bands in colours taken from the code, the code small in a corner.
public static class FlagArt
{
    public const int Width = 128;
    public const int Height = 96;
    private const float CodeSize = 18;

    private static readonly Color[] BandColours =
    [
        Color.FromHex("#D8344A"), Color.FromHex("#FFFFFF"), Color.FromHex("#2F5BB7"), Color.FromHex("#2E9E5B"),
        Color.FromHex("#FFC93A"), Color.FromHex("#1E2F6B"), Color.FromHex("#F28B30"), Color.FromHex("#7BC4F0"),
    ];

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
        var (first, second) = (code[0] - 'A', code[^1] - 'A');
        var bands = 2 + (first + second) % 2;
        var vertical = first % 3 == 0;
        for (var band = 0; band < bands; band++)
        {
            var colour = BandColours[(first * 3 + second * 5 + band * 7) % BandColours.Length];
            var shape = vertical
                ? ArtShapes.Rect(band * Width / (float)bands, 0, Width / (float)bands, Height)
                : ArtShapes.Rect(0, band * Height / (float)bands, Width, Height / (float)bands);
            canvas.Fill(shape, ArtPaint.Solid(colour));
        }
        canvas.Stroke(ArtShapes.Rect(0, 0, Width, Height), ArtPaint.Solid(Palette.Outline), ArtSizes.IconOutline, round: false);
        canvas.Text(code, new Vector2(Width - 6, Height - 6), CodeSize, ArtPaint.Solid(Palette.Outline), FontStyle.Bold, TextAnchor.LowerRight);
    }
}
