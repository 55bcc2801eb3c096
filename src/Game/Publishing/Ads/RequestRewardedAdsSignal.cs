/*
 * Carries the reward that a click on RewardedAdsButtonView asks for.
 */
using Engine.Signals;
using Game.Data.Records;

namespace Game.Publishing.Ads;

public class RequestRewardedAdsSignal : Signal<GameElementData>;
