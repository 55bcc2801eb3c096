/*
 * Remembers in memory whether the game has started and which scene was last begun; the started
 * flag has no way back to false here, and the scene name is empty until the first StartScene.
 */
namespace Game.Data.Models;

public class GameStateModel
{
    private bool _gameStarted;
    private string _currentSceneName = "";

    public bool GameStarted => _gameStarted;
    public string CurrentSceneName => _currentSceneName;

    public void StartGame() => _gameStarted = true;

    public void StartScene(string sceneName) => _currentSceneName = sceneName;
}
