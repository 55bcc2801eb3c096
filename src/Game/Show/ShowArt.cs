/*
 * Registers the pictures used while a show runs, each under a name starting with "ShowArt/" and
 * each with a lambda that draws it. Register must run before one of these names is loaded; the
 * medal popup, for example, takes Shield from here. Most lambdas receive a body rectangle from
 * ShadowedSprite, and the drawing methods place and scale everything from that rectangle. One mark
 * can therefore serve buttons of several sizes.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Show;

// The show's flat pictures: buttons, the judge's and countdown's bubbles, the mode cards, the rink.
public static class ShowArt
{
    /// <summary>
    /// Keeps names such as "next" and "bar_fill" apart from those of ShowResultsArt, which uses the
    /// same endings under its own prefix.
    /// </summary>
    public const string Prefix = "ShowArt/";
    public const string Pause = Prefix + "pause";
    public const string Play = Prefix + "play";
    public const string Next = Prefix + "next";
    public const string NextGrey = Prefix + "next_grey";
    public const string Home = Prefix + "home";
    public const string Back = Prefix + "back";
    public const string Judge = Prefix + "judge";
    public const string Countdown = Prefix + "countdown";
    public const string Shield = Prefix + "shield";
    public const string ModeCard = Prefix + "mode_card";
    public const string ModeBoard = Prefix + "mode_board";
    public const string Bar = Prefix + "bar";
    public const string BarFill = Prefix + "bar_fill";
    public const string Rink = Prefix + "rink";
    public const string ArrowLeft = Prefix + "arrow_left";
    public const string ArrowRight = Prefix + "arrow_right";

    public static readonly Vector2 RoundButton = new(96, 96);
    public static readonly Vector2 NextBody = new(140, 80);
    public static readonly Vector2 ArrowBody = new(72, 72);
    public static readonly Vector2 BubbleBody = new(420, 150);
    public static readonly Vector2 ModeCardBody = new(300, 340);
    public static readonly Vector2 ModeBoardBody = new(760, 520);
    /// <summary>
    /// Shared by Bar and BarFill, so that a full bar covers its trough.
    /// </summary>
    public static readonly Vector2 BarBody = new(120, 18);

    public static void Register()
    {
        ResourceLibrary.Register(Pause, () => ShadowedSprite.Make(RoundButton, (c, r) => Round(c, r, Palette.Sky, PauseMark)));
        ResourceLibrary.Register(Play, () => ShadowedSprite.Make(RoundButton, (c, r) => Round(c, r, Palette.Mint, PlayMark)));
        ResourceLibrary.Register(Home, () => ShadowedSprite.Make(RoundButton, (c, r) => Round(c, r, Palette.Sun, HomeMark)));
        ResourceLibrary.Register(Back, () => ShadowedSprite.Make(RoundButton, (c, r) => Round(c, r, Palette.Lavender, BackMark)));
        // The arrows reuse the marks of Back and Play, so a change to either mark shows on these
        // buttons too.
        ResourceLibrary.Register(ArrowLeft, () => ShadowedSprite.Make(ArrowBody, (c, r) => Round(c, r, Palette.Sky, BackMark)));
        ResourceLibrary.Register(ArrowRight, () => ShadowedSprite.Make(ArrowBody, (c, r) => Round(c, r, Palette.Sky, PlayMark)));
        ResourceLibrary.Register(Next, () => ShadowedSprite.Make(NextBody, (c, r) => PillButton.Draw(c, r, Palette.Pink, "Next")));
        // Same body and caption as Next, so swapping one for the other shifts nothing on the
        // screen.
        ResourceLibrary.Register(NextGrey, () => ShadowedSprite.Make(NextBody, (c, r) => PillButton.Draw(c, r, Palette.Pink, "Next", ButtonState.Disabled)));
        ResourceLibrary.Register(Judge, () => ShadowedSprite.Make(BubbleBody, (c, r) => Panel.Draw(c, r, Palette.PinkLight)));
        // Gets no mark, which leaves the middle of the disc free.
        ResourceLibrary.Register(Countdown, () => ShadowedSprite.Make(new Vector2(180, 180), (c, r) => Round(c, r, Palette.Sun, null)));
        // A single flat colour, so 8 by 8 pixels are enough: stretching it over a whole screen
        // shows no blur.
        ResourceLibrary.Register(Shield, () => ArtKit.Sprite(8, 8, c => c.Fill(ArtShapes.Rect(0, 0, 8, 8), ArtPaint.Solid(Palette.Outline.WithAlpha(0.45f)))));
        ResourceLibrary.Register(ModeCard, () => ShadowedSprite.Make(ModeCardBody, (c, r) => Panel.Draw(c, r, Palette.Ice)));
        ResourceLibrary.Register(ModeBoard, () => ShadowedSprite.Make(ModeBoardBody, (c, r) => Panel.Draw(c, r, Palette.Lavender)));
        ResourceLibrary.Register(Bar, () => ShadowedSprite.Make(BarBody, (c, r) => PillButton.Draw(c, r, Palette.Ice)));
        // Drawn on a bare canvas without a shadow, since it lies inside the trough, which has one.
        ResourceLibrary.Register(BarFill, () => ArtKit.Sprite((int)BarBody.X, (int)BarBody.Y, c => PillButton.Draw(c, new Rect(0, 0, BarBody.X, BarBody.Y), Palette.Pink)));
    }

    private static void Round(ArtCanvas canvas, Rect rect, Color fill, Action<ArtCanvas, Rect>? mark)
    {
        // The radius comes from the width alone, so the rectangle should be square. The 4 pixels
        // taken off leave room for the outline: 44 on a 96 pixel button.
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(rect.Center, rect.Width / 2 - 4), fill, ArtSizes.ObjectOutline);
        mark?.Invoke(canvas, rect);
    }

    private static void PauseMark(ArtCanvas canvas, Rect r)
    {
        var w = r.Width * 0.12f;
        var h = r.Height * 0.4f;
        // The bars' centres are 2.2 w apart, which leaves a gap of 1.2 w. On a 96 pixel button
        // each bar is about 11.5 wide with nearly 14 between them.
        foreach (var dx in new[] { -w * 1.1f, w * 1.1f })
            canvas.Fill(ArtShapes.RoundRect(r.Center.X + dx - w / 2, r.Center.Y - h / 2, w, h, w / 2), ArtPaint.Solid(Color.White));
    }

    private static void PlayMark(ArtCanvas canvas, Rect r)
    {
        var c = r.Center;
        var s = r.Width * 0.2f;
        // The tip reaches s to the right but the back edge only 0.7 s to the left, as a triangle's
        // weight lies towards its back edge. This keeps it looking centred in the circle: about 19
        // against 13 pixels at a width of 96.
        canvas.Fill(ArtShapes.Polygon(new(c.X - s * 0.7f, c.Y - s), new(c.X + s, c.Y), new(c.X - s * 0.7f, c.Y + s)), ArtPaint.Solid(Color.White));
    }

    private static void HomeMark(ArtCanvas canvas, Rect r)
    {
        var c = r.Center;
        var s = r.Width * 0.22f;
        // One outline of seven points: the roof from eave to peak to eave, then the walls, set in
        // to 0.7 s so that the eaves stick out on both sides.
        canvas.Fill(ArtShapes.Polygon(new(c.X - s, c.Y), new(c.X, c.Y - s), new(c.X + s, c.Y), new(c.X + s * 0.7f, c.Y), new(c.X + s * 0.7f, c.Y + s), new(c.X - s * 0.7f, c.Y + s), new(c.X - s * 0.7f, c.Y)), ArtPaint.Solid(Color.White));
    }

    private static void BackMark(ArtCanvas canvas, Rect r)
    {
        var c = r.Center;
        var s = r.Width * 0.2f;
        // Mirrors PlayMark, with the same balance; change both together or the left and right
        // arrows stop matching.
        canvas.Fill(ArtShapes.Polygon(new(c.X + s * 0.7f, c.Y - s), new(c.X - s, c.Y), new(c.X + s * 0.7f, c.Y + s)), ArtPaint.Solid(Color.White));
    }
}
