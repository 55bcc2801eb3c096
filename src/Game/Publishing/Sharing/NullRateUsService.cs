/*
 * Stands in for the rating service with no prompt and no state: each call only writes a log line.
 * The questions answer false, so ShowRateUsCommand opens nothing when given this service.
 */
using Engine.Logging;

namespace Game.Publishing.Sharing;

public class NullRateUsService : IRateUsService
{
    public bool SmallSatisfactionPointReached() => Logged(nameof(SmallSatisfactionPointReached));

    public bool LargeSatisfactionPointReached() => Logged(nameof(LargeSatisfactionPointReached));

    public bool ShouldShowRateUs() => Logged(nameof(ShouldShowRateUs));

    public void Show(bool userAction) => Logged(nameof(Show));

    public void DialogResultEvent(RateUsDialogResult result, bool never, bool userAction) => Log.Info("Obsolete function call");

    public void SetActive(bool active) => Logged(nameof(SetActive));

    /// <summary>
    /// The false is the answer to the questions; Show and SetActive drop it.
    /// </summary>
    private static bool Logged(string operation)
    {
        Log.Info("NullRateUsService : " + operation);
        return false;
    }
}
