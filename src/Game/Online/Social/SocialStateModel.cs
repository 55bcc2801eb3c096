using Game.Data.Models;
using Game.Data.Records;

namespace Game.Online.Social;

/// <summary>The player's social identity record; the match model keeps a copy as the local player's profile.</summary>
public class SocialStateModel : StateModel<SocialStateData>
{
    public string? GetPlayerName() => Data.playerName;

    public bool SetPlayerName(string name)
    {
        Data.playerName = name;
        return Save();
    }

    public AssetData GetProfileImage() => Data.profileImage?.Clone() ?? new("", AssetType.String, "");
}
