using Engine.Core;

namespace Engine.Rig;

/// <summary>An item's "mesh": layers on bones named by <see cref="BoneNames"/>, and its blend shapes.</summary>
public sealed class DollShape : EngineObject
{
    public DollShape(string name, IReadOnlyList<string> boneNames, IReadOnlyList<DollLayer> layers)
    {
        ArgumentNullException.ThrowIfNull(boneNames);
        ArgumentNullException.ThrowIfNull(layers);
        foreach (var layer in layers)
            if (layer.Bone < 0 || layer.Bone >= boneNames.Count) throw new ArgumentOutOfRangeException(nameof(layers), $"Layer bone {layer.Bone} is not among the {boneNames.Count} bone names.");
        Name = name;
        BoneNames = [.. boneNames];
        Layers = [.. layers];
    }

    public IReadOnlyList<string> BoneNames { get; }
    public IReadOnlyList<DollLayer> Layers { get; }

    /// <summary>One past the highest blend index any layer uses.</summary>
    public int BlendShapeCount => Layers.Select(l => l.Blend is { } b ? b.FirstIndex + b.Count : 0).DefaultIfEmpty(0).Max();
}
