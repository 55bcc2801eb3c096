/*
 * Names the wanted ApplicationLocation, so the listener knows where to show.
 */
using Engine.Signals;

namespace Game.publishing;

public class RequestInterstitialSignal : Signal<ApplicationLocation>;
