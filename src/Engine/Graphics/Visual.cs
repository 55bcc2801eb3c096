using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scene;

namespace Engine.Graphics;

/// <summary>A component cameras draw: a quad in its object's x-y plane, drawn once per material, with its place in the drawing order.</summary>
public abstract class Visual : Component
{
    private Material[] shared = [];

    // own[i] is the copy this visual made for slot i; a slot is its own while shared[i] is that copy.
    private Material?[] own = [];

    /// <summary>The first material as assigned, possibly shared with other visuals.</summary>
    public Material? SharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set
        {
            if (value == null && shared.Length <= 1)
            {
                SharedMaterials = [];
                return;
            }
            var materials = shared.Length > 0 ? (Material[])shared.Clone() : new Material[1];
            materials[0] = value!;
            SharedMaterials = materials;
        }
    }

    /// <summary>Every material as assigned, drawn in order over the same quad; read and replaced as a whole array.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])shared.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            shared = (Material[])value.Clone();
            own = new Material?[shared.Length];
        }
    }

    /// <summary>This visual's own first material: the first read replaces the shared one by a copy only this visual uses; assigning sets the shared one.</summary>
    public Material Material
    {
        get
        {
            if (shared.Length == 0) SharedMaterials = [new Material(Material.DefaultRecipe)];
            return OwnAt(0);
        }
        set => SharedMaterial = value;
    }

    /// <summary>This visual's own copies of every material (made on first read); assigning sets the shared ones.</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[shared.Length];
            for (var i = 0; i < result.Length; i++) result[i] = OwnAt(i);
            return result;
        }
        set => SharedMaterials = value;
    }

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>The world-space box around the drawn quad.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!TryGetLocalQuad(out var min, out var max)) return new Bounds(Transform.Position, Vector3.Zero);
            var world = Transform.LocalToWorld;
            var box = new Bounds(Vector3.Transform(new Vector3(min, 0), world), Vector3.Zero);
            box.Encapsulate(Vector3.Transform(new Vector3(min.X, max.Y, 0), world));
            box.Encapsulate(Vector3.Transform(new Vector3(max, 0), world));
            box.Encapsulate(Vector3.Transform(new Vector3(max.X, min.Y, 0), world));
            return box;
        }
    }

    /// <summary>True when the last frame drawn put some of this visual inside a camera's view.</summary>
    public bool WasVisible { get; internal set; }

    /// <summary>Creation order among the host's visuals: the last tie-breaker of the drawing order.</summary>
    internal long DrawSequence { get; private set; }

    /// <summary>The quad's corners in the object's plane, bottom-left and top-right; false when there is nothing to draw.</summary>
    private protected virtual bool TryGetLocalQuad(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        return false;
    }

    /// <summary>Texture coordinates of the bottom-left and top-right corners for one material.</summary>
    private protected virtual (Vector2 Min, Vector2 Max) UvFor(Material material) => (Vector2.Zero, Vector2.One);

    /// <summary>The texture the visual supplies itself (a sprite's); none lets the material's main texture show.</summary>
    private protected virtual TextureRef OwnTexture => default;

    /// <summary>The visual's own colour, multiplied with the material's.</summary>
    private protected virtual Color Tint => Color.White;

    /// <summary>Adds this visual's quads, projected by the camera into <paramref name="rect"/> of the current target; visuals of many quads (particles, dolls, trails) draw their own.</summary>
    internal virtual void Emit(RecipeContext context, Camera camera, RectInt rect)
    {
        if (!TryGetLocalQuad(out var min, out var max)) return;
        Span<Vector2> pixels = stackalloc Vector2[4];
        Span<float> weights = stackalloc float[4];
        if (new PlaneProjection(context, camera, rect, Transform.LocalToWorld).Project(min, max, pixels, weights) != PlaneReach.Drawn) return;
        EmitPart(context, rect, pixels, weights, Vector2.Zero, Vector2.One);
    }

    /// <summary>Adds the part of the quad from <paramref name="from"/> to <paramref name="to"/> (fractions of its width and height)
    /// with each material, its corners already projected.</summary>
    private protected void EmitPart(RecipeContext context, RectInt rect, ReadOnlySpan<Vector2> pixels, ReadOnlySpan<float> weights, Vector2 from, Vector2 to)
    {
        if (!Overlaps(pixels, rect)) return;
        WasVisible = true;

        var materials = shared.Length > 0 ? shared : DefaultMaterials;
        foreach (var material in materials)
        {
            if (material == null) continue;
            var (uvMin, uvMax) = UvFor(material);
            (uvMin, uvMax) = (Mix(uvMin, uvMax, from), Mix(uvMin, uvMax, to));
            var corners = new QuadVertices(
                new(pixels[0], uvMin, weights[0]), new(pixels[1], new(uvMin.X, uvMax.Y), weights[1]), new(pixels[2], uvMax, weights[2]),
                new(pixels[3], new(uvMax.X, uvMin.Y), weights[3]));
            material.Recipe.Emit(context, new QuadGeometry(corners, OwnTexture), material, Tint);
        }
    }

    /// <summary>The point a fraction of the way from <paramref name="a"/> to <paramref name="b"/>: exactly a at 0 and b at 1.</summary>
    private protected static Vector2 Mix(Vector2 a, Vector2 b, Vector2 fraction) => a * (Vector2.One - fraction) + b * fraction;

    // A copy of the object shares the source's own materials until it reads them itself.
    protected override void OnCloned(Component source, CloneMap map) => own = new Material?[shared.Length];

    protected override void OnCreate() => DrawSequence = DrawRegistry.Current.Add(this);

    protected override void OnDestroyed() => DrawRegistry.Current.Remove(this);

    private static Material[] DefaultMaterials => EngineHost.Current.State<DefaultMaterial>().Materials;

    private Material OwnAt(int slot)
    {
        var current = shared[slot];
        if (own[slot] is { } mine && ReferenceEquals(mine, current)) return mine;
        var copy = current == null ? new Material(Material.DefaultRecipe) : current.Copy();
        shared[slot] = copy;
        own[slot] = copy;
        return copy;
    }

    private protected static bool Overlaps(ReadOnlySpan<Vector2> p, RectInt rect)
    {
        var lo = Vector2.Min(Vector2.Min(p[0], p[1]), Vector2.Min(p[2], p[3]));
        var hi = Vector2.Max(Vector2.Max(p[0], p[1]), Vector2.Max(p[2], p[3]));
        return hi.X > rect.X && lo.X < rect.XMax && hi.Y > rect.Y && lo.Y < rect.YMax;
    }

    /// <summary>What a visual without materials draws with: plain white.</summary>
    private sealed class DefaultMaterial
    {
        public Material[] Materials { get; } = [new Material(Material.DefaultRecipe) { Name = "Default" }];
    }
}
