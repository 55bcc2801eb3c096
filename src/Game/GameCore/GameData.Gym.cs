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

    public PavoDanceOneButtonClickData getDanceOneButtonData() => mDanceOneButtonDatas[PickGymPrompt(mDanceOneButtonDatas.Length, randmOneButtonIndexList)];

    public PavoDanceTwoButtonClickData getDanceTwoButtonData() => mDanceTwoButtonDatas[PickGymPrompt(mDanceTwoButtonDatas.Length, randmTwoButtonIndexList)];

    // Draws uniformly among the positions not picked lately, so the draw always ends.
    private static int PickGymPrompt(int count, List<int> recent)
    {
        var open = Enumerable.Range(0, count).Where(i => !recent.Contains(i)).ToList();
        var index = open[Rng.Global.Range(0, open.Count)];
        recent.Add(index);
        if (recent.Count > GymRecentPicks) recent.RemoveAt(0);
        return index;
    }
}
