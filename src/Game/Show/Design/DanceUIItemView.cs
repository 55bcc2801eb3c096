/*
 * Handles the tap and the selected state of one item button. OnClick dispatches
 * curDanceItemSelectSignal, and OnItemSelected, run by the listening items of the same step, marks
 * the named one and clears the rest. Items with recordSelect also keep their name in
 * gameData.listDesignStageData, from which OnRegister restores the mark when a panel is built
 * again.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Show.Design;

// One item button of the stage design (and of the effect panel): a tap selects its model or effect by name.
public class DanceUIItemView : GameView, IPointerDown, IPointerUp, IPointerClick
{
    /// <summary>
    /// Added to the item's name to deselect it: the result no longer equals selfName, so
    /// OnItemSelected clears the mark.
    /// </summary>
    public const string UnSelectSuffix = "unSelect";

    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public GameMainController mainController = null!;

    public string selfName = "";
    public DanceStep targetDanceStep = DanceStep.DesignStage;
    public SceneObject? selectEffectObj;
    public bool isSelect;
    public bool enableUnSelect;
    public bool workUnderSelect;
    public bool recordSelect = true;
    public bool useScale;
    public Vector3 toScale = new(1.1f);
    /// <summary>
    /// The scale a release returns to; it is a set value, not measured from the transform.
    /// </summary>
    public Vector3 recordScale = Vector3.One;
    public bool isDesignStage;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (recordSelect) isSelect = gameData.listDesignStageData.Contains(selfName);
        ShowFrame();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.curDanceItemSelectSignal.AddListener(OnItemSelected);
    }

    protected override void RemoveListeners()
    {
        gameData.curDanceItemSelectSignal.RemoveListener(OnItemSelected);
        base.RemoveListeners();
    }

    public void OnPointerDown(PointerData e)
    {
        if (useScale) Transform.LocalScale = toScale;
        gameData.playDanceEffectBtnDownSignal.Dispatch(false);
    }

    public void OnPointerUp(PointerData e)
    {
        if (useScale) Transform.LocalScale = recordScale;
        gameData.playDanceEffectBtnDownSignal.Dispatch(true);
    }

    public void OnPointerClick(PointerData e) => OnClick();

    public void OnClick()
    {
        soundManager.PlaySound(isDesignStage ? CustomSoundMapping.Map.ShowDesignStage : CustomSoundMapping.Map.CategoryItemButtonClick, SoundLayer.Main, false);
        if (targetDanceStep == DanceStep.DesignStage)
        {
            // Both signals go out at each design stage tap, a deselecting one included: the first
            // puts away the hint hand, the second lets DesignStageManagerView pop its Next button.
            gameData.hideFeedTipHandSignal.Dispatch(4);
            gameData.checkDesignStageOverSignal.Dispatch();
        }
        // A selected item answers again only with workUnderSelect, which is tested first and so
        // wins over enableUnSelect. With neither, the tap selects nothing new.
        if (!isSelect || workUnderSelect)
        {
            gameData.curDanceItemSelectSignal.Dispatch(targetDanceStep, selfName);
            if (targetDanceStep == DanceStep.PlayDance) gameData.IsTeachStep = false;
        }
        else if (enableUnSelect) gameData.curDanceItemSelectSignal.Dispatch(targetDanceStep, selfName + UnSelectSuffix);
    }

    private void OnItemSelected(DanceStep step, string name)
    {
        if (step != targetDanceStep || string.IsNullOrEmpty(name)) return;
        // Kept so that the event below is logged on the change to selected and not on a repeated
        // pick.
        var was = isSelect;
        isSelect = name == selfName;
        ShowFrame();
        if (isSelect && !was && step == DanceStep.PlayDance && !mainController.isGuideOver)
            pluginManager.LogEvent("FirstTimeFlow_17_Competition_Dance_Special_Effect_Used");
        if (!recordSelect) return;
        // The stage's list is the recipe a replay reads back: only items the game ships go in.
        if (isSelect && !gameData.listDesignStageData.Contains(selfName) && (step != DanceStep.DesignStage || StageItems.IsKnown(selfName)))
            gameData.listDesignStageData.Add(selfName);
        else if (!isSelect) gameData.listDesignStageData.Remove(selfName);
    }

    private void ShowFrame()
    {
        if (selectEffectObj != null) selectEffectObj.Active = isSelect;
    }
}
