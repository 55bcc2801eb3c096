using System.Numerics;
using Engine.Art;
using Engine.Maths;
using static Game.Art.DollProportions;

namespace Game.Art;

// The open hand the nail salon shows close up: a palm, four fingers and a thumb, each finger with a nail bed on which
// one of six nail shapes sits. Drawn in doll units with the fingers hanging down; lines are thin, since the picture is
// seen about fifteen times larger than the rest of the doll.
public static class DollHand
{
    public const int Fingers = 5;
    public const int NailShapes = 6;

    /// <summary>How many screen pixels one doll unit of the raised hand covers in the salon's close-up.</summary>
    public const float CloseUpPixelsPerUnit = 1500;

    public const float Line = ArtSizes.ObjectOutline / CloseUpPixelsPerUnit;

    // The close-up hand is drawn a little larger than her other hand, so a child's finger finds each nail.
    public const float Size = 1.2f;

    // Thumb first; each finger from its base on the palm to the centre of its rounded tip, with its radius.
    private static readonly (Vector2 Base, Vector2 Tip, float Radius)[] Digits =
    [
        (new(-0.045f, -0.035f), new(-0.1f, -0.112f), 0.019f),
        (new(-0.036f, -0.09f), new(-0.044f, -0.205f), 0.0165f),
        (new(-0.004f, -0.095f), new(-0.004f, -0.222f), 0.017f),
        (new(0.028f, -0.093f), new(0.033f, -0.212f), 0.0165f),
        (new(0.055f, -0.085f), new(0.067f, -0.183f), 0.0145f),
    ];

    // Half outlines of the six nails in units of the nail's half width, from the free edge down one side to the
    // cuticle: round, oval, square, almond, stiletto, coffin.
    private static readonly Vector2[][] NailHalves =
    [
        [new(0.5f, 0.95f), new(0.95f, 0.45f), new(1.0f, -0.45f), new(0.6f, -1.1f)],
        [new(0.45f, 1.6f), new(0.92f, 0.9f), new(1.0f, -0.4f), new(0.6f, -1.1f)],
        [new(0.8f, 1.45f), new(1.0f, 1.25f), new(1.0f, -0.45f), new(0.6f, -1.1f)],
        [new(0.22f, 1.95f), new(0.75f, 1.0f), new(1.0f, -0.3f), new(0.6f, -1.1f)],
        [new(0.08f, 2.5f), new(0.55f, 1.2f), new(1.0f, -0.2f), new(0.6f, -1.1f)],
        [new(0.42f, 2.05f), new(0.78f, 1.0f), new(1.0f, -0.3f), new(0.6f, -1.1f)],
    ];

    // Where a nail's centre sits behind the rounded end of its finger, and how wide it is against the finger.
    private const float NailBack = 0.02f;
    private const float NailWidth = 0.74f;

    private static Vector2 Wrist(float side) => At(DollBody.Side(LHand, side));

    private static Vector2 Mirror(float side, Vector2 v) => new(side * v.X, v.Y);

    /// <summary>The palm and fingers in skin, each finger with a pale nail bed and a knuckle crease.</summary>
    public static void Draw(ArtCanvas canvas, float side, Color skin)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var wrist = Wrist(side);
        var line = ArtPaint.Solid(Palette.Outline);
        Vector2 Palm(Vector2 p) => wrist + Mirror(side, p * Size);
        var shade = Shades.Darken(skin, 0.08f);
        var (thumbBase, thumbTip, thumbRadius) = Digit(side, 0);
        canvas.Fill(DollInk.Capsule(thumbBase, thumbTip, thumbRadius * 1.25f, thumbRadius), ArtPaint.Solid(skin));
        canvas.Stroke(DollInk.Capsule(thumbBase, thumbTip, thumbRadius * 1.25f, thumbRadius), line, Line);
        for (var f = Fingers - 1; f >= 1; f--)
        {
            var (from, to, radius) = Digit(side, f);
            var finger = DollInk.Capsule(from, to, radius * 1.08f, radius);
            canvas.Fill(finger, ArtPaint.Solid(skin));
            canvas.Stroke(finger, line, Line);
        }
        var palm = DollInk.Blob([.. new Vector2[]
        {
            new(-0.058f, 0.02f), new(0.06f, 0.02f), new(0.068f, -0.04f), new(0.062f, -0.092f),
            new(0.0f, -0.108f), new(-0.05f, -0.098f), new(-0.062f, -0.04f),
        }.Select(Palm)]);
        DollInk.Fill(canvas, palm, skin);
        canvas.Stroke(palm, line, Line);
        // The palm covers the fingers' roots; their sides go on up to it, so each finger still reads as one.
        for (var f = 1; f < Fingers; f++)
        {
            var (from, to, radius) = Digit(side, f);
            var along = Vector2.Normalize(to - from);
            var across = new Vector2(-along.Y, along.X);
            var root = from - along * 0.012f * Size;
            canvas.Fill(DollInk.Capsule(root, to, radius * 1.04f - Line, radius - Line), ArtPaint.Solid(skin));
            var crease = from + along * 0.058f * Size;
            canvas.Stroke(DollInk.Curve(crease - across * radius * 0.45f, crease + along * 0.003f, crease + across * radius * 0.45f), ArtPaint.Solid(shade), Line * 0.8f);
        }
        foreach (var f in new[] { 1, 2, 3, 4, 0 })
            canvas.Fill(NailBed(side, f), ArtPaint.Solid(Shades.Lighten(skin, 0.4f).WithAlpha(0.9f)));
    }

    /// <summary>Where finger <paramref name="finger"/> (0 the thumb) runs: its base, its tip's centre and its radius.</summary>
    public static (Vector2 Base, Vector2 Tip, float Radius) Digit(float side, int finger)
    {
        var (from, to, radius) = Digits[Math.Clamp(finger, 0, Fingers - 1)];
        var wrist = Wrist(side);
        return (wrist + Mirror(side, from * Size), wrist + Mirror(side, to * Size), radius * Size);
    }

    /// <summary>The centre of a finger's nail, and the way its free edge points.</summary>
    public static (Vector2 Centre, Vector2 Along) Nail(float side, int finger)
    {
        var (from, to, _) = Digit(side, finger);
        var along = Vector2.Normalize(to - from);
        return (to - along * NailBack * Size * 0.5f, along);
    }

    /// <summary>Nail shape <paramref name="shape"/> (1 to 6) on a finger.</summary>
    public static ArtShape NailShape(float side, int finger, int shape, float grow = 0)
    {
        var (centre, along) = Nail(side, finger);
        return NailOutline(centre, along, Digit(side, finger).Radius * NailWidth, shape, grow);
    }

    /// <summary>Nail shape <paramref name="shape"/> (1 to 6) of half width <paramref name="half"/> about its centre, its free edge toward <paramref name="along"/>.</summary>
    public static ArtShape NailOutline(Vector2 centre, Vector2 along, float half, int shape, float grow = 0)
    {
        var across = new Vector2(along.Y, -along.X);
        var outline = DollInk.Symmetric(NailHalves[(shape - 1 + NailShapes * 8) % NailShapes]);
        return DollInk.Blob([.. outline.Select(p => centre + across * (p.X * half + MathF.Sign(p.X) * grow) + along * (p.Y * half + MathF.Sign(p.Y) * grow))]);
    }

    /// <summary>A square about a finger's nail that holds every one of its shapes.</summary>
    public static Rect NailBox(float side, int finger) => Rect.FromCenter(Nail(side, finger).Centre, new Vector2(Digit(side, finger).Radius * NailWidth * 5.2f));

    /// <summary>Room on a finger wide enough for every one of its nail shapes.</summary>
    public static ArtShape NailRoom(float side, int finger, float grow)
    {
        var (centre, along) = Nail(side, finger);
        var half = Digit(side, finger).Radius * NailWidth;
        return DollInk.Capsule(centre - along * half * 1.2f, centre + along * half * 2.4f, half + grow, half * 0.6f + grow);
    }

    private static ArtShape NailBed(float side, int finger) => NailShape(side, finger, 1, -Line);
}
