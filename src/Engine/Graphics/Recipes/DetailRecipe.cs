using Engine.Maths;

namespace Engine.Graphics;

/// <summary>The main texture with "_DetailTex" laid over it by the detail's own alpha, both times the main colour.</summary>
internal sealed class DetailRecipe() : ShaderRecipe("Detail", Material.MainTextureProperty, DetailProperty, Material.ColorProperty)
{
    public const string DetailProperty = "_DetailTex";

    public override void Emit(RecipeContext context, in QuadGeometry quad, Material material, Color tint)
    {
        var colour = material.Color * tint;
        context.Quad(quad.Corners, MainTextureOf(quad, material), colour);
        var detail = material.GetTextureRef(DetailProperty);
        if (!detail.IsNone) context.Quad(quad.Corners, detail, colour);
    }
}
