/*
 * Draws the hair salon's sprites from shapes in code and registers each under a resource path.
 * Register pairs a path with a function that makes the sprite, so the paths built by the constants
 * and by the numbered helpers must match between registering and loading. The drawing methods keep
 * no state: each gets a canvas and works in that canvas's pixels, with y growing downwards. Shapes
 * are laid one over another, so the order of the calls decides what covers what. Register also
 * calls the panel, lock and paint art, which makes it the one call that sets up these pictures.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character.Art;

namespace Game.Salons.Hair;

// The hair salon's pictures: the tools, foam and water, the bugs and their panel, the hair panel's cells, dyes and
// brushes, and the salon hair's locks and curls; all drawn in the shared style and registered by path.
public static class HairSalonArt
{
    /// <summary>
    /// Shared by the paths below, so a change here moves them together; Foam(2), for instance,
    /// gives HairSalon/Foam2.
    /// </summary>
    public const string Prefix = "HairSalon/";
    public const string Backdrop = Prefix + "Backdrop";
    public const string Tray = Prefix + "Tray";
    public const string CurlerTray = Prefix + "CurlerTray";
    public const string ScissorsButton = Prefix + "ScissorsButton";
    public const string ScissorsItem = Prefix + "ScissorsItem";
    public const string ScissorsShut = Prefix + "ScissorsShut";
    public const string Shampoo = Prefix + "Shampoo";
    public const string ShowerButton = Prefix + "ShowerButton";
    public const string ShowerHead = Prefix + "ShowerHead";
    public const string Drop = Prefix + "Drop";
    public const string DrierButton = Prefix + "DrierButton";
    public const string Drier = Prefix + "Drier";
    public const string Air = Prefix + "Air";
    public const string Comb = Prefix + "Comb";
    public const string BugPanel = Prefix + "BugPanel";
    public const string Gray = Prefix + "Gray";
    public const string Close = Prefix + "Close";
    public const string Panel = Prefix + "HairPanel";
    public const string TabFrame = Prefix + "TabFrame";
    public const string TabFrameSelected = Prefix + "TabFrameSelected";
    public const string StyleTab = Prefix + "StyleTab";
    public const string StyleTabSelected = Prefix + "StyleTabSelected";
    public const string DyeTab = Prefix + "DyeTab";
    public const string DyeTabSelected = Prefix + "DyeTabSelected";
    public const string Cell = Prefix + "Cell";
    public const string SelectMark = Prefix + "SelectMark";
    public const string WetSheen = Prefix + "WetSheen";
    public const string Oil = Prefix + "Oil";
    public const string Star = Prefix + "Star";
    public const string BackHair = Prefix + "BackHair";
    public const string Fringe = Prefix + "Fringe";
    /// <summary>
    /// Foam kinds are numbered from 1 to this count. DrawFoam has its own arrangement for 1 and 2,
    /// and gives the last one to any other number.
    /// </summary>
    public const int FoamKinds = 3;
    public const int WalkFrames = 2;
    /// <summary>
    /// Curlers are numbered from 1, and CurlerColours needs at least this many entries, because
    /// curler k takes the colour at k - 1.
    /// </summary>
    public const int CurlerCount = 3;
    // A curl as big as a child's fingertip on her crown, not a speck.
    public const float CurlPixelsPerUnit = 400;

    public static readonly Vector2 TrayBody = new(190, 210);
    public static readonly Vector2 CurlerTrayBody = new(320, 100);
    /// <summary>
    /// DrawWetSheen places its shapes from the middle of this size at 210 pixels a doll unit, so
    /// changing it moves the margins but not the scale of the shine.
    /// </summary>
    public static readonly Vector2 WetBody = new(400, 480);
    public static readonly Vector2 CellBody = new(100, 100);
    public static readonly Vector2 ColorCellBody = new(74, 74);
    public static readonly Vector2 PanelBody = new(380, 560);
    public static readonly Vector2 BugPanelBody = new(640, 460);
    public static readonly Color Steel = Color.FromHex("#C3CEDD");
    public static readonly Color Water = Color.FromHex("#7CC8F8");
    public static readonly Color BugGreen = Color.FromHex("#7BD35A");
    public static readonly Color BugPurple = Color.FromHex("#B58CF0");
    public static readonly Color[] CurlerColours = [Palette.Pink, Palette.Sky, Palette.Sun];

    public static string Foam(int kind) => Prefix + "Foam" + kind;

    /// <summary>
    /// Bugs count from 1 and frames from 0, so the first picture of the first bug is
    /// HairSalon/Bug1_0.
    /// </summary>
    public static string BugWalk(int bug, int frame) => Prefix + "Bug" + bug + "_" + frame;

    // The digit in the name tells the squash sound a bug plays.
    public static string BugSquashed(int bug) => Prefix + "bug_squashed_" + bug;

    public static string Lock(int k) => Prefix + "Lock" + k;

    public static string LockPiece(int k) => Prefix + "LockPiece" + k;

    public static string Curl(int k) => Prefix + "Curl" + k;

    public static string CurlerButton(int k) => Prefix + "CurlerButton" + k;

    public static string CurlerItem(int k) => Prefix + "CurlerItem" + k;

    public static void Register()
    {
        ResourceLibrary.Register(Backdrop, () => ArtKit.Sprite(1280, 720, DrawBackdrop));
        ResourceLibrary.Register(Tray, () => ShadowedSprite.Make(TrayBody, (c, r) => Game.Art.Panel.Draw(c, r, Palette.PinkLight)));
        ResourceLibrary.Register(CurlerTray, () => ShadowedSprite.Make(CurlerTrayBody, (c, r) => Game.Art.Panel.Draw(c, r, Palette.PinkLight)));
        // The button and the item share one drawing with the blades 20 degrees apart; the shut
        // picture uses 4 degrees. Showing the last two in turn makes a snip, and equal size, pivot
        // and scale keep the rivet in place.
        ResourceLibrary.Register(ScissorsButton, () => ArtKit.Sprite(120, 120, c => Scissors(c, new Vector2(60, 60), 1, 20)));
        // At 1400 pixels a unit the 120 pixel picture is about 0.086 units wide.
        ResourceLibrary.Register(ScissorsItem, () => ArtKit.Sprite(120, 120, c => Scissors(c, new Vector2(60, 60), 1, 20), new Vector2(0.5f, 0.5f), 1400));
        ResourceLibrary.Register(ScissorsShut, () => ArtKit.Sprite(120, 120, c => Scissors(c, new Vector2(60, 60), 1, 4), new Vector2(0.5f, 0.5f), 1400));
        ResourceLibrary.Register(Shampoo, () => ArtKit.Sprite(96, 140, DrawShampoo));
        ResourceLibrary.Register(ShowerButton, () => ArtKit.Sprite(120, 120, c => DrawShowerHead(c, false)));
        ResourceLibrary.Register(ShowerHead, () => ArtKit.Sprite(120, 200, c => DrawShowerHead(c, true), new Vector2(0.5f, 0.75f)));
        ResourceLibrary.Register(Drop, () => ArtKit.Sprite(18, 26, DrawDrop));
        // The button and the tool use the same drawing on the same canvas size; DrawDrier relies
        // on that width of 130 when it mirrors itself.
        ResourceLibrary.Register(DrierButton, () => ArtKit.Sprite(130, 120, DrawDrier));
        ResourceLibrary.Register(Drier, () => ArtKit.Sprite(130, 120, DrawDrier));
        ResourceLibrary.Register(Air, () => ArtKit.Sprite(120, 80, DrawAir, new Vector2(0.5f, 0.5f), 1400));
        ResourceLibrary.Register(Comb, () => ArtKit.Sprite(150, 60, DrawComb));
        ResourceLibrary.Register(BugPanel, () => ShadowedSprite.Make(BugPanelBody, (c, r) => Game.Art.Panel.Draw(c, r, Palette.Sky)));
        // One flat colour, so eight pixels are enough however far the picture is stretched.
        ResourceLibrary.Register(Gray, () => ArtKit.Sprite(8, 8, c => c.Clear(Palette.ModalBackdrop)));
        ResourceLibrary.Register(Close, () => ArtKit.Sprite((int)CloseButton.Body.X, (int)CloseButton.Body.Y, c => CloseButton.Draw(c, new Rect(0, 0, CloseButton.Body.X, CloseButton.Body.Y))));
        ResourceLibrary.Register(Panel, () => ShadowedSprite.Make(PanelBody, (c, r) => Game.Art.Panel.Draw(c, r)));
        ResourceLibrary.Register(TabFrame, () => ArtKit.Sprite(150, 70, c => PillButton.Draw(c, new Rect(4, 4, 142, 62), Palette.PinkLight)));
        ResourceLibrary.Register(TabFrameSelected, () => ArtKit.Sprite(150, 70, c => PillButton.Draw(c, new Rect(4, 4, 142, 62), Palette.Pink)));
        ResourceLibrary.Register(StyleTab, () => ArtKit.Sprite(56, 56, c => DrawStyleTab(c, 0.8f)));
        ResourceLibrary.Register(StyleTabSelected, () => ArtKit.Sprite(56, 56, c => DrawStyleTab(c, 1)));
        ResourceLibrary.Register(DyeTab, () => ArtKit.Sprite(56, 56, c => DrawDyeTab(c, 0.8f)));
        ResourceLibrary.Register(DyeTabSelected, () => ArtKit.Sprite(56, 56, c => DrawDyeTab(c, 1)));
        // The cell is inset by 4 pixels on each side, which leaves a 92 pixel square inside the
        // 100 pixel sprite.
        ResourceLibrary.Register(Cell, () => ArtKit.Sprite((int)CellBody.X, (int)CellBody.Y, c => ItemCell.Draw(c, new Rect(4, 4, CellBody.X - 8, CellBody.Y - 8))));
        // Same size as the cell, so it can lie over it exactly. The line runs 5 pixels in and is 6
        // wide, so its outer edge stays 2 pixels inside the sprite instead of being cut.
        ResourceLibrary.Register(SelectMark, () => ArtKit.Sprite((int)CellBody.X, (int)CellBody.Y,
            c => c.Stroke(ArtShapes.RoundRect(5, 5, CellBody.X - 10, CellBody.Y - 10, ArtSizes.ItemCellRadius), ArtPaint.Solid(Palette.Pink), 6)));
        // The 400 by 480 picture becomes 0.4 by 0.48 units at this scale.
        ResourceLibrary.Register(WetSheen, () => ArtKit.Sprite((int)WetBody.X, (int)WetBody.Y, DrawWetSheen, new Vector2(0.5f, 0.5f), 1000));
        ResourceLibrary.Register(Oil, () => ArtKit.Sprite(90, 130, DrawOil, new Vector2(0.5f, 0.2f), 1000));
        ResourceLibrary.Register(Star, () => ArtKit.Sprite(24, 24, c => c.Fill(ArtShapes.Star(new Vector2(12, 12), 5, 5, 11), ArtPaint.Solid(Palette.Sun))));
        for (var k = 1; k <= FoamKinds; k++)
        {
            // The copy gives each registered function its own number. A for loop has one shared k,
            // which is 4 once the loop ends, and functions run after that would all draw the last
            // kind of foam.
            var kind = k;
            ResourceLibrary.Register(Foam(kind), () => ArtKit.Sprite(64, 56, c => DrawFoam(c, kind)));
        }
        for (var bug = 1; bug <= 4; bug++)
        {
            // Copied for the same reason as the foam kind; the shared counter would end at 5 and
            // every bug would come out green.
            var b = bug;
            for (var f = 0; f < WalkFrames; f++)
            {
                // Without its own copy the frame would read 2 after the loop, and both walk
                // pictures would have their legs in the same place.
                var frame = f;
                ResourceLibrary.Register(BugWalk(b, frame), () => ArtKit.Sprite(96, 96, c => DrawBug(c, b, frame, false)));
            }
            ResourceLibrary.Register(BugSquashed(b), () => Named(ArtKit.Sprite(96, 96, c => DrawBug(c, b, 0, true)), BugSquashed(b)));
        }
        // Curlers get three pictures each: a white one for the button, a coloured one for the tool
        // and the curl. Reading k itself later would give 4 and look past the end of
        // CurlerColours.
        for (var k = 1; k <= CurlerCount; k++)
        {
            var curler = k;
            ResourceLibrary.Register(CurlerButton(curler), () => ArtKit.Sprite(90, 90, c => DrawCurler(c, Color.White)));
            ResourceLibrary.Register(CurlerItem(curler), () => ArtKit.Sprite(90, 90, c => DrawCurler(c, CurlerColours[curler - 1]), new Vector2(0.5f, 0.5f), 1400));
            // 80 by 120 pixels at 400 a unit make a curl 0.2 units wide and 0.3 high.
            ResourceLibrary.Register(Curl(curler), () => ArtKit.Sprite(80, 120, c => DrawCurl(c), new Vector2(0.5f, 0.5f), CurlPixelsPerUnit));
        }
        // These three register their own pictures, so callers need no separate calls for them.
        HairSalonPanelArt.Register();
        HairSalonHairArt.Register();
        HairPaintArt.Register();
    }

    // The bugs' squash sounds are told by the digit in the squashed sprite's name.
    private static Sprite Named(Sprite sprite, string path)
    {
        // Keeps what follows the last slash: HairSalon/bug_squashed_3 becomes bug_squashed_3. A
        // path with no slash would be kept whole, since LastIndexOf gives -1 and the cut then
        // starts at 0.
        sprite.Name = path[(path.LastIndexOf('/') + 1)..];
        return sprite;
    }

    private static void DrawBackdrop(ArtCanvas c)
    {
        c.Fill(ArtShapes.Rect(0, 0, 1280, 720), ArtStyle.GradientFill(Color.FromHex("#FFE9F1"), new Rect(0, 0, 1280, 720)));
        // Stripes 40 wide every 80 pixels, stopping at 520 where the floor begins.
        for (var x = 0; x < 1280; x += 80) c.Fill(ArtShapes.Rect(x, 0, 40, 520), ArtPaint.Solid(Color.White.WithAlpha(0.35f)));
        c.Fill(ArtShapes.Rect(0, 520, 1280, 200), ArtPaint.Solid(Color.FromHex("#E9DDF8")));
        c.Fill(ArtShapes.RoundRect(440, 60, 400, 470, 200), ArtPaint.Solid(Color.FromHex("#F6E7C8")));
        // Inset 22 pixels on every side of the shape before it, which leaves an even rim. Each
        // radius is half its own width, 200 of 400 and 178 of 356, so both ends are full half
        // circles.
        c.Fill(ArtShapes.RoundRect(462, 82, 356, 426, 178), ArtPaint.Solid(Color.FromHex("#DDF1FC")));
        c.Fill(ArtShapes.Polygon(new(520, 140), new(600, 110), new(540, 260)), ArtPaint.Solid(Color.White.WithAlpha(0.5f)));
        c.Fill(ArtShapes.RoundRect(80, 420, 240, 26, 10), ArtPaint.Solid(Color.FromHex("#D9C7F2")));
        // The jars start at 360 and are 60 high, so they stand on the shelf's top edge at 420.
        // Move the shelf and these must move with it.
        foreach (var (x, tone) in new[] { (110f, Palette.Pink), (170f, Palette.Mint), (230f, Palette.Sky), (280f, Palette.Sun) })
            c.Fill(ArtShapes.RoundRect(x, 360, 30, 60, 10), ArtPaint.Solid(Shades.Lighten(tone, 0.35f)));
        c.Fill(ArtShapes.Circle(new Vector2(1110, 170), 70), ArtPaint.Solid(Color.FromHex("#D8F3E8")));
        // Starts at 230, 10 pixels above the circle's lowest point at 240, so no gap shows between
        // them, and ends on the floor line at 520.
        c.Fill(ArtShapes.RoundRect(1100, 230, 20, 290, 8), ArtPaint.Solid(Color.FromHex("#CFE3D9")));
    }

    private static void Scissors(ArtCanvas c, Vector2 pivot, float scale, float openDegrees)
    {
        // Draws the two halves as mirror images: side flips the y values and the turn. Save and
        // Restore put the canvas back, or the second half would be placed on top of the first
        // one's move and turn.
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.Translate(pivot.X, pivot.Y);
            // Half the opening goes to each side around a tilt of -45 degrees: 20 gives -55 and
            // -35, while 4 gives -47 and -43.
            c.Rotate(side * openDegrees / 2 - 45);
            // The outline goes down before the steel, which is then filled over it with the same
            // path; a change to the blade's curve has to be made in both lines.
            ArtStyle.Outline(c, ArtShapes.Path(p => p.MoveTo(new(0, -5 * side)).QuadTo(new(-30, -6 * side), new(-52, 0)).QuadTo(new(-30, 2 * side), new(0, 5 * side)).Close()), ArtSizes.IconOutline);
            c.Fill(ArtShapes.Path(p => p.MoveTo(new(0, -5 * side)).QuadTo(new(-30, -6 * side), new(-52, 0)).QuadTo(new(-30, 2 * side), new(0, 5 * side)).Close()), ArtPaint.Solid(Steel));
            ArtStyle.StandingShape(c, ArtShapes.Ring(new Vector2(26, 12 * side), 7, 15), Palette.Pink, ArtSizes.IconOutline);
            c.Restore();
        }
        // Drawn after both halves and outside their turn, so it covers the point where they cross.
        c.Fill(ArtShapes.Circle(pivot, 4 * scale), ArtPaint.Solid(Palette.Outline));
    }

    private static void DrawShampoo(ArtCanvas c)
    {
        // The cap reaches down to 34 and the bottle starts at 30; drawn second, the bottle hides
        // the cap's lower edge.
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(36, 4, 24, 30, 6), Palette.Lavender, ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(10, 30, 76, 100, 24), Palette.Mint, ArtSizes.IconOutline);
        c.Fill(ArtShapes.RoundRect(22, 60, 52, 40, 12), ArtPaint.Solid(Color.White.WithAlpha(0.85f)));
        c.Fill(ArtShapes.Heart(new Vector2(48, 80), 22, 20), ArtPaint.Solid(Palette.Pink));
        c.Fill(ArtShapes.RoundRect(20, 38, 8, 70, 4), ArtPaint.Solid(Color.White.WithAlpha(0.5f)));
    }

    private static void DrawShowerHead(ArtCanvas c, bool water)
    {
        // The version with water sits 10 pixels higher on its taller canvas. Everything below is
        // measured from top, so handle, head, holes and jets move together.
        var top = water ? 10f : 20f;
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(52, top, 16, 46, 8), Steel, ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.Ellipse(new Vector2(60, top + 62), 44, 22), Palette.Sky, ArtSizes.IconOutline);
        for (var i = -2; i <= 2; i++) c.Fill(ArtShapes.Circle(new Vector2(60 + i * 15, top + 66), 3.5f), ArtPaint.Solid(Palette.Outline.WithAlpha(0.6f)));
        if (!water) return;
        // Jets begin 15 pixels apart, as the holes are, and end 24 apart, so the spray widens from
        // 30 to 90 at the top to 12 to 108 at the bottom.
        for (var i = -2; i <= 2; i++)
            c.Stroke(ArtShapes.Path(p => p.MoveTo(new(60 + i * 15, top + 90)).LineTo(new(60 + i * 24, 196))), ArtPaint.Solid(Water.WithAlpha(0.8f)), 5);
    }

    private static void DrawDrop(ArtCanvas c)
    {
        var drop = ArtShapes.Path(p => p.MoveTo(new(9, 2)).CubicTo(new(16, 12), new(17, 17), new(9, 24)).CubicTo(new(1, 17), new(2, 12), new(9, 2)).Close());
        c.Fill(drop, ArtPaint.Solid(Water));
        c.Stroke(drop, ArtPaint.Solid(Palette.Outline), 2);
        c.Fill(ArtShapes.Circle(new Vector2(7, 15), 2.5f), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
    }

    // The nozzle on the left, where the air leaves it.
    private static void DrawDrier(ArtCanvas c)
    {
        // Mirrors what follows, turning x into 130 - x. The nozzle is written at 98 to 124 and
        // lands at 6 to 32, so the shapes below must be edited as if it pointed right.
        c.Translate(130, 0);
        c.Scale(-1, 1);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(66, 56, 28, 58, 12), Palette.LavenderDeep, ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(6, 18, 100, 50, 25), Palette.Pink, ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(98, 22, 26, 42, 10), Palette.PinkLight, ArtSizes.IconOutline);
        c.Fill(ArtShapes.Circle(new Vector2(36, 43), 12), ArtPaint.Solid(Color.White.WithAlpha(0.7f)));
    }

    private static void DrawAir(ArtCanvas c)
    {
        for (var i = 0; i < 3; i++)
            c.Stroke(ArtShapes.Path(p => p.MoveTo(new(110, 16 + i * 24)).CubicTo(new(80, 6 + i * 24), new(50, 30 + i * 24), new(10, 18 + i * 24))), ArtPaint.Solid(Color.White.WithAlpha(0.9f)), 6);
    }

    private static void DrawComb(ArtCanvas c)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(6, 6, 138, 22, 10), Palette.Coral, ArtSizes.IconOutline);
        // Thirteen teeth, at 14 to 134. They start at 22 while the back of the comb ends at 28, so
        // the 6 pixel overlap joins them to it.
        for (var x = 14; x < 140; x += 10)
        {
            c.Fill(ArtShapes.RoundRect(x, 22, 6, 30, 3), ArtPaint.Solid(Palette.Coral));
            c.Stroke(ArtShapes.RoundRect(x, 22, 6, 30, 3), ArtPaint.Solid(Palette.Outline), 2);
        }
    }

    private static void DrawFoam(ArtCanvas c, int kind)
    {
        // Each entry is a centre and a radius. The first arm spells out new[] because the
        // bracketed lists have no type of their own, and var takes its type from that arm.
        var bubbles = kind switch
        {
            1 => new[] { (22f, 32f, 16f), (40f, 24f, 14f), (46f, 40f, 11f) },
            2 => [(18f, 28f, 12f), (34f, 34f, 16f), (50f, 26f, 10f)],
            _ => [(26f, 26f, 18f), (46f, 36f, 12f)],
        };
        foreach (var (x, y, r) in bubbles)
        {
            c.Fill(ArtShapes.Circle(new Vector2(x, y), r), ArtPaint.Solid(Color.White));
            c.Stroke(ArtShapes.Circle(new Vector2(x, y), r), ArtPaint.Solid(Palette.Lavender), 2.5f);
            // The glint is placed and sized by the bubble's radius, so it suits each size: a
            // radius of 16 puts it 5.6 pixels up and left with a radius of about 3.5.
            c.Fill(ArtShapes.Circle(new Vector2(x - r * 0.35f, y - r * 0.35f), r * 0.22f), ArtPaint.Solid(Palette.Sky.WithAlpha(0.8f)));
        }
    }

    private static void DrawBug(ArtCanvas c, int bug, int frame, bool squashed)
    {
        // Odd bugs are green and even ones purple, so 1 and 3 share a colour, as do 2 and 4.
        var body = bug % 2 == 0 ? BugPurple : BugGreen;
        // A squashed bug is a splash, a flat body and two crosses for eyes. It returns before the
        // legs are drawn, so frame has no effect here.
        if (squashed)
        {
            c.Fill(ArtShapes.Star(new Vector2(48, 52), 8, 18, 36), ArtPaint.Solid(Shades.Lighten(body, 0.3f)));
            ArtStyle.Outline(c, ArtShapes.Ellipse(new Vector2(48, 54), 30, 14), ArtSizes.IconOutline);
            c.Fill(ArtShapes.Ellipse(new Vector2(48, 54), 30, 14), ArtPaint.Solid(body));
            foreach (var x in new[] { 38f, 58f })
                c.Stroke(ArtShapes.Path(p => p.MoveTo(new(x - 5, 48)).LineTo(new(x + 5, 56)).MoveTo(new(x + 5, 48)).LineTo(new(x - 5, 56))), ArtPaint.Solid(Palette.Outline), 3);
            return;
        }
        // Added on one side and taken away on the other, so left and right feet swing in opposite
        // directions and swap between frames. In frame 0 the middle right foot is at y 64 and the
        // left at 56; in frame 1 they trade places.
        var kick = frame == 0 ? 4f : -4f;
        for (var i = -1; i <= 1; i++)
            foreach (var side in new[] { -1f, 1f })
                c.Stroke(ArtShapes.Path(p => p.MoveTo(new(48 + side * 20, 58 + i * 10)).LineTo(new(48 + side * 36, 60 + i * 12 + side * kick))), ArtPaint.Solid(Palette.Outline), 3.5f);
        // Legs and feelers come before the body and head, which then cover their inner ends.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new(40, 26)).QuadTo(new(34, 10), new(26, 12)).MoveTo(new(56, 26)).QuadTo(new(62, 10), new(70, 12))), ArtPaint.Solid(Palette.Outline), 3);
        ArtStyle.StandingShape(c, ArtShapes.Ellipse(new Vector2(48, 58), 24, 26), body, ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(48, 34), 16), Shades.Lighten(body, 0.25f), ArtSizes.IconOutline);
        foreach (var x in new[] { 42f, 54f })
        {
            c.Fill(ArtShapes.Circle(new Vector2(x, 32), 5), ArtPaint.Solid(Color.White));
            c.Fill(ArtShapes.Circle(new Vector2(x + 1, 33), 2.5f), ArtPaint.Solid(Palette.Outline));
        }
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new(43, 41)).QuadTo(new(48, 45), new(53, 41))), ArtPaint.Solid(Palette.Outline), 2);
        foreach (var (x, y) in new[] { (40f, 58f), (56f, 66f), (50f, 52f) }) c.Fill(ArtShapes.Circle(new Vector2(x, y), 4), ArtPaint.Solid(Shades.Darken(body, 0.25f)));
    }

    // Wet shine on the crown and down both sides of the hair, with drops, leaving her face clear; drawn around the
    // hair's centre at the salon's scale (210 pixels a doll unit).
    private static void DrawWetSheen(ArtCanvas c)
    {
        // Turns doll units into canvas pixels, with x 0 and y 5 at the centre and y flipped
        // because the canvas grows downwards. The point (0.5, 5.45) lands at (305, 145.5).
        static Vector2 P(float x, float y) => new(WetBody.X / 2 + 210 * x, WetBody.Y / 2 - 210 * (y - 5.0f));
        var glaze = ArtPaint.Solid(Water.WithAlpha(0.45f));
        c.Stroke(ArtShapes.Path(p => p.MoveTo(P(-0.62f, 5.05f)).CubicTo(P(-0.6f, 5.75f), P(0.6f, 5.75f), P(0.62f, 5.05f))), glaze, 26);
        foreach (var side in new[] { -1f, 1f })
            c.Stroke(ArtShapes.Path(p => p.MoveTo(P(side * 0.64f, 5.1f)).QuadTo(P(side * 0.78f, 4.5f), P(side * 0.74f, 3.95f))), glaze, 30);
        var shine = ArtPaint.Solid(Color.White.WithAlpha(0.85f));
        c.Stroke(ArtShapes.Path(p => p.MoveTo(P(-0.38f, 5.52f)).QuadTo(P(-0.2f, 5.66f), P(0.02f, 5.68f))), shine, 6);
        foreach (var side in new[] { -1f, 1f }) c.Stroke(ArtShapes.Path(p => p.MoveTo(P(side * 0.7f, 4.9f)).LineTo(P(side * 0.74f, 4.5f))), shine, 5);
        // Drop positions in doll units. The lowest, at 3.9, lands on pixel 471 and its foot
        // reaches 480, the bottom of the canvas, so a lower one would be cut off.
        foreach (var (x, y) in new[] { (-0.45f, 5.55f), (0.2f, 5.7f), (0.5f, 5.45f), (-0.76f, 4.7f), (-0.72f, 4.1f), (0.78f, 4.6f), (0.7f, 4.05f), (-0.6f, 3.9f), (0.58f, 3.92f) })
        {
            var at = P(x, y);
            // Measured from the drop's own position, with the tip 11 pixels above it and the foot
            // 9 below.
            var drop = ArtShapes.Path(p => p.MoveTo(at + new Vector2(0, -11)).CubicTo(at + new Vector2(8, 0), at + new Vector2(8, 6), at + new Vector2(0, 9)).CubicTo(at + new Vector2(-8, 6), at + new Vector2(-8, 0), at + new Vector2(0, -11)).Close());
            c.Fill(drop, ArtPaint.Solid(Water));
            c.Stroke(drop, ArtPaint.Solid(Palette.Outline.WithAlpha(0.6f)), 1.5f);
            c.Fill(ArtShapes.Circle(at + new Vector2(-2, 2), 2), ArtPaint.Solid(Color.White));
        }
    }

    private static void DrawOil(ArtCanvas c)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(36, 4, 18, 26, 4), Palette.Outline, ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(14, 26, 62, 96, 24), Palette.Sun, ArtSizes.IconOutline);
        c.Fill(ArtShapes.Circle(new Vector2(45, 76), 16), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
        // Runs from 64 to 88, inside the white disc that spans 60 to 92; it has the bottle's own
        // colour and needs the disc behind it to be seen.
        c.Fill(ArtShapes.Path(p => p.MoveTo(new(45, 64)).CubicTo(new(53, 74), new(53, 82), new(45, 88)).CubicTo(new(37, 82), new(37, 74), new(45, 64)).Close()), ArtPaint.Solid(Palette.Sun));
    }

    private static void DrawCurler(ArtCanvas c, Color colour)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(14, 26, 62, 38, 18), colour, ArtSizes.IconOutline);
        // Five dots, at 24 to 64 in steps of 10; the limit of 66 stops before a sixth at 74, which
        // would sit on the end cap.
        for (var x = 24; x <= 66; x += 10) c.Fill(ArtShapes.Circle(new Vector2(x, 45), 3), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
        c.Fill(ArtShapes.RoundRect(8, 38, 8, 14, 3), ArtPaint.Solid(Palette.Outline));
        c.Fill(ArtShapes.RoundRect(74, 38, 8, 14, 3), ArtPaint.Solid(Palette.Outline));
    }

    private static void DrawCurl(ArtCanvas c)
    {
        // The rings are 34 pixels apart and 40 across, so neighbours overlap by 6 and read as one
        // coil. They span 4 to 112 of the 120 pixel canvas.
        for (var i = 0; i < 3; i++)
        {
            var ring = ArtShapes.Ring(new Vector2(40, 24 + i * 34), 8, 20);
            c.Fill(ring, ArtPaint.Solid(Color.White));
            c.Stroke(ArtShapes.Circle(new Vector2(40, 24 + i * 34), 20), ArtPaint.Solid(Palette.Outline), 3);
        }
    }

    private static void DrawStyleTab(ArtCanvas c, float scale)
    {
        c.Save();
        // Moves the origin to the middle of the 56 pixel picture before scaling, so the smaller
        // icon shrinks around its centre. In the other order, 0.8 would pull the centre to 22.4.
        c.Translate(28, 28);
        c.Scale(scale, scale);
        ArtStyle.StandingShape(c, ArtShapes.Path(p => p.MoveTo(new(-18, 16)).CubicTo(new(-24, -10), new(-10, -24), new(0, -24)).CubicTo(new(10, -24), new(24, -10), new(18, 16)).QuadTo(new(10, 4), new(0, 0)).QuadTo(new(-10, 4), new(-18, 16)).Close()), Color.FromHex("#C0603A"), ArtSizes.IconOutline);
        c.Restore();
    }

    private static void DrawDyeTab(ArtCanvas c, float scale)
    {
        // Same centring as the style tab; at full size the drop spans 4 to 50, and at 0.8 it spans
        // 8.8 to 45.6.
        c.Save();
        c.Translate(28, 28);
        c.Scale(scale, scale);
        ArtStyle.StandingShape(c, ArtShapes.Path(p => p.MoveTo(new(0, -24)).CubicTo(new(16, -4), new(18, 6), new(0, 22)).CubicTo(new(-18, 6), new(-16, -4), new(0, -24)).Close()), Palette.Pink, ArtSizes.IconOutline);
        c.Restore();
    }
}
