using Engine.Core;
using Engine.Injection;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Character.Dressup;

// The boy room's category column and item pages; the scene manager beside it moves the camera for each page.
public class GameDressupUIController : GameView
{
    [Inject] public GameData gameData = null!;
    [Inject] public PavoAssetsManager? pavoAssetsManager;

    public GameSceneID mSceneId = GameSceneID.DressBoy;
    public PavoUICategoryData? mCurCateforyData;

    public void Init() => DressupGrids.BuildCategoryButtons(gameData, mSceneId);

    protected override void AddListeners() => PavoSignals.UICategoryButtonSelectSignal.AddListener(OnCategorySelected);

    protected override void RemoveListeners() => PavoSignals.UICategoryButtonSelectSignal.RemoveListener(OnCategorySelected);

    // The page already open is not built again.
    private void OnCategorySelected(PavoUICategoryData category)
    {
        if (category == null || string.IsNullOrEmpty(category.itemPrefabName) || category == mCurCateforyData) return;
        mCurCateforyData = category;
        Object.Get<GameDressupBoySceneManager>().Alive()?.OnDressupItemsCreateEvent(category);
        DressupGrids.BuildItemPage(category, pavoAssetsManager, gameData);
    }
}
