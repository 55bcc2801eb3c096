using Engine.Core;

namespace Engine.Runtime;

/// <summary>Opens classes of the native runtime; the desktop has none, so only fakes registered for the host answer.</summary>
public static class NativeBridge
{
    private static NativeBridgeState State => EngineHost.Current.State<NativeBridgeState>();

    /// <summary>The fake registered under the class name, else null: the caller takes its "no native implementation" path.</summary>
    public static INativeRef? OpenClass(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        return State.Fakes.GetValueOrDefault(className);
    }

    /// <summary>Makes <see cref="OpenClass"/> answer the fake for this class name on this host, replacing an earlier one.</summary>
    public static void RegisterFake(string className, INativeRef fake)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(fake);
        State.Fakes[className] = fake;
    }
}
