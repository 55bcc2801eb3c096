using Game.Online.SocialNetworks;

namespace Game.Online.Social;

// A server player an identity link could switch to.
public class NewSocialPlayerData
{
    public string id = "";
    public string name = "";
    public int level;
    public SocialNetwork socialType;
}
