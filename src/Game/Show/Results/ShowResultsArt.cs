/*
 * Registers the drawn pictures for the end of a show under names that start with "ShowResults/",
 * and the medals and curtains under names owned by ShowFinalUIPopupViw. Register pairs each name
 * with a lambda that draws the picture, so other code asks ResourceLibrary for a name and needs
 * none of the drawing methods. It has to run before the first of these names is loaded. Some of
 * the public sizes also feed the popup layout, so changing one here moves things there. Canvas y
 * grows downward, which is why DrawPodium subtracts a block's top from the height.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Show.Results;

// The pictures of the show's end: the medals on their ribbons, the cups, the bouquet, the podium, the stage curtains
// of a rival's preview, the frames and boards of the result popups.
public static class ShowResultsArt
{
    public const string Prefix = "ShowResults/";
    public const string Cup = Prefix + "cup";
    public const string CupEmpty = Prefix + "cup_empty";
    public const string Bouquet = Prefix + "bouquet";
    public const string Podium = Prefix + "podium";
    public const string Board = Prefix + "board";
    public const string CaptureFrame = Prefix + "capture_frame";
    public const string Cushion = Prefix + "cushion";
    public const string Target = Prefix + "target";
    public const string BarTrough = Prefix + "bar";
    public const string BarFill = Prefix + "bar_fill";
    public const string Next = Prefix + "next";
    public const string Banner = Prefix + "banner";
    /// <summary>
    /// Matches the five colours in DrawCurtain. A sixth curtain would register without complaint
    /// but come out in the first colour, as (6 - 1) % 5 is 0.
    /// </summary>
    public const int CurtainCount = 5;
    public static readonly Vector2 CupBody = new(96, 96);
    public static readonly Vector2 BoardBody = new(320, 560);
    /// <summary>
    /// Leaves a rim of 20 pixels around the 500 by 380 capture image that ShowResultsContent lays
    /// on it.
    /// </summary>
    public static readonly Vector2 CaptureBody = new(540, 420);
    /// <summary>
    /// Trough and fill are both drawn at this size, so a full bar covers its trough; the bar
    /// captions take their width from it too.
    /// </summary>
    public static readonly Vector2 BarBody = new(170, 24);
    /// <summary>
    /// Width of a medal picture; its height is 1.4 times that, about 210. The drag area of the
    /// medal popup is sized from it as well.
    /// </summary>
    public const float MedalPixels = 150;

    // Podium pixels per stage unit: its blocks' tops stand where the figures' feet do.
    public const float PodiumPixelsPerUnit = 400;
    /// <summary>
    /// In stage units, which makes a canvas of 960 by 248 pixels. It has to hold three blocks 0.78
    /// wide, 2.34 together, and the tallest top at 0.575; a block higher than 0.62 would be cut
    /// off.
    /// </summary>
    public static readonly Vector2 PodiumSize = new(2.4f, 0.62f);

    private static readonly (string Name, Color Colour)[] Medals =
    [
        (ShowFinalUIPopupViw.MedalGold, Palette.Sun), (ShowFinalUIPopupViw.MedalSilver, Color.FromHex("#D8DDEA")), (ShowFinalUIPopupViw.MedalBronze, Color.FromHex("#E3A26B")),
    ];

    public static void Register()
    {
        foreach (var (name, colour) in Medals) ResourceLibrary.Register(name, () => ArtKit.Sprite((int)MedalPixels, (int)(MedalPixels * 1.4f), c => DrawMedal(c, colour)));
        ResourceLibrary.Register(Cup, () => ShadowedSprite.Make(CupBody, (c, r) => DrawCup(c, r, Palette.Sun)));
        ResourceLibrary.Register(CupEmpty, () => ArtKit.Sprite((int)CupBody.X, (int)CupBody.Y, c => DrawCup(c, new Rect(0, 0, CupBody.X, CupBody.Y), Palette.Lavender.WithAlpha(0.8f))));
        ResourceLibrary.Register(Bouquet, () => ArtKit.Sprite(120, 150, DrawBouquet));
        ResourceLibrary.Register(Podium, () => ArtKit.Sprite((int)(PodiumSize.X * PodiumPixelsPerUnit), (int)(PodiumSize.Y * PodiumPixelsPerUnit), DrawPodium, new Vector2(0.5f, 0), PodiumPixelsPerUnit));
        ResourceLibrary.Register(Board, () => ShadowedSprite.Make(BoardBody, (c, r) => Panel.Draw(c, r, Palette.Lavender)));
        ResourceLibrary.Register(CaptureFrame, () => ShadowedSprite.Make(CaptureBody, (c, r) => Panel.Draw(c, r, Palette.PinkLight)));
        ResourceLibrary.Register(Cushion, () => ShadowedSprite.Make(new Vector2(200, 120), (c, r) => ArtStyle.StandingShape(c, ArtShapes.Ellipse(r.Center, r.Width / 2 - 4, r.Height / 2 - 4), Palette.Coral, ArtSizes.ObjectOutline)));
        ResourceLibrary.Register(Target, () => ArtKit.Sprite(220, 220, DrawTarget));
        ResourceLibrary.Register(BarTrough, () => ShadowedSprite.Make(BarBody, (c, r) => PillButton.Draw(c, r, Palette.Ice)));
        ResourceLibrary.Register(BarFill, () => ArtKit.Sprite((int)BarBody.X, (int)BarBody.Y, c => PillButton.Draw(c, new Rect(0, 0, BarBody.X, BarBody.Y), Palette.Pink)));
        ResourceLibrary.Register(Banner, () => ShadowedSprite.Make(new Vector2(820, 90), (c, r) => PillButton.Draw(c, r, Palette.Pink)));
        ResourceLibrary.Register(Next, () => ShadowedSprite.Make(new Vector2(200, 80), (c, r) => PillButton.Draw(c, r, Palette.Mint, "Next")));
        for (var i = 1; i <= CurtainCount; i++)
        {
            // A for loop has one i for all its passes, so a lambda run after the loop would see 6
            // and draw each curtain in the first colour. The copy gives each lambda its own
            // number.
            var hue = i;
            ResourceLibrary.Register(ShowFinalUIPopupViw.CurtainPrefix + hue.ToString(CultureInfo.InvariantCulture), () => ArtKit.Sprite(640, 360, c => DrawCurtain(c, hue)));
        }
    }

    private static void DrawMedal(ArtCanvas canvas, Color colour)
    {
        var w = MedalPixels;
        // The ribbons end at 0.62 of the width, 93 pixels down, while the disc begins at about 70,
        // so the disc drawn after them hides their lower ends.
        canvas.Fill(ArtShapes.Polygon(new(w * 0.3f, 0), new(w * 0.5f, w * 0.62f), new(w * 0.18f, w * 0.62f), new(0.05f * w, 0)), ArtPaint.Solid(Palette.Pink));
        canvas.Fill(ArtShapes.Polygon(new(w * 0.7f, 0), new(w * 0.95f, 0), new(w * 0.82f, w * 0.62f), new(w * 0.5f, w * 0.62f)), ArtPaint.Solid(Palette.Sky));
        // A centre at 138 and a radius of 67.5 put the disc's lower edge at 205.5, just inside the
        // canvas. Raising either factor soon cuts off the outline.
        var centre = new Vector2(w / 2, w * 0.92f);
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(centre, w * 0.45f), colour, ArtSizes.ObjectOutline);
        canvas.Stroke(ArtShapes.Circle(centre, w * 0.33f), ArtPaint.Solid(Color.Lerp(colour, Palette.Outline, 0.25f)), 4);
        Icons.Star(canvas, centre, w * 0.4f);
    }

    private static void DrawCup(ArtCanvas canvas, Rect r, Color colour)
    {
        var c = r.Center;
        // The cup scales from this one length, half the width less 6 pixels of margin: 42 on the
        // 96 pixel body. The height of r counts only through its centre, so r should not be
        // flatter than it is wide.
        var s = r.Width / 2 - 6;
        var bowl = ArtShapes.Path(p => p.MoveTo(new(c.X - s * 0.75f, c.Y - s * 0.8f)).LineTo(new(c.X + s * 0.75f, c.Y - s * 0.8f))
            .QuadTo(new(c.X + s * 0.7f, c.Y + s * 0.2f), new(c.X, c.Y + s * 0.3f)).QuadTo(new(c.X - s * 0.7f, c.Y + s * 0.2f), new(c.X - s * 0.75f, c.Y - s * 0.8f)).Close());
        canvas.Stroke(ArtShapes.Ring(new Vector2(c.X - s * 0.75f, c.Y - s * 0.45f), s * 0.2f, s * 0.32f), ArtPaint.Solid(Palette.Outline), 3);
        canvas.Stroke(ArtShapes.Ring(new Vector2(c.X + s * 0.75f, c.Y - s * 0.45f), s * 0.2f, s * 0.32f), ArtPaint.Solid(Palette.Outline), 3);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(c.X - s * 0.12f, c.Y + s * 0.25f, s * 0.24f, s * 0.35f, 3), colour, 3);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(c.X - s * 0.5f, c.Y + s * 0.6f, s, s * 0.3f, 6), colour, 3);
        // The bowl comes last to cover the inner halves of the handles and the top of the stem,
        // which starts at 0.25 s, a little above the bowl's lowest point at 0.3 s.
        ArtStyle.StandingShape(canvas, bowl, colour, 3);
    }

    private static void DrawBouquet(ArtCanvas canvas)
    {
        // The wrapper is drawn before the blossoms, which then hide most of its straight upper
        // edge at y 60.
        canvas.Fill(ArtShapes.Polygon(new(60, 145), new(25, 60), new(95, 60)), ArtPaint.Solid(Palette.Mint));
        ArtStyle.Outline(canvas, ArtShapes.Polygon(new(60, 145), new(25, 60), new(95, 60)), 3);
        foreach (var (x, y, colour) in new[] { (38f, 48f, Palette.Coral), (82f, 48f, Palette.Pink), (60f, 30f, Palette.Coral), (50f, 62f, Palette.PinkLight), (72f, 64f, Palette.Coral) })
        {
            ArtStyle.StandingShape(canvas, ArtShapes.Circle(new Vector2(x, y), 17), colour, 3);
            canvas.Stroke(ArtShapes.Circle(new Vector2(x, y), 8), ArtPaint.Solid(Color.Lerp(colour, Palette.Outline, 0.3f)), 3);
        }
    }

    // Three blocks with their place numbers; the second place stands on the left as the camera sees it, the third on
    // the right. Their tops: 0.575, 0.395 and 0.277 units.
    private static void DrawPodium(ArtCanvas canvas)
    {
        var ppu = PodiumPixelsPerUnit;
        var height = PodiumSize.Y * ppu;
        var blocks = new[] { (-0.78f, 0.395f, 2, Palette.Sky), (0f, 0.575f, 1, Palette.Sun), (0.78f, 0.277f, 3, Palette.Coral) };
        foreach (var (x, top, place, colour) in blocks)
        {
            // Left edge of the block's 0.78 wide slot, with x measured from the podium's middle.
            // Second place: (-0.78 + 1.2 - 0.39) * 400 = 12. The 4 pixel inset makes that 16 to
            // 320, and first place begins at 328, so outlines have 8 pixels between them.
            var left = (x + PodiumSize.X / 2 - 0.39f) * ppu;
            var rect = new Rect(left + 4, height - top * ppu, 0.78f * ppu - 8, top * ppu - 4);
            ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(rect.X, rect.Y, rect.Width, rect.Height, 14), colour, ArtSizes.ObjectOutline);
            // The number sits 70 pixels below the top, or halfway down a block too low for that:
            // third place is about 107 high, so its number is at 53.
            ArtText.Write(canvas, place.ToString(CultureInfo.InvariantCulture), new Vector2(rect.Center.X, rect.Y + MathF.Min(rect.Height / 2, 70)), 72, Palette.Outline);
        }
    }

    private static void DrawTarget(ArtCanvas canvas)
    {
        var centre = new Vector2(110);
        // The glow reaches zero opacity at radius 108, inside the 110 available, so no square edge
        // shows.
        canvas.Fill(ArtShapes.Circle(centre, 108), ArtPaint.Radial(centre, 108, Palette.Sun.WithAlpha(0.7f), Palette.Sun.WithAlpha(0.25f), Palette.Sun.WithAlpha(0)));
        canvas.Stroke(ArtShapes.Circle(centre, 70), ArtPaint.Solid(Color.White.WithAlpha(0.9f)), 6);
    }

    // Stage curtains drawn open a little, each number in its own colour.
    private static void DrawCurtain(ArtCanvas canvas, int number)
    {
        var colours = new[] { Palette.Pink, Palette.LavenderDeep, Palette.Coral, Palette.Sky, Palette.Mint };
        // Numbers count from 1; 0 would give index -1 and throw.
        var colour = colours[(number - 1) % colours.Length];
        canvas.Fill(ArtShapes.Rect(0, 0, 640, 360), ArtPaint.Linear(new Vector2(0, 0), new Vector2(0, 360), Palette.Sky, Palette.Ice));
        canvas.Fill(ArtShapes.Ellipse(new Vector2(320, 330), 220, 40), ArtPaint.Solid(Palette.Ice));
        for (var side = 0; side < 2; side++)
            for (var fold = 0; fold < 5; fold++)
            {
                // The left folds start at 0, 50 and so on to 200, the right ones at 590 down to
                // 390. Each is 52 wide, so neighbours overlap by 2 pixels and leave no seam. The
                // stage stays visible between 252 and 390.
                var x = side == 0 ? fold * 50f : 640 - (fold + 1) * 50f;
                var shade = fold % 2 == 0 ? colour : Color.Lerp(colour, Palette.Outline, 0.15f);
                canvas.Fill(ArtShapes.RoundRect(x, 0, 52, 360 - fold * 18, 20), ArtPaint.Solid(shade));
            }
        // Drawn over the folds to hide their rounded tops.
        canvas.Fill(ArtShapes.RoundRect(0, 0, 640, 40, 8), ArtPaint.Solid(Color.Lerp(colour, Palette.Outline, 0.25f)));
        Icons.Star(canvas, new Vector2(320, 150), 80);
    }
}
