namespace Engine.Runtime;

/// <summary>A handle on a class or object of the native runtime; answers are bool, int, long, double, string or another handle.</summary>
public interface INativeRef : IDisposable
{
    T? CallStatic<T>(string method, params object?[] args);
    T? Call<T>(string method, params object?[] args);
    void Call(string method, params object?[] args);
}
