using System.Globalization;
using Engine.Runtime;
using Game.Data.Models;

namespace Game.Online.Server;

/// <summary>The game clock; until the server link keeps its anchor, it reads the device clock, cut to whole seconds.</summary>
public class ServerTime
{
    public const int NewDayHour = 6;
    public const string PersistedKey = "ServerTime";
    private const string ServerFormat = "yyyy-MM-ddTHH:mm:ssZ";
    private static readonly string[] IsoFormats = ["yyyy-MM-ddTHH:mm:ssK", "yyyy-MM-ddTHH:mm:ss.FFFFFFFK"];

    public TimeSpan _skipTimeForDebug = TimeSpan.Zero;

    public DateTime GetLocalTime() => ToLocal(WallClock.Now + _skipTimeForDebug);

    /// <summary>The time on the device's clock face, cut to whole seconds; a UTC time is turned into local time first.</summary>
    public DateTime ToLocal(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc) time = TimeZoneInfo.ConvertTimeFromUtc(time, WallClock.Zone);
        return new DateTime(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Unspecified);
    }

    /// <summary>Stored text read back as local time; text that is no date throws a format error.</summary>
    public DateTime ToLocal(string text)
    {
        if (TryToLocal(text, out var time)) return time;
        throw new FormatException("Not a date: " + text);
    }

    /// <summary>Reads ISO 8601 text, then the device's own date form of older records, then the invariant form.</summary>
    public bool TryToLocal(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        // Only strict ISO text goes before the device's culture: read invariantly, an old "04.03.2024" would be 3 April.
        if (!DateTime.TryParseExact(text, IsoFormats, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed) &&
            !DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.RoundtripKind, out parsed) &&
            !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out parsed))
            return false;
        time = ToLocal(parsed.Kind == DateTimeKind.Local ? DateTime.SpecifyKind(parsed, DateTimeKind.Unspecified) : parsed);
        return true;
    }

    public string ToServerString(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Utc ? time : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(time, DateTimeKind.Unspecified), WallClock.Zone);
        return utc.ToString(ServerFormat, CultureInfo.InvariantCulture);
    }

    public DateTime GetDateStart(DateTime time) => new(time.Year, time.Month, time.Day, NewDayHour, 0, 0, time.Kind);

    /// <summary>The time kept when the application last went to the background; now when none was kept.</summary>
    public DateTime GetPersistedServerTime() =>
        TryToLocal(VXPlayerPrefs.GetValue(PersistedKey, ""), out var time) ? time : GetLocalTime();

    public void Refresh() { }
}
