namespace Game.Bench;

/// <summary>Times the game's own layers: "save" compares a state save with a raw UPDATE, "start" times the program to its first frame, "memory" reads its resident memory while it idles, "idle" does so for ten minutes, "scenes" walks the map to every built scene and back, "bare" runs a bare window to hold the program against.</summary>
internal static class Program
{
    private static int Main(string[] args) => args switch
    {
        ["save", ..] => SaveBench.Run(),
        ["start", .. var rest] => StartBench.Run(rest),
        ["memory", .. var rest] => MemoryBench.Run(rest, MemoryBench.Short),
        ["idle", .. var rest] => MemoryBench.Run(rest, MemoryBench.TenMinutes),
        ["scenes", .. var rest] => SceneBench.Run(rest),
        ["bare", "first-frame"] => BareWindowBench.FirstFrame(),
        ["bare", ..] => BareWindowBench.Run(),
        _ => Usage(),
    };

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Game.Bench save | start | memory | idle [path of the SkaterStar program] | scenes [trips [parts...]] | bare [first-frame]");
        return 2;
    }
}
