namespace Game.GameCore.Signals;

// A game signal of no argument that drops listeners of destroyed objects instead of calling them.
public class GameSignal : Engine.Signals.Signal
{
    protected override bool IsListenerLive(Delegate listener) => ListenerLife.IsLive(listener);
}
