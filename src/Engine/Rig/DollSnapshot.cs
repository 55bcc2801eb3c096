using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Rig;

/// <summary>The baked outline of a doll part: the four world corners of each drawn layer.</summary>
public sealed class DollSnapshot : EngineObject
{
    internal DollSnapshot(Vector3[] vertices)
    {
        Vertices = vertices;
        var bounds = vertices.Length > 0 ? new Bounds(vertices[0], Vector3.Zero) : default;
        foreach (var v in vertices) bounds.Encapsulate(v);
        Bounds = bounds;
    }

    public Vector3[] Vertices { get; }
    public int VertexCount => Vertices.Length;
    public Bounds Bounds { get; }
}
