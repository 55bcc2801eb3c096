/*
 * Reports the event alone, without saying which banner was concerned.
 */
using Engine.Signals;

namespace Game.publishing;

public class BannerAdsClosedSignal : Signal;
