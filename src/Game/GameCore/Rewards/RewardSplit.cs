namespace Game.GameCore.Rewards;

// How one reward's score is shared over its coin pieces.
public static class RewardSplit
{
    // The shares always add up to the score. No coins for a score still makes one piece, so the score is not lost;
    // pieces beyond the slots are dropped and their score rides on the last piece kept.
    public static int[] Shares(int coins, int score, int slots)
    {
        if (score <= 0 && coins <= 0) return [];
        if (coins <= 0) coins = 1;
        var shares = EvenOrRemainder(coins, score);
        if (slots <= 0) return [];
        if (shares.Length <= slots) return shares;
        var kept = shares[..slots];
        kept[^1] += shares[slots..].Sum();
        return kept;
    }

    private static int[] EvenOrRemainder(int coins, int score)
    {
        if (score % coins == 0) return Enumerable.Repeat(score / coins, coins).ToArray();
        var shares = Enumerable.Repeat(score / (coins - 1), coins).ToArray();
        shares[^1] = score % (coins - 1);
        return shares;
    }
}
