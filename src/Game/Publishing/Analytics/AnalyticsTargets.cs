namespace Game.Publishing.Analytics;

// The framework's numbering of analytics targets; the plug-in numbers its own (VXPAnalyticsTargets).
public static class AnalyticsTargets
{
    public const long ANALYTICS_TARGET_FLURRY = 1;
    public const long ANALYTICS_TARGET_VX_ANALYTICS = 2;
    public const long ANALYTICS_TARGET_DELTA_DNA = 4;
    public const long ANALYTICS_NUVIK_INTERNAL_TARGETS = 3;
}
