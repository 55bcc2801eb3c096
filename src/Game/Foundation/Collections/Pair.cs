namespace Game.Foundation.Collections;

public class Pair<TFirst, TSecond>
{
    public TFirst First = default!;
    public TSecond Second = default!;

    public Pair()
    {
    }

    public Pair(TFirst first, TSecond second)
    {
        First = first;
        Second = second;
    }
}
