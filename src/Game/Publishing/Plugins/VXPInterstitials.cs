/*
 * Puts interstitial adverts in front of a shared VXPAdvertKind, looked up on each use: Show hands
 * it the callback, and OnClosed has it run the pending one.
 */
namespace Game.Publishing.Plugins;

public static class VXPInterstitials
{
    private static VXPAdvertKind Kind => VXPAdvertKinds.Current.interstitials;

    public static event Action<bool>? ReadyEvent
    {
        add => Kind.ReadyEvent += value;
        remove => Kind.ReadyEvent -= value;
    }

    /// <summary>
    /// The result flag is dropped, so onContinue runs the same for true and false; null stays null.
    /// </summary>
    public static bool Show(string location, Action? onContinue) =>
        Kind.Show(nameof(Show), location, onContinue == null ? null : _ => onContinue());

    public static bool IsReady() => Kind.IsReady();

    internal static void RaiseReady(bool loaded) => Kind.RaiseReady(loaded);

    internal static void OnClosed() => Kind.RunPending(true, clear: true);
}
