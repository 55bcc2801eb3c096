/*
 * Lists the kinds a node reports, which the JSON writers switch on.
 */
namespace Game.Foundation.DataTree;

public enum DataType
{
    String = 0,
    Number = 1,
    Object = 2,
    Array = 3,
    Boolean = 4,
    Null = 5,
}
