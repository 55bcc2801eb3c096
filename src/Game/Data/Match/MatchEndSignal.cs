using Engine.Signals;

namespace Game.Data.Match;

/// <summary>A match ended and its results were carried into the player's records.</summary>
public class MatchEndSignal : Signal;
