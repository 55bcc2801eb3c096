using Engine.Injection;

namespace Game.UI.Views;

// What views need of the context-root module: the main context and the game root's context, each none until made.
public interface IViewContexts
{
    Context? MainContext { get; }

    Context? GameContext { get; }
}
