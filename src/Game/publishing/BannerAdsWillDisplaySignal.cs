/*
 * Has its own type beside BannerAdsShownSignal, so both moments can be heard.
 */
using Engine.Signals;

namespace Game.publishing;

public class BannerAdsWillDisplaySignal : Signal;
