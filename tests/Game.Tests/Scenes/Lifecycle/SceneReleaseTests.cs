/*
 * Looks for leaks by listing the live resources and scene objects through weak references, before
 * and after a visit to the dress room, and then checking that whatever the first visit made can be
 * collected. Strong references must not linger in the test itself, so the listing is done in
 * separate methods that return only weak ones.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Game.GameCore;
using Game.Tests.Character.Dressup;
using Xunit;

namespace Game.Tests.Scenes.Lifecycle;

public class SceneReleaseTests
{
    [Fact]
    public void A_room_visited_twice_keeps_nothing_of_its_first_visit()
    {
        var baseline = new HashSet<WeakReference<object>>();
        using var world = new DressupWorld(GameSceneID.Dress, before: flow =>
        {
            // The baseline is taken in the map, before the room is first entered, so objects that
            // already live there are not blamed on the visit.
            Assert.True(flow.Change(GameSceneID.Map));
            baseline = Live();
        });
        var first = Made(since: baseline);
        Assert.NotEmpty(first);

        Assert.True(world.Flow.Change(GameSceneID.Map));
        // The second visit gives fields that are only overwritten on re-entry the chance to let go
        // of first-visit objects.
        Assert.True(world.Flow.Change(GameSceneID.Dress));
        Assert.True(world.Flow.Change(GameSceneID.Map));
        world.Host.Step(2);
        Collect();

        var left = first.Select(w => w.TryGetTarget(out var o) ? o.ToString() : null).OfType<string>().ToList();
        Assert.True(left.Count == 0, $"{left.Count} of {first.Count} objects of the first visit are still held: {string.Join(", ", left.Take(20))}");
    }

    // Every texture, render target, sound clip and scene object alive now, held weakly.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static HashSet<WeakReference<object>> Live()
    {
        var objects = ResourceCensus.LiveObjects().Cast<object>()
            .Concat(SceneObject.FindAll<Transform>(includeInactive: true).Select(t => (object)t.Object));
        return [.. objects.Select(o => new WeakReference<object>(o))];
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<object>> Made(HashSet<WeakReference<object>> since)
    {
        var old = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // Two weak references to one object are not equal, so the targets are compared by identity
        // instead.
        foreach (var w in since) if (w.TryGetTarget(out var o)) old.Add(o);
        return [.. Live().Where(w => w.TryGetTarget(out var o) && !old.Contains(o))];
    }

    private static void Collect()
    {
        for (var i = 0; i < 3; i++)
        {
            // An object with a finalizer needs a further collection after its finalizer has run,
            // hence the repeated rounds.
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }
}
