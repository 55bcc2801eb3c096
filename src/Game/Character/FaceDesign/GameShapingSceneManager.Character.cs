/*
 * Borrows the main character for the face design scene. InitCharacter waits for the asset
 * catalogue, fills the category tabs, creates her, and hides headwear once her clothes are ready;
 * TakeCharacter records her scale, shrinks her and sets up the animator and morph controller that
 * the rest relies on. While the scene runs, OnUpdate plays idle variations, a drag turns her, and
 * ApplyVariant changes her face. RestoreHeadwear, SetAccessoriesActive and RestoreCharacter bring
 * back hidden parts, her scale and her active state.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Routines;
using Engine.Runtime;
using Game.GameCore;
using Game.Salons;
using Game.Salons.Makeup;
using Game.Salons.Paint;

namespace Game.Character.FaceDesign;

// The girl in the scene: brought in close to the camera, idling with small variations, turned by a drag.
public partial class GameShapingSceneManager
{
    public const string IdleState = "Idle";
    public const string BlendState = "Blend Tree";
    public const string BlendParameter = "Blend";
    public const string AccessoriesMark = "accessories";
    public const string NoGirl = "GameShapingSceneManager: no girl to design; the scene shows its panels only";
    public const string TooFewCategories = "GameShapingSceneManager: the category table needs two catalogue categories for Shaping, it has ";
    /// <summary>
    /// The sign sets the direction: a drag of 40 units toward positive X turns her by -20 degrees
    /// about Y.
    /// </summary>
    public const float DragDegreesPerUnit = -0.5f;
    public const float IdleEndTime = 0.95f;
    public const float SettleSeconds = 0.1f;
    public const int BlendVariations = 5;

    // The doll stands 5.6 of her units tall with her face at 5; the close-up camera frames a face about 1.07 above her feet.
    public const float DollToSceneScale = 0.21f;

    private IEnumerator InitCharacter()
    {
        yield return Wait.EndOfFrame;
        // A tester's start option may open the scene before the catalogue is read; a failed read ends the wait too.
        yield return Wait.Until(() => pavoAssetsManager.GlobalConfigInit || pavoAssetsManager.ReadFailed);
        var categories = gameData.mSceneUIBigCategoryGroup.Where(r => r.targetSceneId == GameSceneID.Shaping).ToList();
        if (categories.Count < 2) Log.Error(TooFewCategories + categories.Count);
        // The shorter of the two lists sets the count, so extra categories or extra tabs are
        // passed over.
        for (var i = 0; i < Math.Min(categories.Count, categoryUIs.Length); i++)
            categoryUIs[i].Alive()?.Get<GameMakeupCategoryView>().Alive()?.GetCategoryData(categories[i]);
        yield return Wait.EndOfFrame;
        // The second category opens first, a frame after the tabs received their data.
        if (categories.Count >= 2) PavoSignals.UICategoryButtonSelectSignal.Dispatch(categories[1]);

        var girl = dressController.CreateMainCharacter(true);
        if (girl == null)
        {
            Log.Error(NoGirl);
            yield break;
        }
        TakeCharacter(girl);
        // She may be destroyed during the wait, which would otherwise not end; the check after it
        // tells the two outcomes apart.
        yield return Wait.Until(() => girl.Alive() == null || girl.IsAllClothReady);
        if (girl.Alive() == null) yield break;
        // Recorded before she is switched on, for RestoreCharacter to give back.
        characterActiveStatus = girl.Object.Active;
        girl.Object.Active = true;
        yield return Wait.EndOfFrame;
        HideHeadwear(girl);
        yield return Wait.Until(() => mainController.SceneTranstionFinished);
        yield return Wait.Seconds(SettleSeconds);
    }

    private void TakeCharacter(GameCharacterController girl)
    {
        characterController = girl;
        mCharacterTrans = girl.Transform;
        // Must be read before the scale is changed below: RestoreCharacter returns to it, and from
        // a scale of 1 she goes to 0.21, which puts a face at 5 units 1.05 above her feet.
        mOrignCharacteLocalScale = girl.Transform.LocalScale;
        var root = dressController.mCharacterRootTrans;
        if (root != null)
        {
            root.LocalPosition = Vector3.Zero;
            root.LocalRotation = Quaternion.Identity;
        }
        girl.Transform.LocalPosition = Vector3.Zero;
        girl.Transform.LocalScale = mOrignCharacteLocalScale * DollToSceneScale;
        girl.MakeCharacterFaceToCamera();
        characterAnimator = girl.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive() ?? girl.Object.Add<StateAnimator>();
        characterAnimator.Machine = targetAnimController;
        morphController = girl.Object.Get<GameMorphController>();
        _hiddenAccessories.Clear();
        for (var i = 0; i < girl.Transform.ChildCount; i++)
        {
            var child = girl.Transform.GetChild(i).Object;
            // Direct children are searched, with the case of the name counting; those hidden go on
            // the list SetAccessoriesActive works from.
            if (!child.Name.Contains(AccessoriesMark, StringComparison.Ordinal)) continue;
            child.Active = false;
            _hiddenAccessories.Add(child);
        }
    }

    // Glasses and hair decorations would hide the face being designed; the hair goes to its plain cut meanwhile.
    private void HideHeadwear(GameCharacterController girl)
    {
        glass = girl.GetDressupStatusRef(AssetCategoryType.Dressup_Glasses);
        var deco = girl.GetDressupStatusRef(AssetCategoryType.Dressup_Hairdeco);
        ShowParts(glass, false);
        ShowParts(deco, false);
        if (glass != null || deco != null) girl.ChangeHair(false);
    }

    private void RestoreHeadwear()
    {
        var girl = characterController.Alive();
        if (girl == null) return;
        ShowParts(girl.GetDressupStatusRef(AssetCategoryType.Dressup_Glasses), true);
        var deco = girl.GetDressupStatusRef(AssetCategoryType.Dressup_Hairdeco);
        if (deco == null) return;
        ShowParts(deco, true);
        girl.ChangeHair(true);
    }

    private void SetAccessoriesActive(bool active)
    {
        foreach (var accessory in _hiddenAccessories)
            if (accessory.Alive() != null) accessory.Active = active;
        // The list is used up, so a second call changes nothing until TakeCharacter fills it
        // again.
        _hiddenAccessories.Clear();
    }

    private void RestoreCharacter()
    {
        var animator = characterAnimator.Alive();
        // Done even when she is gone, and OnUpdate stops at a null machine.
        if (animator != null) animator.Machine = null;
        var girl = characterController.Alive();
        if (girl == null) return;
        girl.Transform.LocalScale = mOrignCharacteLocalScale;
        girl.Object.Active = characterActiveStatus;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var animator = characterAnimator.Alive();
        if (animator == null || animator.Machine == null) return;
        var state = animator.GetCurrentState(0);
        // Here currentTime is a moment on the frame clock, before which no variation is tried.
        if (!state.IsName(IdleState) || state.NormalizedTime <= IdleEndTime || Clocks.FrameTime <= currentTime) return;
        // The next try is set before the coin toss, so a lost toss waits just as a won one does:
        // at 10 with a draw of 3, nothing more is tried until after 13.
        currentTime = Clocks.FrameTime + Rng.Global.Range(2f, 4f);
        if (Rng.Global.Value <= 0.5f) return;
        animator.SetFloat(BlendParameter, Rng.Global.Range(0, BlendVariations));
        animator.Play(BlendState, 0, 0);
    }

    // Not while she turns back toward the camera: the two turns would fight.
    private void OnDragGesture(DragEvent gesture)
    {
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                // Kept for the whole drag, so one that starts on the UI doesn't turn her after it
                // slides off.
                isUGUITouched = mainController.IsUITouched;
                break;
            case GesturePhase.Updated:
                // A missing girl gives null, which differs from false and so also ends here.
                if (isUGUITouched || mCharacterTrans == null || characterController.Alive()?.IsFacingCamera != false) return;
                mCharacterTrans.Rotate(new Vector3(0, DragDegreesPerUnit * gesture.DeltaMove.X, 0));
                break;
            case GesturePhase.Ended:
                isUGUITouched = false;
                break;
        }
    }

    private void OnDesignFaceItemSelected(DesignFaceStep step, string name, int index)
    {
        // A choice is recorded only after it was applied; OnChangeSkinOther applies one without
        // recording it.
        if (!ApplyVariant(step, name, index)) return;
        gameData.AddDesignFaceData(step, index);
    }

    private void OnChangeSkinOther(DesignFaceStep step, string name, int index) => ApplyVariant(step, name, index);

    private bool ApplyVariant(DesignFaceStep step, string name, int index)
    {
        if (string.IsNullOrEmpty(name) || morphController.Alive() is not { } morph) return false;
        FaceCamera();
        morph.SetMorphValue(step, index);
        return true;
    }

    private void FaceCamera() => characterController.Alive()?.MakeCharacterFaceToCamera();
}
