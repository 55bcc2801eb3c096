using System.Text.Json;

namespace Desktop.Tests;

// The runtime settings the program ships with were each measured on the memory, start and scene benches; a build that
// loses one holds megabytes more on the title without anything else telling.
public class ProgramSettingsTests
{
    [Theory]
    [InlineData("System.GC.Gen0MaxBudget", "1048576")]
    [InlineData("System.GC.ConserveMemory", "9")]
    [InlineData("System.GC.Concurrent", "false")]
    [InlineData("System.Runtime.TieredPGO", "false")]
    public void The_built_program_runs_with_its_measured_collector_and_compiler_settings(string name, string value) =>
        Assert.Equal(value, Setting(name));

    private static string? Setting(string name)
    {
        using var config = JsonDocument.Parse(File.ReadAllText(RuntimeConfig()));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        return properties.TryGetProperty(name, out var value) ? value.ToString().ToLowerInvariant() : null;
    }

    private static string Configuration => TestOutput.Parent!.Name;

    private static DirectoryInfo TestOutput => new(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));

    private static string RuntimeConfig()
    {
        var root = TestOutput;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Skater.slnx"))) root = root.Parent;
        Assert.True(root != null, "the test runs outside the source tree");
        var path = Path.Combine(root.FullName, "src", "App", "bin", Configuration, TestOutput.Name, "SkaterStar.runtimeconfig.json");
        Assert.True(File.Exists(path), path + " is not built");
        return path;
    }
}
