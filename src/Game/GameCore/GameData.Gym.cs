/*
 * Supplies the positions of the gym's button prompts and keeps the counters of a gym round.
 * InitGymButtonData fills one table for single buttons and one for pairs, and each getter draws
 * from its table through PickGymPrompt. The two kinds remember their recent picks in separate
 * lists, so a draw of one does not limit the other.
 */
using Engine.Logging;
using Engine.Maths;
using Game.Care;

namespace Game.GameCore;

public partial class GameData
{
    // A prompt never repeats any of the last picks of its kind; with five positions two always stay open.
    private const int GymRecentPicks = 3;

    public PavoDanceOneButtonClickData[] mDanceOneButtonDatas = [];
    public PavoDanceTwoButtonClickData[] mDanceTwoButtonDatas = [];
    public List<int> randmOneButtonIndexList = [];
    public List<int> randmTwoButtonIndexList = [];

    public int CombooNum;
    public int MaxCombooNum;
    public int ScoreNum;
    public int PerfectNum;
    public bool isCanCreateGymBtn;

    private void InitGymButtonData()
    {
        mDanceOneButtonDatas = [new(177, 116), new(-235, 104), new(171, -211), new(-246, -186), new(-15, -55)];
        mDanceTwoButtonDatas =
        [
            new(-246, -203, 180, -123), new(-243, 83, 223, 135), new(-245, -209, 181, -125),
            new(-206, 94, 180, 135), new(-270, -226, 190, -166),
        ];
    }

    /// <summary>
    /// Falls back to a prompt at the origin when the table is empty, so the caller never gets null.
    /// </summary>
    public PavoDanceOneButtonClickData getDanceOneButtonData() => PickGymPrompt(mDanceOneButtonDatas, randmOneButtonIndexList) ?? new(0, 0);

    public PavoDanceTwoButtonClickData getDanceTwoButtonData() => PickGymPrompt(mDanceTwoButtonDatas, randmTwoButtonIndexList) ?? new(0, 0, 0, 0);

    // Draws uniformly among the positions not picked lately, so the draw always ends.
    private static T? PickGymPrompt<T>(T[] table, List<int> recent) where T : class
    {
        // After picks 0, 3, 1 the open positions are 2 and 4. A table of three entries or fewer
        // would run out here.
        var open = Enumerable.Range(0, table.Length).Where(i => !recent.Contains(i)).ToList();
        if (open.Count == 0)
        {
            Log.Warning("gym prompt asked for before the gym tables were built");
            return null;
        }
        var index = open[Rng.Global.Range(0, open.Count)];
        recent.Add(index);
        // Drops the oldest pick, which makes that position available again.
        if (recent.Count > GymRecentPicks) recent.RemoveAt(0);
        return table[index];
    }
}
