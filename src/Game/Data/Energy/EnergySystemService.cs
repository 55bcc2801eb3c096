/*
 * Keeps the player's energy in the wallet and refills it from elapsed time instead of running a
 * timer of its own. Charges fall due when someone asks TimeLeftUntilNextCharge, which compares the
 * stored last charge time with the current time and calls ChargeEnergy. Both charging and
 * consuming end in a signal that views listen to. At start, and again before each countdown, a
 * very large jump in time is evened out so that it does not count as waiting time.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Game.Data.Config;
using Game.Data.Economy.Currency;
using Game.Data.Models;
using Game.Kernel.Logging;
using Game.Online.Server;

namespace Game.Data.Energy;

/// <summary>Energy held as the wallet's "energy" currency, refilled by one unit per recharge period up to a maximum.</summary>
public class EnergySystemService
{
    /// <summary>
    /// Preference key whose mere presence says that the first charge attempt is over.
    /// </summary>
    public const string FirstTimerKey = "firstTimer";
    public const int DefaultRechargeSeconds = 300;
    /// <summary>
    /// A gap since the last charge above this many seconds, equal to 365 days, is treated as a
    /// shift of the clock and not as waiting.
    /// </summary>
    private const long ShiftLimitSeconds = 31_536_000;
    private static readonly string Tag = nameof(EnergySystemService).Colored(Colors.green);
    private static readonly string Energy = CurrenciesType.energy.ToString();

    [Inject] public GeneralParameterConfigModel generalParameterConfigModel = null!;
    [Inject] public CurrencyStateModel currencyStateModel = null!;
    [Inject] public EnergyStateModel energyStateModel = null!;
    [Inject] public ServerTime serverTime = null!;
    [Inject] public EnergyChargeCompleteSignal energyChargeCompleteSignal = null!;
    [Inject] public EnergyConsumedCompleteSignal energyConsumedCompleteSignal = null!;

    /// <summary>
    /// Runs once the injected models are in place, since the adjustment reads both the stored
    /// charge time and the server time.
    /// </summary>
    [PostConstruct]
    public void Init() => AdjustForShiftInServerTime();

    public int MaxEnergy => generalParameterConfigModel.GetInt("EnergySystemMaxCharge", 0);

    /// <summary>The recharge period; a value that is no whole number of seconds is logged and the default period is used.</summary>
    public int MaxCooldownTimer
    {
        get
        {
            var text = generalParameterConfigModel.GetString("EnergySystemRechargeTime", DefaultRechargeSeconds.ToString(CultureInfo.InvariantCulture));
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)) return seconds;
            Log.Error(Tag + " - EnergySystemRechargeTime is not a whole number of seconds: " + text);
            return DefaultRechargeSeconds;
        }
    }

    /// <summary>
    /// Reading can change the wallet: while it has no energy entry, the first read fills it to the
    /// maximum. The currency is added before the signal goes out, because listeners such as
    /// EnergyCounterView read this property again.
    /// </summary>
    public int EnergyAmount
    {
        get
        {
            if (currencyStateModel.GetIndex(Energy) >= 0) return currencyStateModel.GetCurrencyAmount(Energy);
            var max = MaxEnergy;
            currencyStateModel.IncreaseCurrency(CurrenciesType.energy, max);
            energyChargeCompleteSignal.Dispatch();
            return max;
        }
    }

    public bool IsEnergyEmpty => EnergyAmount == 0;
    public bool IsEnergyFull => EnergyAmount == MaxEnergy;
    /// <summary>
    /// Takes the amount once and compares it twice. An amount above the maximum, possible after an
    /// overcharge, counts as partial too.
    /// </summary>
    public bool IsEnergyPartial => EnergyAmount is var amount && amount != MaxEnergy && amount != 0;

    /// <summary>
    /// All or nothing: when the wallet holds less than asked, nothing is taken and no signal is
    /// sent. It reads the wallet directly and so does not trigger the first fill of EnergyAmount.
    /// </summary>
    public void ConsumeEnergy(int energyToConsume)
    {
        if (currencyStateModel.GetCurrencyAmount(Energy) < energyToConsume) return;
        currencyStateModel.DecreaseCurrency(CurrenciesType.energy, energyToConsume);
        Log.Info(Tag + " - Consuming energy by " + energyToConsume);
        energyConsumedCompleteSignal.Dispatch();
    }

    /// <summary>
    /// Adds energy and restarts the recharge period. Energy exactly at the maximum returns before
    /// anything is touched, even when overcharging is allowed.
    /// </summary>
    public void ChargeEnergy(int energyToCharge, bool allowOvercharge)
    {
        var amount = EnergyAmount;
        if (amount == MaxEnergy)
        {
            Log.Info(Tag + " - Energy full - skipping charge");
            return;
        }
        // With 3 of 5 energy, a charge of 4 is cut to 2.
        if (!allowOvercharge) energyToCharge = Math.Min(energyToCharge, MaxEnergy - amount);
        // An amount already above the maximum makes the line above negative, such as 5 - 7 = -2;
        // zero keeps a charge from taking energy away.
        energyToCharge = Math.Max(energyToCharge, 0);
        // Stamped before the first-run check, so a skipped first charge still starts a new period.
        energyStateModel.LastChargeTime = serverTime.ToServerString(serverTime.GetLocalTime());
        // Reading this property also uses it up, so it must stay behind the check for full energy;
        // otherwise a call that charges nothing would spend the first run.
        if (FirstTimeRun)
        {
            Log.Info(Tag + " - First time run - skipping charge");
            return;
        }
        Log.Info(Tag + " - Charging energy by " + energyToCharge);
        currencyStateModel.IncreaseCurrency(CurrenciesType.energy, energyToCharge);
        energyChargeCompleteSignal.Dispatch();
    }

    /// <summary>
    /// Brings the energy up to date and then formats the seconds left. With a period of 300, 2 of 5
    /// energy and 700 seconds passed, 700 / 300 gives 2 charges; the stamp moves to now, and the
    /// text starts again at about "5:00".
    /// </summary>
    public string TimeLeftUntilNextCharge(Func<int, string>? timeLeftStringifer = null)
    {
        AdjustForShiftInServerTime();
        var span = CalcTimeSinceLastCharge();
        // A negative span means that the stored charge time lies ahead of the clock. It is moved
        // to now, which restarts the period and grants nothing.
        if (span < TimeSpan.Zero)
        {
            Log.Info(Tag + " - TimeLeftUntilNextCharge - possible time manipulation, time since last charge : " + span.Seconds);
            energyStateModel.LastChargeTime = serverTime.ToServerString(serverTime.GetLocalTime());
            span = CalcTimeSinceLastCharge();
        }
        var period = MaxCooldownTimer;
        if (span.TotalSeconds > period && EnergyAmount != MaxEnergy)
        {
            // A period of 0 would divide by zero, so it asks for 0 units and only renews the
            // stamp. The division is done in long and capped, because an unreadable stored time
            // counts from year 1 and its seconds exceed the int range.
            ChargeEnergy(period == 0 ? 0 : (int)Math.Min((long)span.TotalSeconds / period, int.MaxValue), allowOvercharge: false);
            span = CalcTimeSinceLastCharge();
        }
        var left = period - (long)span.TotalSeconds;
        // Full energy skips the charge above, so an old stamp can leave a negative rest, such as
        // 300 - 700 = -400. The default period is shown then.
        if (left < 0)
        {
            Log.Error(Tag + " - TimeLeftUntilNextCharge ERROR : " + span.Seconds);
            left = DefaultRechargeSeconds;
        }
        return (timeLeftStringifer ?? DefaultTimeUntilNextChargeStringfier)((int)left);
    }

    /// <summary>
    /// Minutes are not carried into hours: 65 gives "1:05" and 3600 gives "60:00".
    /// </summary>
    public static string DefaultTimeUntilNextChargeStringfier(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>Time since the last charge; an unreadable stored time counts as long ago.</summary>
    public TimeSpan CalcTimeSinceLastCharge() => serverTime.GetLocalTime() - LastCharge();

    /// <summary>
    /// Does nothing for gaps within the limit, so calling it before each countdown is harmless in
    /// normal play.
    /// </summary>
    public void AdjustForShiftInServerTime()
    {
        if (CalcTimeSinceLastCharge().TotalSeconds <= ShiftLimitSeconds) return;
        Log.Info(Tag + " - AdjustForShiftInServerTime - shift in time since last charge");
        try
        {
            // Date arithmetic that leaves the DateTime range throws an ArgumentException subtype.
            // It happens before the new time is assigned, so the old stamp survives a failure.
            ResetLastChargeForShift();
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Log.Error(Tag + " - ERROR - Could not adjust last charge for shift in server time. " + e.Message);
        }
    }

    /// <summary>
    /// True once only: the first read writes the key, and later reads find it. Reading it for a log
    /// or a check would use up the first run.
    /// </summary>
    public bool FirstTimeRun
    {
        get
        {
            if (VXPlayerPrefs.HasKey(FirstTimerKey)) return false;
            VXPlayerPrefs.SetValue(FirstTimerKey, 1);
            return true;
        }
    }

    /// <summary>
    /// Keeps the waiting time that had passed up to the persisted server time and drops the jump
    /// after it. With a last charge at 10:00 and a persisted time of 10:04, the new stamp is four
    /// minutes before now.
    /// </summary>
    private void ResetLastChargeForShift()
    {
        var last = LastCharge();
        var persisted = serverTime.GetPersistedServerTime();
        var diff = persisted - last;
        // Without a positive gap there is no earned waiting time to carry over, so the stamp
        // stays.
        if (diff <= TimeSpan.Zero) return;
        Log.Info(Tag + " - Restting last charge time due to shift in server time");
        var text = serverTime.ToServerString(serverTime.GetLocalTime() - diff);
        energyStateModel.LastChargeTime = text;
        Log.Info(Tag + string.Format(CultureInfo.InvariantCulture,
            " - Adjusted for shift in server time - lastCharge:{0}, serverTimeWhenLastWentToBackground:{1} difference:{2} setting last charge time to: {3}",
            last, persisted, diff, text));
    }

    private DateTime LastCharge()
    {
        var text = energyStateModel.LastChargeTime;
        if (serverTime.TryToLocal(text, out var time)) return time;
        Log.Error(Tag + " - unreadable last charge time \"" + text + "\"");
        return DateTime.MinValue;
    }
}
