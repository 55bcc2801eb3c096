/*
 * Answers null to both creation calls: one forwards to the other, which ignores the file name, so
 * callers must accept null.
 */
namespace Game.Foundation.Studio;

// Editor-side tools; in the game they make nothing.
public static class PavoCommonUtilityTool
{
    public const string assetBundleFolderPath = "assetbundles_android/";

    public static T? CreateScriptableObjectAsset<T>(string fileName) where T : class => CreateScriptableObjectAssetByName<T>(fileName);

    public static T? CreateScriptableObjectAssetByName<T>(string fileName) where T : class => null;
}
