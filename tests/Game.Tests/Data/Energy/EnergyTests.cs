/*
 * Tests the recharge rules of EnergySystemService: how elapsed time becomes energy, what charging
 * and consuming do at the limits, and how the last charge time is stored and read. The nested
 * Energy fixture seeds the maximum and the period, sets the held amount and the last charge, and
 * only then resolves the service. Calling TimeLeftUntilNextCharge is not a plain read: it also
 * adds the charges that are due and moves the last charge time.
 */
using Game.Data.Config;
using Game.Data.Economy.Currency;
using Game.Data.Energy;
using Game.Data.Models;
using Game.Online.Server;
using Xunit;

namespace Game.Tests.Data.Energy;

public class EnergyTests
{
    private sealed class Energy : IDisposable
    {
        /// <summary>
        /// A null amount or last charge leaves that value untouched, which is how a new
        /// installation looks. The defaults are a maximum of 5 and a period of 300 seconds.
        /// </summary>
        public Energy(int max = 5, int? amount = null, double? lastChargeSecondsAgo = null, bool firstTimerSet = true, string period = "300")
        {
            World = new EconomyWorld(seed => seed
                .Config(new GeneralParameterConfigData { id = "EnergySystemMaxCharge", type = "int", value = max.ToString(System.Globalization.CultureInfo.InvariantCulture) })
                .Config(new GeneralParameterConfigData { id = "EnergySystemRechargeTime", type = "string", value = period }));
            if (firstTimerSet) VXPlayerPrefs.SetValue(EnergySystemService.FirstTimerKey, 1);
            if (amount is int held) World.Get<CurrencyStateModel>().IncreaseCurrency(CurrenciesType.energy, held);
            if (lastChargeSecondsAgo is double ago) SetLastCharge(ago);
            // Listening begins before the service is resolved, so a charge announced during its
            // setup would be counted too.
            Charged = World.Record<EnergyChargeCompleteSignal>();
            Service = World.Get<EnergySystemService>();
        }

        public EconomyWorld World { get; }
        public EnergySystemService Service { get; }
        public List<int> Charged { get; }
        public ServerTime Clock => World.Get<ServerTime>();
        public int Amount => World.Get<CurrencyStateModel>().GetCurrencyAmount(CurrenciesType.energy);
        public DateTime LastCharge => Clock.ToLocal(World.Get<EnergyStateModel>().LastChargeTime);

        /// <summary>
        /// A negative number puts the last charge in the future, as after the clock was set back.
        /// </summary>
        public void SetLastCharge(double secondsAgo) =>
            World.Get<EnergyStateModel>().LastChargeTime = Clock.ToServerString(Clock.GetLocalTime().AddSeconds(-secondsAgo));

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// With a period of 300, 700 seconds hold two whole periods and 3 becomes 5; 1000 seconds hold
    /// three, but the maximum stops at 5. Exactly 300 seconds reads 0:00 and adds nothing yet,
    /// while 301 adds one.
    /// </summary>
    [Theory]
    [InlineData(3, 700, 5, "5:00")]
    [InlineData(3, 1000, 5, "5:00")]
    [InlineData(4, 250, 4, "0:50")]
    [InlineData(4, 300, 4, "0:00")]
    [InlineData(2, 301, 3, "5:00")]
    public void The_label_call_adds_the_whole_periods_that_passed(int amount, int secondsAgo, int after, string label)
    {
        using var energy = new Energy(amount: amount, lastChargeSecondsAgo: secondsAgo);

        Assert.Equal(label, energy.Service.TimeLeftUntilNextCharge());

        Assert.Equal(after, energy.Amount);
        // The last charge moves to now only when something was added. Left-over seconds are
        // dropped: after 301 seconds the label restarts at 5:00, not 4:59.
        Assert.Equal(after != amount, energy.LastCharge == energy.Clock.GetLocalTime());
    }

    [Fact]
    public void A_clock_set_back_shows_the_full_period_from_now()
    {
        // The last charge lies 100 seconds ahead, which plain subtraction would show as 6:40. The
        // time is reset to now instead and no energy is added.
        using var energy = new Energy(amount: 3, lastChargeSecondsAgo: -100);

        Assert.Equal("5:00", energy.Service.TimeLeftUntilNextCharge());

        Assert.Equal(3, energy.Amount);
        Assert.Equal(energy.Clock.GetLocalTime(), energy.LastCharge);
    }

    /// <summary>
    /// From 3, a charge of 10 gives 13 with overcharge and 5 without. An amount already above the
    /// maximum is not cut back, and a negative charge takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(3, 10, true, 13)]
    [InlineData(3, 10, false, 5)]
    [InlineData(13, 1, false, 13)]
    [InlineData(3, -4, false, 3)]
    public void Charging_caps_at_the_maximum_unless_overcharge_is_allowed(int amount, int charge, bool overcharge, int after)
    {
        using var energy = new Energy(amount: amount, lastChargeSecondsAgo: 50);

        energy.Service.ChargeEnergy(charge, overcharge);

        Assert.Equal(after, energy.Amount);
        // Even a charge that leaves the amount unchanged is announced once and restarts the
        // period.
        Assert.Single(energy.Charged);
        Assert.Equal(energy.Clock.GetLocalTime(), energy.LastCharge);
    }

    [Fact]
    public void Consuming_more_than_is_held_changes_nothing()
    {
        using var energy = new Energy(amount: 2);
        var consumed = energy.World.Record<EnergyConsumedCompleteSignal>();

        // Consuming is all or nothing: asking for 3 of 2 neither takes the 2 nor sends the signal,
        // while taking exactly what is held works.
        energy.Service.ConsumeEnergy(3);
        Assert.Equal(2, energy.Amount);
        Assert.Empty(consumed);

        energy.Service.ConsumeEnergy(2);
        Assert.Equal(0, energy.Amount);
        Assert.Single(consumed);
    }

    [Fact]
    public void A_fresh_installation_starts_full_and_its_first_due_charge_only_sets_the_time()
    {
        using var energy = new Energy(firstTimerSet: false);

        Assert.Equal(5, energy.Service.EnergyAmount);
        energy.Service.ConsumeEnergy(1);
        // No charge time is stored yet, so a charge counts as due; this first one just records the
        // time and leaves the amount at 4. The next, 301 seconds later, adds the fifth unit.
        Assert.Equal("5:00", energy.Service.TimeLeftUntilNextCharge());
        Assert.Equal(4, energy.Amount);
        Assert.Equal(energy.Clock.GetLocalTime(), energy.LastCharge);

        energy.World.Advance(TimeSpan.FromSeconds(301));
        energy.Service.TimeLeftUntilNextCharge();

        Assert.Equal(5, energy.Amount);
    }

    [Fact]
    public void The_last_charge_is_kept_as_invariant_text_and_the_device_form_still_reads()
    {
        using var energy = new Energy(amount: 3, lastChargeSecondsAgo: 10);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}Z$", energy.World.Get<EnergyStateModel>().LastChargeTime);

        // Writes the time in the current culture's format, without the UTC marker. It must still
        // be read as 250 seconds ago, which leaves 0:50.
        var deviceForm = energy.Clock.GetLocalTime().AddSeconds(-250).ToString(System.Globalization.CultureInfo.CurrentCulture);
        energy.World.Get<EnergyStateModel>().LastChargeTime = deviceForm;

        Assert.Equal("0:50", energy.Service.TimeLeftUntilNextCharge());
    }

    [Fact]
    public void An_unreadable_last_charge_is_logged_and_counts_as_long_ago()
    {
        using var energy = new Energy(amount: 3, firstTimerSet: true);
        // Text that cannot be parsed counts as a charge long past, so energy fills from 3 to the
        // maximum of 5 and an error is logged.
        energy.World.Get<EnergyStateModel>().LastChargeTime = "not a date";

        energy.Service.TimeLeftUntilNextCharge();

        Assert.Equal(5, energy.Amount);
        Assert.Contains(energy.World.Errors, e => e.Contains("unreadable last charge time"));
    }
}
