using Engine.Injection;
using Engine.Runtime;
using Game.GameCore.Localization;
using Game.Publishing.Ads;
using Game.Publishing.Analytics;
using Game.Scenes.Sound;
using Game.UI.Modals;

namespace Game.GameCore;

// The plug-in manager on the main controller: composes every analytics event of the game, counts sessions and
// minutes played, and offers the platform services (video readiness, image files, parents' pages, alert, language).
public partial class GamePluginManager : SingleGameView<GamePluginManager>
{
    public const float recorDuration = 60;

    [Inject] public IAnalyticsService flurryAnalystics = null!;
    [Inject] public IRewardedAds rewardedAds = null!;
    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public RewardedAdReadySignal rewardedAdReadySignal = null!;
    [Inject] public SoundManager soundManager = null!;

    public float timeRecord;
    public int curAlbumImageIndex;
    public GameLanguage mLanguage = GameLanguage.English;

    public GameLanguage Language => mLanguage;

    public bool IsGFWCustomized => false;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (instance != this) return;
        rewardedAdReadySignal.AddListener(ProcessRvReadyEvetnt);
        timeRecord = Clocks.FrameTime + recorDuration;
        recordStateModel.totalSessionNum++;
        InitCameraDevices();
        mLanguage = DeviceLanguage.InitLanguage();
        gameData.GameRunTimes = recordStateModel.GetInt(gameData.GameRunTimesKey) + 1;
        recordStateModel.SetData(gameData.GameRunTimesKey, gameData.GameRunTimes);
    }

    protected override void OnUnRegister()
    {
        rewardedAdReadySignal.RemoveListener(ProcessRvReadyEvetnt);
        base.OnUnRegister();
    }

    // Run time is scaled game time, so a minute played is a minute of the game's clock.
    protected override void OnUpdate()
    {
        if (instance != this || recordStateModel == null || timeRecord >= Clocks.FrameTime) return;
        timeRecord = Clocks.FrameTime + recorDuration;
        recordStateModel.totalTime++;
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused) StoreCloseTime();
    }

    protected override void OnAppQuit() => StoreCloseTime();

    private void StoreCloseTime()
    {
        if (instance != this || recordStateModel == null) return;
        recordStateModel.CloseAppTime = WallClock.Now;
    }
}
