using Engine.Logging;
using Engine.Signals;

namespace Game.Phone;

// Bound so its signal is wired; the work arrives with its scene.
public class RequestPickImageByAlbumCommand : Command
{
    public override void Execute() => Log.Info("RequestPickImageByAlbumCommand: nothing to do yet");
}
