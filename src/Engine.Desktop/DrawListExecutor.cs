using Engine.Graphics;
using Engine.Maths;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Replays a draw list through rlgl into the window (or its offscreen stand-in) and the render targets it names.</summary>
internal sealed class DrawListExecutor(GpuResources gpu) : IDisposable
{
    private static readonly Color32 White = new(255, 255, 255, 255);
    private const int GlOne = 1, GlOneMinusSrcAlpha = 0x0303, GlDstColor = 0x0306, GlFuncAdd = 0x8006;

    private readonly QuadShaders shaders = new();
    private readonly Stack<RectInt> clips = new();
    private RectInt viewport;
    private int targetHeight;
    private int screenHeight;
    private RenderTexture2D? screen;
    private bool screenMirrored;
    private bool onTarget;

    // A list kept from an earlier frame may name a target or texture destroyed since: nothing is drawn into or from it.
    private bool discarding;
    private Blend? blend;
    private int? shaderSlot;

    // The texture of the open run of quads: consecutive quads of one texture, blend and shader share one rlBegin.
    private uint? runTexture;
    private TextureRef runSource;
    private RectInt runVisible;
    private UvWindow runUv;
    private readonly QuadVertices[] pieces = new QuadVertices[QuadTrim.MaxPieces];

    // Software rasterising costs by the pixel, so quads a later opaque one covers are left out.
    private readonly Occlusion occlusion = new();
    private readonly Occlusion.OpaqueTexels opaque = gpu.IsOpaque;
    private readonly Occlusion.OpaqueBlock opaqueBlock = gpu.OpaqueBlock;
    private bool[] hidden = [];
    private RectInt[] covered = [];
    private readonly QuadVertices[] outside = new QuadVertices[4];

    /// <summary>Runs the list starting on the screen: the window, or <paramref name="offscreen"/> standing in for it, bound by the caller.</summary>
    /// <param name="mirrored">The stand-in keeps the window's rows top-down, so it copies to the window row by row.</param>
    public void Run(DrawList list, int width, int height, RenderTexture2D? offscreen = null, bool mirrored = false)
    {
        (screenHeight, screen, screenMirrored) = (height, offscreen, mirrored && offscreen is not null);
        onTarget = false;
        targetHeight = height;
        viewport = new RectInt(0, 0, width, height);
        clips.Clear();
        blend = null;
        shaderSlot = null;
        runTexture = null;
        discarding = false;
        // Quads may arrive mirrored (negative scale, flipped sprites); every one is drawn from both sides.
        Rlgl.DisableBackfaceCulling();
        ApplyClip();
        var commands = list.Span;
        if (hidden.Length < commands.Length) (hidden, covered) = (new bool[commands.Length * 2], new RectInt[commands.Length * 2]);
        occlusion.Find(commands, viewport, opaque, hidden, covered, opaqueBlock);
        for (var i = 0; i < commands.Length; i++)
        {
            if (hidden[i]) continue;
            if (covered[i].Area == 0)
            {
                Run(commands[i]);
                continue;
            }
            var count = Occlusion.Outside(commands[i].Quad, covered[i], outside);
            for (var piece = 0; piece < count; piece++) Run(commands[i] with { Quad = outside[piece] });
        }
        EndRun();
        Rlgl.DrawRenderBatchActive();
        if (onTarget) BindScreen();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => shaders.Dispose();

    /// <summary>The host's y counts up from the bottom edge; rlgl's screen projection counts down from the top, and stores the top
    /// row last (GL's rows go bottom-up) unless the screen stand-in keeps the window's rows.</summary>
    private float FlipY(float y) => Mirrored ? y : targetHeight - y;

    private bool Mirrored => screenMirrored && !onTarget;

    // Scissor rectangles count GL's rows, from the framebuffer's bottom edge as the host's do, but from the top in a mirrored one.
    private void Scissor(RectInt rect) =>
        Rlgl.Scissor(rect.X, Mirrored ? targetHeight - rect.YMax : rect.Y, rect.Width, rect.Height);

    /// <summary>Intersection of two rectangles; empty (zero size) when they do not overlap.</summary>
    private static RectInt Intersect(RectInt a, RectInt b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var width = Math.Max(0, Math.Min(a.XMax, b.XMax) - x);
        var height = Math.Max(0, Math.Min(a.YMax, b.YMax) - y);
        return new RectInt(x, y, width, height);
    }

    private void Run(in DrawCommand command)
    {
        if (command.Kind == DrawCommandKind.SetTarget) discarding = command.Target is { IsAlive: false };
        if (discarding || (command.Kind == DrawCommandKind.Quad && command.Texture.IsDestroyed)) return;
        if (command.Kind != DrawCommandKind.Quad) EndRun();
        switch (command.Kind)
        {
            case DrawCommandKind.SetTarget:
                Rlgl.DrawRenderBatchActive();
                Bind(command.Target);
                viewport = command.Rect;
                clips.Clear();
                ApplyClip();
                break;
            case DrawCommandKind.Clear:
                Clear(command.Rect, command.Clear.ToColor32());
                break;
            case DrawCommandKind.PushClip:
                Rlgl.DrawRenderBatchActive();
                clips.Push(Intersect(CurrentClip, command.Rect));
                ApplyClip();
                break;
            case DrawCommandKind.PopClip:
                if (clips.Count == 0) break;
                Rlgl.DrawRenderBatchActive();
                clips.Pop();
                ApplyClip();
                break;
            case DrawCommandKind.Quad:
                Quad(command.Quad, command.Texture, command.Tint, command.Blend);
                break;
        }
    }

    private void Clear(RectInt rect, Color32 color)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Scissor(rect);
        var stored = Premultiplied.From(color);
        Rlgl.ClearColor(stored.R, stored.G, stored.B, stored.A);
        Rlgl.ClearScreenBuffers();
        ApplyClip();
    }

    // Quads stay inside the viewport; clip rectangles narrow that further.
    private RectInt CurrentClip => clips.Count == 0 ? viewport : clips.Peek();

    private void ApplyClip()
    {
        Rlgl.EnableScissorTest();
        Scissor(CurrentClip);
    }

    // Render textures keep GL's bottom-up rows, so one flip serves the window and every target alike.
    private void Bind(RenderTarget? target)
    {
        if (target is null)
        {
            if (onTarget) BindScreen();
            return;
        }
        Raylib.BeginTextureMode(gpu.Target(target));
        onTarget = true;
        targetHeight = target.Height;
        blend = null;
    }

    private void BindScreen()
    {
        if (screen is { } offscreen) Raylib.BeginTextureMode(offscreen);
        else Raylib.EndTextureMode();
        onTarget = false;
        targetHeight = screenHeight;
        blend = null;
    }

    private void Quad(in QuadVertices quad, in TextureRef texture, Color32 tint, Blend quadBlend)
    {
        // A target already holds premultiplied colour, so only the tint needs it; other sources the shader converts.
        var fromTarget = texture.Target is not null;
        var weighed = quad.WithNormalizedWeights();
        var color = fromTarget ? Premultiplied.From(tint) : tint;
        var flat = QuadShaders.IsUpright(weighed);
        // Opaque art is its own premultiplied colour.
        var ownColour = flat && color == White && (fromTarget || (texture.Texture is { } drawn && Occlusion.SamplesOpaque(weighed, drawn, opaque)));
        var slot = QuadShaders.Slot(fromTarget, flat, ownColour);
        if (shaderSlot != slot)
        {
            EndRun();
            Raylib.BeginShaderMode(shaders.Get(slot));
            shaderSlot = slot;
        }
        if (QuadShaders.IsTinted(slot) && !shaders.Tints(slot, color))
        {
            EndRun();
            Rlgl.DrawRenderBatchActive();
            shaders.SetTint(slot, color);
        }
        if (blend != quadBlend)
        {
            EndRun();
            Rlgl.DrawRenderBatchActive();
            SetBlend(quadBlend);
            blend = quadBlend;
        }
        // Nothing changes a texture while a list runs, so a quad of the run's own texture needs no look-up.
        if (runTexture is null || !ReferenceEquals(texture.Texture, runSource.Texture) || !ReferenceEquals(texture.Target, runSource.Target))
        {
            var id = gpu.TextureId(texture, out runVisible, out runUv);
            if (runTexture != id)
            {
                EndRun();
                Rlgl.SetTexture(id);
                Rlgl.Begin(DrawMode.Quads);
                runTexture = id;
            }
            runSource = texture;
        }
        RlglVertices.Color(color.R, color.G, color.B, color.A);
        if (texture.Texture is not { Wrap: WrapMode.Clamp } art)
        {
            Corners(weighed);
            return;
        }
        // Software rasterising costs by the pixel, so transparent margins of art are not drawn.
        var count = QuadTrim.Cut(weighed, runVisible, art.Width, art.Height, pieces);
        for (var i = 0; i < count; i++) Corners(pieces[i].WithNormalizedWeights());
    }

    private void Corners(in QuadVertices quad)
    {
        Corner(quad.BottomLeft);
        Corner(quad.TopLeft);
        Corner(quad.TopRight);
        Corner(quad.BottomRight);
    }

    private void EndRun()
    {
        if (runTexture is null) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        runTexture = null;
    }

    private void Corner(in QuadVertex corner)
    {
        // Textures go up bottom row first, like the host's, so v needs no flip; a copy of a block of art needs its
        // coordinates moved; the perspective weight rides in z, and the shader divides by it.
        RlglVertices.TexCoord(runUv.U(corner.Uv.X) * corner.Q, runUv.V(corner.Uv.Y) * corner.Q);
        RlglVertices.Vertex(corner.Position.X, FlipY(corner.Position.Y), corner.Q);
    }

    // Every colour on the GPU is premultiplied, so "over" is (1, 1 - source alpha) on every channel.
    private static void SetBlend(Blend quadBlend)
    {
        var (source, destination) = quadBlend switch
        {
            Blend.Additive => (GlOne, GlOne),
            Blend.Multiply => (GlDstColor, GlOneMinusSrcAlpha),
            _ => (GlOne, GlOneMinusSrcAlpha),
        };
        Rlgl.SetBlendFactorsSeparate(source, destination, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }
}
