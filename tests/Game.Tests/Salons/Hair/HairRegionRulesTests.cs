/*
 * Checks the pure functions that map a point to a lock of hair or a curl region, at points inside,
 * outside and on the edges.
 */
using Game.Salons.Hair;
using Xunit;

namespace Game.Tests.Salons.Hair;

// Where the scissors and the curler take hold, as tables on the plane in front of the hair: no salon needed.
public sealed class HairRegionRulesTests
{
    /// <summary>
    /// Lock 0 takes x -0.015 but neither -0.03 nor 0, and y 1.05 but neither 1.03 nor 1.075.
    /// </summary>
    [Theory]
    [InlineData(0, -0.015f, 1.05f, true)]
    [InlineData(0, -0.03f, 1.05f, false)]
    [InlineData(0, 0, 1.05f, false)]
    [InlineData(0, -0.015f, 1.03f, false)]
    [InlineData(0, -0.015f, 1.075f, false)]
    [InlineData(1, -0.015f, 0.99f, true)]
    [InlineData(1, -0.015f, 1.02f, false)]
    [InlineData(2, 0.1f, 1.0f, true)]
    [InlineData(2, 0.12f, 1.0f, false)]
    [InlineData(3, 0.05f, 0.93f, true)]
    [InlineData(3, 0.066f, 0.93f, false)]
    public void Each_lock_region_leaves_its_bounds_out(int lockIndex, float x, float y, bool inside) =>
        Assert.Equal(inside, HairSalonScissorsItemView.InLock(lockIndex, x, y));

    /// <summary>
    /// The regions do not touch: -0.06 and 0.03 fall in the gaps between them and give -1.
    /// </summary>
    [Theory]
    [InlineData(-0.09f, 1.0f, 0)]
    [InlineData(0, 1.0f, 1)]
    [InlineData(0.05f, 1.0f, 2)]
    [InlineData(-0.06f, 1.0f, -1)]
    [InlineData(0.03f, 1.0f, -1)]
    [InlineData(0, 0.9f, -1)]
    [InlineData(0, 1.16f, -1)]
    public void A_curl_region_takes_a_point_strictly_inside(float x, float y, int region) =>
        Assert.Equal(region, HairSalonCurlerView.RegionAt(x, y, []));
}
