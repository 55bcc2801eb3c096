using System.Numerics;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A camera's pose and lens read once, to project the many points of one frame into one rectangle of its destination.</summary>
/// <param name="lens">Half the view's height: in world units for the orthographic view, per unit of depth for the pinhole one.</param>
/// <param name="ratio">Width over height of the view.</param>
internal readonly struct CameraProjection(Vector3 position, Quaternion inverseRotation, RectInt rect, bool orthographic, float near, float far, float ratio, float lens)
{
    /// <summary>The point in the camera's own axes: z is its depth along the forward.</summary>
    public Vector3 ToView(Vector3 world) => Vector3.Transform(world - position, inverseRotation);

    /// <summary>Pixels of the rectangle of a point in the camera's axes.</summary>
    public Vector2 ViewToPixels(Vector3 view)
    {
        var halfHeight = orthographic ? lens : view.Z * lens;
        var halfWidth = halfHeight * ratio;
        var x = halfWidth != 0 ? view.X / halfWidth : 0;
        var y = halfHeight != 0 ? view.Y / halfHeight : 0;
        return new Vector2(rect.X + (x + 1) / 2 * rect.Width, rect.Y + (y + 1) / 2 * rect.Height);
    }

    /// <summary>The perspective weight of a projected point at <paramref name="depth"/> along the forward: 1 / depth through the
    /// pinhole, 1 in the orthographic view (or behind the camera, where nothing is drawn right anyway).</summary>
    public static float Weight(bool orthographic, float depth) => orthographic || depth <= 0 ? 1 : 1 / depth;

    /// <summary>Pixels of a world point with its perspective weight; false when the pinhole projection cannot show it.</summary>
    public bool TryProject(Vector3 world, out Vector2 pixels, out float weight) => TryProjectView(ToView(world), out pixels, out weight);

    /// <summary>Pixels of a point in the camera's axes with its perspective weight; false when the pinhole projection cannot show it.</summary>
    public bool TryProjectView(Vector3 view, out Vector2 pixels, out float weight)
    {
        (pixels, weight) = (default, 1);
        if (DepthSide(view) != 0) return false;
        pixels = ViewToPixels(view);
        weight = Weight(orthographic, view.Z);
        return true;
    }

    /// <summary>-1 for a point in the camera's axes nearer than the pinhole's near plane, 1 beyond its far one, 0 where it is
    /// drawn (everywhere in the orthographic view).</summary>
    public int DepthSide(Vector3 view) => orthographic ? 0 : view.Z < near ? -1 : view.Z > far ? 1 : 0;
}
