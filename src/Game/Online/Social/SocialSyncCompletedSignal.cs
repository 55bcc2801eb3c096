/*
 * Announces, without a value, that a social connect finished normally.
 */
using Engine.Signals;

namespace Game.Online.Social;

public class SocialSyncCompletedSignal : Signal;
