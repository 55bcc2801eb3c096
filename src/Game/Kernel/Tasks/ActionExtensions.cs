/*
 * Lets a caller fire an unset callback without its own check: an extension method accepts a null
 * receiver, and the conditional call then does nothing.
 */
namespace Game.Kernel.Tasks;

// Calls a callback that may be absent.
public static class ActionExtensions
{
    public static void SafeFire(this Action? callback) => callback?.Invoke();

    public static void SafeFire<T>(this Action<T>? callback, T arg) => callback?.Invoke(arg);

    public static void SafeFire<T1, T2>(this Action<T1, T2>? callback, T1 arg1, T2 arg2) => callback?.Invoke(arg1, arg2);

    public static void SafeFire<T1, T2, T3>(this Action<T1, T2, T3>? callback, T1 arg1, T2 arg2, T3 arg3) =>
        callback?.Invoke(arg1, arg2, arg3);
}
