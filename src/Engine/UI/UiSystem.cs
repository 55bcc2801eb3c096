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
        foreach (var canvas in Roots()) Rebuild(canvas);
        NotifyResized();
    }

    private static void Rebuild(UiCanvas canvas)
    {
        canvas.PlaceRoot();
        if (canvas.Transform is UiRect rect) UiLayout.Apply(rect);
    }

    private IEnumerable<UiCanvas> Live() => canvases.Where(c => c.ActiveAndEnabled).ToList();

    private IEnumerable<UiCanvas> Roots() => Live().Where(c => ReferenceEquals(c.RootCanvas, c));

    // Sizes are compared with those of the last layout, so a rectangle hears of each change once.
    private void NotifyResized()
    {
        var seen = new HashSet<UiRect>(ReferenceEqualityComparer.Instance);
        foreach (var canvas in Roots())
            if (canvas.Transform is UiRect rect) Visit(rect);
        foreach (var gone in sizes.Keys.Where(r => !seen.Contains(r)).ToList()) sizes.Remove(gone);

        void Visit(UiRect rect)
        {
            if (!rect.IsAlive) return;
            seen.Add(rect);
            var size = rect.Rect.Size;
            var known = sizes.TryGetValue(rect, out var was);
            sizes[rect] = size;
            if (known && was != size && rect.Object.ActiveInTree)
                foreach (var listener in rect.Object.GetAll<IRectResized>())
                    if (listener is Component { ActiveAndEnabled: true }) Guard(listener.OnRectResized);
            foreach (var child in rect.Children)
                if (child is UiRect r) Visit(r);
        }
    }

    private static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { Logging.Log.Exception(e); }
    }

    public void DrawCameraCanvases(Camera camera, DrawList list)
    {
        foreach (var canvas in Ordered(Live().Where(c => c.DrawsAlone && IsDrawnBy(c, camera))))
            UiDrawing.Draw(canvas, list, camera);
    }

    public void DrawOverlays(DrawList list)
    {
        foreach (var canvas in Ordered(Live().Where(c => c.DrawsAlone && c.EffectiveCamera is null)))
            UiDrawing.Draw(canvas, list, null);
        DebugGui.Flush(list);
    }

    private static bool IsDrawnBy(UiCanvas canvas, Camera camera)
    {
        var root = canvas.RootCanvas;
        if (root.Mode == CanvasMode.Overlay) return false;
        if (root.Mode == CanvasMode.Camera) return ReferenceEquals(root.Camera.Alive(), camera);
        return ReferenceEquals(canvas.EffectiveCamera, camera) && (camera.CullingMask & (1 << canvas.Object.Layer)) != 0;
    }

    private static IEnumerable<UiCanvas> Ordered(IEnumerable<UiCanvas> set) => set.OrderBy(c => c.SortOrder).ThenBy(c => c.Sequence);

    public void Cast(Vector2 screen, List<PointerHit> into)
    {
        var live = Live().Where(c => c.DrawsAlone && c.ReceivesPointer && c.RootCanvas.ReceivesPointer).ToList();
        var overlays = live.Where(c => c.EffectiveCamera is null).OrderByDescending(c => c.SortOrder).ThenByDescending(c => c.Sequence);
        var placed = live.Where(c => c.EffectiveCamera is not null)
            .OrderByDescending(c => c.EffectiveCamera!.Depth).ThenByDescending(c => c.SortOrder).ThenByDescending(c => c.Sequence);
        foreach (var canvas in overlays.Concat(placed))
        {
            var found = new List<PointerHit>();
            UiDrawing.CollectHits(canvas, screen, found);
            found.Reverse();
            foreach (var hit in found)
                if (!into.Any(h => ReferenceEquals(h.Object, hit.Object))) into.Add(hit with { Order = into.Count });
        }
    }
}
