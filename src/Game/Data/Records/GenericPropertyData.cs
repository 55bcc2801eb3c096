/*
 * Stores one property as text beside the type it is meant to be read as; the parsing is done in
 * GenericPropertyListExtensions.
 */
namespace Game.Data.Records;

public class GenericPropertyData : ICloneable
{
    public string id;
    public PropertyType type;
    /// <summary>
    /// Null is allowed: GetStringProperty creates a missing property this way.
    /// </summary>
    public string? value;

    public GenericPropertyData() : this("", PropertyType.Bool, "") { }

    public GenericPropertyData(string id, PropertyType type, string? value)
    {
        this.id = id;
        this.type = type;
        this.value = value;
    }

    public GenericPropertyData Clone() => new(id, type, value);
    object ICloneable.Clone() => Clone();

    public override string ToString() => $"[GenericPropertyData: Id={id}, Type={type}, Value={value}]";
}
