using Engine.Scene;

namespace Engine.Core;

/// <summary>Base of every engine object; a destroyed object compares equal to null.</summary>
public abstract partial class EngineObject
{
    private string name = "";
    private bool isDead;

    protected EngineObject()
    {
        InstanceId = EngineHost.NextInstanceId();
    }

    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public int InstanceId { get; }

    /// <summary>False once its destruction has been applied.</summary>
    public bool IsAlive => !isDead;

    internal bool IsDestroyRequested { get; set; }

    public override string ToString() => $"{Name} ({GetType().Name})";

    // Equality stays by reference so dictionaries keyed by objects keep working after a destroy.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        if (ReferenceEquals(a, b)) return true;
        return IsNone(a) && IsNone(b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => !IsNone(o);

    /// <summary>Destroys at the next destroy phase whose frame time reaches now + <paramref name="delaySeconds"/>.</summary>
    public static void Destroy(EngineObject? o, float delaySeconds = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(delaySeconds);
        if (IsNone(o) || o!.IsDestroyRequested) return;
        if (o is Transform)
        {
            Logging.Log.Error($"A transform cannot be destroyed: {o}", o);
            return;
        }
        var host = EngineHost.CurrentOrNull;
        if (host is null)
        {
            o.ApplyDestroy();
            return;
        }
        o.IsDestroyRequested = true;
        host.World.RequestDestroy(o, delaySeconds);
    }

    /// <summary>Destroys at once, with the same callbacks as a deferred destroy; for tools and tests.</summary>
    public static void DestroyNow(EngineObject? o)
    {
        if (IsNone(o)) return;
        if (o is Transform)
        {
            Logging.Log.Error($"A transform cannot be destroyed: {o}", o);
            return;
        }
        o!.IsDestroyRequested = true;
        o.ApplyDestroy();
    }

    /// <summary>Carries out the destruction; scene objects and components add their callbacks.</summary>
    internal virtual void ApplyDestroy() => MarkDead();

    internal void MarkDead() => isDead = true;

    private static bool IsNone(EngineObject? o) => o is null || o.isDead;
}
