using Engine.Core;

namespace Game.Foundation;

// Static state of the game kept per running host, so every host (and every test) starts afresh.
public static class HostState<T> where T : class, new()
{
    [ThreadStatic] private static T? t_detached;

    public static T Value => EngineHost.CurrentOrNull is { } host ? host.State<T>() : t_detached ??= new();
}
