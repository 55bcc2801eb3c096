using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Runtime;
using Engine.Tweens;
using Engine.UI;

namespace Game.Map.WorldMap;

// One-finger panning of the building strip: free inside the soft range, a rubber band up to the hard range, and a
// fling that slows over twenty frames and springs back when it ends beyond the soft range.
public partial class GameMapSceneManager
{
    public const float PanFactor = 0.6f;
    public const int InertiaSteps = 20;
    public const float SpringBackSeconds = 0.2f;

    // The finger's speed along the strip at its last movement; the release itself carries none, so the fling takes this.
    private float dragSpeed;

    public void onDragGestureHandler(DragEvent gesture)
    {
        if (!isCanDrag || playStatus != PlayStatus.Play || gesture == null) return;
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                dragSpeed = 0;
                break;
            case GesturePhase.Updated:
                dragSpeed = Clocks.Delta > 0 ? StripMove(gesture) / Clocks.Delta : 0;
                UpdateBuildPos(dragSpeed);
                break;
            case GesturePhase.Ended:
                StartRoutine(endInertia(dragSpeed));
                break;
        }
    }

    // How far the finger moved this frame, measured on the strip's own canvas in its world units: the gesture counts
    // screen pixels, which the canvas scales (and a camera canvas maps to its camera's units).
    private float StripMove(DragEvent gesture)
    {
        if (mapBuildingParent.Alive()?.Transform is not UiRect strip) return gesture.DeltaMove.X;
        var camera = strip.Object.GetInParents<UiCanvas>().Alive()?.EffectiveCamera;
        if (!UiMath.ScreenToWorldInRect(strip, gesture.Position, camera, out var now)
            || !UiMath.ScreenToWorldInRect(strip, gesture.Position - gesture.DeltaMove, camera, out var before)) return 0;
        return now.X - before.X;
    }

    // dx is a speed along the strip, world units a second, so each frame moves the strip k of the finger's travel.
    public void UpdateBuildPos(float dx)
    {
        if (mapBuildingParent == null) return;
        var at = mapBuildingParent.Transform.Position;
        var k = PanFactorAt(at.X, recordPos.X, leftDis, leftMaxDis);
        var x = Math.Clamp(at.X + k * Clocks.Delta * dx, recordPos.X - leftMaxDis, recordPos.X + leftMaxDis);
        mapBuildingParent.Transform.Position = at with { X = x };
    }

    // 0.6 inside the soft range, falling to 0 at the hard range; coinciding ranges leave no rubber band at all.
    public static float PanFactorAt(float x, float centre, float soft, float hard)
    {
        var beyond = MathF.Abs(x - centre) - soft;
        if (beyond <= 0) return PanFactor;
        var band = hard - soft;
        if (band <= 0) return 0;
        return PanFactor * Math.Max(0, 1 - beyond / band);
    }

    public IEnumerator endInertia(float dx)
    {
        if (mapBuildingParent == null) yield break;
        var (low, high) = (recordPos.X - leftDis, recordPos.X + leftDis);
        for (var i = InertiaSteps - 1; i >= 0; i--)
        {
            UpdateBuildPos(dx * i / InertiaSteps);
            var x = mapBuildingParent.Transform.Position.X;
            if (x <= low || x >= high) break;
            yield return null;
        }
        var end = mapBuildingParent.Transform.Position.X;
        if (end < low) mapBuildingParent.Transform.MoveXTo(low, SpringBackSeconds).SetEase(Ease.OutQuad);
        else if (end > high) mapBuildingParent.Transform.MoveXTo(high, SpringBackSeconds).SetEase(Ease.OutQuad);
    }
}
