using System.Collections;
using System.Numerics;
using Engine.Input;
using Engine.Runtime;
using Engine.Tweens;

namespace Game.Map.WorldMap;

// One-finger panning of the building strip: free inside the soft range, a rubber band up to the hard range, and a
// fling that slows over twenty frames and springs back when it ends beyond the soft range.
public partial class GameMapSceneManager
{
    public const float PanFactor = 0.6f;
    public const int InertiaSteps = 20;
    public const float SpringBackSeconds = 0.2f;

    public void onDragGestureHandler(DragEvent gesture)
    {
        if (!isCanDrag || playStatus != PlayStatus.Play || gesture == null) return;
        if (gesture.Phase == GesturePhase.Updated) UpdateBuildPos(gesture.DeltaMove.X);
        else if (gesture.Phase == GesturePhase.Ended) StartRoutine(endInertia(gesture.DeltaMove.X));
    }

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
