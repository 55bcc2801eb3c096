using Engine.Graphics;

namespace Game.Show;

// What a performance recording needs of the main controller and the plug-in manager.
public interface IShowRecordServices
{
    // The camera rendered into a new RGB texture of that size.
    Texture32? TakeCameraScreenCapture(Camera camera, int width, int height);

    // Records a programmed move for the choreography achievements.
    void SetDanceMovesAchievements(int move);
}
