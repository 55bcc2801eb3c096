using System.Numerics;
using Engine.Maths;
using Engine.Resources;

namespace Engine.Graphics;

/// <summary>Lets a texture resource load as a whole-texture sprite, and a sprite resource as its texture.</summary>
internal static class GraphicsConversions
{
    private static readonly Lock Gate = new();
    private static bool registered;

    // Hosts may start side by side on other threads: none goes on before both conversions are in.
    public static void Register()
    {
        lock (Gate)
        {
            if (registered) return;
            ResourceLibrary.RegisterConversion<Texture32, Sprite>(t => Sprite.Create(t, new Rect(0, 0, t.Width, t.Height), new Vector2(0.5f)));
            ResourceLibrary.RegisterConversion<Sprite, Texture32>(s => s.Texture);
            registered = true;
        }
    }
}
