using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Show.Replay;

// My Dances' pictures: the board, the recording cards and their empty twins, the new badge, the fans heart, the
// pause and back buttons of the replay and the photo feed's pill.
public static class ReplayArt
{
    public const string Prefix = "Replay/";
    public const string Board = Prefix + "board";
    public const string Card = Prefix + "card";
    public const string EmptyCard = Prefix + "empty_card";
    public const string NewTag = Prefix + "new";
    public const string Fans = Prefix + "fans";
    public const string Photos = Prefix + "photos";
    public const string Delete = Prefix + "delete";
    public const string Screen = Prefix + "preview_screen";

    public static readonly Vector2 BoardBody = new(1180, 540);
    public static readonly Vector2 CardBody = new(240, 320);
    public static readonly Vector2 PreviewBody = new(208, 150);
    public static readonly Vector2 NewBody = new(118, 48);
    public static readonly Vector2 PhotosBody = new(190, 68);
    public const float FansSize = 40;
    public const float DeleteSize = 52;

    public static void Register()
    {
        ResourceLibrary.Register(Board, () => ShadowedSprite.Make(BoardBody, Panel.Draw));
        ResourceLibrary.Register(Card, () => ShadowedSprite.Make(CardBody, ItemCell.Draw));
        ResourceLibrary.Register(EmptyCard, () => ShadowedSprite.Make(CardBody, DrawEmptyCard));
        ResourceLibrary.Register(NewTag, () => ShadowedSprite.Make(NewBody, (c, r) => PillButton.Draw(c, r, Palette.Sun, "NEW")));
        ResourceLibrary.Register(Fans, () => ArtKit.Sprite((int)FansSize, (int)FansSize, c => Icons.Heart(c, new Vector2(FansSize / 2), FansSize)));
        ResourceLibrary.Register(Photos, () => ShadowedSprite.Make(PhotosBody, (c, r) => PillButton.Draw(c, r, Palette.Pink, "Photos")));
        ResourceLibrary.Register(Delete, () => ShadowedSprite.Make(new Vector2(DeleteSize), CloseButton.Draw));
        ResourceLibrary.Register(Screen, () => ArtKit.Sprite((int)PreviewBody.X, (int)PreviewBody.Y, DrawScreen));
    }

    // A card still to be won: the cell's shape in pale lavender with a snowflake where a dance will go.
    private static void DrawEmptyCard(ArtCanvas canvas, Rect rect)
    {
        var body = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        var shape = ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius);
        canvas.Fill(shape, ArtPaint.Solid(Color.Lerp(Palette.Lavender, Color.White, 0.55f)));
        canvas.Stroke(shape, ArtPaint.Solid(Palette.LavenderDeep.WithAlpha(0.6f)), ArtSizes.IconOutline);
        Icons.Snowflake(canvas, rect.Center, rect.Width * 0.45f, ArtSizes.IconOutline);
    }

    // What a card shows before its picture arrives, or for good when it has none: a little rink under a sky.
    private static void DrawScreen(ArtCanvas canvas)
    {
        var (width, height) = (PreviewBody.X, PreviewBody.Y);
        var frame = ArtShapes.RoundRect(0, 0, width, height, 14);
        canvas.Fill(frame, ArtPaint.Linear(Vector2.Zero, new Vector2(0, height), Palette.Sky, Palette.Ice));
        canvas.Fill(ArtShapes.RoundRect(0, height * 0.62f, width, height * 0.38f, 14), ArtPaint.Solid(Color.White));
        canvas.Stroke(ArtShapes.Rect(width * 0.1f, height * 0.78f, width * 0.8f, 2), ArtPaint.Solid(Palette.IceLine), 2);
    }
}
