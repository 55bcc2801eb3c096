/*
 * Draws star, coin, heart, snowflake and confetti icons as vector shapes on a canvas the caller
 * supplies. A drawing method first takes the outline off the requested size to get a working
 * radius, width or half size, then gives most measures as fractions of that, so the picture scales
 * as one. Later calls paint over earlier ones, so the order of calls within a method is part of
 * the picture. Y runs down, so a negative y offset lies above the centre. No state is kept between
 * calls beyond constants and read-only tables.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Game.Art;

// Reward icons, each filling a size x size box centred on the given point, outline included; the shadow falls below.
public static class Icons
{
    private const float StarInnerRatio = 0.5f;
    /// <summary>
    /// The share of an edge cut off at each end; it has to stay below 0.5 or the two cuts on one
    /// edge would cross. At 0.16 the middle 68% stays straight.
    /// </summary>
    private const float StarCornerRounding = 0.16f;
    private const float HeartAspect = 0.92f;
    private const float CoinRimRatio = 0.72f;
    private const float CoinRimWarmth = 0.45f;
    private const float GlintAlpha = 0.75f;
    private const float SnowflakeArmWidth = 0.13f;

    // A five-point star reaches its radius above the centre but only cos 36° of it below, so it is dropped to sit centred.
    private static readonly float StarDrop = (1 - MathF.Cos(MathF.PI / 5)) / 2;

    public static void Star(ArtCanvas canvas, Vector2 centre, float size, float outline = ArtSizes.IconOutline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // Half the outline is left free on each side: size 100 with outline 4 gives radius 48.
        var radius = (size - outline) / 2;
        var middle = centre + new Vector2(0, radius * StarDrop);
        ArtStyle.StandingShape(canvas, RoundedStar(middle, radius * StarInnerRatio, radius), Palette.Sun, outline);
        Glint(canvas, middle + new Vector2(-0.16f, -0.2f) * radius, radius * 0.1f, radius * 0.14f);
    }

    public static void Coin(ArtCanvas canvas, Vector2 centre, float size, float outline = ArtSizes.IconOutline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var radius = (size - outline) / 2;
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(centre, radius), Palette.Sun, outline);
        // Darkened yellow turns olive, so the stamped rim and star lean toward coral instead.
        var stamp = ArtPaint.Solid(Color.Lerp(Palette.Sun, Palette.Coral, CoinRimWarmth));
        // The floor keeps the rim visible on small coins; it takes over below a radius of 18.75,
        // where 8% falls under 1.5.
        canvas.Stroke(ArtShapes.Circle(centre, radius * CoinRimRatio), stamp, MathF.Max(1.5f, radius * 0.08f));
        // The drop is scaled by the stamped star's own outer radius, 0.4 of the coin's, not by the
        // coin's radius.
        canvas.Fill(RoundedStar(centre + new Vector2(0, radius * 0.4f * StarDrop), radius * 0.2f, radius * 0.4f), stamp);
        // The offset puts the glint about 0.82 of the radius from the centre, outside the rim's
        // line at 0.72.
        Glint(canvas, centre + new Vector2(-0.58f, -0.58f) * radius, radius * 0.07f, radius * 0.1f);
    }

    public static void Heart(ArtCanvas canvas, Vector2 centre, float size, float outline = ArtSizes.IconOutline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var width = size - outline;
        ArtStyle.StandingShape(canvas, ArtShapes.Heart(centre, width, width * HeartAspect), Palette.Pink, outline);
        Glint(canvas, centre + new Vector2(-0.24f, -0.2f) * width, width * 0.065f, width * 0.085f);
    }

    // Six arms, each with two pairs of side branches, drawn as round strokes: plum first, ice over it, so the outline rings every arm.
    public static void Snowflake(ArtCanvas canvas, Vector2 centre, float size, float outline = ArtSizes.ObjectOutline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var radius = size / 2 - outline * 2;
        var arm = MathF.Max(4, radius * SnowflakeArmWidth);
        var strokes = SnowflakeStrokes(centre, radius);
        // One list feeds both passes, so plum and ice follow the same lines. Finishing all the
        // plum first stops a later stroke's outline from cutting across ice already laid.
        foreach (var (from, to) in strokes) canvas.Stroke(Segment(from, to), ArtPaint.Solid(Palette.Outline), arm + outline * 2);
        canvas.Fill(ArtShapes.Star(centre, 6, radius * 0.22f, radius * 0.3f), ArtPaint.Solid(Palette.Outline));
        foreach (var (from, to) in strokes) canvas.Stroke(Segment(from, to), ArtPaint.Solid(Palette.Ice), arm);
        canvas.Fill(ArtShapes.Star(centre, 6, radius * 0.22f - outline, radius * 0.3f - outline), ArtPaint.Solid(Color.White));
        canvas.Fill(ArtShapes.Circle(centre, radius * 0.08f), ArtPaint.Solid(Palette.IceLine));
    }

    // A party popper in the lower left throwing tilted paper bits and a curled streamer up to the right.
    public static void Confetti(ArtCanvas canvas, Vector2 centre, float size, float outline = ArtSizes.IconOutline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var half = (size - outline) / 2;
        // Maps icon coordinates, -1 to 1 across the box inside the outline, to canvas points.
        Vector2 At(float x, float y) => centre + new Vector2(x, y) * half;
        var streamer = ArtShapes.Path(p => p.MoveTo(At(-0.2f, 0.2f)).QuadTo(At(-0.2f, -0.5f), At(0.15f, -0.45f)).QuadTo(At(0.45f, -0.4f), At(0.3f, -0.75f)));
        canvas.Stroke(streamer, ArtPaint.Solid(Palette.Outline), half * 0.12f + outline * 2);
        canvas.Stroke(streamer, ArtPaint.Solid(Palette.Pink), half * 0.12f);
        foreach (var (x, y, angle, colour) in ConfettiBits)
        {
            // Moving before turning makes each bit spin about its own middle, as its rectangle is
            // drawn around the origin. Without the restore, the next bit would inherit this one's
            // shift and turn.
            canvas.Save();
            var at = At(x, y);
            canvas.Translate(at.X, at.Y);
            canvas.Rotate(angle);
            ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(-half * 0.17f, -half * 0.09f, half * 0.34f, half * 0.18f, half * 0.05f), colour, outline * 0.8f);
            canvas.Restore();
        }
        var cone = ArtShapes.Polygon(At(-0.95f, 0.95f), At(-0.75f, 0.05f), At(-0.05f, 0.75f));
        ArtStyle.StandingShape(canvas, cone, Palette.Coral, outline);
        // A band parallel to the cone's open edge, its ends just short of the sides.
        canvas.Stroke(Segment(At(-0.8f, 0.5f), At(-0.5f, 0.8f)), ArtPaint.Solid(Palette.Sun), half * 0.12f);
    }

    /// <summary>
    /// X and Y are in the coordinates of Confetti's At: with a half size of 50, (0.55, -0.1) lands
    /// 27.5 right of the centre and 5 above it.
    /// </summary>
    private static readonly (float X, float Y, float Angle, Color Colour)[] ConfettiBits =
    [
        (0.55f, -0.1f, 30, Palette.Sun), (0.2f, 0.15f, -20, Palette.Sky), (0.75f, 0.4f, 60, Palette.Lavender),
        (-0.25f, -0.7f, -45, Palette.LavenderDeep), (0.7f, -0.65f, 15, Palette.Coral), (0.35f, 0.65f, -60, Palette.Pink),
    ];

    private static List<(Vector2 From, Vector2 To)> SnowflakeStrokes(Vector2 centre, float radius)
    {
        var strokes = new List<(Vector2, Vector2)>();
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3;
            // Sine and negated cosine start the first arm straight up; the others follow clockwise
            // at 60° steps.
            var along = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            strokes.Add((centre, centre + along * radius));
            // Each pair is a distance out along the arm and a branch length, as fractions of the
            // radius. Branches lean 60° off the arm, so they gain half their length outward: 0.45
            // + 0.15 = 0.6 and 0.72 + 0.1 = 0.82, both short of the tip.
            foreach (var (at, length) in new[] { (0.45f, 0.3f), (0.72f, 0.2f) })
            {
                var root = centre + along * radius * at;
                foreach (var side in new[] { -1f, 1f })
                {
                    var branch = MathF.Atan2(along.Y, along.X) + side * MathF.PI / 3;
                    strokes.Add((root, root + new Vector2(MathF.Cos(branch), MathF.Sin(branch)) * radius * length));
                }
            }
        }
        return strokes;
    }

    private static ArtShape Segment(Vector2 from, Vector2 to) => ArtShapes.Path(path => path.MoveTo(from).LineTo(to));

    private static void Glint(ArtCanvas canvas, Vector2 at, float radiusX, float radiusY) =>
        canvas.Fill(ArtShapes.Ellipse(at, radiusX, radiusY), ArtPaint.Solid(Color.White.WithAlpha(GlintAlpha)));

    // Each corner is cut back along both edges and joined by a curve through the corner, so no tip is sharp.
    private static ArtShape RoundedStar(Vector2 centre, float innerRadius, float outerRadius)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = i * MathF.PI / 5;
            // Even corners are tips and odd ones notches, 36° apart, with corner 0 at the top.
            corners[i] = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * (i % 2 == 0 ? outerRadius : innerRadius);
        }
        Vector2 Toward(int from, int to) => Vector2.Lerp(corners[from % 10], corners[to % 10], StarCornerRounding);
        return ArtShapes.Path(path =>
        {
            path.MoveTo(Toward(0, 1));
            // The corner is only the curve's control point, so the line bends toward it without
            // touching it. The last turn, i = 10, wraps to corner 0 and ends at Toward(0, 1),
            // where the path began.
            for (var i = 1; i <= corners.Length; i++) path.LineTo(Toward(i, i - 1)).QuadTo(corners[i % 10], Toward(i, i + 1));
            path.Close();
        });
    }
}
