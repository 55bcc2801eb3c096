/*
 * One bool covers both directions, so listeners must check its value.
 */
using Engine.Signals;

namespace Game.ui;

public class InnerPopUpHideHudElementsSignal : Signal<bool>;
