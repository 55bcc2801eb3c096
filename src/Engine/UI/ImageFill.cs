/*
 * Builds the mesh of a partly filled image. Emit chooses the shape: straight fills become one
 * rectangle through Band, and radial fills a triangle fan through Radial. Both work in fractions
 * of a unit square with y pointing up, and Band cuts the same part from the rectangle and the
 * texture coordinates, so the picture is cropped, not squeezed.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>The geometry of filled images, worked out in the unit square so angles are even whatever the rectangle's shape.</summary>
internal static class ImageFill
{
    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    public static void Emit(UiMesh mesh, Rect rect, Rect uv, TextureRef texture, Color color, FillMethod method, int origin, bool clockwise, float amount)
    {
        if (amount <= 0) return;
        // Keeps the origin within 0 to 3, so 4 becomes 0 and -1 becomes 3.
        origin &= 3;
        switch (method)
        {
            case FillMethod.Horizontal:
                Band(mesh, rect, uv, texture, color, origin % 2 == 0 ? new(0, 0, amount, 1) : new(1 - amount, 0, amount, 1));
                break;
            case FillMethod.Vertical:
                Band(mesh, rect, uv, texture, color, origin % 2 == 0 ? new(0, 0, 1, amount) : new(0, 1 - amount, 1, amount));
                break;
            case FillMethod.Radial90:
                // Angles run counter-clockwise from the right. From the bottom-left corner a
                // clockwise fill starts at 90 (up) and a counter-clockwise one at 0 (right), so
                // both sweep the inside of the square.
                Radial(mesh, rect, uv, texture, color, Corners[origin], clockwise ? 90 - 90 * origin : -90 * origin, 90 * amount, clockwise);
                break;
            case FillMethod.Radial180:
                Radial(mesh, rect, uv, texture, color, EdgeMiddle(origin), clockwise ? 180 - 90 * origin : -90 * origin, 180 * amount, clockwise);
                break;
            default:
                // Origin 0 starts straight down at -90, and each further origin starts a quarter
                // turn clockwise from there, whichever way the fill runs.
                Radial(mesh, rect, uv, texture, color, new Vector2(0.5f), -90 - 90 * origin, 360 * amount, clockwise);
                break;
        }
    }

    // Bottom, left, top, right: the same order the start directions of full turns use.
    private static Vector2 EdgeMiddle(int origin) => origin switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };

    private static void Band(UiMesh mesh, Rect rect, Rect uv, TextureRef texture, Color color, Rect part) =>
        mesh.Rect(
            new Rect(rect.X + part.X * rect.Width, rect.Y + part.Y * rect.Height, part.Width * rect.Width, part.Height * rect.Height),
            new Rect(uv.X + part.X * uv.Width, uv.Y + part.Y * uv.Height, part.Width * uv.Width, part.Height * uv.Height),
            texture, color);

    /// <summary>A fan from <paramref name="centre"/> over the square's boundary, from <paramref name="startDegrees"/> through <paramref name="sweep"/> degrees.</summary>
    private static void Radial(UiMesh mesh, Rect rect, Rect uv, TextureRef texture, Color color, Vector2 centre, float startDegrees, float sweep, bool clockwise)
    {
        var sign = clockwise ? -1 : 1;
        var points = new List<(float Offset, Vector2 Point)> { (0, Hit(centre, startDegrees)) };
        foreach (var corner in Corners)
        {
            // A corner that is itself the centre has no direction from it.
            if (Vector2.DistanceSquared(corner, centre) < 1e-8f) continue;
            var angle = MathF.Atan2(corner.Y - centre.Y, corner.X - centre.X) * 180 / MathF.PI;
            var offset = Wrap((angle - startDegrees) * sign);
            // Corners inside the sweep become fan points, so the outline follows the square
            // instead of cutting across it. Those at either end are dropped, as the end points
            // already cover them. From the middle, starting at -90 clockwise with a sweep of 90,
            // only the bottom-left corner at offset 45 is kept, which makes two triangles.
            if (offset > 1e-3f && offset < sweep - 1e-3f) points.Add((offset, corner));
        }
        points.Sort((a, b) => a.Offset.CompareTo(b.Offset));
        points.Add((sweep, Hit(centre, startDegrees + sign * sweep)));
        var c = UiMesh.At(rect, uv, centre);
        for (var i = 0; i + 1 < points.Count; i++)
            mesh.Triangle(c, UiMesh.At(rect, uv, points[i].Point), UiMesh.At(rect, uv, points[i + 1].Point), texture, color);
    }

    private static float Wrap(float degrees)
    {
        // The remainder keeps its sign, so -225 stays -225 and needs 360 added to become 135.
        var d = degrees % 360;
        return d < 0 ? d + 360 : d;
    }

    /// <summary>Where a ray from the centre at the given angle leaves the unit square.</summary>
    private static Vector2 Hit(Vector2 centre, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // The smallest t is the first side the ray meets. The 1e-6 limits skip sides the ray runs
        // along: from (0, 0) at 90 degrees the cosine rounds to a tiny negative number, which
        // would otherwise give t = 0 and leave the point at the centre.
        var t = float.MaxValue;
        if (d.X > 1e-6f) t = Math.Min(t, (1 - centre.X) / d.X);
        if (d.X < -1e-6f) t = Math.Min(t, -centre.X / d.X);
        if (d.Y > 1e-6f) t = Math.Min(t, (1 - centre.Y) / d.Y);
        if (d.Y < -1e-6f) t = Math.Min(t, -centre.Y / d.Y);
        return Vector2.Clamp(centre + d * t, Vector2.Zero, Vector2.One);
    }
}
