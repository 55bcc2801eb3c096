/*
 * Supplies the sprites for the gift cells, the gift icons and the delivery animation, each stored
 * in ResourceLibrary under a string key. Register pairs a key with a factory, and the factory
 * passes a canvas to one of the drawing methods below. Those methods paint in fixed coordinates
 * with y growing downward, and later shapes cover earlier ones, so the order of calls inside a
 * drawing is part of the picture. ContactsGiftTemplates asks for the same sprites through the key
 * constants, Van and Icon.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Phone.Contacts;

// The twenty gifts, each a small drawing of the thing, and the delivery: a little van driving across, a disc and a tick.
public static class ContactsGiftArt
{
    public const string Cell = ContactsArt.Prefix + "gift_cell";
    public const string HeartsTag = ContactsArt.Prefix + "gift_hearts";
    public const string SendButton = ContactsArt.Prefix + "gift_send";
    public const string Green = ContactsArt.Prefix + "delivery_green";
    public const string White = ContactsArt.Prefix + "delivery_white";
    public const string Tick = ContactsArt.Prefix + "delivery_tick";
    /// <summary>
    /// Filled in by Van: frame 3 gives the prefix followed by "delivery_van_3".
    /// </summary>
    public const string VanFormat = ContactsArt.Prefix + "delivery_van_{0}";
    /// <summary>
    /// Register and the delivery template both count to this, so every frame loaded has been
    /// registered. DrawVan's spacing depends on it too: frame 5 ends at x 510 of 520, and a seventh
    /// frame would run to 566, past the canvas.
    /// </summary>
    public const int VanFrames = 6;
    /// <summary>
    /// The gift drawings use absolute numbers centred on 48, so changing this alone resizes the
    /// canvas and not the drawings.
    /// </summary>
    public const int IconSize = 96;
    private const float O = ArtSizes.IconOutline;

    private static readonly Color Brown = Color.FromHex("#A8714E");
    private static readonly Color Grey = Color.FromHex("#C3CEDD");
    /// <summary>
    /// A colour, unlike Green above, which is the key of the delivery disc.
    /// </summary>
    private static readonly Color Green1 = Color.FromHex("#6CC46A");
    private static readonly Color Water = Color.FromHex("#7BC4F0");
    private static readonly Color Dark = Color.FromHex("#5B5470");

    /// <summary>
    /// The invariant culture keeps the key independent of the device's language settings, so
    /// registering and loading agree.
    /// </summary>
    public static string Van(int frame) => string.Format(CultureInfo.InvariantCulture, VanFormat, frame);

    /// <summary>
    /// Registration and the item template both take the key from here, which keeps them in step.
    /// </summary>
    public static string Icon(ContactGiftName gift) => gift.GiftIco();

    public static void Register()
    {
        // ShadowRoom comes off both sides of each axis, so the cell and a margin of that width
        // around it add up to ItemSize.
        ResourceLibrary.Register(Cell, () => ShadowedSprite.Make(ContactsGiftTemplates.ItemSize - new Vector2(2 * ShadowedSprite.ShadowRoom), ItemCell.Draw));
        ResourceLibrary.Register(HeartsTag, () => ShadowedSprite.Make(new Vector2(76, 32), (c, r) =>
        {
            PillButton.Draw(c, r, Palette.PinkLight);
            // The heart is centred 16 from the left edge, which leaves the right part of the pill
            // for the count label that BuildItem lays over it.
            Icons.Heart(c, new Vector2(r.X + 16, r.Center.Y), 22);
        }));
        ResourceLibrary.Register(SendButton, () => ShadowedSprite.Make(new Vector2(120, 44), (c, r) => PillButton.Draw(c, r, Palette.Mint, "Send")));
        ResourceLibrary.Register(Green, () => ArtKit.Sprite(200, 200, c => ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(100), 90), Palette.Mint, ArtSizes.ObjectOutline)));
        // Radius 80 against the green disc's 90, on a canvas of the same size, leaves a green rim
        // 10 wide when the two are stacked.
        ResourceLibrary.Register(White, () => ArtKit.Sprite(200, 200, c => c.Fill(ArtShapes.Circle(new Vector2(100), 80), ArtPaint.Solid(Color.White.WithAlpha(0.6f)))));
        ResourceLibrary.Register(Tick, () => ArtKit.Sprite(200, 200, DrawTick));
        for (var i = 0; i < VanFrames; i++)
        {
            // A for loop has one variable for all its passes, so a factory that captured i and ran
            // after the loop would see 6. The copy gives each factory its own frame.
            var frame = i;
            ResourceLibrary.Register(Van(frame), () => ArtKit.Sprite(520, 220, c => DrawVan(c, frame)));
        }
        foreach (var (gift, draw) in Drawings())
        {
            var paint = draw;
            ResourceLibrary.Register(Icon(gift), () => ArtKit.Sprite(IconSize, IconSize, paint));
        }
    }

    /// <summary>
    /// Register makes icons from these pairs alone, so a new gift needs its drawing listed here to
    /// get one.
    /// </summary>
    private static IEnumerable<(ContactGiftName, Action<ArtCanvas>)> Drawings() =>
    [
        (ContactGiftName.Watch, Watch), (ContactGiftName.Cake, Cake), (ContactGiftName.Chocklate, Chocolate), (ContactGiftName.Rose, Rose),
        (ContactGiftName.Pen, Pen), (ContactGiftName.Books, Books), (ContactGiftName.SportsBracelet, Bracelet), (ContactGiftName.Shoes, Shoes),
        (ContactGiftName.Keyboard, Keyboard), (ContactGiftName.Mobile, Mobile), (ContactGiftName.Perfume, Perfume), (ContactGiftName.Backpack, Backpack),
        (ContactGiftName.Camera, Camera), (ContactGiftName.CDPlayer, CdPlayer), (ContactGiftName.Earphone, Earphones), (ContactGiftName.Speaker, Speaker),
        (ContactGiftName.Drawingbook, DrawingBook), (ContactGiftName.Watercolor, Watercolor), (ContactGiftName.Pottedcactus, Cactus), (ContactGiftName.FishTank, FishTank),
    ];

    /// <summary>
    /// x and y are the top left corner: 36 with width 24 puts the watch strap's middle at 48.
    /// </summary>
    private static void Box(ArtCanvas c, float x, float y, float w, float h, float r, Color fill) =>
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(x, y, w, h, r), fill, O);

    private static void Disc(ArtCanvas c, Vector2 at, float r, Color fill) => ArtStyle.StandingShape(c, ArtShapes.Circle(at, r), fill, O);

    /// <summary>
    /// Has no outline, unlike Disc, so it suits small details inside an outlined shape.
    /// </summary>
    private static void Dot(ArtCanvas c, Vector2 at, float r, Color fill) => c.Fill(ArtShapes.Circle(at, r), ArtPaint.Solid(fill));

    /// <summary>
    /// Strokes the same path twice, wide and dark first, then narrow and coloured, which leaves a
    /// rim of O on each side. In the other order the dark stroke would hide the colour.
    /// </summary>
    private static void Line(ArtCanvas c, Vector2 a, Vector2 b, float width, Color colour)
    {
        var shape = ArtShapes.Path(p => p.MoveTo(a).LineTo(b));
        c.Stroke(shape, ArtPaint.Solid(Palette.Outline), width + 2 * O);
        c.Stroke(shape, ArtPaint.Solid(colour), width);
    }

    private static void Watch(ArtCanvas c)
    {
        // The strap runs from 8 to 88 and the face, drawn over it, from 22 to 74, so the strap
        // shows above and below.
        Box(c, 36, 8, 24, 80, 8, Palette.LavenderDeep);
        Disc(c, new Vector2(48), 26, Palette.Sun);
        Dot(c, new Vector2(48), 20, Color.White);
        Line(c, new Vector2(48), new Vector2(48, 34), 2, Palette.Outline);
        Line(c, new Vector2(48), new Vector2(58, 48), 2, Palette.Outline);
    }

    private static void Cake(ArtCanvas c)
    {
        Box(c, 14, 46, 68, 38, 10, Palette.PinkLight);
        // The upper tier ends at 50 and the lower begins at 46, so they overlap by 4 and no gap
        // shows.
        Box(c, 22, 24, 52, 26, 10, Color.White);
        Line(c, new Vector2(48, 22), new Vector2(48, 8), 4, Palette.Sky);
        Dot(c, new Vector2(48, 6), 4, Palette.Sun);
        // The dots fall at x 24, 40, 56 and 72, evenly about the middle.
        for (var i = 0; i < 4; i++) Dot(c, new Vector2(24 + i * 16, 62), 4, Palette.Pink);
    }

    private static void Chocolate(ArtCanvas c)
    {
        ArtStyle.StandingShape(c, ArtShapes.Heart(new Vector2(48, 50), 76, 70), Brown, O);
        ArtStyle.StandingShape(c, ArtShapes.Heart(new Vector2(48, 46), 44, 40), Palette.Pink, O);
    }

    private static void Rose(ArtCanvas c)
    {
        // The stem starts at 44, inside the bloom that reaches down to 56, so the bloom drawn
        // later hides its top end.
        Line(c, new Vector2(48, 44), new Vector2(48, 88), 5, Green1);
        ArtStyle.StandingShape(c, ArtShapes.Ellipse(new Vector2(62, 66), 12, 6), Green1, O);
        Disc(c, new Vector2(48, 32), 24, Palette.Pink);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(36, 30)).QuadTo(new Vector2(48, 14), new Vector2(60, 30)).QuadTo(new Vector2(48, 44), new Vector2(40, 32))),
            ArtPaint.Solid(Palette.Outline), 3);
    }

    private static void Pen(ArtCanvas c)
    {
        Line(c, new Vector2(22, 74), new Vector2(70, 22), 14, Palette.Sky);
        Line(c, new Vector2(22, 74), new Vector2(14, 82), 4, Dark);
        Dot(c, new Vector2(70, 22), 6, Palette.Sun);
    }

    private static void Books(ArtCanvas c)
    {
        // The books meet edge to edge at 58 and 36, so a change to one height means moving its
        // neighbours.
        Box(c, 12, 58, 72, 24, 6, Palette.Coral);
        Box(c, 18, 36, 64, 22, 6, Palette.Sky);
        Box(c, 14, 14, 68, 22, 6, Palette.Mint);
    }

    private static void Bracelet(ArtCanvas c)
    {
        ArtStyle.StandingShape(c, ArtShapes.Ring(new Vector2(48), 24, 38), Palette.Coral, O);
        // The ring's band lies between 10 and 24 at the top, and this box from 8 to 32 covers it
        // there.
        Box(c, 32, 8, 32, 24, 8, Dark);
        Dot(c, new Vector2(48, 20), 6, Palette.Mint);
    }

    private static void Shoes(ArtCanvas c)
    {
        var shoe = ArtShapes.Path(p => p.MoveTo(new Vector2(14, 40)).LineTo(new Vector2(40, 40)).QuadTo(new Vector2(52, 56), new Vector2(80, 60))
            .QuadTo(new Vector2(88, 66), new Vector2(84, 76)).LineTo(new Vector2(14, 76)).Close());
        ArtStyle.StandingShape(c, shoe, Palette.Sky, O);
        Line(c, new Vector2(14, 74), new Vector2(84, 74), 4, Color.White);
        Line(c, new Vector2(30, 46), new Vector2(38, 54), 2, Color.White);
    }

    private static void Keyboard(ArtCanvas c)
    {
        Box(c, 8, 28, 80, 44, 8, Grey);
        // Keys step 12.5 across and 11 down. The last one ends at 85.5 and 64, inside the case
        // that ends at 88 and 72.
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 6; col++)
            c.Fill(ArtShapes.RoundRect(14 + col * 12.5f, 34 + row * 11, 9, 8, 2), ArtPaint.Solid(Color.White));
    }

    private static void Mobile(ArtCanvas c)
    {
        Box(c, 28, 8, 40, 80, 10, Dark);
        c.Fill(ArtShapes.RoundRect(33, 16, 30, 58, 4), ArtPaint.Solid(Palette.Sky));
        Dot(c, new Vector2(48, 81), 3, Color.White);
    }

    private static void Perfume(ArtCanvas c)
    {
        Box(c, 40, 8, 16, 16, 4, Palette.Sun);
        Box(c, 20, 24, 56, 62, 18, Palette.LavenderDeep);
        Dot(c, new Vector2(38, 44), 6, Color.White.WithAlpha(0.7f));
    }

    private static void Backpack(ArtCanvas c)
    {
        // The handle goes first because the body starts at its centre line and covers its lower
        // half.
        Line(c, new Vector2(34, 20), new Vector2(62, 20), 6, Dark);
        Box(c, 18, 20, 60, 68, 18, Palette.Coral);
        Box(c, 28, 52, 40, 28, 8, Palette.PinkLight);
    }

    private static void Camera(ArtCanvas c)
    {
        Box(c, 30, 18, 24, 14, 4, Dark);
        Box(c, 8, 28, 80, 52, 10, Grey);
        Disc(c, new Vector2(48, 54), 18, Dark);
        Dot(c, new Vector2(48, 54), 10, Palette.Sky);
        Dot(c, new Vector2(76, 38), 4, Palette.Coral);
    }

    private static void CdPlayer(ArtCanvas c)
    {
        Disc(c, new Vector2(48), 38, Palette.Sky);
        ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(48), 26), Grey, O);
        Disc(c, new Vector2(48), 8, Color.White);
    }

    private static void Earphones(ArtCanvas c)
    {
        // The band ends at 58, behind the cups that start at 50, so its cut ends are hidden.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(20, 58)).QuadTo(new Vector2(20, 10), new Vector2(48, 12)).QuadTo(new Vector2(76, 10), new Vector2(76, 58))),
            ArtPaint.Solid(Palette.Outline), 10);
        Box(c, 10, 50, 22, 36, 10, Palette.Pink);
        Box(c, 64, 50, 22, 36, 10, Palette.Pink);
    }

    private static void Speaker(ArtCanvas c)
    {
        Box(c, 20, 8, 56, 80, 12, Dark);
        Disc(c, new Vector2(48, 30), 12, Grey);
        Disc(c, new Vector2(48, 62), 18, Grey);
        Dot(c, new Vector2(48, 62), 7, Dark);
    }

    private static void DrawingBook(ArtCanvas c)
    {
        Box(c, 14, 12, 68, 76, 8, Palette.Sun);
        c.Fill(ArtShapes.RoundRect(24, 24, 48, 40, 4), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.Polygon(new Vector2(28, 60), new Vector2(42, 40), new Vector2(54, 60)), ArtPaint.Solid(Green1));
        Dot(c, new Vector2(62, 34), 5, Palette.Coral);
    }

    private static void Watercolor(ArtCanvas c)
    {
        Box(c, 8, 30, 80, 44, 12, Color.White);
        Color[] paints = [Palette.Coral, Palette.Sun, Green1, Palette.Sky, Palette.LavenderDeep];
        // Five paints sit at x 20 to 76. A sixth would land at 90, outside the tray, which ends at
        // 88.
        for (var i = 0; i < paints.Length; i++) Dot(c, new Vector2(20 + i * 14, 52), 6, paints[i]);
        Line(c, new Vector2(60, 20), new Vector2(86, 6), 4, Brown);
    }

    private static void Cactus(ArtCanvas c)
    {
        Box(c, 38, 12, 20, 56, 10, Green1);
        Box(c, 20, 30, 14, 24, 7, Green1);
        Box(c, 62, 24, 14, 24, 7, Green1);
        var pot = ArtShapes.Polygon(new Vector2(24, 62), new Vector2(72, 62), new Vector2(64, 90), new Vector2(32, 90));
        // The pot comes last: its rim at 62 covers the foot of the stem, which reaches 68.
        ArtStyle.StandingShape(c, pot, Palette.Coral, O);
    }

    private static void FishTank(ArtCanvas c)
    {
        Box(c, 8, 20, 80, 64, 12, Water.WithAlpha(0.9f));
        ArtStyle.StandingShape(c, ArtShapes.Ellipse(new Vector2(44, 50), 14, 9), Palette.Sun, O);
        c.Fill(ArtShapes.Polygon(new Vector2(56, 50), new Vector2(68, 42), new Vector2(68, 58)), ArtPaint.Solid(Palette.Sun));
        Dot(c, new Vector2(38, 48), 2, Palette.Outline);
        Dot(c, new Vector2(72, 32), 4, Color.White);
        Dot(c, new Vector2(66, 26), 3, Color.White);
    }

    private static void DrawTick(ArtCanvas c)
    {
        var tick = ArtShapes.Path(p => p.MoveTo(new Vector2(58, 104)).LineTo(new Vector2(88, 134)).LineTo(new Vector2(146, 70)));
        // The widths 30 and 20 leave an outline of 5 on each side. Line can't be used here because
        // the path has a corner.
        c.Stroke(tick, ArtPaint.Solid(Palette.Outline), 30);
        c.Stroke(tick, ArtPaint.Solid(Color.White), 20);
    }

    // The van drives in from the left and out to the right, its wheels turning.
    private static void DrawVan(ArtCanvas c, int frame)
    {
        // Runs from 20 in frame 0 to 300 in frame 5, and the front of the van lies 210 further
        // right.
        var x = 20 + frame * 56f;
        // Odd frames set the body 3 lower while the wheels stay at 160, which makes the van rock
        // on them.
        var bump = frame % 2 == 0 ? 0 : 3;
        Box(c, x, 40 + bump, 150, 110, 16, Palette.Pink);
        Box(c, x + 140, 80 + bump, 70, 70, 14, Palette.PinkLight);
        c.Fill(ArtShapes.RoundRect(x + 158, 92 + bump, 40, 28, 6), ArtPaint.Solid(Palette.Sky));
        ArtStyle.StandingShape(c, ArtShapes.Heart(new Vector2(x + 75, 95 + bump), 50, 46), Color.White, O);
        foreach (var wheel in new[] { x + 40, x + 170 })
        {
            Disc(c, new Vector2(wheel, 160), 22, Dark);
            // An eighth of a turn per frame: frame 2 gives 90 degrees, a spoke pointing straight
            // down. As y grows downward, a growing angle turns clockwise, which fits a van moving
            // right.
            var spoke = frame * 45 * MathF.PI / 180;
            Line(c, new Vector2(wheel, 160), new Vector2(wheel + 12 * MathF.Cos(spoke), 160 + 12 * MathF.Sin(spoke)), 2, Grey);
        }
        // Three speed lines behind the van, at y 70, 96 and 122, each 6 further back than the one
        // above.
        for (var i = 0; i < 3; i++) Line(c, new Vector2(x - 16 - i * 6, 70 + i * 26), new Vector2(x - 4 - i * 6, 70 + i * 26), 3, Color.White);
    }
}
