namespace Game.Scenes.Assets;

// Resource names can come from data (a catalogue, a saved record, the server): such a name must stay inside the content root.
public static class ResourcePath
{
    public static bool IsInsideContent(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (path.Contains('\0') || path.Contains(':')) return false;
        if (path[0] is '/' or '\\' || Path.IsPathRooted(path)) return false;
        foreach (var segment in path.Split('/', '\\'))
        {
            if (segment.Trim() == "..") return false;
        }
        return true;
    }
}
