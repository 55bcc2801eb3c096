namespace Game.Online.SocialNetworks;

public interface ISocialNetworkService
{
    void Init();
}
