using System.Numerics;
using Engine.Maths;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>A flat shape in its object's local x-y plane (at <see cref="Center"/>.z) that rays and bodies meet.</summary>
public abstract class HitShape : Component
{
    public bool IsTrigger { get; set; }
    public Vector3 Center { get; set; }

    /// <summary>Creation order among the host's shapes: breaks distance ties.</summary>
    internal long Sequence { get; private set; }

    /// <summary>The world box around the shape's outline.</summary>
    public Bounds Bounds
    {
        get
        {
            var world = ShapeToWorld;
            var outline = LocalOutline();
            var bounds = new Bounds(Vector3.Transform(ToLocal3(outline[0]), world), Vector3.Zero);
            foreach (var p in outline) bounds.Encapsulate(Vector3.Transform(ToLocal3(p), world));
            return bounds;
        }
    }

    /// <summary>Local space of the shape's plane before <see cref="Center"/> is applied; a doll layer's quad follows its bone.</summary>
    internal virtual Matrix4x4 ShapeToWorld => Transform.LocalToWorld;

    public bool Cast(Ray3 ray, out Hit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!ActiveAndEnabled || !Matrix4x4.Invert(ShapeToWorld, out var toLocal)) return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(direction.Z) < 1e-7f) return false;
        var t = (Center.Z - origin.Z) / direction.Z;
        if (t < 0) return false;
        var local = origin + direction * t;
        var flat = new Vector2(local.X - Center.X, local.Y - Center.Y);
        if (!Contains(flat, out var uv)) return false;
        var world = ShapeToWorld;
        var point = Vector3.Transform(local, world);
        var distance = Vector3.Distance(point, ray.Origin);
        if (distance > maxDistance) return false;
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, Matrix4x4.Transpose(toLocal)));
        if (Vector3.Dot(normal, ray.Direction) > 0) normal = -normal;
        hit = new Hit(this, point, normal, distance, uv);
        return true;
    }

    /// <summary>True when the point (relative to <see cref="Center"/>) lies inside; quads also answer the texture coordinate.</summary>
    protected abstract bool Contains(Vector2 point, out Vector2 textureCoord);

    /// <summary>Points around the shape relative to <see cref="Center"/>, for bounds and body contacts.</summary>
    internal abstract Vector2[] LocalOutline();

    /// <summary>The world x-y outline and a rounding radius the bodies collide with.</summary>
    internal virtual (Vector2[] Points, float Radius) WorldContour()
    {
        var world = ShapeToWorld;
        return ([.. LocalOutline().Select(p => Flat(Vector3.Transform(ToLocal3(p), world)))], 0);
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    internal float WorldScale2D()
    {
        var m = ShapeToWorld;
        return MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }

    private Vector3 ToLocal3(Vector2 p) => new(p.X + Center.X, p.Y + Center.Y, Center.Z);

    protected override void OnCreate() => Sequence = PhysicsState.Current.Add(this);

    protected override void OnDestroyed() => PhysicsState.Current.Remove(this);
}
