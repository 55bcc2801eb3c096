using System.Diagnostics;
using System.Globalization;
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Progress;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Data.Db;

// The game killed (SIGKILL) at random moments while it saves, and started again each time.
public class GameDbCrashTests(ITestOutputHelper output)
{
    private const int Kills = 32;
    private const int MostLinesBeforeKill = 80;
    private const int OneKillInStartUpIn = 6;
    private const int MostMicrosecondsAfterLine = 2000;
    private const string Token = "player-token";

    // the longest one child may live; it is normally killed well inside a second, but a loaded machine starts it slowly
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(30);

    private sealed record Round(List<int> Rows, List<int> Bought, bool KilledInStartUp);

    [Fact]
    public async Task Saves_reported_done_survive_a_kill_at_any_moment_and_every_purchase_is_whole_or_absent()
    {
        using var world = new EconomyWorld(SaveLoop.Seed);
        var live = DbFile.Open(world.LivePath);
        live.Run("INSERT INTO sync_info VALUES ('token', @t), ('createdDate', '2024-03-10')", ("@t", Token))
            .Run("INSERT INTO level_state VALUES ('L1', '{\"id\":\"L1\",\"score\":99}', 1)");
        var untouchable = Untouchable(live);
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        var (row, bought, rows, purchases, inStartUp, hotJournals) = (0, 0, 0, 0, 0, 0);

        for (var kill = 0; kill < Kills; kill++)
        {
            var linesBeforeKill = random.Next(OneKillInStartUpIn) == 0 ? -1 : random.Next(MostLinesBeforeKill);
            var round = await RunAndKill(world.Root, random.Next(), linesBeforeKill, random.Next(MostMicrosecondsAfterLine));
            if (IsHot(live.JournalPath)) hotJournals++;

            var db = new GameDB(world.DbOptions);
            db.InitDB();
            var savedRow = db.LoadState<ProgressStateData>()!.progress.Find(p => p.key == SaveLoop.Counter)?.value ?? 0;
            var soft = db.LoadState<CurrencyStateData>()!.currencies.Find(c => c.key == nameof(CurrenciesType.soft))!.value;
            var owned = db.LoadState<InventoryStateData>()!.items.Find(i => i.itemConfigId == SaveLoop.Item)?.quantity ?? 0;
            db.Terminate();

            var context = $"kill {kill + 1}, seed {seed}";
            Assert.True(live.Integrity() == "ok", context);
            Assert.Equal(untouchable, Untouchable(live));
            Assert.False(File.Exists(Path.Combine(world.DbOptions.WritableFolder, "DB", "tempDBCopy.db")), context);
            // what the child reported is there; at most the one save under way at the kill went in besides
            row = AtLeastReported(savedRow, round.Rows, row, $"{context}: single row");
            bought = AtLeastReported(owned, round.Bought, bought, $"{context}: purchases");
            Assert.True(soft == SaveLoop.StartingSoft - SaveLoop.Price * owned, $"{context}: {owned} items owned but {soft} soft left");
            rows += round.Rows.Count;
            purchases += round.Bought.Count;
            if (round.KilledInStartUp) inStartUp++;
        }

        output.WriteLine($"{Kills} kills ({inStartUp} during start-up), {rows + purchases} saves reported and found " +
            $"({rows} single rows, {purchases} purchases), {hotJournals} hot journals rolled back, " +
            $"{bought} purchases checked whole, {clock.Elapsed.TotalSeconds:0.0} s, seed {seed}");
    }

    // SQLite writes a journal's header only when the commit begins; before that a journal is ignored, after it rolled back.
    private static bool IsHot(string journal) =>
        File.Exists(journal) && File.ReadAllBytes(journal) is [not 0, ..];

    private static int AtLeastReported(int saved, List<int> reported, int before, string what)
    {
        var last = reported.Count > 0 ? reported[^1] : before;
        Assert.True(saved == last || saved == last + 1, $"{what}: {saved} saved, {last} reported done");
        return saved;
    }

    private static List<string> Untouchable(DbFile live) =>
    [
        .. new[]
        {
            "SELECT sync_info_key, sync_info_value FROM sync_info ORDER BY 1",
            "SELECT level_state_id, level_state_data, level_state_sync FROM level_state ORDER BY 1",
            "SELECT db_version_version FROM db_version",
        }.SelectMany(live.Rows).Select(r => string.Join('|', r)),
    ];

    // Kills the child a few microseconds after a number of lines since it was ready: each save prints one line before its
    // write and one after, so the kill lands anywhere in a save. At -1 lines it is killed inside its start-up.
    private static async Task<Round> RunAndKill(string root, int seed, int linesBeforeKill, int microseconds)
    {
        using var child = Process.Start(ChildStart(root, seed))!;
        var errors = new List<string>();
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors) if (e.Data is not null) errors.Add(e.Data);
        };
        child.BeginErrorReadLine();
        var lines = new List<string>();
        using (var limit = new CancellationTokenSource(ChildLimit))
        {
            var sinceReady = -1;
            while (await child.StandardOutput.ReadLineAsync(limit.Token) is { } line)
            {
                lines.Add(line);
                if (line == SaveLoop.Ready) sinceReady = 0;
                else if (sinceReady >= 0) sinceReady++;
                if (line == SaveLoop.Started ? linesBeforeKill < 0 : sinceReady >= linesBeforeKill) break;
            }
        }
        if (child.HasExited)
        {
            lock (errors) Assert.Fail($"the child ended by itself ({child.ExitCode}):\n" + string.Join('\n', errors));
        }
        var sinceLine = Stopwatch.StartNew();
        while (sinceLine.Elapsed.TotalMicroseconds < microseconds) Thread.SpinWait(20);
        child.Kill();
        await child.WaitForExitAsync();
        // a line in the pipe was printed before the kill: that save was reported done too
        lines.AddRange((await child.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return new Round(Values(lines, SaveLoop.RowSaved), Values(lines, SaveLoop.Bought), linesBeforeKill < 0);
    }

    private static List<int> Values(List<string> lines, string kind) =>
        [.. lines.Where(l => l.StartsWith(kind + " ", StringComparison.Ordinal)).Select(l => int.Parse(l[(kind.Length + 1)..], CultureInfo.InvariantCulture))];

    private static ProcessStartInfo ChildStart(string root, int seed)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", typeof(SaveLoop).Assembly.Location, SaveLoop.Verb, root, seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        // the child's headless host makes its own temp folder, and a killed child never deletes it
        var temp = Directory.CreateDirectory(Path.Combine(root, "tmp")).FullName;
        start.Environment["TMPDIR"] = temp;
        return start;
    }

    private static string DotnetHost() =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
}
