namespace Engine.Routines;

/// <summary>Yielded from a routine: resume in the end-of-frame phase, after late update, destruction and layout.</summary>
public sealed class WaitEndOfFrame
{
    internal static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame() { }
}
