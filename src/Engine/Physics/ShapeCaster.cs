using System.Numerics;
using Engine.Graphics;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>On a camera: casts pointer positions into the shapes it sees, so pointer handlers work on shapes.</summary>
public sealed class ShapeCaster : Component
{
    public int Mask { get; set; } = RayCasts.DefaultMask;

    /// <summary>The shapes under a screen point, nearest first; none when the caster has no enabled camera.</summary>
    public Hit[] CastAt(Vector2 screen)
    {
        var camera = Object.Get<Camera>();
        if (!ActiveAndEnabled || camera == null || !camera.ActiveAndEnabled) return [];
        return RayCasts.CastAll(RayCasts.FromScreen(camera, screen), float.PositiveInfinity, Mask & camera.CullingMask);
    }
}
