/*
 * Carries one bool, whose meaning dispatchers and listeners must agree on.
 */
using Engine.Signals;

namespace Game.Publishing.Ads;

public class PauseGameMusicSignal : Signal<bool>;
