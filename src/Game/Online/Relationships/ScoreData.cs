/*
 * Pairs a player with a score inside a RelationshipScoreStateData row.
 */
namespace Game.Online.Relationships;

public class ScoreData
{
    public string playerId = "";
    public int score;

    /// <summary>
    /// Declared because the constructor with arguments removes the implicit empty one.
    /// </summary>
    public ScoreData() { }

    public ScoreData(string playerId, int score)
    {
        this.playerId = playerId;
        this.score = score;
    }

    public ScoreData Clone() => new(playerId, score);

    public override string ToString() => $"[ScoreData: playerId={playerId}, score={score}]";
}
