/*
 * Gives the listener list of SignalBase typed access for one-argument listeners.
 */
namespace Engine.Signals;

/// <summary>A synchronous signal with one argument.</summary>
public class Signal<T1> : SignalBase
{
    public override IReadOnlyList<Type> ArgumentTypes => [typeof(T1)];

    public void AddListener(Action<T1> listener) => Add(listener, once: false);
    public void AddOnce(Action<T1> listener) => Add(listener, once: true);
    public void RemoveListener(Action<T1> listener) => Remove(listener);
    /// <summary>
    /// The array is made at the first command hook reached and shared by later hooks of this
    /// dispatch.
    /// </summary>
    public void Dispatch(T1 a) => Dispatch(d => ((Action<T1>)d)(a), () => [a]);
    protected override void DispatchArguments(IReadOnlyList<object?> arguments) => Dispatch((T1)arguments[0]!);
}
