/*
 * Hands over a RankChange object, which itself exposes no details.
 */
using Engine.Signals;

namespace Game.online;

public class RankChangedSignal : Signal<RankChange>;
