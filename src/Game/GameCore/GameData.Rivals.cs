/*
 * Holds the ranking data of the computer rivals and answers name lookups on it. InitRankData fills
 * the arrays from the literal tables, computing only the show counts; until it has run they are
 * empty and both name methods return an empty string. The getters hand out the arrays themselves,
 * so a caller's write changes the shared ranking.
 */
using Engine.Logging;
using Engine.Maths;
using Game.Show;

namespace Game.GameCore;

public partial class GameData
{
    // From one position to the next the show count grows by Step, up to and including LastIndex.
    private static readonly (int LastIndex, int Step)[] ShowSteps = [(3, 0), (22, 1), (42, 2), (62, 3), (82, 4), (100, 5)];

    public string[] GamePlayersName = [];
    public string[] GameCouplePlayersName = [];
    public int[] GameFansLevelsNum = [];
    public int[] GameShowsNum = [];
    public int[] CouplePlayerCups = [];
    public string[] GameRankName = [];
    public int[] GameCountryScores = [];

    public string[] GetRankPlayerNames => GamePlayersName;
    public string[] GetRankCouplePlayerNames => GameCouplePlayersName;
    public int[] GetRankShowsNum => GameShowsNum;
    public int[] GetRankFansLevelsNum => GameFansLevelsNum;
    public string[] GetRankName => GameRankName;

    private void InitRankData()
    {
        GamePlayersName = RivalSoloNames();
        GameCouplePlayersName = RivalCoupleNames();
        GameFansLevelsNum = RivalFans();
        GameShowsNum = RivalShows();
        CouplePlayerCups = RivalCoupleCups();
        GameRankName = ["New Stars", "Rising Stars", "Shooting Stars", "Elite Stars", "Super Stars"];
        GameCountryScores = RivalCountryScores();
    }

    /// <summary>
    /// The first range that reaches i gives the step, so ShowSteps must stay in rising order.
    /// Positions 0 to 3 stay at 1, position 4 has 2, position 22 has 20, position 42 has 60 and
    /// position 100 ends at 290.
    /// </summary>
    private static int[] RivalShows()
    {
        var shows = new int[ShowSteps[^1].LastIndex + 1];
        shows[0] = 1;
        for (var i = 1; i < shows.Length; i++) shows[i] = shows[i - 1] + ShowSteps.First(s => i <= s.LastIndex).Step;
        return shows;
    }

    /// <summary>
    /// The fan table sets the number of ranks, 99 here, and with it the upper limit in
    /// getPlayerName.
    /// </summary>
    public int getLevelCount() => GameFansLevelsNum.Length;

    public string getPlayerName(int position)
    {
        // Checked first because the fallback below reads index 0.
        if (GamePlayersName.Length == 0) return "";
        if (position >= 0 && position < getLevelCount() && position < GamePlayersName.Length) return GamePlayersName[position];
        Log.Warning("getPlayerName: no rival at " + position + ", the first name instead");
        return GamePlayersName[0];
    }

    public string getRamdomPlayerName(SkatingType kind)
    {
        // Every kind other than Couple draws from the solo names.
        var names = kind == SkatingType.Couple ? GameCouplePlayersName : GamePlayersName;
        return names.Length == 0 ? "" : names[Rng.Global.Range(0, names.Length)];
    }
}
