using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Logging;

namespace Game.GameCore.Signals;

// A listener owned by a destroyed object (a view that never unregistered) must not run on its dead state.
internal static class ListenerLife
{
    // A lambda that captures locals as well as "this" is a method of a compiler-made closure object that holds the
    // object in a field, or holds the closure of an enclosing scope that does.
    private const int MaxClosureDepth = 8;
    private const string CapturedThis = "<>4__this";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> OwnerFields = new();

    public static bool IsLive(Delegate listener)
    {
        if (Owner(listener.Target, 0) is not EngineObject owner || owner.IsAlive) return true;
        Log.Warning($"GameSignal: dropped the listener {listener.Method.Name} of the destroyed {owner.GetType().Name} \"{owner.Name}\"");
        return false;
    }

    // The object itself when it is an engine object (destroyed ones included), else the owner its closure holds.
    private static object? Owner(object? target, int depth)
    {
        if (target is EngineObject) return target;
        if (target is null || depth >= MaxClosureDepth) return null;
        foreach (var field in OwnerFields.GetOrAdd(target.GetType(), ClosureLinks))
        {
            var found = Owner(field.GetValue(target), depth + 1);
            if (found is EngineObject) return found;
        }
        return null;
    }

    // Only a closure's captured "this" and its links to enclosing closures: a captured local that happens to be an
    // object is something the listener uses, not its owner.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.KeptWhole)]
    private static FieldInfo[] ClosureLinks(Type type)
    {
        if (!type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) return [];
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.Name == CapturedThis || f.FieldType.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            .ToArray();
    }
}
