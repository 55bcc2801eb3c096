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
        var shown = view.Rect;
        var margin = shown.Height;
        var (at, scale) = (content.LocalPosition.Y, content.LocalScale.Y);
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not UiRect row) continue;
            var (low, high) = Span(row, at, scale);
            var near = laidOut || Keeps(row) || (high >= shown.Y - margin && low <= shown.YMax + margin);
            if (row.Object.Active != near) row.Object.Active = near;
        }
    }

    // Her own row runs the routine that brings her avatar, which switching it off would stop.
    private static bool Keeps(UiRect row) => row.Object.Get<RankItemView>().Alive()?.isMy == true;

    // In the view's own space, which the list only moves up and down: asking for world corners would bring every
    // rectangle above each row up to date again.
    private static (float Low, float High) Span(UiRect row, float contentAt, float contentScale)
    {
        var r = row.Rect;
        var (a, b) = (row.LocalPosition.Y + row.LocalScale.Y * r.Y, row.LocalPosition.Y + row.LocalScale.Y * r.YMax);
        var (low, high) = (contentAt + contentScale * a, contentAt + contentScale * b);
        return (Math.Min(low, high), Math.Max(low, high));
    }
}
