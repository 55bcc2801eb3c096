using Engine.Graphics;
using Game.GameCore;

namespace Game.Show;

// The recorder's view of the main controller's achievements and the plug-in manager's camera capture.
public sealed class ShowRecordServices : IShowRecordServices
{
    private readonly GameMainController _mainController;
    private readonly GamePluginManager _pluginManager;

    public ShowRecordServices(GameMainController pMainController, GamePluginManager pPluginManager)
    {
        _mainController = pMainController;
        _pluginManager = pPluginManager;
    }

    public Texture32? TakeCameraScreenCapture(Camera camera, int width, int height) => _pluginManager.TakeCameraScreenCapture(camera, width, height);

    public void SetDanceMovesAchievements(int move) => _mainController.SetDanceMovesAchievements(move);
}
