namespace Game.Kernel.Logging;

// The framework's own modules, registered in this order before any other.
public static class LoggerModules
{
    public static int SceneManager => Number(0);
    public static int SocialServices => Number(1);
    public static int AssetManager => Number(2);
    public static int GameApplication => Number(3);
    public static int Tasks => Number(4);
    public static int InputSystem => Number(5);

    private static readonly string[] Names = ["SceneManager", "SocialServices", "AssetManager", "GameApplication", "Tasks", "InputSystem"];

    // Makes sure the six registrations have happened in the current logger.
    public static void Register()
    {
        foreach (var name in Names) CoreLogger.RegisterModule(name);
    }

    private static int Number(int index)
    {
        Register();
        return CoreLogger.RegisterModule(Names[index]);
    }
}
