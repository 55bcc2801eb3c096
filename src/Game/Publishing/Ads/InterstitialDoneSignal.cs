/*
 * Carries one LocationResult to the listeners with each dispatch.
 */
using Engine.Signals;
using Game.Publishing.Locations;

namespace Game.Publishing.Ads;

public class InterstitialDoneSignal : Signal<LocationResult>;
