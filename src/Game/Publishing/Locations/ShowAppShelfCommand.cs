/*
 * Answers a request for the app shelf by logging it and sending the main controller to the
 * CoverPage scene.
 */
using Game.GameCore;
using Game.Kernel.Commands;
using Game.Kernel.Logging;

namespace Game.Publishing.Locations;

// The more-apps request leads to the title scene.
public class ShowAppShelfCommand : GameCommand
{
    public const string Message = "ShowAppShelfCommand : Attempting to show app shelf";

    public override void Execute()
    {
        CoreLogger.LogDebug(Tag, Message);
        var controller = GameMainController.instance;
        // Without a controller the command ends with a warning, and the current scene stays.
        if (controller == null)
        {
            Engine.Logging.Log.Warning(Tag + ": no main controller; the title scene is not entered");
            return;
        }
        controller.EnterScene(GameSceneID.CoverPage);
    }
}
