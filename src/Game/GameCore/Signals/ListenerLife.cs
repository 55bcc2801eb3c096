using Engine.Core;
using Engine.Logging;

namespace Game.GameCore.Signals;

// A listener owned by a destroyed object (a view that never unregistered) must not run on its dead state.
internal static class ListenerLife
{
    public static bool IsLive(Delegate listener)
    {
        if (listener.Target is not EngineObject owner || owner.IsAlive) return true;
        Log.Warning($"GameSignal: dropped the listener {listener.Method.Name} of the destroyed {owner.GetType().Name} \"{owner.Name}\"");
        return false;
    }
}
