using Engine.Maths;

namespace Engine.Graphics;

/// <summary>The main texture times the main colour, in one blend mode: "Sprite", "Unlit" and "Additive".</summary>
internal sealed class TexturedRecipe(string name, Blend blend) : ShaderRecipe(name, Material.MainTextureProperty, Material.ColorProperty)
{
    public override void Emit(RecipeContext context, in QuadGeometry quad, Material material, Color tint) =>
        context.Quad(quad.Corners, MainTextureOf(quad, material), material.Color * tint, blend);
}
