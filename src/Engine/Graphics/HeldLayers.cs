using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Rewrites a built frame for its held layer: what it holds is drawn into the held image when it has just settled,
/// and on later frames only the image is drawn into the screen in its place.</summary>
/// <remarks>One image serves whichever layer holds, so popups opening over one another make no new one; it goes when none holds.
/// Drawing into other targets goes on as built, so pictures the popup shows from them stay live.</remarks>
internal sealed class HeldLayers
{
    private readonly List<DrawCommand> rewritten = [];
    private HeldLayer? current;
    private RenderTarget? image;

    // Set once the image holds what the current layer holds.
    private bool drawn;

    public static void Apply(DrawList list, int width, int height) => EngineHost.Current.State<HeldLayers>().Rewrite(list, width, height);

    /// <summary>The image frames show for <paramref name="layer"/>, if it holds now.</summary>
    public static RenderTarget? ImageOf(HeldLayer layer) =>
        EngineHost.CurrentOrNull?.TryGetState<HeldLayers>(out var state) == true && ReferenceEquals(state!.current, layer) && state.drawn ? state.image : null;

    /// <summary>Called when a layer is switched off or goes: if it held, its image goes.</summary>
    public static void LetGo(HeldLayer layer)
    {
        layer.Forget();
        if (EngineHost.CurrentOrNull?.TryGetState<HeldLayers>(out var state) != true || !ReferenceEquals(state!.current, layer)) return;
        state.current = null;
        state.Release();
    }

    private void Rewrite(DrawList list, int width, int height)
    {
        var held = list.Held;
        if (!ReferenceEquals(held?.Layer, current))
        {
            if (current != null) current.Forget();
            (current, drawn) = (held?.Layer, false);
        }
        if (held is not { } h)
        {
            Release();
            return;
        }
        var screen = new RectInt(0, 0, width, height);
        var commands = list.Span;
        if (h.Viewport != screen || !StartsOnScreen(commands, screen) || !h.Layer.Unchanged(commands[h.CanvasFrom..h.End], width, height))
        {
            drawn = false;
            return;
        }
        if (image.Alive() is not { } shown || shown.Width != width || shown.Height != height)
        {
            Release();
            shown = new RenderTarget(width, height, depthBits: 0) { Name = "held screen" };
            image = shown;
        }
        Compose(commands, h.End, drawn ? null : shown, shown, screen);
        drawn = true;
        list.Replace(rewritten);
        rewritten.Clear();
    }

    private void Release()
    {
        if (image is { } old) EngineObject.DestroyNow(old);
        (image, drawn) = (null, false);
    }

    // Cameras with a target draw first; the screen's own drawing starts where the list first sets the screen.
    private static bool StartsOnScreen(ReadOnlySpan<DrawCommand> commands, RectInt screen)
    {
        foreach (var c in commands)
            if (c.Kind == DrawCommandKind.SetTarget && c.Target is null) return c.Rect == screen;
        return false;
    }

    // The held part's drawing into the screen goes into the image when it is drawn afresh, and is left out when it is kept.
    private void Compose(ReadOnlySpan<DrawCommand> commands, int end, RenderTarget? drawInto, RenderTarget shown, RectInt screen)
    {
        var onScreen = false;
        for (var i = 0; i < end; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.SetTarget) onScreen = c.Target is null;
            if (!onScreen) rewritten.Add(c);
            else if (drawInto is not null) rewritten.Add(c.Kind == DrawCommandKind.SetTarget ? c with { Target = drawInto } : c);
        }
        rewritten.Add(new DrawCommand(DrawCommandKind.SetTarget, screen, default, default, default, default, default, null));
        // The picture covers the screen opaque; the clear under it says so, so what the screen held before cannot show.
        rewritten.Add(new DrawCommand(DrawCommandKind.Clear, screen, Color.Black, default, default, default));
        var corners = QuadVertices.FromRect(screen.X, screen.Y, screen.Width, screen.Height);
        rewritten.Add(new DrawCommand(DrawCommandKind.Quad, default, default, corners, new Color32(255, 255, 255, 255), Blend.Alpha, shown));
        for (var i = end; i < commands.Length; i++) rewritten.Add(commands[i]);
    }
}
