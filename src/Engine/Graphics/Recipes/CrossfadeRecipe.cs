using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A post effect: the camera image, then "_tex1" over it fading out between "_startTime" and "_endTime".</summary>
/// <remarks>"_now" is the material's when set, else the frame's game time, so a game can drive the fade on its own clock.</remarks>
internal sealed class CrossfadeRecipe() : ShaderRecipe("Crossfade", Material.MainTextureProperty, Material.ColorProperty,
    OverProperty, NowProperty, StartProperty, EndProperty)
{
    public const string OverProperty = "_tex1", NowProperty = "_now", StartProperty = "_startTime", EndProperty = "_endTime";

    public override void Emit(RecipeContext context, in QuadGeometry quad, Material material, Color tint)
    {
        var colour = material.Color * tint;
        context.Quad(quad.Corners, MainTextureOf(quad, material), colour);
        var over = material.GetTextureRef(OverProperty);
        if (over.IsNone) return;
        var now = material.TryGetFloat(NowProperty, out var set) ? set : context.Time;
        var alpha = OverAlpha(now, material.GetFloat(StartProperty), material.GetFloat(EndProperty));
        context.Quad(quad.Corners, over, colour with { A = colour.A * alpha });
    }

    /// <summary>1 − clamp01((now − start) / (end − start)); an empty span is a cut at its end.</summary>
    internal static float OverAlpha(float now, float start, float end)
    {
        if (end <= start) return now >= end ? 0 : 1;
        return 1 - Math.Clamp((now - start) / (end - start), 0, 1);
    }
}
