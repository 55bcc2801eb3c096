/*
 * Carries no data, so listeners learn only that it was dispatched.
 */
using Engine.Signals;

namespace Game.Publishing.Ads;

public class BannerAdsWillDisplaySignal : Signal;
