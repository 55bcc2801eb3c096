/*
 * Plays the rate-us click once, or nothing without a sound manager.
 */
using Game.Scenes.Sound;

namespace Game.UI.Popups;

internal static class RateUsClick
{
    public const string Sound = "1.01";

    public static void Play(SoundManager? soundManager) => soundManager?.PlaySound([Sound], SoundLayer.Main, isLooping: false);
}
