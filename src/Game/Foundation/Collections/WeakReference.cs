namespace Game.Foundation.Collections;

public class WeakReference<T> where T : class
{
    private readonly WeakReference _reference;

    public WeakReference(T? target) => _reference = new WeakReference(target);

    public WeakReference(T? target, bool trackResurrection) => _reference = new WeakReference(target, trackResurrection);

    public T? Target
    {
        get => _reference.Target as T;
        set => _reference.Target = value;
    }

    public bool IsAlive => _reference.IsAlive;
}
