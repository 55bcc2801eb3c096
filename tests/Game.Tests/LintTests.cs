/*
 * Guards source conventions by reading the repository's own files instead of running the game.
 * RepositoryRoot finds the solution folder, and from there two tests hand a source tree to
 * NullBypassFinder while a third compares namespaces with folders. Findings in the game tree fail
 * the run; those in the engine tree are just printed. The tests therefore need the sources on disk
 * above the folder they run from.
 */
using System.Text.RegularExpressions;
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

        // Compile errors are checked first, because an empty list of findings proves nothing about
        // code the scan could not compile.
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

    // Namespaces follow folders, PascalCase, so a type is found from its namespace and a folder move cannot leave code behind.
    [Theory]
    [InlineData("src/Game", "Game")]
    [InlineData("tests/Game.Tests", "Game.Tests")]
    public void Every_file_declares_the_namespace_of_its_folder(string tree, string rootNamespace)
    {
        var root = Path.Combine(RepositoryRoot(), tree);
        // A file without a namespace gives null, which differs from the expected name and so ends
        // the condition before Split is reached. The lower-case check also catches a folder and
        // namespace that agree with each other, such as Game.map.
        var wrong = SourceFiles(root)
            .Select(file => (file, declared: DeclaredNamespace(file), expected: FolderNamespace(root, file, rootNamespace)))
            .Where(f => f.declared != f.expected || f.declared.Split('.').Any(segment => char.IsLower(segment[0])))
            .Select(f => $"{Path.GetRelativePath(root, f.file)}: declares {f.declared ?? "no namespace"}, its folder is {f.expected}")
            .ToList();

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// Looks at the path below the root, so a parent folder called bin or obj does not hide the
    /// whole tree.
    /// </summary>
    private static IEnumerable<string> SourceFiles(string root) =>
        Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    /// <summary>
    /// Takes the first line that begins with the keyword, in either the file-scoped or the block
    /// form.
    /// </summary>
    private static string? DeclaredNamespace(string file) =>
        Regex.Match(File.ReadAllText(file), @"^namespace\s+([\w.]+)", RegexOptions.Multiline) is { Success: true } m ? m.Groups[1].Value : null;

    /// <summary>
    /// Map/Rankings/X.cs under Game.Tests gives Game.Tests.Map.Rankings; a file directly in the
    /// root has the relative folder "." and gets the bare root name.
    /// </summary>
    private static string FolderNamespace(string root, string file, string rootNamespace)
    {
        var folder = Path.GetRelativePath(root, Path.GetDirectoryName(file)!);
        return folder == "." ? rootNamespace : rootNamespace + "." + folder.Replace(Path.DirectorySeparatorChar, '.');
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file, and throws once it
    /// runs out of parents.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile))) return folder.FullName;
        throw new InvalidOperationException($"no {SolutionFile} above {AppContext.BaseDirectory}");
    }
}
