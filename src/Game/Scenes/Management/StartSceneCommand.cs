/*
 * Passes the scene name on to the game state model's StartScene when executed.
 */
using Engine.Signals;
using Game.Data.Models;

namespace Game.Scenes.Management;

public class StartSceneCommand(string sceneName, GameStateModel gameStateModel) : Command
{
    public override void Execute() => gameStateModel.StartScene(sceneName);
}
