/*
 * Declares no members, so it serves only as a type to name.
 */
namespace Game.Publishing.Ads;

public interface IBannerAds;
