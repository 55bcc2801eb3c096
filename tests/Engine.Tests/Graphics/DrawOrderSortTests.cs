using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Graphics;

public class DrawOrderSortTests
{
    // Few distinct keys make many ties, so the creation-order tie-breaker decides often.
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(3, 17, false)]
    [InlineData(4, 64, true)]
    [InlineData(5, 333, false)]
    [InlineData(6, 1000, true)]
    public void Entries_in_any_order_come_out_by_layer_order_far_first_then_creation(int seed, int count, bool shuffled)
    {
        using var host = new HeadlessHost();
        var random = new Random(seed);
        var entries = Enumerable.Range(0, count).Select(_ =>
        {
            var visual = new SceneObject("Quad").Add<QuadVisual>();
            visual.SortingLayer = random.Next(2);
            visual.SortingOrder = random.Next(-1, 3);
            return new DrawEntry(visual, random.Next(3) - 1f);
        }).ToArray();
        var expected = entries.OrderBy(e => e.Layer).ThenBy(e => e.Order).ThenByDescending(e => e.Distance).ThenBy(e => e.Sequence)
            .Select(e => e.Visual).ToList();
        if (shuffled) random.Shuffle(entries);

        DrawOrderSort.Sort(entries, new DrawEntry[count]);

        Assert.Equal(expected, entries.Select(e => e.Visual).ToList());
    }

    // Frame after frame visuals are turned off and on, moved to a layer the camera does not see and back, reordered, moved
    // in depth, made and destroyed: the kept order must answer what a fresh sort of what the camera draws would.
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 40)]
    [InlineData(3, 150)]
    public void A_kept_order_answers_what_the_camera_draws_as_a_fresh_sort_would(int seed, int count)
    {
        const int Hidden = 3;
        using var host = new HeadlessHost();
        var random = new Random(seed);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.CullingMask = ~(1 << Hidden);
        var visuals = Enumerable.Range(0, count).Select(_ => new SceneObject("Quad").Add<QuadVisual>()).ToList();
        var order = new VisualOrder();
        for (var frame = 0; frame < 16; frame++)
        {
            foreach (var visual in visuals)
            {
                if (random.Next(4) == 0) visual.Enabled = !visual.Enabled;
                if (random.Next(6) == 0) visual.Object.Active = !visual.Object.Active;
                if (random.Next(5) == 0) visual.Object.Layer = visual.Object.Layer == Hidden ? 0 : Hidden;
                if (random.Next(3) == 0) visual.SortingOrder = random.Next(-1, 2);
                if (random.Next(3) == 0) visual.Transform.Position = new Vector3(0, 0, random.Next(3));
            }
            if (frame % 5 == 4)
            {
                EngineObject.DestroyNow(visuals[0].Object);
                visuals.RemoveAt(0);
                visuals.Add(new SceneObject("Later").Add<QuadVisual>());
            }
            var expected = visuals.Where(v => v.ActiveAndEnabled && v.Object.Layer != Hidden)
                .OrderBy(v => v.SortingLayer).ThenBy(v => v.SortingOrder).ThenByDescending(v => v.Transform.Position.Z).ThenBy(v => v.DrawSequence)
                .ToList();

            var sorted = order.Sort(DrawRegistry.Current, camera).ToArray().Select(e => e.Visual).ToList();

            Assert.Equal(expected, sorted);
        }
    }

    // A camera's drawing order keeps its scratch at the size of its busiest frame; visuals destroyed since, and all they
    // hold, must not outlive their scene in it.
    [Theory]
    [InlineData(8, 2)]
    [InlineData(200, 3)]
    [InlineData(200, 0)]
    public void Visuals_a_camera_drew_are_collected_once_destroyed_though_the_camera_goes_on(int drawn, int kept)
    {
        using var host = new HeadlessHost();
        new SceneObject("Camera").Add<Camera>().Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        for (var i = 0; i < kept; i++) new SceneObject("Kept").Add<QuadVisual>();
        var gone = Draw(host, drawn);

        host.Step();
        GC.Collect();

        Assert.DoesNotContain(gone, w => w.TryGetTarget(out _));
    }

    // Draws that many quads for a frame, destroys them and answers them held weakly, with no local left holding one.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<QuadVisual>> Draw(HeadlessHost host, int count)
    {
        // Each made later draws sooner, so the sort merges through its scratch.
        var quads = Enumerable.Range(0, count).Select(i =>
        {
            var quad = new SceneObject("Drawn").Add<QuadVisual>();
            quad.SortingOrder = count - i;
            return quad;
        }).ToList();
        host.Step();
        foreach (var quad in quads) EngineObject.DestroyNow(quad.Object);
        return [.. quads.Select(q => new WeakReference<QuadVisual>(q))];
    }
}
