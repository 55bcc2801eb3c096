using Engine.Injection;
using Game.UI.Views;

namespace Game.GameCore.Loading;

// Carries the scene-change signal for the buttons of a template that dispatch it themselves.
public class GameLoadLevelButtonView : GameView
{
    [Inject] public GameLoadLevelSignal loadLevelSignal = null!;
}
