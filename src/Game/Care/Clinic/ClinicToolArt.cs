/*
 * Draws the clinic's tools as vector shapes inside a given rectangle. Draw picks the method for an
 * item id, and the tool methods place their parts as fractions of the rectangle, mostly through At
 * and Box, so a drawing scales with it, while outlines and tick widths keep fixed sizes. Later
 * calls paint over earlier ones, so the order of statements is the stacking order. Plunger, bulb
 * and X-ray window can be left out by a flag and drawn separately; given the same rectangle,
 * plunger and bulb land where the whole tool has them.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Care.Clinic;

// The eight tools, drawn once for the tray icons and again, larger, for the figures the finger carries: the same
// drawing at two sizes, so icon and figure never disagree. Every tool fits the rectangle it is given.
public static class ClinicToolArt
{
    public static readonly Color Steel = Color.FromHex("#C9D3E6");
    public static readonly Color Liquid = Color.FromHex("#7FD4F2");
    public static readonly Color Mercury = Color.FromHex("#FF6B6B");
    public static readonly Color IceBlue = Color.FromHex("#8FD6F7");
    public static readonly Color Cotton = Color.White;

    private const float Line = ArtSizes.IconOutline;

    /// <summary>
    /// Asks for each tool complete, with plunger, bulb or window. An id without a case draws
    /// nothing and raises no error.
    /// </summary>
    public static void Draw(ArtCanvas c, Rect r, GameClinicItemId id)
    {
        switch (id)
        {
            case GameClinicItemId.Injector: Syringe(c, r, withPlunger: true); break;
            case GameClinicItemId.Termomete: Thermometer(c, r, withBulb: true); break;
            case GameClinicItemId.Stethoscope: Stethoscope(c, r); break;
            case GameClinicItemId.Pill: PillAndCup(c, r); break;
            case GameClinicItemId.Spray: Spray(c, r); break;
            case GameClinicItemId.Corron: Swab(c, r); break;
            case GameClinicItemId.IceBag: IceBag(c, r); break;
            case GameClinicItemId.Perspective: Xray(c, r, withWindow: true); break;
        }
    }

    /// <summary>
    /// Maps fractions to a point, with (0, 0) at the rectangle's X and Y. For X 10 and width 200, u
    /// 0.78 gives 166. Values are not clamped.
    /// </summary>
    private static Vector2 At(Rect r, float u, float v) => new(r.X + r.Width * u, r.Y + r.Height * v);

    /// <summary>
    /// The corner radius is a fraction of the whole rectangle's shorter side, not of this box: in a
    /// 200 by 100 rectangle 0.08 gives 8, whatever the box measures.
    /// </summary>
    private static ArtShape Box(Rect r, float u, float v, float w, float h, float radius) =>
        ArtShapes.RoundRect(r.X + r.Width * u, r.Y + r.Height * v, r.Width * w, r.Height * h, Math.Min(r.Width, r.Height) * radius);

    public static void Syringe(ArtCanvas c, Rect r, bool withPlunger)
    {
        // The needle starts at 0.78, just where the barrel ends (0.24 + 0.54), so moving one means
        // moving the other.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(At(r, 0.78f, 0.5f)).LineTo(At(r, 0.98f, 0.5f))), ArtPaint.Solid(Palette.Outline), r.Height * 0.035f + 1);
        ArtStyle.StandingShape(c, Box(r, 0.24f, 0.36f, 0.54f, 0.28f, 0.08f), Color.White, Line);
        c.Fill(Box(r, 0.26f, 0.4f, 0.5f, 0.2f, 0.05f), ArtPaint.Solid(Liquid.WithAlpha(0.85f)));
        // Four marks at 0.37, 0.46, 0.55 and 0.64 of the width, hanging from the barrel's top
        // edge.
        for (var i = 1; i < 5; i++) c.Fill(ArtShapes.Rect(r.X + r.Width * (0.28f + i * 0.09f), r.Y + r.Height * 0.36f, 2, r.Height * 0.08f), ArtPaint.Solid(Palette.Outline));
        ArtStyle.StandingShape(c, Box(r, 0.18f, 0.28f, 0.06f, 0.44f, 0.03f), Palette.Pink, Line);
        if (withPlunger) Plunger(c, r);
    }

    public static void Plunger(ArtCanvas c, Rect r)
    {
        // The rod reaches 0.20, past the flange's left edge at 0.18, so the two join without a
        // gap. The end plate is drawn last and covers the rod's other end.
        ArtStyle.StandingShape(c, Box(r, 0.06f, 0.45f, 0.14f, 0.1f, 0.03f), Steel, Line);
        ArtStyle.StandingShape(c, Box(r, 0.02f, 0.33f, 0.06f, 0.34f, 0.03f), Palette.Pink, Line);
    }

    public static void Thermometer(ArtCanvas c, Rect r, bool withBulb)
    {
        ArtStyle.StandingShape(c, Box(r, 0.12f, 0.4f, 0.72f, 0.2f, 0.1f), Color.White, Line);
        c.Fill(Box(r, 0.2f, 0.46f, 0.58f, 0.08f, 0.04f), ArtPaint.Solid(Palette.Ice));
        for (var i = 0; i < 6; i++) c.Fill(ArtShapes.Rect(r.X + r.Width * (0.24f + i * 0.09f), r.Y + r.Height * 0.4f, 2, r.Height * 0.05f), ArtPaint.Solid(Palette.Outline));
        if (withBulb) Bulb(c, r);
    }

    public static void Bulb(ArtCanvas c, Rect r) =>
        ArtStyle.StandingShape(c, ArtShapes.Circle(At(r, 0.84f, 0.5f), Math.Min(r.Width, r.Height) * 0.12f), Mercury, Line);

    public static void Stethoscope(ArtCanvas c, Rect r)
    {
        // The curve's lowest point is its middle, at u 0.5 and v (0.14 + 3 × 0.7 + 3 × 0.7 + 0.14)
        // / 8 = 0.56. The stem below starts at 0.58 to meet it, so changing these control points
        // moves the joint.
        var tube = ArtShapes.Path(p => p.MoveTo(At(r, 0.28f, 0.14f)).CubicTo(At(r, 0.18f, 0.7f), At(r, 0.82f, 0.7f), At(r, 0.72f, 0.14f)));
        // A wide dark stroke under a narrower coloured one leaves an edge of 2 on each side: at
        // width 100 they are 10 and 6. The stem's inner stroke needs a width above about 33 to
        // stay positive.
        c.Stroke(tube, ArtPaint.Solid(Palette.Outline), r.Width * 0.08f + 2);
        c.Stroke(tube, ArtPaint.Solid(Palette.LavenderDeep), r.Width * 0.08f - 2);
        var stem = ArtShapes.Path(p => p.MoveTo(At(r, 0.5f, 0.58f)).QuadTo(At(r, 0.5f, 0.72f), At(r, 0.62f, 0.78f)));
        c.Stroke(stem, ArtPaint.Solid(Palette.Outline), r.Width * 0.06f + 2);
        c.Stroke(stem, ArtPaint.Solid(Palette.LavenderDeep), r.Width * 0.06f - 2);
        ArtStyle.StandingShape(c, ArtShapes.Circle(At(r, 0.66f, 0.8f), r.Width * 0.12f), Steel, Line);
        c.Fill(ArtShapes.Circle(At(r, 0.66f, 0.8f), r.Width * 0.06f), ArtPaint.Solid(Color.White));
        foreach (var u in new[] { 0.28f, 0.72f }) ArtStyle.StandingShape(c, ArtShapes.Circle(At(r, u, 0.12f), r.Width * 0.05f), Palette.Pink, Line);
    }

    public static void PillAndCup(ArtCanvas c, Rect r)
    {
        // The cup goes first because the pill, which ends at 0.48 of the width, overlaps the cup's
        // rectangle from 0.38 on.
        Cup(c, new Rect(r.X + r.Width * 0.38f, r.Y + r.Height * 0.22f, r.Width * 0.5f, r.Height * 0.66f));
        Pill(c, new Rect(r.X + r.Width * 0.06f, r.Y + r.Height * 0.5f, r.Width * 0.42f, r.Height * 0.24f));
    }

    public static void Cup(ArtCanvas c, Rect r)
    {
        var glass = ArtShapes.Path(p => p.MoveTo(At(r, 0.05f, 0.05f)).LineTo(At(r, 0.95f, 0.05f)).LineTo(At(r, 0.82f, 0.95f)).LineTo(At(r, 0.18f, 0.95f)).Close());
        c.Fill(glass, ArtPaint.Solid(Palette.Ice.WithAlpha(0.9f)));
        // The liquid's top corners lie just inside the slanted glass: at v 0.35 the glass edge is
        // at about 0.093 and the liquid starts at 0.1.
        c.Fill(ArtShapes.Path(p => p.MoveTo(At(r, 0.1f, 0.35f)).LineTo(At(r, 0.9f, 0.35f)).LineTo(At(r, 0.82f, 0.95f)).LineTo(At(r, 0.18f, 0.95f)).Close()), ArtPaint.Solid(Liquid));
        // Outlined last so that neither fill covers the line.
        ArtStyle.Outline(c, glass, Line);
    }

    public static void Pill(ArtCanvas c, Rect r)
    {
        // Half the height rounds the ends into a capsule, provided the rectangle is at least as
        // wide as it is high.
        var radius = r.Height / 2;
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(r.X, r.Y, r.Width, r.Height, radius), Color.White, Line);
        c.Save();
        // The clip cuts the square pink half to the capsule's round end. Restore must follow, or
        // later drawing on this canvas would be clipped too.
        c.ClipTo(ArtShapes.RoundRect(r.X, r.Y, r.Width, r.Height, radius));
        c.Fill(ArtShapes.Rect(r.X + r.Width / 2, r.Y, r.Width / 2, r.Height), ArtPaint.Solid(Palette.Pink));
        c.Restore();
        // Drawn again because the pink fill covers the inner part of the first outline.
        ArtStyle.Outline(c, ArtShapes.RoundRect(r.X, r.Y, r.Width, r.Height, radius), Line);
    }

    public static void Spray(ArtCanvas c, Rect r)
    {
        ArtStyle.StandingShape(c, Box(r, 0.3f, 0.34f, 0.4f, 0.6f, 0.12f), Palette.Mint, Line);
        c.Fill(Box(r, 0.36f, 0.52f, 0.28f, 0.22f, 0.05f), ArtPaint.Solid(Color.White));
        // The two bars form a cross centred at (0.5, 0.63), the middle of the white label, so the
        // three must move together.
        c.Fill(ArtShapes.Rect(r.X + r.Width * 0.475f, r.Y + r.Height * 0.55f, r.Width * 0.05f, r.Height * 0.16f), ArtPaint.Solid(Palette.Coral));
        c.Fill(ArtShapes.Rect(r.X + r.Width * 0.42f, r.Y + r.Height * 0.605f, r.Width * 0.16f, r.Height * 0.05f), ArtPaint.Solid(Palette.Coral));
        ArtStyle.StandingShape(c, Box(r, 0.38f, 0.14f, 0.24f, 0.2f, 0.05f), Color.White, Line);
        ArtStyle.StandingShape(c, Box(r, 0.18f, 0.16f, 0.22f, 0.08f, 0.03f), Color.White, Line);
    }

    public static void Swab(ArtCanvas c, Rect r)
    {
        c.Stroke(ArtShapes.Path(p => p.MoveTo(At(r, 0.2f, 0.82f)).LineTo(At(r, 0.78f, 0.24f))), ArtPaint.Solid(Palette.Outline), r.Width * 0.06f + 3);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(At(r, 0.2f, 0.82f)).LineTo(At(r, 0.78f, 0.24f))), ArtPaint.Solid(Palette.PinkLight), r.Width * 0.06f - 1);
        // The cotton ends lie slightly beyond the stick's ends and are drawn last, so they hide
        // where it stops.
        foreach (var (u, v) in new[] { (0.16f, 0.86f), (0.8f, 0.2f) })
            ArtStyle.StandingShape(c, ArtShapes.Ellipse(At(r, u, v), r.Width * 0.13f, r.Height * 0.1f), Cotton, Line);
    }

    public static void IceBag(ArtCanvas c, Rect r)
    {
        // One closed path: down the right side to the bottom middle, then up the left with
        // mirrored control points, back to the neck. The cap drawn below covers the neck's
        // straight edge.
        var bag = ArtShapes.Path(p => p.MoveTo(At(r, 0.42f, 0.2f)).LineTo(At(r, 0.58f, 0.2f)).CubicTo(At(r, 0.98f, 0.4f), At(r, 0.98f, 0.92f), At(r, 0.5f, 0.92f)).CubicTo(At(r, 0.02f, 0.92f), At(r, 0.02f, 0.4f), At(r, 0.42f, 0.2f)).Close());
        ArtStyle.StandingShape(c, bag, IceBlue, Line);
        ArtStyle.StandingShape(c, Box(r, 0.36f, 0.08f, 0.28f, 0.14f, 0.05f), Palette.Coral, Line);
        // Half the shorter side but never under 44, so below a side of 88 the snowflake stops
        // shrinking with the bag.
        Icons.Snowflake(c, At(r, 0.5f, 0.6f), Math.Max(44, Math.Min(r.Width, r.Height) * 0.5f), Line);
    }

    public static void Xray(ArtCanvas c, Rect r, bool withWindow)
    {
        ArtStyle.StandingShape(c, Box(r, 0.04f, 0.04f, 0.92f, 0.72f, 0.12f), Palette.Lavender, Line);
        if (withWindow) XrayWindow(c, Rect.FromMinMax(At(r, 0.14f, 0.12f), At(r, 0.86f, 0.66f)));
        ArtStyle.StandingShape(c, Box(r, 0.4f, 0.76f, 0.2f, 0.2f, 0.05f), Palette.LavenderDeep, Line);
    }

    // A small bone on blue, as the machine's window shows it in the tray.
    public static void XrayWindow(ArtCanvas c, Rect r)
    {
        c.Fill(ArtShapes.RoundRect(r.X, r.Y, r.Width, r.Height, 6), ArtPaint.Solid(ClinicXrayArt.Film));
        Bone(c, new Vector2(r.X + r.Width * 0.2f, r.Y + r.Height * 0.7f), new Vector2(r.X + r.Width * 0.8f, r.Y + r.Height * 0.3f), r.Height * 0.09f, Color.White);
    }

    /// <summary>
    /// The ends must differ: normalizing a zero vector gives NaN and the knobs would have no place.
    /// </summary>
    public static void Bone(ArtCanvas c, Vector2 a, Vector2 b, float radius, Color colour)
    {
        var paint = ArtPaint.Solid(colour);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(a).LineTo(b)), paint, radius * 2);
        var along = Vector2.Normalize(b - a);
        // A quarter turn of the direction, scaled to the radius. From (0, 0) to (10, 0) with
        // radius 2 it is (0, 2), so the knobs sit at (0, ±2) and (10, ±2) with radius 2.2.
        var side = new Vector2(-along.Y, along.X) * radius;
        foreach (var end in new[] { a, b })
        {
            c.Fill(ArtShapes.Circle(end + side, radius * 1.1f), paint);
            c.Fill(ArtShapes.Circle(end - side, radius * 1.1f), paint);
        }
    }
}
