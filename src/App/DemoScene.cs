/*
 * Sets up a flat scene of coloured quads seen by one orthographic camera. Register hands Build
 * over under the scene's name, and Build makes the camera and then each quad through the Quad
 * helper. Only the skater moves: its DemoGlider rewrites the position each frame, while the rest
 * stay where Build puts them.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Scenes;

namespace App;

/// <summary>The boot scene until the game has its own: a rink under a sky, with a skater gliding to and fro.</summary>
public static class DemoScene
{
    public const string Name = "Boot";

    /// <summary>Half the view's height: 3.6 units over 720 pixels makes 100 pixels per unit.</summary>
    public const float OrthoSize = 3.6f;

    public static readonly Color Sky = new(0.80f, 0.90f, 0.99f);
    public static readonly Color Ice = new(0.62f, 0.82f, 0.95f);
    public static readonly Color Sun = new(1.00f, 0.83f, 0.20f);
    public static readonly Color Flag = new(0.97f, 0.45f, 0.68f);
    public static readonly Color Skater = new(0.50f, 0.25f, 0.85f);

    public static readonly Vector2 SunCentre = new(4.5f, 2.2f);
    public static readonly Vector2 SunSize = new(1.2f, 1.2f);
    public static readonly Vector2 IceCentre = new(0, -2.4f);
    /// <summary>
    /// With its centre at -2.4, the ice spans y -3.6 to -1.2, so its lower edge meets the view's
    /// bottom at -OrthoSize.
    /// </summary>
    public static readonly Vector2 IceSize = new(12.8f, 2.4f);

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.Add<Camera>();
        view.OrthoSize = OrthoSize;
        view.Background = Sky;

        Quad("Ice", IceCentre, IceSize, Ice, order: 0);
        Quad("Sun", SunCentre, SunSize, Sun, order: 0);
        Quad("Flag Left", new Vector2(-5, 0.2f), new Vector2(0.8f, 0.5f), Flag, order: 0);
        Quad("Flag Right", new Vector2(5, 0.2f), new Vector2(0.8f, 0.5f), Flag, order: 0);
        // The skater spans y -1.8 to -0.6 and overlaps the ice at the same depth, hence the higher
        // order. Sharing DemoGlider.Height avoids a vertical jump when gliding starts.
        Quad("Skater", new Vector2(0, DemoGlider.Height), new Vector2(0.6f, 1.2f), Skater, order: 1).Object.Add<DemoGlider>();
    }

    private static QuadVisual Quad(string name, Vector2 centre, Vector2 size, Color color, int order)
    {
        var quad = new SceneObject(name);
        quad.Transform.Position = new Vector3(centre, 0);
        var visual = quad.Add<QuadVisual>();
        visual.Size = size;
        // A material per quad keeps a later colour change to one from reaching the others.
        visual.SharedMaterial = new Material(Material.DefaultRecipe) { Name = name, Color = color };
        visual.SortingOrder = order;
        return visual;
    }
}
