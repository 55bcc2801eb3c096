using System.Numerics;
using Engine.Scene;

namespace Game.UI.Decor;

// Follows a transform across the ground; the offset's y is the height, whatever the followed object's height.
public class AutoFollowView : Component
{
    public Transform? followTrans;
    public Vector3 offsetPos;

    protected override void OnUpdate()
    {
        if (followTrans == null) return;
        var at = followTrans.Position;
        Transform.Position = new Vector3(at.X + offsetPos.X, offsetPos.Y, at.Z + offsetPos.Z);
    }
}
