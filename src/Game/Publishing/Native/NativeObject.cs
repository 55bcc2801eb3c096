using Engine.Runtime;

namespace Game.Publishing.Native;

// A scriptable object of the native side: every method answers what its script says, else the neutral default.
// The desktop stand-in is built from these, and tests script them further.
public class NativeObject(string name) : INativeRef
{
    public const string CallbackObject = "VXPluginsGameObject";

    private readonly Dictionary<string, Func<object?[], object?>> _answers = [];

    public string Name => name;

    public List<(string Method, object?[] Args)> Calls { get; } = [];

    public NativeObject On(string method, Func<object?[], object?> answer)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(answer);
        _answers[method] = answer;
        return this;
    }

    public NativeObject On(string method, object? value) => On(method, _ => value);

    public int CallCount(string method) => Calls.Count(c => c.Method == method);

    // Answers reach the game as messages to its callback object, delivered between frames.
    public static void Post(string method, string text = "") => HostMessages.Post(CallbackObject, method, text);

    public T? CallStatic<T>(string method, params object?[] args) => Call<T>(method, args);

    public T? Call<T>(string method, params object?[] args)
    {
        Calls.Add((method, args));
        return _answers.TryGetValue(method, out var answer) && answer(args) is T value ? value : default;
    }

    public void Call(string method, params object?[] args) => Call<object>(method, args);

    public void Dispose()
    {
    }
}
