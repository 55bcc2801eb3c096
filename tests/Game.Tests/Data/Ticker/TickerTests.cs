/*
 * Checks the countdowns, stopwatches and cooldowns of TickerService in an EconomyWorld. The tests
 * move time in separate ways: Host.StepSeconds runs countdowns down, Host.AdvanceRealTime feeds
 * stopwatches, and world.Advance shifts the date that reward cooldowns are measured against. What
 * the service does on starting depends on the configs, claims and settings present, so tests of
 * the reward timer prepare these before they first fetch the service.
 */
using Game.Data.Records;
using Game.Data.Rewards;
using Game.Data.Ticker;
using Xunit;

namespace Game.Tests.Data.Ticker;

public class TickerTests
{
    /// <summary>
    /// Tests call this repeatedly and expect timers started through an earlier call to be there, so
    /// they rely on the world returning the same service each time.
    /// </summary>
    private static TickerService Ticker(EconomyWorld world) => world.Get<TickerService>();

    /// <summary>
    /// The label rounds up to whole seconds while the seconds text cuts off the fraction: 59.5
    /// reads as 1:00 but 59, and 0.4 as 0:01 but 0.
    /// </summary>
    [Theory]
    [InlineData(125f, "2:05", "125")]
    [InlineData(59.5f, "1:00", "59")]
    [InlineData(0.4f, "0:01", "0")]
    public void A_timer_shows_its_label_at_once(float from, string label, string seconds)
    {
        using var world = new EconomyWorld();

        Ticker(world).StartTimer(from, "t", looping: false);

        Assert.Equal(label, Ticker(world).TimerCounter("t"));
        Assert.Equal(seconds, Ticker(world).TimerCounterInSeconds("t"));
    }

    [Fact]
    public void A_one_run_timer_announces_its_end_once_and_leaves_a_second_later()
    {
        using var world = new EconomyWorld();
        var ended = world.Record<TimerLoopCompleteSignal, string>();
        Ticker(world).StartTimer(3, "t", looping: false);

        // 0.5 seconds remain, which round up to 0:01, so the end must not be announced yet.
        world.Host.StepSeconds(2.5f);
        Assert.Equal("0:01", Ticker(world).TimerCounter("t"));
        Assert.Empty(ended);
        // 3.5 seconds have passed: the end is announced, but the timer is still held and reads
        // 0:00.
        world.Host.StepSeconds(1);
        Assert.Equal(["t"], ended);
        Assert.Equal("0:00", Ticker(world).TimerCounter("t"));
        // At 4.6 seconds, more than one second past the end, the timer is gone. The label changes
        // from 0:00 to 00:00, the default for an id that is not running.
        world.Host.StepSeconds(1.1f);

        Assert.Equal(["t"], ended);
        Assert.False(Ticker(world).IsTimerRunning("t"));
        Assert.Equal("00:00", Ticker(world).TimerCounter("t"));
    }

    [Fact]
    public void A_looping_timer_announces_every_run_and_starts_each_run_whole()
    {
        using var world = new EconomyWorld();
        var ended = world.Record<TimerLoopCompleteSignal, string>();
        Ticker(world).StartTimer(2, "loop", looping: true);

        // Runs of 2 seconds end at 2, 4 and 6, which gives three signals within a single step of
        // 6.5 seconds.
        world.Host.StepSeconds(6.5f);

        Assert.Equal(3, ended.Count);
        Ticker(world).StopTimer("loop");
        Assert.False(Ticker(world).IsTimerRunning("loop"));
    }

    [Fact]
    public void A_stopped_timer_never_removes_a_new_timer_of_the_same_id()
    {
        using var world = new EconomyWorld();
        var ticker = Ticker(world);
        ticker.StartTimer(10, "t", looping: false);
        ticker.StopTimer("t");
        ticker.StartTimer(20, "t", looping: false);

        // The new timer has 20 - 2.5 = 17.5 seconds left, shown as 0:18. If the stopped timer
        // still acted on the shared id, this one could vanish or show a wrong time.
        world.Host.StepSeconds(2.5f);

        Assert.True(ticker.IsTimerRunning("t"));
        Assert.Equal("0:18", ticker.TimerCounter("t"));
    }

    [Fact]
    public void The_device_date_moving_does_not_move_a_countdown()
    {
        using var world = new EconomyWorld();
        Ticker(world).StartTimer(100, "t", looping: false);

        // Moves the date back three hours. Only the 2.5 stepped seconds may count: 97.5 left,
        // rounded up to 98, reads 1:38.
        world.Advance(TimeSpan.FromHours(-3));
        world.Host.StepSeconds(2.5f);

        Assert.Equal("1:38", Ticker(world).TimerCounter("t"));
    }

    /// <summary>
    /// The reward timer answers a single space and the energy timer "Full" to both questions;
    /// another id gets "00:00" and "0".
    /// </summary>
    [Theory]
    [InlineData(TickerService.RewardTimerID, " ", " ")]
    [InlineData(TickerService.EnergyTimerID, "Full", "Full")]
    [InlineData("other", "00:00", "0")]
    public void Ids_not_running_answer_their_defaults(string id, string label, string seconds)
    {
        using var world = new EconomyWorld();

        Assert.Equal(label, Ticker(world).TimerCounter(id));
        Assert.Equal(seconds, Ticker(world).TimerCounterInSeconds(id));
        Assert.False(Ticker(world).IsTimerRunning("any"));
    }

    /// <summary>
    /// 1500 minutes are 25 hours, one whole day, so the text switches to days. 125 seconds keep the
    /// usual minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData(1500 * 60f, "1D left")]
    [InlineData(125f, "2:05")]
    public void Long_timers_read_in_days(float from, string expected)
    {
        using var world = new EconomyWorld();
        Ticker(world).StartTimer(from, "t", looping: false);

        Assert.Equal(expected, Ticker(world).TimeInDays("t"));
        // "any" matches whatever timer is running, here "t"; with no timers it answers false.
        Assert.True(Ticker(world).IsTimerRunning("any"));
    }

    [Fact]
    public void A_stopwatch_counts_steady_host_seconds()
    {
        using var world = new EconomyWorld();
        var ticker = Ticker(world);
        // A stopwatch that was not started answers a dash, not zero.
        Assert.Equal("-", ticker.StopwatchCounter("w"));
        ticker.StartStopwatch("w");

        // 2.26 seconds are shown rounded to one decimal, 2.3.
        world.Host.AdvanceRealTime(2.26f);

        Assert.Equal("2.3", ticker.StopwatchCounter("w"));
        ticker.StopStopwatch("w");
        Assert.False(ticker.IsStopwatchRunning("any"));
    }

    /// <summary>
    /// The delay is one hour. A claim 30 minutes ago leaves 1800 seconds and one 120 minutes ago
    /// leaves none. A claim dated 30 minutes ahead also counts as expired, not as 90 minutes of
    /// waiting.
    /// </summary>
    [Theory]
    [InlineData(30, 1800f, false)]
    [InlineData(120, 0f, true)]
    [InlineData(-30, 0f, true)]
    public void The_gifts_cooldown_counts_from_the_last_claim(int minutesAgo, float cooldown, bool expired)
    {
        using var world = new EconomyWorld(seed => seed
            .Config(new RewardConfigData { id = "gifts", rewardType = RewardType.NonConsecutive, delayType = DelayType.Hours, delays = [1] })
            .Config(new RewardItemConfigData { id = "g0", rewardConfigId = "gifts", index = 0, rewards = [GameElementData.CreateCurrency(Game.Data.Economy.Currency.CurrenciesType.soft, 1)] })
            .Config(new RewardItemConfigData { id = "g1", rewardConfigId = "gifts", index = 1 }));
        // Shifts the date so the claim is stamped minutesAgo before the present, then shifts it
        // back by the same amount. A negative value puts the claim in the future.
        world.Advance(TimeSpan.FromMinutes(-minutesAgo));
        world.Get<RewardStateModel>().ClaimReward("gifts", "g0");
        world.Advance(TimeSpan.FromMinutes(minutesAgo));

        Assert.Equal(cooldown, Ticker(world).RewardTimerCooldown());
        Assert.Equal(expired, Ticker(world).RewardTimerExpired());
    }

    [Fact]
    public void The_reward_timer_starts_from_the_saved_claims()
    {
        using var world = new EconomyWorld(seed => seed
            .Config(new RewardConfigData { id = "gifts", rewardType = RewardType.NonConsecutive, delayType = DelayType.Minutes, delays = [10] })
            .Config(new RewardItemConfigData { id = "g0", rewardConfigId = "gifts" }));
        world.Get<RewardStateModel>().ClaimReward("gifts", "g0");
        world.Advance(TimeSpan.FromMinutes(1));

        // Fetched only after the claim and the one-minute shift, since the service starts the
        // reward timer from the saved claims as it comes up: 10 - 1 = 9 minutes.
        var ticker = world.Get<TickerService>();

        Assert.Equal("9:00", ticker.TimerCounter(TickerService.RewardTimerID));
    }

    [Fact]
    public void With_the_reward_system_switched_off_no_reward_timer_starts()
    {
        using var world = new EconomyWorld(seed => seed
            .Config(new RewardConfigData { id = "gifts", rewardType = RewardType.NonConsecutive, delayType = DelayType.Minutes, delays = [10] })
            .Config(new RewardItemConfigData { id = "g0", rewardConfigId = "gifts" }));
        world.Get<RewardStateModel>().ClaimReward("gifts", "g0");
        world.Advance(TimeSpan.FromMinutes(1));
        // Must be set before the service is first fetched. The seed and claim are the same as
        // those that otherwise give a running timer at 9:00.
        Game.Kernel.Application.VellimSettingsData.Instance.IsRewardSystemEnabled = false;

        Assert.False(Ticker(world).IsTimerRunning(TickerService.RewardTimerID));
    }

    [Fact]
    public void Without_a_gifts_configuration_the_service_starts_with_no_reward_timer()
    {
        using var world = new EconomyWorld();

        var ticker = Ticker(world);

        Assert.False(ticker.IsTimerRunning(TickerService.RewardTimerID));
        Assert.Equal(0f, ticker.RewardTimerCooldown());
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData(90, 5400f)]
    [InlineData(-5, 0f)]
    public void An_event_timer_runs_until_the_event_ends(int minutesLeft, float cooldown)
    {
        // The end is set relative to the world's start date: 90 minutes ahead gives 5400 seconds,
        // and 5 minutes past gives 0, not a negative number.
        using var world = new EconomyWorld(seed => seed.Config(new Game.Data.Events.EventConfigData
        {
            id = "cup", endTime = EconomyWorld.Start.AddMinutes(minutesLeft),
        }));
        var ticker = Ticker(world);

        Assert.Equal(cooldown, ticker.EventTimerCooldown("cup"));
        ticker.StartEventTimer("cup");
        // Starting a timer for an event that is already over leaves nothing running.
        Assert.Equal(cooldown > 0, ticker.IsTimerRunning("cup"));
        Assert.Equal(0f, ticker.EventTimerCooldown("unknown"));
    }
}
