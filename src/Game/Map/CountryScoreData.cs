using Engine.Logging;
using Engine.Maths;
using Game.Foundation.Studio;
using Game.GameCore;

namespace Game.Map;

// The rival country table: its build, the player's place in it, random picks and simulated contests.
public class CountryScoreData
{
    public const int RivalCount = 194;
    public const int StartingPlace = 9;
    // The first rivals in list order take the highest scores in order.
    private const int TopRivals = 12;
    // A contest gives up after this many draws, far more than three distinct places ever need.
    private const int ContestDraws = 1000;

    private readonly GameCountryScoreStateModel _scoreModel;
    private readonly GameRecordStateModel _recordModel;

    public CountryScoreData(GameCountryScoreStateModel pScoreModel, GameRecordStateModel pRecordModel)
    {
        _scoreModel = pScoreModel;
        _recordModel = pRecordModel;
    }

    // Null, with the reason logged, until the game's start command has bound both models.
    public static CountryScoreData? Instance =>
        ContextSingleton<CountryScoreData>.Of<GameCountryScoreStateModel, GameRecordStateModel>((scores, record) => new CountryScoreData(scores, record));

    // 1-based.
    public int curCountryIndex = StartingPlace;

    public void Init()
    {
        if (_scoreModel.CountryDataList.Count > 0) return;
        var countries = CountryJsonData.Instance;
        var playerFlag = _recordModel.CountryIconName;
        var candidates = Enumerable.Range(0, Math.Min(countries.Count, CountryJsonData.MainCountryCount))
            .Select(i => (Name: countries.GetCountryName(i), Flag: countries.GetCountryIcon(i)))
            .Where(c => c.Flag != playerFlag)
            .Take(RivalCount)
            .ToList();
        if (candidates.Count == 0) return;
        var scores = ScoreSource(candidates.Count);
        var table = new List<CountryData>(candidates.Count);
        for (var k = 0; k < candidates.Count; k++)
        {
            var at = k < TopRivals ? 0 : Rng.Global.Range(0, scores.Count);
            table.Add(new CountryData(candidates[k].Name, candidates[k].Flag, scores[at], false));
            scores.RemoveAt(at);
        }
        _scoreModel.CountryDataList = table;
        SortCountryDataList();
    }

    // Stable: equal scores keep their order.
    public void SortCountryDataList() => _scoreModel.CountryDataList = [.. _scoreModel.CountryDataList.OrderByDescending(r => r.score)];

    // Below every rival the place is one past the last row.
    public void CheckLevel()
    {
        var table = _scoreModel.CountryDataList;
        var playerScore = _recordModel.CountryScore;
        var first = table.FindIndex(r => r.score <= playerScore);
        curCountryIndex = (first < 0 ? table.Count : first) + 1;
    }

    // Position 194 stands for the player's own country, made on the fly and never stored.
    public CountryData? GetRandomCoutry(int n)
    {
        var table = _scoreModel.CountryDataList;
        if (n < 0) n = table.Count;
        var b = Rng.Global.Range(0, n);
        if (b == RivalCount) return new CountryData(_recordModel.CountryName, _recordModel.CountryIconName, _recordModel.CountryScore, true);
        if (b < table.Count) return table[b];
        Log.Error($"CountryScoreData: no country at place {b + 1} of a table of {table.Count}");
        return null;
    }

    // Three distinct countries among the first n places gain 3, 2 and 1 points; the player's own gains nothing.
    public void RandomADDCountryScore(int n)
    {
        var names = new List<string>(3);
        for (var draw = 0; draw < ContestDraws && names.Count < 3; draw++)
            if (GetRandomCoutry(n) is { } country && !names.Contains(country.countryName)) names.Add(country.countryName);
        if (names.Count < 3)
        {
            Log.Error($"CountryScoreData: no three distinct countries among the first {n} places; no contest");
            return;
        }
        for (var i = 0; i < names.Count; i++) _scoreModel.AddCountryData(names[i], 3 - i);
    }

    // One contest among the fifteen best, then five among all; the table is built first when none is stored.
    public void VirtualContest()
    {
        if (_scoreModel.CountryDataList.Count == 0) Init();
        RandomADDCountryScore(15);
        for (var i = 0; i < 5; i++) RandomADDCountryScore(195);
    }

    // The old table's scores after a change of country, used up in place; otherwise the built-in ones.
    private List<int> ScoreSource(int needed)
    {
        var builtIn = GameData.Instance.GameCountryScores;
        var kept = _scoreModel.CountryScoreDataList;
        if (kept.Count == 0) return [.. builtIn];
        if (kept.Count < needed)
        {
            Log.Warning($"CountryScoreData: {kept.Count} kept scores for {needed} countries; built-in scores fill the rest");
            kept.AddRange(builtIn.Skip(kept.Count).Take(needed - kept.Count));
        }
        return kept;
    }
}
