/*
 * Stores the player's age in the preferences, passes it to the plug-in, and derives the audience
 * mode from the plug-in's age gate.
 */
using Engine.Runtime;
using Game.Data.Models;
using Game.Publishing.Plugins;

namespace Game.Publishing.Analytics;

// The player's age, kept on the device and passed to the plug-in's privacy settings.
public class NuvikAudienceProvider : IAudience
{
    public const string PlayerAgeKey = "NuvikAudienceProvider_playerAge";
    public const int NoAge = -1;

    /// <summary>
    /// Only years are compared: born in 2010, a player counts as 14 throughout 2024, even before
    /// the birthday.
    /// </summary>
    public void SetBirthYear(int birthYear) => SetAge(WallClock.Now.Year - birthYear);

    public void SetAge(int age)
    {
        VXPlayerPrefs.SetValue(PlayerAgeKey, age);
        VXPPrivacySettings.SetAge(age);
    }

    /// <summary>
    /// Gives NoAge, -1, until an age has been stored.
    /// </summary>
    public int GetAge() => VXPlayerPrefs.GetValue(PlayerAgeKey, NoAge);

    public AudienceMode GetAudienceMode() => VXPPrivacySettings.ShouldShowAgeGate() ? AudienceMode.MIXED_UNKNOWN : AudienceMode.CHILDREN;
}
