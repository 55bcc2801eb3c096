using Game.Foundation.DataTree;

namespace Game.Kernel.Application;

// The application object's class-wide state for one host, so every host (and every test) boots afresh.
internal sealed class GameApplicationState
{
    public bool EarlyAccess { get; set; } = true;
    public bool InitInProgress { get; set; }
    public Action InitDone { get; set; } = () => { };
    public GameApplication? Instance { get; set; }
    public Dictionary<string, DataElement> Config { get; } = new(StringComparer.Ordinal);
}
