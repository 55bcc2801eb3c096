using Engine.Injection;
using Game.GameCore;
using Game.UI.Popups;

namespace Game.Phone;

// The phone popup as far as its openers set it up; the map and its back key learn from it that a popup is over them.
public class GameContactPopup : PavoPopupBase
{
    public const int MapPopupStatus = 1;

    [Inject] public GameData gameData = null!;

    public bool showCall;
    public bool useDownUpAnim;
    public bool showFirstPairFinish;

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.curMapPopupStatus = MapPopupStatus;
    }

    protected override void RemoveListeners()
    {
        gameData.curMapPopupStatus = 0;
        base.RemoveListeners();
    }
}
