/*
 * Runs the photo studio from entry to exit. OnStart wires the buttons, borrows the main character
 * through PlayInit and shows the picture backgrounds; OnUpdate then times random poses and the end
 * of pinches. Button clicks and album picks go through ProcessBgStatus, which tells the
 * backgrounds by signal and swaps the visible buttons. The girl and the multi-touch setting
 * outlive the studio, so whatever is changed on them is recorded first and put back in
 * OnUnRegister.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Modals;

namespace Game.Phone.Photo;

// The photo studio: the girl before a background, dragged, turned and scaled by gestures, striking poses and firing
// effects; the buttons choose the background kind and take the photo, which opens the editor.
public partial class PhotoSceneManager : GameSceneManagerBase
{
    public const string EditorTemplate = "Panel_takephoto";
    /// <summary>
    /// Number 1 gives boo_bg_01_1x.
    /// </summary>
    public const string PresetFormat = "boo_bg_0{0}_1x";
    public const int PresetCount = 5;
    public const string IdleState = "Idle";
    public const string BlendParameter = "Blend";
    public const string PoseTrigger = "Pose";
    public const int PoseCount = 6;
    public const string CameraButton = "camera_btn", AlbumButton = "album_btn", FlipButton = "flip_btn", GalleryButton = "gallery_btn";

    // The scales and limits are a 1.4-unit figure's; our doll stands DollsPerMeasured times taller.
    public const float MinScale = 0.5f, MaxScale = 2;
    /// <summary>
    /// Multiplying by this turns a measured scale into the root's real one; dividing turns it back,
    /// as MeasuredScale does.
    /// </summary>
    public static readonly float RealScalePerMeasured = 1 / GameDressupSceneBase.DollsPerMeasured;

    [Inject] public RequestPickImageByAlbumSignal requestPickImageByAlbumSignal = null!;

    public StateMachine? targetAnimatorController;
    public List<ParticleEmitter> photoParticleEffects = [];
    public SceneObject? oneFingerDragTip, TwoFingerDragTip, pinchTip, bgTip;
    public Vector3 startPos = new(0.04f, -0.49f, -0.867f);
    public bool needRandomPose = true;
    public float randomPoseInterval = 5;
    /// <summary>
    /// Seconds spent in the idle state since the last random pose.
    /// </summary>
    public float randomPoseCountTime;
    /// <summary>
    /// Index of the effect played last, which PlayParticleEffect leaves out of its next draw.
    /// </summary>
    public int mLastRandom;
    public bool mIsBackCamera;
    public PhotoBgType mCurPhotoType;
    /// <summary>
    /// The root's scale and local position before the studio moved her, for RestoreGirl.
    /// </summary>
    public Vector3 mRecordScale = Vector3.One;
    public Vector3 mRecordCharacterPos;
    public bool Recordtouch;
    public SceneObject? camera_btn, album_btn, flip_btn, gallery_btn;
    public int initImageBgNum;

    public Transform? mCharacterTrans;
    public Transform? mRootTrans;
    public StateAnimator? characterAnimator;

    /// <summary>
    /// The girl's own state machine, held while the studio's one is in her animator.
    /// </summary>
    private EngineObject? recordMachine;
    private Quaternion recordRotation = Quaternion.Identity;
    /// <summary>
    /// Null when she had no capsule to resize, and then nothing is put back.
    /// </summary>
    private (Vector3 Centre, float Radius, float Height)? recordShape;

    // The root's scale in the figure's own measure.
    public float MeasuredScale => mRootTrans.Alive() is { } root ? root.LocalScale.X / RealScalePerMeasured : 1;

    protected override void OnRegister()
    {
        base.OnRegister();
        // The old value must be read before it is overwritten, since OnUnRegister hands it back.
        Recordtouch = HostInput.MultiTouch;
        HostInput.MultiTouch = false;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.ResultPickImageByAlbumSignal.AddListener(OnAlbumPicked);
        PavoSignals.DragGestureSignal.AddListener(OnDragGesture);
        PavoSignals.TwoFingerDragGestureSignal.AddListener(OnTwoFingerDragGesture);
        PavoSignals.PinchGestureSignal.AddListener(OnPinchGesture);
        PavoSignals.SwipeGestureSignal.AddListener(OnSwipeGesture);
        gameData.mSaveAndClosePhotoSignal.AddOnce(OnSaveAndClose);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.ResultPickImageByAlbumSignal.RemoveListener(OnAlbumPicked);
        PavoSignals.DragGestureSignal.RemoveListener(OnDragGesture);
        PavoSignals.TwoFingerDragGestureSignal.RemoveListener(OnTwoFingerDragGesture);
        PavoSignals.PinchGestureSignal.RemoveListener(OnPinchGesture);
        PavoSignals.SwipeGestureSignal.RemoveListener(OnSwipeGesture);
        // AddOnce drops the listener after it fires; this covers leaving the studio without a
        // save.
        gameData.mSaveAndClosePhotoSignal.RemoveListener(OnSaveAndClose);
        base.RemoveListeners();
    }

    protected override void OnStart()
    {
        gameData.CurSceneID = GameSceneID.Photo;
        foreach (var button in Object.GetAllInChildren<CommonButtonBase>())
            if (button.Object.Active) button.onClick = OnCommonButtonClick;
        base.OnStart();
        PlayInit();
        // A new list on each start, so album pictures inserted during an earlier visit are not
        // carried over. It is filled before the background signal goes out.
        gameData.listPhotoImageData = [.. Enumerable.Range(1, PresetCount).Select(Preset)];
        mIsBackCamera = false;
        mCurPhotoType = PhotoBgType.ImageBg;
        ProcessBgStatus(PhotoBgType.ImageBg, false);
    }

    protected override void OnUpdate()
    {
        // Comes before the early return, so a pinch ends properly even without a girl or with
        // random poses off.
        UpdatePinchPhase();
        if (!needRandomPose || characterAnimator.Alive() is not { } animator) return;
        // Time counts in the idle state alone, so the length of a pose does not shorten the wait
        // for the next one.
        if (animator.GetCurrentState(0).IsName(IdleState) && randomPoseCountTime < randomPoseInterval) randomPoseCountTime += Clocks.Delta;
        if (randomPoseCountTime < randomPoseInterval) return;
        // The blend value picks the pose and is set before the trigger that starts it.
        animator.SetFloat(BlendParameter, Rng.Global.Range(0, PoseCount));
        animator.SetTrigger(PoseTrigger);
        randomPoseCountTime = 0;
    }

    protected override void OnUnRegister()
    {
        if (mRootTrans.Alive() is { } root)
        {
            // She is back in place at scale one while the base class tears down; RestoreGirl then
            // sets the recorded scale.
            root.LocalPosition = mRecordCharacterPos;
            root.LocalScale = Vector3.One;
        }
        base.OnUnRegister();
        RestoreGirl();
        HostInput.MultiTouch = Recordtouch;
    }

    public virtual void PlayInit()
    {
        // A missing girl is tolerated: the transforms stay unset, the gesture handlers skip her,
        // and the buttons and tips below are still prepared.
        var girl = dressController.CreateMainCharacter(true);
        if (girl.Alive() == null)
        {
            Log.Warning("PhotoSceneManager: the factory made no girl; the studio opens without her");
        }
        else
        {
            mCharacterTrans = girl!.Transform;
            // Without a live parent from the dress controller she serves as her own root, so
            // moving and scaling still work.
            mRootTrans = dressController.mCharacterTrans.Alive() ?? mCharacterTrans;
            (mRecordScale, mRecordCharacterPos, recordRotation) = (mRootTrans.LocalScale, mRootTrans.LocalPosition, mCharacterTrans.LocalRotation);
            // Position, scale and rotation were recorded just above; changing any of them earlier
            // would make the studio's pose the one restored on leaving.
            mRootTrans.Position = startPos;
            mRootTrans.LocalScale = new Vector3(RealScalePerMeasured);
            mCharacterTrans.LocalRotation = Quaternion.Identity;
            // An existing animator is reused, so its machine can be recorded before the studio's
            // replaces it.
            characterAnimator = girl.Object.Get<StateAnimator>().Alive() ?? girl.Object.Add<StateAnimator>();
            recordMachine = characterAnimator.Machine;
            if (targetAnimatorController != null) characterAnimator.Machine = targetAnimatorController;
            FitShape(girl);
        }
        camera_btn = Find(CameraButton);
        album_btn = Find(AlbumButton);
        flip_btn = Find(FlipButton);
        gallery_btn = Find(GalleryButton);
        InitGestureTips();
    }

    public void ProcessBgStatus(PhotoBgType type, bool needOrder)
    {
        // needOrder is passed on to the listeners unchanged; it is true just after an album pick.
        PavoSignals.PhotoInitBgImageByTypeSignal.Dispatch(type, needOrder);
        // Pictures offer the camera and gallery buttons, a live camera the flip and album ones.
        // The two sets share places on the screen, so one must be hidden when the other shows.
        var pictures = type == PhotoBgType.ImageBg;
        SetShown(camera_btn, pictures);
        SetShown(gallery_btn, pictures);
        SetShown(flip_btn, !pictures);
        SetShown(album_btn, !pictures);
    }

    public void OnCommonButtonClick(CommonButtonBase button)
    {
        ArgumentNullException.ThrowIfNull(button);
        // The names are those given to the buttons when the scene is built; an unknown name does
        // nothing.
        switch (button.ButtonName)
        {
            case "Switch_Camera":
                // Entering the live view starts with the back camera, whichever one was used
                // before.
                mIsBackCamera = true;
                ShowKind(PhotoBgType.RealBg_BackCamera);
                break;
            case "Change_Camera":
                mIsBackCamera = !mIsBackCamera;
                ShowKind(mIsBackCamera ? PhotoBgType.RealBg_BackCamera : PhotoBgType.RealBg_FrontCamera);
                break;
            case "Switch_Imagebg":
                ShowKind(PhotoBgType.ImageBg);
                break;
            case "PickImage_Album":
                requestPickImageByAlbumSignal.Dispatch();
                break;
            case "TakePhoto":
                mainController.ShowPopup(EditorTemplate, IModalMaskType.Masked, "click", "_lock");
                break;
            case "Particle_Effect":
                PlayParticleEffect();
                break;
            case "Back_Home":
                mainController.EnterScene(GameSceneID.Map);
                break;
        }
    }

    // None does nothing, one plays it, more never repeat the last one.
    public void PlayParticleEffect()
    {
        var count = photoParticleEffects.Count;
        if (count == 0) return;
        var index = 0;
        if (count > 1)
        {
            index = Rng.Global.Range(0, count - 1);
            // Draws from one place fewer and steps over the last index: with three effects and 1
            // played last, a draw of 0 stays 0 and a draw of 1 becomes 2.
            if (index >= mLastRandom) index++;
        }
        mLastRandom = index;
        var effect = photoParticleEffects[index].Alive();
        // A destroyed effect is still remembered as the last one, but neither plays nor sounds.
        if (effect == null) return;
        effect.Play();
        PavoAudio.PlayTargetSound(effect.Object, false);
    }

    public Vector3 GetScreenToWorldPos(Camera camera, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.ScreenToWorld(point);
    }

    /// <summary>
    /// Counts up by one per call and stops at 3.
    /// </summary>
    public void ResultDownloadImage() => initImageBgNum = Math.Clamp(initImageBgNum + 1, 0, 3);

    private static PavoAssetData Preset(int number) => new()
    {
        targetCategoryType = AssetCategoryType.Photo_BgTxture,
        targetIconPaths = [string.Format(CultureInfo.InvariantCulture, PresetFormat, number)],
    };

    private void ShowKind(PhotoBgType type)
    {
        mCurPhotoType = type;
        ProcessBgStatus(type, false);
    }

    private void OnAlbumPicked(PavoAssetData picked)
    {
        // A pick without a usable first path leaves the list and the current background as they
        // are.
        if (picked?.targetIconPaths is not { Length: > 0 } paths || string.IsNullOrEmpty(paths[0])) return;
        var list = gameData.listPhotoImageData ??= [];
        picked.targetCategoryType = AssetCategoryType.Photo_AlbumImage;
        Log.Warning(list.Count + "--------" + gameData.PhotoStudioCenterImageIndex);
        // Goes in at the centre index, pushing later pictures back. The clamp keeps an index
        // beyond the list valid: with 5 pictures, index 9 appends.
        list.Insert(Math.Clamp(gameData.PhotoStudioCenterImageIndex, 0, list.Count), picked);
        mCurPhotoType = PhotoBgType.ImageBg;
        ProcessBgStatus(PhotoBgType.ImageBg, true);
    }

    private void OnSaveAndClose() => mainController.EnterScene(GameSceneID.Map);

    // Her whole figure takes the drags, as in the dressing room; her feet-only shape comes back when she leaves.
    private void FitShape(GameCharacterController girl)
    {
        var shape = girl.Object.Get<HitCapsule>().Alive();
        // Leaves recordShape null, which tells RestoreGirl to leave her shape alone.
        if (shape == null) return;
        recordShape = (shape.Center, shape.Radius, shape.Height);
        (shape.Center, shape.Radius, shape.Height) = (GameDressupSceneBase.FigureCentre, GameDressupSceneBase.FigureRadius, GameDressupSceneBase.FigureHeight);
    }

    /// <summary>
    /// Undoes PlayInit and FitShape. Each part is checked on its own, because the root, the girl or
    /// the animator may already be destroyed when the scene closes.
    /// </summary>
    private void RestoreGirl()
    {
        if (mRootTrans.Alive() is { } root)
        {
            root.LocalScale = mRecordScale;
            root.LocalPosition = mRecordCharacterPos;
        }
        if (mCharacterTrans.Alive() is { } girl)
        {
            girl.LocalRotation = recordRotation;
            if (girl.Object.Get<HitCapsule>().Alive() is { } shape && recordShape is { } recorded) (shape.Center, shape.Radius, shape.Height) = recorded;
        }
        if (characterAnimator.Alive() is { } animator) animator.Machine = recordMachine;
        (recordMachine, characterAnimator) = (null, null);
    }

    private SceneObject? Find(string name)
    {
        // The manager's own children come first; the wider search by name finds active objects, so
        // a hidden button elsewhere yields null.
        var child = Transform.Find(name).Alive();
        return child != null ? child.Object : SceneObject.FindActive(name);
    }

    private static void SetShown(SceneObject? button, bool shown)
    {
        if (button.Alive() is { } b) b.Active = shown;
    }
}
