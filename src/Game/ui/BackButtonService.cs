using Engine.Scene;
using Game.kernel;

namespace Game.ui;

// The back-key service on the game root; the listeners and the key handling arrive with the UI framework.
public class BackButtonService : Component, IBackButtonService
{
    public ITask GetInitializer(IServiceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        return resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
    }
}
