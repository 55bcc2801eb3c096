/*
 * Undoes a parent SafeAreaFitter's inset for one child by giving it anchors outside the parent's 0
 * to 1 range. At start it stores the child's own anchors and launches a routine that reads the
 * fitter's state and panel. The routine repeats each frame while the fitter refreshes continuously
 * and otherwise ends after one pass.
 */
using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using FitMode = Game.UI.SafeArea.SafeAreaFitter.FitMode;
using static Game.UI.SafeArea.SafeAreaFitter;

namespace Game.UI.SafeArea;

// Lets a child of a fitted panel reach the screen edges again on the chosen sides.
public class SafeAreaChildAntiFitter : Component
{
    public FitMode _antiFitMode = FIT_MODE_ALL;
    public UiRect? _trans;
    public SafeAreaFitter? _parentFitter;
    public Vector2 _originalAnchorMin;
    public Vector2 _originalAnchorMax;

    protected override void OnStart()
    {
        _trans = Transform as UiRect;
        _parentFitter = Object.GetInParents<SafeAreaFitter>();
        if (_trans == null || _parentFitter == null) return;
        _originalAnchorMin = _trans.AnchorMin;
        _originalAnchorMax = _trans.AnchorMax;
        StartRoutine(Follow(_trans, _parentFitter));
    }

    private IEnumerator Follow(UiRect trans, SafeAreaFitter fitter)
    {
        do
        {
            // Before the fitter's first refresh its panel still has unfitted anchors, so there is
            // no inset to undo.
            if (fitter.AlreadyRefreshed) AntiFit(trans, fitter);
            yield return Wait.EndOfFrame;
        }
        while (fitter != null && fitter.RefreshIsContinuous);
    }

    private void AntiFit(UiRect trans, SafeAreaFitter fitter)
    {
        var panel = fitter.Panel;
        if (panel == null) return;
        var (pmin, pmax) = (panel.AnchorMin, panel.AnchorMax);
        var (dx, dy) = (pmax.X - pmin.X, pmax.Y - pmin.Y);
        // A side counts only if it is chosen here and the fitter really insets it; the others keep
        // the child's original anchor.
        bool Side(FitMode side) => (_antiFitMode & side) != 0 && fitter.MatchFitMode(side);
        // Starting from the stored anchors rather than the current ones keeps repeated passes from
        // building on each other.
        var min = _originalAnchorMin;
        var max = _originalAnchorMax;
        if (dx != 0)
        {
            // Solves for the child anchor that lands on the edge of the panel's parent. With panel
            // anchors 0.1 and 0.9, dx is 0.8, so min.X is -0.125 and max.X is 1.125; back in the
            // parent's terms, 0.1 - 0.125 * 0.8 = 0 and 0.1 + 1.125 * 0.8 = 1.
            if (Side(FitMode.Left)) min.X = -pmin.X / dx;
            if (Side(FitMode.Right)) max.X = (1 - pmax.X) / dx + 1;
        }
        if (dy != 0)
        {
            if (Side(FitMode.Bottom)) min.Y = -pmin.Y / dy;
            if (Side(FitMode.Top)) max.Y = (1 - pmax.Y) / dy + 1;
        }
        trans.AnchorMin = min;
        trans.AnchorMax = max;
    }
}
