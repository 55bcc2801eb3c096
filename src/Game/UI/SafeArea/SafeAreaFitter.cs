/*
 * Turns the safe area's pixels into anchor fractions and sets them on this object's rect.
 * Creation, start, end of the first frame and update each call Refresh with their own flag, and
 * _refreshMode decides which of these calls goes through. One that passes compares the area and
 * sides with the last ones applied and refits only on a difference. SafeAreaChildAntiFitter reads
 * the panel, the sides and the refreshed state from here.
 */
using System.Collections;
using System.Numerics;
using Engine.Logging;
using Engine.Maths;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.SafeArea;

// Moves a full-screen panel's anchors onto the device's safe area on the chosen sides.
public class SafeAreaFitter : Component
{
    [Flags]
    public enum FitMode
    {
        Left = 1,
        Right = 2,
        Top = 4,
        Bottom = 8,
    }

    /// <summary>
    /// The high bits name the moment of a refresh and the lowest bit says whether it repeats;
    /// RefreshMode combines the two.
    /// </summary>
    [Flags]
    public enum RefreshFlag
    {
        Once = 0,
        Continuous = 1,
        OnAwake = 256,
        OnStart = 512,
        AfterStart = 1024,
        OnUpdate = 2048,
    }

    public enum RefreshMode
    {
        OnAwake = RefreshFlag.OnAwake,
        OnStart = RefreshFlag.OnStart,
        AfterStart = RefreshFlag.AfterStart,
        OnUpdateOnce = RefreshFlag.OnUpdate,
        OnUpdateContinuously = RefreshFlag.OnUpdate | RefreshFlag.Continuous,
    }

    public const FitMode FIT_MODE_ALL = FitMode.Left | FitMode.Right | FitMode.Top | FitMode.Bottom;

    public RefreshMode _refreshMode = RefreshMode.OnStart;
    public bool _alreadyRefreshed;
    public FitMode _fitMode = FIT_MODE_ALL;
    public FitMode _lastFitMode;
    public Vector2 _originalAnchorMin;
    public Vector2 _originalAnchorMax;
    public UiRect? _panel;
    public Rect _lastSafeArea;

    public bool AlreadyRefreshed => _alreadyRefreshed;

    public bool RefreshIsContinuous => ((RefreshFlag)_refreshMode & RefreshFlag.Continuous) != 0;

    public UiRect? Panel => _panel;

    /// <summary>
    /// With several sides in mode, all of them must be set, not just one.
    /// </summary>
    public bool MatchFitMode(FitMode mode) => (_fitMode & mode) == mode;

    protected override void OnCreate() => Refresh(RefreshFlag.OnAwake);

    protected override void OnStart()
    {
        Refresh(RefreshFlag.OnStart);
        // The end of the frame is awaited so that the fit comes after the other start work of this
        // frame.
        if (_refreshMode == RefreshMode.AfterStart) StartRoutine(RefreshAfterStart());
    }

    protected override void OnUpdate() => Refresh(RefreshFlag.OnUpdate);

    private IEnumerator RefreshAfterStart()
    {
        yield return Wait.EndOfFrame;
        Refresh(RefreshFlag.AfterStart);
    }

    private void Refresh(RefreshFlag point)
    {
        // Leaves unless the calling moment is part of the mode. For OnUpdateContinuously (2048 +
        // 1), the flag OnStart (512) survives the mask and returns, while OnUpdate (2048) is
        // cleared by it and goes on.
        if ((point & ~(RefreshFlag)_refreshMode) != 0) return;
        if (!RefreshIsContinuous && _alreadyRefreshed) return;
        // A failed attempt leaves the flag off, so a non-continuous mode may try again at its next
        // matching moment.
        if (RefreshSafeArea()) _alreadyRefreshed = true;
    }

    private bool RefreshSafeArea()
    {
        if (_panel == null) _panel = Transform as UiRect;
        if (_panel == null) return false;
        var safeArea = ScreenInfo.SafeArea;
        // Nothing to change still counts as success, and continuous mode does no layout work on a
        // steady screen.
        if (safeArea == _lastSafeArea && _fitMode == _lastFitMode) return true;
        Log.Format(LogType.Error, Object, "ScreenSafeAreaFitter->RefreshSafeArea: obj: [{0}] {1} -> {2}", Object.Name, _lastSafeArea, safeArea);
        Fit(_panel, safeArea);
        _lastSafeArea = safeArea;
        _lastFitMode = _fitMode;
        return true;
    }

    private void Fit(UiRect panel, Rect safeArea)
    {
        // The original anchors are taken just before the first fit, while the flag is still off.
        // Taken later, they would hold fitted values, and a side switched off in _fitMode could
        // not go back to its own anchor.
        if (!_alreadyRefreshed)
        {
            _originalAnchorMin = panel.AnchorMin;
            _originalAnchorMax = panel.AnchorMax;
        }
        float width = ScreenInfo.Width, height = ScreenInfo.Height;
        // On a screen 1000 wide, a safe area from 50 to 950 gives X anchors 0.05 and 0.95. This
        // matches the device only if the panel's parent fills the screen.
        panel.AnchorMin = new Vector2(
            MatchFitMode(FitMode.Left) ? safeArea.X / width : _originalAnchorMin.X,
            MatchFitMode(FitMode.Bottom) ? safeArea.Y / height : _originalAnchorMin.Y);
        panel.AnchorMax = new Vector2(
            MatchFitMode(FitMode.Right) ? safeArea.XMax / width : _originalAnchorMax.X,
            MatchFitMode(FitMode.Top) ? safeArea.YMax / height : _originalAnchorMax.Y);
    }
}
