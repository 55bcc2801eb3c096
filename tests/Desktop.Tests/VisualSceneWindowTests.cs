/*
 * Checks that one draw list gives matching pictures in the window and in the software backend, for
 * a scene built from visuals rather than UI. BuildScene fills the scene through small helpers that
 * make quads, materials and procedural textures. FrameWithText then steps the host, copies the
 * list that step produced and appends a line of text to the copy. The test hands that copy to the
 * comparison, so the host must exist before the scene is built, and the scene before the step.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.Text;
using Xunit.Abstractions;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class VisualSceneWindowTests(ITestOutputHelper output)
{
    private const int W = 1280, H = 720;

    // A stage of quads, textured and sprite visuals, a camera drawing into a target shown on a quad, and a text.
    private static void BuildScene()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthoSize = 3.6f;
        camera.Background = new Color(0.55f, 0.75f, 0.95f);

        // The slab covers x from -6.4 to 6.4 and y from -3.6 to -1.6, so its lower edge meets the
        // bottom of the view that an OrthoSize of 3.6 gives.
        Quad("Ice", new Vector2(0, -2.6f), new Vector2(12.8f, 2), Plain(new Color(0.92f, 0.95f, 1f)), 0);
        var board = Quad("Board", new Vector2(-4, 1), new Vector2(3, 3), Plain(Color.White, Gradient()), 1);
        board.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var tiles = Quad("Tiles", new Vector2(3.5f, 1.5f), new Vector2(2.5f, 2.5f), Plain(Color.White, Checker()), 1);
        // UVs running to 2 repeat the 8 by 8 checker twice each way, which works only because that
        // texture wraps with Repeat.
        tiles.UvRect = new Rect(0, 0, 2, 2);
        // Two materials on one quad: the checker first, then an untextured orange at 0.35 alpha
        // that tints it.
        tiles.SharedMaterials = [tiles.SharedMaterial!, Plain(new Color(1, 0.4f, 0.2f, 0.35f))];

        var star = Sprite.Create(Disc(), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64);
        for (var i = 0; i < 6; i++)
        {
            var sprite = new SceneObject($"Star {i}").Add<SpriteVisual>();
            sprite.Sprite = star;
            // The blend runs from i / 5 = 0, opaque yellow, to 1, pink at 0.7 alpha. The larger
            // stars overlap their neighbours, so translucent edges, flips and the additive last
            // star are blended over one another.
            sprite.Color = Color.Lerp(new Color(1, 0.85f, 0.2f), new Color(0.9f, 0.2f, 0.6f, 0.7f), i / 5f);
            sprite.FlipX = i % 2 == 1;
            sprite.SortingOrder = 2;
            sprite.Transform.Position = new Vector3(-1.5f + i * 0.7f, -0.6f + 0.3f * MathF.Sin(i), 0);
            sprite.Transform.LocalScale = new Vector3(0.6f + 0.1f * i, 0.6f + 0.1f * i, 1);
            if (i == 5) sprite.SharedMaterial = new Material("Additive");
        }

        // With its 4:3 target this camera sees about x -6.67 to -1.33 and y -1 to 3, which holds
        // the turned board. The monitor starts at x = -0.3, outside that view, so the target is
        // not drawn into itself.
        var inset = new SceneObject("Inset").Add<Camera>();
        inset.Transform.Position = new Vector3(-4, 1, -10);
        inset.OrthoSize = 2;
        inset.Background = new Color(0.2f, 0.2f, 0.3f);
        inset.Target = new RenderTarget(160, 120);
        var screen = Plain(Color.White);
        screen.SetTexture(Material.MainTextureProperty, inset.Target);
        Quad("Monitor", new Vector2(0.5f, 2.6f), new Vector2(1.6f, 1.2f), screen, 3);
    }

    private static QuadVisual Quad(string name, Vector2 centre, Vector2 size, Material material, int order)
    {
        var quad = new SceneObject(name).Add<QuadVisual>();
        quad.Transform.Position = new Vector3(centre, 0);
        quad.Size = size;
        quad.SharedMaterial = material;
        quad.SortingOrder = order;
        return quad;
    }

    private static Material Plain(Color colour, Texture32? texture = null) => new("Unlit") { Color = colour, MainTexture = texture };

    private static Texture32 Gradient()
    {
        var t = new Texture32(32, 32);
        // Dividing by 31 rather than 32 makes the last texel reach exactly 1.
        for (var y = 0; y < 32; y++)
        for (var x = 0; x < 32; x++)
            t.SetPixel(x, y, new Color(x / 31f, y / 31f, 0.6f));
        t.Apply();
        return t;
    }

    private static Texture32 Checker()
    {
        var t = new Texture32(8, 8) { Filter = FilterMode.Point, Wrap = WrapMode.Repeat };
        for (var y = 0; y < 8; y++)
        for (var x = 0; x < 8; x++)
            t.SetPixel32(x, y, (x + y) % 2 == 0 ? new Color32(40, 40, 160, 255) : new Color32(240, 240, 240, 255));
        t.Apply();
        return t;
    }

    private static Texture32 Disc()
    {
        var t = new Texture32(64, 64);
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
        {
            // Measured from the texel's centre: alpha is 1 up to a distance of 30 and 0 from 31.
            // Texel (62, 32) lies about 30.5 away and gets about 0.5, a soft edge one texel wide.
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32));
            t.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(31 - d, 0, 1)));
        }
        t.Apply();
        return t;
    }

    // The frame's list as the engine built it, plus a line of text set by the text engine.
    private static DrawList FrameWithText(HeadlessHost host)
    {
        host.Step();
        var frame = host.Host.Systems.OfType<FrameRenderer>().Single().List;
        var list = new DrawList();
        foreach (var c in frame.Commands) DrawListReplay.Add(list, c);
        // Set after the replay, so the text does not depend on the area the frame's last commands
        // drew to.
        list.SetTarget(new RectInt(0, 0, W, H));
        var style = new TextStyle(Font.Default, 40, FontStyle.Bold, new Color(0.1f, 0.1f, 0.3f), TextAnchor.MiddleCenter);
        var text = TextEngine.Layout("Skater Star on ice!", style, new Vector2(800, 80), 1);
        // 240 is half of 1280 - 800, the margin that centres the 800 wide text box across the
        // window.
        var at = new Vector2(240, 40);
        foreach (var glyph in text.Quads)
        {
            if (glyph.IsEmpty) continue;
            var v = glyph.Vertices;
            QuadVertex Move(QuadVertex q) => q with { Position = q.Position + at };
            list.Quad(new QuadVertices(Move(v.BottomLeft), Move(v.TopLeft), Move(v.TopRight), Move(v.BottomRight)), glyph.Page, glyph.Color.ToColor32());
        }
        return list;
    }

    [SkippableFact]
    public void A_scene_of_visuals_looks_the_same_in_the_window_and_in_the_software_backend()
    {
        WindowSupport.RequireWindow();
        using var host = new HeadlessHost();
        BuildScene();
        var list = FrameWithText(host);

        BackendComparison.AssertAlike(host, list, "visuals", output);
    }
}
