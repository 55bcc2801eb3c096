using Game.Data.Records;

namespace Game.Data.MysteryBox;

/// <summary>What an opened box granted; both fields are empty when nothing was picked.</summary>
public class MysteryBoxData
{
    public List<GameElementData> rewards = [];
    public string rewardItemId = "";
}
