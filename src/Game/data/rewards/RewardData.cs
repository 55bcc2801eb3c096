using Game.data.records;

namespace Game.data.rewards;

/// <summary>The result of a random pick; an empty result has no rewards and no item id.</summary>
public class RewardData
{
    public List<GameElementData> rewards = [];
    public string rewardItemId = "";

    public bool IsEmpty => rewardItemId.Length == 0;
}
