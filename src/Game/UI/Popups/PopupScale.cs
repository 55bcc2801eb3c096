using System.Numerics;
using Engine.Scene;
using Engine.Tweens;

namespace Game.UI.Popups;

// The simple popups' pop: the dimmed background and the content grow in with a back-out ease and shrink away with a back-in one.
internal static class PopupScale
{
    public const float Seconds = 0.3f;

    public static void Appear(SceneObject? grayBackground, SceneObject? target, bool ignoreTimeScale)
    {
        if (grayBackground != null) grayBackground.Active = true;
        if (target == null) return;
        target.Transform.LocalScale = Vector3.Zero;
        target.Transform.ScaleTo(Vector3.One, Seconds).SetEase(Ease.OutBack).IgnoreTimeScale(ignoreTimeScale);
    }

    // Once only: a second tap while it shrinks would close it twice. Without a target it closes at once rather than never.
    public static void Disappear(ref bool isDisappearing, SceneObject? grayBackground, SceneObject? target, bool ignoreTimeScale, Action then)
    {
        if (isDisappearing) return;
        isDisappearing = true;
        if (grayBackground != null) grayBackground.Active = false;
        if (target == null)
        {
            then();
            return;
        }
        Tweens.KillAllOf(target);
        target.Transform.ScaleTo(Vector3.Zero, Seconds).SetEase(Ease.InBack).IgnoreTimeScale(ignoreTimeScale).OnComplete(then);
    }
}
