/*
 * Signal without a payload, bound by MainContext as one cross-context instance.
 */
using Engine.Signals;

namespace Game.Kernel.Commands;

public class VibrationSignal : Signal;
