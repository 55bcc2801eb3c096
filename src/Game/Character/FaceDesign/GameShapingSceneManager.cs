/*
 * Runs the close-up scene from the moment it registers until the map is asked for. OnRegister
 * frames the camera, shows the name held in gameData and starts the routine that brings in the
 * girl; after that, signals from tabs, cells, gestures and the name editor drive it. A cell click
 * raises GameOver, whose first call reveals the next button, and pressing that button ends in
 * Finish, which requests the map. Choices live in gameData while the scene runs and are copied to
 * recordStateModel, some at once and the rest in OnUnRegister.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.Character.FaceDesign;

// The face design scene: the girl close up, step panels of face variants, two catalogue pages, her name, and the way back to the map.
public partial class GameShapingSceneManager : GameSceneManagerBase
{
    public const string EditNamePath = Game.GameCore.Rewards.Profile.GameProfilePopupView.EditNamePath;
    public const string EditNameButton = "HomeEditNameButton";
    public const string EditNameOk = "HomeEditNameOk";
    public const string EditNameClose = "HomeEditNameClose";
    public const string NextButtonName = "NextButton";
    public const string EditNameTipKey = "HomeEditNameTip";
    public const string DesignFaceTipKey = "HomeDesignFaceTip";
    public const string FirstFlowEnteredHomeKey = "FirstFlowEnteredHome";
    public const string FansBarKey = "FansBar";
    /// <summary>
    /// Degrees over the height of the view. ShapingScene derives the backdrop's pixels per unit
    /// from it, so the two change together.
    /// </summary>
    public const float FieldOfView = 30;
    public const float NextPopSeconds = 1;

    public static readonly Vector3 CameraPosition = new(-0.08f, 1.125f, 0.6f);
    /// <summary>
    /// Yaw 180 turns the view towards negative Z, so from Z 0.6 the camera looks back across the
    /// origin, tipped by 5 degrees.
    /// </summary>
    public static readonly Vector3 CameraEuler = new(5, 180, 0);

    public StateMachine? targetAnimController;
    public StateAnimator? characterAnimator;
    public GameCharacterController? characterController;
    public Camera? mMainCamera;
    public Transform? mCharacterTrans;
    public Vector3 mOrignCharacteLocalScale = Vector3.One;
    public bool characterActiveStatus;
    public UiLabel? characterNameText;
    public Template? effectParticlePrefab;
    public SceneObject[] categoryUIs = [];
    public float currentTime;
    public bool isUGUITouched;
    public PavoAssetData? glass;
    public Transform? targetUICreateParentTrans;
    public SceneObject? targetItemsParent;
    public PavoUICategoryData? mCurCateforyData;
    public List<Transform> oldItems = [];
    public UiRect? pRectTrans;
    public GameMorphController? morphController;
    /// <summary>
    /// Text typed since the editor was last opened. Empty means there is nothing for OK to accept.
    /// </summary>
    public string curCharacterNameString = "";
    public bool isEndHomeScene;

    private readonly List<SceneObject> _hiddenAccessories = [];

    protected override void OnRegister()
    {
        base.OnRegister();
        PlaceCamera();
        gameData.CurSceneID = GameSceneID.Shaping;
        ShowName(gameData.curCharacterName);
        StartRoutine(InitCharacter());
        // ShowNextButtonOnce takes this listener off at its first call; RemoveListeners covers a
        // scene that is left before any cell was clicked.
        gameData.GameOver.AddListener(ShowNextButtonOnce);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.DragGestureSignal.AddListener(OnDragGesture);
        PavoSignals.UICategoryButtonSelectSignal.AddListener(OnCatalogueCategorySelected);
        gameData.curShapingCategorySelectSignal.AddListener(OnStepSelected);
        gameData.curDesignFaceItemSelectSignal.AddListener(OnDesignFaceItemSelected);
        gameData.ChangeSkinOtherSignal.AddListener(OnChangeSkinOther);
        gameData.characterNameChangeSingal.AddListener(OnCharacterNameChanged);
        gameData.curDanceButtonUIPressSignal.AddListener(OnVariantPressed);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.DragGestureSignal.RemoveListener(OnDragGesture);
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(OnCatalogueCategorySelected);
        gameData.curShapingCategorySelectSignal.RemoveListener(OnStepSelected);
        gameData.curDesignFaceItemSelectSignal.RemoveListener(OnDesignFaceItemSelected);
        gameData.ChangeSkinOtherSignal.RemoveListener(OnChangeSkinOther);
        gameData.characterNameChangeSingal.RemoveListener(OnCharacterNameChanged);
        gameData.curDanceButtonUIPressSignal.RemoveListener(OnVariantPressed);
        gameData.GameOver.RemoveListener(ShowNextButtonOnce);
        base.RemoveListeners();
    }

    /// <summary>
    /// The order matters: accessories and girl are put back while mCharacterTrans is still set,
    /// then the name and the face list go into the record, and the base teardown comes last.
    /// </summary>
    protected override void OnUnRegister()
    {
        SetAccessoriesActive(true);
        mMainCamera = null;
        RestoreCharacter();
        mCharacterTrans = null;
        recordStateModel.SetFirstEnteredScene(GameSceneID.Shaping, false);
        recordStateModel.SetData(GameData.characterNameKey, gameData.curCharacterName);
        // Despite its name, this property is written to here: it takes the face list from
        // gameData.
        recordStateModel.GetCharacterFaceRecordList = gameData.GetDesingFaceDataList();
        RestoreHeadwear();
        base.OnUnRegister();
    }

    /// <summary>
    /// ShapingScene copies a button object's name into selfButtonName, so the names given there
    /// must stay equal to these constants. OK and close both mark the first flow as done, whether
    /// or not a name was accepted.
    /// </summary>
    public override void OnButtonClickByName(string buttonName)
    {
        switch (buttonName)
        {
            case EditNameButton:
                OpenNameEditor();
                break;
            case EditNameOk:
                AcceptTypedName();
                recordStateModel.SetData(FirstFlowEnteredHomeKey, true);
                break;
            case EditNameClose:
                recordStateModel.SetData(FirstFlowEnteredHomeKey, true);
                break;
            case NextButtonName:
                Finish();
                break;
        }
    }

    /// <summary>
    /// The next button carries a name as well as the NextScene id. Whichever route a press takes,
    /// it ends in Finish, which ignores a second call.
    /// </summary>
    public override void OnButtonClickById(PavoUIButtonId buttonId)
    {
        if (buttonId == PavoUIButtonId.NextScene) Finish();
        else base.OnButtonClickById(buttonId);
    }

    /// <summary>
    /// Camera.Main replaces the camera that ShapingScene.Build assigned. If there is none, the
    /// field becomes null and no pose is set.
    /// </summary>
    private void PlaceCamera()
    {
        mMainCamera = Camera.Main;
        if (mMainCamera == null) return;
        var pose = mMainCamera.Transform;
        pose.LocalPosition = CameraPosition;
        pose.LocalEulerAngles = CameraEuler;
        pose.LocalScale = Vector3.One;
        mMainCamera.Orthographic = false;
        mMainCamera.FieldOfView = FieldOfView;
    }

    // The editor starts from the name shown: a name typed and then dismissed earlier is not kept for the next OK.
    private void OpenNameEditor()
    {
        curCharacterNameString = "";
        soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, isLooping: false);
        modalityManager.Add(new AppModalHandle(EditNamePath, IModalMaskType.Masked), isOverriding: true, isStacking: false);
        recordStateModel.SetData(EditNameTipKey, true);
    }

    // Saved at once: the editor's own last change arrives only when it is torn down, after the scene may be gone.
    private void AcceptTypedName()
    {
        // OK on an untouched or emptied field keeps the name as it was.
        if (string.IsNullOrEmpty(curCharacterNameString)) return;
        gameData.curCharacterName = curCharacterNameString;
        ShowName(curCharacterNameString);
        recordStateModel.SetData(GameData.characterNameKey, curCharacterNameString);
    }

    /// <summary>
    /// The typed text is only held for a later OK. What goes into the record here is the name in
    /// gameData, which this handler leaves unchanged, so dismissing the editor does not rename her.
    /// </summary>
    private void OnCharacterNameChanged(string text)
    {
        curCharacterNameString = text;
        recordStateModel.SetData(GameData.characterNameKey, gameData.curCharacterName);
    }

    /// <summary>
    /// Tabs send this signal as well as cells, so opening a step is already enough to set the tip's
    /// flag.
    /// </summary>
    private void OnVariantPressed(string name)
    {
        if (!string.IsNullOrEmpty(name)) recordStateModel.SetData(DesignFaceTipKey, true);
    }

    private void ShowName(string name)
    {
        if (characterNameText != null) characterNameText.Text = name;
    }

    // Heard once: later presses of cells leave the button pulsing as it is.
    private void ShowNextButtonOnce()
    {
        gameData.GameOver.RemoveListener(ShowNextButtonOnce);
        var button = nextButton;
        if (button == null) return;
        button.Active = true;
        // Running tweens are dropped first, or they would go on writing the scale that the pop is
        // about to drive up from zero.
        Tweens.KillAllOf(button);
        button.Transform.LocalScale = Vector3.Zero;
        if (effectParticlePrefab != null)
        {
            // Placed beside the button, not under it: the button's scale is zero at this moment
            // and would shrink a child to nothing.
            var effect = EngineObject.Instantiate(effectParticlePrefab, button.Transform.Parent);
            effect.Layer = button.Layer;
            effect.Transform.Position = button.Transform.Position;
            effect.Transform.LocalScale = Vector3.One;
        }
        // The pop lands on full size before the endless pulse begins, one second out to PulseScale
        // and one second back. Chaining through OnComplete keeps two tweens from writing the same
        // scale at once.
        button.Transform.ScaleTo(Vector3.One, NextPopSeconds).SetEase(Ease.OutElastic)
            .OnComplete(() => button.Transform.ScaleTo(new Vector3(PulseScale), 1).SetLoops(-1, LoopMode.PingPong));
    }

    /// <summary>
    /// Both flags are recorded before the dispatch, since that starts the way out of this scene.
    /// The latch means a double press requests the map once.
    /// </summary>
    private void Finish()
    {
        if (isEndHomeScene) return;
        isEndHomeScene = true;
        gameData.mClickEnteySceneType = EnteySceneClickType.From_Done_Click;
        recordStateModel.SetData(FirstFlowEnteredHomeKey, true);
        recordStateModel.SetData(FansBarKey, true);
        loadLevelSignal.Dispatch(GameSceneID.Map);
    }

    private static void ShowParts(PavoAssetData? item, bool shown)
    {
        if (item == null) return;
        // Parts for which Alive gives no DollPart are skipped, so an item that has lost some of
        // its parts can still be switched.
        foreach (var part in item.targetSMRs)
            if (part.Alive() is DollPart live) live.Enabled = shown;
    }
}
