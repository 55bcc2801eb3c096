using System.Numerics;
using Engine.Scene;
using Game.Character;
using Game.GameCore.Signals;
using Game.Show;

namespace Game.GameCore;

// Signals through which the parts of one scene, and sometimes two scenes, talk without holding each other.
public partial class GameData
{
    // The scene being entered, not the one being left.
    public readonly GameSignal<GameSceneID> endSceneSignal = new();
    public readonly GameSignal loadLevelFinishedSignal = new();

    // True holds the loading screen.
    public readonly GameSignal<bool> loadLevelDelaySignal = new();
    public readonly GameSignal playGameMusicSignal = new();

    // 0 when a drag begins, 1 while it moves, 2 when it ends; then the movement or the position.
    public readonly GameSignal<int, Vector3> dragUISignal = new();
    public readonly GameSignal GameOver = new();

    // The show's own pause, apart from the hub's.
    public readonly GameSignal<bool> pauseGameSignal = new();

    public readonly GameSignal<string> curDanceButtonUIPressSignal = new();

    // Step, option name (followed by "unSelect" when deselected), option index.
    public readonly GameSignal<DesignFaceStep, string, int> curDesignFaceItemSelectSignal = new();
    public readonly GameSignal<string> curShapingCategorySelectSignal = new();
    public readonly GameSignal<Transform> setTargetMorphValueSignal = new();
    public readonly GameSignal<Transform, DesignFaceStep, int> setTargetMorphValueByIndexSignal = new();
    public readonly GameSignal<Transform, AssetCategoryType> setTargetMorphValueByTypeSignal = new();
    public readonly GameSignal<string> characterNameChangeSingal = new();
    public readonly GameSignal<string> playAnimSignal = new();
    public readonly GameSignal<DesignFaceStep, string, int> ChangeSkinOtherSignal = new();
    public readonly GameSignal HideBubbleSignal = new();
    public readonly GameSignal ReshowBubbleSignal = new();
    public readonly GameSignal OpenBubbleAni = new();

    public readonly GameSignal<bool> isTouched = new();
    public readonly GameSignal<AssetCategoryType, bool, bool> ShowOrDestroy = new();
    public readonly GameSignal<bool> makeupClearItemFinihedSignal = new();

    public readonly GameSignal mSaveAndClosePhotoSignal = new();

    // Tip index, whether the points are local positions, the points.
    public readonly GameSignal<int, bool, Vector3[]> showFeedTipHandSignal = new();
    public readonly GameSignal<int> hideFeedTipHandSignal = new();
    public readonly GameSignal<int> feedTipHandFinishedSignal = new();
    public readonly GameSignal mPopupViewOpenSignal = new();
    public readonly GameSignal<string> mPopupClosedSingnal = new();
    public readonly GameSignal<string> mPopupClosedByClickCloseBtn = new();
    public readonly GameSignal mPopupViewCloseSignal = new();

    public readonly GameSignal refreshRankUISignal = new();

    // Recording name, false from the list items.
    public readonly GameSignal<string, bool> playRecordVideoSignal = new();
    public readonly GameSignal<int> initRecordVideoItemSignal = new();
    // The recording as JSON text (empty plays the loaded one again), whether it is the player's own, solo or pair.
    public readonly GameSignal<string, bool, SkatingType> playPopupVideoSignal = new();
    public readonly GameSignal<string, SkatingType> showVideoPopupSignal = new();
    public readonly GameSignal<Vector2> pinchUISignal = new();
    public readonly GameSignal updateNewFlagUISignal = new();
    public readonly GameSignal popupVideoPlayEndSignal = new();
    public readonly GameSignal<int> rankTableSelectSignal = new();

    public readonly GameSignal<int> curDanceShowAnimSignal = new();

    // A move index, -1 for none.
    public readonly GameSignal<int> curDanceSkillSelectSignal = new();
    public readonly GameSignal checkDesignDanceOverSignal = new();
    public readonly GameSignal checkDesignStageOverSignal = new();
    public readonly GameSignal<int> curDanceListSelectByIndexSignal = new();
    public readonly GameSignal<int> curDanceListSelectSignal = new();
    public readonly GameSignal<DanceStep, string> curDanceCategorySelectSignal = new();

    // Step, item name (followed by "unSelect" when deselected).
    public readonly GameSignal<DanceStep, string> curDanceItemSelectSignal = new();

    // True while the dance-effect button is held down.
    public readonly GameSignal<bool> playDanceEffectBtnDownSignal = new();
    public readonly GameSignal stopPlayDanceEffectSignal = new();
    public readonly GameSignal showEffectUISingal = new();
    public readonly GameSignal<int> showEffectRoseSingal = new();
}
