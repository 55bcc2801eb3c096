using System.Globalization;

namespace Game.Show.Voting;

// The vote's excerpt as numbers: how long each part runs and which moves it dances. A rival's effects come 5 s earlier
// than recorded, so the excerpt opens with them; cheers keep their ticks.
public static class VotingExcerpt
{
    public const int TotalSeconds = 15;
    public const float DanceSeconds = 15;
    public const float EffectSeconds = 15.1f;
    public const float BarSeconds = 15.9f;
    public const float BarSpeed = 0.06451613f;
    public const int EffectLeadTicks = 50;
    public const int MaxMoves = 8;
    public const float BarLeadMin = 0.05f;
    public const float BarLeadMax = 0.2f;

    // The moves in programme order without empty slots, never more than eight.
    public static List<int> Moves(IEnumerable<int> programme) => [.. programme.Where(m => m >= 0).Take(MaxMoves)];

    public static string TimeText(int seconds)
    {
        var clamped = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", clamped / 60, clamped % 60);
    }

    // The lighter bar runs ahead of the front bar by the given lead and never goes back.
    public static float BackFill(float back, float front, float lead) => Math.Max(back, Math.Clamp(front + lead, 0, 1));
}
