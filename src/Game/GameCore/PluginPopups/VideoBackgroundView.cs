using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.UI;
using Game.Phone.Photo;
using Game.UI.BackKey;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.PluginPopups;

// The phone's media popup: "Photos" opens the photo feed over it, at once when a new photo waits to be seen. The
// recorded performances will live here too; until they are built their tab only says so.
public class VideoBackgroundView : GameView, IBackButtonListener
{
    public const string MyDancesNotBuilt = "VideoBackgroundView: My Dances (the recorded performances) is not built yet";

    [Inject] public GameData gameData = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public IBackButtonService backButtonService = null!;

    public UiButton? photosButton, myDancesButton, closeButton;

    protected override void OnRegister()
    {
        base.OnRegister();
        photosButton.Alive()?.OnClick.AddListener(OpenFeed);
        myDancesButton.Alive()?.OnClick.AddListener(() => Log.Info(MyDancesNotBuilt));
        closeButton.Alive()?.OnClick.AddListener(Close);
        SubscribeToBackButtonEvent();
    }

    protected override void OnUnRegister()
    {
        UnSubscribeFromBackButtonEvent();
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (gameData.mNeedShowStagram) OpenFeed();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    public bool HandleBackButtonPress()
    {
        Close();
        return true;
    }

    public void OpenFeed() => mainController.ShowPopup(MobilestagramManager.TemplatePath, IModalMaskType.Masked);

    // The popup may open again once it is gone.
    public void Close()
    {
        gameData.popupIsShow = false;
        Object.Get<AppModalView>().Alive()?.Close();
    }
}
