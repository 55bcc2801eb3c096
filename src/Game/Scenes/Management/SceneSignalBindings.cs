using Engine.Injection;
using Game.Scenes.Transitions;

namespace Game.Scenes.Management;

// The scene service's events as signals of the main context: the bindings, and the forwarding the context root hooks up.
public static class SceneSignalBindings
{
    // Every signal the forwarding fetches is bound, so no event meets a missing binding; SceneLoadedSignal may already be bound.
    public static void Bind(InjectionBinder injection)
    {
        ArgumentNullException.ThrowIfNull(injection);
        BindShared<SceneRequestedSignal>(injection);
        BindShared<SceneLoadStartedSignal>(injection);
        BindShared<SceneLoadedSignal>(injection);
        BindShared<SceneTransitionOutStartedSignal>(injection);
        BindShared<SceneTransitionOutEndedSignal>(injection);
        BindShared<SceneTransitionInStartedSignal>(injection);
        BindShared<SceneTransitionInEndedSignal>(injection);
    }

    // The signal is fetched at each event, so a binding replaced later is the one that hears it.
    public static void Forward(ISceneManager sceneManager, InjectionBinder injection)
    {
        ArgumentNullException.ThrowIfNull(sceneManager);
        ArgumentNullException.ThrowIfNull(injection);
        sceneManager.SceneLoadStarted += name => injection.GetInstance<SceneLoadStartedSignal>().Dispatch(name);
        sceneManager.SceneLoaded += name => injection.GetInstance<SceneLoadedSignal>().Dispatch(name);
        sceneManager.TransitionOutStarted += name => injection.GetInstance<SceneTransitionOutStartedSignal>().Dispatch(name);
        sceneManager.TransitionOutEnded += name => injection.GetInstance<SceneTransitionOutEndedSignal>().Dispatch(name);
        sceneManager.TransitionInStarted += name => injection.GetInstance<SceneTransitionInStartedSignal>().Dispatch(name);
        sceneManager.TransitionInEnded += name => injection.GetInstance<SceneTransitionInEndedSignal>().Dispatch(name);
    }

    private static void BindShared<T>(InjectionBinder injection)
    {
        if (injection.GetBinding<T>() != null) return;
        injection.Bind<T>().ToSingleton().CrossContext();
    }
}
