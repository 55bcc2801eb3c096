using System.Collections;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Map.WorldMap;

// A daily countdown the map once carried; it keeps its settings but shows and hides nothing.
public class MapDailyTimer : GameView
{
    [Inject] public GameMainController mainController = null!;

    public Transform[] hideTrans = [];
    public UiLabel? timeUIText;
    public GameSceneID checkSceneID = GameSceneID.Show;

    protected override void OnStart()
    {
        base.OnStart();
        mainController.StartRoutine(CheckTime());
    }

    private static IEnumerator CheckTime()
    {
        yield break;
    }
}
