/*
 * Gives each picture of the photo feed a resource key and a drawing function. Register passes them
 * to ResourceLibrary, and the feed's builder refers to the same keys and sizes, so it must run
 * before the feed is built. Cards, buttons and the bin go through ShadowedSprite, while flat icons
 * are drawn straight onto a sprite of their own size. The private methods draw what the shared
 * panel, pill and icon helpers don't offer.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Phone.Photo;

// The feed's pictures: its card, the post cards, the likes heart, the delete button, the default avatar, the empty
// feed's camera and button, and the confirmation's card and answers.
public static class PhotoFeedArt
{
    public const string Prefix = "Photo/Feed/";
    public const string Card = Prefix + "Card", Post = Prefix + "Post", SpecialPost = Prefix + "SpecialPost", Like = Prefix + "Like";
    public const string Trash = Prefix + "Trash", Avatar = Prefix + "Avatar", EmptyCamera = Prefix + "EmptyCamera", EnterPhoto = Prefix + "EnterPhoto";
    public const string SureCard = Prefix + "SureCard", Yes = Prefix + "Yes", No = Prefix + "No", Close = Prefix + "Close";

    public static readonly Vector2 CardBody = new(640, 700);
    /// <summary>
    /// 10 pixels narrower on each side than a row of the feed, which is 760 wide, so neighbouring
    /// edges don't touch the clip.
    /// </summary>
    public static readonly Vector2 PostBody = new(740, 600);
    public static readonly Vector2 SureBody = new(460, 280);
    public static readonly Vector2 AnswerBody = new(160, 70);
    public static readonly Vector2 EnterBody = new(300, 80);
    public const int IconSize = 64, AvatarSize = 80, EmptySize = 180;

    public static void Register()
    {
        ResourceLibrary.Register(Card, () => ShadowedSprite.Make(CardBody, Panel.Draw));
        // Both kinds of post share one drawing and size and differ only in the fill, so a row can
        // be laid out the same way for either.
        ResourceLibrary.Register(Post, () => ShadowedSprite.Make(PostBody, (c, r) => PostCard(c, r, Color.White)));
        ResourceLibrary.Register(SpecialPost, () => ShadowedSprite.Make(PostBody, (c, r) => PostCard(c, r, Color.Lerp(Palette.Sun, Color.White, 0.6f))));
        // A heart of 64 - 8 = 56 leaves 4 pixels free on each side. The 2f keeps the halving exact
        // if IconSize ever becomes odd.
        ResourceLibrary.Register(Like, () => ArtKit.Sprite(IconSize, IconSize, c => Icons.Heart(c, new Vector2(IconSize / 2f), IconSize - 8)));
        ResourceLibrary.Register(Trash, () => ShadowedSprite.Make(new Vector2(IconSize), TrashCan));
        ResourceLibrary.Register(Avatar, () => ArtKit.Sprite(AvatarSize, AvatarSize, DefaultAvatar));
        ResourceLibrary.Register(EmptyCamera, () => ArtKit.Sprite(EmptySize, EmptySize, EmptyPicture));
        ResourceLibrary.Register(EnterPhoto, () => ShadowedSprite.Make(EnterBody, (c, r) => PillButton.Draw(c, r, Palette.Pink, "Take a photo")));
        ResourceLibrary.Register(SureCard, () => ShadowedSprite.Make(SureBody, Panel.Draw));
        ResourceLibrary.Register(Yes, () => ShadowedSprite.Make(AnswerBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "Yes")));
        ResourceLibrary.Register(No, () => ShadowedSprite.Make(AnswerBody, (c, r) => PillButton.Draw(c, r, Palette.Coral, "No")));
        ResourceLibrary.Register(Close, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
    }

    private static void PostCard(ArtCanvas c, Rect r, Color fill)
    {
        // The box is shrunk first because the outline would otherwise reach past r and be cut off.
        var body = ArtStyle.InsideOutline(r, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius), fill, ArtSizes.ObjectOutline);
    }

    /// <summary>
    /// All parts of the bin are fractions of the disc's radius s, so it scales with r, which should
    /// be square as only its width is used. Measured from the centre, the can runs from -0.22 to
    /// 0.5 of s and the lid from -0.42 to -0.26, which leaves a thin gap between them.
    /// </summary>
    private static void TrashCan(ArtCanvas c, Rect r)
    {
        var radius = (r.Width - ArtSizes.ObjectOutline) / 2;
        ArtStyle.StandingShape(c, ArtShapes.Circle(r.Center, radius), Palette.Coral, ArtSizes.ObjectOutline);
        var m = r.Center;
        var s = radius;
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(m.X - s * 0.38f, m.Y - s * 0.22f, s * 0.76f, s * 0.72f, s * 0.1f), Color.White, ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(m.X - s * 0.5f, m.Y - s * 0.42f, s, s * 0.16f, s * 0.06f), Color.White, ArtSizes.IconOutline);
        // The two grooves have the disc's colour, so they look cut through the white can. They run
        // from -0.08 to 0.36 of s and so end inside it; they must be drawn after it.
        foreach (var x in new[] { -0.16f, 0.16f }) c.Stroke(ArtShapes.Path(p => p.MoveTo(new(m.X + x * s, m.Y - s * 0.08f)).LineTo(new(m.X + x * s, m.Y + s * 0.36f))), ArtPaint.Solid(Palette.Coral), 3);
    }

    private static void DefaultAvatar(ArtCanvas c)
    {
        var m = new Vector2(AvatarSize / 2f);
        // Radius 40 - 4 = 36, so the outline has 4 pixels before the picture's edge. The star, 44
        // across, stays well inside.
        ArtStyle.StandingShape(c, ArtShapes.Circle(m, AvatarSize / 2f - 4), Palette.PinkLight, ArtSizes.IconOutline);
        Icons.Star(c, m, AvatarSize * 0.55f);
    }

    private static void EmptyPicture(ArtCanvas c)
    {
        var m = new Vector2(EmptySize / 2f);
        // With EmptySize 180 the camera's body is 132 by 90 and spans x = 24 to 156 and y = 50 to
        // 140. The fixed offsets suit this size only, so a new EmptySize means checking the lens
        // and the heart too.
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(24, 50, EmptySize - 48, EmptySize - 90, 18), Palette.Sky, ArtSizes.ObjectOutline);
        // The lens is a dark disc with a white one 10 pixels smaller on top, which leaves a ring.
        // Its centre at y = 98 keeps it within the body.
        c.Fill(ArtShapes.Circle(m + new Vector2(0, 8), 34), ArtPaint.Solid(Palette.Outline));
        c.Fill(ArtShapes.Circle(m + new Vector2(0, 8), 24), ArtPaint.Solid(Color.White));
        // Centred at (140, 44), the heart lies across the body's upper right edge, so it has to be
        // drawn last.
        Icons.Heart(c, new Vector2(EmptySize - 40, 44), 46);
    }
}
