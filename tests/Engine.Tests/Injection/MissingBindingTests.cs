/*
 * Checks the errors raised when a needed binding is missing, for an injected field, an injected
 * property, a constructor parameter and a direct request. Messages are compared in full, and the
 * exception's properties are checked as well.
 */
using Engine.Injection;
using Xunit;

namespace Engine.Tests.Injection;

public sealed class MissingBindingTests : IDisposable
{
    private readonly ContextHost world = new();

    public interface IScore;
    public sealed class Score : IScore;

    public sealed class FieldNeeds { [Inject] private IScore score = null!; public IScore Score => score; }
    public sealed class PropertyNeeds { [Inject("best")] public IScore Score { get; set; } = null!; }
    public sealed class ParameterNeeds(IScore score) { public IScore Score => score; }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row gives the middle of the message, the binding name and the member description. An
    /// unnamed request reads "(no name)" in the message but leaves BindingName null.
    /// </summary>
    [Theory]
    [InlineData(typeof(FieldNeeds), "(no name) to fill field 'score' of", null, "field 'score'")]
    [InlineData(typeof(PropertyNeeds), "named \"best\" to fill property 'Score' of", "best", "property 'Score'")]
    [InlineData(typeof(ParameterNeeds), "(no name) to fill constructor parameter 'score' of", null, "constructor parameter 'score'")]
    public void The_error_names_the_key_its_name_the_member_and_the_type_being_built(Type built, string middle, string? name, string member)
    {
        // IScore is left unbound, so Create fails on the one dependency each type has.
        var error = Assert.Throws<InjectionException>(() => world.Main.Injection.Create(built));

        Assert.Equal($"No binding for {typeof(IScore).FullName} {middle} {built.FullName}.", error.Message);
        Assert.Equal(typeof(IScore), error.Key);
        Assert.Equal(name, error.BindingName);
        Assert.Equal(built, error.TargetType);
        Assert.Equal(member, error.Member);
    }

    [Fact]
    public void A_singleton_that_failed_for_a_missing_binding_is_made_once_the_binding_exists()
    {
        world.Main.Injection.Bind<FieldNeeds>().ToSingleton();

        // The failed attempt must leave nothing behind: a remembered half-built object or a mark
        // that building is under way would spoil the request made after IScore is bound.
        var error = Assert.Throws<InjectionException>(() => world.Main.Injection.GetInstance<FieldNeeds>());
        Assert.Equal(typeof(FieldNeeds), error.TargetType);

        world.Main.Injection.Bind<IScore>().To<Score>();
        var made = world.Main.Injection.GetInstance<FieldNeeds>();
        Assert.IsType<Score>(made.Score);
        // After the failure the binding still acts as a singleton and keeps the instance it
        // finally made.
        Assert.Same(made, world.Main.Injection.GetInstance<FieldNeeds>());
    }

    [Fact]
    public void Getting_an_unbound_key_names_it()
    {
        // No object is being built here, so the message ends with the binder as the requester
        // instead of a member and type.
        var error = Assert.Throws<InjectionException>(() => world.Main.Injection.GetInstance<IScore>("top"));

        Assert.Equal($"No binding for {typeof(IScore).FullName} named \"top\" requested from the injection binder.", error.Message);
    }
}
