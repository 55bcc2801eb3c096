/*
 * Copies the target's local x and y in each update and pins z to 0; without a target it stays put.
 */
using System.Numerics;
using Engine.Scene;

namespace Game.UI.Decor;

public class GameStarMoveView : Component
{
    public Transform? targetTrans;

    protected override void OnUpdate()
    {
        if (targetTrans == null) return;
        var at = targetTrans.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
    }
}
