/*
 * Tests the small value types for colours and regions: Color with its hex and byte forms, Rect,
 * RectInt and Bounds. The edge rules differ between types and are easy to mix up: a Rect leaves
 * out its maximum edges and touching Rects do not overlap, while Bounds include their surface and
 * touching Bounds intersect. Each test builds its values from literals.
 */
using System.Numerics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class ShapesAndColourTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("00FF00", 0, 255, 0, 255)]
    [InlineData("0000FF80", 0, 0, 255, 128)]
    public void FromHex_reads_six_and_eight_digit_forms(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex).ToColor32());
        // ToHex writes eight upper-case digits without '#', so six-digit input is padded with the
        // alpha FF that FromHex assumes: 00FF00 comes back as 00FF00FF.
        Assert.Equal(hex.TrimStart('#').PadRight(8, 'F').ToUpperInvariant(), Color.FromHex(hex).ToHex());
    }

    /// <summary>
    /// "#-F0000" has six characters after the '#', so a length check alone would let the sign
    /// through. The same texts make TryFromHex answer false and FromHex throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF00001")]
    [InlineData("+FF0000")]
    [InlineData("#-F0000")]
    public void FromHex_refuses_other_text(string hex)
    {
        Assert.False(Color.TryFromHex(hex, out _));
        Assert.Equal("hex", Assert.Throws<ArgumentException>(() => Color.FromHex(hex)).ParamName);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2, 1)]
    [InlineData(-1, 0)]
    public void Color_lerp_clamps_t(float t, float expected) =>
        Assert.Equal(new Color(expected, expected, expected, 1), Color.Lerp(Color.Black, Color.White, t));

    /// <summary>
    /// 0.5 / 255 scales back to 0.5 and must become 1, where rounding to even would give 0. NaN
    /// passes through ordinary clamping, so its 0 needs care.
    /// </summary>
    [Theory]
    [InlineData(0.5f / 255, 1)]
    [InlineData(0.4f / 255, 0)]
    [InlineData(1.5f, 255)]
    [InlineData(-1, 0)]
    [InlineData(float.NaN, 0)]
    public void ToColor32_clamps_and_rounds_half_away_from_zero(float channel, int expected) =>
        Assert.Equal(expected, new Color(channel, 0, 0).ToColor32().R);

    /// <summary>
    /// Because the maximum edges are left out, two rects side by side do not both claim a point on
    /// their shared edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(9.99f, 4.99f, true)]
    [InlineData(10, 2, false)]
    [InlineData(2, 5, false)]
    [InlineData(-0.01f, 2, false)]
    public void Rect_contains_its_minimum_edges_but_not_its_maximum(float x, float y, bool expected) =>
        Assert.Equal(expected, new Rect(0, 0, 10, 5).Contains(new Vector2(x, y)));

    /// <summary>
    /// A rect from −5 with size 5 ends at 0 and only touches; with size 5.5 it reaches 0.5 inside
    /// on both axes.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 10, 10, true)]
    [InlineData(10, 0, 5, 5, false)]
    [InlineData(-5, -5, 5, 5, false)]
    [InlineData(-5, -5, 5.5f, 5.5f, true)]
    public void Rects_that_only_touch_do_not_overlap(float x, float y, float w, float h, bool expected) =>
        Assert.Equal(expected, new Rect(0, 0, 10, 5).Overlaps(new Rect(x, y, w, h)));

    [Fact]
    public void Rect_normalized_points_map_both_ways()
    {
        var rect = new Rect(10, 20, 100, 50);

        // By hand: 10 + 0.5 · 100 = 60 and 20 + 0.2 · 50 = 30. Going the other way, points outside
        // are clamped, so (500, −30) gives (1, 0).
        Assert.Equal(new Vector2(60, 30), rect.NormalizedToPoint(new Vector2(0.5f, 0.2f)));
        Assert.Equal(new Vector2(0.5f, 0.2f), rect.PointToNormalized(new Vector2(60, 30)));
        Assert.Equal(new Vector2(1, 0), rect.PointToNormalized(new Vector2(500, -30)));
        Assert.Equal(rect, Rect.FromMinMax(rect.Min, rect.Max));
        Assert.Equal(rect, Rect.FromCenter(rect.Center, rect.Size));
    }

    /// <summary>
    /// In the last row x runs from −2 to 2 and y from −2 to 28, cut to 0..2 and 0..10. When the
    /// rects only touch, the size is zero but the position is still the corner (10, 0).
    /// </summary>
    [Theory]
    [InlineData(5, 5, 10, 10, 5, 5, 5, 5)]
    [InlineData(10, 0, 5, 5, 10, 0, 0, 0)]
    [InlineData(-2, -2, 4, 30, 0, 0, 2, 10)]
    public void RectInt_intersection_is_empty_when_apart(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new RectInt(ex, ey, ew, eh), new RectInt(0, 0, 10, 10).Intersect(new RectInt(x, y, w, h)));

    [Fact]
    public void Bounds_grow_to_hold_points_and_contain_their_surface()
    {
        // The second argument is half the size, so this box runs from −1 to 1 on each axis.
        // Encapsulate moves only the sides a point lies beyond: x = 3 shifts the maximum and
        // leaves the minimum at −1.
        var bounds = new Bounds(Vector3.Zero, Vector3.One);

        bounds.Encapsulate(new Vector3(3, 0, 0));
        bounds.Encapsulate(new Vector3(0, -2, 0));

        Assert.Equal(new Vector3(-1, -2, -1), bounds.Min);
        Assert.Equal(new Vector3(3, 1, 1), bounds.Max);
        Assert.Equal(new Vector3(4, 3, 2), bounds.Size);
        Assert.True(bounds.Contains(new Vector3(3, 1, 1)));
        Assert.False(bounds.Contains(new Vector3(3.01f, 0, 0)));
    }

    /// <summary>
    /// Both boxes reach 1 from their centres, so centres 2 apart share a face and 2.01 leaves a
    /// gap.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, true)]
    [InlineData(2.01f, 0, 0, false)]
    [InlineData(1, 1, 1, true)]
    public void Bounds_intersect_when_touching(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, new Bounds(Vector3.Zero, Vector3.One).Intersects(new Bounds(new Vector3(x, y, z), Vector3.One)));
}
