using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Rig;
using Engine.Scene;

namespace Engine.Testing;

/// <summary>A big doll layer close to a pinhole camera and turned away from it, its white art dotted with coloured marks:
/// each mark should be drawn where its point of the layer projects, on every backend.</summary>
public sealed class TurnedLayerScene
{
    // A clear margin round the art, so the window trims the layer to its visible texels as it does the doll's.
    private const int TextureSize = 128, MarkTexels = 4, ClearMargin = 12;

    /// <summary>Texture points of the marks (u, v from the bottom-left, on texel corners, where each mark is centred) and their
    /// colours, far enough apart not to blend.</summary>
    public static readonly (Vector2 Uv, Color32 Colour)[] Marks =
    [
        (new Vector2(64, 64) / TextureSize, new(220, 20, 20, 255)),
        (new Vector2(24, 104) / TextureSize, new(20, 160, 20, 255)),
        (new Vector2(108, 20) / TextureSize, new(20, 20, 220, 255)),
        (new Vector2(40, 32) / TextureSize, new(200, 20, 200, 255)),
        (new Vector2(96, 88) / TextureSize, new(20, 180, 200, 255)),
    ];

    /// <summary>Builds the scene in the current host: the camera and the layer, showing the marks' art or the given one; the next
    /// frame draws it.</summary>
    public TurnedLayerScene(Texture32? art = null)
    {
        Camera = new SceneObject("Camera").Add<Camera>();
        Camera.Orthographic = false;
        Camera.FieldOfView = 60;
        Camera.Background = Color.Black;
        Camera.Transform.Position = new Vector3(0, 0, -10);
        var root = new SceneObject("Mia");
        var doll = root.Add<Doll>();
        new SceneObject("Head").Transform.SetParent(root.Transform, false);
        root.Transform.Position = new Vector3(0.3f, 0.2f, -6);
        root.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.25f, 0);
        picture = art ?? Texture();
        var sprite = Sprite.Create(picture, new Rect(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f));
        Layer = new SceneObject("Face").Add<DollPart>();
        Layer.SharedShape = new DollShape("face", ["Head"], [new DollLayer(0, sprite, Vector3.Zero, new Vector2(2.6f, 2.6f), 0)]);
        doll.Wear(Layer);
    }

    private readonly Texture32 picture;

    public Camera Camera { get; }

    public DollPart Layer { get; }

    /// <summary>Where the layer's texture point projects, in screen pixels from the bottom-left.</summary>
    public Vector2 Projected(Vector2 uv)
    {
        var c = Layer.Bake().Vertices;
        var point = Vector3.Lerp(Vector3.Lerp(c[0], c[3], uv.X), Vector3.Lerp(c[1], c[2], uv.X), uv.Y);
        var screen = Camera.WorldToScreen(point);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The list drawn again with the layer as one quad over its whole picture, where it projects: what the pieces the
    /// layer is drawn as must add up to, pixel for pixel. Quads of other pictures stay as they were.</summary>
    public DrawList DrawnWhole(DrawList drawn)
    {
        var whole = new DrawList();
        var placed = false;
        foreach (var c in drawn.Commands)
        {
            if (c.Kind != DrawCommandKind.Quad || !ReferenceEquals(c.Texture.Texture, picture)) DrawListReplay.Add(whole, c);
            else if (!placed)
            {
                whole.Quad(WholeQuad(), c.Texture, c.Tint, c.Blend);
                placed = true;
            }
        }
        return whole;
    }

    private QuadVertices WholeQuad()
    {
        var c = Layer.Bake().Vertices;
        QuadVertex V(Vector3 p, float u, float v)
        {
            var s = Camera.WorldToScreen(p);
            return new QuadVertex(new Vector2(s.X, s.Y), new Vector2(u, v), Camera.PerspectiveWeight(s.Z));
        }
        return new QuadVertices(V(c[0], 0, 0), V(c[1], 0, 1), V(c[2], 1, 1), V(c[3], 1, 0));
    }

    /// <summary>A translucent diamond ring with soft edges over a patch of colour below it, shaded across so a texel drawn out of
    /// place shows: art whose rows hold colour over very different widths.</summary>
    public static Texture32 DiamondArt()
    {
        const int Size = 256;
        var texture = new Texture32(Size, Size);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var r = MathF.Abs(x + 0.5f - 140) + MathF.Abs(y + 0.5f - 150);
            var ring = Math.Clamp(Math.Min(r - 40, 100 - r) / 3, 0, 1);
            var patch = x >= 30 && x < 70 && y >= 6 && y < 30 ? 1 : 0f;
            var alpha = (int)MathF.Round(170 * MathF.Max(ring, patch));
            if (alpha > 0) texture.SetPixel32(x, y, new Color32((byte)x, (byte)y, (byte)(255 - x / 2), (byte)alpha));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>An opaque disc with a soft rim, shaded across so a texel drawn out of place shows: art whose middle rows are
    /// opaque over a wide run and whose rims are not.</summary>
    public static Texture32 DiscArt()
    {
        const int Size = 256;
        var texture = new Texture32(Size, Size);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(128, 120));
            var alpha = (int)MathF.Round(255 * Math.Clamp((104 - r) / 4, 0, 1));
            if (alpha > 0) texture.SetPixel32(x, y, new Color32((byte)x, (byte)(255 - y), (byte)(60 + x / 3), (byte)alpha));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The centre of the pixels showing a mark's colour (rows bottom-up), or null when none shows it.</summary>
    public static Vector2? Drawn(Color32[] pixels, int width, Color32 colour)
    {
        var (sum, count) = (Vector2.Zero, 0);
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (Math.Abs(p.R - colour.R) + Math.Abs(p.G - colour.G) + Math.Abs(p.B - colour.B) > 60) continue;
            sum += new Vector2(i % width + 0.5f, i / width + 0.5f);
            count++;
        }
        return count == 0 ? null : sum / count;
    }

    private static Texture32 Texture()
    {
        var texture = new Texture32(TextureSize, TextureSize);
        for (var y = ClearMargin; y < TextureSize - ClearMargin; y++)
        for (var x = ClearMargin; x < TextureSize - ClearMargin; x++)
            texture.SetPixel32(x, y, new Color32(255, 255, 255, 255));
        foreach (var (uv, colour) in Marks)
        {
            var (x0, y0) = ((int)MathF.Round(uv.X * TextureSize) - MarkTexels / 2, (int)MathF.Round(uv.Y * TextureSize) - MarkTexels / 2);
            for (var y = y0; y < y0 + MarkTexels; y++)
            for (var x = x0; x < x0 + MarkTexels; x++)
                texture.SetPixel32(x, y, colour);
        }
        texture.Apply();
        return texture;
    }
}
