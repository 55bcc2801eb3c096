namespace Engine.Promises;

/// <summary>A promise that resolves with a value handed to the actions chained on it.</summary>
public interface IPromise<T> : IPromise
{
    IPromise<T> Then(Action<T> action);
    IPromise<TOut> Then<TOut>(Func<T, IPromise<TOut>> next);
    IPromise<T> Done(Action<T> action);
}
