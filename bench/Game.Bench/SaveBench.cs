/*
 * Compares the cost of GameDB.UpdateState with a plain UPDATE on an open SQLite connection, once
 * on a RAM disk and once in the temporary folder. Measure builds a throwaway folder, lets GameDB
 * set up its live database there and copies that file for the raw side, so both start from the
 * same content. The two sides then take turns for five rounds, and the medians of their round
 * means give the ratio. Any save that does not succeed throws and ends the run.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Testing;
using Game.Data.Db;
using Microsoft.Data.Sqlite;

namespace Game.Bench;

/// <summary>One state save through GameDB against the same UPDATE on one open connection, on a RAM disk and on disk, in turns.</summary>
internal static class SaveBench
{
    private const string StateId = "progressState";
    private const string Update = "UPDATE state SET state_data = @data, state_sync = @sync WHERE state_id = @id";
    private const int WarmUp = 50, Saves = 400, Rounds = 5;

    public static int Run()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "DB", GameDbFiles.DbFile);
        if (!File.Exists(shipped))
        {
            Console.Error.WriteLine("Save benchmark needs the shipped database at " + shipped);
            return 2;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Saves} saves x {Rounds} rounds each, medians of round means; default journal mode and synchronous setting on both sides"));
        var ok = Measure("RAM disk (/dev/shm)", "/dev/shm", shipped);
        // The &= still runs the second measurement when the first answered false.
        ok &= Measure("disk (" + Path.GetTempPath() + ")", Path.GetTempPath(), shipped);
        return ok ? 0 : 1;
    }

    private static bool Measure(string where, string parent, string shipped)
    {
        if (!Directory.Exists(parent))
        {
            Console.WriteLine($"{where}: not on this machine");
            // A machine without this folder skips the measurement, which does not count as a
            // failure.
            return true;
        }
        var root = Path.Combine(parent, "skater-save-bench-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new HeadlessOptions { DebugBuild = false });
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "content", "DB"));
            File.Copy(shipped, Path.Combine(root, "content", "DB", GameDbFiles.DbFile));
            var db = new GameDB(new GameDbOptions { ReadOnlyFolder = Path.Combine(root, "content"), WritableFolder = Path.Combine(root, "game") });
            db.InitDB();
            var rawPath = Path.Combine(root, "raw.db");
            // Copied after InitDB, once the live file exists, and before either side has saved.
            File.Copy(db.LivePath, rawPath);
            using var raw = new SqliteConnection(GameDbFiles.ConnectionText(rawPath, SqliteOpenMode.ReadWrite, 1));
            raw.Open();

            var (ours, bare) = (new List<double>(), new List<double>());
            // One counter feeds both sides, so each save writes a value not written before.
            var data = 0;
            for (var round = 0; round < Rounds; round++)
            {
                ours.Add(MeanMicroseconds(() => db.UpdateState(StateId, Data(data++))));
                bare.Add(MeanMicroseconds(() => RawUpdate(raw, Data(data++))));
            }
            // GameDB is shut down before the finally deletes the folder its files are in.
            db.Terminate();
            var (o, b) = (Median(ours), Median(bare));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{where}: GameDB.UpdateState {o:0.0} us, raw UPDATE {b:0.0} us, ratio {o / b:0.00}x (goal: within 1.25x on the RAM disk)"));
            return true;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Builds its command anew for each save, so that cost is part of the raw time. Anything but
    /// exactly one changed row, such as a missing state row, counts as a failed save.
    /// </summary>
    private static bool RawUpdate(SqliteConnection connection, string data)
    {
        using var command = connection.CreateCommand();
        command.CommandText = Update;
        command.Parameters.AddWithValue("@id", StateId);
        command.Parameters.AddWithValue("@data", data);
        command.Parameters.AddWithValue("@sync", (int)SyncStatus.Outdated);
        return command.ExecuteNonQuery() == 1;
    }

    private static string Data(int n) => "{\"progress\":[{\"key\":\"counter\",\"value\":" + n.ToString(CultureInfo.InvariantCulture) + "}]}";

    /// <summary>
    /// Warm-up saves are checked but not timed. The rest are timed as one stretch: 400 saves in 20
    /// ms make 50 us each.
    /// </summary>
    private static double MeanMicroseconds(Func<bool> save)
    {
        for (var i = 0; i < WarmUp; i++) Check(save());
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Saves; i++) Check(save());
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / Saves;
    }

    private static void Check(bool saved)
    {
        if (!saved) throw new InvalidOperationException("A save failed.");
    }

    /// <summary>
    /// With five rounds this takes index 2 of the sorted means, the third smallest, so one slow
    /// round can't shift the result far.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
