/*
 * Draws the world map's artwork in code and hands it to ResourceLibrary under names starting with
 * Map/. Register is the entry point: it pairs each name with a delegate that makes a sprite or
 * texture of a fixed size and passes its canvas to one of the private Draw methods, or straight to
 * a shared helper such as Icons or HintHand. The Draw methods paint back to front with y growing
 * downwards, so the order of calls decides what covers what. Sizes are public fields, and the
 * drawings scale from them or rely on them for their fixed offsets.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Text;
using Game.Art;

namespace Game.Map.WorldMap;

// The winter town of the map, drawn in code: rolling snow with a frozen pond and pines, a little house for each
// activity with its sign, townsfolk in warm coats, the boutique window display and the spa pool, and the top bar's pieces.
public static class MapArt
{
    public const string Prefix = "Map/";
    public const string Ground = Prefix + "Ground";
    public const string TopBar = Prefix + "TopBar";
    public const string StarIcon = Prefix + "StarIcon";
    public const string BarBack = Prefix + "BarBack";
    public const string BarFill = Prefix + "BarFill";
    public const string Phone = Prefix + "Phone";
    public const string Badge = Prefix + "Badge";
    public const string AvatarFrame = Prefix + "AvatarFrame";
    public const string SmallSign = Prefix + "SmallSign";
    public const string StarPiece = Prefix + "Star";
    public const string Heart = Prefix + "Heart";
    public const string HauteRoll = Prefix + "HauteRoll";
    public const string SpaWater = Prefix + "SpaWater";
    public const string SpaPool = Prefix + "SpaPool";
    public const string GuideRing = Prefix + "GuideRing";
    public const string GuideHand = Prefix + "GuideHand";

    public static readonly Color SkyColor = Color.Lerp(Palette.Sky, Color.White, 0.25f);
    /// <summary>
    /// Cast to int for the sprite but read as floats by DrawGround, so whole numbers keep the
    /// canvas and the drawing the same size.
    /// </summary>
    public static readonly Vector2 GroundBody = new(2600, 520);
    /// <summary>
    /// Must stay above HouseWindow, which reads it: static fields initialise in textual order, and
    /// placed below it this would still be zero, putting the window at (-25, -58) instead of about
    /// (43.8, -47.3).
    /// </summary>
    public static readonly Vector2 HouseBody = new(172, 178);
    public static readonly Vector2 WalkerBody = new(54, 92);
    public static readonly Vector2 TopBarBody = new(560, 96);
    public static readonly Vector2 BarBody = new(200, 30);
    public static readonly Vector2 IconBody = new(56, 56);
    public static readonly Vector2 PhoneBody = new(84, 84);
    public static readonly Vector2 BadgeBody = new(34, 34);
    public static readonly Vector2 AvatarBody = new(88, 88);
    public static readonly Vector2 SmallSignBody = new(130, 40);
    public static readonly Vector2 FlagBody = new(60, 90);
    public static readonly Vector2 SpaPoolBody = new(150, 28);
    // Drawn at the largest size it is shown at, over the show building.
    public const int GuideRingPixels = 250;

    // The right window's centre from its house's centre, y up (the left one mirrors it), and the pane inside the frame.
    public static readonly Vector2 HouseWindow = new(HouseBody.X * 0.4f - 25, HouseBody.Y * 0.06f - 58);
    /// <summary>
    /// Leaves 4 units of frame on each side of the 30 by 28 window that DrawHouse paints.
    /// </summary>
    public static readonly Vector2 WindowPane = new(22, 20);
    private const int RollTile = 24;
    private static readonly Vector2 WaterTile = new(70, 16);

    private static readonly Color Snow = Color.White;
    private static readonly Color SnowShade = Color.Lerp(Palette.Ice, Palette.IceLine, 0.35f);
    private static readonly Color Pine = Color.Lerp(Palette.Mint, Palette.Outline, 0.25f);
    private static readonly Color Wood = Color.FromHex("#C98B5E");

    /// <summary>
    /// The name must match the one given to Register exactly, since it becomes part of the key:
    /// "Inn" gives "Map/House/Inn".
    /// </summary>
    public static string House(string name) => Prefix + "House/" + name;

    /// <summary>
    /// Register fills indices 0 to 2, one for each coat; another index still builds a name, but
    /// nothing here registers it.
    /// </summary>
    public static string Walker(int index) => Prefix + "Walker" + index;

    /// <summary>
    /// Two frames exist, 0 and 1, which bend the cloth in opposite directions.
    /// </summary>
    public static string Flag(int frame) => Prefix + "Flag" + frame;

    /// <summary>
    /// Walks the houses once, straight away, while the drawing itself stays inside the delegates.
    /// An empty sequence leaves out only the houses; the rest of the art is still registered.
    /// </summary>
    public static void Register(IEnumerable<(string Name, Color Wall, Color Roof, string Sign)> houses)
    {
        ResourceLibrary.Register(Ground, () => ArtKit.Sprite((int)GroundBody.X, (int)GroundBody.Y, DrawGround));
        // A foreach gives each pass its own variables, so the delegate can capture name, wall,
        // roof and sign directly and every house keeps its own.
        foreach (var (name, wall, roof, sign) in houses)
            ResourceLibrary.Register(House(name), () => ShadowedSprite.Make(HouseBody, (c, r) => DrawHouse(c, r, wall, roof, sign)));
        var coats = new[] { Palette.Coral, Palette.LavenderDeep, Palette.Mint };
        for (var i = 0; i < coats.Length; i++)
        {
            // Copied inside the loop body so that each delegate holds its own coat colour.
            var coat = coats[i];
            ResourceLibrary.Register(Walker(i), () => ShadowedSprite.Make(WalkerBody, (c, r) => DrawPerson(c, r, coat, Palette.SkinTones[1 + i % 3])));
        }
        ResourceLibrary.Register(TopBar, () => ShadowedSprite.Make(TopBarBody, (c, r) => Panel.Draw(c, r)));
        ResourceLibrary.Register(StarIcon, () => ShadowedSprite.Make(IconBody, (c, r) => Icons.Star(c, r.Center, r.Width)));
        ResourceLibrary.Register(Heart, () => ShadowedSprite.Make(IconBody * 0.6f, (c, r) => Icons.Heart(c, r.Center, r.Width)));
        ResourceLibrary.Register(StarPiece, () => ShadowedSprite.Make(IconBody, (c, r) => Icons.Star(c, r.Center, r.Width)));
        ResourceLibrary.Register(BarBack, () => ArtKit.Sprite((int)BarBody.X, (int)BarBody.Y, c => DrawBar(c, Color.White)));
        ResourceLibrary.Register(BarFill, () => ArtKit.Sprite((int)BarBody.X, (int)BarBody.Y, c => DrawBar(c, Palette.Sun)));
        ResourceLibrary.Register(Phone, () => ShadowedSprite.Make(PhoneBody, DrawPhone));
        ResourceLibrary.Register(Badge, () => ShadowedSprite.Make(BadgeBody, DrawBadge));
        ResourceLibrary.Register(AvatarFrame, () => ShadowedSprite.Make(AvatarBody, DrawAvatarFrame));
        ResourceLibrary.Register(SmallSign, () => ShadowedSprite.Make(SmallSignBody, (c, r) => PillButton.Draw(c, r, Palette.Lavender, "")));
        ResourceLibrary.Register(HauteRoll, () => Tiled(ArtKit.Texture(RollTile, RollTile, DrawHauteRoll)));
        ResourceLibrary.Register(SpaWater, () => Tiled(ArtKit.Texture((int)WaterTile.X, (int)WaterTile.Y, DrawWater)));
        ResourceLibrary.Register(SpaPool, () => ShadowedSprite.Make(SpaPoolBody, DrawPool));
        ResourceLibrary.Register(GuideRing, () => ArtKit.Sprite(GuideRingPixels, GuideRingPixels, c => HintHand.Ring(c, new Rect(0, 0, GuideRingPixels, GuideRingPixels))));
        ResourceLibrary.Register(GuideHand, () => ShadowedSprite.Make(HintHand.Body, HintHand.Draw));
        for (var f = 0; f < 2; f++)
        {
            // The delegate needs its own copy: a for loop shares one f between passes, and after
            // the loop it is 2, which DrawFlag would treat as the second frame for both flags.
            var wave = f;
            ResourceLibrary.Register(Flag(f), () => ArtKit.Sprite((int)FlagBody.X, (int)FlagBody.Y, c => DrawFlag(c, wave)));
        }
    }

    // Backgrounds carry no outline: snow hills, a frozen pond with skate lines, pines along the back.
    private static void DrawGround(ArtCanvas canvas)
    {
        var (w, h) = (GroundBody.X, GroundBody.Y);
        // Nine hills stand about 289 apart but are about 433 wide, so they overlap into one
        // unbroken ridge that also runs past both edges of the sprite.
        for (var i = 0; i < 9; i++)
        {
            var x = w * (i + 0.5f) / 9;
            canvas.Fill(ArtShapes.Ellipse(new Vector2(x, h * 0.2f), w / 9 * 0.75f, h * 0.16f), ArtPaint.Solid(SnowShade));
        }
        // Painted after the hills and starting at their centre line, so it hides their lower
        // halves and leaves only the rounded tops above the snow.
        canvas.Fill(ArtShapes.Rect(0, h * 0.2f, w, h * 0.8f), ArtPaint.Linear(new Vector2(0, h * 0.2f), new Vector2(0, h), Snow, Palette.Ice));
        for (var i = 0; i < 16; i++)
        {
            var x = w * (i + 0.3f) / 16;
            // Varies the pines without randomness, so every drawing comes out the same: i = 0
            // gives 70, i = 1 gives 107, i = 2 gives 104. The tallest is 108, which puts its tip
            // at about y = 6, still inside the sprite; a larger base would cut it off.
            var size = 70 + (i * 37 % 40);
            canvas.Fill(ArtShapes.Polygon(new Vector2(x, h * 0.22f - size), new Vector2(x - size * 0.45f, h * 0.24f), new Vector2(x + size * 0.45f, h * 0.24f)),
                ArtPaint.Solid(Pine.WithAlpha(0.55f)));
        }
        var pond = new Vector2(w * 0.5f, h * 0.74f);
        canvas.Fill(ArtShapes.Ellipse(pond, 320, 90), ArtPaint.Linear(pond - new Vector2(0, 90), pond + new Vector2(0, 90), Palette.Ice, Palette.Sky));
        canvas.Stroke(ArtShapes.Ellipse(pond, 220, 55), ArtPaint.Solid(Palette.IceLine.WithAlpha(0.6f)), 4);
        canvas.Stroke(ArtShapes.Ellipse(pond, 110, 26), ArtPaint.Solid(Palette.IceLine.WithAlpha(0.5f)), 3);
        // Scatters flecks by wrapping multiples of i: at i = 27, x is 2619 % 2600 = 19. The
        // remainder is taken before h * 0.3 is added, so y runs from 156 to below 494 and the
        // flecks stay on the snow. They come after the pond, so some lie on it.
        for (var i = 0; i < 40; i++)
            canvas.Fill(ArtShapes.Circle(new Vector2(i * 97 % w, h * 0.3f + i * 53 % (h * 0.65f)), 3 + i % 3), ArtPaint.Solid(Palette.IceLine.WithAlpha(0.35f)));
    }

    private static void DrawHouse(ArtCanvas canvas, Rect r, Color wall, Color roof, string sign)
    {
        var wallRect = new Rect(r.X + r.Width * 0.1f, r.Y + r.Height * 0.4f, r.Width * 0.8f, r.Height * 0.6f);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(wallRect.X, wallRect.Y, wallRect.Width, wallRect.Height, 14), wall, ArtSizes.ObjectOutline);
        // The roof's base reaches 0.46 of the height while the wall starts at 0.4, so the roof,
        // drawn second, covers the wall's top edge.
        var roofShape = ArtShapes.Polygon(new Vector2(r.Center.X, r.Y + 4), new Vector2(r.X + 2, r.Y + r.Height * 0.46f), new Vector2(r.XMax - 2, r.Y + r.Height * 0.46f));
        ArtStyle.StandingShape(canvas, roofShape, roof, ArtSizes.ObjectOutline);
        canvas.Fill(ArtShapes.Polygon(new Vector2(r.Center.X, r.Y + 8), new Vector2(r.X + r.Width * 0.3f, r.Y + r.Height * 0.2f),
            new Vector2(r.X + r.Width * 0.7f, r.Y + r.Height * 0.2f)), ArtPaint.Solid(Snow));
        var door = new Rect(r.Center.X - 20, r.YMax - 58, 40, 54);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(door.X, door.Y, door.Width, door.Height, 18), Wood, ArtSizes.IconOutline);
        // The board starts at 0.44 of the height, just above the roof's base, so it has to be
        // drawn after the roof or its top would be hidden.
        var board = new Rect(r.X + r.Width * 0.14f, r.Y + r.Height * 0.44f, r.Width * 0.72f, 34);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(board.X, board.Y, board.Width, board.Height, 17), Color.White, ArtSizes.IconOutline);
        ArtText.Write(canvas, sign, board.Center, 19, Color.White);
        // HouseWindow repeats this layout by hand: the right window's centre is 25 in from the
        // wall's edge and 24 below the board. Moving or resizing the windows here means updating
        // HouseWindow and WindowPane too.
        foreach (var wx in new[] { wallRect.X + 10, wallRect.XMax - 40 })
            ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(wx, board.YMax + 10, 30, 28, 8), Palette.Sun, ArtSizes.IconOutline);
    }

    // A round, friendly figure in a coat and a bobble hat, standing on skates.
    private static void DrawPerson(ArtCanvas canvas, Rect r, Color coat, Color skin)
    {
        // A radius, not a width; the coat, face, hat and eyes are all measured from it, so the
        // figure scales with the rect's width.
        var head = r.Width * 0.3f;
        var body = new Rect(r.X + r.Width * 0.16f, r.Y + head * 1.8f, r.Width * 0.68f, r.Height - head * 2.4f);
        ArtStyle.StandingShape(canvas, ArtShapes.Polygon(new Vector2(r.Center.X - body.Width * 0.25f, body.Y), new Vector2(r.Center.X + body.Width * 0.25f, body.Y),
            new Vector2(body.XMax, body.YMax), new Vector2(body.X, body.YMax)), coat, ArtSizes.IconOutline);
        // Each leg starts 2 units inside the coat's hem, so no gap shows between them, and ends 2
        // units lower than the space left above the bottom edge would suggest: 6 short of it.
        foreach (var x in new[] { r.Center.X - body.Width * 0.2f, r.Center.X + body.Width * 0.2f })
            ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(x - 5, body.YMax - 2, 10, r.YMax - body.YMax - 4, 4), Color.White, ArtSizes.IconOutline);
        // At a width of 54 the chin reaches about y = 35 and the coat begins at about 29, so
        // drawing the face after the coat hides the collar.
        var face = new Vector2(r.Center.X, r.Y + head * 1.15f);
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(face, head), skin, ArtSizes.IconOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.Ellipse(face - new Vector2(0, head * 0.6f), head * 0.95f, head * 0.5f), Shades.Lighten(coat, 0.3f), ArtSizes.IconOutline);
        canvas.Fill(ArtShapes.Circle(face - new Vector2(0, head * 1.15f), head * 0.28f), ArtPaint.Solid(Color.White));
        foreach (var side in new[] { -1f, 1f })
            canvas.Fill(ArtShapes.Circle(face + new Vector2(side * head * 0.38f, head * 0.05f), MathF.Max(2, head * 0.13f)), ArtPaint.Solid(Palette.Outline));
        // The control point lies lower than the two ends, which makes the curve a smile. The width
        // has a floor of 2, and it applies at the present size, where head * 0.1 is only about
        // 1.6.
        canvas.Stroke(ArtShapes.Path(p =>
        {
            p.MoveTo(face + new Vector2(-head * 0.3f, head * 0.4f));
            p.QuadTo(face + new Vector2(0, head * 0.65f), face + new Vector2(head * 0.3f, head * 0.4f));
        }), ArtPaint.Solid(Palette.Outline), MathF.Max(2, head * 0.1f));
    }

    /// <summary>
    /// Repeat wrapping lets a UV rectangle that runs past the texture's edge continue from the
    /// opposite side. It changes the texture passed in and returns that same one.
    /// </summary>
    private static Texture32 Tiled(Texture32 texture)
    {
        texture.Wrap = WrapMode.Repeat;
        return texture;
    }

    // The boutique's window display: hearts and sparkles on pink that roll upwards, one window at a time.
    private static void DrawHauteRoll(ArtCanvas canvas)
    {
        canvas.Clear(Palette.PinkLight);
        // The heart and the sparkle sit in opposite corners and clear of the edges, the sparkle
        // reaching about 23 of 24, so neither is cut where tiles meet.
        Icons.Heart(canvas, new Vector2(RollTile * 0.36f, RollTile * 0.36f), RollTile * 0.5f);
        canvas.Fill(ArtShapes.Star(new Vector2(RollTile * 0.78f, RollTile * 0.78f), 4, RollTile * 0.07f, RollTile * 0.18f), ArtPaint.Solid(Palette.Sun));
    }

    // Warm water with soft ripples, tiling sideways.
    private static void DrawWater(ArtCanvas canvas)
    {
        var (w, h) = (WaterTile.X, WaterTile.Y);
        canvas.Fill(ArtShapes.Rect(0, 0, w, h), ArtPaint.Linear(Vector2.Zero, new Vector2(0, h), Palette.Sky, Color.Lerp(Palette.Sky, Palette.IceLine, 0.5f)));
        // The ripple leaves the right edge at the height and slope with which it enters on the
        // left, so neighbouring tiles join without a step or a kink.
        canvas.Stroke(ArtShapes.Path(p =>
        {
            p.MoveTo(new Vector2(0, h * 0.45f));
            p.QuadTo(new Vector2(w * 0.25f, h * 0.15f), new Vector2(w * 0.5f, h * 0.45f));
            p.QuadTo(new Vector2(w * 0.75f, h * 0.75f), new Vector2(w, h * 0.45f));
        }), ArtPaint.Solid(Color.White.WithAlpha(0.8f)), 2);
    }

    /// <summary>
    /// A corner radius of half the height turns the ends into full half circles.
    /// </summary>
    private static void DrawPool(ArtCanvas canvas, Rect r) =>
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(r.X, r.Y, r.Width, r.Height, r.Height / 2), Palette.Ice, ArtSizes.IconOutline);

    private static void DrawBar(ArtCanvas canvas, Color fill)
    {
        var (w, h) = (BarBody.X, BarBody.Y);
        // Back and fill share this shape and differ only in colour, so one lies exactly over the
        // other. The radius shrinks with the inset to keep the ends round: 28 high with 14 here,
        // 27 high with 13.5 for the outline.
        canvas.Fill(ArtShapes.RoundRect(1, 1, w - 2, h - 2, h / 2 - 1), ArtStyle.GradientFill(fill, new Rect(0, 0, w, h)));
        ArtStyle.Outline(canvas, ArtShapes.RoundRect(1.5f, 1.5f, w - 3, h - 3, h / 2 - 1.5f), ArtSizes.IconOutline);
    }

    private static void DrawPhone(ArtCanvas canvas, Rect r)
    {
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(r.Center, r.Width / 2), Palette.Mint, ArtSizes.ObjectOutline);
        var body = new Rect(r.Center.X - r.Width * 0.2f, r.Center.Y - r.Height * 0.3f, r.Width * 0.4f, r.Height * 0.6f);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, 8), Color.White, ArtSizes.IconOutline);
        // The screen is inset 5 at the sides and 7 at the top, which leaves a deeper strip of 13
        // below it.
        canvas.Fill(ArtShapes.RoundRect(body.X + 5, body.Y + 7, body.Width - 10, body.Height - 20, 4), ArtPaint.Solid(Palette.Sky));
        Icons.Heart(canvas, new Vector2(r.Center.X, body.Y + body.Height * 0.42f), body.Width * 0.45f);
    }

    private static void DrawBadge(ArtCanvas canvas, Rect r)
    {
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(r.Center, r.Width / 2), Palette.Coral, ArtSizes.IconOutline);
        ArtText.Write(canvas, "!", r.Center, r.Height * 0.7f, Palette.Coral);
    }

    // Plain: the photograph of the girl's head fills it.
    private static void DrawAvatarFrame(ArtCanvas canvas, Rect r) =>
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(r.Center, r.Width / 2), Palette.PinkLight, ArtSizes.ObjectOutline);

    private static void DrawFlag(ArtCanvas canvas, int wave)
    {
        canvas.Fill(ArtShapes.RoundRect(4, 4, 5, FlagBody.Y - 8, 2), ArtPaint.Solid(Palette.Outline));
        // Moves the control points of the top and bottom edges the same way, so the cloth bends
        // without changing height. A curve only goes part of the way to its control point: the top
        // edge's middle lies at 12.5 in one frame and 4.5 in the other.
        var bend = wave == 0 ? 8 : -8;
        var flag = ArtShapes.Path(p =>
        {
            p.MoveTo(new Vector2(9, 8));
            p.QuadTo(new Vector2(30, 8 + bend), new Vector2(54, 10));
            p.LineTo(new Vector2(54, 40));
            p.QuadTo(new Vector2(30, 40 + bend), new Vector2(9, 38));
            p.Close();
        });
        ArtStyle.StandingShape(canvas, flag, wave == 0 ? Palette.Pink : Palette.Coral, ArtSizes.IconOutline);
    }
}
