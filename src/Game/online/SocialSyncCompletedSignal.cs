/*
 * Dispatches without data, so success and failure cannot be told apart here.
 */
using Engine.Signals;

namespace Game.online;

public class SocialSyncCompletedSignal : Signal;
