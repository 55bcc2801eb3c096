/*
 * Checks how UI rects follow the screen's safe area, and how an element shrinks to its canvas, by
 * running real components in a headless host. The fitter tests set a safe area in pixels on a 2100
 * by 1000 screen, step frames and compare the resulting anchors, which are fractions of the
 * parent. How often a fitter worked is read from its log lines, since it writes one for each
 * refit. ResizeTests shares none of this state and builds its own smaller host for each case.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.UI.SafeArea;
using Xunit;
using FitMode = Game.UI.SafeArea.SafeAreaFitter.FitMode;
using RefreshMode = Game.UI.SafeArea.SafeAreaFitter.RefreshMode;

namespace Game.Tests.UI.SafeArea;

public sealed class SafeAreaFitterTests : IDisposable
{
    /// <summary>
    /// The opening of the line the fitter logs on a refit; Refits matches it exactly, so a change
    /// of its wording brings the count to zero.
    /// </summary>
    private const string RefitLine = "ScreenSafeAreaFitter->RefreshSafeArea: obj: [";
    private readonly HeadlessHost _host = new(new HeadlessOptions { Width = 2100, Height = 1000 });
    private readonly SceneObject _canvas;

    public SafeAreaFitterTests()
    {
        _canvas = SceneObject.CreateUi("Canvas");
        _canvas.Add<UiCanvas>();
    }

    /// <summary>
    /// Zero offsets make the rect span exactly its anchors, so the anchors alone describe its
    /// place. The object is returned inactive, and the caller switches it on once its components
    /// are set up.
    /// </summary>
    private static UiRect Stretched(string name, Transform parent, Vector2 min, Vector2 max)
    {
        var o = SceneObject.CreateUi(name);
        o.Active = false;
        o.Transform.SetParent(parent, false);
        var rect = (UiRect)o.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (min, max, Vector2.Zero, Vector2.Zero);
        return rect;
    }

    /// <summary>
    /// The modes are set while the panel is still inactive, because OnAwake and OnStart act as soon
    /// as the object comes alive and would otherwise run with the default modes.
    /// </summary>
    private SafeAreaFitter Fitter(RefreshMode mode, FitMode fit, Vector2 min, Vector2 max)
    {
        var panel = Stretched("SafePanel", _canvas.Transform, min, max);
        var fitter = panel.Object.Add<SafeAreaFitter>();
        (fitter._refreshMode, fitter._fitMode) = (mode, fit);
        panel.Object.Active = true;
        return fitter;
    }

    private int Refits => _host.Log.Count(e => e.Type == Engine.Logging.LogType.Error && e.Message.StartsWith(RefitLine, StringComparison.Ordinal));

    [Fact]
    public void All_sides_fit_the_safe_area_once_and_an_anti_fitted_child_reaches_the_screen_edges()
    {
        // The safe area runs from x = 100 to x = 2000, full height, so the panel's anchors become
        // 100/2100 and 2000/2100.
        _host.SetSafeArea(new Rect(100, 0, 1900, 1000));
        var fitter = Fitter(RefreshMode.OnStart, SafeAreaFitter.FIT_MODE_ALL, Vector2.Zero, Vector2.One);
        var child = Stretched("Background", fitter.Transform, Vector2.Zero, Vector2.One);
        child.Object.Add<SafeAreaChildAntiFitter>();
        child.Object.Active = true;

        _host.Step(3);

        var panel = (UiRect)fitter.Transform;
        Assert.Equal(100 / 2100f, panel.AnchorMin.X, 5);
        Assert.Equal(2000 / 2100f, panel.AnchorMax.X, 5);
        // The child's anchors are fractions of the 1900 wide panel: reaching 100 pixels past each
        // side takes 100/1900 = 0.0526, hence -0.0526 and 1.0526. Nothing is cut off vertically,
        // so y stays 0 to 1.
        Assert.Equal(-0.0526f, child.AnchorMin.X, 4);
        Assert.Equal(1.0526f, child.AnchorMax.X, 4);
        Assert.Equal((0f, 1f), (child.AnchorMin.Y, child.AnchorMax.Y));
        Assert.Equal(1, Refits);
    }

    [Fact]
    public void A_top_only_fitter_keeps_its_other_anchors()
    {
        // This area is cut on every side, so a fitter that touched more than the top would show
        // it. Its top edge is at 50 + 850 = 900 of 1000, which moves only AnchorMax.Y, from 0.8 to
        // 0.9.
        _host.SetSafeArea(new Rect(100, 50, 1900, 850));
        var fitter = Fitter(RefreshMode.OnStart, FitMode.Top, new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f));

        _host.Step();

        var panel = (UiRect)fitter.Transform;
        Assert.Equal(new Vector2(0.1f, 0.2f), panel.AnchorMin);
        Assert.Equal(0.9f, panel.AnchorMax.X);
        Assert.Equal(0.9f, panel.AnchorMax.Y, 5);
    }

    [Theory]
    [InlineData(RefreshMode.OnAwake, 1, 1)]
    [InlineData(RefreshMode.OnStart, 1, 1)]
    [InlineData(RefreshMode.OnUpdateOnce, 1, 1)]
    [InlineData(RefreshMode.OnUpdateContinuously, 2, 0.5f)]
    public void Only_a_continuous_fitter_follows_a_later_change_of_the_safe_area(RefreshMode mode, int refits, float rightAnchor)
    {
        var fitter = Fitter(mode, SafeAreaFitter.FIT_MODE_ALL, Vector2.Zero, Vector2.One);
        _host.Step(2);

        // Halving the width puts the right anchor at 1050/2100 = 0.5 for the continuous fitter. It
        // refits twice in five frames, once at the start and once for the change, so unchanged
        // frames cost no refit. The other modes have already done their single refit and stay at
        // 1.
        _host.SetSafeArea(new Rect(0, 0, 1050, 1000));
        _host.Step(3);

        Assert.Equal(rightAnchor, ((UiRect)fitter.Transform).AnchorMax.X, 5);
        Assert.Equal(refits, Refits);
    }

    [Fact]
    public void SafeAreaBinding_tells_a_cut_out_screen_from_a_plain_one()
    {
        Assert.False(SafeAreaBinding.IsSafeAreaInserts);
        _host.SetSafeArea(new Rect(100, 0, 1900, 1000));
        Assert.True(SafeAreaBinding.IsSafeAreaInserts);
    }

    [Fact]
    public void An_element_moves_by_the_safe_area_offset_when_its_panel_repositions()
    {
        var panel = SceneObject.CreateUi("Panel");
        panel.Transform.SetParent(_canvas.Transform, false);
        panel.Add<SafeAreaPanel>();
        var button = SceneObject.CreateUi("Button");
        button.Transform.SetParent(panel.Transform, false);
        var shift = button.Add<ElementRepositionSafeArea>();
        (shift.modifyX, shift.modifyY, shift.positiveAdition) = (true, false, false);
        // The left inset of 100 is subtracted because positiveAdition is off, giving -100; the 40
        // at the bottom is ignored because modifyY is off.
        _host.SetSafeArea(new Rect(100, 40, 1900, 960));

        _host.Step();

        Assert.Equal(new Vector2(-100, 0), ((UiRect)button.Transform).AnchoredPosition);
    }

    public void Dispose() => _host.Dispose();
}

public class ResizeTests
{
    /// <summary>
    /// The scale is the canvas width over the element's width plus padding: 1000 / (900 + 100) = 1
    /// and 1000 / (900 + 300) = 0.833.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(300, 0.833f)]
    public void An_element_shrinks_to_fit_the_root_canvas_width(float padding, float scale)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = 1000, Height = 600 });
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.Add<UiCanvas>();
        host.Step();
        var element = SceneObject.CreateUi("Banner");
        element.Transform.SetParent(canvas.Transform, false);
        ((UiRect)element.Transform).SizeDelta = new Vector2(900, 100);
        var resize = element.Add<Resize>();
        resize.Padding = padding;
        var seen = new List<float>();
        resize.ResizeCallBack = seen.Add;

        host.Step();

        Assert.Equal(scale, element.Transform.LocalScale.X, 3);
        // The callback receives the same scale that was applied, and runs once in the frame.
        Assert.Equal(scale, Assert.Single(seen), 3);
    }
}
