/*
 * Ties a game context to the lifetime of a scene object. Init creates the context with this
 * component as its view, keeps the object across scene loads and hangs it under the given parent.
 */
using Engine.Injection;
using Engine.Scene;
using Game.Kernel.Contexts;

namespace Game.Kernel.Boot;

// The component of the scene object "GameRoot": it owns the game context.
public class GameRoot : Component, IContextView
{
    public const string ObjectName = "GameRoot";

    public Context? Context { get; set; }
    public bool RequiresContext => false;
    public bool RegisteredWithContext { get; set; }
    public bool AutoRegisterWithContext => false;

    public void Init(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Context = new GameContext(this);
        Engine.Scenes.Scenes.KeepAcrossLoads(Object);
        Object.Transform.SetParent(parent.Transform, keepWorldPose: false);
    }

    protected override void OnDestroyed()
    {
        if (Context is not BaseContext context) return;
        // The destroy signal goes out while the context is still registered with the root context;
        // removal comes after it.
        context.SendOnDestroySignal();
        Engine.Injection.Context.Root?.RemoveContext(context);
    }
}
