/*
 * The memberless payload type that RankChangedSignal gives to its listeners.
 */
namespace Game.online;

public class RankChange;
