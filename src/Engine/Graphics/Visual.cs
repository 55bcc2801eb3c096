using Engine.Core;
using Engine.Scene;

namespace Engine.Graphics;

/// <summary>A component cameras draw, with its material and its place in the drawing order.</summary>
public abstract class Visual : Component
{
    private Material? sharedMaterial;
    private Material? ownMaterial;

    /// <summary>The material as assigned, possibly shared with other visuals.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownMaterial = null;
        }
    }

    /// <summary>This visual's own material: the first read replaces the shared one by a copy that only this visual uses; assigning sets the shared one.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is not null && ReferenceEquals(ownMaterial, sharedMaterial)) return ownMaterial;
            ownMaterial = sharedMaterial == null ? new Material(Material.DefaultRecipe) : sharedMaterial.Copy();
            sharedMaterial = ownMaterial;
            return ownMaterial;
        }
        set => SharedMaterial = value;
    }

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Creation order among the host's visuals: the last tie-breaker of the drawing order.</summary>
    internal long DrawSequence { get; private set; }

    /// <summary>Adds this visual's quads, in the camera's pixels, to the list.</summary>
    internal abstract void Emit(DrawList list, Camera camera);

    // A copy of the object shares the source's own material until it reads Material itself.
    protected override void OnCloned(Component source, CloneMap map) => ownMaterial = null;

    protected override void OnCreate() => DrawSequence = DrawRegistry.Current.Add(this);

    protected override void OnDestroyed() => DrawRegistry.Current.Remove(this);
}
