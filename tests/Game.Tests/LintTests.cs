using Microsoft.CodeAnalysis;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests;

public class LintTests(ITestOutputHelper output)
{
    private const string SolutionFile = "Skater.slnx";

    [Fact]
    public void Game_code_never_null_tests_engine_objects_past_their_equality()
    {
        var root = RepositoryRoot();
        var report = NullBypassFinder.ScanFolder(Path.Combine(root, "src", "Game"), root, NullBypassFinder.ProcessReferences("Game"));

        Assert.True(report.CompileErrors.Count == 0, "the scan could not compile Game:\n" + string.Join('\n', report.CompileErrors.Take(20)));
        Assert.True(report.Findings.Count == 0,
            $"{report.Findings.Count} null tests see a destroyed engine object as alive; use == null, != null, if (obj) or obj.Alive()?.Member:\n"
            + string.Join('\n', report.Findings));
    }

    // Engine internals may look past a dead object on purpose, so its count is only shown.
    [Fact]
    public void Engine_code_null_tests_are_counted()
    {
        var root = RepositoryRoot();
        var report = NullBypassFinder.ScanFolder(Path.Combine(root, "src", "Engine"), root, NullBypassFinder.ProcessReferences("Engine", "Game"));

        Assert.True(report.CompileErrors.Count == 0, "the scan could not compile Engine:\n" + string.Join('\n', report.CompileErrors.Take(20)));
        output.WriteLine($"Engine: {report.Findings.Count} null tests on engine objects bypass their equality");
        foreach (var finding in report.Findings) output.WriteLine(finding.ToString());
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile))) return folder.FullName;
        throw new InvalidOperationException($"no {SolutionFile} above {AppContext.BaseDirectory}");
    }
}
