/*
 * Measures what a filled UiImage draws by reducing its quads to plain numbers. Filled sets up one
 * 200 x 200 image at (100, 100), Drawn collects the quads the current UiSystem emits for it, and
 * Area and Centre turn those into a covered area and a centre of mass. The tests compare these
 * with the fill settings, so they hold however the shape is split. A UiFixture has to be created
 * first in each test.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// Draws into a new list without stepping the host, so a second call shows the image's present
    /// state and no quads left from the first.
    /// </summary>
    private static List<QuadVertices> Drawn(UiFixture ui)
    {
        var list = new DrawList();
        UiSystem.Current.DrawOverlays(list);
        return list.Commands.Where(c => c.Kind == DrawCommandKind.Quad).Select(c => c.Quad).ToList();
    }

    private static Vector2[] Corners(QuadVertices q) => [q.BottomLeft.Position, q.TopLeft.Position, q.TopRight.Position, q.BottomRight.Position];

    /// <summary>
    /// Shoelace sum around the corners. The full 200 x 200 image gives twice = -80000, hence 40000;
    /// the absolute value makes the winding irrelevant, and a quad with two equal corners counts as
    /// a triangle.
    /// </summary>
    private static float Area(QuadVertices q)
    {
        var p = Corners(q);
        var twice = 0f;
        for (var i = 0; i < 4; i++) twice += p[i].X * p[(i + 1) % 4].Y - p[(i + 1) % 4].X * p[i].Y;
        return MathF.Abs(twice) / 2;
    }

    /// <summary>The area-weighted centre of what was drawn, in the image's unit square.</summary>
    private static Vector2 Centre(List<QuadVertices> quads, Vector2 min, float size)
    {
        var sum = Vector2.Zero;
        var total = 0f;
        foreach (var q in quads)
        {
            var a = Area(q);
            // A triangle arrives as a quad with a repeated corner. Counting that corner twice
            // would pull the mean towards it, so duplicates go first.
            var distinct = Corners(q).Distinct().ToArray();
            sum += distinct.Aggregate(Vector2.Zero, (s, p) => s + p) / distinct.Length * a;
            total += a;
        }
        // The quads must cover some area, or this divides zero by zero.
        return (sum / total - min) / size;
    }

    private static UiImage Filled(UiFixture ui, FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var image = UiFixture.Place("Fill", ui.Root, new(100, 100), new(200, 200)).Object.Add<UiImage>();
        image.Kind = ImageKind.Filled;
        image.Fill = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
        return image;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.75f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f)]
    [InlineData(FillMethod.Radial180, 2, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f)]
    [InlineData(FillMethod.Radial360, 3, 0.25f)]
    [InlineData(FillMethod.Radial360, 1, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.875f)]
    [InlineData(FillMethod.Radial360, 0, 1f)]
    public void The_drawn_area_is_the_fill_amount_of_the_image(FillMethod method, int origin, float amount)
    {
        using var ui = new UiFixture();
        Filled(ui, method, origin, amount);
        var area = Drawn(ui).Sum(Area);
        // Compared to the whole square unit: 0.125 of the circle must cover 5000 of 40000.
        Assert.Equal(amount * 200 * 200, area, 0);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 5)]
    [InlineData(FillMethod.Radial180, 3)]
    [InlineData(FillMethod.Radial90, 2)]
    public void A_full_radial_fill_takes_few_quads(FillMethod method, int quads)
    {
        using var ui = new UiFixture();
        Filled(ui, method, 0, 1);
        Assert.Equal(quads, Drawn(ui).Count);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, 0.25f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.75f, 0.5f)]
    [InlineData(FillMethod.Vertical, 0, true, 0.5f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, true, 0.5f, 0.75f)]
    // A quarter turn clockwise from the bottom sweeps the lower-left quarter; anticlockwise, the lower-right.
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, false, 0.75f, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.75f, 0.75f)]
    public void A_half_or_quarter_fill_covers_the_side_its_origin_and_direction_name(FillMethod method, int origin, bool clockwise, float x, float y)
    {
        using var ui = new UiFixture();
        // Half of a straight fill, or a quarter of a full turn, is a rectangle in the unit square,
        // so its centre is easy to state: the left half gives (0.25, 0.5).
        Filled(ui, method, origin, method == FillMethod.Radial360 ? 0.25f : 0.5f, clockwise);
        var centre = Centre(Drawn(ui), new Vector2(100, 100), 200);
        Assert.Equal(x, centre.X, 2);
        Assert.Equal(y, centre.Y, 2);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(7f, 1f)]
    public void Fill_amounts_are_clamped(float set, float read)
    {
        using var ui = new UiFixture();
        Assert.Equal(read, Filled(ui, FillMethod.Horizontal, 0, set).FillAmount);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_texture_coordinates_follow_the_cut()
    {
        using var ui = new UiFixture();
        var image = Filled(ui, FillMethod.Horizontal, 0, 0);
        Assert.Empty(Drawn(ui));
        // The same image is changed and drawn again. Half of 200 from x = 100 cuts at x = 200,
        // where u must be 0.5 and not 1.
        image.FillAmount = 0.5f;
        var quad = Assert.Single(Drawn(ui));
        Assert.Equal(new Vector2(0.5f, 1), quad.TopRight.Uv);
        Assert.Equal(new Vector2(200, 300), quad.TopRight.Position);
    }
}
