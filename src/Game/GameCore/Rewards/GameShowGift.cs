using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// Takes a photo for the feed and opens the finished-star popup, once armed and no finger is down, or on the
// testers' key W.
public class GameShowGift : GameView
{
    public const string LevelPopupPath = "UIPrefabs/Common/LevelPopup";

    [Inject] public GameMainController mainController = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public IModalityManager modalityManager = null!;

    public bool is100;
    public bool One = true;
    public int touchCount;

    // Every opening adds a star, so a player's build must not open it from the keyboard.
    private static bool TestKeysAllowed => PavoSettings.Instance.Alive()?.ShowsTestControls == true;

    protected override void OnUnRegister()
    {
        PavoSignals.GameGenerGiftSignal.RemoveListener(setBool);
        base.OnUnRegister();
    }

    protected override void OnUpdate()
    {
        if (HostInput.Pressed(Key.W) && TestKeysAllowed) ShowGift();
        touchCount = HostInput.TouchCount;
        if (!One || !is100 || touchCount != 0) return;
        One = false;
        ShowGift();
    }

    public void setBool()
    {
        is100 = true;
        PavoSignals.GameGenerGiftSignal.RemoveListener(setBool);
    }

    public void ShowGift()
    {
        mainController.SaveImageAndRecord();
        gameData.ShowGetStarMobile = true;
        Open(GoldScoreBarView.FinishedStarPath);
    }

    public void CreateLevelUpPopup() => Open(LevelPopupPath);

    private void Open(string path) => modalityManager.Add(new AppModalHandle(path, IModalMaskType.NonMasked), isOverriding: true, isStacking: false);
}
