/*
 * Tells listeners that SoundManager's Init has its player and switches ready.
 */
using Engine.Signals;

namespace Game.Scenes.Sound;

public class SoundManagerReadySignal : Signal;
