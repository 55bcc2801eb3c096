/*
 * Holds one player's record of a match: profile, score, XP, earned elements, items in use and
 * outcome. A new record starts as a local player with status Lost and empty lists, so code can add
 * to the lists without a null check. Clone gives separate list entries for separate editing, and
 * ToString gives a one-line summary for logs.
 */
using Game.Data.Economy.Inventory;
using Game.Data.Models;
using Game.Data.Records;
using Game.Foundation.Collections;
using Game.Online.Social;

namespace Game.Data.Match;

public class PlayerMatchData
{
    public SocialStateData? playerProfile;
    public PlayerType playerType = PlayerType.Local;
    public List<GameElementData> currenciesEarned = [];
    public List<GameElementData> progress = [];
    public List<GameElementData> properties = [];
    public int xpGained;
    public int score;
    public List<ItemData> itemsInUse = [];
    public MatchStatus matchStatus = MatchStatus.Lost;
    public int index;
    public List<string> actions = [];

    /// <summary>
    /// The profile stays null when there is none. Items and elements are cloned one by one, so
    /// changing an entry in the copy leaves this record's entry alone.
    /// </summary>
    public PlayerMatchData Clone() => new()
    {
        playerProfile = (SocialStateData?)playerProfile?.Clone(), playerType = playerType,
        currenciesEarned = currenciesEarned.CloneAll(), progress = progress.CloneAll(), properties = properties.CloneAll(),
        xpGained = xpGained, score = score, itemsInUse = itemsInUse.ConvertAll(i => i.Clone()), matchStatus = matchStatus, index = index,
    };

    public override string ToString() =>
        $"[PlayerMatchData: Player={playerProfile?.playerId}, Type={playerType}, Score={score}, Xp={xpGained}, Status={matchStatus}, " +
        $"Progress={progress.ArrayString()}, CurrenciesEarned={currenciesEarned.ArrayString()}]";
}
