using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Scene;

/// <summary>Position, rotation and scale of a scene object, and its place in the tree.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world pose, refreshed on first read after this transform or an ancestor changed; a stale one has stale descendants.
    private Matrix4x4 world;
    private Quaternion worldRotation;
    private bool worldStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { ThrowIfDead(); localPosition = value; MarkWorldStale(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { ThrowIfDead(); localRotation = Quaternion.Normalize(value); MarkWorldStale(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { ThrowIfDead(); localScale = value; MarkWorldStale(); }
    }

    /// <summary>Degrees, applied z, then x, then y; read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.LocalToWorld);
        set
        {
            ThrowIfDead();
            localPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
            MarkWorldStale();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        set
        {
            ThrowIfDead();
            var normalized = Quaternion.Normalize(value);
            localRotation = parent is null ? normalized : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * normalized);
            MarkWorldStale();
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>World scale, approximated axis by axis where rotations and non-uniform scales mix.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Rotations.FromTo(Right, value) * Rotation;
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Rotations.FromTo(Up, value) * Rotation;
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.FromTo(Forward, value) * Rotation;
    }

    /// <summary>Row-vector matrix: <c>Vector3.Transform(local, LocalToWorld)</c> gives the world point.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return world;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>Turns a direction by the world rotation; scale does not change it.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Scales and turns a vector, without moving it.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    public void Rotate(Vector3 euler, Space space = Space.Self) => Turn(Rotations.FromEuler(euler), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        if (axis.LengthSquared() == 0) throw new ArgumentException("The axis has no direction.", nameof(axis));
        Turn(Rotations.AngleAxis(degrees, axis), space);
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() == 0) throw new ArgumentException("The axis has no direction.", nameof(axis));
        var turn = Rotations.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Turns so that forward points at the target and up leans toward <paramref name="up"/> (world up by default).</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(Vector3.Normalize(forward), up ?? Vector3.UnitY);
    }

    public void LookAt(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        LookAt(target.Position);
    }

    private void Turn(Quaternion turn, Space space)
    {
        if (space == Space.Self) LocalRotation = localRotation * turn;
        else Rotation = turn * Rotation;
    }

    internal void CopyLocalPose(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkWorldStale();
    }

    /// <summary>Marks this transform's world pose and its descendants' for recomputation; an already stale one has stale descendants.</summary>
    private void MarkWorldStale()
    {
        if (worldStale) return;
        worldStale = true;
        foreach (var child in children) child.MarkWorldStale();
    }

    private void RefreshWorld()
    {
        if (!worldStale) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null) (world, worldRotation) = (local, localRotation);
        else (world, worldRotation) = (local * parent.LocalToWorld, Quaternion.Normalize(parent.Rotation * localRotation));
        worldStale = false;
    }
}
