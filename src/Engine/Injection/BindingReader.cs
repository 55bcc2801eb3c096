/*
 * Turns a JSON array into bindings on an InjectionBinder, one entry at a time. Consume parses the
 * whole text first, so malformed JSON or a root that is not an array throws before anything is
 * bound. Each element then goes to Apply, which checks its names, types and options before it
 * touches the binder. One refused entry does not stop the rest, so a caller that gets an exception
 * may still have the good entries in force.
 */
using System.Text.Json;
using Engine.Logging;

namespace Engine.Injection;

/// <summary>Reads bindings from JSON text; every good entry is bound, each bad one logged, and the first fault thrown at the end.</summary>
internal static class BindingReader
{
    private const string SingletonOption = "ToSingleton";
    private const string CrossContextOption = "CrossContext";

    public static void Consume(InjectionBinder binder, string json)
    {
        using var document = Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
            throw new BinderException($"Bindings text must be a JSON array, not {document.RootElement.ValueKind}.");
        Exception? first = null;
        var index = 0;
        foreach (var entry in document.RootElement.EnumerateArray())
        {
            // Only these two exception types count as a refused entry; any other leaves the loop
            // at once, with the earlier entries already bound.
            try { Apply(binder, entry, index); }
            catch (Exception e) when (e is InjectionException or BinderException)
            {
                Log.Warning($"Binding entry {index} refused: {e.Message}");
                // With entries 1 and 3 of 0 to 3 refused, both are logged, 0 and 2 stay bound, and
                // entry 1's exception is the one thrown.
                first ??= e;
            }
            index++;
        }
        if (first is not null) throw first;
    }

    private static JsonDocument Parse(string json)
    {
        try { return JsonDocument.Parse(json); }
        catch (JsonException e) { throw new BinderException($"Bindings text is not valid JSON: {e.Message}", e); }
    }

    private static void Apply(InjectionBinder binder, JsonElement entry, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new BinderException($"Binding entry {index} must be an object, not {entry.ValueKind}.");
        var keyName = ReadName(entry, "Bind", index)
            ?? throw new BinderException($"Binding entry {index} has no \"Bind\" type name.");
        var key = ResolveType(keyName, "Bind", index);
        var implementationName = ReadName(entry, "To", index);
        // Without "To" the key is bound to itself, which the assignability check below accepts.
        var implementation = implementationName is null ? key : ResolveType(implementationName, "To", index);
        // Options are read before Bind is called, so an unknown option refuses the entry with
        // nothing bound for it.
        var options = ReadOptions(entry, index);
        if (!key.IsAssignableFrom(implementation))
            throw new BinderException($"Binding entry {index}: {implementation.FullName} is not a {key.FullName}.");

        var binding = binder.Bind(key).To(implementation);
        if (options.Contains(SingletonOption)) binding.ToSingleton();
        if (options.Contains(CrossContextOption)) binding.CrossContext();
    }

    private static string? ReadName(JsonElement entry, string property, int index)
    {
        // An absent property and a JSON null both give null; Apply treats that as an error for
        // "Bind" and as the key itself for "To".
        if (!entry.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String)
            throw new BinderException($"Binding entry {index}: \"{property}\" must be a type name string, not {value.ValueKind}.");
        return value.GetString();
    }

    private static Type ResolveType(string name, string property, int index)
    {
        if (BindingTypes.TryResolve(name, out var type)) return type;
        throw new InjectionException($"Binding entry {index}: \"{property}\" names \"{name}\", which is not an allowed binding type.");
    }

    private static HashSet<string> ReadOptions(JsonElement entry, int index)
    {
        var options = new HashSet<string>(StringComparer.Ordinal);
        if (!entry.TryGetProperty("Options", out var list) || list.ValueKind == JsonValueKind.Null) return options;
        if (list.ValueKind != JsonValueKind.Array)
            throw new BinderException($"Binding entry {index}: \"Options\" must be an array of option names, not {list.ValueKind}.");
        foreach (var option in list.EnumerateArray())
        {
            // A non-string option becomes null, fails the pattern below and is reported by its raw
            // JSON text.
            var text = option.ValueKind == JsonValueKind.String ? option.GetString() : null;
            if (text is not (SingletonOption or CrossContextOption))
                throw new BinderException($"Binding entry {index}: unknown option {option.GetRawText()} (allowed: {SingletonOption}, {CrossContextOption}).");
            options.Add(text);
        }
        return options;
    }
}
