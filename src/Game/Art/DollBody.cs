using System.Numerics;
using Engine.Art;
using Engine.Maths;
using static Game.Art.DollProportions;

namespace Game.Art;

// The doll's bare body in doll units. Skin is drawn near white: the character's skin colour tints it where it is worn.
public static class DollBody
{
    public const int Variants = 6;
    // Drawn skin is this colour, the part's skin tint multiplying it; icons draw with a real tone instead.
    public static readonly Color Skin = Color.White;
    private static readonly Color ShadeFactor = Color.FromHex("#F1E3E6");
    public static readonly Color BladeSilver = Color.FromHex("#C3CEDD");
    public static readonly Color Blush = Color.FromHex("#FFB3C4").WithAlpha(0.55f);

    // Six face outlines: round, oval, heart, soft square, wide, long; each a half outline from the crown down to the chin.
    private static readonly Vector2[][] FaceHalves =
    [
        [new(0.22f, 0.5f), new(0.4f, 0.3f), new(0.44f, 0), new(0.38f, -0.28f), new(0.2f, -0.46f)],
        [new(0.2f, 0.52f), new(0.38f, 0.32f), new(0.42f, 0), new(0.34f, -0.3f), new(0.16f, -0.5f)],
        [new(0.24f, 0.5f), new(0.43f, 0.3f), new(0.44f, 0.02f), new(0.3f, -0.3f), new(0.1f, -0.49f)],
        [new(0.26f, 0.5f), new(0.42f, 0.34f), new(0.44f, -0.02f), new(0.4f, -0.3f), new(0.22f, -0.46f)],
        [new(0.25f, 0.48f), new(0.45f, 0.28f), new(0.47f, -0.02f), new(0.4f, -0.28f), new(0.2f, -0.44f)],
        [new(0.2f, 0.54f), new(0.37f, 0.34f), new(0.41f, 0), new(0.34f, -0.34f), new(0.15f, -0.52f)],
    ];

    public static ArtShape FaceShape(int variant) =>
        DollInk.Blob(DollInk.Symmetric([.. FaceHalves[Wrap(variant)].Select(p => p + FaceCentre)]));

    public static void Face(ArtCanvas canvas, int variant, Color skin)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        foreach (var side in new[] { -1f, 1f })
            DollInk.Shape(canvas, ArtShapes.Ellipse(FaceCentre + new Vector2(side * 0.42f, -0.04f), 0.08f, 0.11f), Shade(skin));
        DollInk.Shape(canvas, FaceShape(variant), skin);
        foreach (var side in new[] { -1f, 1f })
            DollInk.Flat(canvas, ArtShapes.Ellipse(new Vector2(side * 0.27f, MouthLine + 0.1f), 0.09f, 0.055f), Blush);
    }

    public static void Neck(ArtCanvas canvas, Color skin)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var neck = ArtShapes.Path(p => p
            .MoveTo(new(-0.1f, 4.7f)).LineTo(new(-0.11f, 4.26f))
            .QuadTo(new(-0.2f, 4.12f), new(-0.36f, 4.12f)).LineTo(new(0.36f, 4.12f))
            .QuadTo(new(0.2f, 4.12f), new(0.11f, 4.26f)).LineTo(new(0.1f, 4.7f)).Close());
        DollInk.Shape(canvas, neck, skin);
        DollInk.Flat(canvas, ArtShapes.Ellipse(new Vector2(0, FaceCentre.Y - 0.47f), 0.1f, 0.05f), Shade(skin));
    }

    /// <summary>Limb outlines; <paramref name="grow"/> widens them for the cloth that covers them.</summary>
    public static ArtShape UpperArmShape(float side, float grow = 0)
    {
        var (a, b, ra, rb) = UpperArmEnds(side, grow);
        return DollInk.Capsule(a, b, ra, rb);
    }

    public static ArtShape ForearmShape(float side, float grow = 0) => DollInk.Capsule(At(Side(LForearm, side)), At(Side(LHand, side)), 0.075f + grow, 0.062f + grow);

    public static void UpperArm(ArtCanvas canvas, float side, Color skin) => DollInk.Limb(canvas, UpperArmEnds(side), skin);

    public static void Forearm(ArtCanvas canvas, float side, Color skin) => DollInk.Shape(canvas, ForearmShape(side), skin);

    public static (Vector2 A, Vector2 B, float Ra, float Rb) UpperArmEnds(float side, float grow = 0) =>
        (At(Side(LUpperArm, side)) + new Vector2(side * -0.02f, 0), At(Side(LForearm, side)), 0.095f + grow, 0.075f + grow);

    public static (Vector2 A, Vector2 B, float Ra, float Rb) ThighEnds(float side, float grow = 0) =>
        (At(Side(LThigh, side)) + new Vector2(side * -0.03f, 0.06f), At(Side(LCalf, side)), 0.18f + grow, 0.12f + grow);

    /// <summary>A mitten hand with a thumb toward the body; the fingertips (where nails go) point down.</summary>
    public static void Hand(ArtCanvas canvas, float side, Color skin)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var wrist = At(Side(LHand, side));
        DollInk.Shape(canvas, ArtShapes.Ellipse(wrist + new Vector2(side * -0.055f, -0.07f), 0.03f, 0.05f), skin);
        DollInk.Shape(canvas, DollInk.Blob(
            wrist + new Vector2(side * -0.05f, 0.01f), wrist + new Vector2(side * 0.06f, 0.0f),
            wrist + new Vector2(side * 0.075f, -0.11f), wrist + new Vector2(side * 0.02f, -0.19f),
            wrist + new Vector2(side * -0.045f, -0.14f)), skin);
    }

    // Where the four fingers' nails show on the mitten, inside its outline just above the fingertips' edge; they are drawn
    // at about half the open hand's size. The thumb's tip is all outline, so it shows none.
    private static readonly Vector2[] MittenNails = [new(-0.024f, -0.128f), new(-0.003f, -0.142f), new(0.019f, -0.14f), new(0.039f, -0.122f)];
    public const float MittenNailScale = 0.5f;

    /// <summary>The centre of finger <paramref name="finger"/>'s nail on the mitten (1 the first finger to 4), none for the thumb.</summary>
    public static Vector2? MittenNail(float side, int finger)
    {
        if (finger < 1 || finger > MittenNails.Length) return null;
        var at = MittenNails[finger - 1];
        return At(Side(LHand, side)) + new Vector2(side * at.X, at.Y);
    }

    public static ArtShape ThighShape(float side, float grow = 0)
    {
        var (a, b, ra, rb) = ThighEnds(side, grow);
        return DollInk.Capsule(a, b, ra, rb);
    }

    public static ArtShape ShinShape(float side, float grow = 0) => DollInk.Capsule(At(Side(LCalf, side)), At(Side(LFoot, side)), 0.11f + grow, 0.07f + grow);

    public static ArtShape CalfShape(float side) => DollInk.Blob(
        At(Side(LCalf, side)) + new Vector2(side * -0.118f, 0.03f), At(Side(LCalf, side)) + new Vector2(side * 0.12f, 0.03f),
        At(Side(LCalf, side)) + new Vector2(side * 0.135f, -0.36f), At(Side(LFoot, side)) + new Vector2(side * 0.082f, 0.14f),
        At(Side(LFoot, side)) + new Vector2(side * 0.07f, -0.05f), At(Side(LFoot, side)) + new Vector2(side * -0.07f, -0.05f),
        At(Side(LFoot, side)) + new Vector2(side * -0.082f, 0.14f), At(Side(LCalf, side)) + new Vector2(side * -0.11f, -0.46f));

    public static void Thigh(ArtCanvas canvas, float side, Color skin) => DollInk.Limb(canvas, ThighEnds(side), skin);

    public static void Calf(ArtCanvas canvas, float side, Color skin) => DollInk.Shape(canvas, CalfShape(side), skin);

    /// <summary>The torso from the shoulders to the hips, the outline every top and dress is cut from.</summary>
    public static ArtShape TorsoShape(float flare = 0) => DollInk.Blob(DollInk.Symmetric(
        new(0.16f, ShoulderLine + 0.04f), new(ShoulderHalfWidth, ShoulderLine - 0.04f), new(ShoulderHalfWidth - 0.04f, 3.75f),
        new(WaistHalfWidth + flare * 0.3f, WaistLine), new(HipHalfWidth + flare, HipLine), new(0.14f + flare, CrotchLine)));

    /// <summary>A skating boot with its silver blade; the boot colour defaults to white.</summary>
    public static void Skate(ArtCanvas canvas, float side, Color boot)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var ankle = At(Side(LFoot, side));
        var blade = ArtShapes.RoundRect(ankle.X - 0.12f, 0.0f, 0.24f, 0.05f, 0.025f);
        DollInk.Shape(canvas, blade, BladeSilver, DollInk.FineLine);
        DollInk.Flat(canvas, ArtShapes.RoundRect(ankle.X - 0.09f, 0.028f, 0.14f, 0.012f, 0.006f), Color.White.WithAlpha(0.8f));
        foreach (var dx in new[] { -0.07f, 0.07f })
            DollInk.Shape(canvas, ArtShapes.Rect(ankle.X + dx - 0.015f, 0.04f, 0.03f, 0.07f), BladeSilver, DollInk.FineLine);
        var shoe = DollInk.Blob(
            ankle + new Vector2(-0.08f, 0.28f), ankle + new Vector2(0.08f, 0.28f), ankle + new Vector2(0.09f, 0.02f),
            ankle + new Vector2(0.12f, -0.16f), ankle + new Vector2(0, -0.2f), ankle + new Vector2(-0.12f, -0.16f), ankle + new Vector2(-0.09f, 0.02f));
        DollInk.Shape(canvas, shoe, boot);
        DollInk.Line(canvas, DollInk.Curve(ankle + new Vector2(-0.06f, 0.2f), ankle + new Vector2(0.06f, 0.1f)), DollInk.FineLine, Palette.LavenderDeep);
        DollInk.Line(canvas, DollInk.Curve(ankle + new Vector2(-0.06f, 0.1f), ankle + new Vector2(0.06f, 0.0f)), DollInk.FineLine, Palette.LavenderDeep);
    }

    public static Color Shade(Color skin) => skin * ShadeFactor;

    /// <summary>The bone name on the given side: 1 is the doll's left, -1 her right.</summary>
    public static string Side(string leftBone, float side) => side > 0 ? leftBone : Mirror(leftBone);

    public static int Wrap(int variant) => ((variant % Variants) + Variants) % Variants;
}
