using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Where a recipe emits its quads, with what it may read about the frame being built.</summary>
public sealed class RecipeContext
{
    internal RecipeContext(DrawList list, float time)
    {
        List = list;
        Time = time;
    }

    public DrawList List { get; }

    /// <summary>Game time of the frame being drawn, in seconds.</summary>
    public float Time { get; }

    /// <summary>Adds a quad; a fully transparent tint adds nothing.</summary>
    public void Quad(in QuadVertices corners, TextureRef texture, Color tint, Blend blend = Blend.Alpha)
    {
        var c = tint.ToColor32();
        if (c.A == 0 && blend != Blend.Multiply) return;
        List.Quad(corners, texture, c, blend);
    }
}
