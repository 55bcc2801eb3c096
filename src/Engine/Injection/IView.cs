namespace Engine.Injection;

/// <summary>An object that registers with a context to receive its dependencies.</summary>
public interface IView
{
    bool RequiresContext { get; }
    bool RegisteredWithContext { get; set; }
    bool AutoRegisterWithContext { get; }
}
