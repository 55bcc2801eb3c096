/*
 * Converts between dates and stored counts of seconds, and tells how long ago a stored time was.
 * CommonKit does the conversions; StringConverToDateTime checks the text before passing it on.
 * GetTimeTitle and the day tests go through that check, so they take a bad text as the epoch.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Runtime;

namespace Game.Foundation.Studio;

public static partial class PVTool
{
    // 64 bits, so the count still reads right after 2038.
    public static long GetTime() => CommonKit.ConvertDateTime(WallClock.Now);

    public static long ConvertDateTime(DateTime time) => CommonKit.ConvertDateTime(time);

    public static string RecordCurTime() => CommonKit.RecordCurTime();

    // A stored time that is no whole number of seconds counts as the epoch, like an empty one.
    public static DateTime StringConverToDateTime(string? text)
    {
        if (string.IsNullOrEmpty(text)) return CommonKit.StringConverToDateTime(text);
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) || !FitsTheCalendar(seconds))
        {
            Log.Error("StringConverToDateTime: \"" + text + "\" is not a whole number of seconds");
            return CommonKit.StringConverToDateTime(null);
        }
        return CommonKit.StringConverToDateTime(text);
    }

    private static bool FitsTheCalendar(long seconds)
    {
        var epoch = CommonKit.LocalEpoch;
        // Measures the room on both sides of the epoch, since a DateTime beyond its range throws;
        // negative counts are times before the epoch.
        return seconds <= (DateTime.MaxValue - epoch).TotalSeconds && -seconds <= (epoch - DateTime.MinValue).TotalSeconds;
    }

    public static string GetTimeTitle(string? text) => CommonKit.TimeTitleOf(StringConverToDateTime(text));

    public static bool CalculationTimeOverOneDay(string? text) => DaysSince(text) >= 1;

    public static bool CalculationTimeOverTwoDay(string? text) => DaysSince(text) >= 2;

    /// <summary>
    /// Counts elapsed 24-hour spans, not calendar dates: 36 hours give 1.5, over one day but not
    /// two. A time still to come gives a negative number.
    /// </summary>
    private static double DaysSince(string? text) => (WallClock.Now - StringConverToDateTime(text)).TotalDays;
}
