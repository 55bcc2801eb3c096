using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>One camera's visuals in last frame's drawing order, sorted again from there each frame, since that order seldom changes.</summary>
internal sealed class VisualOrder
{
    // Kept in a struct, so putting the sorted visuals back is a plain store, without the type check an array of a class
    // with subclasses makes on each one.
    private readonly List<Kept> order = [];
    private readonly List<DrawEntry> entries = [];

    // Where in the order each entry of this frame stood, so the sorted ones go back into the same places.
    private readonly List<int> places = [];
    private DrawEntry[] buffer = [];
    private int registryVersion = -1;

    /// <summary>The visuals the camera draws now (enabled, on a layer it sees) in drawing order as seen from its position along its forward.</summary>
    /// <remarks>The others keep their place in the order, so one shown again sorts from where it was.</remarks>
    public ReadOnlySpan<DrawEntry> Sort(DrawRegistry registry, Camera camera)
    {
        if (registryVersion != registry.Version)
        {
            order.Clear();
            foreach (var visual in registry.Visuals) order.Add(new Kept(visual));
            registryVersion = registry.Version;
            // Between changes of the registry the scratch holds only visuals it still holds; left filled past one, it would keep
            // visuals destroyed since, and the whole scene they hung in, for as long as the camera lives.
            Array.Clear(buffer);
        }
        var (position, forward, mask) = (camera.Transform.Position, camera.Transform.Forward, camera.CullingMask);
        entries.Clear();
        places.Clear();
        var kept = CollectionsMarshal.AsSpan(order);
        for (var i = 0; i < kept.Length; i++)
        {
            var visual = kept[i].Visual;
            if (!visual.ActiveAndEnabled || (mask & (1 << visual.Object.Layer)) == 0) continue;
            entries.Add(new DrawEntry(visual, Vector3.Dot(visual.Transform.Position - position, forward)));
            places.Add(i);
        }
        var sorted = CollectionsMarshal.AsSpan(entries);
        if (buffer.Length < sorted.Length) buffer = new DrawEntry[sorted.Length];
        DrawOrderSort.Sort(sorted, buffer);
        var at = CollectionsMarshal.AsSpan(places);
        for (var i = 0; i < sorted.Length; i++) kept[at[i]] = new Kept(sorted[i].Visual);
        return sorted;
    }

    private readonly record struct Kept(Visual Visual);
}
