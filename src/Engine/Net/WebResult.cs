namespace Engine.Net;

/// <summary>What a finished web call hands to the main thread.</summary>
internal sealed record WebResult(long Code, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Data, string? Error)
{
    public static WebResult Failed(string error) => new(0, [], [], error);
}
