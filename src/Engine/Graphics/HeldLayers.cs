using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Rewrites a built frame for its held layer: what it holds is drawn into the layer's image when it has just settled,
/// and on later frames only the image is drawn into the screen in its place.</summary>
/// <remarks>Drawing into other targets goes on as built, so pictures the popup shows from them stay live.</remarks>
internal sealed class HeldLayers
{
    private readonly List<DrawCommand> rewritten = [];
    private HeldLayer? current;

    public static void Apply(DrawList list, int width, int height) => EngineHost.Current.State<HeldLayers>().Rewrite(list, width, height);

    private void Rewrite(DrawList list, int width, int height)
    {
        var held = list.Held;
        var layer = held?.Layer;
        if (!ReferenceEquals(layer, current)) current?.Drop();
        current = layer;
        if (held is not { } h || layer is null) return;
        var screen = new RectInt(0, 0, width, height);
        var commands = list.Span;
        if (h.Viewport != screen || !StartsOnScreen(commands, screen))
        {
            layer.Drop();
            return;
        }
        var hadImage = layer.Image.Alive() is not null;
        if (!layer.Unchanged(commands[h.CanvasFrom..h.End], width, height)) return;
        var image = layer.Take(width, height);
        Compose(commands, h.End, hadImage ? null : image, image, screen);
        list.Replace(rewritten);
        rewritten.Clear();
    }

    private static bool StartsOnScreen(ReadOnlySpan<DrawCommand> commands, RectInt screen) =>
        commands.Length > 0 && commands[0] is { Kind: DrawCommandKind.SetTarget, Target: null } first && first.Rect == screen;

    // The held part's drawing into the screen goes into the image when it is drawn afresh, and is left out when it is kept.
    private void Compose(ReadOnlySpan<DrawCommand> commands, int end, RenderTarget? drawInto, RenderTarget image, RectInt screen)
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
        var corners = QuadVertices.FromRect(screen.X, screen.Y, screen.Width, screen.Height);
        rewritten.Add(new DrawCommand(DrawCommandKind.Quad, default, default, corners, new Color32(255, 255, 255, 255), Blend.Alpha, image));
        for (var i = end; i < commands.Length; i++) rewritten.Add(commands[i]);
    }
}
