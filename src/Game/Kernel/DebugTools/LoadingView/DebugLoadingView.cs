/*
 * Collects loading messages into pages of time-stamped lines and shows one page, or a filtered
 * copy of the live page, in a panel. Static writers find the view through Instance and do nothing
 * when there is none. AddLine appends to the live page and only raises a flag; the Refresh routine
 * sees the flag each half second and copies the page to the label. OnCreate must run first,
 * because its ResetDebug call sets the time origin and puts the first live page in the list.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Foundation;
using Game.Foundation.Graphics;
using Game.Kernel.Boot;

namespace Game.Kernel.DebugTools.LoadingView;

// A paged, filterable log of the loading phase with time stamps, kept across scenes; static writers reach the one instance.
public class DebugLoadingView : Component
{
    private const string ErrorMark = ":Error:";
    private const int MaxPages = 8;
    private const float RefreshSeconds = 0.5f;

    private sealed class Shared
    {
        /// <summary>
        /// Held through HostState and not in a static field, so each host has its own view.
        /// </summary>
        public DebugLoadingView? Instance;
    }

    public UiLabel? text;
    public UiLabel? currentPageText;
    public UiLabel? extraInfoText;
    public SceneObject? debugPanel;
    public SceneObject? button;
    public SceneObject? pageLeft;
    public SceneObject? pageRight;
    public UiScroll? scrollRect;
    /// <summary>
    /// While set, each refresh that shows new text puts the vertical scroll position back to 1.
    /// </summary>
    public bool ScrollLockActive;
    /// <summary>
    /// Changes what a filter does: when set, all lines stay and the matches turn yellow; when
    /// clear, lines without a match are left out.
    /// </summary>
    public bool ColorFilter;
    public string extraInfo = "";
    public bool _debugActive;
    /// <summary>
    /// Compared before a line is added, so a page takes one entry more: with 100, the 102nd entry
    /// opens the next page.
    /// </summary>
    public int maxLines = 100;

    /// <summary>
    /// Zero point of the time stamps; ResetDebug moves it to the present.
    /// </summary>
    private DateTime _firstLogDate;
    private bool _refreshText;
    private DateTime _firstExtraInfoDate;
    private readonly List<StringBuilder> _debugDataList = [];
    private int _lineCount;
    /// <summary>
    /// The live page. Once NewPage has run it is also the last entry of _debugDataList, and new
    /// lines go here even while an older page is on view.
    /// </summary>
    private StringBuilder _debugData = new();
    private int _currentPage = -1;
    private bool _isFiltering;
    /// <summary>
    /// True while the reader is on an older page; the view then stops following the live page.
    /// </summary>
    private bool _isPaging;
    /// <summary>
    /// Lines of the live page as they stood when the filter began; null when no filter is set.
    /// </summary>
    private string[]? _filteredArr;
    private string _visibleData = "";

    public static DebugLoadingView? Instance
    {
        get => HostState<Shared>.Value.Instance.Alive();
        private set => HostState<Shared>.Value.Instance = value;
    }

    public int PageCount => _debugDataList.Count;

    public int CurrentPage => _currentPage;

    public bool IsPaging => _isPaging;

    public string VisibleData => _visibleData;

    public static void SetText(string message) => SetText(message, Color.White);

    public static void SetText(string message, Color color)
    {
        var view = Instance;
        if (view == null || string.IsNullOrEmpty(message)) return;
        view.AddLine(message, color);
    }

    public static void SetWarning(string message) => SetText(message, Color.Yellow);

    public static void SetError(string message) => SetText(message, Color.Red);

    /// <summary>
    /// Dropped unless _debugActive is set and the label exists. Each accepted text restarts its own
    /// timer, whose seconds RefreshOnce adds behind it, as in "text 1.50".
    /// </summary>
    public static void SetExtraLoadingInfo(string info)
    {
        var view = Instance;
        if (view == null || string.IsNullOrEmpty(info) || view.extraInfoText == null || !view._debugActive) return;
        view.extraInfo = info;
        view.extraInfoText.Text = info;
        view._firstExtraInfoDate = WallClock.Now;
    }

    // In the form of the host's log-message callback.
    public static void Korvane_Logger_MessageLogged(string message, string stackTrace, LogType logType)
    {
        message ??= "";
        switch (logType)
        {
            case LogType.Error:
                var mark = message.IndexOf(ErrorMark, StringComparison.Ordinal);
                // Cuts whatever stands before the mark but keeps the mark: "abc:Error:disk"
                // becomes ":Error:disk".
                if (mark >= 0) message = message[mark..];
                SetError(message + ": " + stackTrace);
                return;
            case LogType.Exception:
                SetError(message + ": " + stackTrace);
                return;
            case LogType.Warning:
                SetWarning(message);
                return;
        }
    }

    public static string GetDefaultParams() => "";

    /// <summary>
    /// Falls back to the live page when not paging or when the index lies outside the list, as the
    /// initial -1 does.
    /// </summary>
    public string CurrentDebugData() => (_isPaging && _currentPage >= 0 && _currentPage < _debugDataList.Count ? _debugDataList[_currentPage] : _debugData).ToString();

    public void ToggleLogPanel()
    {
        if (debugPanel == null) return;
        debugPanel.Active = !debugPanel.Active;
        if (button != null) button.Active = true;
        // UpdateTextUI skips a hidden panel, so the label may be out of date and is filled again
        // on opening.
        if (debugPanel.Active) UpdateTextUI();
    }

    public void PageLeft()
    {
        if (!_isPaging)
        {
            if (_debugDataList.Count < 2) return;
            _isPaging = true;
            // The live page is the last one, so the first step back goes to the one before it:
            // with 3 pages, index 1, shown as "2/3".
            SetCurrentPage(_debugDataList.Count - 2);
        }
        else
        {
            if (_currentPage <= 0) return;
            SetCurrentPage(_currentPage - 1);
        }
        _refreshText = true;
    }

    public void PageRight()
    {
        if (!_isPaging || _currentPage >= _debugDataList.Count - 1) return;
        SetCurrentPage(_currentPage + 1);
        // Reaching the last page ends paging, so that later pages are followed again as they open.
        if (_currentPage == _debugDataList.Count - 1) _isPaging = false;
        _refreshText = true;
    }

    public void UpdateFilter(string filter)
    {
        if (string.IsNullOrEmpty(filter))
        {
            _filteredArr = null;
            _isFiltering = false;
            // RefreshOnce shows no page while a filter is on, so the page is put back here without
            // waiting for a new line.
            ShowPage();
            return;
        }
        _isFiltering = true;
        // Split once and reused while the filter text changes; lines logged meanwhile appear only
        // after an empty filter has dropped this copy.
        _filteredArr ??= _debugData.ToString().Split('\n');
        var needle = filter.ToLowerInvariant();
        var shown = new StringBuilder();
        foreach (var line in _filteredArr)
        {
            var matches = line.ToLowerInvariant().Contains(needle, StringComparison.Ordinal);
            if (ColorFilter) shown.Append(matches ? Coloured(line, Color.Yellow) : line).Append('\n');
            else if (matches) shown.Append(line).Append('\n');
        }
        _visibleData = shown.ToString();
        UpdateTextUI();
        if (scrollRect == null) return;
        if (!ColorFilter) scrollRect.VerticalPosition = 1;
        scrollRect.HorizontalPosition = 0;
    }

    public void ResetDebug()
    {
        _firstLogDate = WallClock.Now;
        _firstExtraInfoDate = _firstLogDate;
        _refreshText = true;
        // Earlier pages stay in the list. The arrows and page number are hidden after this call
        // because NewPage shows them as soon as there is more than one page.
        NewPage();
        SetShown(pageLeft, false);
        SetShown(pageRight, false);
        if (currentPageText != null) currentPageText.Object.Active = false;
    }

    public void SetLoading() => ResetDebug();

    public void LoadInitScene() => LoadDirectly(BootContent.InitScene);

    public void LoadSplashScene() => LoadDirectly(BootContent.SplashScene);

    protected override void OnCreate()
    {
        Engine.Scenes.Scenes.KeepAcrossLoads(Object);
        // The view created last takes over as the target of the static writers.
        Instance = this;
        ResetDebug();
    }

    protected override void OnStart() => StartRoutine(Refresh());

    private void LoadDirectly(string scene)
    {
        // Reset before the load, so that time stamps count from its start and its lines begin on a
        // new page.
        ResetDebug();
        Engine.Scenes.Scenes.Load(scene);
    }

    private void AddLine(string message, Color color)
    {
        // Counts entries, not line breaks: a message with a stack trace of many lines still adds
        // one.
        if (_lineCount > maxLines) NewPage();
        var seconds = (WallClock.Now - _firstLogDate).TotalSeconds;
        // Seconds since the last reset come first: a message after 1.5 seconds reads
        // "1.50:message". The invariant culture keeps the decimal point the same on every device.
        _debugData.Append(string.Format(CultureInfo.InvariantCulture, "{0:0.00}", seconds)).Append(':');
        _debugData.Append(color == Color.White ? message : Coloured(message, color)).Append('\n');
        _refreshText = true;
        _lineCount++;
    }

    private static string Coloured(string message, Color color) => "<color=#" + ColorUtils.ColorToHex(color.ToColor32(), false) + ">" + message + "</color>";

    private void NewPage()
    {
        _debugData = new StringBuilder();
        _debugDataList.Add(_debugData);
        if (_debugDataList.Count > MaxPages)
        {
            _debugDataList.RemoveAt(0);
            // Removing the oldest page moves the others down by one, so the index follows to keep
            // the same page on view. A reader on page 0 stays at 0 and gets the next oldest.
            if (_isPaging) _currentPage = Math.Max(0, _currentPage - 1);
        }
        _lineCount = 0;
        if (scrollRect != null) scrollRect.VerticalPosition = 0;
        // SetCurrentPage puts the scroll position to 1, so the 0 set above lasts only while an
        // older page is being read.
        if (!_isPaging) SetCurrentPage(_debugDataList.Count - 1);
        if (_debugDataList.Count <= 1) return;
        SetShown(pageLeft, true);
        SetShown(pageRight, true);
        if (currentPageText != null) currentPageText.Object.Active = true;
    }

    private void SetCurrentPage(int index)
    {
        _currentPage = index;
        if (currentPageText != null) currentPageText.Text = string.Create(CultureInfo.InvariantCulture, $"{index + 1}/{_debugDataList.Count}");
        if (scrollRect != null) scrollRect.VerticalPosition = 1;
    }

    private void ShowPage()
    {
        _visibleData = CurrentDebugData();
        UpdateTextUI();
    }

    private void UpdateTextUI()
    {
        // _visibleData is kept even when this returns early, which lets ToggleLogPanel show it
        // later.
        if (debugPanel == null || !debugPanel.ActiveInTree || text == null) return;
        text.Text = _visibleData;
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            yield return new WaitSeconds(RefreshSeconds);
            RefreshOnce();
        }
    }

    private void RefreshOnce()
    {
        if (_refreshText)
        {
            // Cleared even under a filter; UpdateFilter shows the page itself when the filter
            // goes.
            _refreshText = false;
            if (!_isFiltering)
            {
                ShowPage();
                if (scrollRect != null)
                {
                    if (ScrollLockActive) scrollRect.VerticalPosition = 1;
                    scrollRect.HorizontalPosition = 0;
                }
            }
        }
        // Runs whether or not new lines came, so the seconds behind the extra text keep counting.
        if (extraInfoText == null || extraInfo.Length == 0) return;
        extraInfoText.Text = extraInfo + string.Format(CultureInfo.InvariantCulture, " {0:0.00}", (WallClock.Now - _firstExtraInfoDate).TotalSeconds);
    }

    private static void SetShown(SceneObject? target, bool shown)
    {
        if (target != null) target.Active = shown;
    }
}
