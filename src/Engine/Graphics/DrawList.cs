using System.Runtime.InteropServices;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>The frame's drawing as a list the backends execute in order.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = [];
    private RectInt? viewport;
    private RecipeContext? context;

    // Set while the current target is a destroyed one: what would be drawn into it is dropped.
    private bool discarding;

    // Whether the screen is the target now, and how many clips are open: a held layer is marked only on the bare screen.
    private bool onScreen = true;
    private int clips;
    private int canvasStart;

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Set when this list draws only what changed on the screen since the last frame: the frame's whole list, for a
    /// backend that has not drawn the last one yet.</summary>
    internal DrawList? Whole { get; set; }

    /// <summary>Set with <see cref="Whole"/>: the blocks of the screen this list redraws; the rest is as the last frame left it.
    /// Set without it: the same, over what the last frame drawn left, which a backend that put that frame off draws first.</summary>
    /// <remarks>Valid until the next frame is built.</remarks>
    internal IReadOnlyList<RectInt>? Changed { get; set; }

    /// <summary>The last held layer marked while building: where its own canvas began and where its element ended.</summary>
    internal (HeldLayer Layer, int CanvasFrom, int End, RectInt Viewport)? Held { get; private set; }

    /// <summary>Notes where a canvas begins, so a held layer in it knows which commands are its popup's own.</summary>
    internal void BeginCanvas() => canvasStart = commands.Count;

    /// <summary>Marks everything so far as held under <paramref name="layer"/>, when it is drawn straight into the screen.</summary>
    internal void Hold(HeldLayer layer)
    {
        if (!onScreen || clips != 0 || discarding || viewport is not { } v) return;
        Held = (layer, Math.Min(canvasStart, commands.Count), commands.Count, v);
    }

    /// <summary>Replaces the commands by <paramref name="with"/>'s.</summary>
    internal void Replace(List<DrawCommand> with)
    {
        commands.Clear();
        commands.AddRange(with);
    }

    /// <summary>The commands in place, for backends that read every one each frame without copying.</summary>
    internal ReadOnlySpan<DrawCommand> Span => CollectionsMarshal.AsSpan(commands);

    /// <summary>Makes this list a copy of <paramref name="other"/>'s commands, reusing its own room.</summary>
    internal void CopyFrom(DrawList other)
    {
        commands.Clear();
        commands.AddRange(other.Span);
    }

    /// <summary>Draws into the screen from here on; see <see cref="SetTarget(RenderTarget?, RectInt)"/>.</summary>
    public void SetTarget(RectInt viewport) => SetTarget(null, viewport);

    /// <summary>Draws into <paramref name="target"/> (null: the screen) from here on; quads are clipped to the viewport and the clip stack starts empty.</summary>
    /// <remarks>A destroyed target takes nothing: the commands after it, up to the next target, are dropped.</remarks>
    public void SetTarget(RenderTarget? target, RectInt viewport)
    {
        this.viewport = viewport;
        (onScreen, clips) = (target is null, 0);
        discarding = target is { IsAlive: false };
        if (discarding) return;
        target?.Touch();
        commands.Add(new DrawCommand(DrawCommandKind.SetTarget, viewport, default, default, default, default, default, target));
    }

    /// <summary>Fills the viewport of the last <see cref="SetTarget(RenderTarget?, RectInt)"/> with a colour, ignoring clip rectangles.</summary>
    public void Clear(Color color)
    {
        if (viewport is not { } v) throw new InvalidOperationException("Clear(color) needs a SetTarget first; pass the block to fill otherwise.");
        Clear(color, v);
    }

    /// <summary>Fills a block of the current target with a colour (alpha included), ignoring clip rectangles.</summary>
    public void Clear(Color color, RectInt viewport) =>
        Add(new DrawCommand(DrawCommandKind.Clear, viewport, color, default, default, default));

    /// <summary>Clips later quads; nested clips intersect.</summary>
    public void PushClip(RectInt rect)
    {
        clips++;
        Add(new DrawCommand(DrawCommandKind.PushClip, rect, default, default, default, default));
    }

    public void PopClip()
    {
        clips = Math.Max(0, clips - 1);
        Add(new DrawCommand(DrawCommandKind.PopClip, default, default, default, default, default));
    }

    /// <summary>An untextured (plain white) quad coloured by <paramref name="tint"/>.</summary>
    public void Quad(in QuadVertices vertices, Color32 tint, Blend blend = Blend.Alpha) =>
        Add(new DrawCommand(DrawCommandKind.Quad, default, default, vertices, tint, blend));

    /// <summary>A quad showing <paramref name="texture"/> (straight alpha) multiplied by <paramref name="tint"/>; none when the texture is destroyed.</summary>
    public void Quad(in QuadVertices vertices, TextureRef texture, Color32 tint, Blend blend = Blend.Alpha)
    {
        if (texture.IsDestroyed) return;
        Add(new DrawCommand(DrawCommandKind.Quad, default, default, vertices, tint, blend, texture));
    }

    /// <summary>The list's recipe context, begun for another pass: each camera and canvas drawn into the list reuses it.</summary>
    internal RecipeContext BeginPass(float time) => (context ??= new RecipeContext(this)).Begin(time);

    /// <summary>A copy of this list that draws into <paramref name="screen"/> wherever this one draws into the screen.</summary>
    internal DrawList Redirected(RenderTarget screen)
    {
        var copy = new DrawList { viewport = viewport };
        foreach (var c in commands)
            copy.commands.Add(c.Kind == DrawCommandKind.SetTarget && c.Target is null ? c with { Target = screen } : c);
        return copy;
    }

    public void Reset()
    {
        commands.Clear();
        viewport = null;
        discarding = false;
        (onScreen, clips, canvasStart, Held) = (true, 0, 0, null);
    }

    private void Add(in DrawCommand command)
    {
        if (!discarding) commands.Add(command);
    }
}
