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

    // The stage's pictures are drawn by their own camera below the main one: the preview takes both, as the screen shows them.
    public Texture32? TakeCameraScreenCapture(Camera camera, int width, int height)
    {
        var below = Camera.AllEnabled.Where(c => c != camera && c.Target == null && c.Depth < camera.Depth).ToList();
        if (below.Count == 0) return _pluginManager.TakeCameraScreenCapture(camera, width, height);
        return Capture.Cameras([.. below, camera], width, height);
    }

    public void SetDanceMovesAchievements(int move) => _mainController.SetDanceMovesAchievements(move);
}
