/*
 * Gives the listener list of SignalBase typed access for four arguments, kept in one order by
 * ArgumentTypes, the boxed array and DispatchArguments.
 */
namespace Engine.Signals;

/// <summary>A synchronous signal with four arguments.</summary>
public class Signal<T1, T2, T3, T4> : SignalBase
{
    public override IReadOnlyList<Type> ArgumentTypes => [typeof(T1), typeof(T2), typeof(T3), typeof(T4)];

    public void AddListener(Action<T1, T2, T3, T4> listener) => Add(listener, once: false);
    public void AddOnce(Action<T1, T2, T3, T4> listener) => Add(listener, once: true);
    public void RemoveListener(Action<T1, T2, T3, T4> listener) => Remove(listener);
    public void Dispatch(T1 a, T2 b, T3 c, T4 d) => Dispatch(x => ((Action<T1, T2, T3, T4>)x)(a, b, c, d), () => [a, b, c, d]);
    /// <summary>
    /// Expects the count and types that Accepts checks, so that indexes 0 to 3 exist and the casts
    /// hold.
    /// </summary>
    protected override void DispatchArguments(IReadOnlyList<object?> arguments) => Dispatch((T1)arguments[0]!, (T2)arguments[1]!, (T3)arguments[2]!, (T4)arguments[3]!);
}
