using System.Numerics;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>Where a ray met a shape: the world point, the plane normal facing the ray, the distance and the texture coordinate.</summary>
public readonly record struct Hit(HitShape Shape, Vector3 Point, Vector3 Normal, float Distance, Vector2 TextureCoord)
{
    public SceneObject Object => Shape.Object;
    public Transform Transform => Shape.Transform;
    public string Name => Shape.Name;
}
