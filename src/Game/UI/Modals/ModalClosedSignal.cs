/*
 * Declares a distinct signal type that hands its listeners one string.
 */
using Engine.Signals;

namespace Game.UI.Modals;

public class ModalClosedSignal : Signal<string>;
