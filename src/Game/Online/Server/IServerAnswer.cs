namespace Game.Online.Server;

public interface IServerAnswer
{
    bool IsDone { get; }

    // A transport failure only; an HTTP error status is no error.
    string? Error { get; }

    ulong DownloadedBytes { get; }

    byte[] Data { get; }

    string Text { get; }

    IReadOnlyList<KeyValuePair<string, string>> ResponseHeaders { get; }
}
