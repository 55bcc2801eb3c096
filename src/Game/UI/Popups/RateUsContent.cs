/*
 * Registers the prompt's sprites and template, and builds its object tree when the template is
 * made. Register has to run before anything asks for these paths, since Build and Card refer to
 * the sprites by key alone. Build adds the dimming layer, the card and the views that run the
 * prompt. Card makes only the visible parts and returns them in a RateUsCard, so another prompt
 * can reuse the layout with its own handlers.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.UI.Popups;

// The rate-us prompt "Commons/RateUsPrefab": a lavender card with five stars, two pill buttons, a close cross and a never-show box.
public static class RateUsContent
{
    public const string TemplatePath = "Commons/RateUsPrefab";
    /// <summary>
    /// Sprite keys sit under the template path, as in "Commons/RateUsPrefab/Card".
    /// </summary>
    public const string SpritePrefix = TemplatePath + "/";
    public const string CardSprite = SpritePrefix + "Card";
    public const string StarsSprite = SpritePrefix + "Stars";
    public const string RateNowSprite = SpritePrefix + "RateNow";
    public const string LaterSprite = SpritePrefix + "Later";
    public const string CloseSprite = SpritePrefix + "Close";
    public const string BoxSprite = SpritePrefix + "Box";
    public const string TickSprite = SpritePrefix + "Tick";
    public const string CardName = "Card";
    public const string GrayBgName = "GrayBg";

    public const string Title = "Love Skater Star?";
    public const string Message = "Give Skater Star five stars!\nIt helps us make more skating fun.";
    public const string RateNowLabel = "Rate now";
    public const string LaterLabel = "Later";
    public const string NeverShowLabel = "Don't ask me again";

    private const int StarCount = 5;
    private const float StarSize = 64;
    private const float StarGap = 8;

    private static readonly Vector2 CardBody = new(600, 470);
    private static readonly Vector2 ButtonBody = new(230, 76);
    private static readonly Vector2 BoxBody = new(36, 36);
    /// <summary>
    /// Five stars and four gaps: 5 * 64 + 4 * 8 = 352 wide, 64 high.
    /// </summary>
    private static readonly Vector2 StarsBody = new(StarCount * StarSize + (StarCount - 1) * StarGap, StarSize);

    // Places on the card, from its centre, y up.
    private static readonly Vector2 TitleAt = new(0, 170);
    /// <summary>
    /// Centred at y 170, the title spans 138 to 202, inside the card's top edge at 235.
    /// </summary>
    private static readonly Vector2 TitleSize = new(560, 64);
    private static readonly Vector2 StarsAt = new(0, 92);
    private static readonly Vector2 MessageAt = new(0, 4);
    private static readonly Vector2 MessageSize = new(540, 84);
    /// <summary>
    /// The buttons mirror each other: at 230 wide, Later spans x -250 to -20 and Rate now 20 to
    /// 250, which leaves 40 between them.
    /// </summary>
    private static readonly Vector2 LaterAt = new(-135, -100);
    private static readonly Vector2 RateNowAt = new(135, -100);
    private static readonly Vector2 BoxAt = new(-120, -182);
    /// <summary>
    /// Measured from the box's right edge, unlike the other places, which count from the card's
    /// centre.
    /// </summary>
    private static readonly Vector2 NeverShowAt = new(26, 0);
    private static readonly Vector2 NeverShowSize = new(220, 36);

    public static void Register()
    {
        // Only factories are handed over here; the drawing happens when one is called.
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, Panel.Draw));
        ResourceLibrary.Register(StarsSprite, () => ShadowedSprite.Make(StarsBody, DrawStars));
        ResourceLibrary.Register(RateNowSprite, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, RateNowLabel)));
        ResourceLibrary.Register(LaterSprite, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Sky, LaterLabel)));
        ResourceLibrary.Register(CloseSprite, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.Register(BoxSprite, () => ShadowedSprite.Make(BoxBody, CheckBox.Box));
        // Drawn at the same size as the box, so the tick lines up when laid over it.
        ResourceLibrary.Register(TickSprite, () => ShadowedSprite.Make(BoxBody, CheckBox.Tick));
        ResourceLibrary.RegisterTemplate(TemplatePath, Build);
    }

    private static void DrawStars(Engine.Art.ArtCanvas canvas, Rect rect)
    {
        // Half a star, then steps of 72: centres fall at 32, 104, 176, 248 and 320 from the left,
        // and the last star ends at 352, exactly the strip's width.
        for (var i = 0; i < StarCount; i++)
            Icons.Star(canvas, new Vector2(rect.X + StarSize / 2 + i * (StarSize + StarGap), rect.Center.Y), StarSize);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi("RateUsPrefab");
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();

        // Opened without the mask, the prompt dims the scene itself.
        var gray = SceneObject.CreateUi(GrayBgName);
        // Parented to the root before the card is made, so the later sibling, the card, draws over
        // it.
        var grayRect = (UiRect)gray.Transform;
        grayRect.SetParent(root.Transform, keepWorldPose: false);
        UiParts.Stretch(grayRect);
        gray.Add<UiImage>().Color = Palette.ModalBackdrop;

        var card = Card(root);
        // The ids tell the three buttons apart for whoever listens, so each button needs its own.
        StudioButton(card.Later, PavoUIButtonId.RateUs_Later);
        StudioButton(card.RateNow, PavoUIButtonId.RateUs_RateNow);
        StudioButton(card.Close, PavoUIButtonId.RateUs_Close);

        var view = root.Add<RateusPopView>();
        // The view gets the toggle itself and can read the player's choice when the prompt ends.
        view.NeverShowToggle = card.NeverShow;
        var pop = root.Add<RateusUIPopView>();
        // The gray layer is the card's sibling, so scaling the card leaves the dimming at full
        // size.
        pop.uiScaleParent = card.Root;
        pop.grayBgObj = gray;
        // Its handlers are for buttons wired by event; ours travel by id, and wiring both would report each close twice.
        root.Add<RateUsEventListener>();
        return root;
    }

    // The card both rate-us prompts show: title, stars, message, Later, Rate now, a close cross and the never-show box.
    public static RateUsCard Card(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // All the other parts hang under the card, so they move and scale with it.
        var card = UiParts.Picture(root, CardName, CardSprite);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", TitleSize), TitleAt), ArtSizes.TitleText, FontStyle.Bold, Title);
        UiParts.Placed(UiParts.Picture(card, "Stars", StarsSprite), StarsAt);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Message", MessageSize), MessageAt), ArtSizes.BodyText, FontStyle.Normal, Message);
        var later = UiParts.Placed(UiParts.Picture(card, "RateUs_Later", LaterSprite), LaterAt);
        var rateNow = UiParts.Placed(UiParts.Picture(card, "RateUs_RateNow", RateNowSprite), RateNowAt);
        var close = UiParts.CloseCross(card, "RateUs_Close", CloseSprite, CardBody);

        var box = UiParts.Placed(UiParts.Picture(card, "NeverShow", BoxSprite), BoxAt);
        // The toggle sits on the box picture, which is therefore what takes the tap.
        var toggle = box.Add<UiToggle>();
        var tick = UiParts.Picture(box, "Check", TickSprite).Get<UiImage>()!;
        // The tick lies over the box; if it caught pointer hits, it would cover the toggle's own
        // picture.
        tick.RaycastTarget = false;
        toggle.Check = tick;
        // Starts unticked without raising a change that listeners could take for a player's
        // choice.
        toggle.SetIsOnWithoutNotify(false);
        var label = UiParts.Child(box, "Label", NeverShowSize);
        var labelRect = (UiRect)label.Transform;
        // The pivot is the label's left middle and the anchor the box's right middle, so x is the
        // gap between those two edges: 26 less ShadowRoom. A wider label grows to the right only.
        labelRect.Pivot = new Vector2(0, 0.5f);
        labelRect.AnchorMin = labelRect.AnchorMax = new Vector2(1, 0.5f);
        labelRect.AnchoredPosition = NeverShowAt - new Vector2(ShadowedSprite.ShadowRoom, 0);
        var text = UiParts.Label(label, ArtSizes.SmallText, FontStyle.Normal, NeverShowLabel);
        text.Anchor = TextAnchor.MiddleLeft;
        return new RateUsCard(card, later, rateNow, close, toggle);
    }

    // The prompt plays the click itself, so the buttons stay quiet; they shrink while held as the art's buttons do.
    private static void StudioButton(SceneObject button, PavoUIButtonId id)
    {
        var view = button.Add<PavoUIButtonView>();
        // The name comes from the object, such as "RateUs_Later", so renaming a picture in Card
        // also changes what its button reports.
        view.selfButtonName = button.Name;
        view.selfButtonId = id;
        view.enableSound = false;
        // One number fills all three axes, so the button shrinks evenly.
        view.toScale = new Vector3(ArtSizes.PressedScale);
    }
}
