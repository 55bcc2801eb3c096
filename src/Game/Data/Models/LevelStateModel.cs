using Game.Data.Records;

namespace Game.Data.Models;

public class LevelStateModel : SharedStateModel<LevelStateData>
{
    /// <summary>A copy of the level's record, or a new unsaved record for a level never played.</summary>
    public LevelStateData GetLevel(string levelConfigId) => GetSharedStateItem(levelConfigId) ?? new LevelStateData { id = levelConfigId };

    public bool SetLevel(LevelStateData level) => Save(level);

    public GameElementData GetLevelProgress(string levelConfigId, Enum key)
    {
        var name = key.ToString();
        var found = _sharedStateItems.Find(l => l.id == levelConfigId)?.progress.Find(p => p.key == name);
        return found?.Clone() ?? GameElementData.CreateState(name, 0);
    }
}
