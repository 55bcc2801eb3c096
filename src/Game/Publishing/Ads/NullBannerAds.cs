/*
 * Implements the empty IBannerAds contract and so does nothing itself.
 */
namespace Game.Publishing.Ads;

public class NullBannerAds : IBannerAds;
