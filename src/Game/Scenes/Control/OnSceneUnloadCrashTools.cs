using Engine.Injection;
using Game.Publishing.Setup;
using Game.UI.Views;

namespace Game.Scenes.Control;

// Lives with one scene and leaves a breadcrumb when that scene goes.
public class OnSceneUnloadCrashTools : GameView
{
    [Inject] public ICrashTools? crashTools;

    protected override void OnDestroyed()
    {
        crashTools?.AddBreadCrumb("On scene closing: " + Engine.Scenes.Scenes.Active.Name);
        base.OnDestroyed();
    }
}
