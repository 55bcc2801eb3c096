namespace Game.Online.Server;

/// <summary>Sends one HTTP exchange; a null answer stands for a client that gave no answer object.</summary>
public interface IServerExchange
{
    IServerAnswer? Send(string method, string url, IReadOnlyList<KeyValuePair<string, string>> headers, byte[]? body);
}
