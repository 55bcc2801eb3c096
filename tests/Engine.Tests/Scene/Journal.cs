using Engine.Core;
using Engine.Runtime;

namespace Engine.Tests.Scene;

/// <summary>What the recording components of one host did, in order; one per host, so parallel tests never share it.</summary>
public sealed class Journal
{
    private readonly List<string> lines = [];

    public static Journal Current => EngineHost.Current.State<Journal>();

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line) => lines.Add(line);

    /// <summary>Lines written in that frame, without the frame prefix.</summary>
    public string[] InFrame(int frame) =>
        lines.Where(l => l.StartsWith($"{frame}:", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(':') + 1)..]).ToArray();

    public void Clear() => lines.Clear();

    public static void Write(string what) => Current.Add($"{Clocks.FrameCount}:{what}");
}
