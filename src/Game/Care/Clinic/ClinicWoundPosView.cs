using System.Numerics;
using Engine.Core;
using Engine.Scene;

namespace Game.Care.Clinic;

// Hangs a marker on a named bone of the patient once her skeleton exists, at its own place and angle on that bone.
public class ClinicWoundPosView : Component
{
    public string BoneName = "";
    public Vector3 pos;
    public Vector3 rotate;
    public Transform? ObjParent;

    protected override void OnUpdate()
    {
        if (ObjParent != null || BoneName.Length == 0) return;
        if (SceneObject.FindActive(BoneName).Alive() is not { } bone) return;
        ObjParent = bone.Transform;
        Transform.SetParent(ObjParent, keepWorldPose: false);
        Transform.LocalPosition = pos;
        Transform.LocalEulerAngles = rotate;
        Transform.LocalScale = Vector3.One;
    }
}
