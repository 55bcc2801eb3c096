/*
 * Tests reading and setting the size of a UI rectangle. Panel builds the same rectangle for a
 * chosen pivot, and the tests then check its corner offsets and its size. The rule behind the
 * numbers is that a change in size is split at the pivot: the bottom-left corner moves by the
 * change times the pivot, the top-right corner by the rest.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Xunit;

namespace Game.Tests.Foundation.SceneObjects;

public class RectSizeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A 100 x 40 rectangle whose bottom-left corner sits at (10, 20) of a 400 x 300 parent, anchored at the parent's bottom-left.
    private static UiRect Panel(Vector2 pivot)
    {
        var parent = (UiRect)SceneObject.CreateUi("Parent").Transform;
        parent.SizeDelta = new Vector2(400, 300);
        var rect = (UiRect)SceneObject.CreateUi("Panel").Transform;
        rect.SetParent(parent, keepWorldPose: false);
        // With both anchors at the parent's bottom-left corner, the offsets equal the corner
        // positions, which lets the tests read them directly.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = pivot;
        rect.SizeDelta = new Vector2(100, 40);
        // Setting the corners last puts the rectangle in the same place whatever the pivot is.
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(110, 60);
        return rect;
    }

    /// <summary>
    /// In the skewed case the width changes by -40 and the pivot is 0.25, so the left side moves
    /// from 10 to 20 and the right from 110 to 80. The height changes by -20 at 0.75: the bottom
    /// goes from 20 to 35 and the top from 60 to 55. The name serves only to label a failure.
    /// </summary>
    [Theory]
    [InlineData("centre pivot grows both sides", 0.5f, 0.5f, 140, 60, -10, 10, 130, 70)]
    [InlineData("bottom-left pivot moves only the top-right", 0, 0, 140, 60, 10, 20, 150, 80)]
    [InlineData("top-right pivot moves only the bottom-left", 1, 1, 140, 60, -30, 0, 110, 60)]
    [InlineData("shrinking about a skewed pivot", 0.25f, 0.75f, 60, 20, 20, 35, 80, 55)]
    public void Set_size_moves_the_corners_around_the_pivot(string name, float px, float py, float width, float height,
        float minX, float minY, float maxX, float maxY)
    {
        var rect = Panel(new Vector2(px, py));

        rect.SetSize(new Vector2(width, height));

        Assert.True((new Vector2(minX, minY), new Vector2(maxX, maxY)) == (rect.OffsetMin, rect.OffsetMax),
            $"{name}: {rect.OffsetMin} {rect.OffsetMax}");
        Assert.Equal(new Vector2(width, height), rect.GetSize());
    }

    [Fact]
    public void Width_and_height_are_read_and_set_one_at_a_time()
    {
        var rect = Panel(Vector2.Zero);
        Assert.Equal((100f, 40f), (rect.GetWidth(), rect.GetHeight()));

        rect.SetWidth(150);
        Assert.Equal(new Vector2(150, 40), rect.GetSize());
        rect.SetHeight(10);
        Assert.Equal(new Vector2(150, 10), rect.GetSize());
        // With the pivot at the bottom-left, that corner stays put through both changes.
        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
    }

    [Fact]
    public void A_stretched_rectangle_keeps_its_anchors_and_sizes_by_offsets()
    {
        var rect = Panel(new Vector2(0.5f, 0.5f));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        // With stretched anchors and zero offsets the rectangle fills its 400 x 300 parent.
        Assert.Equal(new Vector2(400, 300), rect.GetSize());

        rect.SetSize(new Vector2(380, 280));

        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        // A change of -20 on each axis is split in half. OffsetMax counts from the parent's
        // top-right corner here, so moving inwards makes it negative.
        Assert.True((new Vector2(10, 10), new Vector2(-10, -10)) == (rect.OffsetMin, rect.OffsetMax), $"{rect.OffsetMin} {rect.OffsetMax}");
    }
}
