using Game.Kernel.Services;

namespace Game.Online.Social;

// A lone device is its own match's master, and its messages reach no one.
public class NullRealtimeService : ComponentService, IRealtimeMultiplayerService
{
    public void Init() { }
    public void ShowMatchmakerWithMinMaxPlayers(int minPlayers, int maxPlayers) { }
    public void StartQuickMatch(int minPlayers, int maxPlayers) { }
    public string SendRawMessageToAllPeers(byte[] bytes, bool reliably) => "";
    public void DisconnectFromMatch() { }
    public bool IsMaster() => true;
}
