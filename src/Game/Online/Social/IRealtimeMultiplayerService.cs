using Game.Kernel.Services;

namespace Game.Online.Social;

// Real-time play with other devices; known to the resolver, served by nothing in this game.
public interface IRealtimeMultiplayerService : IService
{
    void Init();
    void ShowMatchmakerWithMinMaxPlayers(int minPlayers, int maxPlayers);
    void StartQuickMatch(int minPlayers, int maxPlayers);
    string SendRawMessageToAllPeers(byte[] bytes, bool reliably);
    void DisconnectFromMatch();
    bool IsMaster();
}
