using System.Numerics;
using Engine.Maths;
using Engine.Resources;

namespace Engine.Graphics;

/// <summary>Lets a texture resource load as a whole-texture sprite, and a sprite resource as its texture.</summary>
internal static class GraphicsConversions
{
    private static int registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1) return;
        ResourceLibrary.RegisterConversion<Texture32, Sprite>(t => Sprite.Create(t, new Rect(0, 0, t.Width, t.Height), new Vector2(0.5f)));
        ResourceLibrary.RegisterConversion<Sprite, Texture32>(s => s.Texture);
    }
}
