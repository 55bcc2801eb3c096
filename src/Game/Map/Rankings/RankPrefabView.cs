/*
 * Runs the ranking popup from registration to destruction. OnRegister marks the popup as open in
 * the shared game state and OnUnRegister takes those marks back; between them OnStart adjusts
 * scores, opens a first tab and starts the pop-in. A tab change arrives through the
 * rankCategoryItemSelect signal, whose listener CategoryButton shows one page, logs it and starts
 * the routine that fills it. That listener has to be in place before OnStart, because the first
 * tab goes out through the same signal. SkaType follows the open tab and decides which stored
 * place skatingTypeLastRank reads and writes.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show;
using Game.UI.BackKey;
using Game.UI.SpeechBubbles;
using Game.UI.Views;

namespace Game.Map.Rankings;

// The ranking popup over the map: solo, pair and country tables, the player's row gliding to her new place, simulated
// country contests, and the ranking stories of the first shows.
public partial class RankPrefabView : GameView, IBackButtonListener
{
    public const string TemplatePath = "RankBackground";
    public const int MapPopupStatus = 1;
    /// <summary>
    /// The value myRankLevel holds before a table has given the player a place. Opening puts it
    /// back after each of its two counts, so the next count begins from it.
    /// </summary>
    public const int UnplacedRank = 100;
    public const string RankBarKey = "RankBar";
    public const string SoloTabName = "Ranking_Single";
    public const string PairTabName = "Ranking_Pair";
    public const string CountryTabName = "Ranking_Country";
    public const string RookyLeague = "Rooky";
    /// <summary>
    /// Used for both closing tweens and for the wait before the popup is destroyed, so one change
    /// keeps them in step.
    /// </summary>
    public const float CloseSeconds = 0.3f;
    public const float AppearDelaySeconds = 0.2f;
    public const float AppearSeconds = 0.3f;
    /// <summary>
    /// The 100f makes this a float division, about 0.39; with two integers it would come to 0 and
    /// the backdrop would not darken.
    /// </summary>
    public const float OpenBgAlpha = 100f / 255;
    /// <summary>
    /// Where the pop-in starts and the closing ends. X and Y differ, so the 1060 by 640 board
    /// shrinks to about 265 by 205, a little squatter than wide.
    /// </summary>
    public static readonly Vector3 CollapsedScale = new(0.25f, 0.32f, 1);
    public static readonly string[] LevelUpSound = ["1.11"];

    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public IBackButtonService backButtonService = null!;
    [Inject] public PavoDialogManager pavoDialogManager = null!;
    [Inject] public RankCategoryItemSelect rankCategoryItemSelect = null!;
    [Inject] public GameCountryScoreStateModel countryScoreStateModel = null!;

    public SceneObject? m_ScoreSingleParent, m_ScorePairParent, m_CountryParent;
    public SceneObject? rankPar, bgButton, handTip, uiParent;
    /// <summary>
    /// The point the panel grows from and shrinks back to. Local positions are passed straight
    /// between the two, so it must share a parent with uiParent.
    /// </summary>
    public Transform? startTrans;
    public UiImage? bgImage;
    public UiImage? CoupleBG;
    public Engine.Graphics.Sprite? NorBG;
    public SceneObject? dan;
    public UiScroll? scrollRolerTrans;
    public Transform? rankGride;

    public int myRankLevel = UnplacedRank;
    public SkatingType SkaType = SkatingType.Sole;
    /// <summary>
    /// Starts at None, which no tab uses, so the first dispatch gets past the same-tab check in
    /// CategoryButton.
    /// </summary>
    public RankCategory m_category = RankCategory.None;
    /// <summary>
    /// Good for one table only: ChooseFirstTab sets it, and OpenTable reads it for the log and
    /// clears it, so later tabs count as manual.
    /// </summary>
    public bool Automatically;
    public bool InitData;
    public bool isLevelup;
    public bool isOpen;
    public int curIndex, lastIndex;
    public float scroll_Height, content_Height, cellsizeY, spacingY, minY, maxY;
    public List<RankItemView> rankLines = [];
    public RankItemView? mMyRankItemView;
    public CountryItemButtton? myRank;

    /// <summary>
    /// The tab whose duration is being timed; when it holds no characters, EndTimedTab has nothing
    /// to end.
    /// </summary>
    private string _timedTab = "";
    private bool _closing;
    /// <summary>
    /// Read in OnRegister, before previewAppear and Appear move the panel, and used as the target
    /// of the pop-in.
    /// </summary>
    private Vector3 _panelHome;

    /// <summary>
    /// With the country tab open SkaType is None: reading gives -1 and writing changes nothing.
    /// Setting it for pairs also calls AddNewUnLockRole, after the value is stored, even when the
    /// value is the same as before.
    /// </summary>
    public int skatingTypeLastRank
    {
        get => SkaType switch
        {
            SkatingType.Sole => recordStateModel.lastRank,
            SkatingType.Couple => recordStateModel.couplelastrankValue,
            _ => -1,
        };
        set
        {
            if (SkaType == SkatingType.Sole) recordStateModel.lastRank = value;
            if (SkaType != SkatingType.Couple) return;
            recordStateModel.couplelastrankValue = value;
            Phone.GameContactData.Instance?.AddNewUnLockRole();
        }
    }

    /// <summary>
    /// Looked up again at each use and possibly null, so callers go through ?. and the log falls
    /// back to country index 0.
    /// </summary>
    private CountryScoreData? Countries => CountryScoreData.Instance;

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.mClickEnteySceneType = EnteySceneClickType.From_Other;
        gameData.curMapPopupStatus = MapPopupStatus;
        recordStateModel.SetData(RankBarKey, true);
        SubscribeToBackButtonEvent();
        if (handTip != null) handTip.Active = false;
        if (uiParent != null) _panelHome = uiParent.Transform.LocalPosition;
        gameData.updateNewFlagUISignal.Dispatch();
        PavoSignals.EnableTouchGestureSignal.Dispatch(false);
        rankCategoryItemSelect.AddListener(CategoryButton);
    }

    /// <summary>
    /// Undoes what OnRegister set: popup status, back button, touch gestures and the tab listener.
    /// It also ends the timing of the tab that was open last, which no further tab change would do.
    /// </summary>
    protected override void OnUnRegister()
    {
        mainController.CurPopupName = "";
        gameData.curMapPopupStatus = 0;
        UnSubscribeFromBackButtonEvent();
        ResourceLibrary.UnloadUnused();
        recordStateModel.RankPopShowLevel = recordStateModel.rankValue;
        recordStateModel.EnterSceneCountWithRankPopClose = 0;
        PavoSignals.EnableTouchGestureSignal.Dispatch(true);
        rankCategoryItemSelect.RemoveListener(CategoryButton);
        EndTimedTab();
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowBlocker(true);
        if (ContestsDue(recordStateModel.CloseAppTime, Engine.Runtime.WallClock.Now)) virtualContest();
        // Must run before ChooseFirstTab, which overwrites the curSkatingType this reads.
        modifyScore();
        ChooseFirstTab();
        // From the first pair cup on, the pair page gets the ordinary list well and loses its
        // hint.
        if (recordStateModel.coupleCupValue > 0)
        {
            if (CoupleBG != null && NorBG != null) CoupleBG.Sprite = NorBG;
            if (dan != null) dan.Active = false;
        }
        previewAppear();
        StartRoutine(Opening());
    }

    // Counted in elapsed wall time and calendar dates, not clock fields: those miss month ends and midnight.
    public static bool ContestsDue(DateTime closed, DateTime now)
    {
        // A closing time in the future means the clock was set back, so no span can be trusted; it
        // is logged and no contest runs.
        if (closed > now)
        {
            Engine.Logging.Log.Warning($"RankPrefabView: the game was last closed at {closed:O}, after now ({now:O}); no country contests");
            return false;
        }
        // Closed at 23:50 and opened at 00:10 gives only 20 minutes, but the dates differ, so
        // contests run. Closed at 09:00 and opened at 12:00 the same day is exactly three hours,
        // which is not enough.
        return now - closed > TimeSpan.FromHours(3) || now.Date != closed.Date;
    }

    public void RandomADDCountryScore(int n) => Countries?.RandomADDCountryScore(n);

    public void virtualContest() => Countries?.VirtualContest();

    // Scripted scores of the third show, so the rival the stories speak of stands where they say.
    public void modifyScore()
    {
        // The score changed belongs to the other table than curSkatingType: a solo show sets a
        // pair score, a pair show a solo one.
        if (recordStateModel.ShowCompleteTimes != 3) return;
        if (gameData.curSkatingType == SkatingType.Sole) mainController.SetRecordVideoFansScoreBy(90, 2, SkatingType.Couple);
        else if (gameData.curSkatingType == SkatingType.Couple) mainController.SetRecordVideoFansScoreBy(3, 286, SkatingType.Sole);
    }

    private void ChooseFirstTab()
    {
        // The pair table opens first only when curSkatingType is Couple and a cup has been won; a
        // pair show with no cup leads to the solo table. Either way curSkatingType ends as Sole.
        if (gameData.curSkatingType == SkatingType.Couple && recordStateModel.coupleCupValue > 0)
        {
            // Set before the dispatch, since the listener uses it up in OpenTable.
            Automatically = true;
            rankCategoryItemSelect.Dispatch(RankCategory.couple);
            gameData.curSkatingType = SkatingType.Sole;
            return;
        }
        gameData.curSkatingType = SkatingType.Sole;
        Automatically = gameData.lastSceneId == GameSceneID.Show && gameData.showSceneComplete;
        rankCategoryItemSelect.Dispatch(RankCategory.solo);
    }

    // The first tab's logs went out before this, with the place stored at the previous opening.
    private IEnumerator Opening()
    {
        recordStateModel.rankValue = initRankData(SkatingType.Sole, justInitData: true);
        myRankLevel = UnplacedRank;
        recordStateModel.couplerankValue = initRankData(SkatingType.Couple, justInitData: true);
        myRankLevel = UnplacedRank;
        Countries?.CheckLevel();
        yield return Wait.Frame;
        // Sent after both counts, so it carries the fresh places, unlike the first tab's own log.
        pluginManager.LogEvent("Leaderboard_opened", new Dictionary<string, object?>
        {
            ["Single"] = Text(recordStateModel.rankValue),
            ["Couple"] = Text(recordStateModel.couplerankValue),
            ["Country_tab"] = Countries?.curCountryIndex ?? 0,
            ["Country"] = recordStateModel.CountryName,
        });
    }

    public void CategoryButton(RankCategory category)
    {
        // Pressing the open tab again neither restarts its routine nor cuts its timing short.
        if (category == m_category) return;
        // Has to come before LogTab, which overwrites the name of the timed tab.
        EndTimedTab();
        m_category = category;
        switch (category)
        {
            case RankCategory.country:
                ShowParent(m_CountryParent);
                SkaType = SkatingType.None;
                LogTab(CountryTabName, "Leaderboard_country", Countries?.curCountryIndex ?? 0, "Manual");
                StartRoutine(CountryRoutine());
                break;
            case RankCategory.solo:
                OpenTable(m_ScoreSingleParent, SkatingType.Sole, SoloTabName, "Leaderboard_single", recordStateModel.rankValue);
                break;
            case RankCategory.couple:
                OpenTable(m_ScorePairParent, SkatingType.Couple, PairTabName, "Leaderboard_couple", recordStateModel.couplerankValue);
                break;
        }
    }

    private void OpenTable(SceneObject? parent, SkatingType type, string tabName, string eventName, int rank)
    {
        ShowParent(parent);
        // Set before TableRoutine starts, so that the routine sees the type of its own table.
        SkaType = type;
        var source = Automatically ? "Automatically" : "Manual";
        Automatically = false;
        LogTab(tabName, eventName, rank, source);
        StartRoutine(TableRoutine(parent));
    }

    private void LogTab(string tabName, string eventName, int rank, string source)
    {
        mainController.CurPopupName = tabName;
        pluginManager.LogEvent(eventName, new Dictionary<string, object?>
        {
            ["Rank"] = rank,
            ["Country"] = recordStateModel.CountryName,
            ["Source"] = source,
        });
        pluginManager.SceneEntryRecord(tabName, false);
        pluginManager.StartSceneEntryFlurry(EnteySceneClickType.From_Other, false, tabName);
        pluginManager.ShowSceneStartDurationFlurry(tabName, false);
        _timedTab = tabName;
    }

    private void EndTimedTab()
    {
        if (_timedTab.Length == 0) return;
        pluginManager.ShowSceneEndDurationFlurry(_timedTab, false);
        _timedTab = "";
    }

    private void ShowParent(SceneObject? shown)
    {
        // One pass turns the wanted page on and the others off; a null argument turns them all
        // off.
        foreach (var parent in new[] { m_ScoreSingleParent, m_ScorePairParent, m_CountryParent })
            if (parent != null) parent.Active = parent == shown;
    }

    public void CloseRankPopup()
    {
        // The close button and the back key can both arrive during the 0.3 seconds of closing;
        // only the first starts the routine.
        if (_closing) return;
        _closing = true;
        StartRoutine(Closing());
    }

    private IEnumerator Closing()
    {
        if (handTip != null) handTip.Active = false;
        soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, isLooping: false);
        ClearBgColor();
        if (uiParent != null)
        {
            var panel = uiParent.Transform;
            // Without a start point the target is the panel's own position, so it shrinks where it
            // stands.
            panel.LocalMoveTo(startTrans.Alive()?.LocalPosition ?? panel.LocalPosition, CloseSeconds).SetEase(Ease.InBack).IgnoreTimeScale();
            panel.ScaleTo(CollapsedScale, CloseSeconds).SetEase(Ease.InBack).IgnoreTimeScale();
        }
        yield return Wait.Seconds(CloseSeconds);
        // No yield follows, so the sound is stopped and the close signal sent in the same step as
        // the Destroy.
        Destroy(Transform.Root.Object);
        soundManager.StopSound(CustomSoundMapping.Map.ShowRandomCheer, SoundLayer.Main);
        PavoSignals.OnRankPopupClose.Dispatch();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    public bool HandleBackButtonPress()
    {
        // The checks go in order: a dialog still counting down takes the press and is reset,
        // disabled touch swallows it, which covers the pop-in, and a playing recording or video
        // returns false. Only after these does the popup close.
        if (pavoDialogManager.Alive() is { } dialogs && dialogs.timeCount > Engine.Runtime.Clocks.FrameTime)
        {
            dialogs.timeCount = 0;
            return true;
        }
        if (!mainController.GetTouchEnable) return true;
        if (gameData.isPlayingRecord || gameData.videoPopupIsShow) return false;
        CloseRankPopup();
        return true;
    }

    // The panel pops out of the ranking button's place.
    public void previewAppear()
    {
        // Leaves before touch is disabled, because only Appear enables it again and it needs the
        // panel.
        if (uiParent == null) return;
        mainController.SetTouchEnable(false);
        if (scrollRolerTrans != null) scrollRolerTrans.Movement = ScrollMovement.Unrestricted;
        if (rankGride != null) rankGride.LocalPosition = rankGride.LocalPosition with { Y = -1000 };
        // Keeps the panel unseen through the delay, until Appear gives it CollapsedScale.
        uiParent.Transform.LocalScale = Vector3.Zero;
        StartRoutine(Appear());
    }

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(AppearDelaySeconds);
        var panel = uiParent!.Transform;
        panel.LocalPosition = startTrans.Alive()?.LocalPosition ?? _panelHome;
        panel.LocalScale = CollapsedScale;
        panel.LocalMoveTo(_panelHome, AppearSeconds).SetEase(Ease.OutBack).IgnoreTimeScale();
        panel.ScaleTo(Vector3.One, AppearSeconds).SetEase(Ease.OutBack).IgnoreTimeScale();
        yield return Wait.Seconds(AppearSeconds);
        SetBgColor();
        isOpen = true;
        // Touch comes back 0.5 seconds after previewAppear: 0.2 of delay and 0.3 of movement.
        mainController.SetTouchEnable(true);
    }

    public void SetBgColor() => SetBgAlpha(OpenBgAlpha);

    public void ClearBgColor() => SetBgAlpha(0);

    public void FirstTimeRankPopupOpenFlurry() => pluginManager.LogEvent("First_Time_Flow_11_Rank_PopUp_Open");

    /// <summary>
    /// The step within a league runs from 1 to 20: a rankValue of 45 gives 45 % 20 + 1 = 6.
    /// </summary>
    public void RankLeagueReachedFlurry(int i) =>
        pluginManager.LogEvent("User_Level_Reached", GetLeagueNameByIndex(i), Text(recordStateModel.rankValue % 20 + 1));

    public void RankLeagueClickedEvent(int i)
    {
    }

    /// <summary>
    /// An index below zero or past the last name gives RookyLeague instead of throwing.
    /// </summary>
    public string GetLeagueNameByIndex(int i) => i >= 0 && i < gameData.GameRankName.Length ? gameData.GameRankName[i] : RookyLeague;

    /// <summary>
    /// True for the places between the two indexes in either direction, without lastIndex itself.
    /// With curIndex 3 and lastIndex 7 it holds for 3 to 6; with equal indexes it holds for none.
    /// </summary>
    public bool RankInRange(int rank) => rank != lastIndex && rank >= Math.Min(curIndex, lastIndex) && rank <= Math.Max(curIndex, lastIndex);

    private void SetBgAlpha(float alpha)
    {
        if (bgImage != null) bgImage.Color = bgImage.Color with { A = alpha };
    }

    private void ShowBlocker(bool on)
    {
        if (bgButton != null) bgButton.Active = on;
    }

    /// <summary>
    /// The invariant culture keeps logged numbers alike whatever the device's language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
