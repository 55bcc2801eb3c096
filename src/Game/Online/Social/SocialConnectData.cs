using Game.Online.SocialNetworks;

namespace Game.Online.Social;

// One connect of a network identity to the server player.
public class SocialConnectData
{
    public SocialNetwork network;
    public string email = "";
    public string photoUrl = "";
    public string userName = "";
    public string userId = "";
    public string? userToken;
    public bool firstTimeConnect;
    public bool initiatedByUser;
}
