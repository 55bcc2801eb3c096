using Game.Kernel.Services;

namespace Game.Online.Social;

// Real-time play with other devices; known to the resolver, served by nothing in this game.
public interface IRealtimeMultiplayerService : IService
{
}
