using System.Numerics;
using Engine.Scene;
using Engine.Input;
using Engine.Tweens;

namespace Game.GameCore.Title;

// The start button breathes between its big and its normal size; a press holds it where it is.
public class GameCoverPageStartAnimationControl : Component, IPointerDown, IPointerUp
{
    public const int EndlessLoops = 2147483647;

    public float m_MaxScale = 1.2f;
    public float mScaleTime = 1;

    public void OnPointerDown(PointerData e) => Tweens.Kill(Transform);

    public void OnPointerUp(PointerData e) => Aimation();

    public void Aimation()
    {
        Tweens.Kill(Transform);
        Transform.ScaleTo(1, mScaleTime).SetLoops(EndlessLoops, LoopMode.PingPong);
    }

    protected override void OnStart()
    {
        Transform.LocalScale = new Vector3(m_MaxScale);
        Aimation();
    }
}
