namespace Game.GameCore.Signals;

// A game signal of one argument that drops listeners of destroyed objects instead of calling them.
public class GameSignal<T1> : Engine.Signals.Signal<T1>
{
    protected override bool IsListenerLive(Delegate listener) => ListenerLife.IsLive(listener);
}
