namespace Game.Bench;

/// <summary>Times the game's own layers: "save" compares a state save with a raw UPDATE, "start" times the program to its first frame, "memory" reads its resident memory while it idles, "idle" does so for ten minutes.</summary>
internal static class Program
{
    private static int Main(string[] args) => args switch
    {
        ["save", ..] => SaveBench.Run(),
        ["start", .. var rest] => StartBench.Run(rest),
        ["memory", .. var rest] => MemoryBench.Run(rest, MemoryBench.Short),
        ["idle", .. var rest] => MemoryBench.Run(rest, MemoryBench.TenMinutes),
        _ => Usage(),
    };

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Game.Bench save | start | memory | idle [path of the SkaterStar program]");
        return 2;
    }
}
