/*
 * Meets the social network contract by writing a debug line only.
 */
using Game.kernel;

namespace Game.online;

public class NullSocialNetworkProvider : ISocialNetworkService
{
    public void Init() => CoreLogger.LogDebug(nameof(NullSocialNetworkProvider), "Init");
}
