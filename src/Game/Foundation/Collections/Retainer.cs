namespace Game.Foundation.Collections;

// Keeps its objects alive for as long as it lives itself; nothing is ever released.
public class Retainer : IRetainer
{
    private readonly List<object> _objects = [];

    public void Retain(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!_objects.Contains(obj)) _objects.Add(obj);
    }
}

public class Retainer<TObject> : Retainer, IRetainer<TObject> where TObject : notnull
{
    public void Retain(TObject obj) => base.Retain(obj);
}
