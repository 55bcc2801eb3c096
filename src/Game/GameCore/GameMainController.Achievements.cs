/*
 * Turns play counts into achievement reports. The dress-up, makeup and dance setters collect
 * distinct ids in lists of the game record, while the gym and hair salon setters add to integer
 * counters kept there by key. Each passes its new count to ReportStep, which looks for a table row
 * with that very count and hands the name to SetAchievementProgress for the game service. The
 * league setter works from the solo rank instead and leaves a marker key in the record against
 * repeats. Without a game record the count and league setters report nothing.
 */
using Engine.Core;
using Engine.Logging;

namespace Game.GameCore;

// Achievements reached at fixed counts of distinct items, moves and finished games; each step is told once, exactly at its count.
public partial class GameMainController
{
    /// <summary>
    /// Counter keys in the saved record: under a renamed key the count would start again from 0.
    /// </summary>
    public const string GymAchievementsKey = "GymAchievements";
    public const string HairSalonAchievementsKey = "HairSalonAchievements";

    /// <summary>
    /// The only progress the setters report: a step is sent once it is reached, with nothing
    /// partial before it.
    /// </summary>
    private const int Unlocked = 100;

    private static readonly (int Count, string Name)[] DressupSteps =
        [(10, "achievement_fashionista_i"), (50, "achievement_fashionista_ii"), (150, "achievement_fashionista_iii")];

    private static readonly (int Count, string Name)[] MakeupSteps =
        [(10, "achievement_makeovermagician_i"), (30, "achievement_makeovermagician_ii"), (80, "achievement_makeovermagician_iii")];

    private static readonly (int Count, string Name)[] DanceMoveSteps =
        [(3, "achievement_choreographystar_i"), (8, "achievement_choreographystar_ii"), (16, "achievement_choreographystar_iii")];

    /// <summary>
    /// The names go as they stand into GetAchievementId and the event name, so a change of spelling
    /// changes both.
    /// </summary>
    private static readonly (int Count, string Name)[] GymSteps =
        [(2, "achievement_skatefreak_i"), (5, "achievement_skatefreak_i_ii"), (20, "achievement_skatefreak_i_iii")];

    private static readonly (int Count, string Name)[] HairSalonSteps =
        [(2, "achievement_hair_master_i"), (8, "achievement_hair_master_ii"), (16, "achievement_hair_master_iii")];

    // By solo rank / 20; the other leagues earn nothing.
    private static readonly Dictionary<int, (string Name, string Marker)> LeagueSteps = new()
    {
        [0] = ("achievement_super_star", "LeagueAchievements_1"),
        [2] = ("achievement_shooting_star", "LeagueAchievements_3"),
        [3] = ("achievement_risingstar", "LeagueAchievements_4"),
    };

    public void SetAchievementProgress(string pAchieveName, int pProgress)
    {
        // An unbound config, a name without an id and a missing service all take the same way out:
        // a warning and no report.
        var id = achieveConfigModel?.GetAchievementId(pAchieveName);
        if (string.IsNullOrEmpty(id) || socialService == null)
        {
            Log.Warning("GameMainController: achievement \"" + pAchieveName + "\" has no platform id for this store or no game service; not reported");
            return;
        }
        socialService.ReportProgress(id, pProgress);
        Log.Error("Achievement " + id);
    }

    /// <summary>
    /// The tenth different id gives a count of 10 and reports the first step; any of those ten
    /// again gives 0, which matches no step.
    /// </summary>
    public void SetDressupAchievements(string pDressId)
    {
        if (gameRecord == null) return;
        var count = AddDistinct(gameRecord.dressupAchievementsList, pDressId, list => gameRecord.dressupAchievementsList = list);
        ReportStep(DressupSteps, count, withEvent: true);
    }

    public void SetMakeupAchievements(string pMakeupId)
    {
        if (gameRecord == null) return;
        var count = AddDistinct(gameRecord.makeupAchievementsList, pMakeupId, list => gameRecord.makeupAchievementsList = list);
        ReportStep(MakeupSteps, count, withEvent: true);
    }

    public void SetDanceMovesAchievements(int pIndex)
    {
        if (gameRecord == null) return;
        var count = AddDistinct(gameRecord.danceMovesAchievementsList, pIndex, list => gameRecord.danceMovesAchievementsList = list);
        ReportStep(DanceMoveSteps, count, withEvent: false);
    }

    /// <summary>
    /// pNum is an amount to add, not the total: with 1 stored, adding 1 gives 2 and reaches the
    /// first step.
    /// </summary>
    public void SetGymAchievements(int pNum) => ReportStep(GymSteps, AddToCounter(GymAchievementsKey, pNum), withEvent: true);

    public void SetHairSalonAchievements(int pNum) => ReportStep(HairSalonSteps, AddToCounter(HairSalonAchievementsKey, pNum), withEvent: true);

    public void SetLeagueAchievements()
    {
        // A negative rank must leave before the division: -5 / 20 is 0 in integers and would earn
        // the step of ranks 0 to 19.
        if (gameRecord == null || gameRecord.rankValue < 0) return;
        if (!LeagueSteps.TryGetValue(gameRecord.rankValue / 20, out var step) || gameRecord.HasKey(step.Marker)) return;
        // Only the presence of the key is tested; the stored 0 carries no meaning.
        gameRecord.SetData(step.Marker, 0);
        SetAchievementProgress(step.Name, Unlocked);
    }

    // The new count, or 0 when the id was already there.
    private static int AddDistinct<T>(List<T> seen, T id, Action<List<T>> store)
    {
        if (seen.Contains(id)) return 0;
        seen.Add(id);
        store(seen);
        return seen.Count;
    }

    private int AddToCounter(string key, int pNum)
    {
        if (gameRecord == null) return 0;
        if (!gameRecord.HasKey(key)) gameRecord.SetData(key, 0);
        // Summed as long, so a total near int.MaxValue stops there instead of wrapping to a
        // negative number, and a negative pNum cannot take it below 0.
        var total = (int)Math.Clamp((long)gameRecord.GetInt(key) + pNum, 0, int.MaxValue);
        gameRecord.SetData(key, total);
        return total;
    }

    private void ReportStep((int Count, string Name)[] steps, int count, bool withEvent)
    {
        foreach (var (at, name) in steps)
        {
            // Equality rather than "at least", so a count of 11 does not report the step at 10
            // again.
            if (count != at) continue;
            if (withEvent) GamePluginManager.Instance.Alive()?.LogEvent("Achievement_" + name + "_Reached");
            SetAchievementProgress(name, Unlocked);
        }
    }
}
