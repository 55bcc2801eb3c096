using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Modals;
using Game.UI.Popups;
using static Game.Art.UiParts;

namespace Game.Publishing.Sharing;

// The framework's rate-us modal "GamePopups/RateUsModal": the prompt's card and art, with Later, Rate and a close cross
// that report through RateUsView; it opens behind the modal mask, so it draws no backdrop of its own.
public static class RateUsModalContent
{
    public const string RootName = "RateUsModal";
    public const string CloseName = "Close";
    public const string LaterName = "Later";
    public const string RateName = "Rate";
    public const string NeverShowName = "NeverShow";

    private static readonly Vector2 CardBody = new(600, 470);
    private static readonly Vector2 TitleAt = new(0, 170);
    private static readonly Vector2 TitleSize = new(560, 64);
    private static readonly Vector2 StarsAt = new(0, 92);
    private static readonly Vector2 MessageAt = new(0, 4);
    private static readonly Vector2 MessageSize = new(540, 84);
    private static readonly Vector2 LaterAt = new(-135, -100);
    private static readonly Vector2 RateAt = new(135, -100);
    private static readonly Vector2 BoxAt = new(-120, -182);
    private static readonly Vector2 NeverShowAt = new(26, 0);
    private static readonly Vector2 NeverShowSize = new(220, 36);

    public static void Register() => ResourceLibrary.RegisterTemplate(ShowRateUsCommand.ModalPath, Build);

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi(RootName);
        Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        root.Add<BaseModalView>();
        var view = root.Add<RateUsView>();

        var card = Picture(root, "Card", RateUsContent.CardSprite);
        Label(Placed(Child(card, "Title", TitleSize), TitleAt), ArtSizes.TitleText, FontStyle.Bold, RateUsContent.Title);
        Placed(Picture(card, "Stars", RateUsContent.StarsSprite), StarsAt);
        Label(Placed(Child(card, "Message", MessageSize), MessageAt), ArtSizes.BodyText, FontStyle.Normal, RateUsContent.Message);
        PressableButton(Placed(Picture(card, LaterName, RateUsContent.LaterSprite), LaterAt)).OnClick.AddListener(view.OnLaterClick);
        PressableButton(Placed(Picture(card, RateName, RateUsContent.RateNowSprite), RateAt)).OnClick.AddListener(view.OnRateClick);
        PressableButton(CloseCross(card, CloseName, RateUsContent.CloseSprite, CardBody)).OnClick.AddListener(view.OnCloseClick);
        view.neverShowToggle = NeverShowBox(card);
        return root;
    }

    private static UiToggle NeverShowBox(SceneObject card)
    {
        var box = Placed(Picture(card, NeverShowName, RateUsContent.BoxSprite), BoxAt);
        var toggle = box.Add<UiToggle>();
        var tick = Picture(box, "Check", RateUsContent.TickSprite).Get<UiImage>()!;
        tick.RaycastTarget = false;
        toggle.Check = tick;
        toggle.SetIsOnWithoutNotify(false);
        var label = Child(box, "Label", NeverShowSize);
        var labelRect = (UiRect)label.Transform;
        labelRect.Pivot = new Vector2(0, 0.5f);
        labelRect.AnchorMin = labelRect.AnchorMax = new Vector2(1, 0.5f);
        labelRect.AnchoredPosition = NeverShowAt - new Vector2(ShadowedSprite.ShadowRoom, 0);
        Label(label, ArtSizes.SmallText, FontStyle.Normal, RateUsContent.NeverShowLabel).Anchor = TextAnchor.MiddleLeft;
        return toggle;
    }
}
