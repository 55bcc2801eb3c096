namespace Game.Care.Gym;

public enum DanceJudgement
{
    Miss,
    Good,
    Cool,
    Perfect,
}

// The score of a tap by its ring's scale s: the ring shrinks, so a larger s is an earlier tap. Tested from the top;
// the single prompt's perfect band leaves out 0.3, the double prompt's takes it in.
public static class DanceBands
{
    public static int Single(float s) => s switch
    {
        >= 1f => 60,
        >= 0.7f => 70,
        > 0.3f => 80,
        >= 0.2f => 70,
        >= 0f => 60,
        _ => 0,
    };

    public static int Double(float s) => s switch
    {
        >= 1f => 40,
        >= 0.7f => 45,
        >= 0.3f => 50,
        >= 0.2f => 45,
        >= 0f => 40,
        _ => 0,
    };

    public static DanceJudgement OfSingle(int score) => score switch
    {
        80 => DanceJudgement.Perfect,
        60 => DanceJudgement.Good,
        70 => DanceJudgement.Cool,
        _ => DanceJudgement.Miss,
    };

    public static DanceJudgement OfDouble(int score) => score switch
    {
        45 => DanceJudgement.Cool,
        50 => DanceJudgement.Perfect,
        40 => DanceJudgement.Good,
        _ => DanceJudgement.Miss,
    };
}
