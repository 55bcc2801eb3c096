/*
 * Registers a drawing delegate with the resource library for each picture path of the photo
 * studio. Register must run before the paths are requested. Round puts an icon on a coloured disc
 * and passes it the canvas, the centre m and a size s; the icon methods express their measures as
 * fractions of s, so one drawing serves discs of different sizes. Y grows downwards on the canvas,
 * so a negative offset lies higher.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Phone.Photo;

// The studio's pictures: the five presets, its round buttons with their icons, the gesture tips and the effects' bits.
public static class PhotoArt
{
    public const string Prefix = "Photo/";
    public const string CameraIcon = Prefix + "Camera", FlipIcon = Prefix + "Flip", GalleryIcon = Prefix + "Gallery", AlbumIcon = Prefix + "Album";
    public const string TakePhotoIcon = Prefix + "TakePhoto", EffectIcon = Prefix + "Effect", HomeIcon = Prefix + "Home";
    public const string OneFingerTip = Prefix + "Tip/OneFinger", TwoFingerTip = Prefix + "Tip/TwoFinger", PinchTip = Prefix + "Tip/Pinch", BgTip = Prefix + "Tip/Bg";
    public const string StarBit = Prefix + "Bit/Star", HeartBit = Prefix + "Bit/Heart", ConfettiBit = Prefix + "Bit/Confetti";

    public static readonly Vector2 ButtonBody = new(96, 96);
    public static readonly Vector2 TakePhotoBody = new(132, 132);
    public static readonly Vector2 TipBody = new(88, 88);
    public const int BitSize = 40;

    /// <summary>
    /// Both registration and lookup should build the path here, so that the number is formatted
    /// alike in every culture.
    /// </summary>
    public static string Preset(int number) => string.Format(CultureInfo.InvariantCulture, PhotoSceneManager.PresetFormat, number);

    public static void Register()
    {
        for (var i = 1; i <= PhotoSceneManager.PresetCount; i++)
        {
            // A delegate captures the variable, not its value. Without this copy, all presets
            // would see the loop's final number, PresetCount + 1.
            var number = i;
            ResourceLibrary.Register(Preset(number), () => ArtKit.Texture(PhotoBackdropArt.Width, PhotoBackdropArt.Height, c => PhotoBackdropArt.Draw(c, number)));
        }
        Round(CameraIcon, ButtonBody, Palette.Sky, Camera);
        Round(FlipIcon, ButtonBody, Palette.Sky, Flip);
        Round(GalleryIcon, ButtonBody, Palette.Mint, Picture);
        Round(AlbumIcon, ButtonBody, Palette.Mint, Pictures);
        Round(TakePhotoIcon, TakePhotoBody, Palette.Pink, Camera);
        Round(EffectIcon, ButtonBody, Palette.Sun, Sparkles);
        Round(HomeIcon, ButtonBody, Palette.Lavender, House);
        Round(OneFingerTip, TipBody, Palette.Lavender, (c, m, s) => Hand(c, m, s, 1));
        Round(TwoFingerTip, TipBody, Palette.Lavender, (c, m, s) => Hand(c, m, s, 2));
        Round(PinchTip, TipBody, Palette.Lavender, Pinch);
        Round(BgTip, TipBody, Palette.Lavender, Swipe);
        ResourceLibrary.Register(StarBit, () => ArtKit.Sprite(BitSize, BitSize, c => Icons.Star(c, new Vector2(BitSize / 2f), BitSize - 4)));
        ResourceLibrary.Register(HeartBit, () => ArtKit.Sprite(BitSize, BitSize, c => Icons.Heart(c, new Vector2(BitSize / 2f), BitSize - 4)));
        // The strip spans 10 to 30 across and 4 to 36 down, which centres it in the 40 by 40
        // square.
        ResourceLibrary.Register(ConfettiBit, () => ArtKit.Sprite(BitSize, BitSize, c => c.Fill(ArtShapes.RoundRect(10, 4, 20, 32, 5), ArtPaint.Solid(Color.White))));
    }

    private static void Round(string path, Vector2 body, Color fill, Action<ArtCanvas, Vector2, float> icon) =>
        ResourceLibrary.Register(path, () => ShadowedSprite.Make(body, (c, r) =>
        {
            // Half of the outline lies outside the circle's edge, so its width is taken off before
            // halving to keep the stroke within the rectangle.
            var radius = (MathF.Min(r.Width, r.Height) - ArtSizes.ObjectOutline) / 2;
            ArtStyle.StandingShape(c, ArtShapes.Circle(r.Center, radius), fill, ArtSizes.ObjectOutline);
            // The icon's size is 1.1 radii, a little over half the disc's diameter: a radius of 40
            // gives 44.
            icon(c, r.Center, radius * 1.1f);
        }));

    private static void Camera(ArtCanvas c, Vector2 m, float s)
    {
        var body = new Rect(m.X - s * 0.5f, m.Y - s * 0.3f, s, s * 0.66f);
        // The viewfinder bump is drawn first, so the body covers its lower edge.
        c.Fill(ArtShapes.RoundRect(m.X - s * 0.2f, body.Y - s * 0.14f, s * 0.36f, s * 0.2f, s * 0.06f), ArtPaint.Solid(Palette.Outline));
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, s * 0.12f), Color.White, ArtSizes.IconOutline);
        // The body reaches from 0.3 s above the centre to 0.36 s below it, so its middle, where
        // the lens belongs, is 0.03 s lower than m.
        var lens = m + new Vector2(0, s * 0.03f);
        c.Fill(ArtShapes.Circle(lens, s * 0.22f), ArtPaint.Solid(Palette.Outline));
        c.Fill(ArtShapes.Circle(lens, s * 0.15f), ArtPaint.Solid(Palette.Sky));
        c.Fill(ArtShapes.Circle(lens + new Vector2(-s * 0.05f, -s * 0.05f), s * 0.05f), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.Circle(new Vector2(body.XMax - s * 0.13f, body.Y + s * 0.12f), s * 0.05f), ArtPaint.Solid(Palette.Coral));
    }

    private static void Flip(ArtCanvas c, Vector2 m, float s)
    {
        var radius = s * 0.34f;
        // Two arcs of 140 degrees, 200 to 340 and 20 to 160, leave gaps of 40 degrees for the
        // arrowheads. MoveTo goes to the second arc's start, so no line joins the two.
        var ring = ArtShapes.Path(p => p.ArcTo(Rect.FromCenter(m, new Vector2(radius * 2)), 200, 140).MoveTo(m + Polar(20, radius)).ArcTo(Rect.FromCenter(m, new Vector2(radius * 2)), 20, 140));
        // The dark stroke is wider by two outline widths, which leaves one showing on either side
        // of the white stroke.
        c.Stroke(ring, ArtPaint.Solid(Palette.Outline), s * 0.16f + ArtSizes.IconOutline * 2);
        c.Stroke(ring, ArtPaint.Solid(Color.White), s * 0.16f);
        foreach (var angle in new[] { 340f, 160f })
        {
            var tip = m + Polar(angle, radius);
            // The arrowheads sit where the arcs end, and 90 degrees further is the tangent in the
            // direction of the sweep, so both point the same way round.
            var along = Polar(angle + 90, 1);
            var side = Polar(angle, 1);
            var head = ArtShapes.Polygon(tip + along * s * 0.16f, tip + side * s * 0.14f, tip - side * s * 0.14f);
            ArtStyle.StandingShape(c, head, Color.White, ArtSizes.IconOutline);
        }
    }

    private static void Picture(ArtCanvas c, Vector2 m, float s)
    {
        var frame = new Rect(m.X - s * 0.42f, m.Y - s * 0.32f, s * 0.84f, s * 0.64f);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(frame.X, frame.Y, frame.Width, frame.Height, s * 0.08f), Color.White, ArtSizes.IconOutline);
        c.Fill(ArtShapes.Polygon(new(frame.X + s * 0.08f, frame.YMax - s * 0.08f), new(m.X - s * 0.1f, m.Y - s * 0.08f), new(m.X + s * 0.08f, frame.YMax - s * 0.08f)), ArtPaint.Solid(Palette.Mint));
        // The right hill overlaps the left one from -0.02 s to 0.08 s; being drawn later and
        // darker, it stands in front.
        c.Fill(ArtShapes.Polygon(new(m.X - s * 0.02f, frame.YMax - s * 0.08f), new(m.X + s * 0.16f, m.Y + s * 0.02f), new(frame.XMax - s * 0.08f, frame.YMax - s * 0.08f)), ArtPaint.Solid(Shades.Darken(Palette.Mint, 0.15f)));
        c.Fill(ArtShapes.Circle(new Vector2(frame.XMax - s * 0.2f, frame.Y + s * 0.18f), s * 0.08f), ArtPaint.Solid(Palette.Sun));
    }

    private static void Pictures(ArtCanvas c, Vector2 m, float s)
    {
        c.Save();
        // Moving to m, rotating and moving back turns the rear picture about the icon's centre
        // instead of the canvas corner. Restore then ends the tilt, so the front picture is
        // upright.
        c.Translate(m.X, m.Y);
        c.Rotate(-12);
        c.Translate(-m.X, -m.Y);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(m.X - s * 0.4f, m.Y - s * 0.36f, s * 0.76f, s * 0.58f, s * 0.08f), Palette.PinkLight, ArtSizes.IconOutline);
        c.Restore();
        Picture(c, m + new Vector2(s * 0.06f, s * 0.06f), s * 0.9f);
    }

    private static void Sparkles(ArtCanvas c, Vector2 m, float s)
    {
        ArtStyle.StandingShape(c, ArtShapes.Star(m + new Vector2(-s * 0.05f, s * 0.05f), 4, s * 0.12f, s * 0.42f), Color.White, ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.Star(m + new Vector2(s * 0.3f, -s * 0.28f), 4, s * 0.05f, s * 0.17f), Color.White, ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.Star(m + new Vector2(-s * 0.34f, -s * 0.3f), 4, s * 0.04f, s * 0.12f), Color.White, ArtSizes.IconOutline);
    }

    private static void House(ArtCanvas c, Vector2 m, float s)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(m.X - s * 0.3f, m.Y - s * 0.05f, s * 0.6f, s * 0.42f, s * 0.05f), Color.White, ArtSizes.IconOutline);
        // The roof comes after the walls and hides their top edge, which starts 0.05 s above the
        // roof's base.
        ArtStyle.StandingShape(c, ArtShapes.Polygon(new(m.X - s * 0.45f, m.Y), new(m.X, m.Y - s * 0.42f), new(m.X + s * 0.45f, m.Y)), Palette.Pink, ArtSizes.IconOutline);
        // The door ends at 0.12 + 0.25 = 0.37 s, level with the bottom of the walls at -0.05 +
        // 0.42.
        c.Fill(ArtShapes.RoundRect(m.X - s * 0.09f, m.Y + s * 0.12f, s * 0.18f, s * 0.25f, s * 0.04f), ArtPaint.Solid(Palette.LavenderDeep));
    }

    private static void Hand(ArtCanvas c, Vector2 m, float s, int fingers)
    {
        var size = new Vector2(s * 0.62f, s * 0.82f);
        for (var i = 0; i < fingers; i++)
        {
            // Two hands stand at -0.17 s and 0.17 s. The formula is centred for two; a third hand
            // would land at 0.51 s and need a different offset.
            var shift = fingers == 1 ? 0 : (i - 0.5f) * s * 0.34f;
            HintHand.Draw(c, Rect.FromCenter(m + new Vector2(shift, s * 0.04f), size));
        }
    }

    private static void Pinch(ArtCanvas c, Vector2 m, float s)
    {
        Hand(c, m + new Vector2(s * 0.08f, s * 0.06f), s * 0.8f, 1);
        // With Y downwards, 225 degrees points up and to the left and 315 up and to the right, so
        // the arrows spread apart above the hand.
        Arrow(c, m + new Vector2(-s * 0.32f, -s * 0.32f), 225, s * 0.3f);
        Arrow(c, m + new Vector2(s * 0.4f, -s * 0.34f), 315, s * 0.3f);
    }

    private static void Swipe(ArtCanvas c, Vector2 m, float s)
    {
        // The shafts start 0.12 s to either side of the centre, leaving a gap between the two
        // arrows.
        Arrow(c, m + new Vector2(-s * 0.12f, 0), 180, s * 0.44f);
        Arrow(c, m + new Vector2(s * 0.12f, 0), 0, s * 0.44f);
    }

    private static void Arrow(ArtCanvas c, Vector2 from, float degrees, float length)
    {
        var to = from + Polar(degrees, length);
        var line = ArtShapes.Path(p => p.MoveTo(from).LineTo(to));
        c.Stroke(line, ArtPaint.Solid(Palette.Outline), length * 0.2f + ArtSizes.IconOutline * 2);
        c.Stroke(line, ArtPaint.Solid(Color.White), length * 0.2f);
        var side = Polar(degrees + 90, length * 0.28f);
        // The head starts where the shaft ends and adds 0.3 of its length, so an arrow reaches 1.3
        // times the given length. Allow for that when placing one near the disc's edge.
        var head = ArtShapes.Polygon(to + Polar(degrees, length * 0.3f), to + side, to - side);
        ArtStyle.StandingShape(c, head, Color.White, ArtSizes.IconOutline);
    }

    /// <summary>
    /// Angles are in degrees and grow clockwise on the canvas: 0 points right, 90 down, 180 left
    /// and 270 up.
    /// </summary>
    private static Vector2 Polar(float degrees, float length) => new(MathF.Cos(degrees * MathF.PI / 180) * length, MathF.Sin(degrees * MathF.PI / 180) * length);
}
