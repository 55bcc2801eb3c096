namespace Game.Kernel.DebugTools;

// The studio's debug settings; nothing creates or reads it yet.
public class PavoDebugSettingsData
{
}
