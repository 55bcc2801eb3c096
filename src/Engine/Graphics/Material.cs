using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A drawing recipe, named by <see cref="RecipeName"/>, with named colour and float properties.</summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string DefaultRecipe = "Unlit";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>A material of the recipe, named after it, white.</summary>
    public Material(string recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(recipe);
        RecipeName = recipe;
        Name = recipe;
        colors[ColorProperty] = Color.White;
    }

    public string RecipeName { get; }

    /// <summary>The main colour, property "_Color".</summary>
    public Color Color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }

    public void SetColor(string name, Color color)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        colors[name] = color;
    }

    /// <summary>The colour set under <paramref name="name"/>; clear when none was.</summary>
    public Color GetColor(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return colors.GetValueOrDefault(name, Color.Clear);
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

    /// <summary>An independent copy with the same recipe and properties, named "&lt;name&gt;(Clone)".</summary>
    public Material Copy()
    {
        var copy = new Material(RecipeName) { Name = Name + "(Clone)" };
        foreach (var (key, value) in colors) copy.colors[key] = value;
        foreach (var (key, value) in floats) copy.floats[key] = value;
        return copy;
    }
}
