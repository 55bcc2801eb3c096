using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Map.WorldMap;

// Where the guide pieces go on the screen: the strip glides until the ring and the hand fit on it, the hand turns
// away from an edge it would cross, and the screen they take is what a talking bubble keeps clear of.
public partial class GameMapSceneManager
{
    public const float GuideFocusSeconds = 0.6f;
    public const float GuideScreenMargin = 16;

    // Glides the strip, within its hard range, until the ring and the hand at the target lie on the screen; no glide
    // when they already do.
    private IEnumerator BringIntoView(SceneObject? target, float ringScale, SceneObject? handPoint)
    {
        if (mapBuildingParent.Alive()?.Transform is not UiRect strip || GuideArea(target, ringScale, handPoint) is not { } area) yield break;
        var width = ScreenInfo.Width;
        var pixels = area.X < GuideScreenMargin ? GuideScreenMargin - area.X
            : area.XMax > width - GuideScreenMargin ? width - GuideScreenMargin - area.XMax : 0;
        if (pixels == 0) yield break;
        var camera = strip.Object.GetInParents<UiCanvas>().Alive()?.EffectiveCamera;
        var y = area.Center.Y;
        if (!UiMath.ScreenToWorldInRect(strip, new Vector2(area.X, y), camera, out var from)
            || !UiMath.ScreenToWorldInRect(strip, new Vector2(area.X + pixels, y), camera, out var to)) yield break;
        var x = Math.Clamp(strip.Position.X + to.X - from.X, recordPos.X - leftMaxDis, recordPos.X + leftMaxDis);
        strip.MoveXTo(x, GuideFocusSeconds).SetEase(Ease.OutQuad);
        yield return Wait.Seconds(GuideFocusSeconds);
    }

    // The screen the ring's button and the hand will take at the target, measured before either shows.
    private Rect? GuideArea(SceneObject? target, float ringScale, SceneObject? handPoint)
    {
        if (target == null || focusUIParent.Alive() is not { } focus
            || focus.GetInChildren<UiButton>(includeInactive: true).Alive()?.Transform is not UiRect button) return null;
        var ring = focus.Transform;
        var (at, scale) = (ring.Position, ring.LocalScale);
        (ring.Position, ring.LocalScale) = (target.Transform.Position, new Vector3(ringScale));
        var area = UiMath.ScreenRect(button);
        (ring.Position, ring.LocalScale) = (at, scale);
        if (handPoint == null || HandPicture.Alive() is not { } hand || handTipParent == null) return area;
        var handAt = handTipParent.Transform.Position;
        handTipParent.Transform.Position = handPoint.Transform.Position;
        KeepHandOnScreen();
        var pointing = UiMath.ScreenRect(hand);
        handTipParent.Transform.Position = handAt;
        return Rect.FromMinMax(Vector2.Min(area.Min, pointing.Min), Vector2.Max(area.Max, pointing.Max));
    }

    private UiRect? HandPicture => handTipParent.Alive()?.GetInChildren<UiImage>(includeInactive: true).Alive()?.Transform as UiRect;

    // The hand hangs below its fingertip; where it would cross the bottom edge it turns over to point down from above.
    private void KeepHandOnScreen()
    {
        if (HandPicture.Alive() is not { } hand) return;
        hand.LocalScale = Vector3.One;
        if (UiMath.ScreenRect(hand).Y < 0) hand.LocalScale = new Vector3(1, -1, 1);
    }
}
