using System.Collections;
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Engine.Signals;
using Game.Data.Models;
using Game.Kernel.Routines;
using Game.Online.Sync;
using Game.Scenes.Lifecycle;

namespace Game.Online.Server;

/// <summary>The game clock: the last server time plus the seconds counted while the game runs, kept across runs.</summary>
public class ServerTime
{
    public const int NewDayHour = 6;
    public const string PersistedKey = "ServerTime";
    public const string TimeDiffKey = "ServerTime_TimeDiff";
    public const string Tag = "ServerTime";
    private const string ServerFormat = "yyyy-MM-ddTHH:mm:ssZ";
    private const string AnchorFormat = "yyyy-MM-ddTHH:mm:ss";
    private static readonly string[] IsoFormats = ["yyyy-MM-ddTHH:mm:ssK", "yyyy-MM-ddTHH:mm:ss.FFFFFFFK"];

    [Inject] public IRoutineRunner routineRunner = null!;
    [Inject] public ISyncService syncService = null!;
    [Inject] public GamePausedSignal gamePausedSignal = null!;
    [Inject] public GameQuitSignal gameQuitSignal = null!;

    public TimeSpan _skipTimeForDebug = TimeSpan.Zero;

    private readonly int _newDayHour = NewDayHour;
    private readonly bool _calculateTimeDiff = true;
    private DateTime _serverTime;
    private TimeSpan _timeDiff;
    private Routine? _loopRoutine;

    public TimeSpan SkipTimeForDebug { get => _skipTimeForDebug; set => _skipTimeForDebug = value; }

    [PostConstruct]
    public void Init()
    {
        _serverTime = ReadAnchor(VXPlayerPrefs.GetValue(PersistedKey, FormatAnchor(_serverTime)), _serverTime);
        _timeDiff = TimeSpan.FromSeconds(VXPlayerPrefs.GetValue(TimeDiffKey, 0));
        Log.Info(Tag + ": Init - Set server time to: " + _serverTime + " Set time diff to: " + (long)_timeDiff.TotalSeconds);
        RestartCounting();
        gamePausedSignal.AddListener(Save);
        gameQuitSignal.AddListener(Save);
    }

    /// <summary>A new anchor from a server text; a text that is no date keeps the current anchor.</summary>
    public void Set(string serverTimeStr)
    {
        if (!TryToLocal(serverTimeStr, out var anchor))
        {
            Log.Warning(Tag + ": ServerTime.Set ignored a text that is no date: \"" + serverTimeStr + "\"");
            return;
        }
        _serverTime = anchor;
        _timeDiff = TimeSpan.Zero;
        RestartCounting();
        Log.Info("ServerTime.Set: serverTime=" + _serverTime + " timeDiff=" + _timeDiff);
    }

    public DateTime GetLocalTime() => TruncateMillisecs(_serverTime + _timeDiff + _skipTimeForDebug);

    public DateTime GetDateStart(DateTime time) => new(time.Year, time.Month, time.Day, _newDayHour, 0, 0, time.Kind);

    public string GetTodayStart() => ToServerString(GetDateStart(GetLocalTime()));

    public string GetAsServerString() => ToServerString(GetLocalTime());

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

    // Converts to UTC only: energy and rewards stamp "now" with it, and subtracting the count would stamp the anchor.
    public string ToServerString(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Utc ? time : ToUtc(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return utc.ToString(ServerFormat, CultureInfo.InvariantCulture);
    }

    public static DateTime TruncateMillisecs(DateTime time) => new(time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second, time.Kind);

    public static DateTime TruncateTime(DateTime time) => new(time.Year, time.Month, time.Day, 12, 0, 0, time.Kind);

    // The boundary hour itself is not yet a new day: the strict test of the original clock is kept.
    public bool IsNewDay(string lastStoredDay)
    {
        if (!TryToLocal(lastStoredDay, out var last))
        {
            Log.Warning(Tag + ": IsNewDay got a text that is no date: \"" + lastStoredDay + "\"");
            return false;
        }
        var now = GetLocalTime();
        var days = (int)(GetDateStart(now) - last).TotalDays;
        if (days > 1) return true;
        if (days < 1) return false;
        return now.Hour > _newDayHour;
    }

    public void Refresh() => syncService.GetServerTime();

    /// <summary>The anchor as last stored; the zero date when nothing readable is stored.</summary>
    public DateTime GetPersistedServerTime() => ReadAnchor(VXPlayerPrefs.GetValue(PersistedKey, ""), default);

    private void Save()
    {
        var seconds = (int)_timeDiff.TotalSeconds;
        Log.Info("OnGamePaused - Saving Server Time " + _serverTime + " ,time difference: " + seconds);
        VXPlayerPrefs.SetValue(PersistedKey, FormatAnchor(_serverTime));
        VXPlayerPrefs.SetValue(TimeDiffKey, seconds);
        VXPlayerPrefs.Save();
    }

    // The anchor is stored as culture-free ISO 8601 clock-face text; older saves in the device's form still read.
    private static string FormatAnchor(DateTime anchor) => anchor.ToString(AnchorFormat, CultureInfo.InvariantCulture);

    private DateTime ReadAnchor(string text, DateTime fallback)
    {
        if (text.Length == 0) return fallback;
        if (TryToLocal(text, out var anchor)) return anchor;
        Log.Warning(Tag + ": stored \"" + PersistedKey + "\" is no date: \"" + text + "\"; keeping " + fallback);
        return fallback;
    }

    internal static DateTime ToUtc(DateTime local)
    {
        var offset = WallClock.Zone.GetUtcOffset(local);
        var ticks = local.Ticks - offset.Ticks;
        return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    private void RestartCounting()
    {
        if (routineRunner is null) return;
        routineRunner.StopCoroutine(_loopRoutine);
        _loopRoutine = routineRunner.StartCoroutine(Count());
    }

    // Wait.Seconds counts game time, which stands still while the application is paused.
    private IEnumerator Count()
    {
        while (_calculateTimeDiff)
        {
            yield return Wait.Seconds(1);
            _timeDiff += TimeSpan.FromSeconds(1);
        }
    }
}
