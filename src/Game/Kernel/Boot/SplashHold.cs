using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Logging;

namespace Game.Kernel.Boot;

// Keeps the splash screen's queue busy for a least showing time, so a quick start-up still shows every picture.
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
        splash.Parallelize(() => HostTime.FrameTime >= until, -1, TaskName);
    }
}
