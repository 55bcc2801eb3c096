using Game.Data.Records;

namespace Game.Data.Rewards;

/// <summary>The result of a random pick; an empty result has no rewards and no item id.</summary>
public class RewardData
{
    public List<GameElementData> rewards = [];
    public string rewardItemId = "";

    public bool IsEmpty => rewardItemId.Length == 0;
}
