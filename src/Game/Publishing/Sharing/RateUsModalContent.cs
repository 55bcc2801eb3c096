using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.UI.Modals;
using Game.UI.Popups;
using static Game.Art.UiParts;

namespace Game.Publishing.Sharing;

// The framework's rate-us modal "GamePopups/RateUsModal": the prompt's card, its buttons reporting through RateUsView;
// it opens behind the modal mask, so it draws no backdrop of its own.
public static class RateUsModalContent
{
    public const string RootName = "RateUsModal";
    public const string CloseName = "RateUs_Close";
    public const string LaterName = "RateUs_Later";
    public const string RateName = "RateUs_RateNow";

    public static void Register() => ResourceLibrary.RegisterTemplate(ShowRateUsCommand.ModalPath, Build);

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi(RootName);
        Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        root.Add<BaseModalView>();
        var view = root.Add<RateUsView>();
        var card = RateUsContent.Card(root);
        PressableButton(card.Later).OnClick.AddListener(view.OnLaterClick);
        PressableButton(card.RateNow).OnClick.AddListener(view.OnRateClick);
        PressableButton(card.Close).OnClick.AddListener(view.OnCloseClick);
        view.neverShowToggle = card.NeverShow;
        return root;
    }
}
