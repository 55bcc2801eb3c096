using System.Diagnostics;
using System.Text.Json;
using Game.Character;
using Game.Character.Catalogue;
using Game.GameCore;
using Game.Show;
using Microsoft.Data.Sqlite;

namespace Desktop.Tests;

// The real program, started on a fresh data folder as a new install would be, writes its rivals to the saved record;
// the native release too, whose JSON mapping and database reach no member its compiler left out.
[Collection(WindowCollection.Name)]
public class FirstStartRivalsProgramTests
{
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_start_stores_99_solo_and_99_pair_rivals_dressed_from_the_catalogue_once_it_is_read(bool published)
    {
        WindowSupport.RequireWindow();
        var data = Directory.CreateTempSubdirectory("skater-first-start-").FullName;
        var output = new List<string>();
        var start = published ? WindowSupport.PublishedProgram(data) : WindowSupport.BuiltProgram(data);
        var clock = Stopwatch.StartNew();
        (List<string> Solo, List<string> Pair)? rivals = null;
        using (var program = Process.Start(start)!)
        {
            // Both pipes are drained, or a chatty log would fill one and stall the program.
            program.OutputDataReceived += (_, line) => Keep(output, line.Data);
            program.ErrorDataReceived += (_, line) => Keep(output, line.Data);
            program.BeginOutputReadLine();
            program.BeginErrorReadLine();
            // The wait ends with the rivals' own: stored once the catalogue is read, or its failure logged, or the
            // program gone; how long the read takes on a busy machine does not matter.
            while (!program.HasExited && !Logged(output, GameMainController.CatalogueNeverReady))
            {
                rivals = ReadRivals(Path.Combine(data, "DB", "game.db"));
                if (rivals is { Solo.Count: 99, Pair.Count: 99 }) break;
                Thread.Sleep(250);
            }
            if (!program.HasExited) program.Kill(entireProcessTree: true);
            program.WaitForExit();
        }

        Console.WriteLine($"rivals stored after {clock.Elapsed.TotalSeconds:F1} s");
        var log = string.Join('\n', output.TakeLast(20));
        Assert.True(rivals is { Solo.Count: 99, Pair.Count: 99 }, $"after {clock.Elapsed.TotalSeconds:F1} s the record holds {rivals?.Solo.Count} solo and {rivals?.Pair.Count} pair rivals\n{log}");
        var catalogue = CatalogueBuilder.Categories(CatalogueTable.Families).SelectMany(c => c.assetsHolderList).ToDictionary(e => e.id, e => e.categoryType);
        var (soloTexts, pairTexts) = rivals!.Value;
        var solo = soloTexts.Select(text => RecordVideoData.FromRecordText(text)!).ToList();
        var pair = pairTexts.Select(text => RecordVideoData.FromRecordText(text)!).ToList();
        Assert.All(solo, r => Assert.Equal(SkatingType.Sole, r.skatingType));
        Assert.All(pair, r => Assert.Equal(SkatingType.Couple, r.skatingType));
        Assert.All(solo.Concat(pair), rival =>
        {
            var missing = rival.allCloths.Concat(rival.allMakeupTools).Concat(rival.allBoyCloths).Where(id => !catalogue.ContainsKey(id)).ToList();
            Assert.True(missing.Count == 0, $"{rival.showName} wears {string.Join(", ", missing)}, which the catalogue lacks");
            Assert.Contains(rival.allCloths, id => catalogue[id] is AssetCategoryType.Dressup_Dress or AssetCategoryType.Dressup_Top);
        });
        Assert.All(pair, rival => Assert.Contains(rival.allBoyCloths, id => catalogue[id] == AssetCategoryType.Boy_Top));
        Assert.Equal(99, solo.Select(r => r.showName).Distinct().Count());
        Directory.Delete(data, recursive: true);
    }

    private static bool Logged(List<string> output, string text)
    {
        lock (output) return output.Any(line => line.Contains(text, StringComparison.Ordinal));
    }

    private static void Keep(List<string> output, string? line)
    {
        if (line == null) return;
        lock (output) output.Add(line);
    }

    // The program may be writing at the moment of a read: a busy or half-made file reads as nothing yet.
    private static (List<string>, List<string>)? ReadRivals(string database)
    {
        if (!File.Exists(database)) return null;
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var query = connection.CreateCommand();
            query.CommandText = "SELECT state_data FROM state WHERE state_id = $id";
            query.Parameters.AddWithValue("$id", GameRecordData.StateName);
            if (query.ExecuteScalar() is not string text || text.Length == 0) return null;
            using var record = JsonDocument.Parse(text);
            return (Texts(record, "rankVideoList"), Texts(record, "coupleRankVideoList"));
        }
        catch (Exception e) when (e is SqliteException or JsonException)
        {
            return null;
        }
    }

    private static List<string> Texts(JsonDocument record, string list) =>
        record.RootElement.TryGetProperty(list, out var texts) ? [.. texts.EnumerateArray().Select(t => t.GetString() ?? "")] : [];
}
