using Engine.Scene;

namespace Engine.Rig;

/// <summary>A paper-doll character: its named descendant nodes are the bones that parts are worn on.</summary>
public sealed class Doll : Component
{
    private Dictionary<string, Transform>? bones;

    /// <summary>Active descendants by name, pre-order; the first of a name wins.</summary>
    public IReadOnlyDictionary<string, Transform> Bones => bones ??= Collect();

    public Transform? FindBone(string name) => Bones.GetValueOrDefault(name);

    /// <summary>Reads the bone names again after the tree changed.</summary>
    public void RefreshBones() => bones = null;

    /// <summary>Puts the part under the character at local zero and unit scale and binds its bones by name.</summary>
    public void Wear(DollPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        part.Transform.SetParent(Transform, false);
        part.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        part.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        part.Transform.LocalScale = System.Numerics.Vector3.One;
        RefreshBones();
        part.BindTo(this);
    }

    private Dictionary<string, Transform> Collect()
    {
        var found = new Dictionary<string, Transform>(StringComparer.Ordinal);
        void Walk(Transform node)
        {
            for (var i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                if (!child.Object.Active || child.Object.Get<DollPart>() != null) continue;
                found.TryAdd(child.Name, child);
                Walk(child);
            }
        }
        Walk(Transform);
        return found;
    }
}
