/*
 * Registers the sprites and the two templates of the age picker and builds their scene objects.
 * Register hands the resource library a factory for each path. Build assembles the popup and loads
 * the row template by its path, so the row must be registered before the popup is built. The wheel
 * starts without rows: GameAgeGateManagerView makes them from that template, using the objects
 * Build stores in its public fields.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.GameCore.AgeGate;

// The age picker's template: a lavender card with a white wheel window, arrows either side, OK (covered while "--"
// is chosen) and a small skip button.
public static class AgeGateContent
{
    public const string RowTemplatePath = GameMainController.AgeGatePopupPath + "/Row";
    public const string CardName = "Card";
    public const string RowsName = "Rows";
    public const string RollerName = "Roller";
    public const string OkCoverName = "OkCover";
    public const string BackgroundName = "Background";
    public const string Title = "How old are you?";

    private const string SpritePrefix = "AgeGate/";
    private const string CardSprite = SpritePrefix + "Card";
    private const string WindowSprite = SpritePrefix + "Window";
    private const string OkSprite = SpritePrefix + "Ok";
    private const string SkipSprite = SpritePrefix + "Skip";
    private const string UpSprite = SpritePrefix + "Up";
    private const string DownSprite = SpritePrefix + "Down";
    /// <summary>
    /// One height serves the row's size, the pink band and the view's itemSizeY; if they differed,
    /// the centred row would not fit the band. The 300 high window shows five rows of 60.
    /// </summary>
    private const float RowHeight = 60;

    private static readonly Vector2 CardBody = new(560, 560);
    private static readonly Vector2 WindowBody = new(300, 300);
    private static readonly Vector2 OkBody = new(200, 76);
    private static readonly Vector2 SkipBody = new(140, 56);
    private static readonly Vector2 ArrowBody = new(76, 76);
    private static readonly Vector2 TitleAt = new(0, 220);
    private static readonly Vector2 WindowAt = new(0, 30);
    private static readonly Vector2 OkAt = new(-80, -190);
    private static readonly Vector2 SkipAt = new(140, -190);
    private static readonly Vector2 UpAt = new(200, 90);
    private static readonly Vector2 DownAt = new(200, -30);

    public static void Register()
    {
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, (c, r) => Panel.Draw(c, r)));
        ResourceLibrary.Register(WindowSprite, () => ArtKit.Sprite((int)WindowBody.X, (int)WindowBody.Y, DrawWindow));
        ResourceLibrary.Register(OkSprite, () => ShadowedSprite.Make(OkBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "OK")));
        ResourceLibrary.Register(SkipSprite, () => ShadowedSprite.Make(SkipBody, (c, r) => PillButton.Draw(c, r, Palette.PinkLight, "Skip")));
        ResourceLibrary.Register(UpSprite, () => ShadowedSprite.Make(ArrowBody, (c, r) => Arrow(c, r, up: true)));
        ResourceLibrary.Register(DownSprite, () => ShadowedSprite.Make(ArrowBody, (c, r) => Arrow(c, r, up: false)));
        ResourceLibrary.RegisterTemplate(RowTemplatePath, BuildRow);
        ResourceLibrary.RegisterTemplate(GameMainController.AgeGatePopupPath, Build);
    }

    private static SceneObject BuildRow()
    {
        var row = SceneObject.CreateUi("AgeRow");
        ((UiRect)row.Transform).SizeDelta = new Vector2(WindowBody.X, RowHeight);
        // Alpha 0 keeps the image unseen, so the window's band shows behind the label.
        row.Add<UiImage>().Color = Color.White.WithAlpha(0);
        UiParts.Label(row, ArtSizes.TitleText, FontStyle.Bold).Color = Color.White;
        row.Add<GameAgeGateDragView>();
        return row;
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi(GameMainController.AgeGatePopupPath);
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();

        var background = UiParts.Child(root, BackgroundName, Vector2.Zero);
        UiParts.Stretch((UiRect)background.Transform);
        background.Add<UiImage>().Color = Palette.ModalBackdrop;
        // Drags that start outside the rows turn the wheel too, but a tap here has no row to
        // choose, so clicks are off.
        background.Add<GameAgeGateDragView>().enableClick = false;

        var card = UiParts.Picture(root, CardName, CardSprite);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(500, 64)), TitleAt), ArtSizes.TitleText, FontStyle.Bold, Title);
        var window = UiParts.Placed(UiParts.Picture(card, "Window", WindowSprite), WindowAt);
        // The wheel holds far more rows than the window can show, and the clip hides those beyond
        // its edges.
        window.Add<UiClip>();
        var rows = UiParts.Child(window, RowsName, WindowBody);
        // An empty marker in the same container as the rows, so its height is in their units. The
        // view places it and eases it back to zero, moving the rows by the same amount.
        var roller = UiParts.Child(rows, RollerName, Vector2.Zero);
        var ok = Button(card, "AgeGateOK", OkSprite, OkAt);
        // A child of OK with the same size, so it covers the whole button; SetCurAge switches it
        // on while the "--" row is in the centre.
        var cover = UiParts.Child(ok, OkCoverName, OkBody);
        cover.Add<UiImage>().Color = Palette.Lavender.WithAlpha(0.6f);
        Button(card, "skip", SkipSprite, SkipAt);
        Button(card, "AgeGateUp", UpSprite, UpAt);
        Button(card, "AgeGateDown", DownSprite, DownAt);

        var view = root.Add<GameAgeGateManagerView>();
        // The view reads these fields in OnRegister, so they must be set before it registers. With
        // minAge 1 the 26th row falls at height 0, which is where the "--" row goes. The wheel
        // ends at LastRowAge, before maxAge 99.
        view.minAge = 1;
        view.maxAge = 99;
        view.curAge = 26;
        view.itemSizeY = RowHeight;
        view.scaleParent = card;
        view.scrollRect = rows;
        view.itemPrefab = ResourceLibrary.Load<Template>(RowTemplatePath);
        view.dragRolerTrans = roller.Transform;
        view.disableOkButton = cover;
        view.imageBgUI = background;
        return root;
    }

    private static SceneObject Button(SceneObject card, string name, string sprite, Vector2 at)
    {
        var button = UiParts.Placed(UiParts.Picture(card, name, sprite), at);
        var view = button.Add<PavoUIButtonView>();
        // OnButtonName in the view switches on this string, so the names passed in must equal its
        // OkName, SkipName, UpName and DownName.
        view.selfButtonName = name;
        view.toScale = new Vector3(ArtSizes.PressedScale);
        return button;
    }

    // The wheel's window: a deep band behind the centre row between paler ones, so the chosen age reads at a glance.
    private static void DrawWindow(ArtCanvas canvas)
    {
        var (w, h) = (WindowBody.X, WindowBody.Y);
        canvas.Fill(ArtShapes.RoundRect(0, 0, w, h, ArtSizes.ItemCellRadius), ArtPaint.Solid(Palette.LavenderDeep.WithAlpha(0.55f)));
        // In a window 300 high the band runs from 120 to 180, and a radius of half its height
        // rounds its ends fully.
        canvas.Fill(ArtShapes.RoundRect(8, (h - RowHeight) / 2, w - 16, RowHeight, RowHeight / 2), ArtPaint.Solid(Palette.Pink));
        ArtStyle.Outline(canvas, ArtShapes.RoundRect(2, 2, w - 4, h - 4, ArtSizes.ItemCellRadius), ArtSizes.ObjectOutline);
    }

    private static void Arrow(ArtCanvas canvas, Rect rect, bool up)
    {
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(rect.Center, rect.Width / 2 - ArtSizes.ObjectOutline), Palette.Sky, ArtSizes.ObjectOutline);
        var (c, s) = (rect.Center, rect.Width * 0.2f);
        // Smaller Y is higher on the canvas, so the up arrow's tip is at -s. In a rect 76 wide s
        // is 15.2, and the base lies 9.12 on the other side of the centre.
        var tip = up ? -s : s;
        ArtStyle.StandingShape(canvas, ArtShapes.Polygon(new(c.X, c.Y + tip), new(c.X - s, c.Y - tip * 0.6f), new(c.X + s, c.Y - tip * 0.6f)), Color.White, ArtSizes.IconOutline);
    }
}
