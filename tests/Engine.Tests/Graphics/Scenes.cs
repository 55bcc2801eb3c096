/*
 * Builds the cameras, quads, textures and materials that the drawing tests put together into
 * scenes. Camera and quad are components on new scene objects, so callers create a HeadlessHost
 * first and need not add the results to anything.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;

namespace Engine.Tests.Graphics;

/// <summary>Small scenes the drawing tests share: a camera 100 pixels per unit on a 1280 x 720 screen, solid textures.</summary>
internal static class Scenes
{
    /// <summary>
    /// The size is half the visible height: 720 / (2 * 3.6) gives the 100 pixels per unit.
    /// </summary>
    public static Camera Camera(Color background, float orthoSize = 3.6f)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthoSize = orthoSize;
        camera.Background = background;
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    public static Texture32 Solid(Color32 colour, int width = 4, int height = 4)
    {
        var texture = new Texture32(width, height);
        // Writes straight into the pixel array, so Apply has to follow to make the change count.
        Array.Fill(texture.Pixels, colour);
        texture.Apply();
        return texture;
    }

    public static QuadVisual Quad(Vector2 centre, Vector2 size, Material? material = null)
    {
        var quad = new SceneObject("Quad").Add<QuadVisual>();
        quad.Transform.Position = new Vector3(centre, 0);
        quad.Size = size;
        // Without a material the quad keeps its own default, and a caller can set SharedMaterials
        // afterwards.
        if (material != null) quad.SharedMaterial = material;
        return quad;
    }

    public static Material Unlit(Color colour, Texture32? texture = null, string recipe = "Unlit")
    {
        var material = new Material(recipe) { Color = colour };
        if (texture != null) material.MainTexture = texture;
        return material;
    }

    /// <summary>True when each channel is within <paramref name="tolerance"/>.</summary>
    public static bool Near(Color32 want, Color32 got, int tolerance = 2) =>
        Math.Abs(want.R - got.R) <= tolerance && Math.Abs(want.G - got.G) <= tolerance
        && Math.Abs(want.B - got.B) <= tolerance && Math.Abs(want.A - got.A) <= tolerance;
}
