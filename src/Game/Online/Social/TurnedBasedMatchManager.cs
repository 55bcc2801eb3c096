/*
 * Declares a class with no state or behaviour.
 */
namespace Game.Online.Social;

public class TurnedBasedMatchManager;
