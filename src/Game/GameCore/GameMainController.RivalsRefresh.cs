/*
 * Works on the stored rivals of one skating type. A throwaway entry for the player joins the list
 * so that sorting by fans shows who stands above, and it is taken out again before the list goes
 * back to storage as text. In between, random positions are drawn and the rivals there are rebuilt
 * with more fans. OnAppFocus runs this once for each skating type.
 */
using Engine.Maths;
using Engine.Runtime;
using Game.Show;

namespace Game.GameCore;

// Rivals move on while the player is away: the longer away, the more of them gain fans and show a new performance.
public partial class GameMainController
{
    public const int RefreshShowsNeeded = 5;
    public const float MovedPerHour = 0.7f;
    public const int MostMoved = 15;
    public const double AllMoveHours = 24;

    public void RefreshRankRecordVideos(SkatingType pType)
    {
        if (gameRecord == null || RivalList(pType) is not { } stored) return;
        var (rank, fans) = pType == SkatingType.Couple ? (gameRecord.couplerankValue, gameRecord.couplefansValue) : (gameRecord.rankValue, gameRecord.fansValue);
        if (gameRecord.ShowCompleteTimes < RefreshShowsNeeded || rank < 0) return;
        var hours = (WallClock.Now - gameRecord.CloseAppTime).TotalHours;
        var entries = Enumerable.Range(0, stored.Count).Select(i => GetRecordVideoDataByIndex(i, pType)).ToList();
        var player = new RecordVideoData { fansNum = fans, skatingType = pType };
        entries.Add(player);
        entries = [.. entries.OrderByDescending(entry => entry.fansNum)];
        // Ten hours give 7 rivals; 24 hours give 16.8, rounded to 17 and cut to 15. A clock set
        // back gives 0. The entry count caps it too, because DistinctPositions cannot draw more
        // positions than exist.
        var moved = Math.Min(entries.Count, Math.Clamp(MathX.RoundHalfEvenToInt((float)(hours * MovedPerHour)), 0, MostMoved));
        foreach (var x in DistinctPositions(entries.Count, moved))
        {
            var entry = entries[x];
            // A skipped draw is not replaced, so fewer rivals than drawn may change.
            if (entry == player || (hours < AllMoveHours && entry.fansNum <= fans)) continue;
            // The integer division lowers the upper bound in steps of twenty places: 900 for
            // positions 0 to 19, 750 for 20 to 39.
            var grown = entry.fansNum + Rng.Global.Range(100, 900 - 150 * (x / 20));
            var renewed = CreateRandomVideoData(x < LockedRivals, entry.skatingType);
            (renewed.showName, renewed.showTimesIndex, renewed.avatarImage, renewed.fansNum, renewed.isNew) =
                (entry.showName, entry.showTimesIndex, entry.avatarImage, grown, true);
            entries[x] = renewed;
        }
        entries.Remove(player);
        StoreRivalList(pType, [.. entries.Select(entry => entry.ToRecordText())]);
    }

    /// <summary>
    /// Redraws duplicates until enough positions are found, so it ends only if wanted is at most
    /// count.
    /// </summary>
    private static List<int> DistinctPositions(int count, int wanted)
    {
        var drawn = new List<int>();
        while (drawn.Count < wanted)
        {
            var x = Rng.Global.Range(0, count);
            if (!drawn.Contains(x)) drawn.Add(x);
        }
        return drawn;
    }
}
