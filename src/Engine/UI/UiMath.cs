using System.Numerics;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>Conversions between screen pixels and UI rectangles, through a camera or none for overlay canvases.</summary>
public static class UiMath
{
    /// <summary>The point of the rectangle's plane under a screen point, in the rectangle's own space; false when the plane is edge-on.</summary>
    public static bool ScreenToLocal(UiRect rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!ScreenToWorldInRect(rect, screen, camera, out var world)) { local = default; return false; }
        var p = rect.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>The world point of the rectangle's plane under a screen point; false when the plane is edge-on.</summary>
    public static bool ScreenToWorldInRect(UiRect rect, Vector2 screen, Camera? camera, out Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SyncChain();
        var (origin, direction) = (new Vector3(screen, -1), Vector3.UnitZ);
        if (camera is not null)
        {
            // A perspective camera's rays fan out from its position: each pixel casts along its own, not the forward axis.
            var ray = camera.ScreenPointToRay(screen);
            (origin, direction) = (ray.Origin, ray.Direction);
        }
        var normal = rect.TransformDirection(Vector3.UnitZ);
        var along = Vector3.Dot(direction, normal);
        if (MathF.Abs(along) < 1e-6f) { world = default; return false; }
        var t = Vector3.Dot(rect.Position - origin, normal) / along;
        world = origin + direction * t;
        return true;
    }

    /// <summary>Screen pixels of a world point: the point itself for overlays, else through the camera.</summary>
    public static Vector2 WorldToScreen(Camera? camera, Vector3 world)
    {
        if (camera is null) return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>True when the screen point falls inside the rectangle.</summary>
    public static bool Contains(UiRect rect, Vector2 screen, Camera? camera) =>
        ScreenToLocal(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>The screen pixels a rectangle covers, seen through its canvas's camera.</summary>
    public static Rect ScreenRect(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SyncChain();
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return ScreenBounds(corners, rect.Object.GetInParents<UiCanvas>(includeInactive: true)?.EffectiveCamera);
    }

    internal static Rect ScreenBounds(ReadOnlySpan<Vector3> corners, Camera? camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var s = WorldToScreen(camera, c);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return Rect.FromMinMax(min, max);
    }
}
