using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Character.Media;

// The eyelash paint kit's default step: a soft round brush, the lid band it may paint in, and the lash pattern it lays down.
public static class MakeupMasks
{
    public const string BrushPath = "brush/brush";
    public const string EyelashMaskPath = "Makeup/eyelash_mask";
    // The folder's spelling is the path the makeup steps name.
    public const string EyelashPatternPath = "eyelash/texutres/eyelash_013";
    public const int BrushSize = 127;
    public const int LashSize = 256;
    private const int Lashes = 13;
    private static readonly Vector2 LidCentre = new(LashSize / 2f, LashSize * 0.95f);
    private const float LidRadius = LashSize * 0.42f;

    public static void Register()
    {
        ResourceLibrary.Register(BrushPath, () => Texture(BrushPath, BrushSize, DrawBrush, TextureFormat.Alpha8));
        ResourceLibrary.Register(EyelashMaskPath, () => Texture(EyelashMaskPath, LashSize, DrawLidBand, TextureFormat.Alpha8));
        ResourceLibrary.Register(EyelashPatternPath, () => Texture(EyelashPatternPath, LashSize, DrawLashes, TextureFormat.Rgba32));
    }

    // The kit checks the pattern by its name, so every texture is named after its path's last part.
    private static Texture32 Texture(string path, int size, Action<ArtCanvas> draw, TextureFormat format)
    {
        using var canvas = new ArtCanvas(size, size);
        draw(canvas);
        return canvas.ToTexture(path[(path.LastIndexOf('/') + 1)..], format);
    }

    private static void DrawBrush(ArtCanvas canvas)
    {
        var centre = new Vector2(BrushSize / 2f);
        canvas.Fill(ArtShapes.Circle(centre, BrushSize / 2f), ArtPaint.Radial(centre, BrushSize / 2f, Color.White, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0)));
    }

    private static void DrawLidBand(ArtCanvas canvas) =>
        canvas.Fill(ArtShapes.Ring(LidCentre, LidRadius - 14, LidRadius + 72), ArtPaint.Solid(Color.White));

    // Lashes fan out along the lid, longest at the outer corner, in the outline plum rather than black.
    private static void DrawLashes(ArtCanvas canvas)
    {
        var lash = ArtPaint.Solid(Palette.Outline);
        for (var i = 0; i < Lashes; i++)
        {
            var t = i / (float)(Lashes - 1);
            var angle = MathF.PI * (0.78f - 0.56f * t);
            var outward = new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
            var root = LidCentre + outward * LidRadius;
            var length = 28 + 24 * t;
            var tip = root + outward * length + new Vector2(length * 0.2f, 0);
            canvas.Stroke(ArtShapes.Path(p => p.MoveTo(root).QuadTo(root + outward * length * 0.7f, tip)), lash, 5);
        }
        canvas.Stroke(ArtShapes.Path(p => p.ArcTo(Rect.FromCenter(LidCentre, new Vector2(LidRadius * 2)), 220, 100)), lash, 7);
    }
}
