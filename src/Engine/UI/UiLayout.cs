/*
 * Sizes and places UI rectangles by walking the tree from a given root. At each active rectangle,
 * Apply first lets a fitter resize it, then has its grid or stack position the children, and only
 * then recurses, so a child's own pass sees the size its parent gave it. Sizes asked for flow the
 * other way: Preferred reads a group's content through its children, recursing into nested stacks.
 * No state is kept between runs; results live in the rectangles themselves.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Runs fitters and layout groups top-down: a rectangle gets its size before it places its children, which then lay out their own.</summary>
public static class UiLayout
{
    /// <summary>Lays out the tree under <paramref name="root"/> now.</summary>
    public static void ForceRebuild(UiRect root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Apply works only downwards, so the ancestors' places are brought up to date first.
        root.SyncChain();
        Apply(root);
    }

    internal static void Apply(UiRect rect)
    {
        // An inactive rectangle ends the walk here, leaving everything beneath it untouched.
        if (!rect.Object.ActiveInTree) return;
        Fit(rect);
        if (On<UiGrid>(rect) is { } grid) Arrange(rect, grid);
        else if (On<UiStack>(rect) is { } stack) Arrange(rect, stack);
        // The loop runs over a copy, and each child is checked for being alive when its turn
        // comes, so a child list that changes during the pass does not upset it.
        using var children = rect.CopyChildren();
        foreach (var child in children.Items)
            if (child is UiRect r && r.IsAlive) Apply(r);
    }

    /// <summary>
    /// A disabled component counts as absent, so switching off a grid lets a stack on the same
    /// object take over.
    /// </summary>
    private static T? On<T>(UiRect rect) where T : Component => rect.Object.Get<T>() is { ActiveAndEnabled: true } c ? c : null;

    private static void Fit(UiRect rect)
    {
        if (On<UiFitter>(rect) is not { } fitter) return;
        // Width goes before height because a wrapped label measures its height at the rectangle's
        // current width.
        if (fitter.Horizontal != FitMode.Unconstrained)
            rect.SetSizeWithCurrentAnchors(Axis.Horizontal, fitter.Horizontal == FitMode.MinSize ? MinSize(rect).X : Preferred(rect).X);
        if (fitter.Vertical != FitMode.Unconstrained)
            rect.SetSizeWithCurrentAnchors(Axis.Vertical, fitter.Vertical == FitMode.MinSize ? MinSize(rect).Y : Preferred(rect).Y);
    }

    /// <summary>Children a layout group places: active and not marked to be ignored.</summary>
    internal static List<UiRect> Placed(UiRect rect)
    {
        var list = new List<UiRect>();
        foreach (var child in rect.Children)
            if (child is UiRect r && r.IsAlive && r.Object.Active && On<UiLayoutSize>(r) is not { Ignore: true }) list.Add(r);
        return list;
    }

    internal static Vector2 MinSize(UiRect rect)
    {
        var size = On<UiLayoutSize>(rect);
        // Unset minimums are -1 and a missing component gives 0, so both end up as 0.
        return new Vector2(Math.Max(0, size?.MinWidth ?? 0), Math.Max(0, size?.MinHeight ?? 0));
    }

    /// <summary>The size an element asks for: its own override, else its layout group's content, else its graphic's, else its current size.</summary>
    internal static Vector2 Preferred(UiRect rect)
    {
        var natural = Natural(rect);
        if (On<UiLayoutSize>(rect) is { } size)
        {
            // Zero is a real override here; only negative values leave the natural size standing.
            if (size.PreferredWidth >= 0) natural.X = size.PreferredWidth;
            if (size.PreferredHeight >= 0) natural.Y = size.PreferredHeight;
            // The minimum wins over a smaller preference: preferred 20 with minimum 50 gives 50.
            natural = Vector2.Max(natural, MinSize(rect));
        }
        return natural;
    }

    private static Vector2 Natural(UiRect rect)
    {
        if (On<UiGrid>(rect) is { } grid)
        {
            var count = Placed(rect).Count;
            // The shape is worked out from the current size, so the answer can change once the
            // rectangle is resized.
            var (columns, rows) = grid.Shape(count, rect.Rect.Size);
            var block = grid.BlockSize(columns, rows);
            return block + new Vector2(grid.Padding.Horizontal, grid.Padding.Vertical);
        }
        if (On<UiStack>(rect) is { } stack) return StackPreferred(rect, stack);
        // The first enabled graphic that reports a size decides; later ones are not consulted.
        foreach (var graphic in rect.Object.GetAll<UiGraphic>())
            if (graphic.ActiveAndEnabled && graphic.PreferredSize is { } p) return p;
        return rect.Rect.Size;
    }

    /// <summary>
    /// Sums sizes along the stack's axis and takes the largest across it: a vertical stack of 40x10
    /// and 60x20 with spacing 5 and no padding asks for 60x35.
    /// </summary>
    private static Vector2 StackPreferred(UiRect rect, UiStack stack)
    {
        var children = Placed(rect);
        var vertical = stack.Axis == Axis.Vertical;
        float main = 0, cross = 0;
        foreach (var child in children)
        {
            var s = ChildSize(child, stack);
            main += vertical ? s.Y : s.X;
            cross = Math.Max(cross, vertical ? s.X : s.Y);
        }
        // The clamp keeps an empty stack from subtracting one spacing.
        main += Math.Max(0, children.Count - 1) * stack.Spacing;
        return vertical
            ? new Vector2(cross + stack.Padding.Horizontal, main + stack.Padding.Vertical)
            : new Vector2(main + stack.Padding.Horizontal, cross + stack.Padding.Vertical);
    }

    private static Vector2 ChildSize(UiRect child, UiStack stack)
    {
        var preferred = Preferred(child);
        var current = child.Rect.Size;
        return new Vector2(stack.ControlWidth ? preferred.X : current.X, stack.ControlHeight ? preferred.Y : current.Y);
    }

    /// <summary>
    /// Reads the anchor as a row-major 3x3 index, with y growing downwards: 5 gives (1, 0.5), the
    /// right edge at middle height.
    /// </summary>
    private static (float X, float Y) Alignment(Text.TextAnchor anchor) => ((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);

    private static void Arrange(UiRect rect, UiGrid grid)
    {
        var children = Placed(rect);
        var size = rect.Rect.Size;
        var (columns, rows) = grid.Shape(children.Count, size);
        // Zero columns would make the cell arithmetic below divide by zero.
        if (columns == 0) return;
        var block = grid.BlockSize(columns, rows);
        var (ax, ay) = Alignment(grid.ChildAlignment);
        var offsetX = grid.Padding.Left + (size.X - grid.Padding.Horizontal - block.X) * ax;
        var offsetY = grid.Padding.Top + (size.Y - grid.Padding.Vertical - block.Y) * ay;
        var step = grid.CellSize + grid.Spacing;
        for (var i = 0; i < children.Count; i++)
        {
            // With 3 columns and 2 rows, child 4 lands at (1, 1) when filling along rows and at
            // (2, 0) when filling down columns.
            var (x, y) = grid.StartAxis == Axis.Horizontal ? (i % columns, i / columns) : (i / rows, i % rows);
            if (grid.StartCorner is Corner.UpperRight or Corner.LowerRight) x = columns - 1 - x;
            if (grid.StartCorner is Corner.LowerLeft or Corner.LowerRight) y = rows - 1 - y;
            Place(children[i], new Vector2(offsetX + x * step.X, offsetY + y * step.Y), grid.CellSize);
        }
    }

    // Children sit by their top-left corner, measured right and down from the group's top-left.
    private static void Place(UiRect child, Vector2 fromTopLeft, Vector2 size) =>
        child.Arrange(new Vector2(0, 1), new Vector2(0, 1), size, new Vector2(fromTopLeft.X, -fromTopLeft.Y));

    private static void Arrange(UiRect rect, UiStack stack)
    {
        var children = Placed(rect);
        if (children.Count == 0) return;
        var vertical = stack.Axis == Axis.Vertical;
        var size = rect.Rect.Size;
        var room = new Vector2(size.X - stack.Padding.Horizontal, size.Y - stack.Padding.Vertical);
        var sizes = children.Select(c => ChildSize(c, stack)).ToArray();
        var mainRoom = vertical ? room.Y : room.X;
        var used = sizes.Sum(s => vertical ? s.Y : s.X) + (children.Count - 1) * stack.Spacing;
        var expandMain = vertical ? stack.ControlHeight && stack.ExpandHeight : stack.ControlWidth && stack.ExpandWidth;
        var expandCross = vertical ? stack.ControlWidth && stack.ExpandWidth : stack.ControlHeight && stack.ExpandHeight;
        // Spare room is split equally: three 20-unit children with spacing 5 in 100 use 70, so
        // each grows by 10. Children that overflow are not shrunk.
        var extra = expandMain ? Math.Max(0, (mainRoom - used) / children.Count) : 0;
        var (ax, ay) = Alignment(stack.ChildAlignment);
        // Overflowing content starts at the leading edge whatever the alignment.
        var lead = expandMain ? 0 : Math.Max(0, mainRoom - used) * (vertical ? ay : ax);
        var pen = lead;
        for (var i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            if (vertical) s.Y += extra; else s.X += extra;
            if (expandCross) { if (vertical) s.X = room.X; else s.Y = room.Y; }
            // Unlike the lead, this may be negative, so a centred child wider than a vertical
            // stack sticks out equally on both sides.
            var crossFree = vertical ? room.X - s.X : room.Y - s.Y;
            var at = vertical
                ? new Vector2(stack.Padding.Left + crossFree * ax, stack.Padding.Top + pen)
                : new Vector2(stack.Padding.Left + pen, stack.Padding.Top + crossFree * ay);
            Place(children[i], at, s);
            pen += (vertical ? s.Y : s.X) + stack.Spacing;
        }
    }
}
