/*
 * Starts a scene by passing the given name on to GameStateModel's StartScene.
 */
using Engine.Signals;
using Game.data.models;

namespace Game.scenes;

public class StartSceneCommand(string sceneName, GameStateModel gameStateModel) : Command
{
    public override void Execute() => gameStateModel.StartScene(sceneName);
}
