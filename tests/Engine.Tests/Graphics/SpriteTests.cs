/*
 * Checks how Sprite.Create turns a pixel rectangle into world bounds, size and texture
 * coordinates, and which arguments it refuses.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public class SpriteTests
{
    private static readonly Texture32 Sheet = new(256, 128);

    /// <summary>
    /// At the default scale 100 by 50 pixels measure 1 by 0.5 units. The centre is (0.5 - pivot) *
    /// size, so pivot (0, 0) gives (0.5, 0.25).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0f, 0f, 0.25f)]
    [InlineData(1f, 1f, -0.5f, -0.25f)]
    public void Bounds_are_in_world_units_around_the_pivot(float pivotX, float pivotY, float centreX, float centreY)
    {
        var sprite = Sprite.Create(Sheet, new Rect(64, 32, 100, 50), new Vector2(pivotX, pivotY));
        Assert.Equal(new Bounds(new Vector3(centreX, centreY, 0), new Vector3(0.5f, 0.25f, 0)), sprite.Bounds);
    }

    [Fact]
    public void The_texture_rectangle_is_given_in_texture_coordinates_too()
    {
        var sprite = Sprite.Create(Sheet, new Rect(64, 32, 128, 64), new Vector2(0.5f, 0.5f), 64);
        // 64 / 256 and 32 / 128 are both 0.25; at 64 pixels per unit the size is 2 by 1.
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), sprite.UvRect);
        Assert.Equal(new Vector2(2, 1), sprite.Size);
    }

    /// <summary>
    /// Limits include 200 + 100 &gt; 256 across and borders of 6 + 6 &gt; 10. NaN fails every
    /// comparison, so a plain test for zero or less would let it through.
    /// </summary>
    public static TheoryData<Rect, float, Vector4, string> Refused => new()
    {
        { new Rect(200, 0, 100, 10), 100, default, "pixelRect" },
        { new Rect(-1, 0, 10, 10), 100, default, "pixelRect" },
        { new Rect(0, 0, 0, 10), 100, default, "pixelRect" },
        { new Rect(0, 0, 10, 10), 0, default, "pixelsPerUnit" },
        { new Rect(0, 0, 10, 10), float.NaN, default, "pixelsPerUnit" },
        { new Rect(0, 0, 10, 10), 100, new Vector4(6, 0, 6, 0), "border" },
        { new Rect(0, 0, 10, 10), 100, new Vector4(-1, 0, 0, 0), "border" },
    };

    [Theory, MemberData(nameof(Refused))]
    public void Bad_rectangles_scales_and_borders_are_refused(Rect rect, float ppu, Vector4 border, string argument) =>
        Assert.Throws<ArgumentOutOfRangeException>(argument, () => Sprite.Create(Sheet, rect, new Vector2(0.5f, 0.5f), ppu, border));
}
