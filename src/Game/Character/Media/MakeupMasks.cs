using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Character.Media;

// The eyelash paint kit's default step: a soft round brush, the band around the eyes it may paint in, and the lash
// pattern it lays down, drawn over both eyes in the lash part's texture space.
public static class MakeupMasks
{
    public const string BrushPath = "brush/brush";
    public const string EyelashMaskPath = "Makeup/eyelash_mask";
    public const string SalonEyelashMaskPath = "brush/eyelash_mask";
    // The folder's spelling is the path the makeup steps name.
    public const string EyelashPatternPath = "eyelash/texutres/eyelash_013";
    public const int BrushSize = 127;
    public const float DefaultLashLength = 0.085f;
    private const float LashRoom = 0.25f;

    public static void Register()
    {
        ResourceLibrary.Register(BrushPath, () => Texture(BrushPath, BrushSize, BrushSize, DrawBrush, TextureFormat.Alpha8));
        foreach (var path in new[] { EyelashMaskPath, SalonEyelashMaskPath })
            ResourceLibrary.Register(path, () => Texture(path, FacePaintLayout.EyesTextureSize, FacePaintLayout.EyesTextureSize, DrawLashBand, TextureFormat.Alpha8));
        ResourceLibrary.Register(EyelashPatternPath, () => LashPattern(EyelashPatternPath, DefaultLashLength, DollFace.Pupil));
    }

    /// <summary>Lashes of the given length and colour over both eyes, in the lash part's texture space.</summary>
    public static Texture32 LashPattern(string path, float length, Color colour) =>
        Texture(path, FacePaintLayout.EyesTextureSize, FacePaintLayout.EyesTextureSize, c =>
        {
            FacePaintLayout.Enter(c, FacePaintLayout.EyesArea);
            DollFace.Lashes(c, 0, length, colour);
        }, TextureFormat.Rgba32);

    // The kit checks the pattern by its name, so every texture is named after its path's last part.
    public static Texture32 Texture(string path, int width, int height, Action<ArtCanvas> draw, TextureFormat format)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(draw);
        using var canvas = new ArtCanvas(width, height);
        draw(canvas);
        return canvas.ToTexture(path[(path.LastIndexOf('/') + 1)..], format);
    }

    // Opaque out to three quarters of the radius, then fading to nothing at the rim.
    private static void DrawBrush(ArtCanvas canvas)
    {
        var centre = new Vector2(BrushSize / 2f);
        // Evenly spaced stops: four whites hold the alpha out to the last quarter of the radius.
        var paint = ArtPaint.Radial(centre, BrushSize / 2f, Color.White, Color.White, Color.White, Color.White, Color.White.WithAlpha(0));
        canvas.Fill(ArtShapes.Circle(centre, BrushSize / 2f), paint);
    }

    private static void DrawLashBand(ArtCanvas canvas)
    {
        FacePaintLayout.Enter(canvas, FacePaintLayout.EyesArea);
        foreach (var side in FacePaintLayout.Sides)
            canvas.Fill(ArtShapes.Circle(DollFace.EyeCentre(side), LashRoom), ArtPaint.Solid(Color.White));
    }
}
