/*
 * Holds the services and state that scenes, popups and event logging share through one live
 * instance. OnRegister first fills the service fields from the nearest injection context and then
 * restores from the record; OnStart switches the sound on and fills an empty rival list. Each
 * return of focus compares the clock with the saved close time, drops expired video unlocks and
 * moves the rivals on. Touch blocking goes through the mask control where there is one, otherwise
 * through a plain blocker object. Every lifecycle step stops early on an instance that is not the
 * registered one.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Game.Character;
using Game.Data.Config;
using Game.Foundation;
using Game.Kernel.Network;
using Game.Online.Leaderboards;
using Game.Online.Social;
using Game.Phone;
using Game.Publishing.Sharing;
using Game.Scenes.Sound;
using Game.Show;
using Game.UI.Modals;
using Game.UI.Touch;

namespace Game.GameCore;

// The persistent main controller: restores the saved character, guards scene changes, opens popups, masks touches.
public partial class GameMainController : SingleGameView<GameMainController>
{
    public const string UICameraTag = "UICamera";
    public const string NewInstallLog = "Is App New Installed ? ";

    // Whole minutes away after which the videos watched this run unlock nothing any more.
    private const int RvUnlockMinutes = 5;

    [Inject] public IModalityManager modalityManager = null!;

    // The controller also lives in small worlds that bind only what they use: a service not bound stays none,
    // and the operations that need it log and answer neutrally.
    public GameRecordStateModel? gameRecord;
    /// <summary>
    /// Starts as the global instance, so it is usable before OnRegister has looked for a bound one.
    /// </summary>
    public GameData gameData = GameData.Instance;
    public NetworkCheck? networkCheck;
    public GameLoadLevelSignal? loadLevelSignal;
    public ISocialService? socialService;
    public RequestShowLeaderboardSignal? showLeaderboardSignal;
    public LeaderboardConfigModel? leaderboardConfigModel;
    public AchievementsConfigModel? achieveConfigModel;
    public RequestShowAchievementsSignal? showAchievementsSignal;
    public StagramStateModel? m_StagramStateModel;
    public GameShowRateUsSignal? gameShowRateUsSignal;
    public IRateUsService? rateUsService;
    public SoundManager? soundManager;

    public ScreenMaskControl? m_ScreenMask;

    // The bare blocker object, for worlds without a mask control.
    public SceneObject? touchMask;

    public bool processingAgeGate;
    public IModalHandle? ageGateModalHandle;
    public bool hasAuthenticated;
    /// <summary>
    /// Empty means no popup is open. StartAppCloseFlurry reports any other value as the place the
    /// player left from.
    /// </summary>
    public string CurPopupName = "";
    public bool mIndicatorIsShowing;
    public string indicatorText = "";

    private Camera? _uiCamera;

    public static Camera? UICamera => instance.Alive()?.FindUICamera();

    public bool SceneTranstionFinished { get; set; }

    /// <summary>
    /// Looks at both blockers, and either one alone turns touch off.
    /// </summary>
    public bool GetTouchEnable => !(m_ScreenMask.Alive()?.IsMaskPresent ?? false) && (touchMask == null || !touchMask.ActiveInTree);

    /// <summary>
    /// Without a record the comparison with null is false, so the guide counts as not over.
    /// </summary>
    public bool isGuideOver => gameRecord?.curGuideIndex > 2;

    // The show's stage stands on ice: the foot trails and splinters follow it. Kept per host, like the game's other statics.
    public static bool useIceGround
    {
        get => HostState<IceGround>.Value.On;
        set => HostState<IceGround>.Value.On = value;
    }

    /// <summary>
    /// Groups ranks by twenty, 1 being the best level: rank 19 gives 1, rank 20 gives 2, rank 45
    /// gives 3. Rank 0 is raised to 1, and ranks over 99 are treated as 99, giving 5. A negative
    /// rank or a missing record also gives 5.
    /// </summary>
    public int curRankLevel
    {
        get
        {
            var rank = gameRecord?.rankValue ?? -1;
            return rank < 0 ? 5 : Math.Clamp(rank, 1, 99) / 20 + 1;
        }
    }

    /// <summary>
    /// Any difference between the two version values counts, whichever is the newer.
    /// </summary>
    public bool isOldPlayer => gameRecord != null && gameData.version != gameRecord.AppVersion;

    // Input branches take the desktop's mouse.
    public bool IsUITouched => PointerRouter.Current.IsPointerOverUi();

    public bool IsUGUITouched => IsUITouched;

    public virtual void EnterScene(GameSceneID pTargetId)
    {
        if (loadLevelSignal == null)
        {
            Log.Warning("GameMainController.EnterScene " + pTargetId + ": no scene-change signal bound");
            return;
        }
        loadLevelSignal.Dispatch(pTargetId);
    }

    public void SetTouchEnable(bool enable)
    {
        // Only one blocker is switched: the bare object is touched only when no live mask exists.
        // Its Active flag is the reverse of enable, since an active blocker stops touches.
        if (m_ScreenMask.Alive() is { } mask) mask.SetTouchEnable(enable);
        else if (touchMask != null) touchMask.Active = !enable;
    }

    // Nothing in the game shows the platform's busy indicator; the desktop has none.
    public void StartActivityIndicator(string pIndicatorText)
    {
        // A second start while one is showing keeps the first text; StopActivityIndicator has to
        // come in between to change it.
        if (mIndicatorIsShowing) return;
        mIndicatorIsShowing = true;
        indicatorText = pIndicatorText;
        Log.Info("GameMainController: busy indicator \"" + pIndicatorText + "\" (none on this platform)");
    }

    public void StopActivityIndicator()
    {
        if (!mIndicatorIsShowing) return;
        mIndicatorIsShowing = false;
        indicatorText = "";
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        // A duplicate controller leaves here with its services unresolved, which is why OnStart
        // and OnAppFocus repeat the test.
        if (instance != this) return;
        // Must come before the restore, because this is what sets gameRecord.
        ResolveServices();
        RestoreFromRecord();
        SceneTranstionFinished = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (instance != this) return;
        PavoAudio.IsOn = true;
        PavoAudio.MuteAll(false);
        SceneTranstionFinished = true;
        // Only a record with an empty list is filled. With no record the count is null, which does
        // not equal 0.
        if (gameRecord?.RankVideoList.Count == 0) InitRankPlayerVideoDatas();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused || instance != this || gameRecord == null) return;
        // The cast drops the seconds: 5 minutes 59 seconds counts as 5 and keeps the unlocks, 6
        // minutes clears them.
        if ((int)(WallClock.Now - gameRecord.CloseAppTime).TotalMinutes > RvUnlockMinutes)
        {
            gameData.ClearExistRvButtonData();
            // Sent after the clearing, so listeners that read the data see it already emptied.
            PavoSignals.refreshButtonRvSignal.Dispatch();
        }
        // Runs on every return of focus, however short; the hours away decide inside how many
        // rivals move.
        RefreshRankRecordVideos(SkatingType.Sole);
        RefreshRankRecordVideos(SkatingType.Couple);
    }

    private void ResolveServices()
    {
        var injection = NearestContext(this)?.Injection;
        // A value assigned before registration wins over the bound one, here and in the other
        // lines of this form.
        gameRecord ??= Optional<GameRecordStateModel>(injection);
        // The order is reversed because gameData already has a value: with the other form a bound
        // GameData would never be taken.
        gameData = Optional<GameData>(injection) ?? gameData;
        networkCheck ??= Optional<NetworkCheck>(injection);
        loadLevelSignal ??= Optional<GameLoadLevelSignal>(injection);
        socialService ??= Optional<ISocialService>(injection);
        showLeaderboardSignal ??= Optional<RequestShowLeaderboardSignal>(injection);
        leaderboardConfigModel ??= Optional<LeaderboardConfigModel>(injection);
        achieveConfigModel ??= Optional<AchievementsConfigModel>(injection);
        showAchievementsSignal ??= Optional<RequestShowAchievementsSignal>(injection);
        m_StagramStateModel ??= Optional<StagramStateModel>(injection);
        gameShowRateUsSignal ??= Optional<GameShowRateUsSignal>(injection);
        rateUsService ??= Optional<IRateUsService>(injection);
        soundManager ??= Optional<SoundManager>(injection);
    }

    /// <summary>
    /// Asks for the binding first, so a type nobody bound gives null and GetInstance is not called
    /// for it.
    /// </summary>
    private static T? Optional<T>(InjectionBinder? injection) where T : class =>
        injection?.GetBinding<T>() != null ? injection.GetInstance<T>() : null;

    private Camera? FindUICamera()
    {
        // The camera is kept after the first find. While none is found, each call searches again,
        // so a UI camera that appears later is still picked up.
        if (_uiCamera == null && Tags.IsDefined(UICameraTag)) _uiCamera = SceneObject.FindByTag(UICameraTag).Alive()?.Get<Camera>();
        return _uiCamera;
    }

    /// <summary>
    /// A class rather than a bare bool, so the setter of useIceGround changes the object the host
    /// state holds.
    /// </summary>
    private sealed class IceGround
    {
        public bool On;
    }
}
