/*
 * Gives each picture of the photo editor a resource key and a function that draws it. Register
 * hands these pairs to ResourceLibrary, and the popup's builder later asks for the pictures by the
 * same keys, so Register has to run before the popup is built. The public sizes serve both sides:
 * they set how large a picture is drawn and where the builder puts things. The private methods
 * draw the icons that need more than a single shape or shared helper.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Phone.Photo;

// The editor's pictures: its card, the photo's frame, the sticker shelf with its arrows, the save pill, the selection
// frame with its delete button and handle, and the stickers.
public static class PhotoEditorArt
{
    public const string Prefix = "Photo/Editor/";
    public const string Card = Prefix + "Card", PhotoFrame = Prefix + "PhotoFrame", Shelf = Prefix + "Shelf";
    public const string ArrowUp = Prefix + "ArrowUp", ArrowDown = Prefix + "ArrowDown", Save = Prefix + "Save", Close = Prefix + "Close";
    public const string SelectFrame = Prefix + "SelectFrame", Delete = Prefix + "Delete", Handle = Prefix + "Handle";
    public const string StickerPrefix = Prefix + "Sticker/";

    public static readonly Vector2 CardBody = new(1220, 680);
    /// <summary>
    /// 4 to 3, like the picture in a feed post, so a photo keeps its proportions there.
    /// </summary>
    public static readonly Vector2 PhotoBody = new(648, 486);
    /// <summary>
    /// Adds 16 pixels of border on each side of the photo. Static fields are set in the order they
    /// are written, so PhotoBody must stay above this line, or the frame would be only 32 by 32.
    /// </summary>
    public static readonly Vector2 FrameBody = PhotoBody + new Vector2(32, 32);
    public static readonly Vector2 ShelfBody = new(300, 600);
    public static readonly Vector2 ArrowBody = new(76, 76);
    public static readonly Vector2 SaveBody = new(240, 80);
    public static readonly Vector2 SmallButton = new(48, 48);

    /// <summary>
    /// Register and the shelf's builder both get a sticker's key here, so the two agree as long as
    /// they pass the same index.
    /// </summary>
    public static string Sticker(int index) => StickerPrefix + StickerArt.Name(index);

    public static void Register()
    {
        ResourceLibrary.Register(Card, () => ShadowedSprite.Make(CardBody, (c, r) => Panel.Draw(c, r, Color.Lerp(Palette.Lavender, Color.White, 0.35f))));
        ResourceLibrary.Register(PhotoFrame, () => ShadowedSprite.Make(FrameBody, (c, r) =>
            ArtStyle.StandingShape(c, ArtShapes.RoundRect(r.X + 2, r.Y + 2, r.Width - 4, r.Height - 4, 10), Color.White, ArtSizes.ObjectOutline)));
        ResourceLibrary.Register(Shelf, () => ArtKit.Sprite((int)ShelfBody.X, (int)ShelfBody.Y, c =>
        {
            // Fill and stroke use the same rounded box, 2 pixels inside the picture, which leaves
            // the outline some room at the edges. Change both together.
            c.Fill(ArtShapes.RoundRect(2, 2, ShelfBody.X - 4, ShelfBody.Y - 4, ArtSizes.ItemCellRadius), ArtPaint.Solid(Color.White.WithAlpha(0.75f)));
            c.Stroke(ArtShapes.RoundRect(2, 2, ShelfBody.X - 4, ShelfBody.Y - 4, ArtSizes.ItemCellRadius), ArtPaint.Solid(Palette.LavenderDeep), 3);
        }));
        ResourceLibrary.Register(ArrowUp, () => ShadowedSprite.Make(ArrowBody, (c, r) => Arrow(c, r, up: true)));
        ResourceLibrary.Register(ArrowDown, () => ShadowedSprite.Make(ArrowBody, (c, r) => Arrow(c, r, up: false)));
        ResourceLibrary.Register(Save, () => ShadowedSprite.Make(SaveBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "Save")));
        ResourceLibrary.Register(Close, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        // As large as a sticker picture, so at equal scale the frame fits around the sticker.
        ResourceLibrary.Register(SelectFrame, () => ArtKit.Sprite(StickerArt.Size, StickerArt.Size, DashedFrame));
        ResourceLibrary.Register(Delete, () => ArtKit.Sprite((int)SmallButton.X, (int)SmallButton.Y, c => CloseButton.Draw(c, new Rect(2, 2, SmallButton.X - 4, SmallButton.Y - 4))));
        ResourceLibrary.Register(Handle, () => ArtKit.Sprite((int)SmallButton.X, (int)SmallButton.Y, HandleIcon));
        for (var i = 0; i < StickerArt.Count; i++)
        {
            // A for loop has one variable for all its rounds. Without this copy, a drawing
            // function run after the loop would see i equal to StickerArt.Count instead of its own
            // number.
            var index = i;
            ResourceLibrary.Register(Sticker(index), () => ArtKit.Sprite(StickerArt.Size, StickerArt.Size, c => StickerArt.Draw(c, index)));
        }
    }

    /// <summary>
    /// The radius comes from the width alone, so r should be square; taking off the outline first
    /// keeps the stroke inside it. With up, d is -1 and the tip goes 0.45 of the radius above the
    /// centre while the base goes 0.15 below it.
    /// </summary>
    private static void Arrow(ArtCanvas c, Rect r, bool up)
    {
        var radius = (r.Width - ArtSizes.ObjectOutline) / 2;
        ArtStyle.StandingShape(c, ArtShapes.Circle(r.Center, radius), Palette.Pink, ArtSizes.ObjectOutline);
        var m = r.Center;
        var d = up ? -1 : 1;
        var head = ArtShapes.Polygon(new(m.X, m.Y + d * radius * 0.45f), new(m.X - radius * 0.45f, m.Y - d * radius * 0.15f), new(m.X + radius * 0.45f, m.Y - d * radius * 0.15f));
        ArtStyle.StandingShape(c, head, Color.White, ArtSizes.IconOutline);
    }

    private static void DashedFrame(ArtCanvas c)
    {
        var size = StickerArt.Size;
        var edge = ArtShapes.RoundRect(4, 4, size - 8, size - 8, 14);
        c.Stroke(edge, ArtPaint.Solid(Palette.Outline), 5);
        // The dark line looks dashed because white dots are set on it, at 14, 40, 66 and 92 along
        // each side. These steps don't depend on StickerArt.Size, so another size would leave the
        // dots uneven.
        for (var i = 0; i < 4; i++)
        {
            var along = 14 + i * 26f;
            foreach (var (x, y) in new[] { (along, 4f), (along, size - 4f), (4f, along), (size - 4f, along) })
                c.Fill(ArtShapes.Circle(new Vector2(x, y), 2.2f), ArtPaint.Solid(Color.White));
        }
    }

    private static void HandleIcon(ArtCanvas c)
    {
        var m = SmallButton / 2;
        // Half of 48 less 3 gives 21, and the 3 pixels leave room for the outline.
        var radius = SmallButton.X / 2 - 3;
        ArtStyle.StandingShape(c, ArtShapes.Circle(m, radius), Palette.Mint, ArtSizes.IconOutline);
        var arc = ArtShapes.Path(p => p.ArcTo(Rect.FromCenter(m, new Vector2(radius)), 200, 250));
        c.Stroke(arc, ArtPaint.Solid(Color.White), 4);
        c.Fill(ArtShapes.Polygon(m + new Vector2(radius * 0.2f, -radius * 0.75f), m + new Vector2(-radius * 0.05f, -radius * 0.3f), m + new Vector2(radius * 0.5f, -radius * 0.35f)), ArtPaint.Solid(Color.White));
    }
}
