using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Graphics.Scenes;

namespace Engine.Tests.Graphics;

// A floor 30 by 60 units cut into 20 by 40 cells, seen through a pinhole camera from poses like a flight over a rink's ice.
public class QuadGridTests
{
    private const int Columns = 20;
    private const int Rows = 40;
    private static readonly Vector2 FloorSize = new(30, 60);
    private static readonly Color32 Background = new(0, 0, 0, 255);

    public static TheoryData<Vector3, Vector3> Poses => new()
    {
        { new Vector3(2, 1.2f, -20), new Vector3(0, 0, 0) },
        { new Vector3(0, 12, -40), new Vector3(0, 0, 0) },
        { new Vector3(14, 2, 5), new Vector3(-5, 0.5f, 10) },
        { new Vector3(0, 0.4f, -10), new Vector3(0, 0, 10) },
        { new Vector3(-3, 3, 24), new Vector3(1, 0, -30) },
        { new Vector3(0.7f, 0.5f, 0.2f), new Vector3(0, 0, 3) },
    };

    // The cells in depth are drawn in blocks, but the pixels are what the cells drawn as quads of their own give, and a cell
    // the near plane crosses is still dropped alone.
    [Theory]
    [MemberData(nameof(Poses))]
    public void A_grid_quad_draws_what_its_cells_drawn_alone_draw_in_far_fewer_quads(Vector3 eye, Vector3 target)
    {
        var (cells, cellQuads) = Draw(eye, target, grid: false);
        var (grid, gridQuads) = Draw(eye, target, grid: true);

        var (inside, edge) = Compare(cells, grid);
        Assert.True(inside == 0, $"{inside} pixels of the floor differ by more than one level");
        Assert.True(edge <= 24, $"{edge} pixels are covered by one of them only");
        Assert.True(gridQuads * 10 <= cellQuads, $"{gridQuads} quads for the grid against {cellQuads} for its cells");
    }

    private static (Texture32 Picture, int Quads) Draw(Vector3 eye, Vector3 target, bool grid)
    {
        using var host = new HeadlessHost();
        var camera = Camera(Color.Black);
        (camera.Orthographic, camera.FieldOfView, camera.Aspect) = (false, 40, 1280f / 720);
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        var material = Unlit(Color.White, Pattern(), "Sprite");
        if (grid) Floor(material, Vector2.Zero, FloorSize, new Rect(0, 0, 1, 1), (Columns, Rows));
        else
            for (var i = 0; i < Columns; i++)
                for (var j = 0; j < Rows; j++)
                {
                    var cell = FloorSize / new Vector2(Columns, Rows);
                    var centre = -FloorSize / 2 + (new Vector2(i, j) + new Vector2(0.5f)) * cell;
                    Floor(material, centre, cell, new Rect((float)i / Columns, (float)j / Rows, 1f / Columns, 1f / Rows), (1, 1));
                }
        var list = new DrawList();
        FrameBuilder.Build(list);
        return (host.Capture(), list.Commands.Count(c => c.Kind == DrawCommandKind.Quad));
    }

    private static void Floor(Material material, Vector2 centre, Vector2 size, Rect uv, (int Columns, int Rows) cells)
    {
        var quad = Quad(Vector2.Zero, size, material);
        quad.Transform.Position = new Vector3(centre.X, 0, centre.Y);
        quad.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        (quad.UvRect, quad.Columns, quad.Rows) = (uv, cells.Columns, cells.Rows);
    }

    // Lines and a gradient, so a texture shifted or swimming anywhere changes pixels.
    private static Texture32 Pattern()
    {
        var texture = new Texture32(128, 256);
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
            {
                var line = x % 16 == 0 || y % 16 == 0;
                texture.Pixels[y * texture.Width + x] = line ? new Color32(200, 40, 60, 255) : new Color32((byte)(x * 2), (byte)y, (byte)(255 - y), 255);
            }
        texture.Apply();
        return texture;
    }

    // Pixels the floor covers in both that differ by more than a level, and pixels only one of them covers: on the outline,
    // where its sides and the cells' outer sides fall a rounding apart, and single pixels on a seam a rounding wide (between
    // cells of their own, or where a block's side passes a corner of smaller blocks).
    private static (int Inside, int Edge) Compare(Texture32 cells, Texture32 grid)
    {
        var (inside, edge) = (0, 0);
        for (var i = 0; i < cells.Pixels.Length; i++)
        {
            var (p, q) = (cells.Pixels[i], grid.Pixels[i]);
            if ((p == Background) != (q == Background)) edge++;
            else if (!Near(p, q, 1)) inside++;
        }
        return (inside, edge);
    }
}
