using Engine.Logging;

namespace Game.Kernel.Logging;

public static class Debugger
{
    // A false condition is logged as an error of the default module and then fails.
    public static void Assert(bool condition, string message)
    {
        if (condition) return;
        CoreLogger.LogError(message);
        throw new AssertionException(message);
    }
}
