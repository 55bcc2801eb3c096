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

    /// <summary>An exchange still under way until the test lets it end, with a body or with a transfer failure.</summary>
    public sealed class Held : IServerAnswer
    {
        private IServerAnswer? _ending;

        public bool IsDone => _ending is not null;
        public string? Error => _ending?.Error;
        public ulong DownloadedBytes => _ending?.DownloadedBytes ?? 0;
        public byte[] Data => _ending?.Data ?? [];
        public string Text => _ending?.Text ?? "";
        public IReadOnlyList<KeyValuePair<string, string>> ResponseHeaders => _ending?.ResponseHeaders ?? [];

        public void End(IServerAnswer ending) => _ending = ending;
    }

    /// <summary>A transfer that failed without a byte received.</summary>
    public sealed class Failed(string error) : IServerAnswer
    {
        public bool IsDone => true;
        public string? Error => error;
        public ulong DownloadedBytes => 0;
        public byte[] Data => [];
        public string Text => "";
        public IReadOnlyList<KeyValuePair<string, string>> ResponseHeaders => [];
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
