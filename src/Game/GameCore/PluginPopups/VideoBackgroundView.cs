using Engine.Core;
using Engine.Injection;
using Engine.UI;
using Game.Phone.Photo;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.PluginPopups;

// The phone's media popup's photo side: "Photos" opens the photo feed over My Dances, at once when a new photo
// waits to be seen. The list, its close button and the back key belong to My Dances.
public class VideoBackgroundView : GameView
{
    [Inject] public GameData gameData = null!;
    [Inject] public GameMainController mainController = null!;

    public UiButton? photosButton;

    protected override void OnRegister()
    {
        base.OnRegister();
        photosButton.Alive()?.OnClick.AddListener(OpenFeed);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (gameData.mNeedShowStagram) OpenFeed();
    }

    public void OpenFeed() => mainController.ShowPopup(MobilestagramManager.TemplatePath, IModalMaskType.Masked);
}
