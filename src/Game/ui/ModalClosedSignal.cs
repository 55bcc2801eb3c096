/*
 * Passes a string, so listeners can tell one modal from another.
 */
using Engine.Signals;

namespace Game.ui;

public class ModalClosedSignal : Signal<string>;
