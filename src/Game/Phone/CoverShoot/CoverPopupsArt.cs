/*
 * Paints the still art of the cover choice and result popups in code and files it in the resource
 * library under string keys. Register pairs each key with a factory that makes a canvas of a fixed
 * size and runs a drawing routine on it; the drawing methods here keep no state between calls.
 * Several sizes are shared with CoverPopupsContent, which lays out its objects by them, so
 * changing one alters both the picture and the layout. Register has to run before a popup that
 * names these keys is built, and CoverPopupsContent.Register sees to that. On these canvases y
 * grows downwards.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.UI.SpeechBubbles;

namespace Game.Phone.CoverShoot;

// The cover choice's cards and the result's photo frames, their golden choice marks, the editor who talks to the
// player, her balloon, the bottom bar and the result's buttons.
public static class CoverPopupsArt
{
    /// <summary>
    /// Extends CoverShootArt's own prefix by a folder, so a key such as CoverShoot/Popups/Card
    /// cannot collide with one such as CoverShoot/Slot.
    /// </summary>
    public const string Prefix = "CoverShoot/Popups/";
    public const string Card = Prefix + "Card", CardMark = Prefix + "CardMark", Frame = Prefix + "Frame", FrameMark = Prefix + "FrameMark";
    public const string Editor = Prefix + "Editor", Balloon = Prefix + "Balloon", ResultBalloon = Prefix + "ResultBalloon", Bar = Prefix + "Bar", Board = Prefix + "Board";
    public const string Ok = Prefix + "Ok", Save = Prefix + "Save", Again = Prefix + "Again", Next = Prefix + "Next", Close = Prefix + "Close";

    public static readonly Vector2 CardBody = new(260, 337);
    /// <summary>
    /// Comes to 236 by 313, close to the 544 by 720 shape of the cover shown in it, so the cover is
    /// hardly distorted. Static fields are set in text order: moved above CardBody, this would be
    /// worked out from zero.
    /// </summary>
    public static readonly Vector2 CoverBody = CardBody - new Vector2(24, 24);
    public static readonly Vector2 FrameBody = new(216, 282);
    /// <summary>
    /// Sizes both the hole in the polaroid and the image CoverPopupsContent lays over it, so the
    /// two stay matched. 196 by 260 is nearly the shape of CoverShootArt.PhotoBody, 272 by 360.
    /// </summary>
    public static readonly Vector2 PictureBody = new(196, 260);
    public static readonly Vector2 BalloonSize = new(600, 130);
    public static readonly Vector2 ResultBalloonSize = new(480, 130);
    public static readonly Vector2 BarBody = new(1280, 160);
    public static readonly Vector2 BoardBody = new(1220, 680);
    public static readonly Vector2 ButtonBody = new(230, 84);
    public static readonly Vector2 AgainBody = new(160, 84);
    public static readonly Vector2 NextBody = new(110, 84);
    public const float EditorSize = 150;
    private const float MarkWidth = 10;
    /// <summary>
    /// How far a mark reaches past its card on each side: 288 by 365 around a card of 260 by 337.
    /// Kept above MarkWidth, it leaves 4 between the golden ring and the card, less the ring's
    /// outline.
    /// </summary>
    private const float MarkRoom = 14;

    public static void Register()
    {
        ResourceLibrary.Register(Card, () => ShadowedSprite.Make(CardBody, CoverCard));
        ResourceLibrary.Register(CardMark, () => ShadowedSprite.Make(CardBody + new Vector2(MarkRoom * 2), GoldMark));
        ResourceLibrary.Register(Frame, () => ShadowedSprite.Make(FrameBody, PhotoFrame));
        ResourceLibrary.Register(FrameMark, () => ShadowedSprite.Make(FrameBody + new Vector2(MarkRoom * 2), GoldMark));
        ResourceLibrary.Register(Editor, () => ArtKit.Sprite((int)EditorSize, (int)EditorSize, c => SpeechBubbleArt.Badge(c, EditorSize, Speaker.Judge)));
        ResourceLibrary.Register(Balloon, () => ArtKit.Sprite((int)BalloonSize.X, (int)BalloonSize.Y, c => SpeechBubbleArt.Balloon(c, BalloonSize, Speaker.Judge, isLeft: true)));
        ResourceLibrary.Register(ResultBalloon, () => ArtKit.Sprite((int)ResultBalloonSize.X, (int)ResultBalloonSize.Y, c => SpeechBubbleArt.Balloon(c, ResultBalloonSize, Speaker.Judge, isLeft: true)));
        ResourceLibrary.Register(Bar, () => ArtKit.Sprite((int)BarBody.X, (int)BarBody.Y, BottomBar));
        ResourceLibrary.Register(Board, () => ShadowedSprite.Make(BoardBody, Panel.Draw));
        ResourceLibrary.Register(Ok, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "OK")));
        ResourceLibrary.Register(Save, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Pink, "Save")));
        ResourceLibrary.Register(Again, () => ShadowedSprite.Make(AgainBody, (c, r) => PillButton.Draw(c, r, Palette.Sky, "Again")));
        ResourceLibrary.Register(Next, () => ShadowedSprite.Make(NextBody, NextArrow));
        ResourceLibrary.Register(Close, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
    }

    // A glossy magazine page: the cover's own masthead and frame are laid over it as a picture of their own.
    private static void CoverCard(ArtCanvas c, Rect r)
    {
        var body = ArtStyle.InsideOutline(r, ArtSizes.ObjectOutline);
        var page = ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.PanelRadius);
        ArtStyle.StandingShape(c, page, Color.White, ArtSizes.ObjectOutline);
        var inner = body.Inflate(-10);
        var photo = ArtShapes.RoundRect(inner.X, inner.Y, inner.Width, inner.Height, ArtSizes.PanelRadius - 6);
        c.Fill(photo, ArtPaint.Linear(new Vector2(0, inner.Y), new Vector2(0, inner.YMax), Palette.Sky, Palette.Ice));
        // The clip holds until Restore, so the mound and the skater cannot spill over the photo's
        // rounded corners on to the white page.
        c.Save();
        c.ClipTo(photo);
        // The mound's centre lies below the photo's bottom edge, so the clip leaves just its top
        // showing as ground. The skater's feet stand a tenth of the photo's height above that
        // edge, and she takes up 62 percent of it.
        c.Fill(ArtShapes.Ellipse(new Vector2(inner.Center.X, inner.YMax + inner.Height * 0.05f), inner.Width * 0.75f, inner.Height * 0.22f), ArtPaint.Solid(Color.White));
        Skater(c, new Vector2(inner.Center.X, inner.YMax - inner.Height * 0.1f), inner.Height * 0.62f);
        c.Restore();
    }

    // A skater's outline in a spin, one arm up: the cover's model stands in for the girl until she is photographed.
    private static void Skater(ArtCanvas c, Vector2 feet, float height)
    {
        // Splits the height into ten units, so the figure scales as a whole. Offsets are measured
        // up from the feet, hence the minus signs: the head's top is at 8.6 + 0.95 = 9.55 units
        // and the raised hand at 9.6.
        var u = height / 10;
        var tone = ArtPaint.Solid(Palette.LavenderDeep.WithAlpha(0.55f));
        c.Fill(ArtShapes.Circle(feet + new Vector2(0, -u * 8.6f), u * 0.95f), tone);
        c.Fill(ArtShapes.Path(p => p.MoveTo(feet + new Vector2(-u * 0.7f, -u * 7.4f)).LineTo(feet + new Vector2(u * 0.7f, -u * 7.4f))
            .LineTo(feet + new Vector2(u * 2.2f, -u * 3.6f)).LineTo(feet + new Vector2(-u * 2.2f, -u * 3.6f)).Close()), tone);
        // Both legs start at 3.8 units, a little above the dress hem at 3.6, so no gap opens
        // between them. This one stands straight; the next swings out to the side.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(feet + new Vector2(-u * 0.5f, -u * 3.8f)).LineTo(feet + new Vector2(-u * 0.4f, 0))), tone, u * 0.7f);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(feet + new Vector2(u * 0.5f, -u * 3.8f)).LineTo(feet + new Vector2(u * 2.4f, -u * 1.6f))), tone, u * 0.7f);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(feet + new Vector2(-u * 0.6f, -u * 7)).LineTo(feet + new Vector2(-u * 1.6f, -u * 9.6f))), tone, u * 0.55f);
        c.Stroke(ArtShapes.Path(p => p.MoveTo(feet + new Vector2(u * 0.6f, -u * 7)).LineTo(feet + new Vector2(u * 2.6f, -u * 6.4f))), tone, u * 0.55f);
        // Each entry is an offset from the feet and an outer radius, all in units; the inner
        // radius is a quarter of the outer, which gives thin, pointed twinkles.
        foreach (var (x, y, s) in new[] { (-3.2f, -8.4f, 0.9f), (3.1f, -9.2f, 0.6f), (2.8f, -4.6f, 0.5f) })
            c.Fill(ArtShapes.Star(feet + new Vector2(x * u, y * u), 4, u * s * 0.25f, u * s), ArtPaint.Solid(Color.White));
    }

    // A polaroid: white border, a thicker bottom edge, the shot laid in at the top.
    private static void PhotoFrame(ArtCanvas c, Rect r)
    {
        var body = ArtStyle.InsideOutline(r, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius / 2), Color.White, ArtSizes.ObjectOutline);
        var hole = Rect.FromCenter(r.Center, PictureBody);
        c.Fill(ArtShapes.Rect(hole.X, hole.Y, hole.Width, hole.Height), ArtPaint.Solid(Palette.Ice));
    }

    // The golden ring of the chosen card or picture, with a star on its corner.
    private static void GoldMark(ArtCanvas c, Rect r)
    {
        // A stroke spreads to both sides of its path, so the path is pulled in by half the golden
        // width to keep the gold within r.
        var ring = r.Inflate(-MarkWidth / 2);
        var shape = ArtShapes.RoundRect(ring.X, ring.Y, ring.Width, ring.Height, ArtSizes.PanelRadius + MarkRoom / 2);
        // The wider dark stroke goes first and the gold covers its middle, leaving a rim of
        // IconOutline on each side. In the other order the gold would be hidden.
        c.Stroke(shape, ArtPaint.Solid(Palette.Outline), MarkWidth + ArtSizes.IconOutline * 2);
        c.Stroke(shape, ArtPaint.Solid(Palette.Sun), MarkWidth);
        Icons.Star(c, new Vector2(r.XMax - MarkRoom * 1.5f, r.Y + MarkRoom * 1.5f), MarkRoom * 4);
    }

    // A soft lavender strip with a pink top edge, no outline: it sits behind the editor and her balloon.
    private static void BottomBar(ArtCanvas c)
    {
        var (w, h) = (BarBody.X, BarBody.Y);
        // Starts 10 down but keeps the full height, so it runs 10 past the canvas and its lower
        // edge is cut off there.
        c.Fill(ArtShapes.RoundRect(0, 10, w, h, ArtSizes.PanelRadius * 2), ArtStyle.GradientFill(Palette.Lavender, new Rect(0, 10, w, h)));
        c.Fill(ArtShapes.RoundRect(0, 10, w, 12, 6), ArtPaint.Solid(Palette.PinkLight));
        // Puts eight stars at x = 40, 200 and so on to 1160; the next, at 1320, would lie beyond
        // the width of 1280.
        for (var x = 40f; x < w; x += 160) Icons.Star(c, new Vector2(x, h - 22), 18);
    }

    private static void NextArrow(ArtCanvas c, Rect r)
    {
        PillButton.Draw(c, r, Palette.Sun);
        var m = r.Center;
        // Scales the arrow with the button: for a height of 84, s is 42, the back edge lies 16.8
        // left of the centre and the tip 25.2 right of it.
        var s = r.Height * 0.5f;
        ArtStyle.StandingShape(c, ArtShapes.Polygon(m + new Vector2(-s * 0.4f, -s * 0.55f), m + new Vector2(s * 0.6f, 0), m + new Vector2(-s * 0.4f, s * 0.55f)), Color.White, ArtSizes.IconOutline);
    }
}
