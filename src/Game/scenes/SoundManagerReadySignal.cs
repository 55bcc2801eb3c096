/*
 * Brings no SoundManager along, so listeners must obtain it themselves.
 */
using Engine.Signals;

namespace Game.scenes;

public class SoundManagerReadySignal : Signal;
