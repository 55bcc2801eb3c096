/*
 * Runs the salon scene from entry to exit. OnRegister resets the steps, subscribes to the signals
 * through which tools and panel report, and switches multi-touch off; SetUp then puts the girl in
 * the default style in her entry colour, hides that hair behind a separate salon piece and builds
 * the panel. During play currStepIndex, ItemCompleteState and IsMoving decide what a report counts
 * for. PlayEnd settles the hair she leaves with and undoes the changes to touch, accessories,
 * animator and scale, and OnUnRegister removes the listeners.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Particles;
using Engine.Routines;
using Engine.Scene;
using Engine.Maths;
using Game.Character;
using Game.Foundation;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;

namespace Game.Salons.Hair;

// The hair salon: five care steps on a salon hair piece fixed to the girl's head, then a new style and a new colour
// from the hair panel; each step pays once, and the chosen hair stays on her when she leaves.
public partial class HairSalonSceneManager : GameSceneManagerBase
{
    public const string IdleLookAniName = "Base Layer.Stand_look";
    public const string Mirror01AniName = "Base Layer.Mirror_01";
    public const string Mirror02AniName = "Base Layer.Mirror_02";
    public const string SmileAniName = "Base Layer.Smile";
    public const string WinAniName = "Base Layer.Win";
    public const string IdleAniName = "Base Layer.Idle";
    public const string ItemDownClip = "Salon_ItemDown";
    public const string ItemUpClip = "Salon_ItemUp";
    public const string FakeHairTemplate = "hairforsalon";
    public const string HeadBone = "Bip001 Head";
    public const string HairMark = "hair";
    public const string AccessoriesMark = "accessories";
    public const string ColorItemTemplate = "UIPrefabs/SalonColorItem";
    public const string HairTypeItemTemplate = "UIPrefabs/SalonHairTypeItem";
    public const int StepCoins = 5;
    public const int StepScore = 18;
    public const int FullScore = 100;
    public const float ItemScale = 0.9f;
    public const float PanelCameraX = 0.06f;

    // She stands 5.6 of her units tall; at this scale her hair lies where the tools' regions look for it, near y 1.
    public const float DollToSceneScale = 0.21f;

    public StateMachine? targetAnimatorController;
    public SceneObject?[] StepsUIs = [];
    public ClipPlayer? allItemAnima;
    public SceneObject? mColorGrid;
    public SceneObject? mHairTypeGrid;
    public SceneObject? mHairPanel;
    public SceneObject? ScoreBar;
    public ParticleEmitter? BigPar;
    public ParticleEmitter? SmallPar;

    /// <summary>
    /// Keyed by step index; a step without an entry is read as not completed.
    /// </summary>
    public Dictionary<int, bool> ItemCompleteState = [];
    public Dictionary<int, int> GameGenerateItemCount = [];
    public Dictionary<int, int> GameGenerateItemValue = [];
    public int currStepIndex;
    public bool IsMoving;
    public int crt_score;
    public bool isHairColor;
    public bool isHairType;
    public bool isPlayingIdle;
    public List<int> idleAnimationList = [];
    /// <summary>
    /// The multi-touch setting found on entry, put back by PlayEnd.
    /// </summary>
    public bool recordTouch;

    public string defaultHairType = "hair_001";
    public int defaultColorIndex = 1;
    /// <summary>
    /// The hair id worn on entry, which PlayEnd goes back to, or recolours, when no style was
    /// counted.
    /// </summary>
    public string originalHairId = "";

    public GameCharacterController? characterController;
    public Transform? mCharacterTrans;
    public StateAnimator? characterAnimator;
    public Transform? mSceneRootTrans;
    public Transform? hairTrans;
    public SceneObject? m_FakeHair;

    /// <summary>
    /// Holds just the accessories that were showing when hidden, so that those already off stay off
    /// afterwards.
    /// </summary>
    private readonly List<SceneObject> _hiddenAccessories = [];
    private Vector3 _originScale = Vector3.One;
    /// <summary>
    /// True while _originScale holds the girl's own scale and she is shrunk to fit the scene.
    /// </summary>
    private bool _poseTaken;
    /// <summary>
    /// Set when a tool finishes while its tray is still sliding in; EndMoving uses it up.
    /// </summary>
    private bool _pendingToolCompletion;
    private SalonItemType _pendingChoice;

    /// <summary>
    /// With no step objects this is -1, and NextItem then returns without advancing.
    /// </summary>
    public int LastStep => StepsUIs.Length - 1;

    protected override void OnRegister()
    {
        gameData.loadLevelDelaySignal.Dispatch(true);
        base.OnRegister();
        idleAnimationList = [];
        // Both ends are included, so the panel's steps have their entries as well as the tools.
        for (var step = (int)GameSalonItemId.Scissors; step <= (int)GameSalonItemId.Dye; step++)
        {
            ItemCompleteState[step] = false;
            GameGenerateItemCount[step] = StepCoins;
            GameGenerateItemValue[step] = StepScore;
        }
        (currStepIndex, crt_score) = (0, 0);
        recordTouch = HostInput.MultiTouch;
        HostInput.MultiTouch = false;
        gameData.CurSceneID = GameSceneID.HairSalon;
        PavoSignals.SalonPayItemAnimationSignal.AddListener(ChangeChangeNextItem);
        PavoSignals.SalonPlayIdleAniSignal.AddListener(PlayIdleAnim);
        PavoSignals.SalonChangeHairActiveSignal.AddListener(ChangeHairActive);
        PavoSignals.SalonSelectItemSignal.AddListener(SelectChangeHandler);
        PavoSignals.GameGenerGiftSignal.AddListener(NextButton);
        if (nextButton != null) nextButton.Transform.LocalScale = Vector3.Zero;
        if (bubble != null) bubble.Active = false;
    }

    /// <summary>
    /// Takes off the same five listeners that OnRegister added. RestorePose does nothing here if
    /// PlayEnd has already run it.
    /// </summary>
    protected override void OnUnRegister()
    {
        PavoSignals.SalonPayItemAnimationSignal.RemoveListener(ChangeChangeNextItem);
        PavoSignals.SalonPlayIdleAniSignal.RemoveListener(PlayIdleAnim);
        PavoSignals.SalonChangeHairActiveSignal.RemoveListener(ChangeHairActive);
        PavoSignals.SalonSelectItemSignal.RemoveListener(SelectChangeHandler);
        PavoSignals.GameGenerGiftSignal.RemoveListener(NextButton);
        RestorePose();
        base.OnUnRegister();
    }

    public override void OnButtonClickById(PavoUIButtonId buttonId) => base.OnButtonClickById(buttonId);

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(SetUp());
    }

    public IEnumerator SetUp()
    {
        var girl = dressController.CreateMainCharacter(true);
        if (girl == null)
        {
            gameData.loadLevelDelaySignal.Dispatch(false);
            yield break;
        }
        characterController = girl;
        mCharacterTrans = girl.Transform;
        characterAnimator = girl.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive() ?? girl.Object.Add<StateAnimator>();
        TakePose(girl.Transform);
        characterAnimator.Machine = targetAnimatorController;
        mSceneRootTrans = dressController.mCharacterRootTrans;
        if (mSceneRootTrans != null) mSceneRootTrans.LocalPosition = Vector3.Zero;
        while (girl.Alive() != null && !girl.IsAllClothReady) yield return Wait.EndOfFrame;
        if (girl.Alive() == null) yield break;
        // Has to come before the salon hair id is built, because it replaces defaultColorIndex: a
        // girl who enters in colour 3 gets hair_001 in colour 3. The icons made later by
        // BuildItemGrids rely on the same value.
        ReadEntryHair(girl);
        var salonHair = HairIds.Of(defaultHairType, defaultColorIndex);
        RequestHair(salonHair);
        yield return Wait.EndOfFrame;
        hairTrans = FirstChild(girl.Transform, HairMark);
        // Her real hair is switched off rather than removed, so that PlayEnd can show it again;
        // the piece loaded on the head bone stands in for it during the care steps.
        if (hairTrans != null) hairTrans.Object.Active = false;
        var head = girl.Object.GetInChildren<Engine.Rig.Doll>(includeInactive: true).Alive()?.FindBone(HeadBone);
        m_FakeHair = PVLoad.LoadGameObject(FakeHairTemplate, head, true);
        HairSalonTemplates.DyeSalonHair(m_FakeHair, defaultColorIndex);
        GiveCurlersTheirCurls();
        girl.SaveHairRecord(salonHair, originalHairId);
        HideAccessories(girl.Transform);
        StartRoutine(nameof(IdleAnimation));
        isPlayingIdle = true;
        BuildItemGrids();
        gameData.loadLevelDelaySignal.Dispatch(false);
        while (!mainController.SceneTranstionFinished) yield return Wait.EndOfFrame;
        ShowHint(currStepIndex);
    }

    // The colour of the hair worn on entry; a girl without a hair item gets the base hair back when she leaves.
    private void ReadEntryHair(GameCharacterController girl)
    {
        var worn = girl.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)?.targetAssetId;
        if (string.IsNullOrEmpty(worn))
        {
            Engine.Logging.Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, HairIds.NoColour, "(no hair worn)"));
            (defaultColorIndex, originalHairId) = (1, HairIds.Of(defaultHairType, 1));
            return;
        }
        originalHairId = worn;
        defaultColorIndex = HairIds.ColourOf(worn);
    }

    /// <summary>
    /// Drops an id that HairIds.IsSafe turns down, leaving her present hair as it is, and does
    /// nothing once the girl is gone.
    /// </summary>
    public void RequestHair(string id)
    {
        if (!HairIds.IsSafe(id)) return;
        characterController.Alive()?.RequestNewClothByDesign(id, false);
    }

    /// <summary>
    /// Looks through direct children in their order and respects case: "hair" matches "hair_001"
    /// but not "Hair_001". Gives null when no name contains the mark.
    /// </summary>
    private static Transform? FirstChild(Transform parent, string mark)
    {
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Name.Contains(mark, StringComparison.Ordinal)) return parent.GetChild(i);
        return null;
    }

    private void TakePose(Transform girl)
    {
        // Recorded once until RestorePose runs: a second reading would take the shrunken scale for
        // her own, turning 1 into 0.21 and then 0.0441.
        if (!_poseTaken) _originScale = girl.LocalScale;
        _poseTaken = true;
        // Position is reset before the turn below, which is worked out from where she stands
        // relative to the camera.
        girl.LocalPosition = Vector3.Zero;
        girl.LocalRotation = Quaternion.Identity;
        // Facing the salon camera from the start: the hint hand's turn to the camera then has nothing left to turn,
        // so she never spins round through edge-on as the salon opens.
        var camera = Camera.Main.Alive();
        if (camera != null) girl.Rotation = Rotations.FromEuler(CommonKit.FaceToTransformQuate(camera.Transform, girl));
        girl.LocalScale = _originScale * DollToSceneScale;
    }

    /// <summary>
    /// Gives back the scale only; position and rotation stay as they are. Clearing the flag makes a
    /// second call do nothing, which matters because both PlayEnd and OnUnRegister call it.
    /// </summary>
    private void RestorePose()
    {
        var girl = mCharacterTrans.Alive();
        if (girl == null || !_poseTaken) return;
        girl.LocalScale = _originScale;
        _poseTaken = false;
    }

    // The curlers colour the salon hair's curls, which exist only once that hair is on her head.
    private void GiveCurlersTheirCurls()
    {
        var curls = HairSalonTemplates.CurlMaterials();
        foreach (var step in StepsUIs)
        {
            if (step.Alive() == null) continue;
            // Curlers in steps that are not showing yet are included, and they all receive the
            // same set of materials.
            foreach (var curler in step!.GetAllInChildren<HairSalonCurlerView>(includeInactive: true)) curler.mats = curls;
        }
    }

    private void HideAccessories(Transform girl)
    {
        for (var i = 0; i < girl.ChildCount; i++)
        {
            var child = girl.GetChild(i).Object;
            if (!child.Name.Contains(AccessoriesMark, StringComparison.Ordinal) || !child.Active) continue;
            child.Active = false;
            _hiddenAccessories.Add(child);
        }
    }

    private void ShowAccessories()
    {
        // An accessory may have been destroyed since it was hidden, hence the check; emptying the
        // list makes a repeated call do nothing.
        foreach (var accessory in _hiddenAccessories)
            if (accessory.Alive() != null) accessory.Active = true;
        _hiddenAccessories.Clear();
    }

    /// <summary>
    /// The shampoo switches the hair off through SalonChangeHairActiveSignal and PlayEnd switches
    /// it on; a hair object already gone is passed over.
    /// </summary>
    public void ChangeHairActive(bool active)
    {
        var hair = hairTrans.Alive();
        if (hair != null) hair.Object.Active = active;
    }

    /// <summary>
    /// The sound plays in both cases. The small effect also stops the big one, whereas the big
    /// effect leaves the small one running.
    /// </summary>
    public void PlayParicleEffect(bool isBig)
    {
        soundManager.PlaySound(CustomSoundMapping.Map.CompleteStarParticle, SoundLayer.Main, isLooping: false);
        BigPar.Alive()?.Stop();
        if (isBig)
        {
            BigPar.Alive()?.Play();
            return;
        }
        SmallPar.Alive()?.Stop();
        SmallPar.Alive()?.Play();
    }

    public override void PlayEnd(GameSceneID sceneId)
    {
        base.PlayEnd(sceneId);
        HostInput.MultiTouch = recordTouch;
        ShowAccessories();
        ChangeHairActive(true);
        // Only a colour counted: the entry hair is requested in the chosen colour, so entry colour
        // 2 and a pick of 4 give her own style in colour 4. Nothing counted: the entry hair comes
        // back unchanged. Once a style has counted nothing is requested, and the hair last asked
        // for by SelectChangeHandler stays.
        if (isHairColor && !isHairType && gameData.mCurColorSelectData != null) RequestHair(HairIds.WithColour(originalHairId, gameData.mCurColorSelectData.colorIndex));
        else if (!isHairColor && !isHairType) RequestHair(originalHairId);
        DestroyFakeHair();
        HairSalonCurlerData.curlyAnimList.Clear();
        StopRoutine(nameof(IdleAnimation));
        // Both routines end before the state machine is taken away, so neither goes on to play a
        // state on an animator without one.
        StopRoutine(nameof(PlayCharacterAnimation));
        var animator = characterAnimator.Alive();
        if (animator != null) animator.Machine = null;
        targetAnimatorController = null;
        RestorePose();
    }

    /// <summary>
    /// Called for each panel pick and on leaving; with the field cleared, a repeated call finds
    /// nothing to destroy.
    /// </summary>
    private void DestroyFakeHair()
    {
        var hair = m_FakeHair.Alive();
        if (hair != null) EngineObject.Destroy(hair);
        m_FakeHair = null;
    }
}
