/*
 * Hands the back key to VXPCore and returns its answer unchanged.
 */
using Game.Publishing.Plugins;

namespace Game.Publishing.Setup;

public class NuvikCoreServices : INuvikCoreServices
{
    public bool OnBackPressed() => VXPCore.OnBackPressed();
}
