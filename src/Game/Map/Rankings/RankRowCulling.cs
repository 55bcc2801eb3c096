using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.UI;

namespace Game.Map.Rankings;

// The hundred rows of a table are laid out, walked, drawn and cast at every frame though the view shows half a dozen:
// rows farther than a view's height from it are switched off, and on again as the list comes near them. The list's clip
// hides them anyway, and the margin covers a frame's scrolling before they are drawn.
public sealed class RankRowCulling : Component
{
    protected override void OnLateUpdate()
    {
        var content = Object.Get<UiScroll>().Alive()?.Content;
        if (content == null || Transform is not UiRect view) return;
        // A grid lays out only the rows that are on, so while it places them every row takes part.
        var laidOut = content.Object.Get<UiGrid>().Alive()?.ActiveAndEnabled == true;
        var (low, high) = VerticalSpan(view);
        var margin = high - low;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not UiRect row) continue;
            var (bottom, top) = VerticalSpan(row);
            var near = laidOut || Keeps(row) || (top >= low - margin && bottom <= high + margin);
            if (row.Object.Active != near) row.Object.Active = near;
        }
    }

    // Her own row runs the routine that brings her avatar, which switching it off would stop.
    private static bool Keeps(UiRect row) => row.Object.Get<RankItemView>().Alive()?.isMy == true;

    private static (float Low, float High) VerticalSpan(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var (low, high) = (corners[0].Y, corners[0].Y);
        foreach (var c in corners[1..])
            (low, high) = (Math.Min(low, c.Y), Math.Max(high, c.Y));
        return (low, high);
    }
}
