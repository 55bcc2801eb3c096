using System.Collections;

namespace Engine.Routines;

/// <summary>The things a routine can yield to wait.</summary>
public static class Wait
{
    /// <summary>Resume in the next frame's routine phase.</summary>
    public static object? Frame => null;

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;

    /// <summary>Checks the condition at once and then once per routine phase; ends when it holds.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return UntilCore(condition);
    }

    /// <summary>Ends as soon as the condition no longer holds.</summary>
    public static IEnumerator While(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return UntilCore(() => !condition());
    }

    private static IEnumerator UntilCore(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }
}
