/*
 * Feeds small C# snippets to NullBypassFinder and checks which null tests it reports. ScanBody
 * sets a statement into the method of a fixed Probe class whose fields cover engine and ordinary
 * types, and the folder test writes real files to a temporary directory instead.
 */
using Xunit;

namespace Game.Tests;

public class NullBypassFinderTests
{
    private const string ProbeHead = """
        using Engine.Core;
        using Engine.Scene;

        public class Probe<T> where T : Component
        {
            private SceneObject? obj, other;
            private Component? part;
            private T? typed;
            private string? text;
            private object? boxed;
            private IDisposable? handle;

            public void Run()
            {
        """;

    /// <summary>
    /// The blank first line ends the body's last line before the closing braces.
    /// </summary>
    private const string ProbeTail = """

            }
        }
        """;

    private static NullBypassReport ScanBody(string body) =>
        NullBypassFinder.Scan([("Probe.cs", ProbeHead + "\n" + body + ProbeTail)], NullBypassFinder.ProcessReferences("Game"));

    /// <summary>
    /// Kinds are joined in the order found, so "?.,?." stands for two findings. A pattern that
    /// matches both outside and inside, as in `part is { Object: null }`, still gives one.
    /// </summary>
    [Theory]
    [InlineData("_ = obj is null;", "pattern")]
    [InlineData("_ = obj is not null;", "pattern")]
    [InlineData("_ = obj is { } found;", "pattern")]
    [InlineData("_ = obj is { Name: \"a\" };", "pattern")]
    [InlineData("_ = part is { Object: null };", "pattern")]
    [InlineData("_ = obj is SceneObject same;", "pattern")]
    [InlineData("_ = obj switch { null => 0, _ => 1 };", "pattern")]
    [InlineData("switch (obj) { case null: break; }", "case null")]
    [InlineData("_ = obj is EngineObject;", "is")]
    [InlineData("_ = obj?.Name;", "?.")]
    [InlineData("_ = part?.Object?.Name;", "?.,?.")]
    [InlineData("_ = typed?.Name;", "?.")]
    [InlineData("_ = obj ?? other;", "??")]
    [InlineData("obj ??= other;", "??=")]
    [InlineData("_ = obj.Alive()?.Transform?.Parent;", "?.")]
    public void Null_tests_that_skip_engine_equality_are_found(string body, string expectedKinds)
    {
        var report = ScanBody(body);

        Assert.Empty(report.CompileErrors);
        Assert.Equal(expectedKinds, string.Join(',', report.Findings.Select(f => f.Kind)));
    }

    /// <summary>
    /// The cases pass for different reasons: overloaded operators, Alive() as the operand, a real
    /// downcast, `var` that also matches null, and operands that are no engine objects.
    /// </summary>
    [Theory]
    [InlineData("_ = obj == null || obj != other;")]
    [InlineData("if (obj) _ = 1;")]
    [InlineData("_ = obj.Alive()?.Name;")]
    [InlineData("_ = (obj.Alive())?.Name;")]
    [InlineData("_ = obj.Alive() ?? other;")]
    [InlineData("_ = obj.Alive() is { } living;")]
    [InlineData("_ = part is Transform moved;")]
    [InlineData("_ = obj is var anything;")]
    [InlineData("_ = text?.Length; _ = text ?? \"\"; _ = text is null;")]
    [InlineData("handle?.Dispose(); _ = boxed is null; _ = boxed ?? handle;")]
    public void Null_tests_that_respect_engine_equality_pass(string body)
    {
        var report = ScanBody(body);

        // A body that fails to compile could also yield no findings, so this must hold for the
        // next check to mean anything.
        Assert.Empty(report.CompileErrors);
        Assert.Empty(report.Findings);
    }

    [Fact]
    public void A_finding_names_its_file_line_and_expression()
    {
        // The access stands on the body's second line, 15 + 1 = 16.
        var finding = Assert.Single(ScanBody("var a = 1;\n_ = obj?.Name;").Findings);

        Assert.Equal("Probe.cs:16: ?. `obj?.Name`", finding.ToString());
    }

    [Fact]
    public void Code_that_does_not_compile_is_reported_instead_of_passing_silently()
    {
        // The unknown name has no type and so gives no finding; the compile error is the only sign
        // of trouble.
        var report = ScanBody("_ = missing?.Name;");

        Assert.Contains(report.CompileErrors, e => e.Contains("missing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_scan_skips_build_output_and_names_files_from_the_given_root()
    {
        var root = Directory.CreateTempSubdirectory("lint-scan").FullName;
        try
        {
            // The scanned folder lies two levels below the root, so the expected "src/Play/"
            // prefix shows which of the two the paths are relative to.
            var source = Path.Combine(root, "src", "Play");
            Directory.CreateDirectory(Path.Combine(source, "obj"));
            File.WriteAllText(Path.Combine(source, "Kept.cs"), "class Kept { bool Dead(Engine.Core.EngineObject o) => o is null; }");
            // This holds the same bypass as the kept file, so only its folder can keep it out of
            // the report.
            File.WriteAllText(Path.Combine(source, "obj", "Generated.cs"), "class Generated { bool Dead(Engine.Core.EngineObject o) => o is null; }");

            var report = NullBypassFinder.ScanFolder(source, root, NullBypassFinder.ProcessReferences("Game"));

            Assert.Empty(report.CompileErrors);
            Assert.Equal("src/Play/Kept.cs", Assert.Single(report.Findings).File);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
