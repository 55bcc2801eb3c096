namespace Engine.Runtime;

/// <summary>The native classes faked for one host, by class name.</summary>
internal sealed class NativeBridgeState
{
    public Dictionary<string, INativeRef> Fakes { get; } = new(StringComparer.Ordinal);
}
