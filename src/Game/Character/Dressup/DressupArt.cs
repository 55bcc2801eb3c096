/*
 * Registers the dressing room's pictures with ResourceLibrary under fixed names, each with a
 * function that draws it. Register must run before anything asks for these names, and it takes the
 * category names for which tab icons are wanted. The drawing methods paint from back to front, so
 * the order of calls inside them decides what covers what. Sizes come from the Body vectors, and
 * much of the artwork inside uses pixel positions chosen for those sizes, so resizing a body means
 * checking its drawing too.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Character.Dressup;

// The dressing room drawn in code: a striped pastel wall with a wardrobe and a window, a wooden floor with a round
// rug, a tall mirror on its stand, the category tabs and their icons in two looks, the item cells and the hint ring.
public static class DressupArt
{
    /// <summary>
    /// Part of each name below, and of the names Icon builds.
    /// </summary>
    public const string Prefix = "Dressup/";
    public const string Room = Prefix + "Room";
    public const string BoyRoom = Prefix + "BoyRoom";
    public const string Mirror = Prefix + "Mirror";
    public const string Tab = Prefix + "Tab";
    public const string TabSelected = Prefix + "TabSelected";
    public const string Cell = Prefix + "Cell";
    public const string CellTall = Prefix + "CellTall";
    public const string CellPlain = Prefix + "CellPlain";
    public const string CellFrame = Prefix + "CellFrame";
    public const string Lock = Prefix + "Lock";
    public const string HintRing = Prefix + "HintRing";
    public const string Next = Prefix + "Next";
    public const string BackMap = Prefix + "BackMap";
    public const string Bubble = Prefix + "Bubble";
    public const string Panel = Prefix + "Panel";
    public const string Swatch = Prefix + "Swatch";
    public const string SwatchMark = Prefix + "SwatchMark";

    // World units per room pixel: the room fills the far camera's view at the wall's depth.
    public const float RoomPixelsPerUnit = 1280f / 52;
    /// <summary>
    /// Sharing the room's scale keeps the mirror in proportion to the wall: 190 pixels become about
    /// 7.7 world units.
    /// </summary>
    public const float MirrorPixelsPerUnit = RoomPixelsPerUnit;
    // The ring is drawn for the doll's own size: she stands at a quarter of the room's measured scale.
    public const float HintPixelsPerUnit = 260 / GameDressupSceneBase.DollsPerMeasured;
    /// <summary>
    /// DrawRoom places the window, wardrobe and garland at fixed pixels within this size.
    /// </summary>
    public static readonly Vector2 RoomBody = new(1280, 760);
    public static readonly Vector2 MirrorBody = new(190, 330);
    public static readonly Vector2 TabBody = new(104, 92);
    /// <summary>
    /// Larger than TabBody by 14 by 4 pixels, so the chosen tab stands out from the column.
    /// </summary>
    public static readonly Vector2 TabSelectedBody = new(118, 96);
    /// <summary>
    /// Used for all four cell pictures, which lets the plain icon and the selection frame lie
    /// exactly over a cell.
    /// </summary>
    public static readonly Vector2 CellBody = new(128, 128);
    /// <summary>
    /// Must stay 60 by 60, the square that CategoryIcon's coordinates are written for.
    /// </summary>
    public static readonly Vector2 IconBody = new(60, 60);
    public static readonly Vector2 ButtonBody = new(150, 64);
    public static readonly Vector2 BubbleBody = new(110, 96);
    public static readonly Vector2 PanelBody = new(460, 640);
    /// <summary>
    /// Shared by the swatch and its mark, so the mark's ring falls on the swatch's rim.
    /// </summary>
    public static readonly Vector2 SwatchBody = new(52, 52);

    private static readonly Color Wall = Color.Lerp(Palette.PinkLight, Color.White, 0.45f);
    /// <summary>
    /// Mixed with less white than the wall, 0.15 against 0.45, so the stripes show as the deeper
    /// tone.
    /// </summary>
    private static readonly Color Stripe = Color.Lerp(Palette.PinkLight, Color.White, 0.15f);
    private static readonly Color BoyWall = Color.Lerp(Palette.Sky, Color.White, 0.4f);
    private static readonly Color BoyStripe = Color.Lerp(Palette.Sky, Color.White, 0.1f);
    private static readonly Color Floor = Color.FromHex("#F2D3B8");
    private static readonly Color FloorLine = Color.FromHex("#E3BC9C");
    private static readonly Color Gold = Color.Lerp(Palette.Sun, Color.White, 0.2f);
    private static readonly Color Glass = Color.Lerp(Palette.Sky, Color.White, 0.35f);

    /// <summary>
    /// The one place where icon names are made, for registering and looking up alike: Dressup_Top
    /// selected gives Dressup/Icon/Dressup_Top_on.
    /// </summary>
    public static string Icon(string category, bool selected) => Prefix + "Icon/" + category + (selected ? "_on" : "");

    /// <summary>
    /// Only hands over the drawing functions; a picture is drawn when the library calls its
    /// function.
    /// </summary>
    public static void Register(IEnumerable<string> categories)
    {
        ResourceLibrary.Register(Room, () => ArtKit.Sprite((int)RoomBody.X, (int)RoomBody.Y, c => DrawRoom(c, Wall, Stripe, Palette.Lavender), null, RoomPixelsPerUnit));
        // The same drawing as Room in other colours, so a change to DrawRoom shows in both rooms.
        ResourceLibrary.Register(BoyRoom, () => ArtKit.Sprite((int)RoomBody.X, (int)RoomBody.Y, c => DrawRoom(c, BoyWall, BoyStripe, Palette.Mint), null, RoomPixelsPerUnit));
        ResourceLibrary.Register(Mirror, () => ArtKit.Sprite((int)MirrorBody.X, (int)MirrorBody.Y, DrawMirror, new Vector2(0.5f, 0), MirrorPixelsPerUnit));
        ResourceLibrary.Register(Tab, () => ShadowedSprite.Make(TabBody, (c, r) => DrawTab(c, r, Palette.Lavender)));
        ResourceLibrary.Register(TabSelected, () => ShadowedSprite.Make(TabSelectedBody, (c, r) => DrawTab(c, r, Palette.Pink)));
        ResourceLibrary.Register(Cell, () => ShadowedSprite.Make(CellBody, ItemCell.Draw));
        // Same size and corner radius as the other cells despite its name; what differs is the ice
        // tint and the flat drawing.
        ResourceLibrary.Register(CellTall, () => ShadowedSprite.Make(CellBody, (c, r) => TintedCell(c, r, Palette.Ice)));
        ResourceLibrary.Register(CellPlain, () => ShadowedSprite.Make(CellBody, DrawPlainIcon));
        ResourceLibrary.Register(CellFrame, () => ShadowedSprite.Make(CellBody, DrawSelectedFrame));
        ResourceLibrary.Register(Lock, () => ShadowedSprite.Make(new Vector2(36), (c, r) => Icons.Coin(c, r.Center, r.Width)));
        // The canvas is 240 square because DrawHintRing works round a fixed centre of 120.
        ResourceLibrary.Register(HintRing, () => ArtKit.Sprite(240, 240, DrawHintRing, null, HintPixelsPerUnit));
        ResourceLibrary.Register(Next, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "Next")));
        ResourceLibrary.Register(BackMap, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Lavender, "Map")));
        ResourceLibrary.Register(Bubble, () => ShadowedSprite.Make(BubbleBody, DrawBubble));
        // The full name is needed because Panel alone means the constant in this class.
        ResourceLibrary.Register(Panel, () => ShadowedSprite.Make(PanelBody, (c, r) => Game.Art.Panel.Draw(c, r, Color.Lerp(Palette.Lavender, Color.White, 0.5f))));
        ResourceLibrary.Register(Swatch, () => ShadowedSprite.Make(SwatchBody, (c, r) => ArtStyle.StandingShape(c, ArtShapes.Circle(r.Center, r.Width / 2 - 2), Color.White, ArtSizes.IconOutline)));
        ResourceLibrary.Register(SwatchMark, () => ShadowedSprite.Make(SwatchBody, (c, r) => c.Stroke(ArtShapes.Circle(r.Center, r.Width / 2 - 3), ArtPaint.Solid(Palette.Pink), 5)));
        foreach (var category in categories)
        {
            // Each pass has its own variable for the functions to capture, so an icon drawn later
            // still gets its own category.
            var name = category;
            ResourceLibrary.Register(Icon(name, false), () => ArtKit.Sprite((int)IconBody.X, (int)IconBody.Y, c => CategoryIcon.Draw(c, name, Palette.Outline, Palette.Pink)));
            ResourceLibrary.Register(Icon(name, true), () => ArtKit.Sprite((int)IconBody.X, (int)IconBody.Y, c => CategoryIcon.Draw(c, name, Palette.Outline, Color.White)));
        }
    }

    // Calm and without outlines: the wall in soft stripes, a wardrobe and a window on it, the floor in planks, a rug.
    private static void DrawRoom(ArtCanvas c, Color wall, Color stripe, Color rug)
    {
        var (w, h) = (RoomBody.X, RoomBody.Y);
        // The wall ends at about 502 of 760 pixels; wardrobe, planks and rug are measured from
        // this line and move with it.
        var floorTop = h * 0.66f;
        c.Fill(ArtShapes.Rect(0, 0, w, floorTop), ArtPaint.Linear(Vector2.Zero, new Vector2(0, floorTop), Shades.Lighten(wall, 0.3f), wall));
        // Stripes 34 wide every 80 pixels, the last starting at 1220.
        for (var x = 20f; x < w; x += 80) c.Fill(ArtShapes.Rect(x, 0, 34, floorTop), ArtPaint.Solid(stripe.WithAlpha(0.55f)));
        c.Fill(ArtShapes.Rect(0, floorTop - 26, w, 26), ArtPaint.Solid(Shades.Lighten(rug, 0.45f)));
        var window = new Rect(120, 90, 220, 250);
        // A white rectangle 12 pixels larger on each side, painted first, becomes the window frame
        // once the sky covers its middle.
        c.Fill(ArtShapes.RoundRect(window.X - 12, window.Y - 12, window.Width + 24, window.Height + 24, 26), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.RoundRect(window.X, window.Y, window.Width, window.Height, 18), ArtPaint.Linear(new Vector2(0, window.Y), new Vector2(0, window.YMax), Palette.Sky, Palette.Ice));
        c.Fill(ArtShapes.Rect(window.Center.X - 5, window.Y, 10, window.Height), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.Rect(window.X, window.Center.Y - 5, window.Width, 10), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.Ellipse(new Vector2(window.X + 60, window.Y + 60), 34, 16), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
        // The height is what is left down to the floor, so the wardrobe stands on it and hides the
        // skirting strip behind.
        var wardrobe = new Rect(900, 110, 260, floorTop - 110);
        c.Fill(ArtShapes.RoundRect(wardrobe.X, wardrobe.Y, wardrobe.Width, wardrobe.Height, 20), ArtPaint.Solid(Shades.Lighten(rug, 0.55f)));
        c.Fill(ArtShapes.Rect(wardrobe.Center.X - 3, wardrobe.Y + 14, 6, wardrobe.Height - 28), ArtPaint.Solid(Shades.Lighten(rug, 0.3f)));
        foreach (var knob in new[] { -18f, 18f }) c.Fill(ArtShapes.Circle(new Vector2(wardrobe.Center.X + knob, wardrobe.Center.Y), 7), ArtPaint.Solid(Gold));
        for (var i = 0; i < 5; i++)
            c.Fill(ArtShapes.Star(new Vector2(470 + i * 90, 80 + (i % 2) * 46), 5, 9, 22), ArtPaint.Solid(Palette.Sun.WithAlpha(0.45f)));
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(400, 30)).QuadTo(new Vector2(640, 120), new Vector2(880, 30))), ArtPaint.Solid(Color.White.WithAlpha(0.8f)), 4);
        // Runs from 1 to 7, leaving out the ends of the garland, where t would be 0 or 1.
        for (var i = 1; i < 8; i++)
        {
            var t = i / 8f;
            // Works out the point on the string drawn above. With the control point midway, x
            // grows evenly, and y is 30 + 2t(1 - t) * 90, which is 75 at the middle. Changing the
            // string's points means changing these numbers too.
            var at = new Vector2(400 + 480 * t, 30 + 2 * t * (1 - t) * 90);
            c.Fill(ArtShapes.Heart(at + new Vector2(0, 16), 26, 24), ArtPaint.Solid((i % 2 == 0 ? Palette.Pink : rug).WithAlpha(0.6f)));
        }
        c.Fill(ArtShapes.Rect(0, floorTop, w, h - floorTop), ArtPaint.Linear(new Vector2(0, floorTop), new Vector2(0, h), Floor, Shades.Darken(Floor, 0.04f)));
        // Plank lines start 30 pixels below the wall and repeat every 34; the rug comes after them
        // so that it covers them.
        for (var y = floorTop + 30; y < h; y += 34) c.Fill(ArtShapes.Rect(0, y, w, 3), ArtPaint.Solid(FloorLine.WithAlpha(0.6f)));
        c.Fill(ArtShapes.Ellipse(new Vector2(w * 0.38f, floorTop + 92), 300, 58), ArtPaint.Solid(Shades.Lighten(rug, 0.25f)));
        c.Fill(ArtShapes.Ellipse(new Vector2(w * 0.38f, floorTop + 92), 250, 44), ArtPaint.Solid(Shades.Lighten(rug, 0.45f)));
    }

    // A tall oval of sky-blue glass with two sheen strokes, in a golden frame on little feet.
    private static void DrawMirror(ArtCanvas c)
    {
        var (w, h) = (MirrorBody.X, MirrorBody.Y);
        var centre = new Vector2(w / 2, h * 0.44f);
        // Radii of 81 by about 139 pixels; the glass below is 18 less in both, which leaves an
        // even golden band.
        var frame = ArtShapes.Ellipse(centre, w / 2 - 14, h * 0.42f);
        ArtStyle.StandingShape(c, frame, Gold, ArtSizes.ObjectOutline);
        var glass = ArtShapes.Ellipse(centre, w / 2 - 32, h * 0.42f - 18);
        c.Fill(glass, ArtPaint.Linear(new Vector2(0, centre.Y - h * 0.4f), new Vector2(0, centre.Y + h * 0.4f), Color.White, Glass));
        ArtStyle.Outline(c, glass, ArtSizes.IconOutline);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-30, -60)).LineTo(centre + new Vector2(10, -100))), ArtPaint.Solid(Color.White), 9);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-26, -20)).LineTo(centre + new Vector2(30, -86))), ArtPaint.Solid(Color.White.WithAlpha(0.7f)), 6);
        c.Fill(ArtShapes.Star(new Vector2(w / 2, centre.Y - h * 0.42f + 6), 5, 8, 18), ArtPaint.Solid(Palette.Pink));
        foreach (var x in new[] { w * 0.3f, w * 0.7f }) ArtStyle.StandingShape(c, ArtShapes.RoundRect(x - 12, h - 34, 24, 30, 10), Gold, ArtSizes.IconOutline);
    }

    // A tab of the category column, rounded on the side that faces the room.
    private static void DrawTab(ArtCanvas c, Rect r, Color fill)
    {
        // Shrinks the rectangle first, so the thick outline has room inside the picture.
        var body = ArtStyle.InsideOutline(r, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.PanelRadius), fill, ArtSizes.ObjectOutline);
    }

    private static void TintedCell(ArtCanvas c, Rect r, Color tint)
    {
        var body = ArtStyle.InsideOutline(r, ArtSizes.ObjectOutline);
        var shape = ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius);
        // Plain fill and outline, without the StandingShape treatment that tabs and swatches get.
        c.Fill(shape, ArtPaint.Solid(tint));
        ArtStyle.Outline(c, shape, ArtSizes.ObjectOutline);
    }

    // What a cell shows while its garment has no picture yet: a soft hanger.
    private static void DrawPlainIcon(ArtCanvas c, Rect r)
    {
        var centre = r.Center;
        var line = ArtPaint.Solid(Palette.Lavender);
        // The hanger's bar is a closed triangle with its top at (0, -6), the point where the
        // hook's path starts, so the two must move together.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-34, 18)).LineTo(centre + new Vector2(0, -6)).LineTo(centre + new Vector2(34, 18)).Close()), line, 6);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(centre + new Vector2(0, -6)).LineTo(centre + new Vector2(0, -16)).QuadTo(centre + new Vector2(12, -30), centre + new Vector2(4, -34))), line, 5);
    }

    // The worn cell's ring and the mint tick in its corner.
    private static void DrawSelectedFrame(ArtCanvas c, Rect r)
    {
        // Pulled in by 3 pixels to keep nearly all of the 7-pixel stroke within the cell.
        var body = r.Inflate(-3);
        c.Stroke(ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius), ArtPaint.Solid(Palette.Pink), 7);
        // Centred 22 pixels from the top and right edges; with a radius of 16, that leaves 6
        // pixels of margin.
        var tick = new Vector2(r.XMax - 22, r.Y + 22);
        ArtStyle.StandingShape(c, ArtShapes.Circle(tick, 16), Palette.Mint, ArtSizes.IconOutline);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(tick + new Vector2(-8, 0)).LineTo(tick + new Vector2(-2, 6)).LineTo(tick + new Vector2(9, -7))), ArtPaint.Solid(Color.White), 4);
    }

    // Two curved arrows round a soft ring: lying under her feet, it says she can be turned.
    private static void DrawHintRing(ArtCanvas c)
    {
        var centre = new Vector2(120);
        // Radius 96 with a 14-pixel stroke reaches 103 from the centre, inside the 120 available.
        // The arcs and arrow tips repeat the 96, so change them together.
        c.Stroke(ArtShapes.Circle(centre, 96), ArtPaint.Solid(Color.White.WithAlpha(0.85f)), 14);
        // The arcs run from 20 to 140 and from 200 to 320 degrees, half a turn apart, and the
        // 60-degree gaps between them leave room for the arrowheads.
        foreach (var start in new[] { 20f, 200f })
        {
            c.Stroke(ArtShapes.Path(p => p.ArcTo(new Rect(centre.X - 96, centre.Y - 96, 192, 192), start, 120)), ArtPaint.Solid(Palette.Pink), 12);
            var end = start + 120;
            // The arc's end point on the circle; for 140 degrees it is about (46, 182).
            var tip = centre + 96 * new Vector2(MathF.Cos(end * MathF.PI / 180), MathF.Sin(end * MathF.PI / 180));
            // The direction of travel at that point, the derivative of the circle for a growing
            // angle. The head extends 22 pixels along it and 18 to each side, so it points the way
            // the arc turns.
            var along = new Vector2(-MathF.Sin(end * MathF.PI / 180), MathF.Cos(end * MathF.PI / 180));
            var side = new Vector2(along.Y, -along.X);
            c.Fill(ArtShapes.Polygon(tip + along * 22, tip + side * 18, tip - side * 18), ArtPaint.Solid(Palette.Pink));
        }
    }

    private static void DrawBubble(ArtCanvas c, Rect r)
    {
        // Raised 8 pixels to leave room at the lower left for the small circle that serves as the
        // bubble's tail.
        var centre = r.Center - new Vector2(0, 8);
        ArtStyle.StandingShape(c, ArtShapes.Ellipse(centre, r.Width / 2 - 4, r.Height / 2 - 16), Color.White, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(r.X + 22, r.YMax - 12), 9), Color.White, ArtSizes.IconOutline);
        // Drawn last, over the white bubble, at half the picture's height: 48 of 96 pixels.
        Icons.Star(c, centre, r.Height * 0.5f);
    }
}
