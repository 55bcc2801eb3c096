using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Core;

namespace Engine.Scene;

/// <summary>Calls component methods by name, as host messages, CallMethod and delayed calls do.</summary>
internal static class MethodInvoker
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Type facts never change, so one table serves every host and thread.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Known = new();

    /// <summary>The instance method of that name with no or one parameter, searching base classes too.</summary>
    public static MethodInfo? Find(Type type, string name) => Known.GetOrAdd((type, name), static key => Search(key.Item1, key.Item2));

    /// <summary>Calls the method if the component has one; exceptions inside it are logged.</summary>
    public static bool TryCall(Component target, string name, object? arg)
    {
        var method = Find(target.GetType(), name);
        if (method is null) return false;
        Invoke(target, method, arg);
        return true;
    }

    public static object? Invoke(Component target, MethodInfo method, object? arg)
    {
        var parameters = method.GetParameters();
        object?[]? args = null;
        if (parameters.Length == 1)
        {
            var type = parameters[0].ParameterType;
            args = [arg is null || type.IsInstanceOfType(arg) ? arg ?? Default(type) : Convert(arg, type)];
        }
        try { return method.Invoke(target, args); }
        catch (TargetInvocationException e) { Logging.Log.Exception(e.InnerException ?? e, target); }
        catch (ArgumentException e) { Logging.Log.Exception(e, target); }
        return null;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.KeptWhole)]
    private static MethodInfo? Search(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethods(Declared).FirstOrDefault(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition);
            if (method is not null) return method;
        }
        return null;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = Reflected.KeptWhole)]
    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static object? Convert(object arg, Type type)
    {
        try { return System.Convert.ChangeType(arg, type, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException) { return arg; }
    }
}
