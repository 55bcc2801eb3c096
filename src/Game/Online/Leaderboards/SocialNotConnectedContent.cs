/*
 * Draws and assembles the not-connected panel in code. Register gives the resource library a
 * factory for each sprite and for the template; Build then creates the scene tree and refers to
 * the sprites by the same path constants, so Register has to run before the template is asked for.
 * Build starts the panel with the landscape anchors, and the canvas component sets the ones that
 * fit the screen when it starts. Both buttons end in that component's Close.
 */
using System.Numerics;
using Engine.Art;
using Engine.Scene;
using Engine.Resources;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.Publishing.Plugins;

namespace Game.Online.Leaderboards;

// The template "SocialNotConnectedCanvas": a lavender card over a dimmed screen, a star-framed title, a short note,
// an OK pill and a close cross. The card stretches with its panel, so it is a nine-sliced drawing.
public static class SocialNotConnectedContent
{
    /// <summary>
    /// Taken from the plugin's constant, so the name used there and the one registered here stay
    /// the same.
    /// </summary>
    public const string TemplatePath = VXPSocial.NotConnectedTemplate;
    public const string SpritePrefix = TemplatePath + "/";
    public const string CardSprite = SpritePrefix + "Card";
    public const string OkSprite = SpritePrefix + "Ok";
    public const string CloseSprite = SpritePrefix + "Close";
    public const string StarSprite = SpritePrefix + "Star";
    public const string TrophySprite = SpritePrefix + "Trophy";
    public const string MainPanelName = "MainPanel";
    public const int SortOrder = 200;

    public const string Title = "Not connected";
    public const string Message = "The leaderboards and your trophies\nare not available on this computer.";
    public const string OkLabel = "OK";

    private const float CardCorner = 48;
    private const float StarSize = 56;
    /// <summary>
    /// Just two corners and a middle of 8, so 48 * 2 + 8 = 104 each way; the nine-slice stretches
    /// that middle to the panel's size.
    /// </summary>
    private static readonly Vector2 CardBody = new(CardCorner * 2 + 8, CardCorner * 2 + 8);
    private static readonly Vector2 OkBody = new(200, 72);
    private static readonly Vector2 StarBody = new(StarSize, StarSize);
    private static readonly Vector2 TrophyBody = new(96, 96);

    private static readonly Vector2 TitleSize = new(420, 64);
    /// <summary>
    /// Build measures these positions from an anchor on the panel's edge: a negative y goes down
    /// from the top, and OkAt's positive y goes up from the bottom.
    /// </summary>
    private static readonly Vector2 TitleAt = new(0, -56);
    /// <summary>
    /// Half the title's width is 210. A star 56 wide and centred 236 from the middle begins at 208,
    /// so it sits right at the end of the title box.
    /// </summary>
    private static readonly Vector2 StarOffset = new(236, 0);
    private static readonly Vector2 TrophyAt = new(0, -150);
    private static readonly Vector2 OkAt = new(0, 64);

    public static void Register()
    {
        // The slice border spans the shadow margin and the corner together; a smaller one would
        // let stretching distort the rounded corners.
        var room = ShadowedSprite.ShadowRoom + CardCorner;
        ResourceLibrary.Register(CardSprite, () => ArtKit.Sprite((int)CardBody.X + ShadowedSprite.ShadowRoom * 2, (int)CardBody.Y + ShadowedSprite.ShadowRoom * 2,
            c => Panel.Draw(c, new Engine.Maths.Rect(ShadowedSprite.ShadowRoom, ShadowedSprite.ShadowRoom, CardBody.X, CardBody.Y)),
            border: new Vector4(room)));
        ResourceLibrary.Register(OkSprite, () => ShadowedSprite.Make(OkBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, OkLabel)));
        ResourceLibrary.Register(CloseSprite, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.Register(StarSprite, () => ShadowedSprite.Make(StarBody, (c, r) => Icons.Star(c, r.Center, StarSize)));
        ResourceLibrary.Register(TrophySprite, () => ShadowedSprite.Make(TrophyBody, DrawTrophy));
        ResourceLibrary.RegisterTemplate(TemplatePath, Build);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi(TemplatePath);
        root.Add<UiCanvas>().SortOrder = SortOrder;
        // Halfway between width and height, so a tall screen keeps the landscape's text size inside its narrower card.
        root.Add<UiScale>().MatchWidthOrHeight = 0.5f;
        var canvas = root.Add<SocialNotConnectedCanvas>();

        // Created before the panel, so that it lies behind the card.
        var dim = Stretched(root, "Dim");
        dim.Add<UiImage>().Color = Palette.ModalBackdrop;

        var panel = Stretched(root, MainPanelName);
        // The component skips its fitting when mainPanel is null, so without this link the panel
        // would keep the landscape anchors on a tall screen.
        canvas.mainPanel = (UiRect)panel.Transform;
        canvas.mainPanel.AnchorMin = SocialNotConnectedCanvas.LandscapeAnchors.Min;
        canvas.mainPanel.AnchorMax = SocialNotConnectedCanvas.LandscapeAnchors.Max;

        // The card's outline lies on the panel's edge; its shadow spills outside.
        var card = Stretched(panel, "Card");
        var cardRect = (UiRect)card.Transform;
        cardRect.OffsetMin = new Vector2(-ShadowedSprite.ShadowRoom);
        cardRect.OffsetMax = new Vector2(ShadowedSprite.ShadowRoom);
        var image = UiParts.Image(card, CardSprite).Get<UiImage>()!;
        image.Kind = ImageKind.Sliced;

        var title = Anchored(UiParts.Child(panel, "Title", TitleSize), new Vector2(0.5f, 1), TitleAt);
        UiParts.Label(title, ArtSizes.TitleText, FontStyle.Bold, Title);
        // Decorations are no raycast targets, so they do not catch clicks.
        UiParts.Placed(UiParts.Picture(title, "StarLeft", StarSprite), -StarOffset).Get<UiImage>()!.RaycastTarget = false;
        UiParts.Placed(UiParts.Picture(title, "StarRight", StarSprite), StarOffset).Get<UiImage>()!.RaycastTarget = false;

        Anchored(UiParts.Picture(panel, "Trophy", TrophySprite), new Vector2(0.5f, 1), TrophyAt).Get<UiImage>()!.RaycastTarget = false;

        var message = Stretched(panel, "Message");
        var messageRect = (UiRect)message.Transform;
        // These margins keep the text clear of its neighbours. The OK pill, centred at 64 and 72
        // high, reaches up to 100, so the text starts at 104; the trophy, centred 150 below the
        // top and 96 high, ends at 198, so the text begins 200 down.
        messageRect.OffsetMin = new Vector2(32, 104);
        messageRect.OffsetMax = new Vector2(-32, -200);
        UiParts.Label(message, ArtSizes.BodyText, FontStyle.Normal, Message);

        var ok = Anchored(UiParts.Picture(panel, "OkButton", OkSprite), new Vector2(0.5f, 0), OkAt);
        UiParts.PressableButton(ok).OnClick.AddListener(canvas.Close);

        // Pulled in from the top right corner by a quarter of its size, so a quarter of the button
        // still sticks out past each of the two edges.
        var close = Anchored(UiParts.Picture(panel, "CloseButton", CloseSprite), Vector2.One, -CloseButton.Body / 4);
        UiParts.PressableButton(close).OnClick.AddListener(canvas.Close);
        return root;
    }

    // A sun-gold cup on a plum-edged base: the leaderboards and trophies the panel is about.
    private static void DrawTrophy(ArtCanvas canvas, Engine.Maths.Rect rect)
    {
        // The shapes below are fractions of the rect, so the trophy scales with it; here y grows
        // downward, from the cup's rim at 0.06 to the foot of the base at 0.94.
        var (x, y, w, h) = (rect.X, rect.Y, rect.Width, rect.Height);
        // MoveTo begins a second contour at the top of the right arc; without it a line could join
        // the two handles.
        var handles = ArtShapes.Path(p => p
            .ArcTo(new Engine.Maths.Rect(x + w * 0.04f, y + h * 0.1f, w * 0.36f, h * 0.36f), 90, 180)
            .MoveTo(new Vector2(x + w * 0.78f, y + h * 0.1f))
            .ArcTo(new Engine.Maths.Rect(x + w * 0.6f, y + h * 0.1f, w * 0.36f, h * 0.36f), 270, 180));
        // The wide outline stroke goes first and the gold one, half as wide, over it. At a width
        // of 96 they are 9.6 and 4.8, which leaves 2.4 of outline on each side.
        canvas.Stroke(handles, ArtPaint.Solid(Palette.Outline), w * 0.1f);
        canvas.Stroke(handles, ArtPaint.Solid(Palette.Sun), w * 0.05f);
        // Base, stem and cup are painted in this order so that each covers the joint with the one
        // before: the stem, from 0.6 to 0.8, overlaps the base starting at 0.78, and the cup,
        // reaching 0.64, hides the stem's top.
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(x + w * 0.3f, y + h * 0.78f, w * 0.4f, h * 0.16f, h * 0.04f), Palette.LavenderDeep, ArtSizes.IconOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.Rect(x + w * 0.44f, y + h * 0.6f, w * 0.12f, h * 0.2f), Palette.Sun, ArtSizes.IconOutline);
        var cup = ArtShapes.Path(p => p
            .MoveTo(new Vector2(x + w * 0.22f, y + h * 0.06f)).LineTo(new Vector2(x + w * 0.78f, y + h * 0.06f))
            .CubicTo(new Vector2(x + w * 0.78f, y + h * 0.5f), new Vector2(x + w * 0.64f, y + h * 0.64f), new Vector2(x + w * 0.5f, y + h * 0.64f))
            .CubicTo(new Vector2(x + w * 0.36f, y + h * 0.64f), new Vector2(x + w * 0.22f, y + h * 0.5f), new Vector2(x + w * 0.22f, y + h * 0.06f))
            .Close());
        ArtStyle.StandingShape(canvas, cup, Palette.Sun, ArtSizes.IconOutline);
        Icons.Star(canvas, new Vector2(x + w * 0.5f, y + h * 0.3f), w * 0.26f);
    }

    /// <summary>
    /// Fills the parent completely; callers that want margins set the offsets on the returned child
    /// afterwards.
    /// </summary>
    private static SceneObject Stretched(SceneObject parent, string name)
    {
        var child = SceneObject.CreateUi(name);
        var rect = (UiRect)child.Transform;
        rect.SetParent(parent.Transform, keepWorldPose: false);
        UiParts.Stretch(rect);
        return child;
    }

    /// <summary>
    /// Both anchors get the same point, so the child keeps its own size and the position counts
    /// from that point of the parent: (0.5, 1) is the middle of the top edge.
    /// </summary>
    private static SceneObject Anchored(SceneObject child, Vector2 anchor, Vector2 position)
    {
        var rect = (UiRect)child.Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        return child;
    }
}
