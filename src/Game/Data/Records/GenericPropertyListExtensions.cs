/*
 * Stores typed values as text in a list of GenericPropertyData and converts them back when read.
 * The getters and setters find their entry through GetIndexOrCreate, so even a read can lengthen
 * the list. The lookup uses the id alone, and the requested type and default matter only when an
 * entry is created.
 */
using System.Globalization;
using Engine.Logging;

namespace Game.Data.Records;

/// <summary>Typed reads and writes of a property list; every getter creates the property it misses.</summary>
public static class GenericPropertyListExtensions
{
    public const string TrueText = "true";
    public const string FalseText = "false";

    public static int GetIndexOrCreate(this List<GenericPropertyData> list, string id, PropertyType type, string? defaultValue)
    {
        ArgumentNullException.ThrowIfNull(list);
        var index = list.FindIndex(p => p.id == id);
        if (index >= 0) return index;
        list.Add(new GenericPropertyData(id, type, defaultValue));
        // The new entry was appended, so it sits at the last index: a list of 3 grows to 4 and 3
        // is returned.
        return list.Count - 1;
    }

    // Compared without case: .NET writes booleans as "True".
    public static bool GetBoolProperty(this List<GenericPropertyData> list, string id) =>
        string.Equals(list[list.GetIndexOrCreate(id, PropertyType.Bool, "False")].value, TrueText, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Parsed like a float and not rounded, so the text 2.5 is returned as 2.5.
    /// </summary>
    public static float GetIntProperty(this List<GenericPropertyData> list, string id) =>
        ReadNumber(list[list.GetIndexOrCreate(id, PropertyType.Int, "0")]);

    public static float GetFloatProperty(this List<GenericPropertyData> list, string id) =>
        ReadNumber(list[list.GetIndexOrCreate(id, PropertyType.Float, "0")]);

    public static string? GetStringProperty(this List<GenericPropertyData> list, string id) =>
        list[list.GetIndexOrCreate(id, PropertyType.String, null)].value;

    public static string? GetImageProperty(this List<GenericPropertyData> list, string id) => list.GetStringProperty(id);

    public static void SetProperty(this List<GenericPropertyData> list, string id, bool flag) =>
        list.SetProperty(id, PropertyType.Bool, flag ? TrueText : FalseText);

    /// <summary>
    /// An existing entry keeps its type; only its text is replaced.
    /// </summary>
    public static void SetProperty(this List<GenericPropertyData> list, string id, PropertyType type, string? value) =>
        list[list.GetIndexOrCreate(id, type, value)].value = value;

    public static List<GenericPropertyData> CloneAll(this List<GenericPropertyData> list) => list.ConvertAll(p => p.Clone());

    private static float ReadNumber(GenericPropertyData property)
    {
        // The invariant culture makes 1.5 read the same under any device language. The Float style
        // allows no thousands separator, so 1,000 fails, as does null, and gives 0 with a warning.
        if (float.TryParse(property.value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return number;
        Log.Warning($"GenericPropertyListExtensions - property {property.id} holds no number: {property.value}");
        return 0;
    }
}
