using Game.Kernel.Logging;

namespace Game.Online.SocialNetworks;

public class NullSocialNetworkProvider : ISocialNetworkService
{
    public void Init() => CoreLogger.LogDebug(nameof(NullSocialNetworkProvider), "Init");
}
