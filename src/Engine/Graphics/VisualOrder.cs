using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>One camera's visuals in last frame's drawing order, sorted again from there each frame, since that order seldom changes.</summary>
internal sealed class VisualOrder
{
    private readonly List<Visual> order = [];
    private readonly List<DrawEntry> entries = [];
    private DrawEntry[] buffer = [];
    private int registryVersion = -1;

    /// <summary>Every visual of the registry (enabled or not) in drawing order as seen from the camera's position along its forward.</summary>
    public ReadOnlySpan<DrawEntry> Sort(DrawRegistry registry, Vector3 position, Vector3 forward)
    {
        if (registryVersion != registry.Version)
        {
            order.Clear();
            order.AddRange(registry.Visuals);
            registryVersion = registry.Version;
        }
        entries.Clear();
        foreach (var visual in order) entries.Add(new DrawEntry(visual, Vector3.Dot(visual.Transform.Position - position, forward)));
        var sorted = CollectionsMarshal.AsSpan(entries);
        if (buffer.Length < sorted.Length) buffer = new DrawEntry[sorted.Length];
        DrawOrderSort.Sort(sorted, buffer);
        // The scratch keeps the size of the busiest frame; left filled, it would hold visuals destroyed since, and the whole
        // scene they hung in, for as long as the camera lives.
        Array.Clear(buffer, 0, sorted.Length);
        for (var i = 0; i < sorted.Length; i++) order[i] = sorted[i].Visual;
        return sorted;
    }
}
