using Engine.Signals;

namespace Game.data.match;

/// <summary>A match ended and its results were carried into the player's records.</summary>
public class MatchEndSignal : Signal;
