/*
 * Paints one full-screen scene per call onto a canvas the caller owns. Draw picks a scene method
 * by number, and that method lays its shapes from back to front, so a later Fill covers an earlier
 * one and the order of lines is part of the picture. Sky, Cloud, Flakes and Fill are shared
 * helpers that turn positions into shapes and hand them to the canvas. Nothing is kept between
 * calls; scattered details come from index arithmetic or from a generator created inside the call.
 * Coordinates are pixels with y growing downwards.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Phone.Photo;

// The five preset backgrounds, drawn calm and without outlines behind the girl: the rink, the park, the beach, the
// city at night and the stage.
public static class PhotoBackdropArt
{
    /// <summary>
    /// The scenes are laid out by hand for this size, with many plain numbers that depend on it,
    /// such as 290 for the ice, which is 720 - 430, and 1280 in the sand's path. Changing these two
    /// values alone would leave gaps.
    /// </summary>
    public const int Width = 1280, Height = 720;

    private static readonly Color Snow = Color.White;

    /// <summary>
    /// Presets 1 to 4 have their own case, and any other number, 5 as well as 0 or a negative one,
    /// gives the stage, so an unknown preset still paints a full picture. A null canvas throws
    /// before anything is drawn.
    /// </summary>
    public static void Draw(ArtCanvas canvas, int preset)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        switch (preset)
        {
            case 1: Rink(canvas); break;
            case 2: Park(canvas); break;
            case 3: Beach(canvas); break;
            case 4: City(canvas); break;
            default: Stage(canvas); break;
        }
    }

    private static void Rink(ArtCanvas c)
    {
        Sky(c, Color.Lerp(Palette.Sky, Color.White, 0.2f), Color.Lerp(Palette.Lavender, Color.White, 0.5f));
        // Peaks stand 230 apart from x = 60 to 1210, and i % 2 puts their tops at 250 and 290 in
        // turn. The snow cap repeats the same term so that it moves with its peak.
        for (var i = 0; i < 6; i++)
        {
            var x = 60 + i * 230;
            Fill(c, ArtShapes.Polygon(new(x - 110, 430), new(x, 250 + (i % 2) * 40), new(x + 110, 430)), Color.Lerp(Palette.Lavender, Color.White, 0.55f));
            Fill(c, ArtShapes.Polygon(new(x - 36, 300 + (i % 2) * 40), new(x, 250 + (i % 2) * 40), new(x + 36, 300 + (i % 2) * 40)), Snow);
        }
        Fill(c, ArtShapes.Rect(0, 430, Width, 290), Color.Lerp(Palette.Ice, Palette.Sky, 0.25f));
        // Painted over the top 22 pixels of the ice, so it has to follow the ice.
        Fill(c, ArtShapes.Rect(0, 430, Width, 22), Color.Lerp(Palette.Pink, Color.White, 0.55f));
        for (var i = 0; i < 5; i++) Fill(c, ArtShapes.Ellipse(new Vector2(180 + i * 240, 560 + (i % 2) * 60), 150, 16), Color.Lerp(Palette.Ice, Color.White, 0.6f));
        Flakes(c, 18, Color.White.WithAlpha(0.8f));
    }

    private static void Park(ArtCanvas c)
    {
        Sky(c, Color.Lerp(Palette.Sky, Color.White, 0.1f), Color.Lerp(Palette.Sky, Color.White, 0.6f));
        Fill(c, ArtShapes.Circle(new Vector2(1080, 120), 60), Color.Lerp(Palette.Sun, Color.White, 0.3f));
        Cloud(c, new Vector2(260, 130), 1);
        Cloud(c, new Vector2(760, 90), 0.8f);
        Fill(c, ArtShapes.Ellipse(new Vector2(300, 520), 520, 170), Color.Lerp(Palette.Mint, Color.White, 0.45f));
        Fill(c, ArtShapes.Ellipse(new Vector2(1000, 540), 560, 180), Color.Lerp(Palette.Mint, Color.White, 0.3f));
        // Each trunk runs from y = 330 to 480 and the crown, centred at 300 with radius 90,
        // reaches down to 390. Drawing the crown second hides the trunk's upper end.
        foreach (var x in new[] { 140f, 1120f })
        {
            Fill(c, ArtShapes.Rect(x - 14, 330, 28, 150), Color.FromHex("#D9B38C"));
            Fill(c, ArtShapes.Circle(new Vector2(x, 300), 90), Color.Lerp(Palette.Mint, Color.White, 0.15f));
        }
        Fill(c, ArtShapes.Rect(0, 600, Width, 120), Color.Lerp(Palette.Mint, Color.White, 0.2f));
        // Height repeats every three flowers and colour every two, so the pattern starts again
        // only after six: flower 4 is pink at y = 652, while flower 1 at the same height is
        // yellow.
        for (var i = 0; i < 14; i++)
            Fill(c, ArtShapes.Circle(new Vector2(50 + i * 90, 630 + (i % 3) * 22), 9), i % 2 == 0 ? Color.Lerp(Palette.Pink, Color.White, 0.3f) : Color.Lerp(Palette.Sun, Color.White, 0.3f));
    }

    private static void Beach(ArtCanvas c)
    {
        Sky(c, Color.Lerp(Palette.Sky, Color.White, 0.05f), Color.Lerp(Palette.Coral, Color.White, 0.7f));
        Fill(c, ArtShapes.Circle(new Vector2(640, 330), 90), Color.Lerp(Palette.Sun, Color.White, 0.35f));
        // The sun reaches down to y = 420 and the sea starts at 360, so painting the sea
        // afterwards cuts off the lowest 60 pixels and the sun seems to set.
        Fill(c, ArtShapes.Rect(0, 360, Width, 170), Color.Lerp(Palette.Sky, Palette.IceLine, 0.5f));
        for (var i = 0; i < 8; i++) Fill(c, ArtShapes.Ellipse(new Vector2(80 + i * 160, 400 + (i % 2) * 50), 60, 5), Color.White.WithAlpha(0.6f));
        // The sand's upper edge is a curve from y = 520 at both sides to 495 in the middle. The
        // sea goes down to 530, so no sky shows between them.
        Fill(c, ArtShapes.Path(p => p.MoveTo(new(0, 520)).QuadTo(new(640, 470), new(1280, 520)).LineTo(new(1280, 720)).LineTo(new(0, 720)).Close()),
            Color.FromHex("#FBE3B8"));
        Fill(c, ArtShapes.Rect(1030, 380, 20, 240), Color.FromHex("#D9B38C"));
        for (var i = 0; i < 5; i++)
        {
            // Angles run from -160 to -20 degrees in steps of 35, and with y growing downwards a
            // negative angle points up. For i = 0 the tip lies 130 pixels from the trunk's top, at
            // about (918, 336). The outline bows out to the tip, and its way back has its control
            // point halfway, which makes it straight.
            var angle = -160 + i * 35;
            var tip = new Vector2(1040, 380) + new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180)) * 130;
            Fill(c, ArtShapes.Path(p => p.MoveTo(new(1040, 380)).QuadTo((new Vector2(1040, 330) + tip) / 2 + new Vector2(0, -30), tip).QuadTo((new Vector2(1040, 380) + tip) / 2, new(1040, 380)).Close()),
                Color.Lerp(Palette.Mint, Color.White, 0.2f));
        }
        Fill(c, ArtShapes.Circle(new Vector2(180, 640), 24), Color.Lerp(Palette.Pink, Color.White, 0.4f));
    }

    private static void City(ArtCanvas c)
    {
        Sky(c, Color.Lerp(Palette.Outline, Palette.LavenderDeep, 0.45f), Color.Lerp(Palette.LavenderDeep, Palette.Pink, 0.35f));
        Fill(c, ArtShapes.Circle(new Vector2(1060, 110), 46), Color.Lerp(Palette.Sun, Color.White, 0.55f));
        // Multiplying and wrapping scatters the stars without a generator: star 8 lands at x =
        // 1384 % 1280 = 104 and y = 30 + 776 % 260 = 286. The y values stay from 30 to 289.
        for (var i = 0; i < 30; i++) Fill(c, ArtShapes.Circle(new Vector2((i * 173) % Width, 30 + (i * 97) % 260), 2.5f), Color.White.WithAlpha(0.8f));
        // Heights, shades and windows all draw from this one generator in turn, and it starts from
        // the same 4 at each call. Adding, removing or moving a Range call therefore shifts the
        // values of everything after it.
        var rng = new Rng(4);
        // Twelve buildings, 100 wide with gaps of 10; the last starts at 1210 and runs past the
        // right edge, which leaves no hole there.
        for (var x = 0; x < Width; x += 110)
        {
            var top = 260 + rng.Range(0, 160);
            var building = Color.Lerp(Palette.Outline, Palette.LavenderDeep, 0.25f + rng.Range(0, 3) * 0.1f);
            Fill(c, ArtShapes.Rect(x, top, 100, Height - top), building);
            // Three window columns fit, at 14, 42 and 70 from the building's left side, and a draw
            // of 0 leaves a window unlit. A row may start just above 640 and hang below it; the
            // street painted last covers that part.
            for (var y = top + 24; y < 640; y += 44)
            for (var wx = x + 14; wx < x + 90; wx += 28)
                if (rng.Range(0, 3) > 0) Fill(c, ArtShapes.RoundRect(wx, y, 14, 20, 3), Color.Lerp(Palette.Sun, Color.White, 0.3f).WithAlpha(0.85f));
        }
        Fill(c, ArtShapes.Rect(0, 640, Width, 80), Color.Lerp(Palette.Outline, Color.Black, 0.15f));
    }

    private static void Stage(ArtCanvas c)
    {
        Fill(c, ArtShapes.Rect(0, 0, Width, Height), Color.Lerp(Palette.LavenderDeep, Palette.Outline, 0.35f));
        // Each beam widens from 60 pixels at the top to 340 at y = 600, while the beams stand only
        // 240 apart. Neighbours overlap from about y = 386 down, and there the thin white adds up
        // and looks brighter.
        for (var i = 0; i < 5; i++)
        {
            var x = 160 + i * 240;
            Fill(c, ArtShapes.Polygon(new(x - 30, 0), new(x + 30, 0), new(x + 170, 600), new(x - 170, 600)), Color.White.WithAlpha(0.09f));
        }
        // One path serves both curtains: inward flips the sign of the offsets, so the left top
        // edge ends at 230 and the right one at 1280 - 230 = 1050.
        foreach (var side in new[] { 0f, 1f })
        {
            var x = side * Width;
            var inward = side == 0 ? 1 : -1;
            Fill(c, ArtShapes.Path(p => p.MoveTo(new(x, 0)).LineTo(new(x + inward * 230, 0)).QuadTo(new(x + inward * 130, 360), new(x + inward * 200, 720)).LineTo(new(x, 720)).Close()),
                Color.Lerp(Palette.Pink, Palette.Coral, 0.3f));
        }
        Fill(c, ArtShapes.Rect(0, 0, Width, 70), Color.Lerp(Palette.Pink, Palette.Coral, 0.45f));
        // The ellipses touch side by side across the whole width and share the band's colour, so
        // only their lower halves show, as a scalloped hem down to y = 90.
        for (var i = 0; i < 16; i++) Fill(c, ArtShapes.Ellipse(new Vector2(40 + i * 80, 70), 40, 20), Color.Lerp(Palette.Pink, Palette.Coral, 0.45f));
        Fill(c, ArtShapes.Ellipse(new Vector2(640, 650), 620, 110), Color.Lerp(Palette.Sun, Color.White, 0.55f));
        Fill(c, ArtShapes.Ellipse(new Vector2(640, 650), 430, 70), Color.Lerp(Palette.Sun, Color.White, 0.75f));
        for (var i = 0; i < 9; i++) Fill(c, ArtShapes.Star(new Vector2(120 + i * 130, 160 + (i % 3) * 60), 5, 6, 14), Color.Lerp(Palette.Sun, Color.White, 0.4f));
    }

    /// <summary>
    /// Covers the whole canvas, so a scene must call it before any other shape.
    /// </summary>
    private static void Sky(ArtCanvas c, Color top, Color bottom) =>
        c.Fill(ArtShapes.Rect(0, 0, Width, Height), ArtPaint.Linear(Vector2.Zero, new Vector2(0, Height), top, bottom));

    /// <summary>
    /// Size scales both the offsets and the radii, so the three puffs keep their overlap: at 0.8
    /// the middle radius of 55 becomes 44.
    /// </summary>
    private static void Cloud(ArtCanvas c, Vector2 at, float size)
    {
        foreach (var (dx, dy, r) in new[] { (-60f, 10f, 40f), (0f, -10f, 55f), (60f, 10f, 40f) })
            Fill(c, ArtShapes.Circle(at + new Vector2(dx, dy) * size, r * size), Color.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// Positions wrap at the canvas width and at 420, which keeps the centres above the ice at 430.
    /// Flake 6 shows both wraps: x = 1306 % 1280 = 26 and y = 432 % 420 = 12. Radii go round 3, 4
    /// and 5.
    /// </summary>
    private static void Flakes(ArtCanvas c, int count, Color colour)
    {
        for (var i = 0; i < count; i++) Fill(c, ArtShapes.Circle(new Vector2((i * 211 + 40) % Width, (i * 67 + 30) % 420), 3 + i % 3), colour);
    }

    private static void Fill(ArtCanvas c, ArtShape shape, Color colour) => c.Fill(shape, ArtPaint.Solid(colour));
}
