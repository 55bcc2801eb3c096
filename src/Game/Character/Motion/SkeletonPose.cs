using System.Numerics;
using Engine.Core;
using Engine.Scene;

namespace Game.Character.Motion;

// Every bone's local pose under a model, taken once and put back: a scene's clips move bones (a pose may move even the
// skeleton's root) that the model's own motion never touches, so they would stay where the scene left them.
public sealed class SkeletonPose
{
    private readonly List<(Transform Bone, Vector3 Position, Quaternion Rotation, Vector3 Scale)> bones = [];

    public static SkeletonPose Take(Transform model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var pose = new SkeletonPose();
        pose.Add(model);
        return pose;
    }

    // Bones dropped since (a garment taken off) are passed over.
    public void Restore()
    {
        foreach (var (bone, position, rotation, scale) in bones)
        {
            if (bone.Alive() == null) continue;
            (bone.LocalPosition, bone.LocalRotation, bone.LocalScale) = (position, rotation, scale);
        }
    }

    private void Add(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var bone = parent.GetChild(i);
            bones.Add((bone, bone.LocalPosition, bone.LocalRotation, bone.LocalScale));
            Add(bone);
        }
    }
}
