using Engine.Json;

namespace Game.Online.Server;

// Records read from server answers: text that is not the record's JSON reads as nothing, never as an exception.
public static class ServerRecords
{
    public static T? Read<T>(string? json) where T : class, new()
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            return JsonRecords.FromJson<T>(json);
        }
        catch (JsonFormatException)
        {
            return null;
        }
    }
}
