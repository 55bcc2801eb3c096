/*
 * Announces, without any data, that the settings button was clicked.
 */
using Engine.Signals;

namespace Game.UI.Settings;

public class RequestOpenSettingsSignal : Signal;
