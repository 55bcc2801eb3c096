/*
 * Samples a node's curves at a given time and blends the result into its current local transform
 * by weight. Position, rotation and scale are handled separately, and one without curves is left
 * untouched.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>Per-axis curves of a node's local position, Euler rotation (degrees) and scale.</summary>
internal sealed class TransformTrack(string path) : ClipTrack(path)
{
    public Curve?[] Position { get; } = new Curve?[3];
    public Curve?[] Rotation { get; } = new Curve?[3];
    public Curve?[] Scale { get; } = new Curve?[3];

    public override void Apply(TrackTarget target, float time, float weight)
    {
        var node = target.Node;
        if (Position.Any(c => c != null))
            node.LocalPosition = Vector3.Lerp(node.LocalPosition, Sample(Position, target.RestPosition, time), weight);
        if (Rotation.Any(c => c != null))
        {
            var e = Sample(Rotation, target.RestEuler, time);
            var sampled = Rotations.FromEuler(e);
            // Full weight assigns the sampled rotation directly, so the node's previous rotation
            // has no influence.
            node.LocalRotation = weight >= 1 ? sampled : Quaternion.Slerp(node.LocalRotation, sampled, weight);
        }
        if (Scale.Any(c => c != null))
            node.LocalScale = Vector3.Lerp(node.LocalScale, Sample(Scale, target.RestScale, time), weight);
    }

    /// <summary>
    /// An axis without a curve takes its rest value, not the node's current one: rest (1, 0, 3)
    /// with only a Y curve giving 2 yields (1, 2, 3).
    /// </summary>
    private static Vector3 Sample(Curve?[] axes, Vector3 rest, float t) => new(
        axes[0]?.Evaluate(t) ?? rest.X, axes[1]?.Evaluate(t) ?? rest.Y, axes[2]?.Evaluate(t) ?? rest.Z);
}
