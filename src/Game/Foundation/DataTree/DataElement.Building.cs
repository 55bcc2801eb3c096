/*
 * Builds DataElement trees from ordinary .NET values. ToDataElement picks a case by runtime type
 * and calls itself for the contents of dictionaries and sequences, and the recursion ends at
 * ToDataPrimitive, which wraps single values. The ObjectOf overloads fill an object node pair by
 * pair and hand each value back to ToDataElement.
 */
using System.Collections;
using Game.Foundation.Collections;

namespace Game.Foundation.DataTree;

public abstract partial class DataElement
{
    /// <summary>
    /// The arms test the runtime type itself, so a boxed enum or an unlisted class reaches the last
    /// arm and gives the shared Null node.
    /// </summary>
    public static DataElement ToDataPrimitive(object? value) => value switch
    {
        null => Null,
        string text => new DataPrimitve(text),
        char c => new DataPrimitve(c),
        DateTime d => new DataPrimitve(d),
        DateTimeOffset d => new DataPrimitve(d),
        TimeSpan t => new DataPrimitve(t),
        Guid g => new DataPrimitve(g),
        Uri address => new DataPrimitve(address),
        bool b => new DataPrimitve(b),
        sbyte n => new DataPrimitve(n),
        byte n => new DataPrimitve(n),
        short n => new DataPrimitve(n),
        ushort n => new DataPrimitve(n),
        int n => new DataPrimitve(n),
        uint n => new DataPrimitve(n),
        long n => new DataPrimitve(n),
        ulong n => new DataPrimitve(n),
        float n => new DataPrimitve(n),
        double n => new DataPrimitve(n),
        decimal n => new DataPrimitve(n),
        _ => Null,
    };

    public static DataElement? ToDataElement(object? value)
    {
        // Order matters: nodes, strings and dictionaries are enumerable too, and would become
        // arrays if the IEnumerable case came first.
        switch (value)
        {
            // Stays a C# null, whereas ToDataPrimitive answers the Null node.
            case null:
                return null;
            case DataElement node:
                return node;
            case string:
                return ToDataPrimitive(value);
            case IDictionary dictionary when IsTextKeyed(dictionary):
                return ObjectOf(dictionary);
            // Catches text-keyed maps that lack the non-generic IDictionary interface, such as
            // ExpandoObject.
            case IEnumerable<KeyValuePair<string, object?>> pairs:
                return ObjectOf(pairs);
            case IEnumerable sequence:
                return new DataArray(sequence.Cast<object?>().Select(ToDataElement).ToList());
            default:
                return ToDataPrimitive(value);
        }
    }

    private static bool IsTextKeyed(IDictionary dictionary)
    {
        var type = dictionary.GetType();
        // A Dictionary from string to int passes and one from int to string does not. A
        // non-generic Hashtable passes unchecked, so its keys must be strings for the cast in
        // ObjectOf.
        return !type.IsGenericType || type.GetGenericArguments()[0] == typeof(string);
    }

    private static DataObject ObjectOf(IDictionary dictionary)
    {
        var node = new DataObject();
        foreach (DictionaryEntry entry in dictionary)
            node.Add((string)entry.Key, ToDataElement(entry.Value));
        return node;
    }

    private static DataObject ObjectOf(IEnumerable<KeyValuePair<string, object?>> pairs)
    {
        var node = new DataObject();
        foreach (var (key, value) in pairs) node.Add(key, ToDataElement(value));
        return node;
    }
}
