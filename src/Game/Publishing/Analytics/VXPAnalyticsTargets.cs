/*
 * Numbers the targets for calls to VXPAnalytics; the values differ from those in AnalyticsTargets,
 * so the two must not be mixed.
 */
namespace Game.Publishing.Analytics;

public static class VXPAnalyticsTargets
{
    public const long ANALYTICS_TARGET_FLURRY = 0;
    public const long ANALYTICS_TARGET_VX_ANALYTICS = 1;
    public const long ANALYTICS_TARGET_DELTA_DNA = 2;
    public const long ANALYTICS_TARGET_FIREBASE = 4;
    public const long ANALYTICS_NUVIK_INTERNAL_TARGETS = 1;
}
