using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character.Art;
using Game.Character.Media;

namespace Game.Salons.Hair;

// The hair painter's textures: a soft oval brush and, per hair style, a pattern of wavy strands in a bright tone.
public static class HairPaintArt
{
    public const string BrushPath = "test/hair_brush_01";
    public const int BrushSize = 96;
    public const int PatternSize = 128;
    public static readonly int[] Styles = [1, 2, 3, 4, 5, 6, 7, 8, 11];

    public static string Pattern(int style) => string.Format(CultureInfo.InvariantCulture, HairPaintColorControl.PatternPath, style);

    public static void Register()
    {
        ResourceLibrary.Register(BrushPath, () => MakeupMasks.Texture(BrushPath, BrushSize, BrushSize, DrawBrush, TextureFormat.Alpha8));
        foreach (var style in Styles)
        {
            var s = style;
            ResourceLibrary.Register(Pattern(s), () => MakeupMasks.Texture(Pattern(s), PatternSize, PatternSize, c => DrawStrands(c, HairArt.Tone(s, 2)), TextureFormat.Rgba32));
        }
    }

    /// <summary>An opaque white texture: the painter's mask, which lets the whole hair be painted.</summary>
    public static Texture32 White()
    {
        var white = new Texture32(2, 2) { Name = "hair paint mask" };
        white.SetPixels32([.. Enumerable.Repeat(new Color32(255, 255, 255, 255), 4)]);
        return white;
    }

    // Taller than wide, as a stroke along the strands; soft towards its rim.
    private static void DrawBrush(ArtCanvas canvas)
    {
        var centre = new Vector2(BrushSize / 2f);
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.Scale(0.7f, 1);
        canvas.Fill(ArtShapes.Circle(Vector2.Zero, BrushSize / 2f), ArtPaint.Radial(Vector2.Zero, BrushSize / 2f, Color.White, Color.White, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)));
        canvas.Restore();
    }

    // Strands running down the hair, each with a light streak, so painted hair keeps its flow.
    private static void DrawStrands(ArtCanvas canvas, Color tone)
    {
        canvas.Clear(tone);
        for (var x = -8; x < PatternSize + 8; x += 16)
        {
            var line = ArtShapes.Path(p => p.MoveTo(new(x, 0)).CubicTo(new(x + 10, PatternSize / 3f), new(x - 10, PatternSize * 2 / 3f), new(x, PatternSize)));
            canvas.Stroke(line, ArtPaint.Solid(Shades.Darken(tone, 0.18f)), 5);
            canvas.Stroke(line, ArtPaint.Solid(Shades.Lighten(tone, 0.35f)), 2);
        }
    }
}
