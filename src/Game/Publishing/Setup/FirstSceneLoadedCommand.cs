/*
 * Logs the first scene's name and, except in a standalone player, sends one analytics event with
 * the client version, the platform and the whole seconds read from the engine's real-time clock.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Runtime;
using Game.Foundation;
using Game.Kernel.Commands;
using Game.Publishing.Analytics;

namespace Game.Publishing.Setup;

// Reports how long the game took to show its first scene.
public class FirstSceneLoadedCommand : GameCommand
{
    public enum PlatformType
    {
        IOS_MOBILE = 0,
        IOS_TABLET = 1,
        ANDROID = 2,
        ANDROID_MOBILE = 3,
        ANDROID_TABLET = 4,
    }

    public const string EventName = "loadingTime";

    [Inject] public string sceneName = "";
    [Inject] public AnalyticsService analyticsService = null!;
    [Inject] public IAppInfo appInfo = null!;

    public override void Execute()
    {
        Log.Info("FirstSceneLoadedCommand - Scene name :" + sceneName);
        if (PlatformBranch.IsStandalonePlayer) return;
        // The cast drops the fraction: 7.9 seconds is reported as 7.
        var seconds = (int)Clocks.RealTime;
        LogTagged("ReportLoadingTime - " + seconds + "s");
        // The platform is the constant text "ANDROID"; nameof ties it to the enum member, so
        // renaming that member changes the data sent.
        analyticsService.LogEvent(VXPAnalyticsTargets.ANALYTICS_TARGET_FIREBASE, EventName, new Dictionary<string, object?>
        {
            ["clientVersion"] = appInfo.BundleVersion,
            ["loadingTime"] = seconds,
            ["platform"] = nameof(PlatformType.ANDROID),
        }, false);
    }
}
