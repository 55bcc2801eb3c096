using System.Globalization;
using System.Numerics;
using Engine.Device;
using Engine.Input;
using Engine.Json;
using Engine.Logging;
using Engine.Maths;
using Engine.Net;
using Engine.Runtime;
using Engine.Scene;
using Engine.Text;
using Engine.UI;

namespace Game.Kernel.DebugTools.VCSInfo;

// The build's commit and time in a box, shown and hidden by a hidden sequence of taps on the screen's edges.
public class PavoVCSInfoDisplayer : Component
{
    public enum LoadStatus
    {
        None = 0,
        Loading = 1,
        Loaded = 2,
        LoadFailed = 3,
    }

    public const string INFO_FILE_NAME = "pavo_vcsinfo.json";
    public const string INFO_TIME_FORMAT = "dd-MM-yyyy HH:mm";
    private const string LocalPathPrefix = "file://";
    private const int MinFontSize = 16;

    public bool _showOnStart;
    public Font? _displayFont;
    public Color _displayColor = new(0, 1, 0, 1);
    public PavoVCSAnchor _displayAnchor = PavoVCSAnchor.LowerRight;
    public Vector2 _detectBounds = new(0.15f, 0.15f);
    public float _detectTimeout = 2;

    private readonly PavoVCSAnchor[] _detectSequence =
        [PavoVCSAnchor.UpperLeft, PavoVCSAnchor.UpperRight, PavoVCSAnchor.LowerRight, PavoVCSAnchor.LowerLeft];

    private LoadStatus _loadStatus;
    private PavoVCSInfo? _vcsInfo;
    private bool _displayContentInited;
    private string _displayContent = "";
    private bool _shouldDisplay;
    private GuiStyle? _displayStyle;
    private Rect _displayRect = new(0, 0, 160, 20);
    private int _detectTotalCount;
    private PavoVCSAnchor[] _matchQueue = [];
    private int _matchQueueStartIndex;
    private int _matchedCount;
    private float _lastMatchTime;

    public static string InfoFilePath => Path.Combine(DataFolders.ReadOnly, INFO_FILE_NAME);

    public IReadOnlyList<PavoVCSAnchor> DetectSequence => _detectSequence;

    public LoadStatus Status => _loadStatus;

    public bool IsDisplayed => _shouldDisplay;

    // The box's text once loaded and computed, else empty.
    public string DisplayContent => _displayContent;

    public static PavoVCSAlignX GetAlignX(PavoVCSAnchor anchor) => (PavoVCSAlignX)((int)anchor & 0x0F);

    public static PavoVCSAlignY GetAlignY(PavoVCSAnchor anchor) => (PavoVCSAlignY)((int)anchor & 0xF0);

    public static PavoVCSAnchor GetAnchor(PavoVCSAlignX x, PavoVCSAlignY y) => (PavoVCSAnchor)((int)x | (int)y);

    // Fractions of the screen, y growing upward.
    public static PavoVCSAnchor GetTouchPoint(Vector2 relative, Vector2 bounds)
    {
        var (rx, ry) = (relative.X, relative.Y);
        var x = rx <= bounds.X ? PavoVCSAlignX.Left
            : rx >= 1 - bounds.X ? PavoVCSAlignX.Right
            : MathF.Abs(rx - 0.5f) <= bounds.X / 2 ? PavoVCSAlignX.Center
            : PavoVCSAlignX.None;
        var y = ry >= 1 - bounds.Y ? PavoVCSAlignY.Upper
            : ry <= bounds.Y ? PavoVCSAlignY.Lower
            : MathF.Abs(ry - 0.5f) < bounds.Y / 2 ? PavoVCSAlignY.Middle
            : PavoVCSAlignY.None;
        return GetAnchor(x, y);
    }

    public void DisplayVCSInfo(bool display)
    {
        if (_shouldDisplay == display) return;
        _shouldDisplay = display;
        if (display && _loadStatus == LoadStatus.None) Load();
    }

    // One tap in a region at the given time in seconds.
    public void TouchPosition(PavoVCSAnchor region, float time)
    {
        if (_matchedCount > 0 && time - _lastMatchTime > _detectTimeout) DropMatch();
        if (region == PavoVCSAnchor.None) DropMatch();
        var length = _detectTotalCount;
        if (length == 0) return;
        _matchQueue[(_matchQueueStartIndex + _matchedCount) % length] = region;
        if (region == _detectSequence[_matchedCount])
        {
            _matchedCount++;
            _lastMatchTime = time;
            if (_matchedCount < length) return;
            DropMatch();
            DisplayVCSInfo(!_shouldDisplay);
            return;
        }
        FindLongestTail(length);
    }

    protected override void OnStart()
    {
        _detectTotalCount = _detectSequence.Length;
        _matchQueue = new PavoVCSAnchor[_detectTotalCount];
        DropMatch();
        if (_showOnStart) DisplayVCSInfo(true);
    }

    protected override void OnUpdate()
    {
        if (!HostInput.MousePressed(0) || ScreenInfo.Width <= 0 || ScreenInfo.Height <= 0) return;
        var mouse = HostInput.MousePosition;
        TouchPosition(GetTouchPoint(new Vector2(mouse.X / ScreenInfo.Width, mouse.Y / ScreenInfo.Height), _detectBounds), Clocks.UnscaledTime);
    }

    protected override void OnGui()
    {
        if (!_shouldDisplay || _loadStatus != LoadStatus.Loaded) return;
        if (!_displayContentInited) InitDisplayContent();
        DebugGui.Box(_displayRect, _displayContent, _displayStyle);
    }

    private void DropMatch()
    {
        _matchQueueStartIndex = 0;
        _matchedCount = 0;
    }

    // The first start after the old one whose stretch up to this tap repeats the sequence's beginning.
    private void FindLongestTail(int length)
    {
        var stretch = _matchedCount + 1;
        for (var skip = 1; skip < stretch; skip++)
        {
            var start = (_matchQueueStartIndex + skip) % length;
            var count = stretch - skip;
            if (!StretchMatches(start, count, length)) continue;
            _matchQueueStartIndex = start;
            _matchedCount = count;
            return;
        }
        DropMatch();
    }

    private bool StretchMatches(int start, int count, int length)
    {
        for (var i = 0; i < count; i++)
            if (_matchQueue[(start + i) % length] != _detectSequence[i]) return false;
        return true;
    }

    private void Load()
    {
        _loadStatus = LoadStatus.Loading;
        var call = WebCall.Get(LocalPathPrefix + InfoFilePath);
        call.Completed += _ => OnLoaded(call);
        call.Send();
    }

    // A failed fetch leaves the status at Loading, so no further load is tried.
    private void OnLoaded(WebCall call)
    {
        if (call.Error != null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0}->LoadVCSInfoAsync: load vcs info FAILED! [{1}]", GetType().Name, call.Error));
            return;
        }
        try
        {
            _vcsInfo = JsonRecords.FromJson<PavoVCSInfo>(call.Text);
        }
        catch (JsonFormatException)
        {
            _vcsInfo = null;
        }
        _loadStatus = string.IsNullOrEmpty(_vcsInfo?.CommitId) ? LoadStatus.LoadFailed : LoadStatus.Loaded;
    }

    private void InitDisplayContent()
    {
        _displayContentInited = true;
        _displayContent = string.Format(CultureInfo.InvariantCulture, "{0} [{1}]", LocalBuildTime(_vcsInfo!.LoadTime ?? ""), _vcsInfo.CommitId);
        var style = DebugGui.Skin.Box.Copy();
        if (_displayFont != null) style.Font = _displayFont;
        style.FontSize = Math.Max(MinFontSize, (int)MathF.Ceiling(ScreenInfo.Height * 0.02f));
        style.Alignment = TextAnchor.MiddleCenter;
        style.TextColor = _displayColor;
        _displayStyle = style;
        var size = style.CalcSize(_displayContent) + new Vector2(4, 0);
        var (screenWidth, screenHeight) = (ScreenInfo.Width, ScreenInfo.Height);
        var x = GetAlignX(_displayAnchor) switch
        {
            PavoVCSAlignX.Right => screenWidth - size.X,
            PavoVCSAlignX.Center => (screenWidth - size.X) / 2,
            _ => 0,
        };
        var y = GetAlignY(_displayAnchor) switch
        {
            PavoVCSAlignY.Lower => screenHeight - size.Y,
            PavoVCSAlignY.Middle => (screenHeight - size.Y) / 2,
            _ => 0,
        };
        _displayRect = new Rect(x, y, size.X, size.Y);
    }

    private string LocalBuildTime(string loadTime)
    {
        if (DateTime.TryParseExact(loadTime, INFO_TIME_FORMAT, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc))
            return TimeZoneInfo.ConvertTimeFromUtc(utc, WallClock.Zone).ToString(INFO_TIME_FORMAT, CultureInfo.InvariantCulture);
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}->InitDisplayContent: load time parse failed [{1}]", GetType().Name,
            $"\"{loadTime}\" is not in the form {INFO_TIME_FORMAT}"));
        return "";
    }
}
