using Engine.Core;
using Engine.Scene;

namespace Engine.Runtime;

/// <summary>How native services answer: messages posted from any thread reach a named object on the host thread.</summary>
public static class HostMessages
{
    /// <summary>Queues a call of <paramref name="method"/> with one text argument on the active object named <paramref name="objectName"/>.</summary>
    /// <remarks>Off the host thread, the host is the one whose thread started the calling thread or task.</remarks>
    public static void Post(string objectName, string method, string text)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentException.ThrowIfNullOrEmpty(method);
        var host = EngineHost.CurrentOrNull ?? EngineHost.FlowingOrNull
            ?? throw new InvalidOperationException("No engine host on this thread or the thread that started it.");
        host.PostToMainThread(() => Deliver(objectName, method, text));
    }

    private static void Deliver(string objectName, string method, string text)
    {
        var target = SceneObject.FindActive(objectName);
        if (target is null)
        {
            Logging.Log.Warning($"Host message {method} dropped: no active object named {objectName}.");
            return;
        }
        if (target.CallMethod(method, text) == 0)
            Logging.Log.Warning($"Host message {method} dropped: {objectName} has no such method.");
    }
}
