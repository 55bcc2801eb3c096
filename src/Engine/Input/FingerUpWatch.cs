using System.Numerics;
using Engine.Scene;

namespace Engine.Input;

/// <summary>Reports every finger that lifts, wherever it was.</summary>
public sealed class FingerUpWatch : Component
{
    public event Action<Vector2>? Up;

    internal void Raise(Vector2 p) => Up?.Invoke(p);

    protected override void OnEnabled() => GestureState.Current.Add(this);
    protected override void OnDisabled() => GestureState.Current.Remove(this);
}
