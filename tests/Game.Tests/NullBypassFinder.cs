/*
 * Compiles C# sources in memory with Roslyn and lists the null tests on engine objects that bypass
 * their overloaded equality. ScanFolder gathers the files and passes them to Scan, which builds
 * one compilation, looks up the engine's base type and runs one TreeScan per syntax tree. TreeScan
 * sends each node to a check by its syntax, and the checks filter by static type and by the
 * Alive() exemption before Report collects a finding. An empty list of findings means something
 * only when the compile errors are empty too, since an expression whose type can't be resolved is
 * never recognised as an engine object.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Game.Tests;

/// <summary>One null test that skips the engine's overloaded equality: where it is and what it says.</summary>
public sealed record NullBypass(string File, int Line, string Kind, string Expression)
{
    public override string ToString() => $"{File}:{Line}: {Kind} `{Expression}`";
}

/// <summary>The outcome of one scan: the bypasses found and any compile errors that would hide some.</summary>
public sealed record NullBypassReport(IReadOnlyList<NullBypass> Findings, IReadOnlyList<string> CompileErrors);

/// <summary>Finds `is null`, null patterns, `?.`, `??` and `??=` applied to engine objects, which treat a destroyed object as alive.</summary>
public static class NullBypassFinder
{
    /// <summary>
    /// These names are matched as text against the compiled symbols, so they must follow a rename
    /// in the engine. A stale base type name turns every scan into an error, while a stale Alive
    /// name makes the exempted calls show up as findings.
    /// </summary>
    private const string EngineObjectName = "Engine.Core.EngineObject";
    private const string AliveOwnerName = "Engine.Core.EngineObjectExtensions";
    private const string AliveName = "Alive";
    private const int ShownLength = 120;

    // The SDK adds these to every project; the in-memory compilation needs them too.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    /// <summary>References to every assembly this process may load, less the named ones and the test assembly.</summary>
    public static List<MetadataReference> ProcessReferences(params string[] compiledFromSource)
    {
        // An assembly that is compiled from source must not be referenced as well, or its types
        // would exist twice. Names are compared without extension and with case.
        var skipped = compiledFromSource.Append(typeof(NullBypassFinder).Assembly.GetName().Name!).ToHashSet(StringComparer.Ordinal);
        // The runtime supplies this list as one string of full paths joined by the platform's path
        // separator.
        var trusted = (string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!;
        return trusted.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(path => !skipped.Contains(Path.GetFileNameWithoutExtension(path)))
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
            .ToList();
    }

    /// <summary>Compiles every source file under a folder (build output excluded) and scans it.</summary>
    public static NullBypassReport ScanFolder(string folder, string pathsRelativeTo, IEnumerable<MetadataReference> references)
    {
        ArgumentNullException.ThrowIfNull(folder);
        // Build output is judged by the path below the folder, so a bin or obj higher up doesn't
        // exclude everything. The ordinal sort keeps the order of findings the same from run to
        // run.
        var sources = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(Path.GetRelativePath(folder, path)))
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(pathsRelativeTo, path).Replace('\\', '/'), File.ReadAllText(path)));
        return Scan(sources, references);
    }

    /// <summary>Compiles the given sources as one library and scans them.</summary>
    public static NullBypassReport Scan(IEnumerable<(string Path, string Text)> sources, IEnumerable<MetadataReference> references)
    {
        ArgumentNullException.ThrowIfNull(sources);
        ArgumentNullException.ThrowIfNull(references);
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = sources.Select(s => CSharpSyntaxTree.ParseText(s.Text, options, s.Path)).ToList();
        // Global usings in one tree apply to the whole compilation, so the sources parse
        // unchanged.
        trees.Add(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "ImplicitUsings.g.cs"));
        var compilation = CSharpCompilation.Create("LintScan", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable,
                allowUnsafe: true));

        // Warnings are dropped here; only errors can leave types unresolved and so hide findings.
        var errors = compilation.GetDiagnostics()
            .Where(d => d.Severity == DiagnosticSeverity.Error)
            .Select(d => d.ToString())
            .ToList();
        var engineObject = compilation.GetTypeByMetadataName(EngineObjectName);
        // Without the base type no operand could be recognised, so the scan stops and says so
        // through the error list instead of returning an empty, passing result.
        if (engineObject == null) return new NullBypassReport([], [.. errors, $"{EngineObjectName} is not visible to the scan"]);

        var findings = new List<NullBypass>();
        foreach (var tree in trees)
            findings.AddRange(new TreeScan(compilation.GetSemanticModel(tree), engineObject).Run(tree));
        return new NullBypassReport(findings, errors);
    }

    private static bool IsBuildOutput(string relativePath)
    {
        // Whole segments are compared: "Play/obj/A.cs" is build output, "Play/objects/A.cs" is
        // not.
        var parts = relativePath.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        return parts.Any(p => p is "obj" or "bin");
    }

    private sealed class TreeScan(SemanticModel model, INamedTypeSymbol engineObject)
    {
        private readonly List<NullBypass> found = [];

        public List<NullBypass> Run(SyntaxTree tree)
        {
            // The walk visits a parent before its children, so findings come outermost first.
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                switch (node)
                {
                    // A chain nests to the right: `part?.Object?.Name` is one access on `part`
                    // holding another on `.Object`, and each is checked by itself.
                    case ConditionalAccessExpressionSyntax access:
                        Check(access.Expression, access, "?.");
                        break;
                    case BinaryExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceExpression } coalesce:
                        Check(coalesce.Left, coalesce, "??");
                        break;
                    case AssignmentExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceAssignmentExpression } assignment:
                        Check(assignment.Left, assignment, "??=");
                        break;
                    case BinaryExpressionSyntax { RawKind: (int)SyntaxKind.IsExpression } isType:
                        CheckTypeTest(isType);
                        break;
                    case PatternSyntax pattern:
                        CheckPattern(pattern);
                        break;
                    // A plain `case null:` is a label with a literal and holds no pattern node, so
                    // the pattern case above never sees it.
                    case CaseSwitchLabelSyntax { Value: LiteralExpressionSyntax { RawKind: (int)SyntaxKind.NullLiteralExpression } } label:
                        CheckNullCase(label);
                        break;
                }
            }
            return found;
        }

        private void Check(ExpressionSyntax operand, SyntaxNode shown, string kind)
        {
            // Alive() is the accepted way to use these operators, so its result may be tested
            // freely. Only the direct operand counts: in `obj.Alive()?.Transform?.Parent` the
            // second `?.` is still reported.
            if (IsAliveCall(operand)) return;
            if (!IsEngineObject(model.GetTypeInfo(operand).Type)) return;
            Report(shown, kind);
        }

        // `x is T` where x already is a T only asks whether x is null.
        private void CheckTypeTest(BinaryExpressionSyntax isType)
        {
            var operand = model.GetTypeInfo(isType.Left).Type;
            var tested = model.GetTypeInfo(isType.Right).Type;
            if (IsAliveCall(isType.Left) || !IsEngineObject(operand) || !IsUpcast(operand, tested)) return;
            Report(isType, "is");
        }

        private void CheckNullCase(CaseSwitchLabelSyntax label)
        {
            // The label sits in a section and the section in the statement, which holds the tested
            // expression.
            if (label.Parent?.Parent is not SwitchStatementSyntax statement) return;
            Check(statement.Expression, label, "case null");
        }

        private void CheckPattern(PatternSyntax pattern)
        {
            // The operation gives the type of the value that reaches this very pattern, which for
            // a nested pattern is the member's type and not that of the whole expression's
            // operand.
            if (model.GetOperation(pattern) is not IPatternOperation operation) return;
            if (!TestsForNull(operation) || !IsEngineObject(operation.InputType)) return;
            if (PatternSubject(pattern) is { } subject && IsAliveCall(subject)) return;
            Report(ShownNode(pattern), "pattern");
        }

        /// <summary>
        /// A type or property pattern is a mere null test when the input already has the matched
        /// type, as in `obj is { }`. `var x` also matches null and so tests nothing. `not`, `and`
        /// and `or` give false because the walk visits their parts separately.
        /// </summary>
        private bool TestsForNull(IPatternOperation pattern) => pattern switch
        {
            IConstantPatternOperation constant => constant.Value.ConstantValue is { HasValue: true, Value: null },
            IRecursivePatternOperation recursive => IsUpcast(pattern.InputType, recursive.MatchedType),
            IDeclarationPatternOperation declaration => declaration.MatchesNull is false
                && IsUpcast(pattern.InputType, declaration.MatchedType),
            ITypePatternOperation type => IsUpcast(pattern.InputType, type.MatchedType),
            _ => false,
        };

        // Negated and combined patterns are reported through their parts; the whole expression is what a reader looks for.
        private static SyntaxNode ShownNode(PatternSyntax pattern)
        {
            // For `part is { Object: null }` the climb from `null` passes the subpattern, its
            // clause and the outer pattern, and ends at the whole `is` expression.
            SyntaxNode node = pattern;
            while (node.Parent is PatternSyntax or SubpatternSyntax or PropertyPatternClauseSyntax or PositionalPatternClauseSyntax)
                node = node.Parent;
            return node.Parent is IsPatternExpressionSyntax or SwitchExpressionArmSyntax or CasePatternSwitchLabelSyntax
                ? node.Parent
                : node;
        }

        /// <summary>
        /// Gives the operand only when the pattern applies to it directly. Inside a property
        /// pattern the tested value is a member, so an Alive() call on the operand must not excuse
        /// it.
        /// </summary>
        private static ExpressionSyntax? PatternSubject(PatternSyntax pattern) =>
            ShownNode(pattern) is IsPatternExpressionSyntax isPattern && isPattern.Pattern == OutermostPattern(pattern)
                ? isPattern.Expression
                : null;

        /// <summary>
        /// Unlike ShownNode, this climb stops at a subpattern, and PatternSubject relies on that
        /// difference to tell nested patterns apart.
        /// </summary>
        private static PatternSyntax OutermostPattern(PatternSyntax pattern)
        {
            var node = pattern;
            while (node.Parent is PatternSyntax parent) node = parent;
            return node;
        }

        /// <summary>
        /// True when each non-null value of the first type is surely of the second: SceneObject to
        /// EngineObject is, Component to Transform is not, because that test asks a real question
        /// about the type.
        /// </summary>
        private bool IsUpcast(ITypeSymbol? from, ITypeSymbol? to)
        {
            if (from == null || to == null) return false;
            var conversion = model.Compilation.ClassifyConversion(from, to);
            return conversion.IsIdentity || (conversion.IsImplicit && conversion.IsReference);
        }

        private bool IsAliveCall(ExpressionSyntax expression)
        {
            var inner = expression;
            while (inner is ParenthesizedExpressionSyntax parens) inner = parens.Expression;
            if (inner is not InvocationExpressionSyntax) return false;
            var method = model.GetSymbolInfo(inner).Symbol as IMethodSymbol;
            // A call written as an extension is a reduced symbol, and ReducedFrom leads back to
            // the static method; a call in static form has none and uses its own definition.
            // Checking the owner as well keeps an unrelated method named Alive from counting.
            var original = method?.ReducedFrom ?? method?.OriginalDefinition;
            return original is { Name: AliveName } && original.ContainingType.ToDisplayString() == AliveOwnerName;
        }

        /// <summary>
        /// A type parameter counts if a constraint does, directly or through another parameter.
        /// Interfaces fall to the last arm, so an IDisposable field is not reported.
        /// </summary>
        private bool IsEngineObject(ITypeSymbol? type) => type switch
        {
            ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(IsEngineObject),
            { TypeKind: TypeKind.Class } => DerivesFromEngineObject(type),
            _ => false,
        };

        private bool DerivesFromEngineObject(ITypeSymbol type)
        {
            // The walk starts at the type itself, so the base class counts too.
            for (var current = type; current != null; current = current.BaseType)
                if (SymbolEqualityComparer.Default.Equals(current.OriginalDefinition, engineObject)) return true;
            return false;
        }

        private void Report(SyntaxNode node, string kind)
        {
            // Roslyn counts lines from zero, editors from one.
            var line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
            // Runs of whitespace become one space, so an expression spread over several lines
            // still prints on one.
            var text = string.Join(' ', node.ToString().Split((char[])['\r', '\n', ' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
            if (text.Length > ShownLength) text = text[..ShownLength] + "...";
            var entry = new NullBypass(node.SyntaxTree.FilePath, line, kind, text);
            // Records compare by value, so this drops repeats. `part is { Object: null }` is hit
            // by the outer pattern and by the inner null, both showing the same expression, and is
            // listed once.
            if (!found.Contains(entry)) found.Add(entry);
        }
    }
}
