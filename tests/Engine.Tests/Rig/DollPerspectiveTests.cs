using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Rig;
using Engine.Scene;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Graphics.Scenes;

namespace Engine.Tests.Rig;

// A big layer turned away from a near perspective camera: each of its texture's points is drawn where that point of
// the layer projects, as the screen maps textures straight across each drawn quad's two triangles.
public class DollPerspectiveTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5f, 0.26f)]
    [InlineData(0.2f, 0.8f)]
    [InlineData(0.9f, 0.1f)]
    [InlineData(0.3f, 0.6f)]
    public void A_texture_point_of_a_turned_close_layer_is_drawn_where_it_projects(float u, float v)
    {
        using var host = new HeadlessHost();
        var camera = Camera(Color.Black);
        camera.Orthographic = false;
        camera.FieldOfView = 60;
        camera.Aspect = 1280f / 720;
        var root = new SceneObject("Mia");
        var doll = root.Add<Doll>();
        var head = new SceneObject("Head");
        head.Transform.SetParent(root.Transform, false);
        root.Transform.LocalPosition = new Vector3(0, 0, -6);
        root.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.15f, 0);
        var sprite = Sprite.Create(new Texture32(100, 100), new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f));
        var face = new SceneObject("Face").Add<DollPart>();
        face.SharedShape = new DollShape("face", ["Head"], [new DollLayer(0, sprite, Vector3.Zero, new Vector2(3, 3), 0)]);
        doll.Wear(face);
        var c = face.Bake().Vertices;
        var point = Vector3.Lerp(Vector3.Lerp(c[0], c[3], u), Vector3.Lerp(c[1], c[2], u), v);
        var expected = camera.WorldToScreen(point);
        var list = new DrawList();

        face.Emit(list, camera);

        var quads = list.Commands.Where(d => d.Kind == DrawCommandKind.Quad).Select(d => d.Quad).ToList();
        var drawn = quads.Select(q => Drawn(q, new Vector2(u, v))).First(p => p != null)!.Value;
        Assert.True(Vector2.Distance(drawn, new Vector2(expected.X, expected.Y)) < 1, $"drawn at {drawn}, projects to {expected}");
    }

    // Where the quad's two triangles (bottom-left, top-left, top-right and bottom-left, top-right, bottom-right) put
    // the texture point; null when it lies outside the quad.
    private static Vector2? Drawn(QuadVertices q, Vector2 uv)
    {
        foreach (var (a, b, c) in new[] { (q.BottomLeft, q.TopLeft, q.TopRight), (q.BottomLeft, q.TopRight, q.BottomRight) })
        {
            var (e1, e2, d) = (b.Uv - a.Uv, c.Uv - a.Uv, uv - a.Uv);
            var det = e1.X * e2.Y - e1.Y * e2.X;
            var s = (d.X * e2.Y - d.Y * e2.X) / det;
            var t = (e1.X * d.Y - e1.Y * d.X) / det;
            if (s < -1e-4f || t < -1e-4f || s + t > 1 + 1e-4f) continue;
            return a.Position + (b.Position - a.Position) * s + (c.Position - a.Position) * t;
        }
        return null;
    }
}
