/*
 * Mirrors ModalClosedSignal with a string, so openings and closings can be paired.
 */
using Engine.Signals;

namespace Game.ui;

public class ModalOpenedSignal : Signal<string>;
