/*
 * Two recursive walks cover a canvas's tree. Draw goes through Walk, EmitGraphics, Emit and Output
 * to put quads in the draw list, while CollectHits goes through Collect and AddHit to append to
 * the caller's hit list. Both visit a parent before its children and leave out the same nested
 * canvases, so hit order matches drawing order. Inherited state (alpha, blocked) is passed down by
 * value, so one branch cannot affect its siblings; the clip stack lives in the draw list instead
 * and has to be balanced by Walk. Rectangles are synced before either walk, because corners and
 * matrices are read from them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Walks a canvas pre-order to draw it (groups multiply alpha, clips push their screen rectangle) or to find the graphics under a point.</summary>
internal static class UiDrawing
{
    public static void Draw(UiCanvas canvas, DrawList list, Camera? camera)
    {
        if (canvas.Transform is not UiRect rect) return;
        // An outermost canvas is fitted to the screen or camera again here, while a nested one
        // only needs its chain of parents brought up to date.
        if (ReferenceEquals(canvas.RootCanvas, canvas)) canvas.PlaceRoot();
        else rect.SyncChain();
        var scale = canvas.ScaleFactor;
        list.BeginCanvas();
        // The canvas's own camera wins; the one passed in serves canvases without one, such as
        // overlays. ParentAlpha starts above this rectangle because Walk applies the canvas's own
        // group itself.
        Walk(canvas, rect, list.BeginPass(Clocks.FrameTime), canvas.EffectiveCamera ?? camera, scale, ParentAlpha(rect));
    }

    // A canvas drawn on its own still fades with the groups around it.
    private static float ParentAlpha(UiRect rect)
    {
        var alpha = 1f;
        for (var t = rect.Parent; t is not null; t = t.Parent)
            if (t.Object.Get<UiGroup>() is { } g && g.ActiveAndEnabled)
            {
                alpha *= g.Alpha;
                // The group's own alpha is already in the product when the climb stops: 0.5 here
                // under a 0.2 further up gives 0.5, not 0.1.
                if (g.IgnoreParentGroups) break;
            }
        return alpha;
    }

    private static void Walk(UiCanvas canvas, UiRect rect, RecipeContext context, Camera? camera, float scale, float alpha)
    {
        var list = context.List;
        var o = rect.Object;
        if (!o.ActiveInTree || IsSeparateCanvas(o, canvas)) return;
        if (o.Get<UiGroup>() is { } group && group.ActiveAndEnabled) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        var clips = o.Get<UiClip>() is { } clip && clip.ActiveAndEnabled;
        // Pushed before the object's own graphics and popped after its children, so the clip
        // covers both. Nothing between the two may return early, or the clip would leak onto later
        // siblings.
        if (clips) list.PushClip(ScreenRect(rect, camera));
        // Zero alpha skips only this object's drawing. The children are still walked, since a
        // group below that ignores its parents can bring alpha back above zero.
        if (alpha > 0) EmitGraphics(o, rect, context, camera, scale, alpha);
        if (alpha > 0 && o.Get<HeldLayer>() is { } held && held.ActiveAndEnabled && Shows(rect)) list.Hold(held);
        using var children = rect.CopyChildren();
        // The loop runs over a copy and checks IsAlive, so a child destroyed during the walk is
        // passed over.
        foreach (var child in children.Items)
            if (child is UiRect r && r.IsAlive) Walk(canvas, r, context, camera, scale, alpha);
        if (clips) list.PopClip();
    }

    // A rectangle shrunk to nothing hides what it holds, so it holds nothing either.
    private static bool Shows(UiRect rect)
    {
        var scale = rect.LossyScale;
        return scale.X != 0 && scale.Y != 0;
    }

    // Indexed rather than copied: drawing a graphic does not change the object's components.
    private static void EmitGraphics(SceneObject o, UiRect rect, RecipeContext context, Camera? camera, float scale, float alpha)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic graphic && graphic.ActiveAndEnabled) Emit(graphic, rect, context, camera, scale, alpha);
    }

    /// <summary>
    /// The reference test lets a walk enter the canvas it started from even when that one overrides
    /// sorting. A disabled nested canvas does not count, so its content is drawn and hit with the
    /// canvas around it.
    /// </summary>
    private static bool IsSeparateCanvas(SceneObject o, UiCanvas canvas) =>
        o.Get<UiCanvas>() is { } nested && !ReferenceEquals(nested, canvas) && nested.ActiveAndEnabled && nested.OverrideSorting;

    private static void Emit(UiGraphic graphic, UiRect rect, RecipeContext context, Camera? camera, float scale, float alpha)
    {
        var mesh = graphic.Mesh(scale);
        var m = rect.LocalToWorld;
        var put = new Output(context, graphic.Material.Alive());
        // Outline copies go out before the graphic's own quads and so lie beneath them. Their
        // alpha multiplies three factors: outline 0.5, quad 0.5 and groups 0.5 give 0.125.
        if (graphic.Object.Get<UiOutline>() is { } outline && outline.ActiveAndEnabled)
            foreach (var offset in outline.Offsets)
                foreach (var item in mesh.Items)
                {
                    var c = outline.Color;
                    put.Quad(item.Vertices, offset, m, camera, item.Texture, c with { A = c.A * item.Color.A * alpha });
                }
        foreach (var item in mesh.Items)
        {
            var c = item.Color * graphic.TransitionTint;
            put.Quad(item.Vertices, Vector2.Zero, m, camera, item.Texture, c with { A = c.A * alpha });
        }
    }

    /// <summary>Maps a graphic's quads to the screen and hands them to its material's recipe, or draws texture times colour without one.</summary>
    private readonly record struct Output(RecipeContext Context, Material? Material)
    {
        public void Quad(in QuadVertices v, Vector2 offset, Matrix4x4 m, Camera? camera, TextureRef texture, Color color)
        {
            if (color.A <= 0) return;
            var mapped = new QuadVertices(Map(v.BottomLeft, offset, m, camera), Map(v.TopLeft, offset, m, camera),
                Map(v.TopRight, offset, m, camera), Map(v.BottomRight, offset, m, camera));
            if (Material is { } material) material.Recipe.Emit(Context, new QuadGeometry(mapped, texture), material, color);
            else Context.List.Quad(mapped, texture, color.ToColor32());
        }

        private static QuadVertex Map(QuadVertex v, Vector2 offset, Matrix4x4 m, Camera? camera)
        {
            // The offset is added in the rectangle's own space, before the matrix, so an outline
            // scales and turns with its graphic.
            var world = Vector3.Transform(new Vector3(v.Position + offset, 0), m);
            // Without a camera, world X and Y are already screen pixels, because PlaceRoot scales
            // and centres an overlay that way.
            if (camera is null) return v with { Position = new Vector2(world.X, world.Y) };
            var s = camera.WorldToScreen(world);
            return v with { Position = new Vector2(s.X, s.Y), Q = camera.PerspectiveWeight(s.Z) };
        }
    }

    internal static RectInt ScreenRect(UiRect rect, Camera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var r = UiMath.ScreenBounds(corners, camera);
        // Edges are rounded rather than the size, so rectangles that share an edge still meet:
        // 10.4 to 20.6 becomes 10 to 21, width 11, where rounding the width alone would give 10.
        var x0 = (int)MathF.Round(r.X);
        var y0 = (int)MathF.Round(r.Y);
        return new RectInt(x0, y0, Math.Max(0, (int)MathF.Round(r.XMax) - x0), Math.Max(0, (int)MathF.Round(r.YMax) - y0));
    }

    /// <summary>Graphics under the point in drawing order (the last is the topmost).</summary>
    public static void CollectHits(UiCanvas canvas, Vector2 screen, List<PointerHit> into)
    {
        if (canvas.Transform is not UiRect rect) return;
        rect.SyncChain();
        var camera = canvas.EffectiveCamera;
        Collect(canvas, rect, screen, camera, Blocked(rect), into);
    }

    /// <summary>
    /// One active group that lets casts through is enough. Like ParentAlpha it starts at the
    /// parent, since Collect checks the canvas's own group.
    /// </summary>
    private static bool Blocked(UiRect rect)
    {
        for (var t = rect.Parent; t is not null; t = t.Parent)
            if (t.Object.Get<UiGroup>() is { } g && g.ActiveAndEnabled && !g.BlocksPointer) return true;
        return false;
    }

    // One hit per object, from its first graphic that takes the pointer there.
    private static void AddHit(UiRect rect, Vector2 screen, Camera? camera, List<PointerHit> into)
    {
        // A rectangle shrunk to nothing is hidden: its inverse would map every point inside it.
        var scale = rect.LossyScale;
        if (scale.X == 0 || scale.Y == 0) return;
        var components = rect.Object.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic graphic || !graphic.ActiveAndEnabled || !graphic.RaycastTarget) continue;
            if (!UiMath.ScreenToWorldInRect(rect, screen, camera, out var world)) continue;
            var local = rect.InverseTransformPoint(world);
            // Tested in the rectangle's local space, so a rotated rectangle is hit by its true
            // shape and not by its screen bounds. Alpha is not consulted, so a fully faded graphic
            // still takes hits.
            if (!rect.Rect.Contains(new Vector2(local.X, local.Y))) continue;
            var distance = camera is null ? 0 : Vector3.Distance(camera.Transform.Position, world);
            // The list's count before adding serves as the hit's index, so it keeps rising when
            // several canvases append to one list.
            into.Add(new PointerHit(rect.Object, world, screen, distance, camera, into.Count));
            return;
        }
    }

    private static void Collect(UiCanvas canvas, UiRect rect, Vector2 screen, Camera? camera, bool blocked, List<PointerHit> into)
    {
        var o = rect.Object;
        if (!o.ActiveInTree || IsSeparateCanvas(o, canvas)) return;
        if (o.Get<UiGroup>() is { } group && group.ActiveAndEnabled && !group.BlocksPointer) blocked = true;
        // A point outside the clip ends the whole branch, including children that reach beyond the
        // rectangle.
        if (o.Get<UiClip>() is { } clip && clip.ActiveAndEnabled && !UiMath.Contains(rect, screen, camera)) return;
        if (!blocked) AddHit(rect, screen, camera, into);
        using var children = rect.CopyChildren();
        foreach (var child in children.Items)
            if (child is UiRect r && r.IsAlive) Collect(canvas, r, screen, camera, blocked, into);
    }
}
