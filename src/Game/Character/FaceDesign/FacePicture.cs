/*
 * Draws a small face for given variants of face, eyes, nose and mouth, painting from back to
 * front. Draw works out the face's half size from the shape table, places the features from the
 * centre by parts of that half size, and leaves the shapes to FaceShape, Bow, Eye, Nose and Mouth.
 * Positions follow the face shape, while the features' own radii follow the picture size, so a
 * long face spreads its features without stretching them. Y grows downward. Nothing is kept
 * between calls, and a variant index without a case of its own falls to a default look.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Character.FaceDesign;

// The little face a variant cell shows: one feature drawn in the cell's variant, the others in a plain middle look.
public static class FacePicture
{
    /// <summary>
    /// Zero in each index gives the plain look the drawing methods keep in their default arms; a
    /// null Skin means the first palette tone.
    /// </summary>
    public sealed record Look(int Face = 0, int Eye = 0, int Nose = 0, int Mouth = 0, Color? Skin = null);

    private static readonly Color Hair = Color.FromHex("#E6B450");
    private static readonly Color Iris = Color.FromHex("#6FA8E8");
    private static readonly Color Blush = Palette.Pink.WithAlpha(0.35f);

    // Width and height of the face oval per face shape, as parts of the picture's size.
    private static readonly Vector2[] FaceShapes = [new(0.62f, 0.7f), new(0.56f, 0.76f), new(0.66f, 0.66f), new(0.6f, 0.72f), new(0.52f, 0.78f), new(0.7f, 0.64f)];

    public static void Draw(ArtCanvas canvas, Vector2 centre, float size, Look look)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(look);
        var skin = look.Skin ?? Palette.SkinTones[0];
        // The clamp covers the proportions alone: Face 9 takes the last entry, 0.7 by 0.64, while
        // FaceShape gets the 9 itself and draws its default ellipse.
        var shape = FaceShapes[Math.Clamp(look.Face, 0, FaceShapes.Length - 1)];
        // Half the width and height: size 100 with face 0 gives 31 by 35.
        var half = shape * size / 2;
        // Long hair behind the face, falling past the chin, so every little face reads as the player's girl.
        canvas.Fill(ArtShapes.RoundRect(centre.X - half.X * 1.22f, centre.Y - half.Y * 1.08f, half.X * 2.44f, half.Y * 2.2f, half.X * 0.9f), ArtPaint.Solid(Hair));
        var face = FaceShape(centre, half, look.Face);
        canvas.Fill(face, ArtStyle.GradientFill(skin, face.Bounds));
        ArtStyle.Outline(canvas, face, ArtSizes.IconOutline);
        // The fringe goes over the outlined face and reaches from 0.48 to 1.08 half heights above
        // the centre, so its top is level with the hair behind. The bow sits on it and has to
        // follow.
        canvas.Fill(ArtShapes.Ellipse(centre - new Vector2(0, half.Y * 0.78f), half.X * 0.9f, half.Y * 0.3f), ArtPaint.Solid(Hair));
        Bow(canvas, centre + new Vector2(half.X * 0.62f, -half.Y * 0.86f), size * 0.1f);
        var eyeY = centre.Y - half.Y * 0.05f;
        var eyeGap = half.X * 0.42f;
        Eye(canvas, new Vector2(centre.X - eyeGap, eyeY), size * 0.085f, look.Eye, mirrored: false);
        Eye(canvas, new Vector2(centre.X + eyeGap, eyeY), size * 0.085f, look.Eye, mirrored: true);
        foreach (var side in new[] { -1f, 1f })
            canvas.Fill(ArtShapes.Ellipse(new Vector2(centre.X + side * half.X * 0.62f, centre.Y + half.Y * 0.3f), size * 0.06f, size * 0.035f), ArtPaint.Solid(Blush));
        Nose(canvas, new Vector2(centre.X, centre.Y + half.Y * 0.22f), size * 0.065f, look.Nose);
        // With size 100 the mouth sits 0.55 * 35 = 19.25 below the centre on face 0 and 0.55 * 39
        // = 21.45 on face 4, with a radius of 10 on both.
        Mouth(canvas, new Vector2(centre.X, centre.Y + half.Y * 0.55f), size * 0.1f, look.Mouth);
    }

    private static void Bow(ArtCanvas canvas, Vector2 c, float r)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = ArtShapes.Polygon(c, c + new Vector2(side * r * 1.6f, -r), c + new Vector2(side * r * 1.6f, r));
            canvas.Fill(wing, ArtPaint.Solid(Palette.Pink));
            ArtStyle.Outline(canvas, wing, 2);
        }
        // The knot covers the point where the two wings meet, so it is painted after both.
        canvas.Fill(ArtShapes.Circle(c, r * 0.5f), ArtPaint.Solid(Palette.PinkLight));
        ArtStyle.Outline(canvas, ArtShapes.Circle(c, r * 0.5f), 2);
    }

    // Face shapes: round, oval, soft square, heart, long and wide; the chin is what changes most.
    private static ArtShape FaceShape(Vector2 c, Vector2 half, int face) => face switch
    {
        2 => ArtShapes.RoundRect(c.X - half.X, c.Y - half.Y, half.X * 2, half.Y * 2, half.X * 0.7f),
        3 => ArtShapes.Path(p => p.MoveTo(c + new Vector2(-half.X, -half.Y * 0.2f))
            .CubicTo(c + new Vector2(-half.X, -half.Y * 1.1f), c + new Vector2(half.X, -half.Y * 1.1f), c + new Vector2(half.X, -half.Y * 0.2f))
            .CubicTo(c + new Vector2(half.X, half.Y * 0.5f), c + new Vector2(half.X * 0.3f, half.Y), c + new Vector2(0, half.Y))
            .CubicTo(c + new Vector2(-half.X * 0.3f, half.Y), c + new Vector2(-half.X, half.Y * 0.5f), c + new Vector2(-half.X, -half.Y * 0.2f)).Close()),
        _ => ArtShapes.Ellipse(c, half.X, half.Y),
    };

    // Eyes: round, almond, big sparkly, sleepy, cat-like and wide awake.
    private static void Eye(ArtCanvas canvas, Vector2 c, float r, int eye, bool mirrored)
    {
        var plum = ArtPaint.Solid(Palette.Outline);
        // The sleepy eye is one lid line, sagging 0.45 r at its middle, and has no white, iris or
        // pupil, so it leaves before they are painted.
        if (eye == 3)
        {
            canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(-r, 0)).QuadTo(c + new Vector2(0, r * 0.9f), c + new Vector2(r, 0))), plum, r * 0.45f);
            return;
        }
        var (rx, ry) = eye switch { 1 => (r * 1.25f, r * 0.75f), 2 => (r * 1.25f, r * 1.35f), 4 => (r * 1.2f, r * 0.8f), 5 => (r * 1.1f, r * 1.2f), _ => (r, r) };
        canvas.Fill(ArtShapes.Ellipse(c, rx, ry), ArtPaint.Solid(Color.White));
        // Iris and pupil go by the smaller radius to stay inside a flat eye: eye 1 has ry 0.75 r,
        // so the iris is 0.5625 r and, lowered by 0.075 r, ends at 0.6375 r.
        canvas.Fill(ArtShapes.Circle(c + new Vector2(0, ry * 0.1f), Math.Min(rx, ry) * 0.75f), ArtPaint.Solid(Iris));
        canvas.Fill(ArtShapes.Circle(c + new Vector2(0, ry * 0.1f), Math.Min(rx, ry) * 0.4f), plum);
        canvas.Fill(ArtShapes.Circle(c + new Vector2(-rx * 0.25f, -ry * 0.3f), r * 0.22f), ArtPaint.Solid(Color.White));
        canvas.Stroke(ArtShapes.Ellipse(c, rx, ry), plum, r * 0.3f);
        if (eye != 4) return;
        // The left eye gets -1 and the right one 1, so both flicks point away from the nose; each
        // runs from 1.2 r out and 0.16 r up to 1.8 r out and 0.64 r up.
        var outer = mirrored ? 1 : -1;
        canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(outer * rx, -ry * 0.2f)).LineTo(c + new Vector2(outer * rx * 1.5f, -ry * 0.8f))), plum, r * 0.3f);
    }

    // Noses: a dot, a button, a little hook, two nostrils, a soft line and a tiny heart.
    private static void Nose(ArtCanvas canvas, Vector2 c, float r, int nose)
    {
        var tone = ArtPaint.Solid(Color.Lerp(Palette.Coral, Palette.Outline, 0.35f));
        switch (nose)
        {
            case 1: canvas.Fill(ArtShapes.Ellipse(c, r * 1.1f, r * 0.8f), ArtPaint.Solid(Palette.Coral.WithAlpha(0.6f))); break;
            case 2: canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(0, -r * 1.4f)).QuadTo(c + new Vector2(r * 1.2f, r), c + new Vector2(-r * 0.4f, r * 0.6f))), tone, r * 0.45f); break;
            case 3:
                canvas.Fill(ArtShapes.Circle(c + new Vector2(-r * 0.55f, 0), r * 0.35f), tone);
                canvas.Fill(ArtShapes.Circle(c + new Vector2(r * 0.55f, 0), r * 0.35f), tone);
                break;
            case 4: canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(-r, r * 0.2f)).QuadTo(c + new Vector2(0, r * 1.1f), c + new Vector2(r, r * 0.2f))), tone, r * 0.4f); break;
            case 5: canvas.Fill(ArtShapes.Heart(c, r * 1.6f, r * 1.4f), ArtPaint.Solid(Palette.Coral.WithAlpha(0.8f))); break;
            default: canvas.Fill(ArtShapes.Ellipse(c, r * 0.6f, r * 0.45f), tone); break;
        }
    }

    // Mouths: a smile, a laugh, a small "o", a grin, a cheeky tongue and a pout.
    private static void Mouth(ArtCanvas canvas, Vector2 c, float r, int mouth)
    {
        var plum = ArtPaint.Solid(Palette.Outline);
        var pink = ArtPaint.Solid(Palette.Pink);
        switch (mouth)
        {
            case 1:
            case 4:
                var laugh = ArtShapes.Path(p => p.MoveTo(c + new Vector2(-r, -r * 0.2f)).QuadTo(c + new Vector2(0, r * 1.6f), c + new Vector2(r, -r * 0.2f)).Close());
                canvas.Fill(laugh, ArtPaint.Solid(Color.Lerp(Palette.Coral, Palette.Outline, 0.3f)));
                // The laugh's lower edge dips to 0.7 r, and the tongue reaches 0.55 r + 0.32 r =
                // 0.87 r, so it hangs out over the lip; painting it before the stroke keeps the
                // lip line visible across it.
                if (mouth == 4) canvas.Fill(ArtShapes.Ellipse(c + new Vector2(r * 0.15f, r * 0.55f), r * 0.4f, r * 0.32f), pink);
                canvas.Stroke(laugh, plum, r * 0.22f);
                break;
            case 2:
                canvas.Fill(ArtShapes.Ellipse(c, r * 0.42f, r * 0.5f), ArtPaint.Solid(Color.Lerp(Palette.Coral, Palette.Outline, 0.3f)));
                canvas.Stroke(ArtShapes.Ellipse(c, r * 0.42f, r * 0.5f), plum, r * 0.2f);
                break;
            case 3:
                // The corner radius is half the height of 0.8 r, so the ends are fully round.
                var grin = ArtShapes.RoundRect(c.X - r, c.Y - r * 0.35f, r * 2, r * 0.8f, r * 0.4f);
                canvas.Fill(grin, ArtPaint.Solid(Color.White));
                canvas.Stroke(grin, plum, r * 0.22f);
                break;
            case 5:
                canvas.Fill(ArtShapes.Heart(c, r * 1.1f, r * 0.9f), pink);
                canvas.Stroke(ArtShapes.Heart(c, r * 1.1f, r * 0.9f), plum, r * 0.18f);
                break;
            default:
                canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(-r, 0)).QuadTo(c + new Vector2(0, r * 1.1f), c + new Vector2(r, 0))), plum, r * 0.28f);
                break;
        }
    }
}
