/*
 * Draws the restaurant's foods, dishes and tools as vector shapes on a canvas. Y grows downwards,
 * so r.Y is the top edge and r.YMax the foot. Measures written as fractions grow with the
 * rectangle, while insets, dots and stroke widths given as plain numbers do not. The methods paint
 * from back to front, so the order of the calls is part of the picture. Solid, Flat and Sheen give
 * the outlined shapes, the plain details and the highlights. The class holds only fixed colours;
 * the one thing a drawing leaves behind on the canvas is the clip set by JuiceFill.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Care.Restaurant;

// Every food of the restaurant drawn once, into the rectangle it is given: the same drawing serves the catalogue's
// icon, the eating prop and the pieces of the food games, so they never disagree.
public static class FoodArt
{
    public static readonly Color Porridge = Color.FromHex("#F3DDB0");
    public static readonly Color Oat = Color.FromHex("#E2C48A");
    public static readonly Color Banana = Color.FromHex("#FFE066");
    public static readonly Color BananaFlesh = Color.FromHex("#FFF3C4");
    public static readonly Color EggWhite = Color.FromHex("#FFF8EC");
    public static readonly Color Shell = Color.FromHex("#F7E6CF");
    public static readonly Color Lettuce = Color.FromHex("#8FD46A");
    public static readonly Color Tomato = Color.FromHex("#FF6B5E");
    public static readonly Color Cucumber = Color.FromHex("#6FBF6A");
    public static readonly Color CucumberInside = Color.FromHex("#D6F2B8");
    public static readonly Color Orange = Color.FromHex("#FFA940");
    public static readonly Color Onion = Color.FromHex("#E3C6F0");
    public static readonly Color Cheese = Color.FromHex("#FFD45C");
    public static readonly Color Wood = Color.FromHex("#E8B884");
    public static readonly Color WoodLine = Color.FromHex("#C9915F");
    public static readonly Color Steel = Color.FromHex("#DCE4EE");
    public static readonly Color Glass = Color.Lerp(Palette.Sky, Color.White, 0.55f);
    public static readonly Color Berry = Color.FromHex("#6C7BD8");

    // The juice colours by their digit; 5 is the empty cup's pale water.
    public static readonly IReadOnlyList<Color> JuiceColours =
    [
        Color.FromHex("#9ADB6A"), Color.FromHex("#FF6B7A"), Color.FromHex("#FFE25C"), Color.FromHex("#FFA940"), Color.FromHex("#FF9AC8"),
        Color.Lerp(Palette.Sky, Color.White, 0.7f).WithAlpha(0.5f), Color.FromHex("#7FB8FF"), Color.FromHex("#B38AE8"), Color.FromHex("#FFC59A"), Color.FromHex("#C98E5E"),
    ];

    private const float Line = ArtSizes.ObjectOutline;
    private const float Thin = ArtSizes.IconOutline;

    /// <summary>
    /// The shape gets its outline in the same call, so two Solid parts that overlap show a line
    /// between them. Flat is for details that need none.
    /// </summary>
    private static void Solid(ArtCanvas c, ArtShape shape, Color colour, float outline = Line) => ArtStyle.StandingShape(c, shape, colour, outline);

    private static void Flat(ArtCanvas c, ArtShape shape, Color colour) => c.Fill(shape, ArtPaint.Solid(colour));

    /// <summary>
    /// Both ends are points on the canvas and not fractions, so callers work them out from their
    /// rectangle first. The white is three quarters opaque and lets some of the food's colour
    /// through.
    /// </summary>
    private static void Sheen(ArtCanvas c, Vector2 from, Vector2 to, float width = 6) =>
        c.Stroke(ArtShapes.Path(p => p.MoveTo(from).LineTo(to)), ArtPaint.Solid(Color.White.WithAlpha(0.75f)), width);

    // A pink bowl seen from the side, heaped with porridge and a few oats.
    public static void OatmealBowl(ArtCanvas c, Rect r)
    {
        // The rim lies 42% down. The porridge is an ellipse centred on it, from 22% to 62%, and
        // the bowl drawn next covers its lower half, which leaves the heap above the rim.
        var top = r.Y + r.Height * 0.42f;
        Solid(c, ArtShapes.Ellipse(new Vector2(r.Center.X, top), r.Width * 0.42f, r.Height * 0.2f), Porridge);
        var bowl = ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + r.Width * 0.06f, top)).LineTo(new Vector2(r.XMax - r.Width * 0.06f, top))
            .QuadTo(new Vector2(r.XMax - r.Width * 0.1f, r.YMax - 4), new Vector2(r.Center.X, r.YMax - 4))
            .QuadTo(new Vector2(r.X + r.Width * 0.1f, r.YMax - 4), new Vector2(r.X + r.Width * 0.06f, top)).Close());
        Solid(c, bowl, Palette.Pink);
        Sheen(c, new Vector2(r.X + r.Width * 0.2f, top + r.Height * 0.12f), new Vector2(r.X + r.Width * 0.3f, top + r.Height * 0.3f));
        // The oats alternate between 4% and 10% above the rim. Both radii come from the width, so
        // an oat keeps its 5 to 3 shape in a rectangle of other proportions.
        for (var i = 0; i < 5; i++)
            Flat(c, ArtShapes.Ellipse(new Vector2(r.X + r.Width * (0.3f + i * 0.1f), top - r.Height * (i % 2 == 0 ? 0.04f : 0.1f)), r.Width * 0.03f, r.Width * 0.018f), Oat);
    }

    // The bowl from above: the rim, the porridge and a swirl; toppings lie on it.
    public static void OatmealTop(ArtCanvas c, Rect r)
    {
        var centre = r.Center;
        // The smaller side keeps the bowl round in an oblong rectangle, and the 8 leaves room for
        // the outline. In a 216 pixel square the radius is 100, the porridge 80, the ring of oats
        // 60 and the swirl 40, so the oats lie clear of both the swirl and the edge. The smaller
        // side has to be above 16 for a positive radius.
        var radius = MathF.Min(r.Width, r.Height) / 2 - 8;
        Solid(c, ArtShapes.Circle(centre, radius), Palette.Pink);
        Solid(c, ArtShapes.Circle(centre, radius * 0.8f), Porridge, Thin);
        c.Stroke(ArtShapes.Path(p => p.ArcTo(new Rect(centre.X - radius * 0.4f, centre.Y - radius * 0.4f, radius * 0.8f, radius * 0.8f), 0, 270)), ArtPaint.Solid(Oat), 6);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4 + 0.3f;
            Flat(c, ArtShapes.Ellipse(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.6f, 6, 4), Oat);
        }
    }

    // The oatmeal's toppings: 0 strawberry, 1 blueberries, 2 banana slice, 3 almond.
    public static void Topping(ArtCanvas c, Rect r, int kind)
    {
        var centre = r.Center;
        var size = MathF.Min(r.Width, r.Height) / 2 - 4;
        // Kinds other than 0, 1 and 2 all fall to the almond, so an unknown number still draws
        // something.
        switch (kind)
        {
            case 0:
                Solid(c, ArtShapes.Heart(centre + new Vector2(0, size * 0.1f), size * 1.7f, size * 1.7f), Palette.Coral, Thin);
                Flat(c, ArtShapes.Star(centre - new Vector2(0, size * 0.75f), 5, size * 0.15f, size * 0.4f), Palette.Mint);
                break;
            case 1:
                // The offsets are in units of size. The centres are less than one berry's diameter
                // of 0.9 apart, so the berries overlap, and the upper one, drawn last, lies over
                // the other two.
                foreach (var offset in new[] { new Vector2(-0.4f, 0.2f), new Vector2(0.4f, 0.25f), new Vector2(0, -0.35f) })
                    Solid(c, ArtShapes.Circle(centre + offset * size, size * 0.45f), Berry, Thin);
                break;
            case 2:
                Solid(c, ArtShapes.Circle(centre, size * 0.9f), BananaFlesh, Thin);
                Flat(c, ArtShapes.Circle(centre, size * 0.25f), Banana);
                break;
            default:
                Solid(c, ArtShapes.Ellipse(centre, size * 0.55f, size * 0.9f), Color.FromHex("#D9A27A"), Thin);
                break;
        }
    }

    // A tall glass; what it holds is drawn by JuiceFill in the cup's own colour.
    public static void DrawGlass(ArtCanvas c, Rect r)
    {
        // The same outline bounds the glass here and clips the juice in JuiceFill, so the two
        // match when given the same rectangle. The glass is see-through at 0.45, so juice painted
        // before it shows through and keeps the outline and the highlight on top.
        var glass = GlassShape(r);
        c.Fill(glass, ArtPaint.Solid(Glass.WithAlpha(0.45f)));
        ArtStyle.Outline(c, glass, Line);
        Sheen(c, new Vector2(r.X + r.Width * 0.28f, r.Y + r.Height * 0.2f), new Vector2(r.X + r.Width * 0.32f, r.Y + r.Height * 0.75f), 7);
    }

    public static void JuiceFill(ArtCanvas c, Rect r)
    {
        // This runs from 6% to 94% of the width, wider than the glass, whose rim goes from 8% to
        // 92%. So the clip, and not this rectangle, shapes the sides of the juice.
        var inner = new Rect(r.X + r.Width * 0.06f, r.Y + r.Height * 0.3f, r.Width * 0.88f, r.Height * 0.66f);
        // The clip is neither saved nor restored here and stays on the canvas after the method
        // returns. A caller with more to draw wraps the call in Save and Restore, as JuiceGlass
        // does.
        c.ClipTo(GlassShape(r));
        Flat(c, ArtShapes.Rect(inner.X, inner.Y, inner.Width, inner.Height), Color.White);
    }

    /// <summary>
    /// The sides lean in from 8% at the rim to 20% near the foot, where two curves round off the
    /// last 10 pixels down to the middle.
    /// </summary>
    private static ArtShape GlassShape(Rect r) => ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + r.Width * 0.08f, r.Y + 4)).LineTo(new Vector2(r.XMax - r.Width * 0.08f, r.Y + 4))
        .LineTo(new Vector2(r.XMax - r.Width * 0.2f, r.YMax - 14)).QuadTo(new Vector2(r.XMax - r.Width * 0.22f, r.YMax - 4), new Vector2(r.Center.X, r.YMax - 4))
        .QuadTo(new Vector2(r.X + r.Width * 0.22f, r.YMax - 4), new Vector2(r.X + r.Width * 0.2f, r.YMax - 14)).Close());

    // A striped bendy straw leaning right.
    public static void Straw(ArtCanvas c, Rect r, Color stripe)
    {
        var body = ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + r.Width * 0.3f, r.YMax - 4)).LineTo(new Vector2(r.X + r.Width * 0.3f, r.Y + r.Height * 0.25f))
            .LineTo(new Vector2(r.XMax - 8, r.Y + 6)));
        // The same line is stroked twice. The dark stroke is wider by two outlines, so the width
        // of one outline shows on either side of the white.
        c.Stroke(body, ArtPaint.Solid(Palette.Outline), r.Width * 0.2f + Line * 2);
        c.Stroke(body, ArtPaint.Solid(Color.White), r.Width * 0.2f);
        // The upright runs along 30% of the width and is 20% thick, so bands from 20% to 40% cover
        // it exactly. They begin below the bend: a straw 100 pixels high gets them at 35, 47, 59,
        // 71 and 83.
        for (var y = r.Y + r.Height * 0.35f; y < r.YMax - 10; y += r.Height * 0.12f)
            c.Fill(ArtShapes.Rect(r.X + r.Width * 0.2f, y, r.Width * 0.2f, r.Height * 0.05f), ArtPaint.Solid(stripe));
    }

    // The juice fruits by their colour digit: a slice or a berry that sits on the glass's rim.
    public static void Fruit(ArtCanvas c, Rect r, int digit)
    {
        // The clamp covers the colour lookup only; the switch below still sees the digit as
        // passed. Digit 12 takes the colour of 9 and is drawn as a slice by the default case.
        var colour = JuiceColours[Math.Clamp(digit, 0, JuiceColours.Count - 1)];
        var centre = r.Center;
        var radius = MathF.Min(r.Width, r.Height) / 2 - 6;
        switch (digit)
        {
            case 1:
            case 4:
                Solid(c, ArtShapes.Heart(centre, radius * 1.9f, radius * 1.9f), colour);
                Flat(c, ArtShapes.Star(centre - new Vector2(0, radius * 0.8f), 5, radius * 0.15f, radius * 0.4f), Palette.Mint);
                break;
            case 7:
                // Two rows of three: i % 3 picks the column and the whole-number i / 3 the row.
                // The middle column hangs 0.2 lower, so berry 4 lies 0.35 + 0.2 = 0.55 of the
                // radius below the centre.
                for (var i = 0; i < 6; i++)
                    Solid(c, ArtShapes.Circle(centre + new Vector2((i % 3 - 1) * radius * 0.5f, (i / 3 - 0.5f) * radius * 0.7f + (i % 3 == 1 ? radius * 0.2f : 0)), radius * 0.38f), colour, Thin);
                break;
            default:
                Solid(c, ArtShapes.Circle(centre, radius), colour);
                // The paler inside leaves a rim of the full colour, and the eight spokes stop at
                // 0.75 of the radius, just short of its edge at 0.78.
                Flat(c, ArtShapes.Circle(centre, radius * 0.78f), Shades.Lighten(colour, 0.5f));
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4;
                    c.Stroke(ArtShapes.Path(p => p.MoveTo(centre).LineTo(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.75f)), ArtPaint.Solid(colour), 3);
                }
                break;
        }
    }

    // A full glass of juice with its straw: the catalogue's drink.
    public static void JuiceGlass(ArtCanvas c, Rect r, Color juice)
    {
        // The straw goes first and reaches 60% of the way down. The glass starts at 20% and its
        // juice at 20 + 0.3 * 80 = 44%, so an opaque juice hides the straw's foot.
        Straw(c, new Rect(r.X + r.Width * 0.35f, r.Y, r.Width * 0.4f, r.Height * 0.6f), Palette.Pink);
        var glass = new Rect(r.X + r.Width * 0.15f, r.Y + r.Height * 0.2f, r.Width * 0.7f, r.Height * 0.8f);
        // JuiceFill leaves its clip on the canvas, so it gets a Save and Restore of its own before
        // the coloured fill sets a clip again.
        c.Save();
        JuiceFill(c, glass);
        c.Restore();
        c.Save();
        c.ClipTo(GlassShape(glass));
        // The rectangle starts 30% down the glass but keeps the glass's full height, so it runs
        // past the foot and the clip cuts it off. That also colours the strip below 96%, where the
        // white of JuiceFill ends.
        Flat(c, ArtShapes.Rect(glass.X, glass.Y + glass.Height * 0.3f, glass.Width, glass.Height), juice);
        c.Restore();
        DrawGlass(c, glass);
        // Drawn last so that it sits in front of the rim. Digit 3 gives the orange slice whatever
        // juice is passed, and both sides come from the width to make its rectangle square.
        Fruit(c, new Rect(r.XMax - r.Width * 0.4f, r.Y + r.Height * 0.1f, r.Width * 0.34f, r.Width * 0.34f), 3);
    }

    // A salad bowl heaped with leaves, tomato and cucumber.
    public static void Salad(ArtCanvas c, Rect r)
    {
        var top = r.Y + r.Height * 0.45f;
        for (var i = 0; i < 5; i++)
            Solid(c, ArtShapes.Ellipse(new Vector2(r.X + r.Width * (0.22f + i * 0.14f), top - r.Height * (i % 2 == 0 ? 0.05f : 0.12f)), r.Width * 0.14f, r.Height * 0.12f), Lettuce, Thin);
        Solid(c, ArtShapes.Circle(new Vector2(r.X + r.Width * 0.4f, top - r.Height * 0.1f), r.Width * 0.08f), Tomato, Thin);
        Solid(c, ArtShapes.Circle(new Vector2(r.X + r.Width * 0.64f, top - r.Height * 0.08f), r.Width * 0.07f), CucumberInside, Thin);
        // BowlFront draws its rim 4 below the top of its rectangle, so starting 4 higher puts the
        // rim exactly on the line at top, and the added height keeps the foot at r.YMax. It comes
        // last to cover the lower parts of the vegetables.
        BowlFront(c, new Rect(r.X, top - 4, r.Width, r.YMax - top + 4), Palette.Mint);
    }

    // The front wall of a bowl, drawn over what lies in it.
    public static void BowlFront(ArtCanvas c, Rect r, Color colour)
    {
        var bowl = ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + 4, r.Y + 4)).LineTo(new Vector2(r.XMax - 4, r.Y + 4))
            .QuadTo(new Vector2(r.XMax - r.Width * 0.08f, r.YMax - 4), new Vector2(r.Center.X, r.YMax - 4))
            .QuadTo(new Vector2(r.X + r.Width * 0.08f, r.YMax - 4), new Vector2(r.X + 4, r.Y + 4)).Close());
        Solid(c, bowl, colour);
        Sheen(c, new Vector2(r.X + r.Width * 0.16f, r.Y + r.Height * 0.25f), new Vector2(r.X + r.Width * 0.26f, r.Y + r.Height * 0.6f));
        for (var i = 0; i < 3; i++) Flat(c, ArtShapes.Circle(new Vector2(r.X + r.Width * (0.45f + i * 0.12f), r.Y + r.Height * 0.45f), 5), Color.White.WithAlpha(0.6f));
    }

    // The inside of the bowl behind the pieces.
    public static void BowlBack(ArtCanvas c, Rect r, Color colour) =>
        Solid(c, ArtShapes.Ellipse(r.Center, r.Width / 2 - 4, r.Height / 2 - 4), Shades.Darken(colour, 0.12f), Thin);

    public static void LettuceHead(ArtCanvas c, Rect r)
    {
        Solid(c, ArtShapes.Ellipse(r.Center, r.Width / 2 - 6, r.Height / 2 - 6), Lettuce);
        // Three veins rise from one point: the middle one is straight, and the other two bend out
        // to 28% of the width on either side.
        for (var i = -1; i <= 1; i++)
            c.Stroke(ArtShapes.Path(p => p.MoveTo(r.Center + new Vector2(0, r.Height * 0.3f)).QuadTo(r.Center + new Vector2(i * r.Width * 0.1f, 0), r.Center + new Vector2(i * r.Width * 0.28f, -r.Height * 0.25f))),
                ArtPaint.Solid(Shades.Lighten(Lettuce, 0.5f)), 4);
    }

    public static void WholeTomato(ArtCanvas c, Rect r)
    {
        Solid(c, ArtShapes.Ellipse(r.Center, r.Width / 2 - 6, r.Height / 2 - 8), Tomato);
        Flat(c, ArtShapes.Star(new Vector2(r.Center.X, r.Y + r.Height * 0.2f), 5, r.Width * 0.06f, r.Width * 0.18f), Palette.Mint);
        Sheen(c, new Vector2(r.X + r.Width * 0.28f, r.Y + r.Height * 0.4f), new Vector2(r.X + r.Width * 0.32f, r.Y + r.Height * 0.55f));
    }

    public static void WholeCucumber(ArtCanvas c, Rect r)
    {
        // The corner radius is half of the body's height, 0.22 against 0.44, which makes the ends
        // full half circles.
        Solid(c, ArtShapes.RoundRect(r.X + 6, r.Center.Y - r.Height * 0.22f, r.Width - 12, r.Height * 0.44f, r.Height * 0.22f), Cucumber);
        for (var i = 1; i < 5; i++) Flat(c, ArtShapes.Circle(new Vector2(r.X + r.Width * i / 5, r.Center.Y - r.Height * 0.05f), 3), Shades.Lighten(Cucumber, 0.5f));
    }

    // Cut pieces of the vegetables: 0 a torn leaf, 1 a tomato wedge, 2 a cucumber round.
    public static void Piece(ArtCanvas c, Rect r, int kind)
    {
        var centre = r.Center;
        var size = MathF.Min(r.Width, r.Height) / 2 - 4;
        // The remainder lets a caller pass a running number: 4 draws a wedge, like 1. A negative
        // number that is not a multiple of 3 leaves a negative remainder and so draws the cucumber
        // round.
        switch (kind % 3)
        {
            case 0:
                Solid(c, ArtShapes.Polygon(centre + new Vector2(-size, -size * 0.3f), centre + new Vector2(-size * 0.2f, -size), centre + new Vector2(size, -size * 0.5f),
                    centre + new Vector2(size * 0.7f, size * 0.8f), centre + new Vector2(-size * 0.6f, size)), Lettuce, Thin);
                break;
            case 1:
                // A quadratic curve goes only halfway towards its control point: with the ends at
                // 0.4 and the control at -1.6, the top of the wedge is at -0.6 of size and stays
                // inside the rectangle.
                Solid(c, ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-size, size * 0.4f)).QuadTo(centre + new Vector2(0, -size * 1.6f), centre + new Vector2(size, size * 0.4f)).Close()), Tomato, Thin);
                Flat(c, ArtShapes.Ellipse(centre + new Vector2(0, size * 0.05f), size * 0.5f, size * 0.25f), Shades.Lighten(Tomato, 0.45f));
                break;
            default:
                Solid(c, ArtShapes.Circle(centre, size), Cucumber, Thin);
                Flat(c, ArtShapes.Circle(centre, size * 0.72f), CucumberInside);
                break;
        }
    }

    public static void Board(ArtCanvas c, Rect r)
    {
        var board = ArtShapes.RoundRect(r.X + 6, r.Y + r.Height * 0.12f, r.Width - 12, r.Height * 0.76f, r.Height * 0.2f);
        Solid(c, board, Wood);
        // The grain lines lie at 33, 51 and 69% of the height and end at 75% of the width, short
        // of the hole at 90%.
        for (var i = 1; i < 4; i++) c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + r.Width * 0.15f, r.Y + r.Height * (0.15f + i * 0.18f))).LineTo(new Vector2(r.XMax - r.Width * 0.25f, r.Y + r.Height * (0.15f + i * 0.18f)))), ArtPaint.Solid(WoodLine), 3);
        // The hole is a white disc painted on the wood and not a cut-out, so what lies behind the
        // board does not show through it.
        Solid(c, ArtShapes.Circle(new Vector2(r.XMax - r.Width * 0.1f, r.Center.Y), r.Height * 0.08f), Color.White, Thin);
    }

    // A rounded kitchen knife, blade to the left.
    public static void Knife(ArtCanvas c, Rect r)
    {
        var blade = ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + 6, r.Center.Y + r.Height * 0.1f)).QuadTo(new Vector2(r.X + r.Width * 0.1f, r.Y + 6), new Vector2(r.X + r.Width * 0.6f, r.Y + r.Height * 0.2f))
            .LineTo(new Vector2(r.X + r.Width * 0.6f, r.Center.Y + r.Height * 0.2f)).Close());
        Solid(c, blade, Steel);
        // The handle starts at 58% of the width, over the blade's end at 60%, so drawing it second
        // hides the joint.
        Solid(c, ArtShapes.RoundRect(r.X + r.Width * 0.58f, r.Y + r.Height * 0.18f, r.Width * 0.4f - 6, r.Height * 0.26f, r.Height * 0.13f), Palette.Pink);
    }

    // A knife standing blade down, so it cuts straight into the food.
    public static void StandingKnife(ArtCanvas c, Rect r)
    {
        ArtStyle.StandingShape(c, ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + 20, r.Y + r.Height * 0.45f)).LineTo(new Vector2(r.XMax - 20, r.Y + r.Height * 0.45f))
            .LineTo(new Vector2(r.XMax - 20, r.YMax - 10)).QuadTo(new Vector2(r.X + 20, r.YMax - 10), new Vector2(r.X + 20, r.Y + r.Height * 0.45f)).Close()), Steel, ArtSizes.ObjectOutline);
        // In the banana game's 110 by 170 sprite the blade starts at 76.5 and the handle ends at 6
        // + 71.4 = 77.4, so they overlap by about a pixel. The fixed insets need a rectangle wider
        // than 60 for the handle to have any width.
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(r.X + 30, r.Y + 6, r.Width - 60, r.Height * 0.42f, 20), Palette.Pink, ArtSizes.ObjectOutline);
    }

    public static void Grater(ArtCanvas c, Rect r)
    {
        var body = ArtShapes.RoundRect(r.X + 8, r.Y + r.Height * 0.2f, r.Width - 16, r.Height * 0.75f, 16);
        Solid(c, body, Steel);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                Flat(c, ArtShapes.Ellipse(new Vector2(r.X + r.Width * (0.25f + x * 0.17f), r.Y + r.Height * (0.36f + y * 0.15f)), 6, 3), Palette.Outline.WithAlpha(0.5f));
        c.Stroke(ArtShapes.Path(p => p.ArcTo(new Rect(r.Center.X - r.Width * 0.2f, r.Y + 4, r.Width * 0.4f, r.Height * 0.3f), 180, 180)), ArtPaint.Solid(Palette.Outline), 8);
    }

    public static void CheeseBlock(ArtCanvas c, Rect r)
    {
        Solid(c, ArtShapes.Polygon(new Vector2(r.X + 6, r.YMax - 6), new Vector2(r.X + 6, r.Y + r.Height * 0.35f), new Vector2(r.XMax - 6, r.Y + 6), new Vector2(r.XMax - 6, r.YMax - 6)), Cheese);
        foreach (var (x, y, s) in new[] { (0.3f, 0.7f, 0.08f), (0.65f, 0.55f, 0.1f), (0.55f, 0.82f, 0.06f) })
            Flat(c, ArtShapes.Circle(new Vector2(r.X + r.Width * x, r.Y + r.Height * y), r.Width * s), Shades.Darken(Cheese, 0.12f));
    }

    // A little heap of grated cheese.
    public static void GratedCheese(ArtCanvas c, Rect r)
    {
        for (var i = 0; i < 14; i++)
        {
            // Multiplying and taking the remainder scatters the shreds without a random source, so
            // the heap looks the same in each drawing. For i = 2, 74 % 70 gives 4 and x lies at
            // 19%, while 46 % 55 gives 46 and y lies at 76%.
            var x = r.X + r.Width * (0.15f + (i * 37 % 70) / 100f);
            var y = r.Y + r.Height * (0.3f + (i * 23 % 55) / 100f);
            c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(x, y)).LineTo(new Vector2(x + r.Width * 0.08f, y - r.Height * 0.06f))), ArtPaint.Solid(Cheese), 6);
        }
    }

    public static void SauceBottle(ArtCanvas c, Rect r)
    {
        Solid(c, ArtShapes.RoundRect(r.X + r.Width * 0.2f, r.Y + r.Height * 0.3f, r.Width * 0.6f, r.Height * 0.66f, 18), Color.White);
        Solid(c, ArtShapes.Polygon(new Vector2(r.X + r.Width * 0.38f, r.Y + r.Height * 0.3f), new Vector2(r.X + r.Width * 0.45f, r.Y + 6), new Vector2(r.X + r.Width * 0.55f, r.Y + 6), new Vector2(r.X + r.Width * 0.62f, r.Y + r.Height * 0.3f)), Palette.Coral, Thin);
        Solid(c, ArtShapes.Heart(new Vector2(r.Center.X, r.Y + r.Height * 0.62f), r.Width * 0.3f, r.Width * 0.3f), Palette.Pink, Thin);
    }

    // A zigzag of sauce over the salad.
    public static void SauceDrizzle(ArtCanvas c, Rect r) =>
        c.Stroke(ArtShapes.Path(p =>
        {
            p.MoveTo(new Vector2(r.X + 8, r.Y + r.Height * 0.3f));
            // Odd points are low and even ones high, so the line starts and ends high, 8 pixels in
            // from both sides.
            for (var i = 1; i <= 6; i++) p.LineTo(new Vector2(r.X + 8 + (r.Width - 16) * i / 6, r.Y + r.Height * (i % 2 == 0 ? 0.3f : 0.7f)));
        }), ArtPaint.Solid(Color.FromHex("#FFF4E0")), 8);

    // The decorations dragged onto the salad.
    public static void Decoration(ArtCanvas c, Rect r, SaladDecorateType type)
    {
        var centre = r.Center;
        var radius = MathF.Min(r.Width, r.Height) / 2 - 5;
        // Values without a case of their own fall to the tomato slice.
        switch (type)
        {
            case SaladDecorateType.Orange:
                Solid(c, ArtShapes.Circle(centre, radius), Orange);
                Flat(c, ArtShapes.Circle(centre, radius * 0.8f), Shades.Lighten(Orange, 0.45f));
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4;
                    c.Stroke(ArtShapes.Path(p => p.MoveTo(centre).LineTo(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.78f)), ArtPaint.Solid(Orange), 3);
                }
                break;
            case SaladDecorateType.Cucumber:
                Piece(c, r, 2);
                break;
            case SaladDecorateType.Onions:
                // The dark ring is 14 wide and the coloured one over it 8, which leaves 3 pixels
                // of outline inside and out. The rings are strokes, so the salad shows between
                // them.
                c.Stroke(ArtShapes.Circle(centre, radius * 0.8f), ArtPaint.Solid(Palette.Outline), 14);
                c.Stroke(ArtShapes.Circle(centre, radius * 0.8f), ArtPaint.Solid(Onion), 8);
                c.Stroke(ArtShapes.Circle(centre, radius * 0.45f), ArtPaint.Solid(Onion), 6);
                break;
            default:
                Solid(c, ArtShapes.Circle(centre, radius), Tomato);
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.PI * 2 / 3;
                    Flat(c, ArtShapes.Ellipse(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.4f, radius * 0.22f, radius * 0.16f), Shades.Lighten(Tomato, 0.45f));
                }
                break;
        }
    }

    public static void Egg(ArtCanvas c, Rect r)
    {
        var egg = EggShape(r);
        Solid(c, egg, Shell);
        Sheen(c, new Vector2(r.X + r.Width * 0.32f, r.Y + r.Height * 0.3f), new Vector2(r.X + r.Width * 0.3f, r.Y + r.Height * 0.5f), 8);
    }

    /// <summary>
    /// Once the width passes 120, the lower control points lie nearer the sides than the upper
    /// ones, which puts the widest part a little below the middle. The curves do not reach these
    /// points: in a sprite 230 pixels wide the egg is about 160 wide.
    /// </summary>
    private static ArtShape EggShape(Rect r) => ArtShapes.Path(p => p.MoveTo(new Vector2(r.Center.X, r.Y + 6))
        .CubicTo(new Vector2(r.XMax - r.Width * 0.05f, r.Y + 6), new Vector2(r.XMax - 6, r.YMax - 6), new Vector2(r.Center.X, r.YMax - 6))
        .CubicTo(new Vector2(r.X + 6, r.YMax - 6), new Vector2(r.X + r.Width * 0.05f, r.Y + 6), new Vector2(r.Center.X, r.Y + 6)).Close());

    // The cracks a tap leaves on the egg; each level draws more of them.
    public static void EggCracks(ArtCanvas c, Rect r, int level)
    {
        var y = r.Y + r.Height * 0.45f;
        var zig = ArtShapes.Path(p =>
        {
            p.MoveTo(new Vector2(r.X + r.Width * 0.12f, y));
            // Two points for a level, kept between 2 and 10, with a step of a tenth of the full
            // 76% span. Level 1 ends at 27% of the width and level 4 at 73%, so a higher level
            // repeats the line of a lower one and goes on from its end.
            var points = Math.Clamp(level * 2, 2, 10);
            for (var i = 1; i <= points; i++) p.LineTo(new Vector2(r.X + r.Width * (0.12f + 0.76f * i / 10), y + (i % 2 == 0 ? -1 : 1) * r.Height * 0.04f));
        });
        c.Stroke(zig, ArtPaint.Solid(Palette.Outline), 4);
    }

    // The opened egg: the cap of shell and the bottom half holding the white and the yolk.
    public static void EggTop(ArtCanvas c, Rect r)
    {
        // The corners of the broken edge lie at 25, 50 and 75% of the width, the same as in
        // EggBottom, so the two have to change together.
        var cap = ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + 6, r.YMax - 6))
            .CubicTo(new Vector2(r.X + 6, r.Y + 6), new Vector2(r.XMax - 6, r.Y + 6), new Vector2(r.XMax - 6, r.YMax - 6))
            .LineTo(new Vector2(r.X + r.Width * 0.75f, r.YMax - r.Height * 0.15f)).LineTo(new Vector2(r.Center.X, r.YMax - 6))
            .LineTo(new Vector2(r.X + r.Width * 0.25f, r.YMax - r.Height * 0.15f)).Close());
        Solid(c, cap, Shell);
    }

    public static void EggBottom(ArtCanvas c, Rect r)
    {
        var cup = ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + 6, r.Y + 6)).LineTo(new Vector2(r.X + r.Width * 0.25f, r.Y + r.Height * 0.15f))
            .LineTo(new Vector2(r.Center.X, r.Y + 6)).LineTo(new Vector2(r.X + r.Width * 0.75f, r.Y + r.Height * 0.15f)).LineTo(new Vector2(r.XMax - 6, r.Y + 6))
            .CubicTo(new Vector2(r.XMax - 6, r.YMax - 6), new Vector2(r.X + 6, r.YMax - 6), new Vector2(r.X + 6, r.Y + 6)).Close());
        Solid(c, cup, Shell);
        Solid(c, ArtShapes.Ellipse(new Vector2(r.Center.X, r.Y + r.Height * 0.2f), r.Width * 0.36f, r.Height * 0.12f), EggWhite, Thin);
        Solid(c, ArtShapes.Circle(new Vector2(r.Center.X, r.Y + r.Height * 0.2f), r.Width * 0.14f), Palette.Sun, Thin);
    }

    // An egg cut in half, lying open: the restaurant's boiled egg.
    public static void BoiledEgg(ArtCanvas c, Rect r)
    {
        Solid(c, ArtShapes.Ellipse(r.Center, r.Width / 2 - 6, r.Height * 0.36f), EggWhite);
        Solid(c, ArtShapes.Circle(r.Center, r.Width * 0.2f), Palette.Sun, Thin);
        Sheen(c, new Vector2(r.X + r.Width * 0.2f, r.Center.Y - 4), new Vector2(r.X + r.Width * 0.26f, r.Center.Y + r.Height * 0.15f));
    }

    // A whole banana lying on its side, curved like a smile.
    public static void WholeBanana(ArtCanvas c, Rect r)
    {
        // The control point of the lower curve is 10% below the rectangle, but the curve goes only
        // about halfway to it and is lowest near 69% of the height.
        var shape = ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + 8, r.Y + r.Height * 0.35f))
            .QuadTo(new Vector2(r.Center.X, r.YMax + r.Height * 0.1f), new Vector2(r.XMax - 8, r.Y + r.Height * 0.2f))
            .QuadTo(new Vector2(r.Center.X, r.Y + r.Height * 0.6f), new Vector2(r.X + 8, r.Y + r.Height * 0.35f)).Close());
        Solid(c, shape, Banana);
        Flat(c, ArtShapes.Circle(new Vector2(r.XMax - 10, r.Y + r.Height * 0.2f), 6), Color.FromHex("#8A6A3A"));
    }

    // The banana standing up, its peel opened by the given number of strips (0 to 4).
    public static void StandingBanana(ArtCanvas c, Rect r, int open)
    {
        var stem = new Vector2(r.Center.X, r.Y + 8);
        // The flesh is there only once a strip is open, and goes first so that the strips still
        // closed cover it.
        if (open > 0)
            Solid(c, ArtShapes.Ellipse(new Vector2(r.Center.X, r.Y + r.Height * 0.36f), r.Width * 0.12f, r.Height * 0.3f), BananaFlesh);
        for (var i = 0; i < 4; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var opened = i < open;
            // The whole-number i / 2 pairs the strips: 0 and 1 open to 32% out and 55% down, 2 and
            // 3 to 44% and 67%. With open = 3, strips 0 to 2 hang outwards and strip 3 keeps its
            // tip near the stem. A count above 4 looks like 4.
            var tip = opened ? new Vector2(r.Center.X + side * r.Width * (0.32f + i / 2 * 0.12f), r.Y + r.Height * (0.55f + i / 2 * 0.12f))
                : new Vector2(r.Center.X + side * r.Width * 0.05f, r.Y + r.Height * 0.1f);
            var strip = ArtShapes.Path(p => p.MoveTo(new Vector2(r.Center.X + side * r.Width * 0.02f, r.Y + r.Height * 0.66f))
                .QuadTo(new Vector2(r.Center.X + side * r.Width * 0.22f, r.Y + r.Height * 0.4f), tip)
                .QuadTo(new Vector2(r.Center.X + side * r.Width * 0.08f, r.Y + r.Height * 0.45f), new Vector2(r.Center.X, r.Y + r.Height * 0.7f)).Close());
            Solid(c, strip, Banana, Thin);
        }
        // Covers the feet of the strips, which lie between 66 and 70% of the height, and so has to
        // come after them.
        Solid(c, ArtShapes.RoundRect(r.Center.X - r.Width * 0.13f, r.Y + r.Height * 0.62f, r.Width * 0.26f, r.Height * 0.34f, r.Width * 0.13f), Banana);
        Flat(c, ArtShapes.Circle(new Vector2(r.Center.X, r.YMax - 10), 6), Color.FromHex("#8A6A3A"));
        if (open == 0) Flat(c, ArtShapes.Circle(stem + new Vector2(0, 4), 5), Color.FromHex("#8A6A3A"));
    }

    // The peeled banana lying on the board, cut into as many rounds as slices made so far (0 to 6).
    public static void PeeledBanana(ArtCanvas c, Rect r, int slices)
    {
        // One more than the highest number of cuts, 6. It is a plain number here and does not
        // follow BananaGame.Rounds.
        const int pieces = 7;
        var width = (r.Width - 16) / pieces;
        for (var i = 0; i < pieces; i++)
        {
            // Piece i moves by one gap for each cut on its left, which is the smaller of i and
            // slices. The slices * 3 taken off below is half of the whole spread and keeps the row
            // centred: with 2 slices the shifts are -6, 0 and then 6 for the rest.
            var gap = i <= slices ? i * 6 : slices * 6;
            var x = r.X + 8 + i * width + gap - slices * 3;
            // Pieces with a cut on their right keep their exact width; the others are 2 wider and
            // run into the next piece, as they are not parted yet.
            Solid(c, ArtShapes.RoundRect(x, r.Center.Y - r.Height * 0.22f, width + (i < slices ? 0 : 2), r.Height * 0.44f, r.Height * 0.12f), BananaFlesh, Thin);
        }
    }

    // Banana rounds on a little plate: the restaurant's sliced banana.
    public static void BananaSlices(ArtCanvas c, Rect r)
    {
        Solid(c, ArtShapes.Ellipse(new Vector2(r.Center.X, r.Center.Y + r.Height * 0.12f), r.Width / 2 - 6, r.Height * 0.28f), Color.White);
        // The two lower rounds come last, so where they overlap the upper ones they look nearer.
        foreach (var (x, y) in new[] { (0.3f, 0.5f), (0.5f, 0.42f), (0.7f, 0.5f), (0.4f, 0.62f), (0.6f, 0.62f) })
        {
            var centre = new Vector2(r.X + r.Width * x, r.Y + r.Height * y);
            Solid(c, ArtShapes.Circle(centre, r.Width * 0.11f), BananaFlesh, Thin);
            Flat(c, ArtShapes.Circle(centre, r.Width * 0.03f), Banana);
        }
    }
}
