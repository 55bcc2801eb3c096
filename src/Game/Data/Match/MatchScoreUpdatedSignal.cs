using Engine.Signals;

namespace Game.Data.Match;

/// <summary>Carries the local player's new score.</summary>
public class MatchScoreUpdatedSignal : Signal<int>;
