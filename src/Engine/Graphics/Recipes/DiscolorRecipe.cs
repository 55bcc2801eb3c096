using Engine.Maths;

namespace Engine.Graphics;

/// <summary>The main texture tinted by "_Discolor" once that is set, else by the main colour.</summary>
internal sealed class DiscolorRecipe() : ShaderRecipe("Discolor", Material.MainTextureProperty, Material.ColorProperty, DiscolorProperty)
{
    public const string DiscolorProperty = "_Discolor";

    public override void Emit(RecipeContext context, in QuadGeometry quad, Material material, Color tint)
    {
        var colour = material.TryGetColor(DiscolorProperty, out var discolor) ? discolor : material.Color;
        context.Quad(quad.Corners, MainTextureOf(quad, material), colour * tint);
    }
}
