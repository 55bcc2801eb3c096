using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Services;
using Game.Kernel.Tasks;
using Game.Publishing.Setup;
using Game.UI.Views;

namespace Game.UI.BackKey;

// Hands each back-key release to the newest listener that wants it; the publishing core is asked first.
public class BackButtonService : MainView, IBackButtonService
{
    [Inject] public INuvikCoreServices? nuvikCoreServices;

    private readonly List<IBackButtonListener> _listeners = [];

    // One service for the whole game: the application template's own when it has one, else a new one on the game root;
    // the application's slot and the caller's cross-context binding then hold the same instance.
    public static BackButtonService Install(SceneObject gameRoot, GameApplication application)
    {
        ArgumentNullException.ThrowIfNull(gameRoot);
        ArgumentNullException.ThrowIfNull(application);
        var service = application.Object.GetInChildren<BackButtonService>(includeInactive: true).Alive()
            ?? gameRoot.GetInChildren<BackButtonService>(includeInactive: true).Alive()
            ?? gameRoot.Add<BackButtonService>();
        // The template's own service was made before the main context, so nothing has injected the publishing core yet.
        service.RegisterLate();
        application.SetBackButtonService(service);
        return service;
    }

    public virtual void AddListener(IBackButtonListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public virtual void RemoveListener(IBackButtonListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Remove(listener);
    }

    public virtual void DefaultBackButtonAction() => HostInfo.Quit();

    public virtual ITask GetInitializer(IServiceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        return resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
    }

    protected override void OnUpdate()
    {
        if (!HostInput.BackPressed) return;
        if (nuvikCoreServices != null && nuvikCoreServices.OnBackPressed()) return;
        NotifyListeners();
    }

    // Listeners may subscribe or leave while they answer: the walk goes on from the previous index of the list as it then stands.
    private void NotifyListeners()
    {
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            if (i >= _listeners.Count) continue;
            var listener = _listeners[i];
            if (listener is EngineObject owner && owner == null)
            {
                _listeners.RemoveAt(i);
                continue;
            }
            if (listener.HandleBackButtonPress()) return;
        }
    }
}
