/*
 * Puts the promotion stand in front of a shared VXPAdvertKind, looked up on each use; the callback
 * given to ShowStand is run through OnClosed.
 */
namespace Game.Publishing.Plugins;

public static class VXPPromotion
{
    private static VXPAdvertKind Kind => VXPAdvertKinds.Current.promotion;

    public static event Action<bool>? ReadyEvent
    {
        add => Kind.ReadyEvent += value;
        remove => Kind.ReadyEvent -= value;
    }

    public static bool ShowStand(string location, Action? onContinue) =>
        Kind.Show(nameof(ShowStand), location, onContinue == null ? null : _ => onContinue());

    public static bool IsReady() => Kind.IsReady();

    internal static void RaiseReady(bool loaded) => Kind.RaiseReady(loaded);

    /// <summary>
    /// Passes clear: false, unlike the interstitials, so closing does not ask for the pending
    /// callback to be dropped.
    /// </summary>
    internal static void OnClosed() => Kind.RunPending(true, clear: false);
}
