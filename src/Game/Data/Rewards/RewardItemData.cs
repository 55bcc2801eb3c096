namespace Game.Data.Rewards;

/// <summary>One claim: which item of which chain, and when, as server text.</summary>
public class RewardItemData
{
    public string rewardItemConfigId = "";
    public string rewardConfigId = "";
    public string rewardDate = "";

    public RewardItemData Clone() => new() { rewardItemConfigId = rewardItemConfigId, rewardConfigId = rewardConfigId, rewardDate = rewardDate };

    public override string ToString() => $"[RewardItemData: item={rewardItemConfigId}, config={rewardConfigId}, date={rewardDate}]";
}
