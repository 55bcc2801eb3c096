/*
 * Runs a phone call as a coroutine. Call has InitCall build the cameras, figures and phones,
 * slides the two frames in, plays the lines through Line, slides the frames out and ends with
 * Clear. The girl is the player's own figure, borrowed from dressController, so her state is saved
 * on the way in and put back by Clear, which OnDestroyed also calls in case the call is cut short.
 * A line lasts until mLineMayEnd is set, either by the CallCountDown routine or by a tap in
 * OnPavoUIButtonClick.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.Character.Animation;
using Game.Foundation;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Views;

namespace Game.Phone.Contacts;

// The call screen: the girl and a boy filmed live in two frames, each with a phone at the ear, saying their lines in turn.
public class GameContactCallCtrl : GameView
{
    public const string CameraTemplate = "ContactRoleCamera";
    public const string PhoneTemplate = "callphone";
    public const string GirlMachine = "ContactGirlCallAnim";
    public const string BoyMachine = "ContactBoyCallAnim";
    public const string CallState = "call";
    public const string CallingKey = "txt_contact_call_calling";
    public const string TalkingKey = "txt_contact_call_talking";
    public const string Unequal = "worlds unequal";
    public const int MaxPictureSize = 512;
    public const float OffScreen = 1200;
    public const float GirlAt = -380;
    public const float BoyAt = 400;
    public const float SlideSeconds = 0.5f;
    public const float LinePause = 0.2f;
    /// <summary>
    /// Without a tap the hand appears after 6 seconds and the line ends 2 seconds later, so a line
    /// stays for 8.
    /// </summary>
    public const float HandAfter = 6;
    public const float EndAfterHand = 2;
    public const float DotSeconds = 0.15f;
    public const float CrossFadeSeconds = 0.1f;
    public const float AvatarSize = 148;
    public const float GarmentWarningSeconds = 10;
    // The poses are measured for figures 1.4 units tall; the dolls are drawn 5.6 units tall.
    public const float FigureScale = Character.Dressup.GameDressupSceneBase.MeasuredHeight / Game.Art.DollProportions.Height;
    /// <summary>
    /// Poses are relative to the camera that films the figure: 1.4 along its z axis, and turned
    /// half round to face it.
    /// </summary>
    public static readonly Vector3 GirlPose = new(0.15f, -0.8f, 1.4f);
    public static readonly Vector3 GirlTurn = new(8, 180, 0);
    public static readonly Vector3 BoyPose = new(-0.1f, -0.95f, 1.4f);
    public static readonly Vector3 BoyTurn = new(8, -180, 0);
    public static readonly Vector3 GirlPhoneAt = new(-0.0751f, 0.0176f, 0.0205f);
    public static readonly Vector3 GirlPhoneTurn = new(2.527f, 126.515f, 5.293f);
    public static readonly Vector3 BoyPhoneAt = new(-0.0778f, 0.0216f, 0.0105f);
    public static readonly Vector3 BoyPhoneTurn = new(11, 125.38f, -8.8f);

    [Inject] public GamePlayerDressController? dressController;
    [Inject] public GameData? gameData;
    [Inject] public GameRecordStateModel? recordStateModel;
    [Inject] public GamePluginManager? pluginManager;
    [Inject] public SoundManager? soundManager;

    public UiLabel? m_CallTitleText;
    public UiImage? m_GirlAvatarImage;
    public UiImage? m_BoyAvatarImage;
    public List<SceneObject> m_PointObjects = [];
    public SceneObject? m_Root;
    public UiTexture? m_GirlRawImage;
    public UiTexture? m_BoyRawImage;
    public GameContactCallTalkCtrl? m_GirlTalkCtrl;
    public GameContactCallTalkCtrl? m_BoyTalkCtrl;
    public PavoUIButtonView? m_GirlTalkBoxBtn;
    public PavoUIButtonView? m_BoyTalkBoxBtn;
    public PavoUIButtonView? m_MaskBtn;
    public GameContactPopup? m_ContactPopup;
    /// <summary>
    /// Line clears this before waiting, the countdown or a tap sets it, and LineEnds reads it.
    /// </summary>
    public bool mLineMayEnd;
    public EngineObject? mGirlOriginRunTimeAnimCtrl;
    /// <summary>
    /// The talk box now on screen. It is null between lines, and that is how taps between lines are
    /// turned away.
    /// </summary>
    public GameContactCallTalkCtrl? mCurCallTalkCtrl;
    public bool isCalling;
    public Routine? CallCountDownRoutine;
    public Camera? mGirlCamera;
    public Camera? mBoyCamera;
    public GameContactCallCamera? mCallCamera;
    public RenderTarget? mGirlRenderTexture;
    public RenderTarget? mBoyRenderTexture;
    public RoleEntity? mGirlEntity;
    public RoleEntity? mBoyEntity;
    /// <summary>
    /// Position and angles are kept in world space but the scale is local, so Clear must write them
    /// back the same way.
    /// </summary>
    public Vector3 mGirlOriginPosition;
    public Vector3 mGirlOriginAngle;
    public Vector3 mGirlOriginSacle;
    public bool mGirlOriginEnable = true;
    /// <summary>
    /// Kept because this phone hangs on the girl's hand, and she stays after the call.
    /// </summary>
    public SceneObject? mGirlPhone;

    private StateAnimator? _girlAnimator;
    /// <summary>
    /// True while a press that was already down when the line appeared has not yet been let go.
    /// </summary>
    private bool pressBeforeLine;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Stays hidden until InitCall has the figures dressed and posed.
        if (m_Root != null) m_Root.Active = false;
        Place(m_GirlRawImage, -OffScreen);
        Place(m_BoyRawImage, OffScreen);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        // The signal carries clicks of other buttons too, so the handler compares the sender with
        // its own three.
        PavoSignals.PavoUIButtonSignal.AddListener(OnPavoUIButtonClick);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.PavoUIButtonSignal.RemoveListener(OnPavoUIButtonClick);
        base.RemoveListeners();
    }

    protected override void OnDestroyed()
    {
        // Runs before the base teardown so that a call cut short still gives the girl back.
        Clear();
        base.OnDestroyed();
    }

    /// <param name="pFailed">Told when the lines cannot be played, so the caller can stop calling.</param>
    public IEnumerator Call(ContactRoleData pBoyData, string[] pGirlTalks, string[] pBoyTalks, bool pShowCallSound, Action? pResult, Action? pFailed = null)
    {
        // The loop below reads both arrays with one index, so they must be equally long. Checking
        // before InitCall means nothing has been built or borrowed yet, and pFailed is told
        // instead of pResult.
        if (pGirlTalks.Length != pBoyTalks.Length)
        {
            Log.Error(Unequal);
            pFailed?.Invoke();
            yield break;
        }
        yield return InitCall(pBoyData);
        yield return Wait.EndOfFrame;
        if (pShowCallSound) yield return ShowPointAnim();
        Slide(m_GirlRawImage, GirlAt);
        Slide(m_BoyRawImage, BoyAt);
        // The same length as the slide, so the first line waits until the frames have arrived.
        yield return Wait.Seconds(SlideSeconds);
        SetTitle(TalkingKey);
        isCalling = true;
        for (var i = 0; i < pGirlTalks.Length; i++)
        {
            // An empty or null entry skips that turn, which lets one side speak twice running:
            // girl "Hi", "" and boy "Hello", "Bye" play as Hi, Hello, Bye.
            if (!string.IsNullOrEmpty(pGirlTalks[i])) yield return Line(_girlAnimator, m_GirlTalkCtrl, pGirlTalks[i], "");
            if (!string.IsNullOrEmpty(pBoyTalks[i])) yield return Line(BoyAnimator(), m_BoyTalkCtrl, pBoyTalks[i], pBoyData.name.ToString());
        }
        // From here taps are ignored while the frames leave.
        isCalling = false;
        yield return Wait.Seconds(SlideSeconds);
        Slide(m_GirlRawImage, -OffScreen);
        Slide(m_BoyRawImage, OffScreen);
        yield return Wait.Seconds(SlideSeconds);
        // Comes after the slide because it switches the pictures off, and before pResult so that
        // the callback finds the girl back in her place.
        Clear();
        pResult?.Invoke();
    }

    private IEnumerator Line(StateAnimator? speaker, GameContactCallTalkCtrl? box, string line, string name)
    {
        yield return Wait.Seconds(LinePause);
        speaker.Alive()?.CrossFade(CallState, CrossFadeSeconds);
        box.Alive()?.Show(line, name);
        mCurCallTalkCtrl = box;
        mLineMayEnd = false;
        // Must be read as the line appears: a finger already down then belongs to the previous
        // moment, and its release must not end this line.
        pressBeforeLine = PointerDown();
        // Starts a fresh countdown for this line and drops any older one.
        StopCallCountDownRoutine(true);
        yield return Wait.Until(LineEnds);
        mLineMayEnd = false;
        box.Alive()?.Hide();
        // The hand may be showing if the line ran past HandAfter.
        m_ContactPopup.Alive()?.HideHandTip();
        mCurCallTalkCtrl = null;
    }

    public IEnumerator InitCall(ContactRoleData boy)
    {
        // Fetches the girl's avatar only if none is set yet. The download runs beside the call,
        // which does not wait for it.
        if (m_GirlAvatarImage != null && m_GirlAvatarImage.Sprite == null && pluginManager != null)
            StartRoutine(pluginManager.ProcessDownloadImage(pluginManager.GetTexturePersistentDataPath(GamePluginManager.characterAvatarImagePathForBig), ProcessAvatarImageDownload));
        if (boy.isNewUnLock == ContactNewUnlockType.Unlocked && m_BoyAvatarImage != null)
        {
            m_BoyAvatarImage.Sprite = ResourceLibrary.Load<Sprite>(ContactsArt.CallAvatar((int)boy.name));
            m_BoyAvatarImage.Color = Color.White;
            if (m_BoyAvatarImage.Rect != null) m_BoyAvatarImage.Rect.SizeDelta = new Vector2(AvatarSize);
        }
        SetTitle(CallingKey);
        // The order matters: the figures are hung under the cameras made here, and the phones need
        // the figures' hands.
        CreateCameraRoot();
        CreateGirl();
        CreateBoy(boy);
        CreatePhone();
        yield return Wait.EndOfFrame;
        var dress = mBoyEntity?.dress;
        var waited = 0f;
        var warned = false;
        // Waits as long as the garments take, or until the dress is destroyed. The flag limits the
        // warning to one, in debug builds, after 10 seconds.
        while (dress.Alive() != null && !dress!.IsAllClothReady)
        {
            yield return null;
            // Unscaled time keeps counting even if the game's clock is slowed or paused.
            waited += Clocks.UnscaledDelta;
            if (warned || waited < GarmentWarningSeconds || !HostInfo.IsDebugBuild) continue;
            warned = true;
            Log.Warning($"GameContactCallCtrl: still waiting for the boy's garments after {GarmentWarningSeconds} s");
        }
        if (recordStateModel != null) dress.Alive()?.SetCountryFlag(recordStateModel.CountryIconName);
        if (m_Root != null) m_Root.Active = true;
        if (_girlAnimator != null)
        {
            // Saved before it is replaced, since Clear needs it to give the girl her usual
            // animation back.
            mGirlOriginRunTimeAnimCtrl = _girlAnimator.Machine;
            _girlAnimator.Machine = ResourceLibrary.Load<StateMachine>(GirlMachine);
        }
        var boyAnimator = BoyAnimator();
        if (boyAnimator != null) boyAnimator.Machine = ResourceLibrary.Load<StateMachine>(BoyMachine);
        if (m_GirlRawImage != null) m_GirlRawImage.Enabled = true;
        if (m_BoyRawImage != null) m_BoyRawImage.Enabled = true;
    }

    public IEnumerator CallCountDown()
    {
        yield return Wait.Seconds(HandAfter);
        // Without a tip position no hand is shown, but the line still ends at the same time.
        if (mCurCallTalkCtrl != null && mCurCallTalkCtrl.tipTrans != null) m_ContactPopup.Alive()?.ShowHandTip(mCurCallTalkCtrl.tipTrans);
        yield return Wait.Seconds(EndAfterHand);
        mLineMayEnd = true;
    }

    public IEnumerator ShowPointAnim()
    {
        // All dots go dark first, then light one by one. Three dots would take 0.6 seconds,
        // counting the last pause.
        foreach (var dot in m_PointObjects) dot.Active = false;
        soundManager?.PlaySound(CustomSoundMapping.Map.contactCalling, SoundLayer.Main, isLooping: false);
        foreach (var dot in m_PointObjects)
        {
            yield return Wait.Seconds(DotSeconds);
            dot.Active = true;
        }
        yield return Wait.Seconds(DotSeconds);
    }

    public void StopCallCountDownRoutine(bool pCanStart)
    {
        // An old countdown left running could set mLineMayEnd during the next line and cut it
        // short.
        if (CallCountDownRoutine != null) StopRoutine(CallCountDownRoutine);
        CallCountDownRoutine = pCanStart ? StartRoutine(CallCountDown()) : null;
    }

    public void CreateCameraRoot()
    {
        var side = PicturePixels();
        mGirlRenderTexture = new RenderTarget(side, side, 24) { Name = "contact girl call" };
        mBoyRenderTexture = new RenderTarget(side, side, 24) { Name = "contact boy call" };
        mCallCamera = PVLoad.Load<GameContactCallCamera>(CameraTemplate, null);
        mGirlCamera = mCallCamera.Alive()?.girlCamera;
        mBoyCamera = mCallCamera.Alive()?.boyCamera;
        // Each camera draws into its target and the picture on screen shows that same target,
        // which makes the view live.
        if (mGirlCamera != null) mGirlCamera.Target = mGirlRenderTexture;
        if (mBoyCamera != null) mBoyCamera.Target = mBoyRenderTexture;
        if (m_GirlRawImage != null) m_GirlRawImage.Texture = mGirlRenderTexture;
        if (m_BoyRawImage != null) m_BoyRawImage.Texture = mBoyRenderTexture;
    }

    // The portraits are drawn as large as they show on screen: a larger picture is drawn every frame only to be shrunk.
    private int PicturePixels()
    {
        // The search includes inactive objects, as the screen may still be hidden when the size is
        // worked out.
        var canvas = m_GirlRawImage == null ? null : m_GirlRawImage.Object.GetInParents<UiCanvas>(includeInactive: true);
        var scale = canvas == null ? 1 : canvas.ScaleFactor;
        // A picture 200 wide at scale 1.5 gives 300 pixels, and one 400 wide would give 600 and be
        // held to 512. The lower bound keeps the target from having no size.
        return Math.Clamp((int)MathF.Ceiling(ContactsCallTemplate.PictureSize.X * scale), 1, MaxPictureSize);
    }

    public void CreateGirl()
    {
        var controller = dressController.Alive()?.mCurCharacterController.Alive();
        var girl = dressController.Alive()?.mCharacterTrans.Alive();
        // Leaving here keeps mGirlEntity null, which tells Clear that no girl was borrowed.
        if (controller == null || girl == null || mGirlCamera == null) return;
        mGirlEntity = new RoleEntity { dress = controller, anim = controller.Object.GetInChildren<GameAnimtorController>(), entity = controller.Object };
        _girlAnimator = controller.Object.GetInChildren<StateAnimator>();
        // Her state is read before anything below changes it. Moving any of these reads after
        // SetParent would save the call's pose as her own.
        mGirlOriginEnable = girl.Object.Active;
        girl.Object.Active = true;
        mGirlOriginPosition = girl.Position;
        mGirlOriginAngle = girl.EulerAngles;
        mGirlOriginSacle = girl.LocalScale;
        girl.SetParent(mGirlCamera.Transform, keepWorldPose: false);
        // Figures are shrunk to the size the poses were measured for, about a quarter by the
        // heights given at FigureScale.
        girl.LocalScale = new Vector3(FigureScale);
        girl.LocalPosition = GirlPose;
        girl.LocalEulerAngles = GirlTurn;
    }

    public void CreateBoy(ContactRoleData boy)
    {
        if (dressController == null || mBoyCamera == null) return;
        mBoyEntity = dressController.CreateBoyEntity(boy.name.ToString());
        var root = mBoyEntity?.entity;
        if (root == null) return;
        root.Transform.SetParent(mBoyCamera.Transform, keepWorldPose: false);
        root.Transform.LocalScale = new Vector3(FigureScale);
        root.Transform.LocalPosition = BoyPose;
        root.Transform.LocalEulerAngles = BoyTurn;
        // These only ask for the garments. InitCall then waits for IsAllClothReady before showing
        // the screen.
        foreach (var item in boy.GetDress) mBoyEntity!.dress.Alive()?.RequestNewClothByDesign(item, false);
    }

    public void CreatePhone()
    {
        mGirlPhone = HandPhone(mGirlEntity?.dress.Alive()?.Object, GirlPhoneAt, GirlPhoneTurn);
        HandPhone(mBoyEntity?.entity, BoyPhoneAt, BoyPhoneTurn);
    }

    private static SceneObject? HandPhone(SceneObject? character, Vector3 at, Vector3 turn)
    {
        // Looks through inactive children as well, so a hidden hand is still found. Without one
        // the character simply gets no phone.
        var hand = character.Alive()?.GetInChildren<GameContactPhoneHand>(includeInactive: true);
        if (hand == null) return null;
        var phone = PVLoad.LoadGameObject(PhoneTemplate, hand.Transform);
        if (phone == null) return null;
        // Set after loading under the hand, so the offset and turn are relative to the hand and
        // follow its movement.
        phone.Transform.LocalPosition = at;
        phone.Transform.LocalEulerAngles = turn;
        return phone;
    }

    public void ProcessAvatarImageDownload(Texture32? texture)
    {
        // The download may finish late or bring nothing, and then the avatar stays as it was.
        if (texture == null || m_GirlAvatarImage == null) return;
        m_GirlAvatarImage.Sprite = CommonKit.TextureToSprite(texture);
        m_GirlAvatarImage.Color = Color.White;
    }

    public void Clear()
    {
        // A second call, such as from OnDestroyed after a finished call, finds this null and skips
        // the whole block.
        if (mGirlEntity != null)
        {
            if (_girlAnimator.Alive() != null) _girlAnimator!.Machine = mGirlOriginRunTimeAnimCtrl;
            mGirlEntity = null;
            _girlAnimator = null;
            if (dressController.Alive() is { } dress && dress.mCharacterTrans.Alive() is { } girl)
            {
                // The parent goes first, because reparenting without keeping the world pose moves
                // her, and the saved world position must be written after that. It also has to
                // happen before the rig is destroyed below, as she hangs under its camera.
                girl.SetParent(dress.mCharacterRootTrans.Alive(), keepWorldPose: false);
                girl.Position = mGirlOriginPosition;
                girl.EulerAngles = mGirlOriginAngle;
                girl.LocalScale = mGirlOriginSacle;
                girl.Object.Active = mGirlOriginEnable;
            }
            foreach (var picture in new[] { m_GirlRawImage, m_BoyRawImage })
            {
                if (picture == null) continue;
                picture.Enabled = false;
                // The pictures let go of the targets before those are released.
                picture.Texture = default;
            }
            foreach (var dot in m_PointObjects) dot.Active = false;
            // The boy was hung under his camera in this rig, so he needs no separate removal.
            if (mCallCamera.Alive() != null) Destroy(mCallCamera!.Object);
            mCallCamera = null;
            mBoyEntity = null;
            foreach (var target in new[] { mGirlRenderTexture, mBoyRenderTexture })
            {
                target.Alive()?.Release();
                if (target.Alive() != null) Destroy(target!);
            }
            (mGirlRenderTexture, mBoyRenderTexture, mGirlCamera, mBoyCamera) = (null, null, null, null);
        }
        if (mGirlPhone.Alive() != null) Destroy(mGirlPhone!);
        mGirlPhone = null;
    }

    // A tap ends the line on screen and no other: none counts between lines, nor the release of a press that began
    // before the line came.
    public void OnPavoUIButtonClick(PavoUIButtonView button)
    {
        // Only the two talk boxes and the mask count, and only while the lines are playing.
        if (!isCalling || (button != m_GirlTalkBoxBtn && button != m_BoyTalkBoxBtn && button != m_MaskBtn)) return;
        if (mCurCallTalkCtrl == null || pressBeforeLine) return;
        // Stopped without a restart, so the hand can't appear after the line was tapped away.
        StopCallCountDownRoutine(false);
        mLineMayEnd = true;
    }

    // The press that outlived the line's start is let go in some frame; from the frame after, taps count.
    private bool LineEnds()
    {
        // The release frame itself still counts as the old press, as its click may arrive in that
        // frame. A press let go in frame 14 blocks taps through 14 and is forgotten in 15.
        if (pressBeforeLine && !PointerDown() && !HostInput.MouseReleased(0)) pressBeforeLine = false;
        return mLineMayEnd;
    }

    /// <summary>
    /// Covers mouse and touch, so any finger on the screen counts as a press.
    /// </summary>
    private static bool PointerDown() => HostInput.MouseHeld(0) || HostInput.TouchCount > 0;

    /// <summary>
    /// Looked up afresh each time, and null when there is no boy, in which case Line skips the
    /// animation and still shows the text.
    /// </summary>
    private StateAnimator? BoyAnimator() => mBoyEntity?.entity == null ? null : mBoyEntity.entity.GetInChildren<StateAnimator>();

    private void SetTitle(string key)
    {
        if (m_CallTitleText != null) m_CallTitleText.Text = GameLocalization.Get(key);
    }

    /// <summary>
    /// Jumps the parent frame to x at once and keeps its y and z, where Slide moves it over time.
    /// </summary>
    private static void Place(UiTexture? picture, float x)
    {
        var frame = picture == null ? null : picture.Object.Transform.Parent;
        if (frame != null) frame.LocalPosition = frame.LocalPosition with { X = x };
    }

    // The picture sits in its frame; the frame slides.
    private static void Slide(UiTexture? picture, float x) => picture.Alive()?.Object.Transform.Parent.Alive()?.LocalMoveXTo(x, SlideSeconds);
}
