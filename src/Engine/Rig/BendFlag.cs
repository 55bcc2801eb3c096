using Engine.Scene;

namespace Engine.Rig;

/// <summary>Stands for a mesh bend modifier: the centre is kept, nothing is deformed.</summary>
public sealed class BendFlag : Component
{
    public float CenterX { get; set; }
}
