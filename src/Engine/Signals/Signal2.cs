/*
 * Gives the listener list of SignalBase typed access for two arguments, whose order in
 * ArgumentTypes must match the boxed array in Dispatch, since command bindings pair them by
 * position.
 */
namespace Engine.Signals;

/// <summary>A synchronous signal with two arguments.</summary>
public class Signal<T1, T2> : SignalBase
{
    public override IReadOnlyList<Type> ArgumentTypes => [typeof(T1), typeof(T2)];

    public void AddListener(Action<T1, T2> listener) => Add(listener, once: false);
    public void AddOnce(Action<T1, T2> listener) => Add(listener, once: true);
    public void RemoveListener(Action<T1, T2> listener) => Remove(listener);
    public void Dispatch(T1 a, T2 b) => Dispatch(d => ((Action<T1, T2>)d)(a, b), () => [a, b]);
    protected override void DispatchArguments(IReadOnlyList<object?> arguments) => Dispatch((T1)arguments[0]!, (T2)arguments[1]!);
}
