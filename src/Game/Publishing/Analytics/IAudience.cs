/*
 * Takes the player's birth year and answers with age and audience mode.
 */
using Game.Publishing.Plugins;

namespace Game.Publishing.Analytics;

public interface IAudience
{
    void SetBirthYear(int birthYear);

    int GetAge();

    AudienceMode GetAudienceMode();
}
