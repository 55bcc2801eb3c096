/*
 * Gives the ranking tests a running map with a recording analytics fake and shortcuts to the
 * popup, its rows and the stored record. The constructor starts the map, waits for the rivals and
 * then lets the test change data. Only after that does a test call Open or OpenAndBuild, as the
 * table takes its values while it is built. Disposing it disposes the map.
 */
using Engine.Core;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Map;
using Game.Map.Rankings;
using Game.Phone;
using Game.Show;
using Game.Tests.GameCore;
using Game.Tests.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.Rankings;

// The world map of a fresh game with its rivals made and analytics recorded, and the ranking popup opened from its button.
internal sealed class RankWorld : IDisposable
{
    public RankWorld(Action<RankWorld>? beforeOpening = null, bool waitForRivals = true, bool drawsFrames = false)
    {
        Map = new MapWorld(drawsFrames: drawsFrames);
        SceneObject.FindFirst<GamePluginManager>()!.flurryAnalystics = Analytics;
        // Both lists must be filled, as tests read and change solo and pair rivals in the callback
        // that follows.
        if (waitForRivals) Assert.True(Host.StepUntilSettled(() => Record.RankVideoList.Count > 0 && Record.CoupleRankVideoList.Count > 0, 2000));
        beforeOpening?.Invoke(this);
    }

    public MapWorld Map { get; }

    public MainWorld.FakeAnalytics Analytics { get; } = new();

    public Engine.Testing.HeadlessHost Host => Map.Host;

    public GameData Data => Map.Flow.Data;

    public GameRecordStateModel Record => Map.Flow.Record;

    public GameMainController Main => Map.Flow.Main;

    public GameCountryScoreStateModel Countries => Map.Flow.World.Game.Injection.GetInstance<GameCountryScoreStateModel>();

    /// <summary>
    /// Looked up anew on each read, so it is null once the popup has closed and finds the next one
    /// after a reopening.
    /// </summary>
    public RankPrefabView? Popup => SceneObject.FindFirst<RankPrefabView>().Alive();

    public List<RankItemView> Rows => Popup!.rankLines;

    /// <summary>
    /// Positions count from 1 in the order of building, so after a glide a row's rankValue can
    /// differ from its position.
    /// </summary>
    public RankItemView Row(int position) => Rows[position - 1];

    public RankItemView? Mine => Popup!.mMyRankItemView;

    /// <summary>
    /// Each entry becomes one string such as "Source=Manual", with commas between pairs.
    /// </summary>
    public List<string> Logged(string name) => [.. Analytics.Logged.Where(l => l.Name == name).Select(l => string.Join(",", l.Parameters.Select(p => p.Key + "=" + p.Value)))];

    public RankPrefabView Open()
    {
        PavoSignals.pavoUIButtonNameSignal.Dispatch("RankButton");
        Host.Step();
        return Assert.IsType<RankPrefabView>(Popup);
    }

    // Until the first table's rows stand where the grid put them, before any glide.
    public RankPrefabView OpenAndBuild()
    {
        var popup = Open();
        Assert.True(Host.StepUntil(() => popup.rankLines.Count > 0, 30));
        return popup;
    }

    public void Tab(RankCategory category) => Host.ClickOn(SceneObject.FindActive("Tab_" + category)!);

    /// <summary>
    /// Builds a new list on each call, so later score changes need another call. The index i is
    /// kept as videoIndex, the number SetRecordVideoFansScoreBy expects.
    /// </summary>
    public static List<RankList> Rivals(GameMainController main, SkatingType type) =>
        [.. Enumerable.Range(0, main.GetRankPlayerCount).Select(i => main.GetRecordVideoDataByIndex(i, type))
            .Select((r, i) => new RankList { playerName = r.showName, playerFans = r.fansNum, CoupleCups = r.NumCup, videoIndex = i })];

    public void Dispose() => Map.Dispose();
}
