using System.Numerics;
using Engine.Graphics;

namespace Engine.Physics;

/// <summary>Ray and line casts against the host's hit shapes, and the gravity bodies fall under.</summary>
public static class RayCasts
{
    public const int DefaultMask = -1;

    public static Vector3 Gravity
    {
        get => PhysicsState.Current.Gravity;
        set => PhysicsState.Current.Gravity = value;
    }

    /// <summary>The nearest hit along the ray.</summary>
    public static bool Cast(Ray3 ray, out Hit hit, float maxDistance = float.PositiveInfinity, int mask = DefaultMask)
    {
        var all = CastAll(ray, maxDistance, mask);
        hit = all.Length > 0 ? all[0] : default;
        return all.Length > 0;
    }

    /// <summary>Every hit along the ray, nearest first; equal distances keep the shapes' creation order.</summary>
    public static Hit[] CastAll(Ray3 ray, float maxDistance = float.PositiveInfinity, int mask = DefaultMask)
    {
        var hits = new List<Hit>();
        foreach (var shape in PhysicsState.Current.Shapes.ToArray())
        {
            if ((mask & (1 << shape.Object.Layer)) == 0) continue;
            if (shape.Cast(ray, out var hit, maxDistance)) hits.Add(hit);
        }
        return [.. hits.OrderBy(h => h.Distance).ThenBy(h => h.Shape.Sequence)];
    }

    /// <summary>The nearest hit on the segment between two points.</summary>
    public static bool LineCast(Vector3 from, Vector3 to, out Hit hit, int mask = DefaultMask)
    {
        hit = default;
        var length = Vector3.Distance(from, to);
        return length > 0 && Cast(new Ray3(from, to - from), out hit, length, mask);
    }

    /// <summary>The camera's ray through a screen pixel (bottom-left origin); see <see cref="Camera.ScreenPointToRay"/>.</summary>
    public static Ray3 FromScreen(Camera camera, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.ScreenPointToRay(screen);
    }
}
