/*
 * Gives typed access to parameters that are stored as text. Each getter hands Read its type name
 * and a parser; Read finds the record by id, checks its stored type against the getter's and only
 * then parses. The caller's default is the answer when any of these steps fails.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Game.Data.Models;
using Game.Kernel.Logging;

namespace Game.Data.Config;

public class GeneralParameterConfigModel : ConfigModel<GeneralParameterConfigData>
{
    public const string StringType = "string";
    public const string IntType = "int";
    public const string FloatType = "float";
    public const string BoolType = "bool";

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string id, string? defaultValue) =>
        Read(nameof(GetString), id, StringType, defaultValue, text => (true, text));

    public int GetInt(string id, int defaultValue) =>
        Read(nameof(GetInt), id, IntType, defaultValue, text => (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n), n));

    /// <summary>
    /// The invariant culture makes "1.5" parse as 1.5 even where the system locale writes a decimal
    /// comma.
    /// </summary>
    public float GetFloat(string id, float defaultValue) =>
        Read(nameof(GetFloat), id, FloatType, defaultValue, text => (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n), n));

    /// <summary>
    /// "True" and "false" parse in any letter case, but "1" does not and gives the default.
    /// </summary>
    public bool GetBool(string id, bool defaultValue) =>
        Read(nameof(GetBool), id, BoolType, defaultValue, text => (bool.TryParse(text, out var b), b));

    // A value of the right type that does not parse gives the default quietly; a missing id or another type warns.
    private T Read<T>(string reader, string id, string type, T defaultValue, Func<string, (bool Parsed, T Value)> parse)
    {
        var record = _configs.Find(c => c.id == id);
        if (record is null)
        {
            CoreLogger.LogWarning(_loggerModule, $"{reader}: id=\"{id}\" not found. Returning default value.");
            return defaultValue;
        }
        // The types must be equal, with no widening: GetFloat on an "int" record holding "3"
        // returns the default, not 3.
        if (record.type != type)
        {
            CoreLogger.LogWarning(_loggerModule, $"{reader}: called for id=\"{id}\" that stored as type={record.type}. Returning default value.");
            return defaultValue;
        }
        var (parsed, value) = parse(record.value);
        return parsed ? value : defaultValue;
    }
}
