namespace Game.Data.Ticker;

/// <summary>One running stopwatch over the steady host clock.</summary>
public class StopwatchObject(string id, double startedAt)
{
    public string id = id;
    public double startedAt = startedAt;
}
