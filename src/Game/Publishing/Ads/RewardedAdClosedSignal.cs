/*
 * Carries the watched flag, dispatched by NuvikRewardedAdsProvider when a video ends.
 */
using Engine.Signals;

namespace Game.Publishing.Ads;

public class RewardedAdClosedSignal : Signal<bool>;
