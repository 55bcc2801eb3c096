/*
 * Carries the plug-in's ready flag, passed on by NuvikRewardedAdsProvider.
 */
using Engine.Signals;

namespace Game.Publishing.Ads;

public class RewardedAdReadySignal : Signal<bool>;
