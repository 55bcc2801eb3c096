namespace Engine.Core;

/// <summary>A number per module-state type, shared by every host, so a host finds a state by array index instead of a type lookup.</summary>
internal static class StateSlot<T> where T : class
{
    public static readonly int Index = StateSlots.Next();
}

internal static class StateSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
