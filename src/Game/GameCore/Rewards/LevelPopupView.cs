/*
 * Writes the record's level into the card's label once on start, so the level must already be
 * raised when the popup opens; without the label nothing happens.
 */
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// Shows the record's new level on the level-up card.
public class LevelPopupView : GameView
{
    public const string CloseName = "LevelPopupClose";

    [Inject] public GameRecordStateModel gameRecord = null!;

    protected override void OnStart()
    {
        base.OnStart();
        var label = Object.Transform.Find("Card/" + LevelPopupContent.LevelTextName).Alive()?.Object.GetInChildren<UiLabel>();
        if (label != null) label.Text = "LV." + gameRecord.levelValue;
    }
}
