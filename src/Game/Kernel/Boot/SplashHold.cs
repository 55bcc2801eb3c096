using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Logging;

namespace Game.Kernel.Boot;

// Keeps the splash screen's queue busy for a least showing time and until its last picture is up,
// so a quick start-up still shows every picture.
public class SplashHold : Component
{
    public const string TaskName = "Hold the splash screen";

    public float seconds = 2;

    protected override void OnCreate()
    {
        var splash = Object.Get<SplashScreen>();
        if (splash == null)
        {
            CoreLogger.LogWarning(SplashScreen.LoggerModuleName, $"{Name} has no splash screen to hold");
            return;
        }
        var until = HostTime.FrameTime + seconds;
        // A time alone is not enough: a slow first frame eats into it, and a quick start-up then skips the last picture.
        splash.Parallelize(() => HostTime.FrameTime >= until && splash.PicturesShown >= splash.segments.Length - 1, -1, TaskName);
    }
}
