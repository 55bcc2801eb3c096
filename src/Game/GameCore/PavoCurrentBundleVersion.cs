/*
 * Holds the version string as a constant, compiled into whatever reads it.
 */
namespace Game.GameCore;

public static class PavoCurrentBundleVersion
{
    public const string version = "1.0.0";
}
