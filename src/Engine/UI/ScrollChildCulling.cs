using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Switches off the children of a scroll view's content that lie farther than the view's length from the view along one axis, and on again as the list nears them.</summary>
/// <remarks>The view's clip hides them anyway; this spares a frame placing, walking, drawing and casting at them. The margin of
/// a view's length covers a frame's scrolling or gliding before they are drawn.</remarks>
public sealed class ScrollChildCulling : Component
{
    /// <summary>The way the list moves, along which the children are measured against the view.</summary>
    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>Which children stay on wherever they lie, for what plays on them out of sight.</summary>
    public Func<UiRect, bool>? Keeps { get; set; }

    protected override void OnLateUpdate()
    {
        var content = Object.Get<UiScroll>().Alive()?.Content;
        if (content == null || Transform is not UiRect view) return;
        // A grid places only the children that are on, so while it lays them out every child takes part.
        var laidOut = content.Object.Get<UiGrid>().Alive()?.ActiveAndEnabled == true;
        var (low, high) = Along(view.Rect);
        var margin = high - low;
        var (at, scale) = (Along(content.LocalPosition), Along(content.LocalScale));
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not UiRect child) continue;
            var (from, to) = Span(child, at, scale);
            var near = laidOut || (to > low - margin && from < high + margin) || Keeps?.Invoke(child) == true;
            if (child.Object.Active != near) child.Object.Active = near;
        }
    }

    // In the view's own space, which the list moves along one axis only: asking for world corners would bring every
    // rectangle above each child up to date again.
    private (float From, float To) Span(UiRect child, float contentAt, float contentScale)
    {
        var (low, high) = Along(child.Rect);
        var (at, scale) = (Along(child.LocalPosition), Along(child.LocalScale));
        var (a, b) = (contentAt + contentScale * (at + scale * low), contentAt + contentScale * (at + scale * high));
        return (Math.Min(a, b), Math.Max(a, b));
    }

    private (float Low, float High) Along(Rect r) => Axis == Axis.Horizontal ? (r.X, r.XMax) : (r.Y, r.YMax);

    private float Along(Vector3 v) => Axis == Axis.Horizontal ? v.X : v.Y;
}
