using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A drawing recipe plus named colour, float and texture properties.</summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    public const string DefaultRecipe = "Unlit";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureRef> textures = new(StringComparer.Ordinal);
    private (object? Registry, int Version, ShaderRecipe? Recipe) recipeCache;

    // "_Color" kept out of the dictionary as well, since every quad drawn reads it.
    private Color mainColor = Color.White;

    /// <summary>A material of the recipe, named after it, white. A recipe registered later is found when first drawn.</summary>
    public Material(string recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(recipe);
        RecipeName = recipe;
        Name = recipe;
        colors[ColorProperty] = mainColor;
    }

    public string RecipeName { get; private set; }

    /// <summary>The recipe drawing this material; an unknown name draws as "Unlit".</summary>
    public ShaderRecipe Recipe
    {
        get => ShaderRecipes.Resolve(RecipeName, ref recipeCache);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            RecipeName = value.Name;
            recipeCache = default;
        }
    }

    /// <summary>The main colour, property "_Color".</summary>
    public Color Color { get => mainColor; set => SetColor(ColorProperty, value); }

    /// <summary>The main texture, property "_MainTex"; null when it is a render target or unset.</summary>
    public Texture32? MainTexture { get => GetTexture(MainTextureProperty); set => SetTexture(MainTextureProperty, value); }

    /// <summary>Shifts the main texture's coordinates: drawn uv = uv × scale + offset.</summary>
    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>True only for the properties the recipe knows; others can still be set and read back.</summary>
    public bool HasProperty(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return Recipe.Properties.Contains(name);
    }

    public void SetColor(string name, Color color)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        colors[name] = color;
        if (name == ColorProperty) mainColor = color;
    }

    /// <summary>The colour set under <paramref name="name"/>; clear when none was.</summary>
    public Color GetColor(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return colors.GetValueOrDefault(name, Color.Clear);
    }

    /// <summary>True when a colour was set under <paramref name="name"/> (the main colour always is).</summary>
    public bool TryGetColor(string name, out Color color)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return colors.TryGetValue(name, out color);
    }

    public void SetFloat(string name, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        floats[name] = value;
    }

    /// <summary>The float set under <paramref name="name"/>; 0 when none was.</summary>
    public float GetFloat(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return floats.GetValueOrDefault(name);
    }

    public bool TryGetFloat(string name, out float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return floats.TryGetValue(name, out value);
    }

    public void SetTexture(string name, Texture32? texture) => SetTextureRef(name, texture);

    public void SetTexture(string name, RenderTarget? target) => SetTextureRef(name, target);

    /// <summary>The texture set under <paramref name="name"/>; null when unset, destroyed, or a render target.</summary>
    public Texture32? GetTexture(string name) => GetTextureRef(name).Texture;

    /// <summary>The texture or render target set under <paramref name="name"/>; none when unset or destroyed.</summary>
    public TextureRef GetTextureRef(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var found = textures.GetValueOrDefault(name);
        return new TextureRef(found.Texture.Alive(), found.Target.Alive());
    }

    /// <summary>An independent copy with the same recipe and properties, named "&lt;name&gt;(Clone)".</summary>
    public Material Copy()
    {
        var copy = new Material(RecipeName)
        {
            Name = Name + "(Clone)",
            MainTextureOffset = MainTextureOffset,
            MainTextureScale = MainTextureScale,
            mainColor = mainColor,
        };
        foreach (var (key, value) in colors) copy.colors[key] = value;
        foreach (var (key, value) in floats) copy.floats[key] = value;
        foreach (var (key, value) in textures) copy.textures[key] = value;
        return copy;
    }

    private void SetTextureRef(string name, TextureRef texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (texture.IsNone) textures.Remove(name);
        else textures[name] = texture;
    }
}
