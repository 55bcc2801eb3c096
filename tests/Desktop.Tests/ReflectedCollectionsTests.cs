/*
 * Guards two agreements between the game's assemblies and its native build files. One test walks
 * the field types by reflection, spells each list and dictionary as the directives do and reports
 * the names that are absent. The other finds assemblies that carry the KeptWhole justification and
 * requires each to be a TrimmerRootAssembly in the project file. Both read the XML from the source
 * tree, so they need a checkout around the test binaries.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Xml.Linq;

namespace Desktop.Tests;

// The native program makes no generic type at run time: a list or dictionary that the JSON mapping or the scene cloner
// makes by reflection for a field must be named in the directives, or reading that field fails in the release alone.
public class ReflectedCollectionsTests
{
    private static readonly string[] GameAssemblies = ["Engine", "Engine.Desktop", "Game", "SkaterStar"];

    [Fact]
    public void Every_list_and_dictionary_a_field_of_the_game_holds_is_named_in_the_native_directives()
    {
        var named = Directives().Descendants("Type").Select(t => (string)t.Attribute("Name")!).ToHashSet(StringComparer.Ordinal);
        // Names are compared by exact ordinal spelling, so RuntimeName must match the directives
        // character for character.
        var missing = FieldCollections().Select(RuntimeName).Where(name => !named.Contains(name)).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "src/App/ReflectedCollections.rd.xml lacks, under System.Private.CoreLib:\n"
            + string.Join('\n', missing.Select(name => $"    <Type Name=\"{System.Security.SecurityElement.Escape(name)}\" Dynamic=\"Required All\" />")));
    }

    // Each reflection warning silenced for the game's own types is sound only while its assembly is kept whole.
    [Fact]
    public void Every_assembly_that_silences_reflection_warnings_is_kept_whole_by_the_native_build()
    {
        var kept = SourceFile("src", "App", "App.csproj").Descendants("TrimmerRootAssembly").Select(a => (string)a.Attribute("Include")!).ToHashSet(StringComparer.Ordinal);
        var silencing = GameAssemblies.Select(Assembly.Load).Where(SilencesReflection).Select(a => a.GetName().Name!).ToList();

        // Assert.All passes on an empty list, so this keeps the test from succeeding when no
        // assembly was recognised.
        Assert.NotEmpty(silencing);
        Assert.All(silencing, name => Assert.Contains(name, kept));
    }

    private static bool SilencesReflection(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // A type is appended to its own members because the attribute may sit on the type itself;
        // DeclaredOnly keeps inherited members from being read again.
        return assembly.GetTypes().SelectMany(t => t.GetMembers(all).Append(t))
            .Any(m => m.GetCustomAttributes<UnconditionalSuppressMessageAttribute>().Any(a => a.Justification == Engine.Core.Reflected.KeptWhole));
    }

    [Theory]
    [InlineData(typeof(List<int>), "System.Collections.Generic.List`1[[System.Int32,System.Private.CoreLib]]")]
    [InlineData(typeof(List<(int, string)[]>),
        "System.Collections.Generic.List`1[[System.ValueTuple`2[[System.Int32,System.Private.CoreLib],[System.String,System.Private.CoreLib]][],System.Private.CoreLib]]")]
    [InlineData(typeof(Dictionary<string, List<float>>),
        "System.Collections.Generic.Dictionary`2[[System.String,System.Private.CoreLib],[System.Collections.Generic.List`1[[System.Single,System.Private.CoreLib]],System.Private.CoreLib]]")]
    public void A_collection_is_named_as_the_directives_spell_it(Type type, string name) => Assert.Equal(name, RuntimeName(type));

    private static HashSet<Type> FieldCollections()
    {
        // Private and static fields count too, since the flags cover both visibilities and both
        // kinds.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var found = new HashSet<Type>();
        foreach (var type in GameAssemblies.SelectMany(name => Assembly.Load(name).GetTypes()))
            foreach (var field in type.GetFields(all)) Collect(field.FieldType, found);
        return found;
    }

    /// <summary>
    /// Walks a field's type down to its parts. Dictionary&lt;string, List&lt;float&gt;&gt; is added
    /// itself, then string ends its branch and List&lt;float&gt; is added as well.
    /// </summary>
    private static void Collect(Type type, HashSet<Type> found)
    {
        // A type still holding an open parameter, such as List<T> inside a generic class, has no
        // concrete name to list.
        if (type.ContainsGenericParameters) return;
        if (type.HasElementType)
        {
            Collect(type.GetElementType()!, found);
            return;
        }
        if (!type.IsGenericType) return;
        var definition = type.GetGenericTypeDefinition();
        // Add returns false for a collection already found, whose arguments have been walked, so
        // the branch stops. Other generic types are not added, but their arguments are still
        // searched.
        if ((definition == typeof(List<>) || definition == typeof(Dictionary<,>)) && !found.Add(type)) return;
        foreach (var argument in type.GetGenericArguments()) Collect(argument, found);
    }

    /// <summary>
    /// Built by hand because FullName would put version, culture and key token into the arguments.
    /// Arguments carry their assembly's short name while the outermost type carries none, and an
    /// array takes its brackets before that name.
    /// </summary>
    private static string RuntimeName(Type type) =>
        type.IsArray ? RuntimeName(type.GetElementType()!) + "[]"
        : !type.IsGenericType ? type.FullName!
        : $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GetGenericArguments().Select(a => $"[{RuntimeName(a)},{a.Assembly.GetName().Name}]"))}]";

    private static XDocument Directives() => SourceFile("src", "App", "ReflectedCollections.rd.xml");

    private static XDocument SourceFile(params string[] path)
    {
        // Climbs from the test's output folder to the first parent that holds the solution file;
        // root becomes null when the drive's top is passed.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Skater.slnx"))) root = root.Parent;
        Assert.True(root != null, "the test runs outside the source tree");
        return XDocument.Load(Path.Combine([root.FullName, .. path]));
    }
}
