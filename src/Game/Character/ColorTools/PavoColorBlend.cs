/*
 * Defines the shape of a per-pixel blend and a multiply blend that PavoTextureTool can be given.
 */
using Engine.Maths;

namespace Game.Character.ColorTools;

// Colour blend functions for tinting textures.
public static class PavoColorBlend
{
    /// <summary>
    /// The texture tool passes the pixel first and the tint second, which matters to a blend that
    /// is not symmetric.
    /// </summary>
    public delegate Color BlendAlgorithm(Color colorA, Color colorB);

    /// <summary>
    /// White leaves the other colour unchanged and 0.5 by 0.5 gives 0.25; alpha is multiplied too,
    /// so a translucent tint thins the pixel.
    /// </summary>
    public static Color Multiply(Color colorA, Color colorB) =>
        new(colorA.R * colorB.R, colorA.G * colorB.G, colorA.B * colorB.B, colorA.A * colorB.A);
}
