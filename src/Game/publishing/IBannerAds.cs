/*
 * Offers no show or hide call; banner news travels through signals.
 */
namespace Game.publishing;

public interface IBannerAds;
