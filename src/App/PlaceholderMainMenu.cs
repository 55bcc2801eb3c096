/*
 * Registers a builder under a fixed scene name; the builder makes a tagged camera and then two
 * flat coloured quads through one shared helper.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Scenes;

namespace App;

/// <summary>The opening scene until the title scene exists: a pastel backdrop with a rink and a star.</summary>
public static class PlaceholderMainMenu
{
    public const string Name = "MainMenu";

    public static readonly Color Backdrop = new(0.99f, 0.88f, 0.93f);
    public static readonly Color Rink = new(0.62f, 0.82f, 0.95f);
    public static readonly Color Star = new(1.00f, 0.78f, 0.25f);

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        // The quads lie at z 0, so this leaves ten units between them and the camera.
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.Add<Camera>();
        view.OrthoSize = 3.6f;
        view.Background = Backdrop;
        // Centred on y -2 and 2.4 high, the rink spans -3.2 to -0.8; the star spans 0.2 to 1.8, so
        // they never overlap at their shared depth.
        Quad("Rink", new Vector2(0, -2), new Vector2(9, 2.4f), Rink);
        Quad("Star", new Vector2(0, 1), new Vector2(1.6f, 1.6f), Star);
    }

    private static void Quad(string name, Vector2 centre, Vector2 size, Color color)
    {
        var quad = new SceneObject(name);
        quad.Transform.Position = new Vector3(centre, 0);
        var visual = quad.Add<QuadVisual>();
        visual.Size = size;
        // A new material per quad keeps one quad's colour from changing the other's.
        visual.SharedMaterial = new Material(Material.DefaultRecipe) { Name = name, Color = color };
    }
}
