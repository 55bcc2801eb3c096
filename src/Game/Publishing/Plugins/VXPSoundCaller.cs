/*
 * Keys the pause table in VXPSoundMgr, so each caller's hold on the music is kept apart.
 */
namespace Game.Publishing.Plugins;

public enum VXPSoundCaller
{
    INTERSTITIAL = 0,
    REWARDED_ADS = 1,
    BANNERS = 2,
    OPEN_ADS = 3,
    REWARDED_INTER = 4,
}
