/*
 * Saves the injected email in the player's social state as it comes; an empty one is stored too.
 */
using Engine.Injection;
using Engine.Signals;
using Game.Online.Social;

namespace Game.Online.SocialNetworks;

public class SocialNetworkUserEmailReadyCommand : Command
{
    [Inject] public string email { get; set; } = "";
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;

    public override void Execute() => socialStateModel.SetEmail(email);
}
