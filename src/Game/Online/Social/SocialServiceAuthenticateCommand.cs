using Engine.Injection;
using Engine.Signals;
using Game.Kernel.Logging;
using Game.Online.SocialNetworks;

namespace Game.Online.Social;

// A signed-in game service links its identity to the server player; the desktop follows the phone build, Google Play.
public class SocialServiceAuthenticateCommand : Command
{
    public const string Tag = "SocialServiceAuthenticateCommand";

    [Inject] public ISocialService socialService { get; set; } = null!;
    [Inject] public SocialSync socialSync { get; set; } = null!;
    [Inject] public bool isAuthenticated { get; set; }
    [Inject] public string socialId { get; set; } = "";

    public override void Execute()
    {
        CoreLogger.LogDebug(Tag, "Execute IsAuthenticated:" + (isAuthenticated ? "True" : "False") + " SocialId:" + socialId);
        if (!socialService.IsAuthenticated) return;
        socialSync.ConnectToNetwork(new SocialConnectData { userId = socialService.SocialId, network = SocialNetwork.PlayServices });
    }
}
