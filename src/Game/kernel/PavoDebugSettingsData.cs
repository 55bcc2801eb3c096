namespace Game.kernel;

// The studio's debug settings; nothing creates or reads it yet.
public class PavoDebugSettingsData
{
}
