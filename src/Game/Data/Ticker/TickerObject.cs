using Engine.Routines;

namespace Game.Data.Ticker;

/// <summary>One running countdown and its label.</summary>
public class TickerObject
{
    public Routine? routine;
    // The steady host clock at the previous step, in seconds; none before the first step.
    public double? lastSystemTime;
    public bool stop;
    public float minutes;
    public float seconds;
    public float timeLeft;
    public string timerCounter = "";
}
