using Game.Online.Server;

namespace Game.Tests.Online.Server;

/// <summary>Answers the host's client never gives: no answer object, an answer without headers, another protocol's status line.</summary>
internal sealed class ScriptedExchange(Func<string, IServerAnswer?> answer) : IServerExchange
{
    public List<string> Sent { get; } = [];

    public IServerAnswer? Send(string method, string url, IReadOnlyList<KeyValuePair<string, string>> headers, byte[]? body)
    {
        Sent.Add(method + " " + url);
        return answer(url);
    }

    public sealed class Answer(string text, params KeyValuePair<string, string>[] headers) : IServerAnswer
    {
        public bool IsDone => true;
        public string? Error => null;
        public ulong DownloadedBytes => (ulong)Data.Length;
        public byte[] Data => System.Text.Encoding.UTF8.GetBytes(text);
        public string Text => text;
        public IReadOnlyList<KeyValuePair<string, string>> ResponseHeaders => headers;
    }
}
