using Engine.Physics;
using Engine.Scene;

namespace Engine.Rig;

/// <summary>Stands for cloth simulation: only the enabled flag and the capsules are kept.</summary>
public sealed class ClothFlag : Component
{
    public List<HitCapsule> Capsules { get; set; } = [];
}
