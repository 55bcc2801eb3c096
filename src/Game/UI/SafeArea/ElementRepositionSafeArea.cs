/*
 * Listens to the nearest SafeAreaPanel among the parents and moves its own rect when that panel
 * announces a new area. The subscription is made on creation and dropped on destruction, so the
 * panel does not call a dead element.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.SafeArea;

// Shifts one element by the safe area's offset whenever the safe-area panel above it repositions.
public class ElementRepositionSafeArea : Component
{
    public bool modifyX;
    public bool modifyY;
    public bool modifyTween;
    public bool positiveAdition = true;
    public UiRect? Panel;

    private SafeAreaPanel? _source;

    protected override void OnCreate()
    {
        _source = Object.GetInParents<SafeAreaPanel>();
        if (_source != null) _source.Repositioned += Reposition;
    }

    protected override void OnDestroyed()
    {
        if (_source != null) _source.Repositioned -= Reposition;
    }

    private void Reposition(Rect area)
    {
        if (Panel == null) Panel = Transform as UiRect;
        if (Panel == null) return;
        var sign = positiveAdition ? 1 : -1;
        // Only the ticked axes move. With modifyX on, modifyY off, positiveAdition off and an area
        // at (44, 20), the shift is (-44, 0).
        var shift = new Vector2(modifyX ? area.X : 0, modifyY ? area.Y : 0) * sign;
        Panel.AnchoredPosition += shift;
    }
}
