using Engine.Injection;
using Engine.Signals;
using Game.Data.Models;
using Game.GameCore;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.UI.Dialogs;

namespace Game.Kernel.Commands;

// Hands over to the game: the game's start command binds the game's own models, signals and commands.
public class StartCommand(GameStateModel gameStateModel) : Command
{
    // Held so that they exist before the game starts; the command itself uses none of them.
    [Inject] public SocialServiceEvents socialServiceEvents = null!;
    [Inject] public ISocialNetworkService socialNetworkService = null!;
    [Inject] public SocialSync socialSync = null!;
    [Inject] public IGeneralDialogService generalDialog = null!;

    public override void Execute()
    {
        gameStateModel.StartGame();
        Injector.GetInstance<CommandBinder>().Bind<PavoGameStartSignal>().To<PavoGameStartCommand>();
        Injector.GetInstance<PavoGameStartSignal>().Dispatch();
    }
}
