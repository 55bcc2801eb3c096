/*
 * Tests the energy counter and the reward button as live views in a headless host. Counter builds
 * an EconomyWorld with chosen energy settings, wires an EnergyCounterView to labels and object
 * sets, and Show activates it and runs a frame. The tests then change energy through
 * EnergySystemService, or move time, and read the labels and active flags. Time has two sides
 * here: World.Advance moves the game clock, while Host.StepSeconds runs the frames in which the
 * view reads it.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Config;
using Game.Data.Economy.Currency;
using Game.Data.Energy;
using Game.Data.Models;
using Game.Data.Rewards;
using Game.Online.Server;
using Game.Tests.UI.Views;
using Xunit;

namespace Game.Tests.Data;

public class EconomyViewTests
{
    // A counter whose object sets live outside its own tree, so they outlive it.
    private sealed class Counter : IDisposable
    {
        /// <summary>
        /// The recharge period is fixed at 300 seconds, so a last charge 250 seconds ago leaves 50
        /// seconds on the timer.
        /// </summary>
        public Counter(int max = 5, int amount = 0, double lastChargeSecondsAgo = 0)
        {
            World = new EconomyWorld(seed => seed
                .Config(new GeneralParameterConfigData { id = "EnergySystemMaxCharge", type = "int", value = max.ToString(CultureInfo.InvariantCulture) })
                .Config(new GeneralParameterConfigData { id = "EnergySystemRechargeTime", type = "string", value = "300" }));
            ViewBaseKeys.Bind(World.Context.Injection);
            // Marks the first timer as already set before the energy service is first used;
            // without it the service treats the world as a fresh installation and fills the
            // energy, overriding the amount asked for.
            VXPlayerPrefs.SetValue(EnergySystemService.FirstTimerKey, 1);
            World.Get<CurrencyStateModel>().IncreaseCurrency(CurrenciesType.energy, amount);
            var clock = World.Get<ServerTime>();
            World.Get<EnergyStateModel>().LastChargeTime = clock.ToServerString(clock.GetLocalTime().AddSeconds(-lastChargeSecondsAgo));
            (Full, Partial, Empty) = (new SceneObject("Full"), new SceneObject("Partial"), new SceneObject("Empty"));
            Amount = new SceneObject("Amount").Add<UiLabel>();
            Timer = new SceneObject("Timer").Add<UiLabel>();
            // The holder stays inactive while the view's fields are assigned, so the view is not
            // enabled with its lists and labels still missing.
            Holder = new SceneObject("EnergyCounter") { Active = false };
            View = Holder.Add<EnergyCounterView>();
            View.fullEnergyList = [Full];
            View.partialEnergyList = [Partial];
            View.emptyEnergyList = [Empty];
            View.energyCounter = Amount;
            View.timerCounter = Timer;
        }

        public EconomyWorld World { get; }
        public SceneObject Holder { get; }
        public EnergyCounterView View { get; }
        public SceneObject Full { get; }
        public SceneObject Partial { get; }
        public SceneObject Empty { get; }
        public UiLabel Amount { get; }
        public UiLabel Timer { get; }
        public EnergySystemService Energy => World.Get<EnergySystemService>();

        public (bool Full, bool Partial, bool Empty) Shown => (Full.Active, Partial.Active, Empty.Active);

        /// <summary>
        /// Activating the holder and stepping one frame gives the view its first drawing; tests
        /// must call this before reading labels or Shown.
        /// </summary>
        public void Show()
        {
            Holder.Active = true;
            World.Host.Step();
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The last row has a maximum of zero: 0 of 0 counts as full, not empty, so the full state
    /// takes precedence.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "0", false, false, true)]
    [InlineData(5, 3, "3", false, true, false)]
    [InlineData(5, 5, "5", true, false, false)]
    [InlineData(0, 0, "0", true, false, false)]
    public void Showing_the_counter_draws_the_set_of_its_energy_state(int max, int amount, string text, bool full, bool partial, bool empty)
    {
        using var counter = new Counter(max, amount);

        counter.Show();

        Assert.True(counter.View.RegisteredWithContext);
        Assert.Equal(text, counter.Amount.Text);
        Assert.Equal((full, partial, empty), counter.Shown);
        // Works in both directions: the timer must read the full text when energy is full and must
        // not read it otherwise.
        Assert.Equal(full, counter.Timer.Text == EnergyCounterView.FullText);
        Assert.Contains(counter.World.Messages, m => m == EnergyCounterView.EnableMessage);
    }

    [Fact]
    public void Consuming_and_charging_redraw_the_counter_until_it_is_gone()
    {
        using var counter = new Counter(amount: 1);
        counter.Show();

        counter.Energy.ConsumeEnergy(1);
        Assert.Equal(("0", (false, false, true)), (counter.Amount.Text, counter.Shown));

        counter.Energy.ChargeEnergy(2, false);
        Assert.Equal(("2", (false, true, false)), (counter.Amount.Text, counter.Shown));

        // The object is destroyed and a frame run before the next charge. That charge takes energy
        // from 2 to 5, which would draw the full set, so a label still at 2 shows that the view no
        // longer reacts.
        Engine.Core.EngineObject.Destroy(counter.Holder);
        counter.World.Host.Step();
        counter.Energy.ChargeEnergy(3, false);

        Assert.Equal(("2", (false, true, false)), (counter.Amount.Text, counter.Shown));
    }

    [Fact]
    public void The_label_counts_down_once_a_second_refills_when_a_period_has_passed_then_reads_full()
    {
        using var counter = new Counter(amount: 4, lastChargeSecondsAgo: 250);
        counter.Show();
        Assert.Equal("0:50", counter.Timer.Text);

        counter.World.Advance(TimeSpan.FromSeconds(10));
        // Slightly more than a second of frames makes the next reading due. The clock now stands
        // 260 seconds after the last charge, which leaves 40.
        counter.World.Host.StepSeconds(1.05f);
        Assert.Equal("0:40", counter.Timer.Text);

        // 260 plus 41 is 301 seconds, just past the 300-second period, so this reading adds the
        // fifth unit.
        counter.World.Advance(TimeSpan.FromSeconds(41));
        counter.World.Host.StepSeconds(1.05f);

        Assert.Equal(5, counter.Energy.EnergyAmount);
        Assert.Equal(("5", (true, false, false)), (counter.Amount.Text, counter.Shown));

        // The reading that refilled still answers the next period; the one after sees the energy full.
        counter.World.Host.StepSeconds(1.05f);
        Assert.Equal(EnergyCounterView.FullText, counter.Timer.Text);
    }

    [Fact]
    public void The_label_waits_a_second_between_readings()
    {
        using var counter = new Counter(amount: 4, lastChargeSecondsAgo: 250);
        counter.Show();

        counter.World.Advance(TimeSpan.FromSeconds(10));
        // Ten seconds pass on the clock but just half a second of frames, so the label keeps its
        // earlier reading instead of showing 0:40.
        counter.World.Host.StepSeconds(0.5f);

        Assert.Equal("0:50", counter.Timer.Text);
    }

    /// <summary>
    /// Only the change back to unpaused asks: pausing alone gives 0 requests, and two pause and
    /// resume pairs give 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { true }, 0)]
    [InlineData(new[] { true, false }, 1)]
    [InlineData(new[] { true, false, true, false }, 2)]
    public void A_reward_button_asks_for_the_server_time_each_time_the_game_comes_back(bool[] pauses, int requests)
    {
        using var world = new EconomyWorld();
        ViewBaseKeys.Bind(world.Context.Injection);
        Assert.True(new SceneObject("RewardButton").Add<RewardButtonView>().RegisteredWithContext);

        foreach (var paused in pauses)
        {
            world.Host.SetPaused(paused);
            world.Host.Step();
        }

        Assert.Equal(requests, world.Messages.Count(m => m == RewardButtonView.RefreshMessage));
    }
}
