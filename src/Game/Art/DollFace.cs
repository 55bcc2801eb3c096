/*
 * Draws eyes, brows, lashes, nose and mouth straight onto the canvas and keeps no state between
 * calls. Each drawing method folds its variant into 0 to 5 with DollBody.Wrap, so any integer
 * picks a shape. Eyes, brows and lashes read the same table and line up only when given the same
 * variant. Eyes and lashes work in a local frame opened by AtEye, while brows, nose and mouth use
 * doll coordinates. Later shapes cover earlier ones, so the order of the calls is the layering.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using static Game.Art.DollProportions;

namespace Game.Art;

// The face pieces the face shapes swap, in doll units: big eyes, a small nose, a mouth.
public static class DollFace
{
    public static readonly Color EyeWhite = Color.White;
    /// <summary>
    /// Also the lash colour when Lashes is given none.
    /// </summary>
    public static readonly Color Pupil = Color.FromHex("#2E2350");
    public static readonly Color Lips = Color.FromHex("#E8657F");
    public static readonly Color Mouth = Color.FromHex("#B8405E");
    public static readonly Color Tongue = Color.FromHex("#FF9AAE");
    public static readonly Color NoseShade = Color.FromHex("#E9B9B0");
    /// <summary>
    /// The brow colour Eyes uses; Brows takes its colour from the caller.
    /// </summary>
    public static readonly Color BrowColour = Color.FromHex("#7A5040");

    // Eye shapes: width, height, tilt (outer corner up) and how far the upper lid comes down.
    private static readonly (float W, float H, float Tilt, float Lid)[] EyeShapes =
    [
        (0.135f, 0.165f, 0, 0), (0.145f, 0.145f, 0.02f, 0.02f), (0.128f, 0.17f, -0.01f, 0),
        (0.15f, 0.132f, 0.035f, 0.026f), (0.122f, 0.155f, 0, 0.04f), (0.14f, 0.175f, 0.015f, 0.007f),
    ];

    /// <summary>
    /// The side is -1 or 1 and mirrors the offset across the face's middle line at x = 0.
    /// </summary>
    public static Vector2 EyeCentre(float side) => new(side * EyeSpacing, EyeLine);

    /// <summary>Both eyes: white, iris, pupil, one highlight; with the brows above unless they are a part of their own.</summary>
    public static void Eyes(ArtCanvas canvas, int variant, Color iris, bool brows = true)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var (w, h, tilt, lid) = EyeShapes[DollBody.Wrap(variant)];
        foreach (var side in new[] { -1f, 1f })
        {
            AtEye(canvas, side, tilt);
            var white = ArtShapes.Ellipse(Vector2.Zero, w, h);
            DollInk.Flat(canvas, white, EyeWhite);
            // This second save holds the clip alone. Its restore drops the clip but keeps the
            // eye's frame for the highlights and the lid line, which runs out past the white.
            canvas.Save();
            canvas.ClipTo(white);
            // The gradient spans the full height of the white, dark at the top and light at the
            // bottom, so the slightly smaller iris never quite reaches either end colour.
            canvas.Fill(ArtShapes.Ellipse(new Vector2(0, -0.01f), w * 0.78f, h * 0.82f),
                ArtPaint.Linear(new Vector2(0, h), new Vector2(0, -h), Shades.Darken(iris, 0.25f), Shades.Lighten(iris, 0.25f)));
            DollInk.Flat(canvas, ArtShapes.Ellipse(new Vector2(0, -0.01f), w * 0.42f, h * 0.46f), Pupil);
            // The lid covers the top lid * 2 of the eye, and the clip gives it the white's curved
            // edge. Variant 4 has h 0.155 and lid 0.04, so it hides everything above y = 0.075,
            // including the top of the iris.
            if (lid > 0) DollInk.Flat(canvas, ArtShapes.Rect(-w, h - lid * 2, w * 2, lid * 2), Color.FromHex("#F6E4E8"));
            canvas.Restore();
            // AtEye turns the frame but does not mirror it, so the highlights sit toward the same
            // side in both eyes.
            DollInk.Flat(canvas, ArtShapes.Circle(new Vector2(-w * 0.3f, h * 0.35f), w * 0.26f), Color.White);
            DollInk.Flat(canvas, ArtShapes.Circle(new Vector2(w * 0.32f, -h * 0.35f), w * 0.11f), Color.White.WithAlpha(0.85f));
            DollInk.Line(canvas, DollInk.Curve(new Vector2(-w * 1.05f, h * 0.2f), new Vector2(-w * 0.5f, h * 0.95f), new Vector2(w * 0.5f, h * 0.95f), new Vector2(w * 1.15f, h * 0.35f)), DollInk.Outline * 1.2f);
            canvas.Restore();
            // Drawn after the restore because Brow places itself in doll coordinates, not in the
            // eye's frame.
            if (brows) Brow(canvas, variant, side, BrowColour, 0.9f);
        }
    }

    /// <summary>Both brows over the eye shape, in a colour and a line weight (1 is the outline's).</summary>
    public static void Brows(ArtCanvas canvas, int variant, Color colour, float weight)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        foreach (var side in new[] { -1f, 1f }) Brow(canvas, variant, side, colour, weight);
    }

    private static void Brow(ArtCanvas canvas, int variant, float side, Color colour, float weight)
    {
        var h = EyeShapes[DollBody.Wrap(variant)].H;
        // The brow clears the top of the eye by 0.06, so taller eyes push it up: variant 0 puts it
        // 0.225 above EyeLine. The eye's tilt is not applied.
        var brow = new Vector2(side * EyeSpacing, EyeLine + h + 0.06f);
        DollInk.Line(canvas, DollInk.Curve(brow + new Vector2(-side * 0.06f, -0.008f), brow + new Vector2(side * 0.015f, 0.024f), brow + new Vector2(side * 0.085f, 0.002f)), DollInk.Outline * weight, colour);
    }

    /// <summary>Lashes for the matching eye shape, with a flick at the outer corner.</summary>
    public static void Lashes(ArtCanvas canvas, int variant, float length, Color? colour = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var (w, h, tilt, _) = EyeShapes[DollBody.Wrap(variant)];
        foreach (var side in new[] { -1f, 1f })
        {
            AtEye(canvas, side, tilt);
            // Mirrors the frame for side -1, so that positive x points to the outer corner of
            // either eye and one set of points serves both.
            canvas.Scale(side, 1);
            for (var i = 0; i < 3; i++)
            {
                // The roots step outward and down along the upper lid: (0.55w, 0.8h), (0.77w,
                // 0.52h), then (0.99w, 0.24h).
                var from = new Vector2(w * (0.55f + i * 0.22f), h * (0.8f - i * 0.28f));
                DollInk.Line(canvas, DollInk.Curve(from, from + new Vector2(length * 0.5f, length * 0.55f), from + new Vector2(length, length * 0.5f)), DollInk.FineLine * 1.2f, colour ?? Pupil);
            }
            canvas.Restore();
        }
    }

    // Moves the drawing onto one eye's centre, turned by its tilt; the caller restores the canvas.
    private static void AtEye(ArtCanvas canvas, float side, float tilt)
    {
        var c = EyeCentre(side);
        // Saving before the move and the turn lets one Restore by the caller undo both.
        canvas.Save();
        canvas.Translate(c.X, c.Y);
        // The sign of side turns the two eyes opposite ways, keeping the face symmetric; a tilt of
        // 0.035 turns by 6.3 either way.
        canvas.Rotate(side * tilt * 180);
    }

    public static void Nose(ArtCanvas canvas, int variant)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var at = new Vector2(0, NoseLine);
        switch (DollBody.Wrap(variant))
        {
            case 0: DollInk.Flat(canvas, ArtShapes.Ellipse(at, 0.035f, 0.022f), NoseShade); break;
            case 1: DollInk.Line(canvas, DollInk.Curve(at + new Vector2(-0.03f, 0.01f), at + new Vector2(0, -0.015f), at + new Vector2(0.03f, 0.01f)), DollInk.FineLine, NoseShade); break;
            case 2: DollInk.Flat(canvas, ArtShapes.Circle(at, 0.022f), NoseShade); break;
            case 3: DollInk.Line(canvas, DollInk.Curve(at + new Vector2(0.01f, 0.07f), at + new Vector2(0.025f, 0), at + new Vector2(-0.015f, -0.01f)), DollInk.FineLine, NoseShade); break;
            case 4: DollInk.Flat(canvas, ArtShapes.Ellipse(at, 0.05f, 0.025f), NoseShade); break;
            // Wrap returns only 0 to 5, so this is variant 5: two dots 0.04 apart.
            default:
                DollInk.Flat(canvas, ArtShapes.Circle(at + new Vector2(-0.02f, 0), 0.012f), NoseShade);
                DollInk.Flat(canvas, ArtShapes.Circle(at + new Vector2(0.02f, 0), 0.012f), NoseShade);
                break;
        }
    }

    public static void MouthShape(ArtCanvas canvas, int variant)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // The positions and sizes come from FacePaintLayout, so a mouth is moved or resized there;
        // this method only chooses how it is inked.
        switch (DollBody.Wrap(variant))
        {
            case 0:
                DollInk.Line(canvas, DollInk.Curve(FacePaintLayout.SmileLine), FacePaintLayout.SmileLineWidth, Mouth);
                break;
            case 1:
                OpenSmile(canvas, FacePaintLayout.OpenSmile);
                break;
            case 2:
                DollInk.Shape(canvas, ArtShapes.Ellipse(FacePaintLayout.MouthAt, FacePaintLayout.SmallORadii.X, FacePaintLayout.SmallORadii.Y), Mouth, DollInk.FineLine);
                break;
            case 3:
                OpenSmile(canvas, FacePaintLayout.Grin);
                // The teeth go on after OpenSmile has dropped its clip, so nothing trims them: the
                // rectangle has to fit the grin by itself, or it would cover the outline.
                var teeth = FacePaintLayout.GrinTeeth;
                DollInk.Flat(canvas, ArtShapes.Rect(teeth.X, teeth.Y, teeth.Width, teeth.Height), Color.White);
                break;
            case 4:
                DollInk.Line(canvas, DollInk.Curve(FacePaintLayout.WavyLine), FacePaintLayout.WavyLineWidth, Mouth);
                break;
            default:
                DollInk.Shape(canvas, DollInk.Blob(FacePaintLayout.ClosedLips), Lips, DollInk.FineLine);
                break;
        }
    }

    private static void OpenSmile(ArtCanvas canvas, (float HalfWidth, float Depth) shape)
    {
        var smile = FacePaintLayout.SmileOpening(shape);
        DollInk.Flat(canvas, smile, Mouth);
        canvas.Save();
        canvas.ClipTo(smile);
        // The tongue is centred a full depth below MouthAt and rises to half that depth; the clip
        // cuts off what falls outside the opening.
        DollInk.Flat(canvas, ArtShapes.Ellipse(FacePaintLayout.MouthAt + new Vector2(0, -shape.Depth), shape.HalfWidth * 0.6f, shape.Depth * 0.5f), Tongue);
        canvas.Restore();
        // Stroked last and outside the clip, so the line keeps its full width and covers the edges
        // of the fill and the tongue.
        DollInk.Line(canvas, smile, DollInk.FineLine);
    }
}
