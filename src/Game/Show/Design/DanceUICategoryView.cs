/*
 * Lets a tab announce its category and show whether it is the open one. OnClick only dispatches
 * curDanceCategorySelectSignal; the look changes in OnCategorySelected, which the tapped tab and
 * its neighbours reach through that same signal. A category opened from code, as
 * DesignStageManagerView does for its first panel, thus lights its tab without a tap. OnRegister
 * must have stored the resting sprites and positions before that, since they are what a tab falls
 * back to.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Show.Design;

// One category tab of the stage design (and of the performance's effect panel): it opens the item panel its name gives.
public class DanceUICategoryView : GameView, IPointerDown, IPointerClick
{
    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;

    public string selfName = "";
    public DanceStep targetDanceStep = DanceStep.DesignStage;
    public Sprite? recordSprite;
    public Sprite? selectSprite;
    public UiImage? targetImage;
    public bool isSelect;
    public Vector3 recordPos;
    public Vector3 selectPos;
    public bool enableClick = true;
    public UiImage? childImage;
    public Sprite? recordContentSprite;
    public Sprite? selectContentSprite;
    public Vector3 recordContentPos;
    public Vector3 selectContentPos;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (targetImage == null) targetImage = Object.Get<UiImage>();
        recordSprite = targetImage.Alive()?.Sprite;
        recordPos = Transform.LocalPosition;
        // The content image is optional; without one only the tab itself changes.
        if (Transform.ChildCount > 0) if (childImage == null) childImage = Transform.GetChild(0).Object.Get<UiImage>();
        if (childImage == null) return;
        recordContentSprite = childImage.Sprite;
        recordContentPos = childImage.Transform.LocalPosition;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.curDanceCategorySelectSignal.AddListener(OnCategorySelected);
    }

    protected override void RemoveListeners()
    {
        gameData.curDanceCategorySelectSignal.RemoveListener(OnCategorySelected);
        base.RemoveListeners();
    }

    /// <summary>
    /// Sent on press even when enableClick is false, which holds back only the click.
    /// </summary>
    public void OnPointerDown(PointerData e) => gameData.curDanceButtonUIPressSignal.Dispatch(selfName);

    public void OnPointerClick(PointerData e) => OnClick();

    public void OnClick()
    {
        if (!enableClick) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CategoryButtonClick, SoundLayer.Main, false);
        gameData.curDanceCategorySelectSignal.Dispatch(targetDanceStep, selfName);
    }

    private void OnCategorySelected(DanceStep step, string name)
    {
        // A signal for another step, or with an empty name, leaves the tab as it stands.
        if (step != targetDanceStep || string.IsNullOrEmpty(name)) return;
        isSelect = name == selfName;
        if (targetImage != null)
        {
            // A tab without a select sprite keeps its resting one. The size is reset afterwards
            // because the two sprites may differ in size.
            targetImage.Sprite = isSelect ? selectSprite != null ? selectSprite : recordSprite : recordSprite;
            targetImage.SetNativeSize();
        }
        // Unlike the sprites, the positions have no fallback: an unset selectPos puts the selected
        // tab at zero.
        Transform.LocalPosition = isSelect ? selectPos : recordPos;
        if (childImage != null)
        {
            childImage.Sprite = isSelect ? selectContentSprite != null ? selectContentSprite : recordContentSprite : recordContentSprite;
            childImage.SetNativeSize();
            childImage.Transform.LocalPosition = isSelect ? selectContentPos : recordContentPos;
        }
        // Opening a category during the performance ends the teaching step.
        if (isSelect && targetDanceStep == DanceStep.PlayDance) gameData.IsTeachStep = false;
    }
}
