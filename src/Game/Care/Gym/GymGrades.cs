using System.Globalization;
using Engine.Logging;
using Engine.Maths;

namespace Game.Care.Gym;

// The grade table: what a grade sets when it is picked and what every prompt and hit reads from it.
public static class GymGrades
{
    public const string UnknownGrade = "GymGrades: a pick carried the grade {0}; it plays as Easy";

    // Any value outside Easy to Hard: the prompts' rings would never run out.
    public static readonly GymGradeRow Other = new(50, 1.0333f, 0);

    private static readonly Dictionary<GYMGrade, GymGradeRow> Rows = new()
    {
        [GYMGrade.Easy] = new(10, 1.2f, 0.833f),
        [GYMGrade.Normal] = new(30, 1.0667f, 0.94f),
        [GYMGrade.Hard] = new(50, 1.0333f, 0.97f),
    };

    public static GymGradeRow Row(GYMGrade grade) => Rows.TryGetValue(grade, out var row) ? row : Other;

    public static bool IsPlayable(GYMGrade grade) => Rows.ContainsKey(grade);

    // A pick without one of the three grades would start prompts that never end or miss.
    public static GYMGrade Playable(GYMGrade grade)
    {
        if (IsPlayable(grade)) return grade;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, UnknownGrade, grade));
        return GYMGrade.Easy;
    }

    // The progress a hit adds: Easy 3, Normal 2 or 3, anything else 1 or 2.
    public static int Step(GYMGrade grade) => grade switch
    {
        GYMGrade.Easy => 3,
        GYMGrade.Normal => Rng.Global.Range(2, 4),
        _ => Rng.Global.Range(1, 3),
    };

    // A prompt is a double one when a draw from 0 to 99 is at most the ratio: 11, 31 and 51 %.
    public static ButtonType Kind(int draw, int doubleButtonRatio) => draw <= doubleButtonRatio ? ButtonType.Double : ButtonType.One;
}

public readonly record struct GymGradeRow(int DoubleButtonRatio, float DelayTime, float RingSpeed);
