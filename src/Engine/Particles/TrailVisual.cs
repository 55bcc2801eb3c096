/*
 * Records where a node has been and draws the path as a ribbon of quads. Simulate ages the stored
 * world positions, drops expired ones and appends the current position once the node has moved far
 * enough, so the list runs from oldest to newest. Emit then joins each neighbouring pair with one
 * quad, coloured by age.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Particles;

/// <summary>A ribbon left behind a moving node: points older than <see cref="Lifetime"/> fall away.</summary>
public sealed class TrailVisual : Visual
{
    private List<(Vector3 Position, float Age)> points = [];

    public float Lifetime { get; set; } = 1;
    public float Width { get; set; } = 0.1f;
    public float MinVertexDistance { get; set; } = 0.05f;
    public Gradient Color { get; set; } = Gradient.Between(Maths.Color.White, Maths.Color.White.WithAlpha(0));
    public bool Emitting { get; set; } = true;

    public int PositionCount => points.Count;

    public void Clear() => points.Clear();

    internal void Simulate()
    {
        var dt = Clocks.Delta;
        for (var i = 0; i < points.Count; i++) points[i] = (points[i].Position, points[i].Age + dt);
        points.RemoveAll(p => p.Age > Lifetime);
        // Ageing has already run, so a trail that stops emitting still fades out.
        if (!Emitting) return;
        var here = Transform.Position;
        // The last point is the newest. A resting node adds nothing until its points have all
        // expired, then drops a single one, which draws no quad.
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, here) >= MinVertexDistance) points.Add((here, 0));
    }

    internal override void Emit(RecipeContext context, Camera camera, RectInt rect)
    {
        var list = context.List;
        var pixelsPerUnit = camera.PixelRect.Height / (2 * camera.OrthoSize);
        for (var i = 1; i < points.Count; i++)
        {
            var a = Flat(camera.WorldToScreen(points[i - 1].Position));
            var b = Flat(camera.WorldToScreen(points[i].Position));
            var along = b - a;
            // Points that project to nearly the same pixel give no usable direction to normalise.
            if (along.LengthSquared() < 1e-6f) continue;
            // Perpendicular to the segment and half the width long: width 0.1 at 60 pixels per
            // unit gives 3 pixels to each side.
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * Width * pixelsPerUnit / 2;
            // The newer end's age colours the whole segment.
            var color = Color.Evaluate(Lifetime > 0 ? points[i].Age / Lifetime : 1);
            list.Quad(new QuadVertices(new QuadVertex(a - side, new Vector2(0, 0)), new QuadVertex(a + side, new Vector2(0, 1)),
                new QuadVertex(b + side, new Vector2(1, 1)), new QuadVertex(b - side, new Vector2(1, 0))), color.ToColor32());
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    protected override void OnCreate()
    {
        base.OnCreate();
        ParticleState.Current.Add(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ParticleState.Current.Remove(this);
    }

    protected override void OnCloned(Component source, CloneMap map)
    {
        base.OnCloned(source, map);
        // Gives the clone its own empty list, so it shares no points with its source.
        points = [];
    }
}
