using System.Runtime.CompilerServices;
using Engine.Maths;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>The software renderer: executes draw lists into managed pixel surfaces (the screen and render targets) with SkiaSharp.</summary>
public sealed class SkiaBackend : IRenderBackend, IDisposable
{
    private static readonly Color32 Opaque = new(255, 255, 255, 255);

    private readonly ConditionalWeakTable<Texture32, UploadedTexture> uploads = new();
    private readonly SKPoint[] positions = new SKPoint[4];
    private readonly SKPoint[] texCoords = new SKPoint[4];
    private readonly SKColor[] colors = new SKColor[4];
    private readonly SKPaint paint = new() { IsAntialias = false, Color = SKColors.White };
    private readonly SKPath outline = new();
    private readonly List<RectInt> clips = [];
    private PixelSurface screen;
    private PixelSurface surface;
    private SKCanvas canvas;
    private RectInt? appliedClip;
    private bool discarding;

    // The last list, when it draws only the screen, kept until the screen is read: a frame's list starts by clearing the
    // whole screen, so one the next list covers is never seen and is never drawn. A list that draws into a render
    // target runs at once, as targets keep their pixels from frame to frame.
    private readonly DrawList deferred = new();
    private bool hasDeferred;

    public SkiaBackend(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        screen = new PixelSurface(width, height);
        surface = screen;
        canvas = screen.Surface.Canvas;
    }

    public int Width => screen.Width;
    public int Height => screen.Height;

    /// <summary>
    /// Whether each frame's list is drawn onto the screen. A test that only reads what a scene does, never the frame,
    /// turns it off: drawing is most of a headless frame's time. Captures draw afresh either way.
    /// </summary>
    public bool DrawsFrames { get; set; } = true;

    /// <summary>Frames presented so far.</summary>
    public int PresentCount { get; private set; }

    /// <summary>Lists drawn so far: a list of the screen alone that the next one covers is never drawn.</summary>
    public int DrawnLists { get; private set; }

    /// <summary>Gives the screen a new size; its pixels start transparent.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == screen.Width && height == screen.Height) return;
        hasDeferred = false;
        screen.Dispose();
        screen = new PixelSurface(width, height);
        surface = screen;
        canvas = screen.Surface.Canvas;
    }

    public void Execute(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // Changes drawn over a screen that does not show the last list yet would be drawn over the wrong frame.
        if (hasDeferred && list.Whole is { } whole) list = whole;
        if (!CoversScreen(list)) Flush();
        hasDeferred = false;
        if (DrawsOnlyScreen(list))
        {
            deferred.CopyFrom(list);
            hasDeferred = true;
            return;
        }
        Run(list);
    }

    private void Flush()
    {
        if (!hasDeferred) return;
        hasDeferred = false;
        Run(deferred);
    }

    private static bool DrawsOnlyScreen(DrawList list)
    {
        foreach (ref readonly var command in list.Span)
            if (command.Kind == DrawCommandKind.SetTarget && command.Target is not null) return false;
        return true;
    }

    // Opens on the screen with an opaque clear of all of it, as every frame's list does.
    private bool CoversScreen(DrawList list)
    {
        var span = list.Span;
        return span.Length >= 2 && span[0] is { Kind: DrawCommandKind.SetTarget, Target: null } && span[1].Kind == DrawCommandKind.Clear
            && span[1].Clear.A >= 1 && span[1].Rect == screen.Bounds && span[0].Rect == screen.Bounds;
    }

    private void Run(DrawList list)
    {
        DrawnLists++;
        Begin(screen, screen.Bounds);
        discarding = false;
        try
        {
            foreach (ref readonly var command in list.Span) Run(command);
        }
        finally
        {
            // Back on the screen between lists, so releasing a target never leaves a canvas of freed pixels in use.
            canvas.RestoreToCount(1);
            surface = screen;
            canvas = screen.Surface.Canvas;
            appliedClip = null;
        }
    }

    public void Present() => PresentCount++;

    public bool KeepsScreen(int width, int height) => width == screen.Width && height == screen.Height;

    public RectInt? VisibleBlock(Texture32 texture) =>
        uploads.TryGetValue(texture, out var uploaded) && uploaded.IsCurrent(texture) ? uploaded.Visible : null;

    public Color32[] ReadPixels(RenderTarget? target, RectInt rect)
    {
        if (target is null) Flush();
        var source = target is null ? screen : target.Pixels;
        if (rect.X < 0 || rect.Y < 0 || rect.Width < 0 || rect.Height < 0 || rect.XMax > source.Width || rect.YMax > source.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"The block must lie inside the {source.Width}x{source.Height} surface.");
        return source.Read(rect);
    }

    public void Release(Texture32 texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!uploads.TryGetValue(texture, out var uploaded)) return;
        uploads.Remove(texture);
        uploaded.Dispose();
    }

    public void Release(RenderTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.FreePixels();
    }

    public void Dispose()
    {
        screen.Dispose();
        paint.Dispose();
        outline.Dispose();
    }

    private void Run(in DrawCommand command)
    {
        // A list built before a target or texture was destroyed draws nothing into or from it.
        if (command.Kind == DrawCommandKind.SetTarget) discarding = command.Target is { IsAlive: false };
        if (discarding || (command.Kind == DrawCommandKind.Quad && command.Texture.IsDestroyed)) return;
        switch (command.Kind)
        {
            case DrawCommandKind.SetTarget:
                Begin(command.Target is null ? screen : command.Target.Pixels, command.Rect);
                break;
            case DrawCommandKind.Clear:
                Fill(command.Rect, command.Clear);
                break;
            case DrawCommandKind.PushClip:
                clips.Add(Intersect(clips[^1], command.Rect));
                break;
            case DrawCommandKind.PopClip:
                if (clips.Count > 1) clips.RemoveAt(clips.Count - 1);
                break;
            case DrawCommandKind.Quad:
                DrawQuad(command);
                break;
        }
    }

    private void Begin(PixelSurface target, RectInt viewport)
    {
        canvas.RestoreToCount(1);
        surface = target;
        canvas = target.Surface.Canvas;
        canvas.RestoreToCount(1);
        appliedClip = null;
        clips.Clear();
        clips.Add(Intersect(target.Bounds, viewport));
    }

    private void Fill(RectInt rect, Color color)
    {
        UseClip(Intersect(surface.Bounds, rect));
        canvas.DrawColor(ToSk(color.ToColor32()), SKBlendMode.Src);
    }

    private void DrawQuad(in DrawCommand command)
    {
        var clip = clips[^1];
        if (clip.Width <= 0 || clip.Height <= 0) return;
        UseClip(clip);
        var q = command.Quad.WithNormalizedWeights();
        positions[0] = ToSk(q.BottomLeft.Position);
        positions[1] = ToSk(q.TopLeft.Position);
        positions[2] = ToSk(q.TopRight.Position);
        positions[3] = ToSk(q.BottomRight.Position);
        paint.BlendMode = command.Blend switch
        {
            Blend.Additive => SKBlendMode.Plus,
            Blend.Multiply => SKBlendMode.Multiply,
            _ => SKBlendMode.SrcOver,
        };
        using var snapshot = ShaderFor(command.Texture, out var shader, out var width, out var height);
        if (shader is null)
        {
            paint.Color = ToSk(command.Tint);
            FillOutline();
            paint.Color = SKColors.White;
            return;
        }
        texCoords[0] = ToTexel(q.BottomLeft.Uv, width, height);
        texCoords[1] = ToTexel(q.TopLeft.Uv, width, height);
        texCoords[2] = ToTexel(q.TopRight.Uv, width, height);
        texCoords[3] = ToTexel(q.BottomRight.Uv, width, height);
        if (q.IsFlat ? TryTexelToTarget(out var matrix) : TryProjectiveTexelToTarget(out matrix))
            DrawMapped(shader, matrix, command.Tint);
        else
            DrawVertices(shader, command.Tint);
    }

    /// <summary>Parallelograms (sprites, glyphs, rotated quads) draw as a shaded outline, which Skia fills far faster than vertices.</summary>
    private void DrawMapped(SKShader shader, SKMatrix texelToTarget, Color32 tint)
    {
        // An identity matrix gives back the cached shader itself, which must outlive this quad.
        var mapped = shader.WithLocalMatrix(texelToTarget);
        using var filter = tint == Opaque ? null : SKColorFilter.CreateBlendMode(ToSk(tint), SKBlendMode.Modulate);
        paint.Shader = mapped;
        paint.ColorFilter = filter;
        FillOutline();
        paint.Shader = null;
        paint.ColorFilter = null;
        if (!ReferenceEquals(mapped, shader)) mapped.Dispose();
    }

    private void DrawVertices(SKShader shader, Color32 tint)
    {
        Array.Fill(colors, ToSk(tint));
        paint.Shader = shader;
        using (var vertices = SKVertices.CreateCopy(SKVertexMode.TriangleFan, positions, texCoords, colors))
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    private void FillOutline()
    {
        var p = positions;
        if (p[0].X == p[1].X && p[2].X == p[3].X && p[0].Y == p[3].Y && p[1].Y == p[2].Y)
        {
            canvas.DrawRect(SKRect.Create(Math.Min(p[0].X, p[3].X), Math.Min(p[0].Y, p[1].Y), Math.Abs(p[3].X - p[0].X), Math.Abs(p[1].Y - p[0].Y)), paint);
            return;
        }
        outline.Rewind();
        outline.AddPoly(positions, close: true);
        canvas.DrawPath(outline, paint);
    }

    /// <summary>The affine map from texel space to target pixels, when both the corners and their texture coordinates form matching parallelograms.</summary>
    private bool TryTexelToTarget(out SKMatrix matrix)
    {
        matrix = default;
        var p = positions;
        var t = texCoords;
        if (!IsParallelogram(p) || !IsParallelogram(t)) return false;
        var (e1, e2) = (t[1] - t[0], t[3] - t[0]);
        var (f1, f2) = (p[1] - p[0], p[3] - p[0]);
        var det = e1.X * e2.Y - e2.X * e1.Y;
        if (MathF.Abs(det) < 1e-9f) return false;
        // Linear part L = [f1 f2] · [e1 e2]⁻¹, then the translation that puts the first texel corner on the first target corner.
        var a = (f1.X * e2.Y - f2.X * e1.Y) / det;
        var b = (f2.X * e1.X - f1.X * e2.X) / det;
        var c = (f1.Y * e2.Y - f2.Y * e1.Y) / det;
        var d = (f2.Y * e1.X - f1.Y * e2.X) / det;
        matrix = new SKMatrix(a, b, p[0].X - a * t[0].X - b * t[0].Y, c, d, p[0].Y - c * t[0].X - d * t[0].Y, 0, 0, 1);
        return true;
    }

    /// <summary>For a quad whose corners recede (a turned surface a pinhole camera projected), the projective map from texel space
    /// to target pixels that takes the texture's parallelogram onto the four corners, as the surface's projection does.</summary>
    private bool TryProjectiveTexelToTarget(out SKMatrix matrix)
    {
        matrix = default;
        var t = texCoords;
        if (!IsParallelogram(t)) return false;
        // Texels to the unit square: (0, 0) bottom-left, u along the bottom side, v up the left one.
        var (e1, e2) = (t[3] - t[0], t[1] - t[0]);
        var toTexels = new SKMatrix(e1.X, e2.X, t[0].X, e1.Y, e2.Y, t[0].Y, 0, 0, 1);
        if (!toTexels.TryInvert(out var fromTexels) || !TrySquareToQuad(positions, out var toTarget)) return false;
        matrix = toTarget.PreConcat(fromTexels);
        return true;
    }

    // The unit square's corners (0, 0), (0, 1), (1, 1), (1, 0) onto the quad's bottom-left, top-left, top-right and bottom-right.
    private static bool TrySquareToQuad(SKPoint[] p, out SKMatrix matrix)
    {
        matrix = default;
        var (p00, p01, p11, p10) = (p[0], p[1], p[2], p[3]);
        var (s1, s2, s3) = (p10 - p11, p01 - p11, p00 - p10 + p11 - p01);
        var det = s1.X * s2.Y - s2.X * s1.Y;
        if (MathF.Abs(det) < 1e-9f) return false;
        var g = (s3.X * s2.Y - s2.X * s3.Y) / det;
        var h = (s1.X * s3.Y - s3.X * s1.Y) / det;
        matrix = new SKMatrix(p10.X - p00.X + g * p10.X, p01.X - p00.X + h * p01.X, p00.X,
            p10.Y - p00.Y + g * p10.Y, p01.Y - p00.Y + h * p01.Y, p00.Y, g, h, 1);
        return true;
    }

    private static bool IsParallelogram(SKPoint[] c)
    {
        const float tolerance = 1e-3f;
        var gap = c[1] - c[0] - (c[2] - c[3]);
        return MathF.Abs(gap.X) <= tolerance && MathF.Abs(gap.Y) <= tolerance;
    }

    /// <summary>The shader for a quad's texture; answers a disposable only for a render-target snapshot, which lives for one quad.</summary>
    private IDisposable? ShaderFor(TextureRef texture, out SKShader? shader, out int width, out int height)
    {
        shader = null;
        width = height = 1;
        if (texture.Texture is { } t)
        {
            var uploaded = Upload(t);
            shader = uploaded.Shader;
            (width, height) = (uploaded.Width, uploaded.Height);
            return null;
        }
        if (texture.Target is not { } target) return null;
        var snapshot = target.Pixels.Surface.Snapshot();
        var targetShader = snapshot.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        shader = targetShader;
        (width, height) = (target.Width, target.Height);
        return new Disposables(targetShader, snapshot);
    }

    private UploadedTexture Upload(Texture32 texture)
    {
        if (uploads.TryGetValue(texture, out var uploaded))
        {
            if (uploaded.IsCurrent(texture)) return uploaded;
            uploads.Remove(texture);
            uploaded.Dispose();
        }
        uploaded = new UploadedTexture(texture);
        uploads.Add(texture, uploaded);
        return uploaded;
    }

    private void UseClip(RectInt clip)
    {
        if (appliedClip == clip) return;
        canvas.RestoreToCount(1);
        canvas.Save();
        canvas.ClipRect(new SKRect(clip.X, clip.Y, clip.XMax, clip.YMax), SKClipOperation.Intersect, false);
        appliedClip = clip;
    }

    private static RectInt Intersect(RectInt a, RectInt b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        return new RectInt(x, y, Math.Max(0, Math.Min(a.XMax, b.XMax) - x), Math.Max(0, Math.Min(a.YMax, b.YMax) - y));
    }

    // Surfaces and images keep row 0 at the bottom in Skia's row 0, so target pixels and texture rows map without flipping.
    private static SKPoint ToSk(System.Numerics.Vector2 p) => new(p.X, p.Y);

    private static SKPoint ToTexel(System.Numerics.Vector2 uv, int width, int height) => new(uv.X * width, uv.Y * height);

    private static SKColor ToSk(Color32 c) => new(c.R, c.G, c.B, c.A);

    private sealed class Disposables(params IDisposable[] items) : IDisposable
    {
        public void Dispose()
        {
            foreach (var item in items) item.Dispose();
        }
    }
}
