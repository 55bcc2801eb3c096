using Game.kernel;

namespace Game.online;

// Real-time play with other devices; known to the resolver, served by nothing in this game.
public interface IRealtimeMultiplayerService : IService
{
}
