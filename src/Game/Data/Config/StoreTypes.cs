namespace Game.Data.Config;

public static class StoreTypes
{
    public const string Google = "google";
    public const string Ios = "ios";
    public const string All = "all";

    // The desktop build plays the phone game, whose store is Google's.
    public static string Current => Google;
}
