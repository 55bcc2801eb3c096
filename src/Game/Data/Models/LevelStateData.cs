/*
 * The saved result of one level, stored as a row of the level_state table and keyed by the level's
 * config id. LevelStateModel loads and saves these rows through SharedStateModel, which uses the
 * table name to match syncs, the id to find a row and Clone to keep its cache apart from callers.
 */
using Game.Data.Db;
using Game.Data.Economy.Inventory;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Models;

public class LevelStateData : ISharedData
{
    public const string TableName = "level_state";

    public string id = "";
    public int score;
    public int xpGained;
    /// <summary>
    /// Starts as Lost, the zero value, also in the unsaved record that GetLevel makes for a level
    /// never played.
    /// </summary>
    public MatchStatus status;
    public List<ItemData> itemsInUse = [];
    public List<GameElementData> progress = [];
    public List<GameElementData> currenciesEarned = [];
    public List<GameElementData> properties = [];

    public string GetTableName() => TableName;
    public string GetId() => id;

    /// <summary>
    /// The lists are cloned entry by entry, since sharing entries would let an edit to a returned
    /// copy reach the model's cache.
    /// </summary>
    public ISharedData Clone() => new LevelStateData
    {
        id = id, score = score, xpGained = xpGained, status = status,
        itemsInUse = itemsInUse.ConvertAll(i => i.Clone()),
        progress = progress.CloneAll(), currenciesEarned = currenciesEarned.CloneAll(), properties = properties.CloneAll(),
    };

    public string ToLogString() =>
        $"[LevelSharedData: LevelConfigId={id}, Score={score}, XpGained={xpGained}, Status={status}, ItemsInUse={itemsInUse.ArrayString()}, " +
        $"Progress={progress.ArrayString()}, CurrenciesEarned={currenciesEarned.ArrayString()}, Properties={properties.ArrayString()}]";
}
