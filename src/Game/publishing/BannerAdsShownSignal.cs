/*
 * Has no payload, so the banner's size must come from elsewhere.
 */
using Engine.Signals;

namespace Game.publishing;

public class BannerAdsShownSignal : Signal;
