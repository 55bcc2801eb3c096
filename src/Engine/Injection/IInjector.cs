namespace Engine.Injection;

/// <summary>What code needs of an injection binder to fill or make objects, so it can be bound as a service.</summary>
public interface IInjector
{
    T Inject<T>(T target) where T : class;
    object Create(Type type);
    object GetInstance(Type key, object? name = null);
}
