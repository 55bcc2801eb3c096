using Game.data.records;

namespace Game.data.mysterybox;

/// <summary>What an opened box granted; both fields are empty when nothing was picked.</summary>
public class MysteryBoxData
{
    public List<GameElementData> rewards = [];
    public string rewardItemId = "";
}
