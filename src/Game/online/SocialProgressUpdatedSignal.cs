/*
 * Says that something changed without saying what, as it has no payload.
 */
using Engine.Signals;

namespace Game.online;

public class SocialProgressUpdatedSignal : Signal;
