namespace Game.Publishing.Plugins;

public static class VXPRewardedAds
{
    private static VXPAdvertKind Kind => VXPAdvertKinds.Current.rewardedAds;

    public static event Action<bool>? ReadyEvent
    {
        add => Kind.ReadyEvent += value;
        remove => Kind.ReadyEvent -= value;
    }

    // The result says whether the player earned the reward; a refused show answers false at once.
    public static bool Show(string location, Action<bool>? onResult) => Kind.Show(nameof(Show), location, onResult);

    public static bool IsReady() => Kind.IsReady();

    internal static void RaiseReady(bool loaded) => Kind.RaiseReady(loaded);

    internal static void OnClosed(bool shouldReward) => Kind.RunPending(shouldReward, clear: true);
}
