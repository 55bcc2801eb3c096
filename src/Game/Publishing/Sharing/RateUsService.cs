using System.Globalization;
using Engine.Logging;
using Engine.Runtime;
using Game.Data.Models;
using Game.Publishing.Plugins;

namespace Game.Publishing.Sharing;

// When the game may ask for a rating: the rules live in memory for one run, with a three-minute cool-down after a prompt.
public class RateUsService : IRateUsService
{
    public const string LastUpdatedVersionKey = "lastUpdatedVersion";
    public const string LastUpdatedVersionTextKey = "lastUpdatedVersionText";
    public const string SatisfactionPointsKey = "satisfactionPoints";
    public const string LastDisplayedKey = "lastDisplayed";
    public const string NeverShowKey = "VXPRateUsNeverShow";
    public const string NoStoredVersion = "[RateUsService] Warning - Could not parse last version updated by rate us service";

    public static readonly TimeSpan CoolDown = TimeSpan.FromMinutes(3);

    // Nothing sets the threshold, so within a run only never-show and the cool-down hold a prompt back.
    private const int _satisfactionPointsThreshold = 0;
    private int _satisfactionPoints;
    private bool _neverShow;
    private DateTime _lastDisplayed = DateTime.MinValue;
    private bool _active = true;

    // Reading it resets the points when the rule passes, as the question does.
    public bool NeverShow => !_active || !ShouldShow(reset: true);

    public bool SmallSatisfactionPointReached()
    {
        CheckVersion();
        _satisfactionPoints++;
        return ShouldShow(reset: false);
    }

    public bool LargeSatisfactionPointReached()
    {
        CheckVersion();
        _satisfactionPoints = _satisfactionPointsThreshold + 1;
        return ShouldShow(reset: false);
    }

    public bool ShouldShowRateUs() => _active && ShouldShow(reset: true);

    public void Show(bool userAction)
    {
        _lastDisplayed = WallClock.Now;
        VXPlayerPrefs.SetValue(LastDisplayedKey, _lastDisplayed.ToString(CultureInfo.InvariantCulture));
        VXPRateUs.Popup();
    }

    public void DialogResultEvent(RateUsDialogResult result, bool never, bool userAction)
    {
        if (result == RateUsDialogResult.Rate) Show(false);
        if (never) VXPlayerPrefs.SetValue(NeverShowKey, 1);
        _neverShow = never;
    }

    public void SetActive(bool active) => _active = active;

    // The integer form is kept as it always was ("2.0" is 20); which version is newer is read from the text,
    // since "1.10.0" without its dots (1100) would pass for newer than "2.0" (20).
    private void CheckVersion()
    {
        var version = HostInfo.Version;
        if (!int.TryParse(version.Replace(".", "", StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out var current))
        {
            Log.Warning("[RateUsService] Warning - the application version \"" + version + "\" is not digits and dots; the version check is skipped");
            return;
        }
        var stored = VXPlayerPrefs.GetValue(LastUpdatedVersionKey, -1);
        if (stored == -1) Log.Warning(NoStoredVersion);
        if (!IsOlder(stored, VXPlayerPrefs.GetValue(LastUpdatedVersionTextKey, ""), current, version)) return;
        VXPlayerPrefs.SetValue(LastUpdatedVersionKey, current);
        VXPlayerPrefs.SetValue(LastUpdatedVersionTextKey, version);
        _satisfactionPoints = 0;
        VXPlayerPrefs.SetValue(SatisfactionPointsKey, 0);
    }

    private static bool IsOlder(int stored, string storedText, int current, string currentText) =>
        Version.TryParse(storedText, out var storedVersion) && Version.TryParse(currentText, out var currentVersion)
            ? storedVersion < currentVersion
            : stored < current;

    private bool ShouldShow(bool reset)
    {
        if (_neverShow)
        {
            Log.Info("ShouldShow return false since _neverShow = true");
            return false;
        }
        if (WallClock.Now - _lastDisplayed < CoolDown)
        {
            Log.Info("ShouldShow return false since CoolDown is not over");
            return false;
        }
        if (_satisfactionPoints < _satisfactionPointsThreshold)
        {
            Log.Info("ShouldShow return false since _satisfactionPoints '" + _satisfactionPoints + "' < _satisfactionPointsThreshold '"
                + _satisfactionPointsThreshold + "'");
            return false;
        }
        if (!reset) return true;
        _satisfactionPoints = 0;
        VXPlayerPrefs.SetValue(SatisfactionPointsKey, 0);
        return true;
    }
}
