/*
 * Asks for the settings without arguments, so it cannot choose a page.
 */
using Engine.Signals;

namespace Game.ui;

public class RequestOpenSettingsSignal : Signal;
