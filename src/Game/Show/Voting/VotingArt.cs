/*
 * Registers each picture under a key together with a function that paints it with the shared art
 * helpers. VotingContent.Register calls Register before it registers the popup's template, which
 * looks the pictures up by these keys. The body sizes set the painted dimensions, and ColumnBody
 * also serves the template in placing the close cross.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Show.Voting;

// The vote's pictures: the frame round the picture, the star (pale where not given), the replay and close buttons, the bars, the tip bubble,
// the name plate and the final score's "dance again" button.
public static class VotingArt
{
    public const string Prefix = "Voting/";
    public const string Frame = Prefix + "frame";
    public const string Column = Prefix + "column";
    public const string Star = Prefix + "star";
    public const string Replay = Prefix + "replay";
    public const string Close = Prefix + "close";
    public const string Bar = Prefix + "bar";
    public const string BarFill = Prefix + "bar_fill";
    public const string BarAhead = Prefix + "bar_ahead";
    public const string Tip = Prefix + "tip";
    public const string NamePlate = Prefix + "name_plate";
    public const string ScoreReplay = Prefix + "score_replay";

    public static readonly Vector2 FrameBody = new(560, 500);
    public static readonly Vector2 ColumnBody = new(330, 470);
    public static readonly Vector2 StarBody = new(92, 92);
    /// <summary>
    /// Tints the same star sprite; the template lays an untinted copy over it for a star that is
    /// given.
    /// </summary>
    public static readonly Color StarNotGiven = Palette.Lavender.WithAlpha(0.9f);
    public static readonly Vector2 BarBody = new(420, 22);
    public static readonly Vector2 TipBody = new(290, 70);
    public static readonly Vector2 NameBody = new(300, 56);
    public static readonly Vector2 RoundBody = new(96, 96);

    public static void Register()
    {
        ResourceLibrary.Register(Frame, () => ShadowedSprite.Make(FrameBody, (c, r) => Panel.Draw(c, r, Palette.PinkLight)));
        ResourceLibrary.Register(Column, () => ShadowedSprite.Make(ColumnBody, (c, r) => Panel.Draw(c, r, Palette.Lavender)));
        // Drawn at size 92 - 4 = 88 around the centre (46, 46), which leaves a margin for the
        // outline.
        ResourceLibrary.Register(Star, () => ArtKit.Sprite((int)StarBody.X, (int)StarBody.Y, c => Icons.Star(c, StarBody / 2, StarBody.X - 4, ArtSizes.ObjectOutline)));
        ResourceLibrary.Register(Replay, () => ShadowedSprite.Make(RoundBody, (c, r) => Round(c, r, Palette.Mint, ReplayMark)));
        ResourceLibrary.Register(ScoreReplay, () => ShadowedSprite.Make(RoundBody, (c, r) => Round(c, r, Palette.Sky, ReplayMark)));
        ResourceLibrary.Register(Close, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.Register(Bar, () => ShadowedSprite.Make(BarBody, (c, r) => PillButton.Draw(c, r, Palette.Ice)));
        // Both fills have exactly the bar's size and no shadow, because a horizontal fill cuts
        // across the whole sprite: half full ends at 210 of 420.
        ResourceLibrary.Register(BarFill, () => ArtKit.Sprite((int)BarBody.X, (int)BarBody.Y, c => PillButton.Draw(c, new Rect(0, 0, BarBody.X, BarBody.Y), Palette.Pink)));
        ResourceLibrary.Register(BarAhead, () => ArtKit.Sprite((int)BarBody.X, (int)BarBody.Y, c => PillButton.Draw(c, new Rect(0, 0, BarBody.X, BarBody.Y), Palette.PinkLight)));
        ResourceLibrary.Register(Tip, () => ShadowedSprite.Make(TipBody, (c, r) => PillButton.Draw(c, r, Palette.Sun)));
        ResourceLibrary.Register(NamePlate, () => ShadowedSprite.Make(NameBody, (c, r) => PillButton.Draw(c, r, Palette.Pink)));
    }

    private static void Round(ArtCanvas canvas, Rect rect, Color fill, Action<ArtCanvas, Rect> mark)
    {
        // A 96 wide rect gives a radius of 48 - 4 = 44. The mark is painted afterwards and so lies
        // on top.
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(rect.Center, rect.Width / 2 - 4), fill, ArtSizes.ObjectOutline);
        mark(canvas, rect);
    }

    // A circling arrow: most of a ring with its head at the top.
    private static void ReplayMark(ArtCanvas canvas, Rect r)
    {
        var c = r.Center;
        var s = r.Width * 0.22f;
        // Sweeps 300 degrees from -60, leaving a gap of 60 degrees before the start. For a width
        // of 96 the radius s is about 21.
        var arc = ArtShapes.Path(p => p.ArcTo(new Rect(c.X - s, c.Y - s, s * 2, s * 2), -60, 300));
        canvas.Stroke(arc, ArtPaint.Solid(Color.White), r.Width * 0.09f);
        // This is the arc's starting point, since cos 60° is 0.5 and sin 60° about 0.87. A new
        // start angle needs both factors changed with it.
        var tip = new Vector2(c.X + s * 0.5f, c.Y - s * 0.87f);
        // The head points right: its nose lies 0.45 s ahead of the tip and its base 0.3 s behind.
        canvas.Fill(ArtShapes.Polygon(tip + new Vector2(s * 0.45f, 0), tip + new Vector2(-s * 0.3f, -s * 0.45f), tip + new Vector2(-s * 0.3f, s * 0.45f)), ArtPaint.Solid(Color.White));
    }
}
