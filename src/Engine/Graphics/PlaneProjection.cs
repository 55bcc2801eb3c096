using System.Numerics;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Where the corners of a quad in a visual's plane lie in a camera's depth.</summary>
internal enum PlaneReach
{
    /// <summary>Every corner is drawn: their pixels and weights are written.</summary>
    Drawn,

    /// <summary>Some corner lies outside the depths drawn: the quad cannot be drawn whole, though part of it may show.</summary>
    Crossing,

    /// <summary>Every corner lies beyond one and the same plane of the depths drawn: nothing of the quad shows.</summary>
    Outside,
}

/// <summary>A visual's plane as one camera draws it into one rectangle: points of the plane to pixels with their perspective weights.</summary>
internal readonly struct PlaneProjection
{
    private readonly Matrix4x4 world;
    private readonly Matrix4x4 toPixels;
    private readonly CameraProjection projection;
    private readonly bool affine;

    public PlaneProjection(RecipeContext context, Camera camera, RectInt rect, Matrix4x4 world)
    {
        this.world = world;
        affine = context.TryGetWorldToPixels(camera, rect, out var worldToPixels);
        if (affine) toPixels = world * worldToPixels;
        else projection = camera.ProjectionInto(rect);
    }

    /// <summary>Projects the quad of <paramref name="min"/> and <paramref name="max"/> in the plane, corners bottom-left, top-left,
    /// top-right, bottom-right.</summary>
    public PlaneReach Project(Vector2 min, Vector2 max, Span<Vector2> pixels, Span<float> weights)
    {
        Span<Vector2> local = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        if (affine)
        {
            for (var i = 0; i < 4; i++) (pixels[i], weights[i]) = (Vector2.Transform(local[i], toPixels), 1);
            return PlaneReach.Drawn;
        }
        Span<Vector3> view = stackalloc Vector3[4];
        Span<int> sides = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            view[i] = projection.ToView(Vector3.Transform(new Vector3(local[i], 0), world));
            sides[i] = projection.DepthSide(view[i]);
        }
        if (sides[0] != 0 && sides[0] == sides[1] && sides[1] == sides[2] && sides[2] == sides[3]) return PlaneReach.Outside;
        for (var i = 0; i < 4; i++)
            if (!projection.TryProjectView(view[i], out pixels[i], out weights[i])) return PlaneReach.Crossing;
        return PlaneReach.Drawn;
    }
}
