/*
 * Checks the fan level rule and the things that show it. FansLevels.CheckIsUpdate moves a record's
 * level and thresholds to match its fans and saves the result, and BarValue turns the same fields
 * into a fill. These tests need only a RecordWorld, while the W key, the gift trigger and the
 * level-up card run in a RewardsWorld, where opened popups can be counted.
 */
using Engine.Input;
using Engine.Resources;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Rewards;
using Xunit;

namespace Game.Tests.GameCore.Rewards;

public class FansLevelsTests
{
    /// <summary>
    /// Reaching a threshold is enough at level 1: 379 fans stay, 380 move up. A jump over several
    /// levels keeps the old threshold as last point, so 6000 fans from level 1 give level 4 with
    /// 7000 and 380, not the threshold just below. At level 15 neither 48350 nor 49000 moves on,
    /// but 49351 does. At level 16 nothing changes, and last level keeps the 1 it was seeded with.
    /// </summary>
    [Theory]
    // fans, level, current, last point | level, current, last point, last level, level-up
    [InlineData(379, 1, 380, 0, 1, 380, 0, 1, false)]
    [InlineData(380, 1, 380, 0, 2, 2400, 380, 1, true)]
    [InlineData(2400, 2, 2400, 380, 3, 5150, 2400, 2, true)]
    [InlineData(6000, 1, 380, 0, 4, 7000, 380, 1, true)]
    [InlineData(48350, 15, 48350, 38100, 15, 48350, 38100, 15, false)]
    [InlineData(49000, 15, 48350, 38100, 15, 48350, 38100, 15, false)]
    [InlineData(49351, 15, 48350, 38100, 16, 49350, 48350, 15, true)]
    [InlineData(60000, 16, 49350, 48350, 16, 49350, 48350, 1, false)]
    public void The_level_rule_moves_level_and_thresholds_to_the_fans(int fans, int level, int current, int last,
        int newLevel, int newCurrent, int newLast, int lastLevel, bool levelUp)
    {
        using var world = new RecordWorld();
        var record = world.Model;
        (record.fansValue, record.levelValue, record.currentLevelPoint, record.lastLevelPoint, record.lastLevel) = (fans, level, current, last, 1);

        var changed = FansLevels.CheckIsUpdate(record, FansLevels.ScoreList());

        Assert.Equal((newLevel, newCurrent, newLast, lastLevel, levelUp),
            (record.levelValue, record.currentLevelPoint, record.lastLevelPoint, record.lastLevel, changed));
        // Read from the stored row, so the new level must have been saved and not only set on the
        // model.
        Assert.Equal(newLevel, world.Stored["levelValue"].AsLong());
    }

    [Fact]
    public void A_new_record_starts_at_level_1_and_6000_fans_give_level_4_counting_from_380()
    {
        using var world = new RecordWorld();
        var record = world.Model;
        // Only the fans are set, so level 1 and the thresholds 380 and 0 come from the record's
        // own defaults.
        record.fansValue = 6000;

        FansLevels.CheckIsUpdate(record, FansLevels.ScoreList());

        Assert.Equal((4, 7000, 380, 1), (record.levelValue, record.currentLevelPoint, record.lastLevelPoint, record.lastLevel));
    }

    /// <summary>
    /// The fill is (fans - last) / (current - last). For 1390 that is 1010 / 2020 = 0.5; for 49000
    /// it is 10900 / 10250, a little over 1, and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(48350, 48350, 38100, 1f)]
    [InlineData(49000, 48350, 38100, 1f)]
    [InlineData(1390, 2400, 380, 0.5f)]
    public void The_level_bar_shows_at_most_full(int fans, int current, int last, float shown)
    {
        using var world = new RecordWorld();
        (world.Model.fansValue, world.Model.currentLevelPoint, world.Model.lastLevelPoint) = (fans, current, last);

        Assert.Equal(shown, FansLevels.BarValue(world.Model), 3);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void The_W_key_opens_the_star_popup_only_for_testers(bool debugBuild, bool testMode, int opened)
    {
        using var world = new RewardsWorld(debugBuild: debugBuild);
        // The tester setting is registered before the component is created. The key works only
        // with a debug build and test mode together; one of them is not enough.
        ResourceLibrary.Register(PavoSettings.ResourceName, () => new PavoSettings { isTestMode = testMode });
        new SceneObject("ShowGift").Add<GameShowGift>();
        world.Host.Step();

        world.Host.Press(Key.W);
        world.Host.Step();

        Assert.Equal(opened, world.Main.Studio.Modality.Added.Count);
        Assert.Equal(opened == 1, world.Main.Data.ShowGetStarMobile);
    }

    [Fact]
    public void The_show_gift_trigger_stays_unarmed_on_a_full_bar_so_the_bar_alone_adds_the_star()
    {
        using var world = new RewardsWorld();
        var gift = new SceneObject("ShowGift").Add<GameShowGift>();
        world.Host.Step();

        // No bar exists in this world, so a popup found afterwards could only have come from
        // GameShowGift.
        PavoSignals.GameGenerGiftSignal.Dispatch();
        world.Host.Step(3);

        Assert.False(gift.is100);
        Assert.Empty(world.Main.Studio.Modality.Added);
    }

    [Fact]
    public void The_level_up_card_shows_the_new_level()
    {
        using var world = new RewardsWorld();
        // The level is set before the card is created, so the card can pick it up as it starts.
        world.Main.Record.levelValue = 4;
        var popup = Engine.Core.EngineObject.Instantiate(ResourceLibrary.Load<Template>(GameShowGift.LevelPopupPath)!, world.Canvas.Transform);
        world.Host.Step();

        Assert.Equal("LV.4", popup.Transform.Find("Card/" + LevelPopupContent.LevelTextName)!.Object.GetInChildren<Engine.UI.UiLabel>()!.Text);
    }
}
