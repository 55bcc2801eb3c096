using Engine.Signals;

namespace Game.Data.Match;

/// <summary>Carries a match record to resume.</summary>
public class MatchRestoreSignal : Signal<MatchStateData>;
