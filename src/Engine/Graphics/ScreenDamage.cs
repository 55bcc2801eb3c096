using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Rewrites a built frame to redraw only the screen's pixels that can differ from the last frame drawn: the screen
/// keeps its pixels between frames, and where the same items cover a pixel in the same order it comes out the same. Quads
/// drifting by under half a pixel may stay as drawn (<see cref="SubPixelHold"/>).</summary>
/// <remarks>The screen's part is read from its last whole-screen clear, before which nothing it draws can show. Drawing into
/// other targets goes on as built.</remarks>
internal sealed class ScreenDamage
{
    // Damage over this share of the screen redraws it whole: the replay would save little.
    private const double WholeShare = 0.7;

    private readonly DamageMatch match = new();
    private readonly SubPixelHold hold = new();
    private readonly DamageRects damage = new();
    private readonly HashSet<RenderTarget> drawnTargets = [];
    private readonly ClipStack clips = new();
    private readonly List<DrawCommand> rewritten = [];
    private List<DamageItem> last = [];
    private List<DamageItem> items = [];

    // Whether the screen holds the last frame drawn whole or in part; a frame of another size differs in its whole-screen clear.
    private bool kept;
    private double levelLoad = double.NaN;

    /// <summary>Fills <paramref name="drawn"/> with what the backend draws for <paramref name="list"/>: all of it, or its changes.</summary>
    public static void Apply(DrawList list, DrawList drawn, IRenderBackend backend, int width, int height) =>
        EngineHost.Current.State<ScreenDamage>().Rewrite(list, drawn, backend, width, height);

    /// <summary>The screen holds something other than the last frame built (it was not drawn, or something else drew there).</summary>
    public static void Forget()
    {
        if (EngineHost.CurrentOrNull?.TryGetState<ScreenDamage>(out var state) == true) state!.kept = false;
    }

    private void Rewrite(DrawList list, DrawList drawn, IRenderBackend backend, int width, int height)
    {
        var screen = new RectInt(0, 0, width, height);
        var commands = list.Span;
        var start = ScreenStart(commands, screen);
        var sameLevel = SameLevel();
        var keeps = backend.KeepsScreen(width, height);
        var known = sameLevel && kept && keeps;
        // A screen the backend does not keep is drawn whole, and so is the next frame: nothing to match it against.
        (kept, drawn.Whole, drawn.Changed) = (start is not null && keeps, null, null);
        if (start is not { } from || !keeps)
        {
            hold.Forget();
            drawn.CopyFrom(list);
            return;
        }
        Collect(commands, from, screen, backend);
        damage.Clear();
        var limit = (long)(WholeShare * screen.Area);
        if (!known) hold.Forget();
        // Quads drifting within half a pixel stay as the screen shows them, and the next frame is matched against that.
        var split = known && hold.Split(last, CollectionsMarshal.AsSpan(items), damage, limit);
        // Matching stops once the damage passes the share that is drawn whole anyway.
        var inPart = split || (known && match.Run(CollectionsMarshal.AsSpan(last), CollectionsMarshal.AsSpan(items), damage, limit));
        if (!split) (last, items) = (items, last);
        items.Clear();
        if (!inPart)
        {
            drawn.CopyFrom(list);
            return;
        }
        Replay(commands, from, screen);
        drawn.Replace(rewritten);
        // With a quad held the whole list is not what the screen shows: a backend that put off the last frame draws that first.
        (drawn.Whole, drawn.Changed) = (split ? null : list, damage.Rects);
        rewritten.Clear();
    }

    private bool SameLevel()
    {
        var loaded = EngineHost.Current.Time.LevelLoadTime;
        var same = loaded.Equals(levelLoad);
        levelLoad = loaded;
        return same;
    }

    // Where the screen's drawing starts to count: its last clear of the whole screen, with no clip open, on a whole-screen viewport.
    private static int? ScreenStart(ReadOnlySpan<DrawCommand> commands, RectInt screen)
    {
        int? start = null;
        var (onScreen, depth) = (false, 0);
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.SetTarget) (onScreen, depth) = (c.Target is null && c.Rect == screen, 0);
            else if (c.Kind == DrawCommandKind.PushClip) depth++;
            else if (c.Kind == DrawCommandKind.PopClip) depth = Math.Max(0, depth - 1);
            else if (onScreen && depth == 0 && c.Kind == DrawCommandKind.Clear && c.Rect.Intersect(screen) == screen) start = i;
        }
        return start;
    }

    private void Collect(ReadOnlySpan<DrawCommand> commands, int from, RectInt screen, IRenderBackend backend)
    {
        drawnTargets.Clear();
        foreach (var c in commands)
            if (c.Kind == DrawCommandKind.SetTarget && c.Target is { } target) drawnTargets.Add(target);
        clips.Reset(screen);
        var onScreen = true;
        for (var i = from; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            clips.Follow(c);
            if (c.Kind == DrawCommandKind.SetTarget) onScreen = c.Target is null;
            if (!onScreen) continue;
            if (c.Kind == DrawCommandKind.Clear) items.Add(DamageItem.OfClear(c, screen));
            if (c.Kind != DrawCommandKind.Quad || c.Texture.IsDestroyed) continue;
            var visible = c.Texture.Texture is { Wrap: WrapMode.Clamp } art ? backend.VisibleBlock(art) : null;
            var item = DamageItem.OfQuad(c, clips.Current.Intersect(screen), c.Texture.Target is { } t && drawnTargets.Contains(t), visible);
            if (item.Bounds.Area > 0) items.Add(item);
        }
    }

    // Drawing into other targets is kept as built; the screen's part is replayed inside each damage rectangle.
    private void Replay(ReadOnlySpan<DrawCommand> commands, int from, RectInt screen)
    {
        var onScreen = true;
        var targetsBetween = false;
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.SetTarget) onScreen = c.Target is null;
            if (i >= from) targetsBetween |= !onScreen;
            if (!onScreen && (i < from || damage.Rects.Count == 0)) rewritten.Add(c);
        }
        if (damage.Rects.Count == 0) return;
        if (targetsBetween)
        {
            // A target drawn between screen drawing is drawn once, so one rectangle replays it all.
            Replay(commands, from, screen, damage.Bounds(), drawTargets: true);
            return;
        }
        foreach (var rect in damage.Rects) Replay(commands, from, screen, rect, drawTargets: false);
    }

    private void Replay(ReadOnlySpan<DrawCommand> commands, int from, RectInt screen, RectInt rect, bool drawTargets)
    {
        clips.Reset(screen);
        var (onScreen, depth) = (true, 0);
        Open(screen, rect);
        for (var i = from; i < commands.Length; i++)
        {
            var c = commands[i];
            clips.Follow(c);
            if (c.Kind == DrawCommandKind.SetTarget)
            {
                onScreen = c.Target is null;
                depth = 0;
                if (onScreen) Open(c.Rect, rect);
                else if (drawTargets) rewritten.Add(c);
                continue;
            }
            if (!onScreen)
            {
                if (drawTargets) rewritten.Add(c);
                continue;
            }
            switch (c.Kind)
            {
                case DrawCommandKind.Clear when c.Rect.Intersect(rect) is { Area: > 0 } cut:
                    rewritten.Add(c with { Rect = cut });
                    break;
                case DrawCommandKind.PushClip:
                    depth++;
                    rewritten.Add(c);
                    break;
                // A pop with none of the list's own clips open would take the damage clip off.
                case DrawCommandKind.PopClip when depth > 0:
                    depth--;
                    rewritten.Add(c);
                    break;
                case DrawCommandKind.Quad when DamageItem.BoundsOf(c.Quad, clips.Current.Intersect(screen)).Overlaps(rect):
                    rewritten.Add(c);
                    break;
            }
        }
    }

    private void Open(RectInt viewport, RectInt rect)
    {
        rewritten.Add(new DrawCommand(DrawCommandKind.SetTarget, viewport, default, default, default, default, default, null));
        rewritten.Add(new DrawCommand(DrawCommandKind.PushClip, rect, default, default, default, default));
    }
}
