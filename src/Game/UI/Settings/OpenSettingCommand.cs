using Engine.Signals;

namespace Game.UI.Settings;

// Bound so its signal is wired; the work arrives with its subsystem.
public class OpenSettingCommand : Command
{
    public override void Execute() { }
}
