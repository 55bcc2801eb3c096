using Engine.Injection;
using Engine.Scenes;
using Game.publishing;
using Game.ui;

namespace Game.scenes;

// Lives with one scene and leaves a breadcrumb when that scene goes.
public class OnSceneUnloadCrashTools : GameView
{
    [Inject] public ICrashTools? crashTools;

    protected override void OnDestroyed()
    {
        crashTools?.AddBreadCrumb("On scene closing: " + Scenes.Active.Name);
        base.OnDestroyed();
    }
}
