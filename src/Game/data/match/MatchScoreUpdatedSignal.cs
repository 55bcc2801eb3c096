using Engine.Signals;

namespace Game.data.match;

/// <summary>Carries the local player's new score.</summary>
public class MatchScoreUpdatedSignal : Signal<int>;
