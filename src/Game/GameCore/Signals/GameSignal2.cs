namespace Game.GameCore.Signals;

// A game signal of two arguments that drops listeners of destroyed objects instead of calling them.
public class GameSignal<T1, T2> : Engine.Signals.Signal<T1, T2>
{
    protected override bool IsListenerLive(Delegate listener) => ListenerLife.IsLive(listener);
}
