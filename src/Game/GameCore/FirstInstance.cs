using Engine.Core;
using Engine.Scene;
using Game.Foundation;

namespace Game.GameCore;

// The first live component of a kind on this host, for the persistent objects that a second start may create again.
public static class FirstInstance<T> where T : Component
{
    public static T? Current => HostState<Slot>.Value.instance.Alive();

    // Keeps the candidate unless another live one is kept already.
    public static bool Claim(T candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        var slot = HostState<Slot>.Value;
        if (slot.instance.Alive() is { } first && first != candidate) return false;
        slot.instance = candidate;
        return true;
    }

    private sealed class Slot
    {
        public T? instance;
    }
}
