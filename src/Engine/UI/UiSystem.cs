using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;

namespace Engine.UI;

/// <summary>The host's UI module: keeps the canvases, rebuilds layouts in the layout phase, draws canvases into the frame and casts pointers at them.</summary>
internal sealed class UiSystem : IFrameSystem, ICanvasSource, IPointerCaster
{
    private readonly List<UiCanvas> canvases = [];
    private readonly Dictionary<UiRect, Vector2> sizes = new(ReferenceEqualityComparer.Instance);
    private long sequence;
    private bool isJoined;

    public static UiSystem Current
    {
        get
        {
            var host = EngineHost.Current;
            var ui = host.State<UiSystem>();
            if (!ui.isJoined) ui.Join(host);
            return ui;
        }
    }

    public int Rank => 0;

    private void Join(EngineHost host)
    {
        isJoined = true;
        host.AddSystem(this);
        CanvasDrawing.Source ??= this;
        PointerRouter.Current.AddCaster(this);
    }

    public long Add(UiCanvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        return ++sequence;
    }

    public void Remove(UiCanvas canvas) => canvases.Remove(canvas);

    public void RunPhase(FramePhase phase)
    {
        if (phase == FramePhase.Layout) RebuildAll();
    }

    public void RebuildAll()
    {
        // A resize listener may lay out again from inside the walk, which then needs lists of its own.
        var nested = rebuildDepth++ > 0;
        try
        {
            var roots = LiveRoots(nested ? [] : rebuilding);
            foreach (var canvas in roots) Rebuild(canvas);
            NotifyResized(LiveRoots(roots), nested ? new HashSet<UiRect>(ReferenceEqualityComparer.Instance) : seen);
        }
        finally
        {
            rebuildDepth--;
        }
    }

    private static void Rebuild(UiCanvas canvas)
    {
        canvas.PlaceRoot();
        if (canvas.Transform is UiRect rect) UiLayout.Apply(rect);
    }

    // The lists below are refilled on every use, since layout, drawing and pointer casting run every frame.
    private readonly List<UiCanvas> rebuilding = [];
    private readonly List<UiCanvas> drawing = [];
    private readonly List<UiCanvas> casting = [];
    private readonly List<PointerHit> found = [];
    private readonly HashSet<UiRect> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiRect> gone = [];

    // Resize listeners called so far: a rectangle handed down before the last one ran is asked for again.
    private int heard;
    private int rebuildDepth;

    private List<UiCanvas> LiveRoots(List<UiCanvas> into)
    {
        into.Clear();
        foreach (var c in canvases)
            if (c.ActiveAndEnabled && ReferenceEquals(c.RootCanvas, c)) into.Add(c);
        return into;
    }

    // Sizes are compared with those of the last layout, so a rectangle hears of each change once.
    private void NotifyResized(List<UiCanvas> roots, HashSet<UiRect> visited)
    {
        visited.Clear();
        foreach (var canvas in roots)
            if (canvas.Transform is UiRect rect) Visit(rect, rect.ParentRect, heard, visited);
        gone.Clear();
        foreach (var rect in sizes.Keys)
            if (!visited.Contains(rect) && (!rect.IsAlive || rect.Object.ActiveInTree)) gone.Add(rect);
        foreach (var rect in gone) sizes.Remove(rect);
        gone.Clear();
        visited.Clear();
    }

    // The parent's rectangle is handed down, as asking each rectangle for its own walks up to the root again; once a
    // listener has run (it may have resized anything) the parent's is asked for afresh.
    // A switched-off rectangle is not walked, nor what it holds: each keeps the size last seen, and hears of a change
    // once it is on again.
    private void Visit(UiRect rect, Rect parent, int heardAtParent, HashSet<UiRect> visited)
    {
        if (!rect.IsAlive || !rect.Object.ActiveInTree) return;
        visited.Add(rect);
        if (heard != heardAtParent) parent = rect.ParentRect;
        var size = rect.RectWithin(parent).Size;
        var known = sizes.TryGetValue(rect, out var was);
        sizes[rect] = size;
        if (known && was != size)
            foreach (var listener in rect.Object.GetAll<IRectResized>())
                if (listener is Component { ActiveAndEnabled: true })
                {
                    heard++;
                    Guard(listener.OnRectResized);
                }
        var own = heard != heardAtParent ? rect.Rect : rect.RectWithin(parent);
        var heardAtOwn = heard;
        foreach (var child in rect.Children)
            if (child is UiRect r) Visit(r, own, heardAtOwn, visited);
    }

    private static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { Logging.Log.Exception(e); }
    }

    public void DrawCameraBackdrops(Camera camera, DrawList list) => DrawCameraCanvases(camera, list, behind: true);

    public void DrawCameraCanvases(Camera camera, DrawList list) => DrawCameraCanvases(camera, list, behind: false);

    private void DrawCameraCanvases(Camera camera, DrawList list, bool behind)
    {
        drawing.Clear();
        foreach (var c in canvases)
            if (c.ActiveAndEnabled && c.DrawsAlone && c.RootCanvas.DrawsBehindVisuals == behind && IsDrawnBy(c, camera)) drawing.Add(c);
        drawing.Sort(BySortOrder);
        foreach (var canvas in drawing) UiDrawing.Draw(canvas, list, camera);
        drawing.Clear();
    }

    public void DrawOverlays(DrawList list)
    {
        drawing.Clear();
        foreach (var c in canvases)
            if (c.ActiveAndEnabled && c.DrawsAlone && c.EffectiveCamera is null) drawing.Add(c);
        drawing.Sort(BySortOrder);
        foreach (var canvas in drawing) UiDrawing.Draw(canvas, list, null);
        drawing.Clear();
        DebugGui.Flush(list);
    }

    private static bool IsDrawnBy(UiCanvas canvas, Camera camera)
    {
        var root = canvas.RootCanvas;
        if (root.Mode == CanvasMode.Overlay) return false;
        if (root.Mode == CanvasMode.Camera) return ReferenceEquals(root.Camera.Alive(), camera);
        return ReferenceEquals(canvas.EffectiveCamera, camera) && (camera.CullingMask & (1 << canvas.Object.Layer)) != 0;
    }

    // Sequences are unique, so these orders are total and an unstable sort gives the one answer.
    private static readonly Comparison<UiCanvas> BySortOrder = (a, b) =>
    {
        var c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    // Overlays first, topmost first; then canvases placed by a camera, the nearest camera's first.
    private static readonly Comparison<UiCanvas> ByCastOrder = (a, b) =>
    {
        var (cameraA, cameraB) = (a.EffectiveCamera, b.EffectiveCamera);
        if ((cameraA is null) != (cameraB is null)) return cameraA is null ? -1 : 1;
        var c = cameraA is null ? 0 : cameraB!.Depth.CompareTo(cameraA.Depth);
        if (c == 0) c = b.SortOrder.CompareTo(a.SortOrder);
        return c != 0 ? c : b.Sequence.CompareTo(a.Sequence);
    };

    public void Cast(Vector2 screen, List<PointerHit> into)
    {
        casting.Clear();
        foreach (var c in canvases)
            if (c.ActiveAndEnabled && c.DrawsAlone && c.ReceivesPointer && c.RootCanvas.ReceivesPointer) casting.Add(c);
        casting.Sort(ByCastOrder);
        foreach (var canvas in casting)
        {
            found.Clear();
            UiDrawing.CollectHits(canvas, screen, found);
            for (var i = found.Count - 1; i >= 0; i--)
                if (!Contains(into, found[i].Object)) into.Add(found[i] with { Order = into.Count });
        }
        found.Clear();
        casting.Clear();
    }

    private static bool Contains(List<PointerHit> hits, SceneObject o)
    {
        foreach (var hit in hits)
            if (ReferenceEquals(hit.Object, o)) return true;
        return false;
    }
}
