using Engine.Input;
using Engine.Runtime;

namespace Game.GameCore.Placeholders;

// A stand-in scene's manager: nothing to do there, so its next button and thought bubble show at once, and in a debug
// build Enter takes the next button's way.
public class PlaceholderSceneManager : GameSceneManagerBase
{
    protected override void OnStart()
    {
        base.OnStart();
        ShowNextButton();
        BeginBubbleCycle();
    }

    protected override void OnUpdate()
    {
        if (!HostInfo.IsDebugBuild || !HostInput.Pressed(Key.Enter)) return;
        OnButtonClickById(UI.Buttons.PavoUIButtonId.NextScene);
    }
}
