/*
 * Paints the magazine covers, the studio, the viewfinder and the shot slots in code and registers
 * each under a key. Register gives the library one factory per picture, and each factory draws
 * from the constants here and, for covers, from one row of the Covers table. Covers and viewfinder
 * share CoverBody and leave most of their middle open, so they can be laid over a shot of that
 * shape. Drawing goes from back to front throughout: later fills hide earlier ones, so the order
 * of the calls is part of the picture.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Text;
using Game.Art;

namespace Game.Phone.CoverShoot;

// The cover shoot's pictures: three magazine covers (masthead, frame and cover lines around an open middle where the
// girl shows), the photo studio behind her, the camera's viewfinder, and the shot slots with their glow.
public static class CoverShootArt
{
    public const string Prefix = "CoverShoot/";
    public const string Studio = Prefix + "Studio";
    public const string Viewfinder = Prefix + "Viewfinder";
    public const string Slot = Prefix + "Slot";
    public const string SlotGlow = Prefix + "SlotGlow";

    // The shot is the screen's centred strip, 580 pixels of a 768-pixel-high screen wide: 544 of 720.
    public static readonly Vector2 CoverBody = new(544, 720);
    /// <summary>
    /// The glow adds 24 to this, 12 on each side, which is exactly the width of DrawGlow's dark
    /// stroke. Centred on a slot, the ring therefore surrounds it without covering it. GlowBody
    /// must stay below this field, since static fields are set in text order.
    /// </summary>
    public static readonly Vector2 SlotBody = new(160, 204);
    public static readonly Vector2 GlowBody = SlotBody + new Vector2(24, 24);
    /// <summary>
    /// Half of CoverBody each way, so a photo keeps the cover's exact proportions.
    /// </summary>
    public static readonly Vector2 PhotoBody = new(272, 360);

    // The photographer's paper behind her: what a shot shows where the studio is left out. The studio's own sweep is
    // blue, so the cover's pink paper tells a shot from the room.
    public static readonly Color Paper = Color.Lerp(Palette.PinkLight, Color.White, 0.55f);
    public static readonly Color SweepPaper = Color.Lerp(Palette.Sky, Color.White, 0.45f);

    /// <summary>
    /// The row number is the CoverPhotoID, so the order matters, and an id without a row would make
    /// Register throw. Two lines fit each cover: a third would span y 674 to 714 and run over the
    /// bottom border, which begins at 706.
    /// </summary>
    private static readonly Cover[] Covers =
    [
        new("SKATE STAR", Palette.Pink, Palette.Sun, ["Winter looks!", "My first spin"], "NEW"),
        new("ICE GLAM", Palette.LavenderDeep, Palette.Mint, ["Sparkle tips", "Best pairs"], "HOT"),
        new("TWIRL", Palette.Mint, Palette.Coral, ["Top 10 jumps", "Rink style"], "WOW"),
    ];

    private sealed record Cover(string Title, Color Frame, Color Accent, string[] Lines, string Badge);

    /// <summary>
    /// The one place where a cover's key is put together, used for registering here and for the
    /// cards in CoverPopupsContent. Id 0 gives CoverShoot/Cover0.
    /// </summary>
    public static string CoverPath(CoverPhotoID id) => Prefix + "Cover" + (int)id;

    public static void Register()
    {
        foreach (var id in Enum.GetValues<CoverPhotoID>())
        {
            // Declared inside the loop, so each factory captures its own cover and not the last
            // one.
            var cover = Covers[(int)id];
            ResourceLibrary.Register(CoverPath(id), () => ArtKit.Sprite((int)CoverBody.X, (int)CoverBody.Y, c => DrawCover(c, cover)));
        }
        ResourceLibrary.Register(Studio, () => ArtKit.Texture((int)ArtSizes.Screen.X, (int)ArtSizes.Screen.Y, DrawStudio));
        ResourceLibrary.Register(Viewfinder, () => ArtKit.Sprite((int)CoverBody.X, (int)CoverBody.Y, DrawViewfinder));
        ResourceLibrary.Register(Slot, () => ArtKit.Sprite((int)SlotBody.X, (int)SlotBody.Y, DrawSlot));
        ResourceLibrary.Register(SlotGlow, () => ArtKit.Sprite((int)GlowBody.X, (int)GlowBody.Y, DrawGlow));
    }

    private static void DrawCover(ArtCanvas c, Cover cover)
    {
        var (w, h) = (CoverBody.X, CoverBody.Y);
        const float border = 14;
        // Both boxes run the same way round, so it is the even-odd rule that makes the inner one a
        // hole. Under the non-zero rule the whole cover would be filled and hide the girl.
        var frame = ArtShapes.Path(p => Box(Box(p, new Rect(0, 0, w, h)), new Rect(border, border, w - border * 2, h - border * 2)), evenOdd: true);
        c.Fill(frame, ArtPaint.Solid(cover.Frame));
        ArtStyle.Outline(c, ArtShapes.Rect(border, border, w - border * 2, h - border * 2), ArtSizes.IconOutline);
        Masthead(c, cover, w);
        Badge(c, cover, new Vector2(w - 78, 190));
        // The lines start at y 570 and 622, 52 apart, which leaves 12 between pills 40 high.
        for (var i = 0; i < cover.Lines.Length; i++) CoverLine(c, cover.Lines[i], new Vector2(34, h - 150 + i * 52), cover.Accent);
        Barcode(c, new Rect(w - 108, h - 96, 76, 56));
    }

    private static PathBuilder Box(PathBuilder p, Rect r) =>
        p.MoveTo(new Vector2(r.X, r.Y)).LineTo(new Vector2(r.XMax, r.Y)).LineTo(new Vector2(r.XMax, r.YMax)).LineTo(new Vector2(r.X, r.YMax)).Close();

    // The title sits over the top band in large white letters ringed in plum, as a newsstand cover's does.
    private static void Masthead(ArtCanvas c, Cover cover, float w)
    {
        var band = new Rect(14, 14, w - 28, 112);
        // The band fades from the frame's colour to clear, so the masthead has a backing at the
        // top without a hard edge across the picture below.
        c.Fill(ArtShapes.Rect(band.X, band.Y, band.Width, band.Height), ArtPaint.Linear(new Vector2(0, band.Y), new Vector2(0, band.YMax), cover.Frame, cover.Frame.WithAlpha(0)));
        // Long titles get smaller letters to fit the width: SKATE STAR, with 10 characters, takes
        // 70, while ICE GLAM, with exactly 8, still takes 92.
        var size = cover.Title.Length > 8 ? 70f : 92f;
        ArtText.Write(c, cover.Title, new Vector2(w / 2, band.Y + 58), size, Palette.Outline);
        ArtText.Write(c, "ISSUE 1  ·  SKATER STAR", new Vector2(w / 2, band.YMax + 4), ArtSizes.SmallText, Color.White);
    }

    private static void Badge(ArtCanvas c, Cover cover, Vector2 centre)
    {
        ArtStyle.StandingShape(c, ArtShapes.Star(centre, 12, 40, 54, 8), cover.Accent, ArtSizes.IconOutline);
        ArtText.Write(c, cover.Badge, centre, 26, cover.Accent);
    }

    private static void CoverLine(ArtCanvas c, string text, Vector2 at, Color pill)
    {
        // Estimates the width from the letter count instead of measuring it: "Best pairs" has 10
        // characters and gets 40 + 150 = 190. The corner radius of 20 is half the height, so the
        // ends are fully round.
        var width = 40 + text.Length * 15f;
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(at.X, at.Y, width, 40, 20), pill, ArtSizes.IconOutline);
        ArtText.Write(c, text, new Vector2(at.X + width / 2, at.Y + 20), ArtSizes.SmallText + 2, pill);
    }

    private static void Barcode(ArtCanvas c, Rect area)
    {
        c.Fill(ArtShapes.RoundRect(area.X, area.Y, area.Width, area.Height, 6), ArtPaint.Solid(Color.White));
        var ink = ArtPaint.Solid(Palette.Outline);
        for (var x = area.X + 8; x < area.XMax - 8; x += 5)
        {
            // Varies the bars without random numbers, so the picture is the same each time. From x
            // = 444 the widths run 1, 3, 2 and repeat; at most 3 in a step of 5, they leave a gap
            // of at least 2.
            var thick = ((int)x * 7 % 3) + 1;
            c.Fill(ArtShapes.Rect(x, area.Y + 8, thick, area.Height - 16), ink);
        }
    }

    // A calm studio: lavender walls, the blue paper sweep in the middle, a soft light on a stand at each side.
    private static void DrawStudio(ArtCanvas c)
    {
        var (w, h) = (ArtSizes.Screen.X, ArtSizes.Screen.Y);
        var wall = Shades.Lighten(Palette.Lavender, 0.35f);
        c.Fill(ArtShapes.Rect(0, 0, w, h), ArtPaint.Linear(Vector2.Zero, new Vector2(0, h), Shades.Lighten(wall, 0.3f), wall));
        c.Fill(ArtShapes.Rect(0, h * 0.78f, w, h * 0.22f), ArtPaint.Solid(Shades.Lighten(Palette.LavenderDeep, 0.45f)));
        // The paper hangs straight, 660 wide, to 70 percent of the height, then curves out to 760
        // wide at 90 percent. That is below the floor line at 78 percent, so it seems to lie on
        // the floor. Drawn after wall and floor, it hides the line between them.
        var sweep = ArtShapes.Path(p => p.MoveTo(new Vector2(w / 2 - 330, 0)).LineTo(new Vector2(w / 2 + 330, 0))
            .LineTo(new Vector2(w / 2 + 330, h * 0.7f)).QuadTo(new Vector2(w / 2 + 330, h * 0.86f), new Vector2(w / 2 + 380, h * 0.9f))
            .LineTo(new Vector2(w / 2 - 380, h * 0.9f)).QuadTo(new Vector2(w / 2 - 330, h * 0.86f), new Vector2(w / 2 - 330, h * 0.7f)).Close());
        c.Fill(sweep, ArtPaint.Linear(Vector2.Zero, new Vector2(0, h), SweepPaper, Shades.Darken(SweepPaper, 0.06f)));
        // The roller is 690 wide, 15 past the paper on each side, and is drawn over its top edge.
        c.Fill(ArtShapes.Rect(w / 2 - 345, 0, 690, 26), ArtPaint.Solid(Shades.Lighten(Palette.Outline, 0.55f)));
        Softbox(c, new Vector2(170, 250), 1);
        Softbox(c, new Vector2(w - 170, 250), -1);
        foreach (var x in new[] { 90f, w - 90 })
            c.Fill(ArtShapes.Star(new Vector2(x, 80), 4, 6, 20), ArtPaint.Solid(Color.White.WithAlpha(0.7f)));
    }

    /// <summary>
    /// Multiplies the horizontal offsets of the box by facing, so 1 and -1 give mirrored lamps from
    /// the same numbers. Pole and legs are symmetrical and need no mirroring; the box is drawn
    /// after them and hides the pole's top.
    /// </summary>
    private static void Softbox(ArtCanvas c, Vector2 head, float facing)
    {
        var pole = Shades.Lighten(Palette.Outline, 0.5f);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(head).LineTo(head + new Vector2(0, 330))), ArtPaint.Solid(pole), 8);
        foreach (var dx in new[] { -60f, 0, 60 })
            c.Stroke(ArtShapes.Path(p => p.MoveTo(head + new Vector2(0, 300)).LineTo(head + new Vector2(dx, 380))), ArtPaint.Solid(pole), 6);
        var box = ArtShapes.Polygon(head + new Vector2(-70 * facing, -95), head + new Vector2(60 * facing, -60), head + new Vector2(60 * facing, 60), head + new Vector2(-70 * facing, 95));
        c.Fill(box, ArtPaint.Solid(Shades.Lighten(Palette.Outline, 0.35f)));
        c.Fill(ArtShapes.Polygon(head + new Vector2(-60 * facing, -82), head + new Vector2(-60 * facing, 82), head + new Vector2(-40 * facing, 70), head + new Vector2(-40 * facing, -70)),
            ArtPaint.Solid(Color.White.WithAlpha(0.9f)));
    }

    // Four corner brackets, a focus square and a recording dot below where a masthead runs; white ringed in plum so
    // they read on any colour.
    private static void DrawViewfinder(ArtCanvas c)
    {
        var (w, h) = (CoverBody.X, CoverBody.Y);
        const float inset = 22, arm = 70;
        // Each corner carries the signs that point its arms inwards. The bottom right one, at
        // (522, 698) with -1 and -1, reaches to (452, 698) and (522, 628).
        var corners = new[] { (new Vector2(inset, inset), 1f, 1f), (new Vector2(w - inset, inset), -1f, 1f), (new Vector2(inset, h - inset), 1f, -1f), (new Vector2(w - inset, h - inset), -1f, -1f) };
        foreach (var (at, sx, sy) in corners) Bracket(c, ArtShapes.Path(p => p.MoveTo(at + new Vector2(0, sy * arm)).LineTo(at).LineTo(at + new Vector2(sx * arm, 0))));
        var m = new Vector2(w / 2, h / 2);
        Bracket(c, ArtShapes.RoundRect(m.X - 44, m.Y - 44, 88, 88, 14));
        // The second MoveTo lifts the pen, so one path holds both bars of the cross and each gets
        // its dark rim in one call.
        Bracket(c, ArtShapes.Path(p => p.MoveTo(m - new Vector2(12, 0)).LineTo(m + new Vector2(12, 0)).MoveTo(m - new Vector2(0, 12)).LineTo(m + new Vector2(0, 12))));
        var dot = new Vector2(inset + 30, 170);
        c.Fill(ArtShapes.Circle(dot, 12), ArtPaint.Solid(Palette.Outline));
        c.Fill(ArtShapes.Circle(dot, 9), ArtPaint.Solid(Palette.Coral));
        ArtText.Write(c, "REC", dot + new Vector2(44, 0), ArtSizes.SmallText, Palette.Outline);
    }

    private static void Bracket(ArtCanvas c, ArtShape shape)
    {
        // The dark stroke has to go first: the white one, half as wide, covers its middle and
        // leaves a rim of 2.5 on each side.
        c.Stroke(shape, ArtPaint.Solid(Palette.Outline), 10);
        c.Stroke(shape, ArtPaint.Solid(Color.White), 5);
    }

    // An empty photo card waiting for its shot: the catalogue's white cell with a faint camera in it.
    private static void DrawSlot(ArtCanvas c)
    {
        var body = new Rect(0, 0, SlotBody.X, SlotBody.Y);
        ItemCell.Draw(c, body);
        var m = body.Center;
        var faint = ArtPaint.Solid(Palette.Lavender);
        c.Fill(ArtShapes.RoundRect(m.X - 34, m.Y - 20, 68, 46, 10), faint);
        c.Fill(ArtShapes.RoundRect(m.X - 14, m.Y - 30, 28, 14, 4), faint);
        // The white disc and the smaller faint one on it leave a white ring 6 wide as the lens.
        // The offset of 3 is the camera body's own middle, as it runs from 20 above the centre to
        // 26 below.
        c.Fill(ArtShapes.Circle(m + new Vector2(0, 3), 15), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.Circle(m + new Vector2(0, 3), 9), faint);
    }

    private static void DrawGlow(ArtCanvas c)
    {
        // The inset of 6 is half the dark stroke of 12, so its outer edge meets the canvas edge
        // without being cut. The golden 7 on top leaves a rim of 2.5 on each side.
        var ring = ArtShapes.RoundRect(6, 6, GlowBody.X - 12, GlowBody.Y - 12, ArtSizes.ItemCellRadius + 8);
        c.Stroke(ring, ArtPaint.Solid(Palette.Outline), 12);
        c.Stroke(ring, ArtPaint.Solid(Palette.Sun), 7);
        ArtStyle.StandingShape(c, ArtShapes.Star(new Vector2(GlowBody.X - 22, 22), 5, 8, 18), Palette.Sun, ArtSizes.IconOutline);
    }
}
