namespace Game.Publishing.Plugins;

// The plug-in's trace logger: every facade call hands it a line, and it writes nothing.
public static class VXPLogger
{
    public static void Log(string line)
    {
        _ = line;
    }
}
