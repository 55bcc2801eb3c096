namespace Game.Foundation.Collections;

public class StringPair
{
    public string First = "";
    public string Second = "";

    public StringPair()
    {
    }

    public StringPair(string first, string second)
    {
        First = first;
        Second = second;
    }

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode()
    {
        if (First is null) throw new InvalidOperationException("StringPair.First must be set before hashing");
        if (Second is null) throw new InvalidOperationException("StringPair.Second must be set before hashing");
        return First.GetHashCode() ^ Second.GetHashCode();
    }
}
