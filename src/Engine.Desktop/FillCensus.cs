using System.Numerics;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Desktop;

/// <summary>What one source drew in a frame: where (the screen or a target), how many quads, and the pixels they covered.</summary>
public readonly record struct FillTally(string Into, string Source, int Quads, double Pixels);

/// <summary>Adds up the pixels a draw list's quads cover, as the window rasterises them (cut to visible texels, clipped),
/// by target and source, leaving out quads a later opaque one covers: software rasterising costs by the pixel, so this says
/// where a frame's time goes.</summary>
internal static class FillCensus
{
    public static List<FillTally> Count(DrawList list, GpuResources gpu, int width, int height)
    {
        var tallies = new Dictionary<(string, string), (int Quads, double Pixels)>();
        var into = "screen";
        var viewport = new RectInt(0, 0, width, height);
        var clips = new ClipStack();
        clips.Reset(viewport);
        Span<QuadVertices> pieces = stackalloc QuadVertices[QuadTrim.MaxPieces];
        var hidden = new bool[list.Span.Length];
        var covered = new RectInt[list.Span.Length];
        new Occlusion().Find(list.Span, viewport, gpu.IsOpaque, hidden, covered, gpu.OpaqueBlock);
        for (var index = 0; index < hidden.Length; index++)
        {
            ref readonly var command = ref list.Span[index];
            clips.Follow(command);
            switch (command.Kind)
            {
                case DrawCommandKind.SetTarget:
                    into = command.Target is { } t ? $"{t.Name} {t.Width}x{t.Height}" : "screen";
                    break;
                case DrawCommandKind.Clear:
                    if (hidden[index]) break;
                    Add(tallies, into, "(clear)", command.Rect.Area);
                    break;
                case DrawCommandKind.Quad:
                    if (command.Texture.IsDestroyed || hidden[index]) break;
                    var clip = clips.Current;
                    var count = Pieces(command, gpu, pieces);
                    var pixels = 0.0;
                    for (var i = 0; i < count; i++) pixels += ClippedArea(pieces[i], clip);
                    // What a later opaque quad covers is cut away.
                    pixels -= count == 0 ? 0 : Math.Min(pixels, covered[index].Intersect(clip).Area);
                    Add(tallies, into, Name(command.Texture), pixels);
                    break;
            }
        }
        return [.. tallies.Select(p => new FillTally(p.Key.Item1, p.Key.Item2, p.Value.Quads, p.Value.Pixels))];
    }

    private static int Pieces(in DrawCommand command, GpuResources gpu, Span<QuadVertices> pieces)
    {
        pieces[0] = command.Quad;
        if (command.Texture.Texture is not { Wrap: WrapMode.Clamp } art) return 1;
        gpu.TextureId(command.Texture, out var visible, out _);
        return QuadTrim.Cut(command.Quad, visible, art.Width, art.Height, pieces);
    }

    private static string Name(in TextureRef texture) => texture switch
    {
        { Texture: { } t } => $"{(string.IsNullOrEmpty(t.Name) ? "(texture)" : t.Name)} {t.Width}x{t.Height}",
        { Target: { } r } => $"({r.Name} {r.Width}x{r.Height})",
        _ => "(plain)",
    };

    private static void Add(Dictionary<(string, string), (int Quads, double Pixels)> tallies, string into, string source, double pixels)
    {
        var (quads, sum) = tallies.GetValueOrDefault((into, source));
        tallies[(into, source)] = (quads + 1, sum + pixels);
    }

    // The quad's area inside the clip rectangle: its outline cut by each side in turn.
    private static double ClippedArea(in QuadVertices quad, RectInt clip)
    {
        List<Vector2> outline = [quad.BottomLeft.Position, quad.TopLeft.Position, quad.TopRight.Position, quad.BottomRight.Position];
        outline = Cut(outline, p => p.X - clip.X);
        outline = Cut(outline, p => clip.XMax - p.X);
        outline = Cut(outline, p => p.Y - clip.Y);
        outline = Cut(outline, p => clip.YMax - p.Y);
        var area = 0.0;
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            area += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return Math.Abs(area) / 2;
    }

    // Keeps the part of the outline where inside(p) >= 0.
    private static List<Vector2> Cut(List<Vector2> outline, Func<Vector2, float> inside)
    {
        var kept = new List<Vector2>(outline.Count + 2);
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            var (da, db) = (inside(a), inside(b));
            if (da >= 0) kept.Add(a);
            if ((da >= 0) != (db >= 0)) kept.Add(Vector2.Lerp(a, b, da / (da - db)));
        }
        return kept;
    }
}
