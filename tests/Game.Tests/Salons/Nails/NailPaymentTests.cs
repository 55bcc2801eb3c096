using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Salons.Nails;
using Xunit;

namespace Game.Tests.Salons.Nails;

// What the salon pays as the player decorates the hand: first uses only, the "none" items never, and less for some
// items once the salon has been finished before.
public sealed class NailPaymentTests
{
    [Fact]
    public void On_a_first_visit_each_new_item_pays_35_once_the_none_items_never_and_a_new_visit_pays_again()
    {
        using var world = new NailWorld();
        world.OpenTab("Nail_Pattern");
        world.DropOn("nail_pattern_002_1", "nail_collider02");
        world.DropOn("nail_pattern_001_1", "nail_collider03");
        world.DropOn("nail_pattern_002_1", "nail_collider04");
        world.OpenTab("Nail_Color");
        world.PaintOn("nail_polish_001_1", "nail_collider05");
        world.OpenTab("Nail_Ring");
        world.DropOn("nail_ring_003_1", "ring_collider03");
        world.DropOn("nail_ring_001_1", "ring_collider03");
        world.OpenTab("Nail_Shape");
        world.DropOn("nail_shape_001_1", "nail_collider04");
        world.OpenTab("Nail_Accessories");
        world.DropOn("nail_accessories_002_1", NailScene.AccessoryColliderName);
        world.DropOn("nail_accessories_001_1", NailScene.AccessoryColliderName);

        Assert.Equal([(3, 35), (3, 35), (3, 35)], world.Payments);

        // Out to the map by the salon's own button, and back in while the map still pans in: the map must not
        // keep the salon's pointer input switched off.
        world.Host.ClickOn(SceneObject.FindActive(NailScene.BackButtonName)!);
        Assert.True(world.Host.StepUntil(() => world.Flow.Data.CurSceneID == GameSceneID.Map && world.Flow.Main.SceneTranstionFinished, 300));
        world.Host.StepSeconds(0.5f);
        Assert.True(world.Flow.Change(GameSceneID.Nail));
        world.Host.StepSeconds(1.5f);
        world.Payments.Clear();

        // Back in: the default nails, no bracelet, no rings, every choice the default one.
        for (var f = 1; f <= 5; f++)
        {
            Assert.Equal("Nail_Nail_" + f + "_001_1", world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_1 + f - 1)?.targetAssetId);
            Assert.Equal("nail_pattern_001_1", world.Data.getCurPatternId("nail_collider0" + f));
            Assert.Equal("nail_ring_001_1", world.Data.getCurRingId("ring_collider0" + f));
            Assert.Equal(0, world.Collider("ring_collider0" + f).Get<NailRingObject>()!.m_LeftRingObj!.ChildCount);
        }
        Assert.Null(world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Accessories));
        Assert.Equal("nail_accessories_001_1", world.Data.mCurAccessoriesId);

        world.OpenTab("Nail_Pattern");
        world.DropOn("nail_pattern_002_1", "nail_collider02");
        Assert.Equal([(3, 35)], world.Payments);
    }

    [Fact]
    public void Once_the_salon_was_finished_an_item_pays_25_or_35_by_its_place_in_its_category()
    {
        using var world = new NailWorld(flow => flow.Record.SetData(GameSceneID.Nail.ToString(), 1));
        world.OpenTab("Nail_Color");

        // Indexes 1 to 7: the full-score flag is on at 2, 3, 5 and 6.
        for (var k = 2; k <= 8; k++) world.PaintOn("nail_polish_00" + k + "_1", "nail_collider0" + (k % 5 + 1));

        Assert.Equal([(3, 25), (3, 35), (3, 35), (3, 25), (3, 35), (3, 35), (3, 25)], world.Payments);
    }
}
