/*
 * Hands its listeners a RankChange, whose two flags tell which rank moved.
 */
using Engine.Signals;

namespace Game.Online.Teams;

public class RankChangedSignal : Signal<RankChange>;
