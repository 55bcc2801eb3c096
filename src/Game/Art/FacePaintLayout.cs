using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using static Game.Art.DollProportions;

namespace Game.Art;

// Where the makeup lands on the doll's face, in doll units: the painted parts' areas and the regions their masks
// open, drawn from here so face, masks and hits agree.
public static partial class FacePaintLayout
{
    public const int FaceTextureSize = 512;
    public const int EyesTextureSize = 256;

    public static readonly Rect FaceArea = Rect.FromCenter(FaceCentre, new Vector2(1.24f, 1.24f));
    public static readonly Rect EyesArea = Rect.FromCenter(new Vector2(0, EyeLine + 0.06f), new Vector2(0.92f, 0.52f));

    // The largest of the six eye shapes: shadow stays off the eye whichever shape she has.
    public static readonly Vector2 LargestEye = new(0.15f, 0.175f);
    // Wide and deep enough for every mouth shape, the broad smile's corners and the open smile's lower lip too.
    public static readonly Vector2 Lips = new(0, MouthLine - 0.01f);
    public static readonly Vector2 LipsRadii = new(0.14f, 0.065f);
    // Inside the jaw's curve, so blush stays off the face's outline.
    public static readonly Vector2 Cheek = new(0.28f, NoseLine - 0.04f);
    public const float CheekRadius = 0.11f;
    // Just above the brows and a little to the side her fringe leaves open: higher up, and on the other side, it hangs over it.
    public static readonly Vector2 Forehead = new(-0.05f, EyeLine + 0.28f);
    public static readonly Vector2 ForeheadRadii = new(0.26f, 0.08f);
    // Face paint's forehead motifs, centre and size: a large one between two small, close enough that one stroke
    // across the forehead shows them all.
    public static readonly (Vector2 Centre, float Size)[] ForeheadMotifs =
    [
        (Forehead, 0.075f),
        (Forehead + new Vector2(-0.1f, -0.03f), 0.045f),
        (Forehead + new Vector2(0.1f, -0.03f), 0.045f),
    ];

    public static readonly float[] Sides = [-1, 1];

    /// <summary>A clear texture for a part that is painted into. The kits mix thin paint with what lies under it: clear
    /// white underneath keeps a pale stroke its own colour instead of darkening it toward black.</summary>
    /// <remarks>Most stay blank for her whole visit to a scene, so the window may keep the only copy until a salon paints one.</remarks>
    public static Texture32 ClearSpace(int size, string name)
    {
        var texture = new Texture32(size, size) { Name = name, Releasable = true };
        texture.SetPixels32([.. Enumerable.Repeat(new Color32(255, 255, 255, 0), size * size)]);
        texture.Apply();
        return texture;
    }

    /// <summary>Maps doll units of the area onto the whole canvas, rows stretched as the part's texture is.</summary>
    public static void Enter(ArtCanvas canvas, Rect area)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var (sx, sy) = (canvas.Width / area.Width, canvas.Height / area.Height);
        canvas.Translate(-area.X * sx, area.YMax * sy);
        canvas.Scale(sx, -sy);
    }

    public static ArtShape Lid(float side)
    {
        var eye = new Vector2(side * EyeSpacing, EyeLine);
        var outer = Rect.FromCenter(eye + new Vector2(side * 0.015f, 0.06f), new Vector2(0.36f, 0.27f));
        var inner = Rect.FromCenter(eye, LargestEye * 2);
        return ArtShapes.Path(p => p
            .MoveTo(new Vector2(outer.XMax, outer.Center.Y)).ArcTo(outer, 0, 359).Close()
            .MoveTo(new Vector2(inner.XMax, inner.Center.Y)).ArcTo(inner, 0, 359).Close(), evenOdd: true);
    }

    /// <summary>The upper lid line an eyeliner follows.</summary>
    public static ArtShape LidLine(float side)
    {
        var eye = new Vector2(side * EyeSpacing, EyeLine);
        return ArtShapes.Path(p => p.ArcTo(Rect.FromCenter(eye, LargestEye * 2 * 0.95f), 10, 160));
    }
}
