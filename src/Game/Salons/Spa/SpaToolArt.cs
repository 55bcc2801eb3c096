/*
 * Draws each spa tool from simple vector shapes into whatever rectangle the caller gives. Draw is
 * the way in: it moves and scales the canvas so that the helpers can all work in the same box,
 * picks the helper for the tool and restores the canvas afterwards. Within the box y grows
 * downwards, so small y values are the top of a tool. The helpers paint from back to front, and
 * the order of their calls decides which part covers which.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Salons.Spa;

// The spa's tools as pictures, drawn upright in a 100 × 100 box and scaled to where they are shown.
public static class SpaToolArt
{
    /// <summary>
    /// The member names matter outside the drawing: SpaTemplates turns them into resource paths and
    /// object names, and registers a picture for each member but Flag. A new member therefore needs
    /// a case in Draw, or its picture stays empty.
    /// </summary>
    public enum Tool { Cleanser, Clay, Cucumber, Needle, Swab, Strip, Steamer, Roller, Concealer, Perfume, Nozzle, Flag }

    private const float Box = 100;
    private static readonly Color Metal = Color.FromHex("#D8DEE8");
    private static readonly Color Jade = Color.FromHex("#7FD8B0");
    private static readonly Color Cucumber = Color.FromHex("#8ED36A");
    private static readonly Color Wood = Color.FromHex("#E9B77A");
    private static readonly Color StripColour = Color.FromHex("#FFF1F6");

    public static void Draw(ArtCanvas canvas, Tool tool, Rect into)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Save();
        // The smaller side sets the scale, so a tool is never stretched and is centred along the
        // longer side. A 120 × 120 target gives a scale of 1.2 and no shift; 200 × 100 gives 1 and
        // a shift of 50 to the right. The rectangle must have a positive size, since the outline
        // below is divided by the scale.
        var scale = MathF.Min(into.Width, into.Height) / Box;
        canvas.Translate(into.Center.X - Box / 2 * scale, into.Center.Y - Box / 2 * scale);
        canvas.Scale(scale, scale);
        // Dividing by the scale cancels the canvas scaling, so outlines come out 1.2 times
        // IconOutline thick at any picture size. Strokes with a plain number in the helpers do
        // grow and shrink with the picture.
        var o = ArtSizes.IconOutline / scale * 1.2f;
        switch (tool)
        {
            case Tool.Cleanser: Bottle(canvas, Palette.Sky, Palette.Pink, o, foam: true); break;
            case Tool.Clay: Jar(canvas, Palette.Mint, o); break;
            case Tool.Cucumber: Slice(canvas, o); break;
            case Tool.Needle: Needle(canvas, o); break;
            case Tool.Swab: Swab(canvas, o); break;
            case Tool.Strip: Strip(canvas, o); break;
            case Tool.Steamer: Steamer(canvas, o); break;
            case Tool.Roller: Roller(canvas, o); break;
            case Tool.Concealer: Concealer(canvas, o); break;
            case Tool.Perfume: Perfume(canvas, o); break;
            case Tool.Nozzle: Nozzle(canvas, o); break;
            case Tool.Flag: Flag(canvas, o); break;
        }
        canvas.Restore();
    }

    private static void Shape(ArtCanvas c, ArtShape shape, Color colour, float o) => ArtStyle.StandingShape(c, shape, colour, o);

    /// <summary>
    /// The radius is half the width, which gives a tall, narrow mark round ends: 6 wide means a
    /// radius of 3.
    /// </summary>
    private static void Shine(ArtCanvas c, float x, float y, float w, float h) =>
        c.Fill(ArtShapes.RoundRect(x, y, w, h, w / 2), ArtPaint.Solid(Color.White.WithAlpha(0.6f)));

    private static void Bottle(ArtCanvas c, Color body, Color cap, float o, bool foam)
    {
        // The body starts at y = 34 and the cap ends at 36; the small overlap keeps a gap from
        // showing between them.
        Shape(c, ArtShapes.RoundRect(28, 34, 44, 60, 14), body, o);
        Shape(c, ArtShapes.RoundRect(40, 16, 20, 20, 4), cap, o);
        Shape(c, ArtShapes.RoundRect(44, 6, 24, 12, 4), cap, o);
        Shape(c, ArtShapes.RoundRect(34, 54, 32, 22, 6), Color.White, o * 0.6f);
        if (foam)
            foreach (var (x, y, r) in new[] { (72f, 12f, 8f), (82f, 22f, 6f), (76f, 32f, 4f) })
                Shape(c, ArtShapes.Circle(new Vector2(x, y), r), Color.White, o * 0.6f);
        Shine(c, 33, 40, 6, 30);
    }

    private static void Jar(ArtCanvas c, Color paste, float o)
    {
        Shape(c, ArtShapes.RoundRect(18, 44, 64, 46, 12), Palette.Lavender, o);
        Shape(c, ArtShapes.Ellipse(new Vector2(50, 44), 32, 10), paste, o);
        // The stick goes over the paste's surface, and the dab drawn after it hides most of its
        // lower end, so it seems to stand in the jar.
        Shape(c, ArtShapes.RoundRect(58, 8, 10, 44, 5), Wood, o);
        Shape(c, ArtShapes.RoundRect(52, 40, 22, 10, 5), paste, o);
        Shine(c, 24, 52, 6, 26);
    }

    private static void Slice(ArtCanvas c, float o)
    {
        Shape(c, ArtShapes.Circle(new Vector2(50, 50), 42), Color.FromHex("#4FA14A"), o);
        c.Fill(ArtShapes.Circle(new Vector2(50, 50), 35), ArtPaint.Solid(Cucumber));
        c.Fill(ArtShapes.Circle(new Vector2(50, 50), 26), ArtPaint.Solid(Shades.Lighten(Cucumber, 0.45f)));
        for (var k = 0; k < 7; k++)
        {
            // Seven seeds, about 51.4 degrees apart, the first at (65, 50). They reach at most 20
            // from the middle and so stay within the pale core of radius 26.
            var a = k * MathF.Tau / 7;
            c.Fill(ArtShapes.Ellipse(new Vector2(50 + MathF.Cos(a) * 15, 50 + MathF.Sin(a) * 15), 3, 5), ArtPaint.Solid(Shades.Darken(Cucumber, 0.1f)));
        }
    }

    private static void Needle(ArtCanvas c, float o)
    {
        Shape(c, ArtShapes.RoundRect(40, 30, 20, 64, 10), Palette.Pink, o);
        // The point at y = 4 is almost the top of the box, where the paint tools' ray starts: 54
        // of 60 pixels above the middle is y = 5 in box units.
        Shape(c, ArtShapes.Polygon(new(45, 32), new(50, 4), new(55, 32)), Metal, o * 0.7f);
        Shine(c, 44, 40, 5, 40);
    }

    private static void Swab(ArtCanvas c, float o)
    {
        // The stick is drawn first so that the two cotton ends cover both of its ends.
        Shape(c, ArtShapes.RoundRect(46, 20, 8, 62, 4), Palette.Sky, o * 0.7f);
        Shape(c, ArtShapes.Ellipse(new Vector2(50, 16), 12, 14), Color.White, o);
        Shape(c, ArtShapes.Ellipse(new Vector2(50, 86), 12, 12), Color.White, o);
    }

    private static void Strip(ArtCanvas c, float o)
    {
        // The upper edge bows to y = 30 in the middle and the lower one to 52, each halfway
        // between its ends and its control point.
        var strip = ArtShapes.Path(p => p.MoveTo(new(8, 40)).QuadTo(new(50, 20), new(92, 40)).LineTo(new(92, 60)).QuadTo(new(50, 44), new(8, 60)).Close());
        Shape(c, strip, StripColour, o);
        Shape(c, ArtShapes.RoundRect(38, 28, 24, 40, 12), Palette.PinkLight, o * 0.7f);
        foreach (var (x, y) in new[] { (45f, 40f), (54f, 46f), (47f, 55f) }) c.Fill(ArtShapes.Circle(new Vector2(x, y), 2.5f), ArtPaint.Solid(Palette.Pink));
    }

    private static void Steamer(ArtCanvas c, float o)
    {
        Shape(c, ArtShapes.RoundRect(22, 46, 56, 46, 16), Palette.Lavender, o);
        Shape(c, ArtShapes.RoundRect(38, 26, 24, 24, 6), Palette.LavenderDeep, o);
        Shape(c, ArtShapes.Ellipse(new Vector2(50, 24), 20, 8), Palette.Sky, o);
        foreach (var x in new[] { 40f, 50f, 60f })
            c.Stroke(ArtShapes.Path(p => p.MoveTo(new(x, 14)).QuadTo(new(x - 6, 8), new(x, 2))), ArtPaint.Solid(Color.White), 4);
        Shape(c, ArtShapes.Circle(new Vector2(50, 70), 9), Palette.Sun, o * 0.7f);
        Shine(c, 28, 52, 6, 26);
    }

    private static void Roller(ArtCanvas c, float o)
    {
        // The same path is stroked twice, 6 wide in the outline colour and then 3 wide in yellow,
        // which leaves a rim of 1.5 on each side. Both paths have to change together. The roller
        // and the handle come afterwards and cover the arm's ends and its lower bend.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new(30, 30)).LineTo(new(30, 46)).LineTo(new(50, 60)).LineTo(new(70, 46)).LineTo(new(70, 30))), ArtPaint.Solid(Palette.Outline), 6);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new(30, 30)).LineTo(new(30, 46)).LineTo(new(50, 60)).LineTo(new(70, 46)).LineTo(new(70, 30))), ArtPaint.Solid(Palette.Sun), 3);
        Shape(c, ArtShapes.RoundRect(18, 14, 64, 20, 10), Jade, o);
        Shape(c, ArtShapes.RoundRect(44, 58, 12, 36, 6), Jade, o);
        Shine(c, 24, 18, 30, 5);
    }

    private static void Concealer(ArtCanvas c, float o)
    {
        Shape(c, ArtShapes.RoundRect(34, 44, 32, 50, 8), Palette.PinkLight, o);
        Shape(c, ArtShapes.RoundRect(38, 30, 24, 16, 4), Palette.Sun, o);
        // The applicator tip stands on the collar's top edge at y = 30. The colour is the second
        // skin tone, so the palette must hold at least two.
        Shape(c, ArtShapes.Path(p => p.MoveTo(new(40, 30)).LineTo(new(42, 10)).QuadTo(new(50, 4), new(58, 12)).LineTo(new(60, 30)).Close()), Palette.SkinTones[1], o);
        Shine(c, 38, 50, 5, 34);
    }

    private static void Perfume(ArtCanvas c, float o)
    {
        Shape(c, ArtShapes.Heart(new Vector2(50, 62), 70, 60), Palette.Pink, o);
        Shape(c, ArtShapes.RoundRect(42, 22, 16, 16, 4), Palette.Sun, o);
        Shape(c, ArtShapes.Circle(new Vector2(74, 20), 10), Palette.LavenderDeep, o);
        // The tube leaves the collar's right edge at x = 58 and ends inside the bulb, about 8 from
        // the centre of its radius of 10, so no gap shows.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new(58, 28)).QuadTo(new(66, 26), new(66, 22))), ArtPaint.Solid(Palette.Outline), 3);
        Shine(c, 34, 46, 6, 20);
    }

    private static void Nozzle(ArtCanvas c, float o)
    {
        Shape(c, ArtShapes.RoundRect(58, 40, 16, 56, 8), Palette.LavenderDeep, o);
        Shape(c, ArtShapes.Path(p => p.MoveTo(new(64, 46)).LineTo(new(30, 18)).LineTo(new(14, 34)).LineTo(new(54, 58)).Close()), Metal, o);
        // The head lies up and to the left of the box's middle; the scene offsets the water
        // emitter the same way, so the two should be moved together.
        Shape(c, ArtShapes.Ellipse(new Vector2(22, 26), 14, 16), Palette.Sky, o);
        foreach (var (x, y) in new[] { (18f, 22f), (24f, 28f), (20f, 32f), (26f, 20f) }) c.Fill(ArtShapes.Circle(new Vector2(x, y), 2), ArtPaint.Solid(Palette.Outline));
    }

    private static void Flag(ArtCanvas c, float o)
    {
        Shape(c, ArtShapes.Circle(new Vector2(50, 50), 40), Palette.Mint, o);
        // A white tick on the disc. At the flag's size of 40 the scale is 0.4, so this stroke is 4
        // pixels wide.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new(30, 52)).LineTo(new(45, 66)).LineTo(new(72, 36))), ArtPaint.Solid(Color.White), 10);
    }
}
