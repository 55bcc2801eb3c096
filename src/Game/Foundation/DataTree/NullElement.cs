namespace Game.Foundation.DataTree;

// The one node that every missing key and wrong-kind look-up answers, so chains of look-ups never fail.
public sealed class NullElement : DataElement
{
    private NullElement()
    {
    }

    public static NullElement Instance { get; } = new();

    public override DataType DataType => DataType.Null;

    public override string ToString() => "";
}
