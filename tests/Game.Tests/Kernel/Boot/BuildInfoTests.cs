/*
 * Reads the JSON file that the build leaves in the content folder and checks its commit and time.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Xunit;

namespace Game.Tests.Kernel.Boot;

public class BuildInfoTests
{
    [Fact]
    public void The_build_writes_the_commit_and_its_UTC_time_into_the_read_only_data_folder()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "pavo_vcsinfo.json");
        Assert.True(File.Exists(path), $"no build info at {path}");

        using var info = JsonDocument.Parse(File.ReadAllText(path));
        var commit = info.RootElement.GetProperty("CommitId").GetString()!;
        var loaded = info.RootElement.GetProperty("LoadTime").GetString()!;

        Assert.Matches(new Regex("^([0-9a-f]{40}|unknown)$"), commit);
        // The text carries no time zone, so it is taken as UTC and kept in UTC; otherwise the
        // parsed time would become local and the range check would be off by the zone's offset.
        var time = DateTime.ParseExact(loaded, "dd-MM-yyyy HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        Assert.InRange(time, DateTime.UtcNow.AddDays(-30), DateTime.UtcNow.AddMinutes(1));
    }
}
