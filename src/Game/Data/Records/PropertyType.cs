/*
 * Names how the text in a GenericPropertyData is to be read.
 */
namespace Game.Data.Records;

public enum PropertyType
{
    Bool = 0,
    Float = 1,
    Image = 2,
    Int = 3,
    Prefab = 4,
    String = 5,
}
