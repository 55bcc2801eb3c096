using Engine.Scene;

namespace Engine.Graphics;

/// <summary>Marks a light: lights have no effect on drawing, only the enabled flag is kept for the game to read.</summary>
public sealed class LightFlag : Component
{
}
