/*
 * Names the level and seed of a match; a null level id means no level.
 */
namespace Game.Data.Match;

public class LevelMatchData
{
    public string? levelConfigId;
    public int seed;

    public LevelMatchData Clone() => new() { levelConfigId = levelConfigId, seed = seed };

    public override string ToString() => $"[LevelMatchData: LevelConfigId={levelConfigId}, Seed={seed}]";
}
