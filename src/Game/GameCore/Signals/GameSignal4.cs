namespace Game.GameCore.Signals;

// A game signal of four arguments that drops listeners of destroyed objects instead of calling them.
public class GameSignal<T1, T2, T3, T4> : Engine.Signals.Signal<T1, T2, T3, T4>
{
    protected override bool IsListenerLive(Delegate listener) => ListenerLife.IsLive(listener);
}
