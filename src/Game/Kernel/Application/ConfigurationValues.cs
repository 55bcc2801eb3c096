/*
 * Reads a single boolean or number from a configuration tree and falls back to the caller's
 * default when the key has no usable value. Bool and Number both fetch through Value, which folds
 * a missing entry and a null entry into one case that yields the default without a warning. An
 * entry of another type goes to Warn, which logs it with a shortened rendering.
 */
using System.Globalization;
using Engine.Logging;
using Game.Foundation.DataTree;

namespace Game.Kernel.Application;

// Typed reads of configuration values: a value of another type is malformed, so it gets one warning naming the key and
// the file, and the default stands (the text "true" is no boolean).
public static class ConfigurationValues
{
    public static bool Bool(DataElement configuration, string id, string key, bool defaultValue)
    {
        var value = Value(configuration, key);
        if (value is null) return defaultValue;
        if (value is DataPrimitve { DataType: DataType.Boolean, Value: bool flag }) return flag;
        Warn(id, key, "a boolean (true or false)", value);
        return defaultValue;
    }

    public static float Number(DataElement configuration, string id, string key, float defaultValue)
    {
        var value = Value(configuration, key);
        if (value is null) return defaultValue;
        // The value is held untyped, so it is converted rather than cast; the invariant culture
        // keeps the result independent of the machine's locale.
        if (value is DataPrimitve { DataType: DataType.Number } number) return Convert.ToSingle(number.Value, CultureInfo.InvariantCulture);
        Warn(id, key, "a number", value);
        return defaultValue;
    }

    private static DataElement? Value(DataElement configuration, string key)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var value = configuration[key];
        return value is null || value.IsNull ? null : value;
    }

    private static void Warn(string id, string key, string expected, DataElement value) =>
        Log.Warning($"Configuration Config/{id}: \"{key}\" should be {expected}, not the {value.DataType.ToString().ToLowerInvariant()} {Shown(value)}; ignored");

    private static string Shown(DataElement value)
    {
        var text = value.ToString();
        // Text of 40 characters is shown whole; 41 characters become the first 40 and three dots,
        // inside the quotes.
        return "\"" + (text.Length > 40 ? text[..40] + "..." : text) + "\"";
    }
}
