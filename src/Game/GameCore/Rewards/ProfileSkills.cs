/*
 * Turns a finished scene into a rise of one profile skill kept in the game record. SkillOf picks
 * the skill, Read fetches its level, Gain sizes the step from that level, Raise stores the result
 * and EventValue spells it as event text. The class holds no state of its own; the record passed
 * in carries it. SkillOf can answer None, which has to be filtered out before Read or Raise,
 * because their last case takes any other number as dance.
 */
using System.Globalization;
using Game.Care;

namespace Game.GameCore.Rewards;

// The three profile skills a finished activity raises, and how much.
public static class ProfileSkills
{
    public const int Style = 0;
    public const int Fitness = 1;
    public const int Dance = 2;
    public const int None = -1;
    public const string SkillsEvent = "Skills_Progress";
    /// <summary>
    /// Indexed by the skill constants above, so the order of both must change together.
    /// </summary>
    public static readonly string[] EventNames = ["Style", "Skills", "Dance"];
    private const float FirstGain = 0.5f;
    private const float GainDropPerLevel = 0.05f;
    private const float LeastGain = 0.15f;

    public static int SkillOf(GameSceneID scene) => scene switch
    {
        GameSceneID.Dress or GameSceneID.Nail or GameSceneID.Spa or GameSceneID.MakeUp or GameSceneID.HairSalon or GameSceneID.DressBoy => Style,
        GameSceneID.Clinic or GameSceneID.Gym or GameSceneID.Restaurant => Fitness,
        GameSceneID.Show => Dance,
        _ => None,
    };

    // The show gives its star without the star flight.
    public static bool ShowsStar(GameSceneID scene) => scene != GameSceneID.Show;

    public static float GymMultiplier(GYMGrade grade) => grade switch
    {
        GYMGrade.Normal => 1.5f,
        GYMGrade.Hard => 1.75f,
        _ => 1,
    };

    public static float Gain(int level, GameSceneID scene, GYMGrade grade)
    {
        // Level 1 gains 0.5, level 5 gains 0.3, and from level 8 on the floor of 0.15 holds. The
        // gym multiplier comes after the floor, so a hard gym round still pays 0.2625 at high
        // levels.
        var gain = MathF.Max(FirstGain - GainDropPerLevel * (level - 1), LeastGain);
        return scene == GameSceneID.Gym ? gain * GymMultiplier(grade) : gain;
    }

    public static (int Level, float Progress) Read(GameRecordStateModel record, int skill)
    {
        ArgumentNullException.ThrowIfNull(record);
        return skill switch
        {
            Style => (record.styleLevel, record.styleProgress),
            Fitness => (record.fitnessLevel, record.fitnessProgress),
            _ => (record.danceLevel, record.danceProgress),
        };
    }

    // The progress keeps the fraction and the level takes the whole part; both are saved at once.
    public static (int Level, float Progress) Raise(GameRecordStateModel record, int skill, float gain)
    {
        var (level, progress) = Read(record, skill);
        var total = progress + gain;
        // At level 2 with progress 0.8, a gain of 0.5 totals 1.3: one whole level is taken,
        // leaving level 3 and about 0.3.
        var whole = (int)MathF.Floor(total);
        var next = (level + whole, total - whole);
        switch (skill)
        {
            case Style: (record.styleProgress, record.styleLevel) = (next.Item2, next.Item1); break;
            case Fitness: (record.fitnessProgress, record.fitnessLevel) = (next.Item2, next.Item1); break;
            default: (record.danceProgress, record.danceLevel) = (next.Item2, next.Item1); break;
        }
        return next;
    }

    /// <summary>
    /// Level 3 at progress 0.25 gives "Level_3_Skill_25"; the invariant culture keeps the text the
    /// same on every device.
    /// </summary>
    public static string EventValue(int level, float progress) =>
        "Level_" + level.ToString(CultureInfo.InvariantCulture) + "_Skill_" +
        ((int)MathF.Round(progress * 100, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}
