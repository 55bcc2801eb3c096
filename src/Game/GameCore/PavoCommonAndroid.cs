namespace Game.GameCore;

// The bridge to the studio's own plug-in; the desktop build holds its stand-in.
public static class PavoCommonAndroid
{
    public static readonly PavoCommonDesktopPlugin _plugin = new();

    public static string GetCurrentLanguage() => _plugin.getCurrentLanguage();

    public static bool IsAppInstalled(string pAppPackageName) => _plugin.isAppInstalled(pAppPackageName);
}
