/*
 * Runs a promotional button. OnStart parks the target transform at its hidden position, and
 * OnUpdate polls the location manager until the promotion is ready, then tweens the button into
 * view. ShowOrHideMoreAppsSignal, heard from OnRegister to OnUnRegister, gates that polling and
 * can slide the button out. A click may log an event, then plays a sound and asks for the app
 * shelf.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.Publishing.Locations;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.GameCore.MoreApps;

// The more-apps button waits below the screen edge and slides in once the promotion is ready; after that it stops
// asking, so a button hidden later stays hidden.
public class PavoMoreAppsControllerView : GameView, IPointerDown, IPointerUp, IPointerClick
{
    public const string ClickParam = "Clicks";
    public const string ClickValue = "More_Apps";
    private const float SlideSeconds = 0.5f;
    private const float CheckEverySeconds = 1;

    [Inject] public RequestAppShelfSignal requestAppShelfSignal = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public ILocationManager locationManager = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public Vector3 showPosVec = new(-61, 50, 0);
    public Vector3 hidePosVec = new(-61, -110, 0);
    /// <summary>
    /// Stays true while the promotion is still being waited for; the first successful check turns
    /// it false and so ends the polling in OnUpdate.
    /// </summary>
    public bool hideIfNotReady = true;
    public bool mIsNeedShow = true;
    public float checkTime;
    public Transform? mTargetTransform;
    public bool useScale = true;
    public Vector3 recordTrans;
    public Vector3 toScale = new(1.1f, 1.1f, 1.1f);

    /// <summary>
    /// Null means the scene has no event name; OnClick then skips the log but still plays the sound
    /// and dispatches the request.
    /// </summary>
    public static string? ClickEventName(GameSceneID scene) => scene switch
    {
        GameSceneID.Map => "Map",
        GameSceneID.CoverPage => "Cover_Page",
        _ => null,
    };

    public void OnMoreAppsButtonShowOrHide(bool pIsShow)
    {
        mIsNeedShow = pIsShow;
        if (pIsShow || mTargetTransform == null) return;
        // Ends a slide-in still under way, which would otherwise pull against the move to
        // hidePosVec.
        Tweens.Kill(mTargetTransform);
        mTargetTransform.LocalMoveTo(hidePosVec, SlideSeconds).SetEase(Ease.InBack);
    }

    public void OnPointerDown(PointerData e)
    {
        if (useScale) Transform.LocalScale = toScale;
    }

    public void OnPointerUp(PointerData e)
    {
        if (useScale) Transform.LocalScale = recordTrans;
    }

    public void OnPointerClick(PointerData e) => OnClick();

    public void OnClick()
    {
        var name = ClickEventName(gameData.CurSceneID);
        if (name != null) pluginManager.LogEvent(name, ClickParam, ClickValue);
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        requestAppShelfSignal.Dispatch();
    }

    protected override void OnRegister()
    {
        PavoSignals.ShowOrHideMoreAppsSignal.AddListener(OnMoreAppsButtonShowOrHide);
        base.OnRegister();
    }

    protected override void OnUnRegister()
    {
        PavoSignals.ShowOrHideMoreAppsSignal.RemoveListener(OnMoreAppsButtonShowOrHide);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (mTargetTransform == null) mTargetTransform = Transform;
        mTargetTransform.LocalPosition = hidePosVec;
        // Kept so that OnPointerUp can undo toScale and return to the scale the button started
        // with.
        recordTrans = Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        if (!mIsNeedShow || !hideIfNotReady || Clocks.FrameTime <= checkTime) return;
        // After a check at 3.2 s the next comes on the first frame past 4.2 s; with checkTime left
        // at 0 the first check is not held back.
        checkTime = Clocks.FrameTime + CheckEverySeconds;
        var ready = locationManager.IsReady(ApplicationLocation.MoreApps);
        hideIfNotReady = !ready;
        if (!ready || mTargetTransform == null) return;
        mTargetTransform.LocalMoveTo(showPosVec, SlideSeconds).SetEase(Ease.OutElastic);
    }
}
