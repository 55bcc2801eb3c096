using Engine.Logging;
using Game.Foundation;

namespace Game.Publishing.Plugins;

// Who holds the game music paused: a pause takes effect at once, a resume only when the last caller lets go.
public static class VXPSoundMgr
{
    public static void PauseGameMusic(bool pause, VXPSoundCaller caller)
    {
        var paused = HostState<Table>.Value.paused;
        paused[caller] = pause;
        foreach (var (entry, flag) in paused)
            Log.Info("VXPSoundMgr::PauseGameMusic: current music pause dictionary entry :: " + entry + ", " + flag);
        if (pause || !paused.ContainsValue(true)) VXPCore.RaisePauseGameMusic(pause);
    }

    private sealed class Table
    {
        public readonly Dictionary<VXPSoundCaller, bool> paused = [];
    }
}
