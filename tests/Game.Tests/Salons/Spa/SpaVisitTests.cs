/*
 * Checks the state SpaWorld reaches on entering the spa, and the mapping between face texture and
 * screen by which the pointer tests aim their strokes.
 */
using Game.Character;
using Game.GameCore;
using Game.Salons.Spa;
using Xunit;

namespace Game.Tests.Salons.Spa;

// Entering the face spa: her dirt is painted, the cleanser is open, the plate holds its tools.
public sealed class SpaVisitTests : IDisposable
{
    private readonly SpaWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Entering_opens_the_cleanser_on_a_dirty_face()
    {
        Assert.Equal(GameSceneID.Spa, world.Data.CurSceneID);
        Assert.True(world.Tab("Spa_Cleanser").isSelect);
        Assert.Equal(AssetCategoryType.Spa_Cleanser, world.Plate!.targetCategoryType);
        // Compared in sequence, so the sorting counts as well as the ids.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 101], world.MainKit.mSortedCanvasLayers.Select(l => l.LayerId));
        Assert.Empty(world.Controller.mSpaKit!.mSortedCanvasLayers);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.3f, 0.6f)]
    [InlineData(0.7f, 0.3f)]
    public void A_point_of_her_face_is_cast_back_to_its_texture_point(float u, float v)
    {
        // One call projects the point to the screen and the other casts a ray back, so the pair
        // must agree to two decimals.
        var at = world.FaceAt(world.FaceOnScreen(new(u, v)));
        Assert.NotNull(at);
        Assert.Equal(u, at.Value.X, 2);
        Assert.Equal(v, at.Value.Y, 2);
    }
}
