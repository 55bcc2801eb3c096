using Engine.Signals;

namespace Game.Data.Match;

/// <summary>Carries a copy of the record of a match that just started.</summary>
public class MatchStartSignal : Signal<MatchStateData>;
