/*
 * Separate from BannerAdsClosedSignal, so listeners can treat hiding and closing differently.
 */
using Engine.Signals;

namespace Game.publishing;

public class BannerAdsHiddenSignal : Signal;
