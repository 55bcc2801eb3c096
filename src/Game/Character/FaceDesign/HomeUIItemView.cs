/*
 * Carries one variant's name, step and morph index, and sends them out when the cell is clicked.
 * Pressing down gives the sound and the press signal, while the choice itself waits for the click.
 * The choice comes back to the listening cells through OnVariantSelected, where those of the same
 * step update their mark and the shared designFaceDataList. That list also restores the mark when
 * a cell registers again.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Character.FaceDesign;

// A variant cell of a face-design step: a press asks the scene to put this variant on the girl's face.
public class HomeUIItemView : GameView, IPointerDown, IPointerUp, IPointerClick
{
    public const string UnSelectSuffix = "unSelect";

    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;

    public string selfName = "";
    public DesignFaceStep targetStep;
    public int targetMorphIndex;
    public SceneObject? selectEffectObj;
    public bool isSelect;
    /// <summary>
    /// Lets a click on the selected cell take the variant off. workUnderSelect wins if both are
    /// set.
    /// </summary>
    public bool enableUnSelect;
    public SceneObject? lockEffectObj;
    public SceneObject? getFreeObj;
    public bool workUnderSelect;
    /// <summary>
    /// When false, the cell neither reads nor writes designFaceDataList, so it registers unmarked.
    /// </summary>
    public bool recordSelect = true;
    public bool useScale;
    public Vector3 toScale = new(1.1f);
    /// <summary>
    /// The scale set on release. It is not read from the transform here, so a cell using useScale
    /// at another resting size needs its own value.
    /// </summary>
    public Vector3 recordScale = Vector3.One;
    public HomeUIItemView? originPoint;

    public void OnPointerDown(PointerData e)
    {
        // A selected cell gives no sound, scaling or press signal, though its click is still
        // handled in OnClick.
        if (isSelect) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CategoryItemButtonClick, SoundLayer.Main, isLooping: false);
        if (useScale) Transform.LocalScale = toScale;
        gameData.curDanceButtonUIPressSignal.Dispatch(selfName);
    }

    public void OnPointerUp(PointerData e)
    {
        if (useScale) Transform.LocalScale = recordScale;
    }

    public void OnPointerClick(PointerData e) => OnClick();

    /// <summary>
    /// A selected cell with an originPoint ignores the click. Otherwise GameOver goes out first,
    /// even if no choice follows. An unselected cell named "eye_01" then sends "eye_01"; once
    /// selected it sends that again under workUnderSelect, or "eye_01unSelect" under
    /// enableUnSelect, or nothing.
    /// </summary>
    public void OnClick()
    {
        if (isSelect && originPoint != null) return;
        gameData.GameOver.Dispatch();
        if (!isSelect || workUnderSelect) gameData.curDesignFaceItemSelectSignal.Dispatch(targetStep, selfName, targetMorphIndex);
        else if (enableUnSelect) gameData.curDesignFaceItemSelectSignal.Dispatch(targetStep, selfName + UnSelectSuffix, targetMorphIndex);
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        if (lockEffectObj != null) lockEffectObj.Active = false;
        if (getFreeObj != null) getFreeObj.Active = false;
        Select(recordSelect && gameData.designFaceDataList.Contains(selfName));
    }

    protected override void AddListeners()
    {
        gameData.curDesignFaceItemSelectSignal.AddListener(OnVariantSelected);
        PavoSignals.refreshButtonRvSignal.AddListener(OnRefreshRv);
    }

    protected override void RemoveListeners()
    {
        gameData.curDesignFaceItemSelectSignal.RemoveListener(OnVariantSelected);
        PavoSignals.refreshButtonRvSignal.RemoveListener(OnRefreshRv);
    }

    // Every variant is free, so a refresh of the watch-for-free buttons leaves the cell as it is.
    private void OnRefreshRv()
    {
        if (getFreeObj != null) getFreeObj.Active = false;
    }

    // The "unSelect" form matches no cell, so it clears the step's marks.
    private void OnVariantSelected(DesignFaceStep step, string name, int _)
    {
        // Cells of other steps stay untouched, so one choice per step can stand side by side.
        if (step != targetStep || string.IsNullOrEmpty(name)) return;
        var selected = name == selfName;
        // The check keeps a repeated choice from adding the name twice. The cells that did not
        // match take their own names out, which leaves one recorded name among a step's listening
        // cells, or none after an "unSelect" name.
        if (recordSelect && selected && !gameData.designFaceDataList.Contains(selfName)) gameData.designFaceDataList.Add(selfName);
        if (recordSelect && !selected) gameData.designFaceDataList.Remove(selfName);
        Select(selected);
    }

    private void Select(bool selected)
    {
        isSelect = selected;
        if (selectEffectObj != null) selectEffectObj.Active = selected;
    }
}
