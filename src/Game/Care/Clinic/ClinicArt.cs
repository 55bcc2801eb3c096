/*
 * Holds the resource paths of the clinic's pictures, the sizes they are drawn at and the code that
 * draws them. Register ties a path to a delegate that makes its sprite, so it has to run before
 * anything loads these paths. The delegates lead to the private Draw methods here, or to shared
 * art such as ClinicToolArt, ClinicXrayArt and Panel. The two face overlays take another way:
 * public methods return them as textures, and Register does not touch them.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character.Media;

namespace Game.Care.Clinic;

// The clinic drawn in code: a calm mint room with a cross sign and a cabinet, the tray cells, tool icons and
// figures, the spots on the patient, the hints, the heartbeat display, the bone game and the talk panel; and her two
// overlays, a fever flush and a bump, laid out in her face's texture space.
public static class ClinicArt
{
    public const string Prefix = "Clinic/";
    public const string Room = Prefix + "Room";
    public const string Cell = Prefix + "Cell";
    public const string Tray = Prefix + "Tray";
    public const string Done = Prefix + "Done";
    public const string ArrowUp = Prefix + "ArrowUp";
    public const string ArrowDown = Prefix + "ArrowDown";
    public const string Shield = Prefix + "Shield";
    public const string Scratch = Prefix + "Scratch";
    public const string Mud = Prefix + "Mud";
    public const string Ring = Prefix + "Ring";
    public const string RedRing = Prefix + "RedRing";
    public const string Hand = Prefix + "Hand";
    public const string Arrow = Prefix + "Arrow";
    public const string Heart = Prefix + "Heart";
    public const string HeartPanel = Prefix + "HeartPanel";
    public const string Wave = Prefix + "Wave";
    public const string Column = Prefix + "Column";
    public const string Contents = Prefix + "Contents";
    public const string Plunger = Prefix + "Plunger";
    public const string ThermometerBulb = Prefix + "ThermometerBulb";
    public const string Lamp = Prefix + "Lamp";
    public const string XrayFrame = Prefix + "XrayFrame";
    public const string BonePanel = Prefix + "BonePanel";
    public const string BoneGray = Prefix + "BoneGray";
    public const string Close = Prefix + "Close";
    public const string Menu = Prefix + "Menu";
    public const string Popup = Prefix + "Popup";
    public const string BarBack = Prefix + "BarBack";
    public const string BarFill = Prefix + "BarFill";
    public const string Next = Prefix + "Next";
    public const string MapButton = Prefix + "Map";
    public const string Bubble = Prefix + "Bubble";
    public const string Talk = Prefix + "Talk";
    public const string Nurse = Prefix + "Nurse";
    public const string NurseHappy = Prefix + "NurseHappy";
    public const string CupProp = Prefix + "Cup";
    public const string PillProp = Prefix + "Pill";
    public const string IceBagProp = Prefix + "IceBagProp";
    public const string Towel = Prefix + "Towel";
    public const string Star = Prefix + "Star";
    public const string Snow = Prefix + "Snow";
    public const string HeartParticle = Prefix + "HeartParticle";
    /// <summary>
    /// This name and Bump get no sprite in Register; they are passed as names to the textures that
    /// FeverTexture and BumpTexture build.
    /// </summary>
    public const string Fever = Prefix + "Fever";
    public const string Bump = Prefix + "HeadBump";

    /// <summary>
    /// Makes the 1400 pixel wide room 5.4 units wide and its 800 pixels about 3.09 units tall. The
    /// 1400 repeats RoomBody.X, so change both together or the room changes size in the scene.
    /// </summary>
    public const float RoomPixelsPerUnit = 1400 / 5.4f;
    /// <summary>
    /// The scale for the marks on the patient: the 64 by 40 scratch comes out about 0.49 by 0.31
    /// units, the 60 by 48 mud about 0.46 by 0.37.
    /// </summary>
    public const float SpotPixelsPerUnit = 130;
    public static readonly Vector2 RoomBody = new(1400, 800);
    /// <summary>
    /// Where a body goes through ShadowedSprite.Make, as here, the finished sprite is larger: 112
    /// plus ShadowRoom on both sides. RoomBody, IconBody, FigureBody and XrayFrameBody go straight
    /// to ArtKit.Sprite and are the whole sprite size.
    /// </summary>
    public static readonly Vector2 CellBody = new(112, 112);
    public static readonly Vector2 IconBody = new(92, 92);
    /// <summary>
    /// Shared by the tool figures and by the separate plunger and thermometer bulb sprites, so the
    /// parts keep the same coordinates as the figure they belong to.
    /// </summary>
    public static readonly Vector2 FigureBody = new(180, 180);
    public static readonly Vector2 ButtonBody = new(150, 64);
    public static readonly Vector2 XrayFrameBody = new(194, 240);
    public static readonly Vector2 TrayBody = new(150, 560);
    public static readonly Vector2 HeartPanelBody = new(300, 150);
    public static readonly Vector2 BonePanelBody = new(660, 440);
    public static readonly Vector2 PopupBody = new(560, 380);
    public static readonly Vector2 TalkBody = new(760, 130);

    /// <summary>
    /// Lerp runs towards white, so 0.78 leaves 22% of the mint; the stripe's 0.7 leaves 30% and
    /// shows slightly stronger on the wall.
    /// </summary>
    private static readonly Color Wall = Color.Lerp(Palette.Mint, Color.White, 0.78f);
    private static readonly Color WallStripe = Color.Lerp(Palette.Mint, Color.White, 0.7f);
    private static readonly Color Floor = Color.Lerp(Palette.Sky, Color.White, 0.45f);
    private static readonly Color Mudd = Color.FromHex("#B98A63");

    /// <summary>
    /// The enum member's name becomes the end of the path, as in Clinic/Icon/Injector, so renaming
    /// a member renames its resource. Register builds its keys through this method and Figure,
    /// which keeps both sides in step.
    /// </summary>
    public static string Icon(GameClinicItemId id) => Prefix + "Icon/" + id;

    public static string Figure(GameClinicItemId id) => Prefix + "Figure/" + id;

    public static void Register()
    {
        ResourceLibrary.Register(Room, () => ArtKit.Sprite((int)RoomBody.X, (int)RoomBody.Y, DrawRoom, null, RoomPixelsPerUnit));
        ResourceLibrary.Register(Cell, () => ShadowedSprite.Make(CellBody, ItemCell.Draw));
        ResourceLibrary.Register(Tray, () => ShadowedSprite.Make(TrayBody, (c, r) => Panel.Draw(c, r, Color.Lerp(Palette.Lavender, Color.White, 0.45f))));
        ResourceLibrary.Register(Done, () => ArtKit.Sprite(44, 44, c => DrawCheck(c, new Rect(2, 2, 40, 40))));
        ResourceLibrary.Register(ArrowUp, () => ShadowedSprite.Make(new Vector2(72, 56), (c, r) => DrawArrow(c, r, up: true)));
        ResourceLibrary.Register(ArrowDown, () => ShadowedSprite.Make(new Vector2(72, 56), (c, r) => DrawArrow(c, r, up: false)));
        // Cleared to full transparency, so the sprite shows nothing at whatever size it is
        // stretched to.
        ResourceLibrary.Register(Shield, () => ArtKit.Sprite(4, 4, c => c.Clear(Color.Clear)));
        ResourceLibrary.Register(Scratch, () => ArtKit.Sprite(64, 40, DrawScratch, null, SpotPixelsPerUnit));
        ResourceLibrary.Register(Mud, () => ArtKit.Sprite(60, 48, DrawMud, null, SpotPixelsPerUnit));
        ResourceLibrary.Register(Ring, () => ArtKit.Sprite(110, 110, c => HintHand.Ring(c, new Rect(0, 0, 110, 110))));
        // A stroke of 6 on radius 28 reaches 31 from the centre at 35, which leaves 4 clear pixels
        // before the sprite's edge.
        ResourceLibrary.Register(RedRing, () => ArtKit.Sprite(70, 70, c => c.Stroke(ArtShapes.Circle(new Vector2(35, 35), 28), ArtPaint.Solid(Palette.Coral), 6)));
        // The pivot is the middle of the top edge, not the centre, so placing or turning the hand
        // works from its top.
        ResourceLibrary.Register(Hand, () => ArtKit.Sprite((int)HintHand.Body.X, (int)HintHand.Body.Y, c => HintHand.Draw(c, new Rect(0, 0, HintHand.Body.X, HintHand.Body.Y)), new Vector2(0.5f, 1)));
        ResourceLibrary.Register(Arrow, () => ShadowedSprite.Make(new Vector2(70, 44), DrawHintArrow));
        ResourceLibrary.Register(Heart, () => ArtKit.Sprite(52, 48, c => Icons.Heart(c, new Vector2(26, 24), 40)));
        ResourceLibrary.Register(HeartPanel, () => ShadowedSprite.Make(HeartPanelBody, (c, r) => Panel.Draw(c, r, Color.White)));
        ResourceLibrary.Register(Wave, () => ArtKit.Sprite(260, 60, DrawWave));
        // The radius of 6 is half the height of 12, which makes both ends fully round.
        ResourceLibrary.Register(Column, () => ArtKit.Sprite(100, 12, c => c.Fill(ArtShapes.RoundRect(0, 0, 100, 12, 6), ArtPaint.Solid(ClinicToolArt.Mercury))));
        ResourceLibrary.Register(Contents, () => ArtKit.Sprite(90, 32, c => c.Fill(ArtShapes.RoundRect(0, 0, 90, 32, 5), ArtPaint.Solid(ClinicToolArt.Liquid))));
        // Drawn in the full figure rectangle rather than cropped: laid over the syringe at the
        // same size and centre, the plunger falls where DrawFigure left it out. The bulb on the
        // next line works the same way for the thermometer.
        ResourceLibrary.Register(Plunger, () => ArtKit.Sprite((int)FigureBody.X, (int)FigureBody.Y, c => ClinicToolArt.Plunger(c, new Rect(0, 0, FigureBody.X, FigureBody.Y))));
        ResourceLibrary.Register(ThermometerBulb, () => ArtKit.Sprite((int)FigureBody.X, (int)FigureBody.Y, c => ClinicToolArt.Bulb(c, new Rect(0, 0, FigureBody.X, FigureBody.Y))));
        ResourceLibrary.Register(XrayFrame, () => ArtKit.Sprite((int)XrayFrameBody.X, (int)XrayFrameBody.Y, DrawXrayFrame));
        // The centre sits one pixel above the middle: the circle spans 3 to 25 of 30, leaving 5
        // pixels below for the shadow and 3 above.
        ResourceLibrary.Register(Lamp, () => ArtKit.Sprite(30, 30, c => ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(15, 14), 11), Color.White, ArtSizes.IconOutline)));
        ResourceLibrary.Register(BonePanel, () => ShadowedSprite.Make(BonePanelBody, (c, r) => Panel.Draw(c, r, Palette.Lavender)));
        ResourceLibrary.Register(BoneGray, () => ClinicXrayArt.Whole(Color.FromHex("#B7B0D6")));
        for (var i = 0; i < ClinicXrayArt.Pieces; i++)
        {
            // A for loop has one variable that all its lambdas share. Without this copy, a
            // delegate run after the loop would see i equal to Pieces instead of its own index.
            var piece = i;
            ResourceLibrary.Register(PiecePath(piece), () => ClinicXrayArt.Piece(piece));
        }
        ResourceLibrary.Register(Close, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.Register(Menu, () => ShadowedSprite.Make(new Vector2(84, 84), DrawClipboard));
        ResourceLibrary.Register(Popup, () => ShadowedSprite.Make(PopupBody, (c, r) => Panel.Draw(c, r, Palette.Lavender)));
        // The white body is 414 by 30 and the fill registered next is 404 by 22, so a centred full
        // bar leaves 5 pixels at each end and 4 above and below. Resize the two together.
        ResourceLibrary.Register(BarBack, () => ArtKit.Sprite(420, 36, c => ArtStyle.StandingShape(c, ArtShapes.RoundRect(3, 3, 414, 30, 15), Color.White, ArtSizes.IconOutline)));
        ResourceLibrary.Register(BarFill, () => ArtKit.Sprite(404, 22, c => c.Fill(ArtShapes.RoundRect(0, 0, 404, 22, 11), ArtStyle.GradientFill(Palette.Mint, new Rect(0, 0, 404, 22)))));
        ResourceLibrary.Register(Next, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "Next")));
        ResourceLibrary.Register(MapButton, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Lavender, "Map")));
        ResourceLibrary.Register(Bubble, () => ShadowedSprite.Make(new Vector2(110, 96), DrawBubble));
        ResourceLibrary.Register(Talk, () => ShadowedSprite.Make(TalkBody, (c, r) => Panel.Draw(c, r, Color.White)));
        ResourceLibrary.Register(Nurse, () => ArtKit.Sprite(120, 120, c => DrawNurse(c, false)));
        ResourceLibrary.Register(NurseHappy, () => ArtKit.Sprite(120, 120, c => DrawNurse(c, true)));
        // The cup is inset by 4 pixels on every side, 62 + 8 = 70 and 82 + 8 = 90, so what is
        // drawn at its edge has room; the pill below has 3.
        ResourceLibrary.Register(CupProp, () => ArtKit.Sprite(70, 90, c => ClinicToolArt.Cup(c, new Rect(4, 4, 62, 82))));
        ResourceLibrary.Register(PillProp, () => ArtKit.Sprite(50, 28, c => ClinicToolArt.Pill(c, new Rect(3, 3, 44, 22))));
        ResourceLibrary.Register(IceBagProp, () => ArtKit.Sprite(130, 110, c => ClinicToolArt.IceBag(c, new Rect(0, 0, 130, 110))));
        ResourceLibrary.Register(Towel, () => ArtKit.Sprite(110, 70, DrawTowel));
        ResourceLibrary.Register(Star, () => ArtKit.Sprite(40, 40, c => Icons.Star(c, new Vector2(20, 20), 34)));
        ResourceLibrary.Register(Snow, () => ArtKit.Sprite(44, 44, c => Icons.Snowflake(c, new Vector2(22, 22), 42, 1.5f)));
        ResourceLibrary.Register(HeartParticle, () => ArtKit.Sprite(36, 34, c => Icons.Heart(c, new Vector2(18, 17), 28, 2)));
        // A tool gets two sprites: the icon goes straight to ClinicToolArt.Draw, while the larger
        // figure goes through DrawFigure, which can leave parts out.
        foreach (var id in ClinicScene.Tools)
        {
            var tool = id;
            ResourceLibrary.Register(Icon(tool), () => ArtKit.Sprite((int)IconBody.X, (int)IconBody.Y, c => ClinicToolArt.Draw(c, new Rect(0, 0, IconBody.X, IconBody.Y), tool)));
            ResourceLibrary.Register(Figure(tool), () => ArtKit.Sprite((int)FigureBody.X, (int)FigureBody.Y, c => DrawFigure(c, tool)));
        }
    }

    /// <summary>
    /// The index is not checked here. Register covers 0 up to ClinicXrayArt.Pieces - 1, and a path
    /// built from another number has no sprite registered by this class.
    /// </summary>
    public static string PiecePath(int index) => Prefix + "BonePiece" + index;

    // The figure the finger carries: the syringe and the thermometer leave their moving parts to children.
    private static void DrawFigure(ArtCanvas c, GameClinicItemId id)
    {
        var r = new Rect(0, 0, FigureBody.X, FigureBody.Y);
        switch (id)
        {
            case GameClinicItemId.Injector: ClinicToolArt.Syringe(c, r, withPlunger: false); break;
            case GameClinicItemId.Termomete: ClinicToolArt.Thermometer(c, r, withBulb: false); break;
            // The x-ray tool leaves out its window as well; the icon, drawn through the default
            // route, does not pass this flag.
            case GameClinicItemId.Perspective: ClinicToolArt.Xray(c, r, withWindow: false); break;
            default: ClinicToolArt.Draw(c, r, id); break;
        }
    }

    /// <summary>The fever flush the syringe cures: rosy cheeks and a warm brow, in the face's texture space.</summary>
    public static Texture32 FeverTexture() => MakeupMasks.Texture(Fever, FacePaintLayout.FaceTextureSize, FacePaintLayout.FaceTextureSize, c =>
    {
        // Enter has to come before the fills: the positions and radii below are small fractions in
        // the face's own space, not texture pixels.
        FacePaintLayout.Enter(c, FacePaintLayout.FaceArea);
        foreach (var side in FacePaintLayout.Sides)
        {
            // Only X is multiplied by the side, so values of opposite sign give mirrored cheeks at
            // the same height.
            var cheek = FacePaintLayout.Cheek * new Vector2(side, 1);
            // The gradient reaches zero alpha at 0.17, the circle's own radius, so the blush ends
            // without a visible rim. Change both numbers together.
            c.Fill(ArtShapes.Circle(cheek, 0.17f), ArtPaint.Radial(cheek, 0.17f, Palette.Coral.WithAlpha(0.75f), Palette.Coral.WithAlpha(0)));
        }
        // The gradient is round with the ellipse's longer radius, 0.34, so it fades out completely
        // towards the two sides, while the shorter radius of 0.12 keeps the flush to a low band
        // across the brow.
        c.Fill(ArtShapes.Ellipse(FacePaintLayout.Forehead, 0.34f, 0.12f), ArtPaint.Radial(FacePaintLayout.Forehead, 0.34f, Palette.Coral.WithAlpha(0.4f), Palette.Coral.WithAlpha(0)));
        var drop = FacePaintLayout.Forehead + new Vector2(0.28f, -0.02f);
        // A sweat drop from two mirrored curves: they meet in a narrow point at +0.07 and a blunt
        // end at -0.03, with the control points 0.045 to either side giving the width.
        c.Fill(ArtShapes.Path(p => p.MoveTo(drop + new Vector2(0, 0.07f)).QuadTo(drop + new Vector2(0.045f, -0.01f), drop + new Vector2(0, -0.03f)).QuadTo(drop + new Vector2(-0.045f, -0.01f), drop + new Vector2(0, 0.07f)).Close()), ArtPaint.Solid(ClinicToolArt.Liquid));
    }, TextureFormat.Rgba32);

    /// <summary>The bump the ice bag cools: a red swelling on her forehead.</summary>
    public static Texture32 BumpTexture() => MakeupMasks.Texture(Bump, FacePaintLayout.FaceTextureSize, FacePaintLayout.FaceTextureSize, c =>
    {
        FacePaintLayout.Enter(c, FacePaintLayout.FaceArea);
        var at = FacePaintLayout.Forehead + new Vector2(-0.14f, 0.02f);
        // Three layers from the bottom up: a glow that fades out at its own radius, a solid core,
        // then a highlight. The highlight's centre is about 0.028 from the core's and its radius
        // is 0.018, so it ends at 0.046, inside the core's 0.055.
        c.Fill(ArtShapes.Circle(at, 0.13f), ArtPaint.Radial(at, 0.13f, Palette.Coral, Palette.Coral.WithAlpha(0)));
        c.Fill(ArtShapes.Circle(at, 0.055f), ArtPaint.Solid(Color.FromHex("#FF6F7F")));
        c.Fill(ArtShapes.Circle(at + new Vector2(-0.02f, 0.02f), 0.018f), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
    }, TextureFormat.Rgba32);

    // A mint clinic wall with a window and a cross sign, a white cabinet and a pale blue floor.
    private static void DrawRoom(ArtCanvas c)
    {
        var (w, h) = (RoomBody.X, RoomBody.Y);
        c.Clear(Wall);
        // Stripes 45 wide every 90 give 16 of them, the last from 1350 to 1395. They stop at 576,
        // which is 0.72 of the height and the line where the floor begins.
        for (var x = 0f; x < w; x += 90) c.Fill(ArtShapes.Rect(x, 0, 45, h * 0.72f), ArtPaint.Solid(WallStripe));
        c.Fill(ArtShapes.Rect(0, h * 0.72f, w, h * 0.28f), ArtPaint.Solid(Floor));
        // The skirting runs from 566 to 580 and covers the seam at 576, so it must be drawn after
        // both the wall and the floor.
        c.Fill(ArtShapes.Rect(0, h * 0.72f - 10, w, 14), ArtPaint.Solid(Color.White));
        var window = new Rect(w * 0.07f, h * 0.12f, w * 0.22f, h * 0.34f);
        // The frame is a white shape 12 pixels larger on every side, laid down first; the glass
        // and then the middle bar go on top of it.
        c.Fill(ArtShapes.RoundRect(window.X - 12, window.Y - 12, window.Width + 24, window.Height + 24, 20), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.RoundRect(window.X, window.Y, window.Width, window.Height, 12), ArtPaint.Linear(new Vector2(0, window.Y), new Vector2(0, window.YMax), Palette.Sky, Color.White));
        c.Fill(ArtShapes.Rect(window.Center.X - 5, window.Y, 10, window.Height), ArtPaint.Solid(Color.White));
        var sign = new Vector2(w * 0.5f, h * 0.16f);
        c.Fill(ArtShapes.Circle(sign, 58), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.RoundRect(sign.X - 14, sign.Y - 40, 28, 80, 6), ArtPaint.Solid(Palette.Coral.WithAlpha(0.8f)));
        c.Fill(ArtShapes.RoundRect(sign.X - 40, sign.Y - 14, 80, 28, 6), ArtPaint.Solid(Palette.Coral.WithAlpha(0.8f)));
        // 0.3 + 0.42 = 0.72, so the cabinet's foot lands on the floor line at 576. If one of these
        // fractions changes, the cabinet floats or sinks.
        var cabinet = new Rect(w * 0.7f, h * 0.3f, w * 0.18f, h * 0.42f);
        c.Fill(ArtShapes.RoundRect(cabinet.X, cabinet.Y, cabinet.Width, cabinet.Height, 16), ArtPaint.Solid(Color.White));
        // Two shelves at one and two thirds of the height: 240 + 112 = 352 and 240 + 224 = 464.
        for (var i = 1; i < 3; i++) c.Fill(ArtShapes.Rect(cabinet.X + 12, cabinet.Y + cabinet.Height * i / 3, cabinet.Width - 24, 6), ArtPaint.Solid(Palette.Sky));
        c.Fill(ArtShapes.Circle(new Vector2(cabinet.X + 40, cabinet.Y + 40), 16), ArtPaint.Solid(Palette.PinkLight));
        c.Fill(ArtShapes.RoundRect(cabinet.X + 80, cabinet.Y + 30, 40, 22, 11), ArtPaint.Solid(Palette.Sun.WithAlpha(0.7f)));
    }

    // The machine round its window: a lavender frame with a handle below; the window itself is the picture laid over it.
    private static void DrawXrayFrame(ArtCanvas c)
    {
        // The handle starts at 186 and the body drawn next ends at 190, so the body hides the
        // handle's top edge and the two look joined. Swapping the lines would put the handle's
        // outline over the frame.
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(77, 186, 40, 44, 8), Palette.LavenderDeep, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(4, 4, 186, 186, 24), Palette.Lavender, ArtSizes.ObjectOutline);
        // The film is inset by 14 on every side of the body, from 18 to 176 within 4 to 190.
        c.Fill(ArtShapes.RoundRect(18, 18, 158, 158, 8), ArtPaint.Solid(ClinicXrayArt.Film));
    }

    private static void DrawCheck(ArtCanvas c, Rect r)
    {
        ArtStyle.StandingShape(c, ArtShapes.Circle(r.Center, r.Width / 2 - 2), Palette.Mint, ArtSizes.IconOutline);
        // The tick's points are fractions of the rectangle, so it scales with the badge, though
        // its stroke of 5 does not. For the 40 pixel rectangle at 2, 2 they are (13.2, 22.8),
        // (19.6, 29.2) and (31.6, 15.6).
        var tick = ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + r.Width * 0.28f, r.Y + r.Height * 0.52f)).LineTo(new Vector2(r.X + r.Width * 0.44f, r.Y + r.Height * 0.68f)).LineTo(new Vector2(r.X + r.Width * 0.74f, r.Y + r.Height * 0.34f)));
        c.Stroke(tick, ArtPaint.Solid(Color.White), 5);
    }

    private static void DrawArrow(ArtCanvas c, Rect r, bool up)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(r.X + 2, r.Y + 2, r.Width - 4, r.Height - 4, (r.Height - 4) / 2), Palette.Sun, ArtSizes.ObjectOutline);
        // Y grows downwards on the canvas, so -1 points up: the tip lies at y - 12 and the base at
        // y + 8. With 1 the triangle is flipped.
        var (x, y, s) = (r.Center.X, r.Center.Y, up ? -1 : 1);
        c.Fill(ArtShapes.Polygon(new Vector2(x, y + s * 12), new Vector2(x - 16, y - s * 8), new Vector2(x + 16, y - s * 8)), ArtPaint.Solid(Color.White));
    }

    private static void DrawScratch(ArtCanvas c)
    {
        // The strokes start close together and fan out: the first climbs from 30 to 10, the second
        // from 26 to 16, and the last has all its points at 22 and is level.
        for (var i = 0; i < 3; i++)
            c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(8 + i * 6, 30 - i * 4)).QuadTo(new Vector2(32, 14 + i * 4), new Vector2(56 - i * 2, 10 + i * 6))), ArtPaint.Solid(Palette.Coral), 4.5f);
    }

    private static void DrawMud(ArtCanvas c)
    {
        // One large blot with two small ones over its edge. Together they span 5 to 56 across and
        // 6 to 41 down, inside the 60 by 48 sprite.
        c.Fill(ArtShapes.Ellipse(new Vector2(30, 24), 24, 16), ArtPaint.Solid(Mudd.WithAlpha(0.85f)));
        c.Fill(ArtShapes.Circle(new Vector2(12, 34), 7), ArtPaint.Solid(Mudd.WithAlpha(0.85f)));
        c.Fill(ArtShapes.Circle(new Vector2(50, 12), 6), ArtPaint.Solid(Mudd.WithAlpha(0.85f)));
    }

    private static void DrawHintArrow(ArtCanvas c, Rect r)
    {
        var y = r.Center.Y;
        // An arrow pointing right: a shaft 16 high and a head 36 high that takes the last 26
        // pixels. The rectangle must be wider than 28, or the shaft's start passes the head's
        // base, and at least 36 high to hold the head.
        var shape = ArtShapes.Polygon(new Vector2(r.X + 2, y - 8), new Vector2(r.XMax - 26, y - 8), new Vector2(r.XMax - 26, y - 18), new Vector2(r.XMax - 2, y),
            new Vector2(r.XMax - 26, y + 18), new Vector2(r.XMax - 26, y + 8), new Vector2(r.X + 2, y + 8));
        ArtStyle.StandingShape(c, shape, Palette.Sun, ArtSizes.IconOutline);
    }

    private static void DrawWave(ArtCanvas c)
    {
        // The trace starts and ends at height 30, so copies set side by side meet without a step.
        var line = ArtShapes.Path(p => p.MoveTo(new Vector2(0, 30)).LineTo(new Vector2(70, 30)).LineTo(new Vector2(84, 8)).LineTo(new Vector2(100, 54)).LineTo(new Vector2(114, 20))
            .LineTo(new Vector2(124, 30)).LineTo(new Vector2(180, 30)).LineTo(new Vector2(192, 14)).LineTo(new Vector2(204, 42)).LineTo(new Vector2(214, 30)).LineTo(new Vector2(260, 30)));
        c.Stroke(line, ArtPaint.Solid(Palette.Pink), 5);
    }

    private static void DrawClipboard(ArtCanvas c, Rect r)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(r.X + 10, r.Y + 8, r.Width - 20, r.Height - 12, 12), Palette.Sky, ArtSizes.ObjectOutline);
        c.Fill(ArtShapes.RoundRect(r.X + 20, r.Y + 20, r.Width - 40, r.Height - 34, 6), ArtPaint.Solid(Color.White));
        // Drawn after the board so the clip lies over its top edge: the clip covers 2 to 18 and
        // the board starts at 8.
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(r.Center.X - 16, r.Y + 2, 32, 16, 6), Palette.LavenderDeep, ArtSizes.IconOutline);
        for (var i = 0; i < 3; i++)
        {
            // Rows fall at 34, 46 and 58 below the top, within the paper's 20 to 70. A line starts
            // at 36 and is 22 long at width 84, ending 6 short of the paper's right edge.
            var y = r.Y + 34 + i * 12;
            c.Fill(ArtShapes.Circle(new Vector2(r.X + 28, y), 3.5f), ArtPaint.Solid(Palette.Mint));
            c.Fill(ArtShapes.RoundRect(r.X + 36, y - 2.5f, r.Width - 62, 5, 2.5f), ArtPaint.Solid(Palette.Lavender));
        }
    }

    private static void DrawBubble(ArtCanvas c, Rect r)
    {
        // Raised by 8 to make room for the small bubble below. At 110 by 96 the large one spans 8
        // to 72 down and the small one 75 to 93, so the two shapes stay apart.
        var centre = r.Center - new Vector2(0, 8);
        ArtStyle.StandingShape(c, ArtShapes.Ellipse(centre, r.Width / 2 - 4, r.Height / 2 - 16), Color.White, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(r.XMax - 22, r.YMax - 12), 9), Color.White, ArtSizes.IconOutline);
        // The spa: a towel roll with a flower.
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(centre.X - 24, centre.Y - 8, 48, 24, 12), Palette.PinkLight, ArtSizes.IconOutline);
        c.Fill(ArtShapes.Star(centre + new Vector2(0, -16), 5, 5, 11), ArtPaint.Solid(Palette.Sun));
    }

    // The clinic's nurse: a round friendly face with a cap and its cross.
    private static void DrawNurse(ArtCanvas c, bool happy)
    {
        ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(60, 66), 44), Palette.SkinTones[0], ArtSizes.IconOutline);
        // The hair is the band between two curves that share their end points. At the middle it
        // runs from 26 to 45, since a quadratic curve gets halfway to its control point; the cap
        // drawn next covers the upper part.
        c.Fill(ArtShapes.Path(p => p.MoveTo(new Vector2(18, 56)).QuadTo(new Vector2(60, -4), new Vector2(102, 56)).QuadTo(new Vector2(60, 34), new Vector2(18, 56)).Close()), ArtPaint.Solid(Color.FromHex("#8A5A3C")));
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(34, 10, 52, 24, 8), Color.White, ArtSizes.IconOutline);
        // The two bars share the centre (60, 22), which is also the middle of the cap, so move all
        // three together.
        c.Fill(ArtShapes.Rect(57, 14, 6, 16), ArtPaint.Solid(Palette.Coral));
        c.Fill(ArtShapes.Rect(52, 19, 16, 6), ArtPaint.Solid(Palette.Coral));
        foreach (var x in new[] { 44f, 76f })
        {
            // A happy eye is an arc whose control point lies above its ends, so it bows upwards to
            // 64; otherwise the eye is a round dot.
            if (happy) c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(x - 7, 68)).QuadTo(new Vector2(x, 60), new Vector2(x + 7, 68))), ArtPaint.Solid(Palette.Outline), 3);
            else c.Fill(ArtShapes.Circle(new Vector2(x, 66), 5), ArtPaint.Solid(Palette.Outline));
            c.Fill(ArtShapes.Circle(new Vector2(x, 80), 6), ArtPaint.Solid(Palette.PinkLight));
        }
        // The lower control point deepens the smile: the curve's lowest point is 92 when happy and
        // 89 otherwise, from ends at 86.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(50, 86)).QuadTo(new Vector2(60, happy ? 98 : 92), new Vector2(70, 86))), ArtPaint.Solid(Palette.Outline), 3);
    }

    private static void DrawTowel(ArtCanvas c)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(6, 10, 98, 50, 14), Palette.PinkLight, ArtSizes.IconOutline);
        // Stripes start at 20, 50 and 80 and stop 2 pixels short of the towel's top and bottom.
        // They are partly clear, so the pink shows through.
        for (var i = 0; i < 3; i++) c.Fill(ArtShapes.Rect(20 + i * 30, 12, 8, 46), ArtPaint.Solid(Color.White.WithAlpha(0.7f)));
    }
}
