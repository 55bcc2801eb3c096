using Engine.Signals;

namespace Game.data.match;

/// <summary>Carries a match record to resume.</summary>
public class MatchRestoreSignal : Signal<MatchStateData>;
