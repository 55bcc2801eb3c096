namespace Game.Online.Server;

public static class VellimConstants
{
    // A placeholder that refuses at once: the game owns no storage server yet.
    public const string StorageServer = "http://127.0.0.1:9";
}
