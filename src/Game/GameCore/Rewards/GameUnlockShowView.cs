/*
 * Sets the star count to its maximum on a click and then signals the buttons to refresh, provided
 * the settings show test controls.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// A tester's shortcut that fills the stars; a player's build never shows it.
public class GameUnlockShowView : GameView, IPointerClick
{
    [Inject] public GameRecordStateModel gameRecord = null!;

    /// <summary>
    /// Without a settings object the comparison is null against true, which is false, so the
    /// shortcut stays off.
    /// </summary>
    private static bool Allowed => PavoSettings.Instance.Alive()?.ShowsTestControls == true;

    protected override void OnStart()
    {
        base.OnStart();
        if (!Allowed) Object.Active = false;
    }

    public void OnPointerClick(PointerData e)
    {
        if (!Allowed) return;
        gameRecord.currentStar = gameRecord.maxStar;
        PavoSignals.refreshButtonRvSignal.Dispatch();
    }
}
