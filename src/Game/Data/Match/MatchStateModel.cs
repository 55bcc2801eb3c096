/*
 * Runs the life of one match, from start through scoring to its end. The start methods all lead to
 * StartMatchInLevelWithSeed, which replaces the previous record, seeds the generator and announces
 * a copy. During play, the setters change the live local player. EndMatch then carries the result
 * into progress and level records, announces it, optionally syncs, and saves. Start must come
 * before EndMatch, which refuses a match that is neither playing nor paused.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Models;
using Game.Data.Progress;
using Game.Data.Records;
using Game.Online.Social;
using Game.Online.Sync;
using Game.Publishing.Analytics;

namespace Game.Data.Match;

/// <summary>One play of a level: its players' results, its level and a generator seeded for replay.</summary>
public class MatchStateModel : StateModel<MatchStateData>
{
    /// <summary>
    /// Stands for "no level" in the start methods only; the record itself stores null instead.
    /// </summary>
    public const string NoLevel = "-1";
    /// <summary>
    /// 2 to the power of 32, the number of uint values, so dividing a uint by it gives a value from
    /// 0 up to but not including 1.
    /// </summary>
    private const double UIntSpan = 4294967296.0;

    [Inject] public MatchStartSignal matchStartSignal = null!;
    [Inject] public MatchEndSignal matchEndSignal = null!;
    [Inject] public MatchScoreUpdatedSignal matchScoreUpdatedSignal = null!;
    [Inject] public InventoryStateModel inventoryStateModel = null!;
    [Inject] public CurrencyStateModel currencyStateModel = null!;
    [Inject] public ProgressStateModel progressStateModel = null!;
    [Inject] public LevelStateModel levelStateModel = null!;
    [Inject] public SocialStateModel socialStateModel = null!;
    [Inject] public IVellimAnalyticsProvider analytics = null!;
    [Inject] public ISyncService syncService = null!;
    [Inject] public IRandomSource randomSource = null!;

    public bool SyncDataOnMatchEnd = true;

    /// <summary>
    /// Not part of the saved state; it is rebuilt from the stored seed, which restarts the sequence
    /// from its beginning.
    /// </summary>
    private Rng? random;
    /// <summary>
    /// Kept only in memory, so it has to be set in each process before EndMatch if progress and not
    /// score should decide the best result.
    /// </summary>
    private Enum? leadingProgressType;

    /// <summary>The live record of the local player.</summary>
    public PlayerMatchData? Player
    {
        // Reading can change the record: an empty player list first gets a default player. The
        // result is null when the list has entries but none of them is local.
        get
        {
            if (Data.playersMatchData.Count == 0) Data.playersMatchData.Add(new PlayerMatchData());
            return Data.playersMatchData.Find(p => p.playerType == PlayerType.Local);
        }
    }

    public MatchStatus MatchStatus => Player?.matchStatus ?? MatchStatus.Lost;

    public virtual void SetLeadingProgressType(Enum type) => leadingProgressType = type;

    public virtual void StartMatch() => StartMatchWithSeed(-1);

    public virtual void StartMatchInLevel(int levelConfigId) => StartMatchInLevel(levelConfigId.ToString(CultureInfo.InvariantCulture));

    public virtual void StartMatchInLevel(string levelConfigId) => StartMatchInLevelWithSeed(-1, levelConfigId);

    /// <summary>
    /// A seed of -1 asks for a random one, so it cannot be used as a fixed seed.
    /// </summary>
    public virtual void StartMatchWithSeed(int seed) => StartMatchInLevelWithSeed(seed, NoLevel);

    /// <summary>
    /// Starts a match even when the previous one was never ended: that case is logged, and the old
    /// players are dropped.
    /// </summary>
    public virtual void StartMatchInLevelWithSeed(int seed, string levelConfigId)
    {
        // The upper end is exclusive, so the drawn seed lies between 0 and 2147483646 and cannot
        // be -1 again.
        if (seed == -1) seed = randomSource.Range(0, int.MaxValue);
        if (_data is null) Log.Error("Cannot Start Match - Match data is empty, this means serialisation failed. Check the data in the DB");
        if (MatchStatus == MatchStatus.Playing)
            Log.Error($"MatchStateModel: Starting a match when the current match status is {MatchStatus}, StartMatch was called multiple times without calling EndMatch");
        Data.playersMatchData.Clear();
        Data.playersMatchData.Add(new PlayerMatchData
        {
            itemsInUse = inventoryStateModel.GetItemsInUse().ConvertAll(i => i.Clone()),
            playerProfile = socialStateModel.GetState(),
            matchStatus = MatchStatus.Playing,
        });
        Data.levelMatchData = new LevelMatchData { levelConfigId = levelConfigId == NoLevel ? null : levelConfigId };
        // Has to follow the new level data, since the seed is stored inside it, and precede the
        // signal, so that listeners get a record with its seed.
        SetMatchSeed(seed);
        matchStartSignal.Dispatch(GetState());
    }

    /// <summary>
    /// Moves the result of the match into the lasting records. The status check also stops a second
    /// call from counting the same match twice, as long as the first call set a finished status.
    /// </summary>
    public virtual void EndMatch(MatchStatus matchStatus)
    {
        var player = Player;
        if (player is null || (player.matchStatus != MatchStatus.Playing && player.matchStatus != MatchStatus.Pause))
        {
            Log.Error("Tried to end a match when status isnt Playing or Paused, make sure a match has been started.");
            return;
        }
        // Set before the result is kept, because KeepBestResult copies this status into the level
        // record.
        player.matchStatus = matchStatus;
        var levelId = GetLevel() ?? "";
        // A match without a level, or with an id that is no number, leaves level at 0 and reports
        // no level as reached.
        var isLevel = int.TryParse(levelId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level);
        var won = matchStatus == MatchStatus.Won;
        // Both flags compare with the records from before this match, so they must be read before
        // ReportLevel and KeepBestResult change them. A stored score of 0 counts as not played
        // yet.
        var firstTime = levelStateModel.GetLevel(levelId).score == 0;
        var firstWin = won && progressStateModel.GetMaxLevel() < level;
        analytics.LevelReport(levelId, won, firstTime, firstWin, player.score);
        if (isLevel && won) progressStateModel.ReportLevel(level);
        progressStateModel.ReportScore(player.score, true);
        progressStateModel.IncreaseXp(player.xpGained);
        foreach (var element in player.progress) progressStateModel.IncreaseProgress(element);
        KeepBestResult(levelId, player);
        matchEndSignal.Dispatch();
        if (SyncDataOnMatchEnd) syncService.SyncData();
        Save();
    }

    /// <summary>
    /// Gives a copy, or a new entry of 0 for an unknown key, so changing the result does not change
    /// the match.
    /// </summary>
    public GameElementData GetProgress(Enum key)
    {
        var name = key.ToString();
        return Player?.progress.Find(p => p.key == name)?.Clone() ?? GameElementData.CreateState(name, 0);
    }

    /// <summary>
    /// The first value for a key is stored whatever the flag says. With setOnlyIfHigher and 10
    /// stored, 9 is refused with false, while an equal 10 is written again and returns true.
    /// </summary>
    public bool SetProgress(Enum key, int value, bool setOnlyIfHigher)
    {
        var progress = Player!.progress;
        var name = key.ToString();
        var index = progress.FindIndex(p => p.key == name);
        if (index < 0)
        {
            progress.Add(GameElementData.CreateState(name, value));
            return true;
        }
        if (setOnlyIfHigher && progress[index].value > value) return false;
        progress[index] = GameElementData.CreateState(name, value);
        return true;
    }

    /// <summary>
    /// Passes false for the flag so that a negative value can lower the progress: 10 and -3 give 7.
    /// </summary>
    public bool IncreaseProgress(Enum key, int value) => SetProgress(key, GetProgress(key).value + value, false);

    public string? GetLevel() => Data.levelMatchData?.levelConfigId;

    public LevelMatchData GetLevelData() => Data.levelMatchData?.Clone() ?? new LevelMatchData();

    public PlayerMatchData? GetPlayer(string playerId) => Data.playersMatchData.Find(p => p.playerProfile?.playerId == playerId)?.Clone();

    public List<PlayerMatchData> GetPlayers() => Data.playersMatchData.ConvertAll(p => p.Clone());

    /// <summary>Replaces the player with the same profile id; copies from GetPlayer come back this way.</summary>
    public bool SetPlayer(PlayerMatchData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var id = player.playerProfile?.playerId;
        // A player without a profile id is turned away here; searching for null would match any
        // stored player that has no profile.
        var index = id is null ? -1 : Data.playersMatchData.FindIndex(p => p.playerProfile?.playerId == id);
        if (index < 0) return false;
        Data.playersMatchData[index] = player.Clone();
        return true;
    }

    public bool IncreaseScore(int delta) => SetScore(Player!.score + delta);

    /// <summary>
    /// An unchanged score sends no signal, yet the result is true either way.
    /// </summary>
    public bool SetScore(int score)
    {
        var player = Player!;
        if (player.score == score) return true;
        player.score = score;
        matchScoreUpdatedSignal.Dispatch(score);
        return true;
    }

    /// <summary>The local player's score for an empty id; 0 for an id no player has.</summary>
    public int GetScore(string? playerId) => string.IsNullOrEmpty(playerId) ? Player?.score ?? 0 : GetPlayer(playerId)?.score ?? 0;

    public bool IncreaseXp(int delta)
    {
        Player!.xpGained += delta;
        return true;
    }

    /// <summary>
    /// Books the amount twice: in the wallet at once, and in the match's own list for the result.
    /// Earning 5 and then 3 of one currency leaves a single entry of 8.
    /// </summary>
    public bool IncreaseCurrencyEarned(string currencyKey, int value)
    {
        var earned = new GameElementData(GameElementType.Currency, currencyKey, value);
        currencyStateModel.IncreaseCurrency(earned);
        var list = Player!.currenciesEarned;
        var entry = list.Find(c => c.key == currencyKey);
        // The list gets its own copy, because later earnings add to the entry and must not alter
        // the object that was given to the wallet.
        if (entry is null) list.Add(earned.Clone());
        else entry.value += value;
        return true;
    }

    public int MatchSeed => Data.levelMatchData?.seed ?? 0;

    /// <summary>
    /// Restarts the sequence each time, even for the same seed, so calling it in the middle of a
    /// match repeats numbers already drawn.
    /// </summary>
    public bool SetMatchSeed(int seed)
    {
        Data.levelMatchData ??= new LevelMatchData();
        Data.levelMatchData.seed = seed;
        random = new Rng(seed);
        return true;
    }

    public float GetRandValue() => (float)Next();

    /// <summary>
    /// Scales one draw to the range and rounds down: with min 1 and max 4, a draw of 0.5 gives 0.5
    /// * 3 + 1 = 2.5, so 2. Each call uses up one number, so a replay must make the same calls in
    /// the same order.
    /// </summary>
    public int GetRandValue(int min, int max) => (int)MathF.Floor((float)(Next() * (max - min) + min));

    /// <summary>
    /// The same scaling without rounding down: from 2 to 4, a draw of 0.25 gives 2.5.
    /// </summary>
    public float GetRandValue(float min, float max) => (float)(Next() * (double)(max - min) + min);

    // Before any match of this process the generator follows the stored seed.
    private double Next() => (random ??= new Rng(MatchSeed)).NextUInt() / UIntSpan;

    /// <summary>
    /// Replaces the stored result of a level when this match was at least as good. A match without
    /// a level has nothing to compare and is left out.
    /// </summary>
    private void KeepBestResult(string levelId, PlayerMatchData player)
    {
        if (levelId.Length == 0) return;
        var stored = levelStateModel.GetLevel(levelId);
        bool replace;
        if (leadingProgressType is not null)
        {
            var value = GetProgress(leadingProgressType).value;
            var best = levelStateModel.GetLevelProgress(levelId, leadingProgressType).value;
            // Progress decides first and score breaks a tie. Against a stored progress of 3 and
            // score of 100, a result of 4 with 20 wins, 2 with 500 loses, and 3 with 100 replaces
            // the older one.
            replace = value > best || (value == best && player.score >= stored.score);
        }
        else
        {
            replace = player.score >= stored.score;
        }
        if (!replace) return;
        stored.id = levelId;
        stored.score = player.score;
        stored.xpGained = player.xpGained;
        // Lists are copied from here on, so that later changes to the live player do not reach the
        // level record.
        stored.itemsInUse = player.itemsInUse.ConvertAll(i => i.Clone());
        stored.status = player.matchStatus;
        stored.progress = player.progress.CloneAll();
        stored.properties = player.properties.CloneAll();
        stored.currenciesEarned = player.currenciesEarned.CloneAll();
        levelStateModel.SetLevel(stored);
    }
}
