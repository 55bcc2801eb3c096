using Engine.Injection;
using Engine.Scene;
using Game.Scenes.Management;

namespace Game.Scenes.Control;

// Sits beside a scene's controller and tells the contexts, by StartSceneSignal, when that scene has started.
public class SceneContextBridge : Component, IView
{
    [Inject] public StartSceneSignal? startSceneSignal;

    private SceneController? _controller;

    public bool RequiresContext => true;

    public bool RegisteredWithContext { get; set; }

    public bool AutoRegisterWithContext => true;

    protected override void OnStart()
    {
        RegisterWithNearestContext();
        _controller = Object.Get<SceneController>();
        if (_controller == null) return;
        _controller.SceneStarted += OnSceneStarted;
    }

    protected override void OnDestroyed()
    {
        if (_controller != null) _controller.SceneStarted -= OnSceneStarted;
    }

    // The context of the nearest context view above, else the root context, as for every view.
    private void RegisterWithNearestContext()
    {
        if (RegisteredWithContext) return;
        var context = Object.GetInParents<IContextView>()?.Context ?? Context.Root;
        context?.AddView(this);
    }

    private void OnSceneStarted() => startSceneSignal?.Dispatch(_controller!.SceneName);
}
