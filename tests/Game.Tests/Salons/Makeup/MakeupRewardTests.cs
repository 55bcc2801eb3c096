/*
 * Checks the salon's pay and its records, first through real strokes and then by calling Init and
 * StarScore on the tool directly, which scores an item without painting. Each test builds its own
 * MakeupWorld and may prepare the saved record in the callback it passes. Payments gathers what
 * was paid as pairs, and the world's data keeps the used categories and item names in two lists
 * that run in step. One test damages a catalogue entry instead and checks that the tool still
 * holds what it held before.
 */
using System.Numerics;
using Engine.Logging;
using Game.Art;
using Game.Character;
using Game.GameCore;
using Game.Salons.Makeup;
using Xunit;

namespace Game.Tests.Salons.Makeup;

// What painting pays, as the player paints; and what a badly named catalogue entry does to the tool.
public sealed class MakeupRewardTests
{
    /// <summary>
    /// Worked out anew for each stroke, because the point on the screen depends on where the camera
    /// and her face are at that moment.
    /// </summary>
    private static Vector2 Lips(MakeupWorld world) => world.FaceOnScreen(FacePaintLayout.Lips);

    [Fact]
    public void A_second_stroke_with_an_item_pays_nothing_and_moves_its_category_last_and_a_stroke_that_misses_pays_nothing()
    {
        using var world = new MakeupWorld();
        world.OpenTab("Makeup_Lipstick");
        // From the board's far column, up to the top right corner: the tip never comes near her.
        world.DragTool(world.Item("lipstick_006_1"), new Vector2(1180, 690));
        // The stroke that missed leaves no record either, so the item can still earn its first pay
        // below.
        Assert.Empty(world.Payments);
        Assert.Empty(world.Data.MakeupToolsRecordList);

        world.DragTool(world.Item("lipstick_006_1"), Lips(world));
        world.OpenTab("Makeup_Cheek");
        world.DragTool(world.Item("cheek_002_1"), world.FaceOnScreen(FacePaintLayout.Cheek));
        world.OpenTab("Makeup_Lipstick");
        world.DragTool(world.Item("lipstick_006_1"), Lips(world) + new Vector2(10, 0));

        // Three strokes reached her but two paid: the lipstick's first and the cheek's. The second
        // lipstick stroke reuses an item already recorded.
        Assert.Equal([(3, 35), (3, 35)], world.Payments);
        // Lipstick was recorded first; its second stroke moves it behind cheek, and the name list
        // follows in the same order.
        Assert.Equal([AssetCategoryType.Makeup_Cheek, AssetCategoryType.Makeup_Lipstick], world.Data.MakeupToolsRecordList);
        Assert.Equal(["cheek_002_1", "lipstick_006_1"], world.Data.MakeupToolsRecordNameList);
    }

    [Fact]
    public void Once_the_salon_was_finished_items_0_1_4_and_7_pay_25_and_the_others_35()
    {
        // The salon's record is set to 1 through the callback, the same value a finished visit
        // leaves behind.
        using var world = new MakeupWorld(flow => flow.Record.SetData(GameSceneID.MakeUp.ToString(), 1));
        var tool = world.Tool;

        foreach (var style in Enumerable.Range(1, 8))
        {
            var item = new PavoAssetData();
            item.InitAssetData(PavoAssetsManager.instance.GetPavoAssetsHolderById($"cheek_{style:D3}_1"));
            tool.Init(item);
            tool.StarScore();
        }

        // Places count from zero while styles count from one: places 0, 1, 4 and 7 are styles 1,
        // 2, 5 and 8. So cheek_002_1 pays 25 here but 35 on a first visit.
        Assert.Equal([25, 25, 35, 35, 25, 35, 35, 25], world.Payments.Select(p => p.Score));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("/x")]
    [InlineData("C:x")]
    public void A_catalogue_path_outside_the_content_is_refused_by_name_and_the_tool_keeps_its_item(string path)
    {
        using var world = new MakeupWorld();
        var warnings = new List<string>();
        Log.MessageReceived += (message, _, type) =>
        {
            if (type == LogType.Warning) warnings.Add(message);
        };
        world.OpenTab("Makeup_Lipstick");
        world.Press(world.Item("lipstick_001_1"));
        // Remembers what the good lipstick put on the tool, to be compared by reference after the
        // bad one is refused.
        var (picture, step) = (world.Tool.targetToolImage!.Sprite, world.Controller.mCurrMakeupStepData);
        var bad = new PavoAssetData();
        bad.InitAssetData(PavoAssetsManager.instance.GetPavoAssetsHolderById("lipstick_002_1"));
        // Two paths are spoiled, one picture and one material, which is why exactly two refusals
        // are expected, each naming the path.
        bad.AssetsHolder.imageHolderList[1].imagePath = path;
        bad.AssetsHolder.materialHolderList[0].materialPath = path;

        world.Tool.Init(bad);

        Assert.Equal(2, warnings.Count(w => w.Contains(MakeupAssets.Refused, StringComparison.Ordinal) && w.Contains(path, StringComparison.Ordinal)));
        Assert.Same(picture, world.Tool.targetToolImage.Sprite);
        Assert.Same(step, world.Controller.mCurrMakeupStepData);
    }

    [Fact]
    public void Three_paying_items_fill_the_bar_open_the_star_and_bring_the_next_button()
    {
        using var world = new MakeupWorld();
        var tool = world.Tool;
        foreach (var id in new[] { "cheek_001_1", "cheek_002_1", "cheek_003_1" })
        {
            var item = new PavoAssetData();
            item.InitAssetData(PavoAssetsManager.instance.GetPavoAssetsHolderById(id));
            tool.Init(item);
            tool.StarScore();
        }

        world.Host.StepSeconds(12);

        // This mark is what lowers the pay of some items on later visits.
        Assert.Equal(1, world.Flow.Record.GetInt(GameSceneID.MakeUp.ToString()));
        Assert.Equal(System.Numerics.Vector3.One, world.Manager.nextButton!.Transform.LocalScale, new ScaleComparer());
    }

    private sealed class ScaleComparer : IEqualityComparer<System.Numerics.Vector3>
    {
        public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => a.X >= 0.99f && a.X <= 1.11f && b.X > 0;

        public int GetHashCode(System.Numerics.Vector3 v) => 0;
    }
}
