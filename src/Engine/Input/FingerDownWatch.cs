using System.Numerics;
using Engine.Scene;

namespace Engine.Input;

/// <summary>Reports every finger that touches down, wherever it lands.</summary>
public sealed class FingerDownWatch : Component
{
    public event Action<Vector2>? Down;

    internal void Raise(Vector2 p) => Down?.Invoke(p);

    protected override void OnEnabled() => GestureState.Current.Add(this);
    protected override void OnDisabled() => GestureState.Current.Remove(this);
}
