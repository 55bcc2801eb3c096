/*
 * Chooses and caches the object that maps a .NET type to JSON. For looks in the cache and calls
 * Build on a miss; Build first runs EnsureSupported, then tries the kinds from scalar to record.
 * EnsureSupported follows element types through ElementOf and leaves what remains to
 * RecordProblem, which returns a reason for refusal or null. The two paths must agree: a kind
 * added to Build also needs to pass EnsureSupported, and Describe needs a fitting phrase for error
 * messages.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Maths;

namespace Engine.Json;

/// <summary>Finds the shape of a type, once per type: scalars, collections, vectors, colours, nullables and records.</summary>
internal static class JsonShapes
{
    /// <summary>
    /// Shared by all threads. Two threads may build the same type at once, but GetOrAdd hands both
    /// the one instance that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, JsonShape> Cache = new();

    /// <summary>
    /// When Build throws, nothing is cached, so an unsupported type fails again on the next call.
    /// </summary>
    public static JsonShape For(Type type) => Cache.GetOrAdd(type, Build);

    /// <summary>Throws, naming the type, when the mapper cannot handle it; records are checked when first used.</summary>
    public static void EnsureSupported(Type type, string where)
    {
        if (IsScalar(type) || IsComponents(type) || type.IsEnum) return;
        // Containers are as good as their elements: List<int[]> leads to int[], then to int, which
        // passes.
        if (ElementOf(type) is { } element)
        {
            EnsureSupported(element, where);
            return;
        }
        if (RecordProblem(type) is { } problem)
            throw new NotSupportedException($"{where} has type {type}, which the JSON mapper cannot hold: {problem} ([JsonSkip] leaves a field out).");
    }

    public static string Describe(Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null) return Describe(underlying) + " or null";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string) || type == typeof(DateTime)) return "a string";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        // Bool, string, DateTime, float and double have been answered above, so the scalars left
        // here are integers.
        if (IsScalar(type) || type.IsEnum) return "a whole number";
        return type.IsArray || IsGeneric(type, typeof(List<>)) ? "an array" : "an object";
    }

    private static JsonShape Build(Type type)
    {
        // The branches below rely on this check; for instance, a dictionary that gets past it has
        // string keys, so its value type is enough to build the shape.
        EnsureSupported(type, "The value");
        if (ScalarShape.TryCreate(type) is { } scalar) return scalar;
        if (type.IsEnum) return new EnumShape(type);
        // The nested For caches the underlying shape too, so int? and int share one integer shape.
        if (Nullable.GetUnderlyingType(type) is { } underlying) return new NullableShape(type, For(underlying));
        if (IsComponents(type)) return new ComponentsShape(type);
        if (type.IsSZArray) return new ArrayShape(type, type.GetElementType()!);
        if (IsGeneric(type, typeof(List<>))) return new ListShape(type, type.GetGenericArguments()[0]);
        if (IsGeneric(type, typeof(Dictionary<,>))) return new DictionaryShape(type, type.GetGenericArguments()[1]);
        // Records have no test of their own, so this must stay last.
        return new RecordShape(type);
    }

    /// <summary>
    /// IsPrimitive also covers char, nint and nuint, which ScalarShape has no shape for, and does
    /// not cover decimal, which RecordProblem then refuses as a system type.
    /// </summary>
    private static bool IsScalar(Type type) =>
        type.IsPrimitive && type != typeof(char) && type != typeof(nint) && type != typeof(nuint)
        || type == typeof(string) || type == typeof(DateTime);

    private static bool IsComponents(Type type) => type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Color);

    /// <summary>
    /// Null means no mapped element. That includes int[,] and dictionaries with other than string
    /// keys, so these go on to RecordProblem, which words the refusal.
    /// </summary>
    private static Type? ElementOf(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying) return underlying;
        if (type.IsSZArray) return type.GetElementType();
        if (IsGeneric(type, typeof(List<>))) return type.GetGenericArguments()[0];
        if (IsGeneric(type, typeof(Dictionary<,>)) && type.GetGenericArguments()[0] == typeof(string)) return type.GetGenericArguments()[1];
        return null;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.KeptWhole)]
    private static string? RecordProblem(Type type)
    {
        // The array and dictionary tests precede the namespace test, which would also catch
        // Dictionary<int, string> but with a vaguer reason.
        if (type.IsArray) return "only one-dimensional arrays are mapped";
        if (IsGeneric(type, typeof(Dictionary<,>))) return "dictionary keys must be strings";
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return "it is not one of the mapped system types";
        if (type.IsAbstract || type.IsInterface) return "it cannot be created";
        // A class derived from List<T> ends here, because IsGeneric matches the exact definition
        // and not its subclasses.
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type)) return "it is not a record";
        if (type.IsPointer || type.IsByRef || type.IsGenericTypeDefinition) return "it is not a record";
        // Structs are exempt: reflection finds no parameterless constructor unless one is
        // declared, yet a struct can be created without it.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null) return "it has no public parameterless constructor";
        const BindingFlags publicInstance = BindingFlags.Public | BindingFlags.Instance;
        // Positional records keep their state in properties, which the mapper ignores; saving one would lose it all.
        if (type.GetFields(publicInstance).Length == 0 && type.GetProperties(publicInstance).Length > 0)
            return "it has properties but no public fields";
        return null;
    }

    /// <summary>
    /// GetGenericTypeDefinition throws on a type that is not generic, hence the test before it.
    /// </summary>
    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
