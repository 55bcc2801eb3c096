/*
 * Carries true when an inner panel opens, false when it closes.
 */
using Engine.Signals;

namespace Game.UI.Modals;

public class InnerPopUpHideHudElementsSignal : Signal<bool>;
