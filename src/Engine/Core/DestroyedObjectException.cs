namespace Engine.Core;

/// <summary>Thrown when scene state is touched through an object whose destruction has been applied.</summary>
public sealed class DestroyedObjectException(EngineObject target)
    : InvalidOperationException($"{target} has been destroyed but is still being accessed.")
{
    public EngineObject Target { get; } = target;
}
