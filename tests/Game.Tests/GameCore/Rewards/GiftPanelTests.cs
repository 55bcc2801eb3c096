/*
 * Checks how a gift popup loaded from a template and a feed panel built by hand turn the record's
 * fan count into levels, signals and texts. A typical test makes a RewardsWorld, writes the
 * record, opens a view through OpenGift or FeedPanel, then steps the headless host so that
 * routines and coin flights can run. Results are read from the record, from the view and, through
 * Ends, from two signals. The record and Ends have to be ready before the steps, because a signal
 * sent earlier is not counted.
 */
using Engine.Core;
using Engine.Device;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.GameCore.Rewards.Gifts;
using Xunit;

namespace Game.Tests.GameCore.Rewards;

public class GiftPanelTests
{
    /// <summary>
    /// Counts from the moment it is created, so build it before the steps or calls expected to send
    /// the signals.
    /// </summary>
    private sealed class Ends
    {
        public int LevelUps;
        public int Finishes;

        public Ends()
        {
            PavoSignals.LevelUpSignal.AddListener(() => LevelUps++);
            PavoSignals.GiftGoldMoveFinishSignal.AddListener(() => Finishes++);
        }
    }

    private static GameGiftView OpenGift(RewardsWorld world, string path = GameGiftView.GiftPath) =>
        EngineObject.Instantiate(ResourceLibrary.Load<Template>(path)!, world.Canvas.Transform).Get<GameGiftView>()!;

    /// <summary>
    /// Builds one coin per fly time, all aimed at the same target. The coin list is assigned before
    /// any host step; with no fly times it is empty, which is enough for a test that only asks
    /// about the back key.
    /// </summary>
    private static MobileGiftPanelManager FeedPanel(RewardsWorld world, params float[] flyTimes)
    {
        var panel = SceneObject.CreateUi("MobileGiftPanel");
        panel.Transform.SetParent(world.Canvas.Transform, keepWorldPose: false);
        var target = SceneObject.CreateUi("Target");
        target.Transform.SetParent(panel.Transform, keepWorldPose: false);
        var coins = flyTimes.Select(time =>
        {
            var coin = SceneObject.CreateUi("Coin");
            coin.Transform.SetParent(panel.Transform, keepWorldPose: false);
            var mover = coin.Add<GameGoldMoveView1>();
            (mover.flyTime, mover.targetObject) = (time, target);
            return coin;
        }).ToList();
        var view = panel.Add<MobileGiftPanelManager>();
        view.star = coins;
        return view;
    }

    /// <summary>
    /// The two ends exclude each other here: 500 fans pass the first threshold of 380 and give one
    /// level-up and no plain end, while 300 stay below it and give only the plain end.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 0)]
    [InlineData(300, 0, 1)]
    public void The_gift_popup_ends_with_either_the_level_up_or_the_plain_end(int fans, int levelUps, int finishes)
    {
        using var world = new RewardsWorld();
        world.Main.Record.fansValue = fans;
        var ends = new Ends();
        OpenGift(world);

        world.Host.StepSeconds(8);

        Assert.Equal((levelUps, finishes), (ends.LevelUps, ends.Finishes));
        Assert.Equal(fans >= 380 ? 2 : 1, world.Main.Record.levelValue);
    }

    /// <summary>
    /// Unlike the popup, the panel sends both signals when a level is gained: 500 fans give (1, 1),
    /// where the popup gives (1, 0).
    /// </summary>
    [Theory]
    [InlineData(500, 1, 1)]
    [InlineData(300, 0, 1)]
    public void The_feed_panel_always_ends_with_the_plain_end_after_any_level_up(int fans, int levelUps, int finishes)
    {
        using var world = new RewardsWorld();
        world.Main.Record.fansValue = fans;
        var ends = new Ends();
        FeedPanel(world, 0.2f, 0.4f);

        world.Host.StepSeconds(6);

        Assert.Equal((levelUps, finishes), (ends.LevelUps, ends.Finishes));
    }

    [Fact]
    public void Each_landing_coin_runs_the_rule_once_and_a_coin_too_late_for_the_end_never_lands()
    {
        using var world = new RewardsWorld();
        world.Main.Record.fansValue = 100;
        var landings = 0;
        PavoSignals.GiftOneGoldMoveFinishSignal.AddListener(() => landings++);
        var ends = new Ends();
        // The third coin needs 9 seconds but the host runs for 6. Two landings together with one
        // finish show that the end does not wait for it.
        FeedPanel(world, 0.2f, 0.4f, 9);

        world.Host.StepSeconds(6);

        Assert.Equal(2, landings);
        Assert.Equal(1, ends.Finishes);
        // With 100 fans the rule leaves level 1, its threshold 380 and a previous threshold of 0.
        Assert.Equal((1, 380, 0), (world.Main.Record.levelValue, world.Main.Record.currentLevelPoint, world.Main.Record.lastLevelPoint));
    }

    // Fans the popup opened with, the fans now, their level and threshold; the level texts the count-up steps through.
    [Theory]
    [InlineData(300, 500, 1, 380, new[] { "LV.2" }, 1, true)]
    [InlineData(300, 2500, 1, 380, new[] { "LV.2", "LV.3" }, 1, true)]
    [InlineData(48000, 48400, 15, 48350, new[] { "LV.16" }, 1, true)]
    [InlineData(49000, 49100, 16, 49350, new[] { "LV.16" }, 0, false)]
    public void The_count_up_steps_the_level_text_through_each_threshold_and_closes_the_popup(
        int openedWith, int fans, int level, int threshold, string[] texts, int finishes, bool closes)
    {
        using var world = new RewardsWorld();
        var record = world.Main.Record;
        (record.fansValue, record.levelValue, record.currentLevelPoint) = (openedWith, level, threshold);
        var gift = OpenGift(world);
        // Lets the popup start on the old fan count; the record jumps to the new one only
        // afterwards, which gives the count-up a distance to cover.
        world.Host.Step();
        // Only the count-up tells the rise here: the popup's own opening is held back.
        gift.StopAllRoutines();
        record.fansValue = fans;
        var ends = new Ends();
        var shown = new List<string>();

        gift.StartRoutine(gift.ProcessIncreaseAnim());
        // Samples the text after checking that the popup is alive, since closing may destroy it,
        // and adds it only when it differs from the last one. The level 16 row is expected to stay
        // open, so it gets a short limit of 60 instead of 1200.
        world.Host.StepUntil(() =>
        {
            if (gift.IsAlive && shown.LastOrDefault() != gift.LVText!.Text) shown.Add(gift.LVText.Text);
            return !gift.IsAlive || ends.Finishes > 0;
        }, level == 16 ? 60 : 1200);

        // The first sample is the text from before any rise and is dropped: going from 300 to 2500
        // records three texts and leaves LV.2 and LV.3. At level 16 nothing changes, so the only
        // sample is kept.
        Assert.Equal(texts, shown.Skip(level == 16 ? 0 : 1));
        Assert.Equal((0, finishes), (ends.LevelUps, ends.Finishes));
        Assert.Equal(closes, !gift.IsAlive || ends.Finishes > 0);
    }

    [Fact]
    public void At_the_last_level_the_rule_no_longer_runs_and_the_bar_stays_full()
    {
        using var world = new RewardsWorld();
        // The lastLevel of 7 is a marker that does not fit level 16. Finding it untouched after 8
        // seconds shows that the rule did not write it, though 90000 fans are far past 49350.
        var record = world.Main.Record;
        (record.fansValue, record.levelValue, record.currentLevelPoint, record.lastLevelPoint, record.lastLevel) = (90000, 16, 49350, 48350, 7);
        var gift = OpenGift(world);

        world.Host.StepSeconds(8);

        Assert.Equal(7, record.lastLevel);
        Assert.Equal(1, gift.LVPower!.FillAmount);
        Assert.Equal("LV.16", gift.LVText!.Text);
    }

    [Fact]
    public void The_gift_popup_keeps_the_back_key_and_the_feed_panel_passes_it_on()
    {
        using var world = new RewardsWorld();
        var gift = OpenGift(world);
        var panel = FeedPanel(world);
        world.Host.Step();

        // True means the popup consumes the key; false leaves it to whoever is asked next.
        Assert.True(gift.HandleBackButtonPress());
        Assert.False(panel.HandleBackButtonPress());
    }

    [Fact]
    public void An_avatar_file_that_is_not_a_png_leaves_the_icon_and_logs_one_line()
    {
        using var world = new RewardsWorld();
        Directory.CreateDirectory(DataFolders.Writable);
        File.WriteAllText(Path.Combine(DataFolders.Writable, GamePluginManager.characterAvatarImagePath + ".png"), "not a picture");
        var gift = OpenGift(world);
        var before = gift.playerIcon!.Sprite;
        // Emptied after opening, so that the single matching line must come from the two steps
        // below.
        world.Main.Lines.Clear();

        world.Host.Step(2);

        Assert.Same(before, gift.playerIcon.Sprite);
        Assert.Single(world.Main.Lines, l => l.Contains("not a PNG", StringComparison.Ordinal));
    }
}
