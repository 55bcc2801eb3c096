/*
 * Collects string values and string lists by key; both dictionaries start empty, so entries can be
 * added at once.
 */
namespace Game.Online.Sync;

public class SyncUpdates
{
    public Dictionary<string, string> playerData = [];
    public Dictionary<string, List<string>> listStateData = [];
}
