/*
 * Satisfies the memberless IBannerAds, so no banner is ever shown by it.
 */
namespace Game.publishing;

public class NullBannerAds : IBannerAds;
