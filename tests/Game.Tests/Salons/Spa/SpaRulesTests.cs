/*
 * Checks the spa's rules and layout data without opening a salon. Checkpoint tests use a short
 * list of points and show which one a sample finds and ticks off. Layout tests move each pimple
 * spot into doll coordinates and measure it against the face, eyes, lips and nose strip, using
 * Outside for the ellipses. The last tables fix which layer and picture each category cleans and
 * which category follows it on the plate.
 */
using System.Numerics;
using Game.Art;
using Game.Character;
using Game.GameCore;
using Game.Salons.Spa;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Salons.Spa;

// The spa's small rules as tables: checkpoints, the plate's next category and the clean command's rows.
public sealed class SpaRulesTests
{
    /// <summary>
    /// The first two points lie only 0.02 apart, so one sample can be near both; the third is far
    /// from either.
    /// </summary>
    private static readonly Vector2[] Points = [new(0.5f, 0.5f), new(0.52f, 0.5f), new(0.9f, 0.9f)];

    /// <summary>
    /// The radius is compared with the squared distance, so 0.005 reaches about 0.0707. From (0.58,
    /// 0.5) the first point is 0.08 away, 0.0064 squared and too far, while the second is 0.06
    /// away, 0.0036 squared and found. No match gives -1.
    /// </summary>
    [Theory]
    [InlineData(0.51f, 0.5f, 0.005f, 0)]      // both near: the first in list order
    [InlineData(0.58f, 0.5f, 0.005f, 1)]      // only the second is near
    [InlineData(0.5f, 0.5f + 0.0707107f, 0.005f, -1)] // exactly on the radius: strict, not ticked
    [InlineData(0.5f, 0.56f, 0.005f, 0)]
    [InlineData(0.35f, 0.35f, 0.1f, 0)]       // the water's loose radius reaches far
    [InlineData(0.2f, 0.2f, 0.0002f, -1)]
    public void A_sample_finds_the_first_point_strictly_within_the_radius(float u, float v, float radius, int expected) =>
        Assert.Equal(expected, SpaCheckpoints.Find(Points, new Vector2(u, v), radius));

    // A pimple under an eye, the mouth or the nose strip is hidden there: each lies on skin a child can see.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_pimple_lies_on_open_skin(int index)
    {
        var at = SpaDirtArt.Doll(GameData.PimpleSpots[index]);
        // The pimple's own half-width, added to each shape so that its edge is kept clear as well
        // as its centre.
        const float Pimple = 0.04f;

        Assert.True(DollBody.FaceShape(0).Contains(at.X, at.Y), $"pimple {index} at {at} is off the face");
        foreach (var side in FacePaintLayout.Sides)
            Assert.True(Outside(at, DollFace.EyeCentre(side), FacePaintLayout.LargestEye * 1.05f, Pimple), $"pimple {index} at {at} is under an eye");
        Assert.True(Outside(at, FacePaintLayout.Lips, FacePaintLayout.LipsRadii * 1.15f, Pimple), $"pimple {index} at {at} is on the mouth");
        // The nose strip is treated as a circle of 0.12, so the centre must be more than 0.16
        // away.
        Assert.True(Vector2.Distance(at, new Vector2(0, DollProportions.NoseLine + 0.03f)) > 0.12f + Pimple, $"pimple {index} at {at} is under the nose strip");
    }

    [Fact]
    public void The_pimples_lie_apart_and_the_hint_marks_each_of_them()
    {
        var spots = GameData.PimpleSpots;
        for (var i = 0; i < spots.Length; i++)
            for (var j = i + 1; j < spots.Length; j++)
                Assert.True(Vector2.Distance(spots[i], spots[j]) > 2 * MathF.Sqrt(SpaCheckpoints.PimpleRadius), $"pimples {i} and {j} share a tap");
        Assert.Equal(spots, Game.Salons.Makeup.MakeupTips.PimpleSpots);
    }

    /// <summary>
    /// Grows the ellipse by the margin on both axes and scales the offset by it, so 1 is the edge
    /// and counts as outside. With a radius of 0.2, a margin of 0.04 and an offset of 0.3 along one
    /// axis, 0.3 / 0.24 squared is 1.56: outside.
    /// </summary>
    private static bool Outside(Vector2 at, Vector2 centre, Vector2 radii, float margin)
    {
        var d = (at - centre) / (radii + new Vector2(margin));
        return d.LengthSquared() >= 1;
    }

    [Fact]
    public void A_sample_ticks_off_at_most_one_point()
    {
        // Tick removes from the list it is given, so a copy keeps the shared points whole for the
        // other tests.
        var list = Points.ToList();
        Assert.True(SpaCheckpoints.Tick(list, new Vector2(0.51f, 0.5f), SpaCheckpoints.PaintRadius));
        Assert.Equal([Points[1], Points[2]], list);
        // The same sample ticks the second point now that the first is gone; the third try finds
        // only the far point and returns false.
        Assert.True(SpaCheckpoints.Tick(list, new Vector2(0.51f, 0.5f), SpaCheckpoints.PaintRadius));
        Assert.Equal([Points[2]], list);
        Assert.False(SpaCheckpoints.Tick(list, new Vector2(0.51f, 0.5f), SpaCheckpoints.PaintRadius));
    }

    [Theory]
    [InlineData(Spa_Cleanser, 7, "brush/cleanser_002")]
    [InlineData(Spa_Mask, 3, "brush/mask_004")]
    [InlineData(Spa_Nosestrip, 2, "brush/nosestrip_001")]
    [InlineData(Spa_Steam, 4, "brush/steam_001")]
    [InlineData(Spa_Pouch, 5, "brush/pouch_001")]
    [InlineData(Spa_Concealer, 6, "brush/concealer")]
    public void The_clean_command_takes_each_category_to_its_layer(AssetCategoryType category, int layer, string texture) =>
        Assert.Equal((layer, texture), SpaDirt.CleanRow(category));

    [Theory]
    [InlineData(Spa_Pimple)]
    [InlineData(Spa_PimpleSwab)]
    [InlineData(Spa_Perfume)]
    [InlineData(None)]
    public void Categories_without_a_whole_layer_have_no_clean_row(AssetCategoryType category) => Assert.Null(SpaDirt.CleanRow(category));

    [Theory]
    [InlineData(Spa_Cleanser, Spa_Mask)]
    [InlineData(Spa_Concealer, Spa_Perfume)]
    [InlineData(Spa_Perfume, None)]
    [InlineData(Spa_PimpleSwab, Spa_Cleanser)]
    [InlineData(None, Spa_Cleanser)]
    public void The_plate_after_a_category(AssetCategoryType category, AssetCategoryType next)
    {
        // The plate is made directly and needs just its list of tools, whose order decides what
        // comes next. After the last, Spa_Perfume, comes None.
        var plate = new GameSpaPlateToolView();
        plate.dicSpaToolPrefabs = [.. SpaTemplates.Categories.Select(c => new KeyValuePair<AssetCategoryType, string>(c.Category, SpaTemplates.Plate(c.Name)))];
        Assert.Equal(next, plate.NextOf(category));
    }
}
