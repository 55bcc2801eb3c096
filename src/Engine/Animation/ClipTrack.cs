using Engine.Scene;

namespace Engine.Animation;

/// <summary>The keys of a clip for one node, applied to the node the path resolves to.</summary>
internal abstract class ClipTrack(string path)
{
    public string Path { get; } = path;

    /// <summary>Moves the node toward its sampled value at <paramref name="time"/> by <paramref name="weight"/> (1 replaces it).</summary>
    public abstract void Apply(TrackTarget target, float time, float weight);
}

/// <summary>A resolved node with the rest values its unanimated channels keep.</summary>
internal sealed class TrackTarget(Transform node)
{
    public Transform Node { get; } = node;
    public System.Numerics.Vector3 RestEuler { get; } = node.LocalEulerAngles;
    public System.Numerics.Vector3 RestPosition { get; } = node.LocalPosition;
    public System.Numerics.Vector3 RestScale { get; } = node.LocalScale;
}
