/*
 * Checks loading bindings from JSON through ConsumeBindings, which resolves type names against the
 * list kept by BindingTypes. The constructor allows four types before each test; a test then feeds
 * a JSON array to the main context and reads the bindings back. Type names outside the list raise
 * InjectionException, while malformed entries raise BinderException.
 */
using Engine.Injection;
using Engine.Logging;
using Xunit;

namespace Engine.Tests.Injection;

public sealed class BindingsFromJsonTests : IDisposable
{
    private readonly ContextHost world = new();

    public interface IAds;
    public sealed class RealAds : IAds;
    public interface IShare;
    public sealed class RealShare : IShare;
    /// <summary>
    /// Implements IShare and so would fit the key; it is refused only because it was not passed to
    /// Allow.
    /// </summary>
    public sealed class Unlisted : IShare;

    /// <summary>
    /// BindingTypes is static while this constructor runs for each test case, so allowing the same
    /// name for the same type again has to be accepted. Types allowed without a name are found
    /// under their full name.
    /// </summary>
    public BindingsFromJsonTests()
    {
        BindingTypes.Allow<IAds>("IAds");
        BindingTypes.Allow<RealAds>("RealAds");
        BindingTypes.Allow<IShare>();
        BindingTypes.Allow<RealShare>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The full name of a nested type joins outer and inner type with a plus sign, and JSON entries
    /// must use that form.
    /// </summary>
    private static string Share => typeof(IShare).FullName!;

    [Fact]
    public void Allowed_names_bind_with_their_options()
    {
        // With two dollar signs, single braces are literal JSON and only double braces insert a
        // value. The first entry becomes a shared singleton; the second has no options, so it
        // stays in the main context and gives a new object per request.
        world.Main.Injection.ConsumeBindings(
            $$"""[{"Bind":"IAds","To":"RealAds","Options":["ToSingleton","CrossContext"]},{"Bind":"{{Share}}","To":"{{typeof(RealShare).FullName}}","Options":[]}]""");

        var ads = world.Child.Injection.GetInstance<IAds>();
        Assert.IsType<RealAds>(ads);
        Assert.Same(ads, world.Main.Injection.GetInstance<IAds>());
        Assert.IsType<RealShare>(world.Main.Injection.GetInstance<IShare>());
        Assert.NotSame(world.Main.Injection.GetInstance<IShare>(), world.Main.Injection.GetInstance<IShare>());
        Assert.Null(world.Child.Injection.GetBinding<IShare>());
    }

    [Fact]
    public void An_unlisted_type_is_refused_and_logged_while_the_other_entries_load()
    {
        var unlisted = typeof(Unlisted).AssemblyQualifiedName;
        var json = $$"""[{"Bind":"{{Share}}","To":"{{unlisted}}","Options":[]},{"Bind":"IAds","To":"RealAds","Options":["ToSingleton"]}]""";

        // The call throws, yet entry 1 is bound: a refused entry does not stop the ones after it.
        // Entry numbers in the log count from zero.
        var error = Assert.Throws<InjectionException>(() => world.Main.Injection.ConsumeBindings(json));

        Assert.Contains(unlisted!, error.Message);
        Assert.Null(world.Main.Injection.GetBinding<IShare>());
        Assert.IsType<RealAds>(world.Main.Injection.GetInstance<IAds>());
        Assert.Contains(world.Lines(LogType.Warning), line => line.StartsWith("Binding entry 0 refused:", StringComparison.Ordinal) && line.Contains(unlisted!));
    }

    /// <summary>
    /// The rows cover bad options, a missing or mistyped Bind, a wrong JSON shape and a trailing
    /// comma. In the last two, File exists but is not allowed, while RealShare is allowed but does
    /// not implement IAds, hence the different exception types.
    /// </summary>
    [Theory]
    [InlineData("""[{"Bind":"IAds","To":"RealAds","Options":["Weak"]}]""", typeof(BinderException), "unknown option \"Weak\"")]
    [InlineData("""[{"Bind":"IAds","To":"RealAds","Options":"ToSingleton"}]""", typeof(BinderException), "\"Options\" must be an array")]
    [InlineData("""[{"To":"RealAds"}]""", typeof(BinderException), "no \"Bind\"")]
    [InlineData("""[{"Bind":3,"To":"RealAds"}]""", typeof(BinderException), "\"Bind\" must be a type name")]
    [InlineData("""["IAds"]""", typeof(BinderException), "must be an object")]
    [InlineData("""{"Bind":"IAds"}""", typeof(BinderException), "must be a JSON array")]
    [InlineData("""[{"Bind":"IAds","To":"RealAds",}]""", typeof(BinderException), "not valid JSON")]
    [InlineData("""[{"Bind":"IAds","To":"System.IO.File"}]""", typeof(InjectionException), "\"System.IO.File\", which is not an allowed")]
    [InlineData("""[{"Bind":"IAds","To":"Engine.Tests.Injection.BindingsFromJsonTests+RealShare"}]""", typeof(BinderException), "is not a")]
    public void A_bad_entry_raises_the_binders_error_and_binds_nothing(string json, Type errorType, string expected)
    {
        // ThrowsAny accepts any exception, so the exact type is compared separately with the one
        // from the row.
        var error = Assert.ThrowsAny<Exception>(() => world.Main.Injection.ConsumeBindings(json));

        Assert.IsType(errorType, error);
        Assert.Contains(expected, error.Message);
        // The key stays unbound even in rows where Bind and To are valid and only the options are
        // wrong.
        Assert.Null(world.Main.Injection.GetBinding<IAds>());
    }

    [Fact]
    public void An_entry_without_To_binds_the_key_to_itself()
    {
        world.Main.Injection.ConsumeBindings("""[{"Bind":"RealAds"}]""");

        Assert.IsType<RealAds>(world.Main.Injection.GetInstance<RealAds>());
    }

    [Fact]
    public void Allowing_one_name_for_two_types_is_refused()
    {
        // The constructor already gave this name to the RealAds type. The refused call must leave
        // that mapping as it was, which the lookup below confirms.
        var error = Assert.Throws<ArgumentException>(() => BindingTypes.Allow<RealShare>("RealAds"));

        Assert.Equal("name", error.ParamName);
        Assert.True(BindingTypes.TryResolve("RealAds", out var kept));
        Assert.Equal(typeof(RealAds), kept);
    }
}
