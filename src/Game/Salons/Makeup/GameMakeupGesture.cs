using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using Game.UI.Views;

namespace Game.Salons.Makeup;

// The little hand a held tool shows: it slides from the tool's button to where the tool goes, over and over.
public class GameMakeupGesture : GameView
{
    public const float MoveSeconds = 1;
    public static readonly Vector2 FingerPivot = new(0.1f, 1);

    public void showGesture(Vector3 end)
    {
        var image = Object.Get<UiImage>();
        if (image != null)
        {
            ((UiRect)Transform).Pivot = FingerPivot;
            image.SetNativeSize();
        }
        Transform.MoveTo(end, MoveSeconds).SetLoops(int.MaxValue, LoopMode.Restart);
    }

    public void stopC() => Tweens.KillAllOf(Object);
}
