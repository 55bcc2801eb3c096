using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;

namespace Engine.Rig;

/// <summary>A worn item drawn as layers on a doll's bones (the skinned-mesh stand-in), with blend-shape weights.</summary>
public sealed class DollPart : Visual
{
    private float[] weights = [];

    public DollShape? SharedShape { get; set; }

    /// <summary>The bone of each of the shape's bone names; null where the doll lacks the name.</summary>
    public Transform?[] Bones { get; set; } = [];
    public Transform? RootBone { get; set; }
    public bool UpdateWhenOffscreen { get; set; }
    public int Quality { get; set; }
    public Color SkinTint { get; set; } = Color.White;

    /// <summary>Sets a blend-shape weight (0..100); the variant with the largest weight above zero is shown.</summary>
    public void SetBlendWeight(int index, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= weights.Length) Array.Resize(ref weights, index + 1);
        weights[index] = Math.Clamp(weight, 0, 100);
    }

    public float GetBlendWeight(int index) => index >= 0 && index < weights.Length ? weights[index] : 0;

    /// <summary>The world corners of every drawn layer, four per layer.</summary>
    public DollSnapshot Bake()
    {
        var corners = new List<Vector3>();
        for (var i = 0; i < LayerCount; i++)
            if (LayerQuad(i) is { } quad) corners.AddRange(quad.Corners());
        return new DollSnapshot([.. corners]);
    }

    internal int LayerCount => SharedShape?.Layers.Count ?? 0;

    /// <summary>Resolves the shape's bone names against the doll; unknown names leave their layers undrawn.</summary>
    internal void BindTo(Doll doll)
    {
        var names = SharedShape?.BoneNames ?? [];
        Bones = [.. names.Select(n => doll.FindBone(n))];
        RootBone = Bones.FirstOrDefault(b => b != null);
    }

    /// <summary>Where layer <paramref name="index"/> is drawn now and with which sprite; null while its bone is missing.</summary>
    internal LayerQuad? LayerQuad(int index)
    {
        if (SharedShape is not { } shape || index < 0 || index >= shape.Layers.Count) return null;
        var layer = shape.Layers[index];
        if (layer.Bone >= Bones.Length || Bones[layer.Bone] is not { } bone || !bone.IsAlive || !bone.Object.ActiveInTree) return null;
        var sprite = Shown(layer);
        var size = layer.Size == Vector2.Zero ? sprite.Size : layer.Size * (sprite.Size / layer.Sprite.Size);
        var world = Matrix4x4.CreateTranslation(layer.Offset) * bone.LocalToWorld;
        return new LayerQuad(world, size, sprite, layer);
    }

    private Sprite Shown(DollLayer layer)
    {
        if (layer.Blend is not { } blend) return layer.Sprite;
        var best = -1;
        for (var i = 0; i < blend.Count; i++)
            if (GetBlendWeight(blend.FirstIndex + i) > 0 && (best < 0 || GetBlendWeight(blend.FirstIndex + i) > GetBlendWeight(blend.FirstIndex + best))) best = i;
        return best < 0 ? layer.Sprite : blend.Variant(best);
    }

    /// <summary>The texture and texture rectangle a layer is drawn with under a material: the material's main texture (moved by its offset and scale) when set, else the layer's sprite.</summary>
    internal static (TextureRef Texture, Rect Uv) Texturing(LayerQuad quad, Material? material)
    {
        var uv = quad.Sprite.UvRect;
        var main = material == null ? default : material.GetTextureRef(Material.MainTextureProperty);
        if (main.IsNone) return (quad.Sprite.Texture, uv);
        var (scale, offset) = (material!.MainTextureScale, material.MainTextureOffset);
        return (main, Rect.FromMinMax(uv.Min * scale + offset, uv.Max * scale + offset));
    }

    /// <summary>A material with this float draws only the layer of that index: an overlay picture made for one layer's texture space (the face of a head) is not repeated over the others.</summary>
    public const string OnlyLayerProperty = "_OnlyLayer";

    // Each material draws every layer, so extra materials lie over the whole part, unless it names its one layer.
    internal override void Emit(RecipeContext context, Camera camera, RectInt rect)
    {
        var quads = Enumerable.Range(0, LayerCount).Select(i => (Index: i, Quad: LayerQuad(i))).Where(q => q.Quad != null)
            .OrderBy(q => q.Quad!.Layer.SortOffset).ToArray();
        var materials = SharedMaterials;
        if (materials.Length == 0)
        {
            foreach (var (_, quad) in quads) Draw(context, camera, quad!, null);
            return;
        }
        foreach (var material in materials)
        {
            if (material == null) continue;
            var only = material.TryGetFloat(OnlyLayerProperty, out var index) ? (int)index : -1;
            foreach (var (i, quad) in quads)
                if (only < 0 || only == i) Draw(context, camera, quad!, material);
        }
    }

    private void Draw(RecipeContext context, Camera camera, LayerQuad quad, Material? material)
    {
        var tint = quad.Layer.IsSkin ? SkinTint : Color.White;
        var (texture, uv) = Texturing(quad, material);
        var c = quad.Corners();
        // Drawn with its own picture as it is, the layer is drawn as the pieces of it that hold colour.
        var pieces = ReferenceEquals(texture.Texture, quad.Sprite.Texture) && uv == quad.Sprite.UvRect ? LayerBands.Of(quad.Sprite) : null;
        if (pieces == null)
        {
            DrawPiece(context, camera, c, new LayerBands.Piece(Vector2.Zero, Vector2.One, uv.Min, uv.Max), texture, tint, material);
            return;
        }
        foreach (var piece in pieces) DrawPiece(context, camera, c, piece, texture, tint, material);
    }

    // Corners bottom-left, top-left, top-right, bottom-right; the piece's share runs from the bottom-left corner, and a point of
    // it is found in the layer's plane, so pieces that meet share the very same corners.
    private static void DrawPiece(RecipeContext context, Camera camera, Vector3[] c, LayerBands.Piece piece, TextureRef texture, Color tint, Material? material)
    {
        var (low, high, uvLow, uvHigh) = piece;
        QuadVertex V(float x, float y, float u, float v)
        {
            var s = camera.WorldToScreen(Vector3.Lerp(Vector3.Lerp(c[0], c[3], x), Vector3.Lerp(c[1], c[2], x), y));
            return new QuadVertex(new Vector2(s.X, s.Y), new Vector2(u, v), camera.PerspectiveWeight(s.Z));
        }
        var corners = new QuadVertices(V(low.X, low.Y, uvLow.X, uvLow.Y), V(low.X, high.Y, uvLow.X, uvHigh.Y),
            V(high.X, high.Y, uvHigh.X, uvHigh.Y), V(high.X, low.Y, uvHigh.X, uvLow.Y));
        if (material == null) context.Quad(corners, texture, tint);
        else material.Recipe.Emit(context, new QuadGeometry(corners, texture), material, tint);
    }

    protected override void OnCloned(Component source, CloneMap map)
    {
        base.OnCloned(source, map);
        weights = [.. weights];
    }
}
