/*
 * The counterpart of SocialSyncCompletedSignal, likewise dispatched without any payload.
 */
using Engine.Signals;

namespace Game.online;

public class SocialSyncStartedSignal : Signal;
