using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Turns a quad drawn with a material into draw-list quads, and names the properties that material has.</summary>
public abstract class ShaderRecipe
{
    protected ShaderRecipe(string name, params string[] properties)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(properties);
        Name = name;
        Properties = properties;
    }

    public string Name { get; }

    public IReadOnlyList<string> Properties { get; }

    /// <param name="tint">The visual's own colour (a sprite's), multiplied with the material's.</param>
    public abstract void Emit(RecipeContext context, in QuadGeometry quad, Material material, Color tint);

    /// <summary>The texture the quad shows: the visual's own when it has one, else the material's main texture.</summary>
    protected static TextureRef MainTextureOf(in QuadGeometry quad, Material material) =>
        quad.Texture.IsNone ? material.GetTextureRef(Material.MainTextureProperty) : quad.Texture;
}
