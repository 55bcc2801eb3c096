/*
 * Types the shared listener list of SignalBase for Action listeners; AddListener and AddOnce take
 * only that type, which the cast in Dispatch relies on, and command hooks receive an empty array.
 */
namespace Engine.Signals;

/// <summary>A synchronous signal without arguments.</summary>
public class Signal : SignalBase
{
    public override IReadOnlyList<Type> ArgumentTypes => [];

    public void AddListener(Action listener) => Add(listener, once: false);
    public void AddOnce(Action listener) => Add(listener, once: true);
    public void RemoveListener(Action listener) => Remove(listener);
    public void Dispatch() => Dispatch(d => ((Action)d)(), () => []);
    protected override void DispatchArguments(IReadOnlyList<object?> arguments) => Dispatch();
}
