using System.Numerics;
using Engine.Graphics;

namespace Engine.Rig;

/// <summary>One drawn piece of a doll part: a sprite quad on a bone, offset from it, ordered by <see cref="SortOffset"/>.</summary>
/// <param name="Size">World size; zero takes the sprite's own size.</param>
public sealed record DollLayer(int Bone, Sprite Sprite, Vector3 Offset, Vector2 Size, int SortOffset, BlendGroup? Blend = null, bool IsSkin = false)
{
    private Func<Sprite>? paint;
    private Sprite? sprite = Sprite;

    /// <summary>A layer whose own sprite is drawn the first time it is asked for: one a variant stands in for, or on a bone
    /// kept hidden, may never be.</summary>
    public DollLayer(int bone, Func<Sprite> paint, Vector3 offset, Vector2 size, int sortOffset, BlendGroup? blend = null, bool isSkin = false)
        : this(bone, (Sprite)null!, offset, size, sortOffset, blend, isSkin) =>
        this.paint = paint ?? throw new ArgumentNullException(nameof(paint));

    public Sprite Sprite
    {
        get => sprite ??= Paint();
        init => (sprite, paint) = (value, null);
    }

    private Sprite Paint()
    {
        var made = (paint ?? throw new InvalidOperationException("The layer has no sprite and nothing to draw one with."))();
        paint = null;
        return made;
    }
}

/// <summary>Blend-shape variants of a layer: weight index <see cref="FirstIndex"/> + i shows <see cref="Variant"/>(i).</summary>
/// <remarks>Most variants of a face never show in a scene, so each is drawn the first time it does.</remarks>
public sealed class BlendGroup
{
    private readonly Func<Sprite>[] makers;
    private readonly Sprite?[] made;

    public BlendGroup(int firstIndex, IReadOnlyList<Func<Sprite>> variants)
    {
        ArgumentNullException.ThrowIfNull(variants);
        FirstIndex = firstIndex;
        makers = [.. variants];
        made = new Sprite?[makers.Length];
    }

    public BlendGroup(int firstIndex, Sprite[] variants)
        : this(firstIndex, [.. (variants ?? throw new ArgumentNullException(nameof(variants))).Select(s => (Func<Sprite>)(() => s))])
    {
    }

    public int FirstIndex { get; }

    public int Count => makers.Length;

    public Sprite Variant(int index) => made[index] ??= makers[index]();
}
