using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Rewrites a built frame so that software rasterising fills fewer pixels with the same picture: a target that lets itself
/// be drawn in place, drawn once and shown once whole at its own size at whole pixels, is drawn straight into the screen there; and
/// whatever the screen took before a clear of the whole screen is left out, as the clear overwrites it.</summary>
internal sealed class StraightTargets
{
    private readonly List<DrawCommand> rewritten = [];

    public static void Apply(DrawList list, int width, int height) => EngineHost.Current.State<StraightTargets>().Rewrite(list, width, height);

    private void Rewrite(DrawList list, int width, int height)
    {
        var changed = false;
        while (FindInPlace(list.Span) is { } found)
        {
            Inline(list.Span, found);
            list.Replace(rewritten);
            rewritten.Clear();
            changed = true;
        }
        if (LastWholeClear(list.Span, new RectInt(0, 0, width, height)) is not { } clear) return;
        var commands = list.Span;
        var onScreen = false;
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.SetTarget) onScreen = c.Target is null;
            if (i < clear && onScreen && c.Kind is DrawCommandKind.Quad or DrawCommandKind.Clear) continue;
            rewritten.Add(c);
        }
        if (rewritten.Count != commands.Length || changed) list.Replace(rewritten);
        rewritten.Clear();
    }

    /// <summary>The passes into a target (from its first SetTarget to the next other one) and the one quad showing it, with the quad's offset and viewport.</summary>
    private readonly record struct InPlace(int PassFrom, int PassEnd, int Shown, Vector2Int Offset, RectInt ShownViewport);

    private readonly record struct Vector2Int(int X, int Y);

    private static InPlace? FindInPlace(ReadOnlySpan<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i] is not { Kind: DrawCommandKind.SetTarget, Target: { DrawnInPlace: true, IsAlive: true } target } pass) continue;
            // Cameras drawing one after another into the target make one pass of it.
            var end = PassEnd(commands, i);
            while (end < commands.Length && ReferenceEquals(commands[end].Target, target) && commands[end].Kind == DrawCommandKind.SetTarget)
                end = PassEnd(commands, end);
            if (Candidate(commands, i, end, target, pass.Rect) is { } found) return found;
            i = end - 1;
        }
        return null;
    }

    private static int PassEnd(ReadOnlySpan<DrawCommand> commands, int from)
    {
        var end = from + 1;
        while (end < commands.Length && commands[end].Kind != DrawCommandKind.SetTarget) end++;
        return end;
    }

    // Only a pass that starts by clearing the whole target opaque, whose target nothing else draws into or reads, and whose
    // quad shows it unclipped on the screen after it, with nothing between drawing what the pass reads.
    private static InPlace? Candidate(ReadOnlySpan<DrawCommand> commands, int from, int end, RenderTarget target, RectInt viewport)
    {
        var whole = new RectInt(0, 0, target.Width, target.Height);
        if (viewport != whole || end == from + 1 || commands[from + 1] is not { Kind: DrawCommandKind.Clear } first
            || first.Rect != whole || first.Clear.A < 1) return null;
        int? shown = null;
        var offset = default(Vector2Int);
        RectInt shownViewport = default;
        RenderTarget? current = null;
        RectInt currentViewport = default;
        var clips = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.SetTarget)
            {
                (current, currentViewport, clips) = (c.Target, c.Rect, 0);
                if ((i < from || i >= end) && ReferenceEquals(c.Target, target)) return null;
                if (i > end && (shown is null || i < shown) && c.Target is { } written && PassReads(commands, from, end, written)) return null;
                continue;
            }
            if (c.Kind == DrawCommandKind.PushClip) clips++;
            else if (c.Kind == DrawCommandKind.PopClip) clips = Math.Max(0, clips - 1);
            if (c.Kind != DrawCommandKind.Quad || !ReferenceEquals(c.Texture.Target, target)) continue;
            if (shown is not null || i < end || current is not null || clips != 0 || ShownWhole(c, target) is not { } at) return null;
            var picture = new RectInt(at.X, at.Y, target.Width, target.Height);
            if (!Contains(currentViewport, picture)) return null;
            (shown, offset, shownViewport) = (i, at, currentViewport);
        }
        return shown is { } s ? new InPlace(from, end, s, offset, shownViewport) : null;
    }

    private static bool PassReads(ReadOnlySpan<DrawCommand> commands, int from, int end, RenderTarget written)
    {
        for (var i = from; i < end; i++)
            if (ReferenceEquals(commands[i].Texture.Target, written)) return true;
        return false;
    }

    // An opaque white quad over plain blending that maps the whole target onto whole pixels at its own size, upright.
    private static Vector2Int? ShownWhole(in DrawCommand quad, RenderTarget target)
    {
        if (quad.Blend != Blend.Alpha || quad.Tint != new Color32(255, 255, 255, 255)) return null;
        var v = quad.Quad;
        var x = v.BottomLeft.Position.X;
        var y = v.BottomLeft.Position.Y;
        if (x != MathF.Round(x) || y != MathF.Round(y)) return null;
        var expected = QuadVertices.FromRect(x, y, target.Width, target.Height);
        return v == expected ? new Vector2Int((int)x, (int)y) : null;
    }

    private static bool Contains(RectInt outer, RectInt inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    // The pass moves to where its quad was, moved by the quad's offset into the screen; the quad's viewport follows it.
    private void Inline(ReadOnlySpan<DrawCommand> commands, InPlace found)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            if (i >= found.PassFrom && i < found.PassEnd) continue;
            if (i != found.Shown)
            {
                rewritten.Add(commands[i]);
                continue;
            }
            for (var p = found.PassFrom; p < found.PassEnd; p++) rewritten.Add(Moved(commands[p], found.Offset));
            rewritten.Add(new DrawCommand(DrawCommandKind.SetTarget, found.ShownViewport, default, default, default, default, default, null));
        }
    }

    private static DrawCommand Moved(in DrawCommand c, Vector2Int by) => c.Kind switch
    {
        DrawCommandKind.SetTarget => c with { Target = null, Rect = Moved(c.Rect, by) },
        DrawCommandKind.Clear or DrawCommandKind.PushClip => c with { Rect = Moved(c.Rect, by) },
        DrawCommandKind.Quad => c with { Quad = Moved(c.Quad, by) },
        _ => c,
    };

    private static RectInt Moved(RectInt r, Vector2Int by) => r with { X = r.X + by.X, Y = r.Y + by.Y };

    private static QuadVertices Moved(in QuadVertices q, Vector2Int by)
    {
        var d = new System.Numerics.Vector2(by.X, by.Y);
        return new QuadVertices(q.BottomLeft with { Position = q.BottomLeft.Position + d }, q.TopLeft with { Position = q.TopLeft.Position + d },
            q.TopRight with { Position = q.TopRight.Position + d }, q.BottomRight with { Position = q.BottomRight.Position + d });
    }

    // The last clear of the whole screen, drawn while the viewport is the whole screen.
    private static int? LastWholeClear(ReadOnlySpan<DrawCommand> commands, RectInt screen)
    {
        int? last = null;
        var onScreen = false;
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.SetTarget) onScreen = c.Target is null && Contains(c.Rect, screen);
            else if (onScreen && c.Kind == DrawCommandKind.Clear && Contains(c.Rect, screen)) last = i;
        }
        return last;
    }
}
