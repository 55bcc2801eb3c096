/*
 * Gives access to the rate-us state through properties that read Data directly and write through
 * Change, so no write made here skips the save.
 */
using Game.Data.Models;

namespace Game.Publishing.Sharing;

// Every write saves at once.
public class RateUsStateModel : StateModel<RateUsStateData>
{
    public int satisfactionPoints
    {
        get => Data.satisfactionPoints;
        set => Change(() => Data.satisfactionPoints = value);
    }

    public bool neverShow
    {
        get => Data.neverShow;
        set => Change(() => Data.neverShow = value);
    }

    public DateTime lastDisplayed
    {
        get => Data.lastDisplayed;
        set => Change(() => Data.lastDisplayed = value);
    }

    public string lastUpdateVersion
    {
        get => Data.lastUpdateVersion;
        set => Change(() => Data.lastUpdateVersion = value);
    }

    public void ResetSatisfactionPoints() => satisfactionPoints = 0;

    /// <summary>
    /// Saves after the assignment; the other way round, the new value would stay unsaved until the
    /// next write.
    /// </summary>
    private void Change(Action change)
    {
        change();
        Save();
    }
}
