/*
 * Runs named countdowns and stopwatches and works out how long rewards and events still have to
 * wait. StartTimer stores a ticker under its id and starts the Run coroutine, which steps about
 * once a second, refreshes the label that TimerCounter reads and dispatches
 * timerLoopCompleteSignal at zero. Stopping sets a flag that the coroutine sees at its next step.
 * Reward and event timers are ordinary countdowns: server time and configuration set their length,
 * and HostTime then drives them. Stopwatches need no coroutine, since they store a start time and
 * subtract it when read.
 */
using System.Collections;
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Engine.Routines;
using Game.Data.Rewards;
using Game.Kernel.Application;
using Game.Kernel.Routines;
using Game.Online.Events;
using Game.Online.Server;

namespace Game.Data.Ticker;

/// <summary>Named countdown timers and stopwatches, and the waiting times of the "gifts" rewards and of timed events.</summary>
public class TickerService
{
    public const string EnergyTimerID = "energyTimer";
    public const string RewardTimerID = "rewardTimer";
    public const string RewardConfigId = "gifts";
    /// <summary>
    /// Wildcard for IsTimerRunning and IsStopwatchRunning; a timer started under this id could not
    /// be queried on its own.
    /// </summary>
    public const string Any = "any";
    private const string RewardTag = "<color=yellow>RewardTimer</color>";

    [Inject] public ServerTime serverTime = null!;
    [Inject] public IRoutineRunner routineRunner = null!;
    [Inject] public TimerLoopCompleteSignal timerLoopCompleteSignal = null!;
    [Inject] public RewardConfigModel rewardConfigModel = null!;
    [Inject] public RewardStateModel rewardStateModel = null!;
    [Inject] public EventSystemService eventSystemService = null!;

    private readonly Dictionary<string, TickerObject> timers = [];
    private readonly Dictionary<string, StopwatchObject> stopwatches = [];

    /// <summary>
    /// Runs after injection, which StartRewardTimer depends on for the models and server time.
    /// </summary>
    [PostConstruct]
    public void Init()
    {
        if (VellimSettingsData.Instance.IsRewardSystemEnabled) StartRewardTimer();
    }

    /// <summary>Starts a countdown; a timer already running under the id is stopped and replaced.</summary>
    public void StartTimer(float from, string id, bool looping)
    {
        ArgumentNullException.ThrowIfNull(id);
        // The flag sits on the old ticker object, not on the id, so the old coroutine ends without
        // touching its replacement.
        if (timers.TryGetValue(id, out var old)) old.stop = true;
        var ticker = new TickerObject();
        // Registered before the coroutine starts, so even a first step that runs at once finds its
        // entry.
        timers[id] = ticker;
        ticker.routine = routineRunner.StartCoroutine(Run(ticker, from, id, looping));
    }

    public void StopTimer(string id)
    {
        // The id is free at once, while the coroutine ends at its next step; a timer stopped this
        // way sends no completion signal.
        if (!timers.Remove(id, out var ticker)) return;
        ticker.stop = true;
    }

    public void StopAllTimers()
    {
        foreach (var ticker in timers.Values) ticker.stop = true;
        timers.Clear();
    }

    public string TimerCounter(string id) => timers.TryGetValue(id, out var t) ? t.timerCounter : Default(id, "00:00");

    /// <summary>
    /// Cuts off fractions while the label rounds seconds up: with 59.4 seconds left this gives 59
    /// and TimerCounter gives 1:00.
    /// </summary>
    public string TimerCounterInSeconds(string id) =>
        timers.TryGetValue(id, out var t) ? ((int)t.timeLeft).ToString(CultureInfo.InvariantCulture) : Default(id, "0");

    public string TimeInDays(string id)
    {
        var label = TimerCounter(id);
        // The part before the colon is minutes. A label of 3000:00 is 50 hours and gives "2D
        // left"; 1380:00 is 23 hours and stays as it is. Text such as "Full" reads as 0 and is
        // also returned unchanged.
        var hours = GetFloat(label.Split(':')[0]) / 60;
        return hours < 24 ? label : (int)hours / 24 + "D left";
    }

    public bool IsTimerRunning(string id) => id == Any ? timers.Count > 0 : timers.ContainsKey(id);

    public void StartStopwatch(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        // Starting again under the same id restarts the count from zero.
        stopwatches[id] = new StopwatchObject(id, HostTime.RealTime);
    }

    public string StopwatchCounter(string id) =>
        stopwatches.TryGetValue(id, out var s) ? (HostTime.RealTime - s.startedAt).ToString("0.0", CultureInfo.InvariantCulture) : "-";

    public void StopStopwatch(string id) => stopwatches.Remove(id);

    public bool IsStopwatchRunning(string id) => id == Any ? stopwatches.Count > 0 : stopwatches.ContainsKey(id);

    public void StartRewardTimer()
    {
        if (!VellimSettingsData.Instance.IsRewardSystemEnabled) return;
        Log.Info(RewardTag + " - Init");
        var cooldown = RewardTimerCooldown();
        if (cooldown > 0) StartTimer(cooldown, RewardTimerID, looping: false);
    }

    public float RewardTimerCooldown()
    {
        var (elapsed, delay) = RewardWait();
        // With a delay of 3600 seconds and 600 elapsed, 3000 remain. A last claim at or after the
        // current time counts as expired, not as a longer wait.
        if (elapsed > 0 && elapsed < delay) return (float)(delay - elapsed);
        Log.Info(RewardTag + " - Timer expired");
        return 0;
    }

    public bool RewardTimerExpired()
    {
        var (elapsed, delay) = RewardWait();
        // Must stay the exact opposite of the test in RewardTimerCooldown, or the two would
        // disagree on whether a reward is due.
        return !(elapsed > 0 && elapsed < delay);
    }

    /// <summary>The waiting time of the next "gifts" reward; 0 when the chain has no configuration, item or delay.</summary>
    public float GetRewardDelayInSeconds()
    {
        var config = rewardConfigModel.GetById(RewardConfigId);
        var next = rewardStateModel.NextReward(RewardConfigId);
        if (config is null || next is null || config.delays.Count == 0)
        {
            Log.Warning(RewardTag + " - no usable \"gifts\" reward configuration (record, reward item and delay); no reward timer");
            return 0;
        }
        // Wraps the item's index into the delay list, negative values included: with 3 delays,
        // index 4 uses delay 1 and index -1 uses delay 2.
        var d = config.delays[((next.index % config.delays.Count) + config.delays.Count) % config.delays.Count];
        return config.delayType switch
        {
            DelayType.Hours => d * 3600f,
            DelayType.Days => d * 86400f,
            DelayType.Minutes => d * 60f,
            _ => 1,
        };
    }

    public void StartEventTimer(string eventID)
    {
        Log.Info("TickerService - StartEventTimer " + eventID);
        var cooldown = EventTimerCooldown(eventID);
        // An event that is unknown or over has a cooldown of 0 and gets no timer.
        if (cooldown > 0) StartTimer(cooldown, eventID, looping: false);
    }

    public float EventTimerCooldown(string eventID)
    {
        var events = eventSystemService.eventConfigModel;
        if (events.EventExists(eventID))
        {
            // Both times are in ServerTime's local form, so the difference is the real time left.
            var left = serverTime.ToLocal(events.GetEventEndDate(eventID)) - serverTime.GetLocalTime();
            if (left > TimeSpan.Zero) return (float)left.TotalSeconds;
        }
        Log.Info("Event " + eventID + " expired!");
        return 0;
    }

    /// <summary>
    /// Unreadable text counts as 0, and the invariant culture keeps the decimal point the same on
    /// every device.
    /// </summary>
    public static float GetFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private (double Elapsed, double Delay) RewardWait()
    {
        // A chain without claims is measured from NeverClaimed, so its elapsed time is years long
        // and exceeds any ordinary delay.
        var last = rewardStateModel.GetLastRewardedTime(RewardConfigId);
        var now = serverTime.GetLocalTime();
        var delay = GetRewardDelayInSeconds();
        Log.Info($"{RewardTag} - last rewarded {last}, delay {delay}, now {now}");
        return ((now - last).TotalSeconds, delay);
    }

    // Steps are measured on the steady host clock, so neither a change of connection nor of the device date moves the countdown.
    private IEnumerator Run(TickerObject ticker, float from, string id, bool looping)
    {
        ticker.timeLeft = from;
        while (true)
        {
            if (ticker.stop)
            {
                ticker.routine = null;
                // After a restart the id belongs to a newer ticker, whose entry must stay.
                if (timers.TryGetValue(id, out var current) && current == ticker) timers.Remove(id);
                yield break;
            }
            var reading = (double)HostTime.RealTime;
            // Subtracts the time that really passed, so a step that comes 2.5 seconds after the
            // last one takes off 2.5. The first step has no earlier reading and takes off nothing.
            if (ticker.lastSystemTime is double last) ticker.timeLeft -= (float)(reading - last);
            ticker.lastSystemTime = reading;
            if (ticker.timeLeft <= 0)
            {
                // A loop begins again at its full length; any overshoot is dropped, so 10 seconds
                // ending at -0.4 restart at 10.
                if (looping) ticker.timeLeft = from;
                else ticker.stop = true;
                // A single-run ticker is already marked as stopped here but keeps its entry until
                // the next step, so IsTimerRunning is still true for listeners. They may start a
                // new timer under the same id.
                timerLoopCompleteSignal.Dispatch(id);
            }
            Label(ticker);
            yield return Wait.Seconds(1);
        }
    }

    private static void Label(TickerObject ticker)
    {
        var left = Math.Max(ticker.timeLeft, 0f);
        ticker.minutes = MathF.Floor(left / 60);
        // Rounds up so that 0:00 appears only when no time is left: 125.2 seconds show as 2:06. A
        // remainder of 59.5 rounds to 60, which the next step carries over to a full minute.
        ticker.seconds = MathF.Ceiling(left % 60);
        if (ticker.seconds >= 60)
        {
            ticker.minutes += 1;
            ticker.seconds = 0;
        }
        ticker.timerCounter = string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", ticker.minutes, ticker.seconds);
    }

    /// <summary>
    /// Text for an id without a timer: the reward and energy timers have fixed ones, other ids get
    /// the caller's.
    /// </summary>
    private static string Default(string id, string other) => id switch
    {
        RewardTimerID => " ",
        EnergyTimerID => "Full",
        _ => other,
    };
}
