/*
 * Checks that rows outside a ranking table's view are switched off without any visible difference.
 * The first test lets a table settle, compares its pixels with those of the fully drawn table,
 * drags it while checking each frame, and compares again at rest. The second drags the solo table
 * until the player's row is far outside the view and expects that row to stay on. Row and view
 * positions are compared as world-space spans, while pointer moves and captures use screen
 * coordinates, so the helpers at the end convert between the two.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Map.Rankings;
using Xunit;

namespace Game.Tests.Map.Rankings;

public sealed class RankRowCullingTests
{
    /// <summary>
    /// The drags go opposite ways because she starts at opposite ends: last in the solo table
    /// without fans, and at the top of the country table with 100,000 points.
    /// </summary>
    [Theory]
    [InlineData(RankCategory.solo, -300)]
    [InlineData(RankCategory.country, 300)]
    public void A_table_keeps_most_rows_off_yet_shows_the_pixels_of_all_its_rows_before_during_and_after_a_drag(RankCategory category, float dragBy)
    {
        // Frames must be drawn here, as the pixel comparison captures them.
        using var world = new RankWorld(w => w.Record.CountryScore = 100_000, drawsFrames: true);
        var popup = world.OpenAndBuild();
        world.Host.Delta = 0.05f;
        world.Host.StepSeconds(1.2f);
        if (category != RankCategory.solo) world.Tab(category);
        var parent = category == RankCategory.solo ? popup.m_ScoreSingleParent! : popup.m_CountryParent!;
        var scroll = parent.GetInChildren<UiScroll>()!;
        var view = (UiRect)scroll.Transform;
        Assert.True(world.Host.StepUntil(() => scroll.Content!.ChildCount >= 100, 40));
        // The scroll to her place and any glide are over.
        world.Host.StepSeconds(8);

        ShowsEveryRowItCovers(scroll, "once settled");
        // Without this the pixel comparison could pass with culling doing nothing.
        Assert.True(RowsOff(scroll) > scroll.Content!.ChildCount / 2, $"{RowsOff(scroll)} of {scroll.Content.ChildCount} rows are off");
        SameAsWithEveryRowOn(world, scroll);

        var from = Centre(view);
        var startY = scroll.Content.AnchoredPosition.Y;
        world.Host.PointerDown(from);
        world.Host.Step();
        for (var i = 1; i <= 12; i++)
        {
            // The offset is counted from the start point, not from the last move: for -300 it runs
            // -25, -50 and so on to -300. The float factor comes first, so the division by 12
            // loses no fraction.
            world.Host.PointerMove(from + new Vector2(0, dragBy * i / 12));
            world.Host.Step();
            ShowsEveryRowItCovers(scroll, $"at step {i} of the drag");
        }
        world.Host.PointerUp();
        for (var i = 0; i < 40; i++)
        {
            world.Host.Step();
            ShowsEveryRowItCovers(scroll, $"{i} frames after the drag");
        }
        // Proves the drag took hold; a list that never moved would pass the row checks too.
        Assert.True(Math.Abs(scroll.Content.AnchoredPosition.Y - startY) > 200, $"the list moved {scroll.Content.AnchoredPosition.Y - startY}");
        var at = float.NaN;
        // The left side is read before the assignment on the right, so this compares the previous
        // frame's position with the current one. NaN equals nothing, so the first check fails and
        // at least two readings are needed.
        Assert.True(world.Host.StepUntil(() => at == (at = scroll.Content.AnchoredPosition.Y), 200), "the list comes to rest");
        SameAsWithEveryRowOn(world, scroll);
    }

    // Her own row runs the routine that brings her avatar: dragging the table far from it must not stop that.
    [Fact]
    public void Her_own_row_stays_on_however_far_the_table_is_dragged_from_it()
    {
        using var world = new RankWorld();
        var popup = world.OpenAndBuild();
        world.Host.Delta = 0.05f;
        world.Host.StepSeconds(1.2f);
        var scroll = popup.m_ScoreSingleParent!.GetInChildren<UiScroll>()!;
        var view = (UiRect)scroll.Transform;
        Assert.True(world.Host.StepUntil(() => scroll.Content!.ChildCount >= 100, 40));
        world.Host.StepSeconds(8);
        var (mine, content) = ((UiRect)world.Mine!.Transform, scroll.Content!);
        // Towards the end of the table she lies nearer to, so the list can move her on past the view's edge.
        var towards = Math.Sign(Centre(mine).Y - Centre(content).Y);
        // Measured once, since dragging moves the content and not the view.
        var (low, high) = Span(view);

        // Strokes go on until her row is more than one view height beyond either edge: for a view
        // from 100 to 500, its top below -300 or its bottom above 900. The limit of 12 ends the
        // loop if the list stops moving.
        for (var stroke = 0; stroke < 12 && Span(mine).High >= low - (high - low) && Span(mine).Low <= high + (high - low); stroke++)
        {
            var from = Centre(view);
            world.Host.Drag(from, from + new Vector2(0, 300 * towards), frames: 6);
            world.Host.StepSeconds(0.5f);
            Assert.True(mine.Object.Active, $"her row is off at {Span(mine)} with the view at {(low, high)}");
        }

        // Tells the two ways out of the loop apart: distance reached, or strokes used up.
        Assert.True(Span(mine).High < low - (high - low) || Span(mine).Low > high + (high - low), $"her row got no farther than {Span(mine)} from the view at {(low, high)}");
        Assert.True(RowsOff(scroll) > content.ChildCount / 2, $"{RowsOff(scroll)} of {content.ChildCount} rows are off");
        Assert.True(mine.Object.Active, "her row is off, far from the view");
    }

    /// <summary>
    /// Reads each row's own switch, not whether its parents are active.
    /// </summary>
    private static int RowsOff(UiScroll scroll) => Rows(scroll).Count(r => !r.Object.Active);

    private static void ShowsEveryRowItCovers(UiScroll scroll, string when)
    {
        var view = Span((UiRect)scroll.Transform);
        foreach (var row in Rows(scroll))
        {
            var span = Span(row);
            // Only rows wholly outside are skipped. A row that just touches the edge counts as
            // covered and has to be on.
            if (span.High < view.Low || span.Low > view.High) continue;
            Assert.True(row.Object.Active, $"a row in the view is off {when}");
        }
    }

    // The view's pixels are the same when every row is drawn.
    private static void SameAsWithEveryRowOn(RankWorld world, UiScroll scroll)
    {
        var area = ScreenArea((UiRect)scroll.Transform);
        // The culled picture must be taken first, before the rows are switched on below.
        var culled = world.Host.Capture().GetPixels32(area);
        var culling = scroll.Object.Get<ScrollChildCulling>()!;
        // Switched off before the rows are turned on, so that it cannot turn them off again during
        // the step that draws them.
        culling.Enabled = false;
        foreach (var row in Rows(scroll)) row.Object.Active = true;
        world.Host.Step();
        var whole = world.Host.Capture().GetPixels32(area);
        // Culling goes back on because the caller keeps dragging and checking the same table.
        culling.Enabled = true;
        world.Host.Step();
        Assert.Equal(whole.Length, culled.Length);
        // Two blank pictures would also be equal, so a minimum of distinct colours is asked for.
        Assert.True(whole.Distinct().Count() > 8, "the view shows rows");
        // Counts the differing pixels, so a failure shows how many there are.
        Assert.Equal(0, Enumerable.Range(0, whole.Length).Count(i => !whole[i].Equals(culled[i])));
    }

    /// <summary>
    /// Goes through the content's children by index, so rows that are switched off are included.
    /// </summary>
    private static IEnumerable<UiRect> Rows(UiScroll scroll) =>
        Enumerable.Range(0, scroll.Content!.ChildCount).Select(i => (UiRect)scroll.Content.GetChild(i));

    private static (float Low, float High) Span(UiRect rect)
    {
        // Taking the lowest and highest corner makes the result independent of corner order.
        var corners = Corners(rect);
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    private static Vector3[] Corners(UiRect rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    private static Vector2 Centre(UiRect rect)
    {
        var corners = Corners(rect);
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle.
        return (UiMath.WorldToScreen(null, corners[0]) + UiMath.WorldToScreen(null, corners[2])) / 2;
    }

    private static RectInt ScreenArea(UiRect rect)
    {
        var corners = Corners(rect).Select(c => UiMath.WorldToScreen(null, c)).ToArray();
        // Rounds inwards so that only whole pixels inside the view are compared: edges at 10.2 and
        // 50.7 give 11 to 50, a width of 39. A partly covered border pixel could mix in what lies
        // outside.
        var (x0, y0) = ((int)MathF.Ceiling(corners.Min(c => c.X)), (int)MathF.Ceiling(corners.Min(c => c.Y)));
        var (x1, y1) = ((int)corners.Max(c => c.X), (int)corners.Max(c => c.Y));
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
