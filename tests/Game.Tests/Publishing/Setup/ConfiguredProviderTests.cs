/*
 * Runs once for each entry of ProviderAllowList.RealProviders: the pair is written into a bindings
 * JSON, the real game boots with it, and the injector must then return exactly that provider for
 * its interface.
 */
using Game.Kernel.Commands;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Publishing.Setup;

public class ConfiguredProviderTests
{
    public static TheoryData<string, string> Providers()
    {
        var data = new TheoryData<string, string>();
        // Only the names are passed on, as the JSON needs them; the test finds the interface again
        // by name, so two entries must not share one.
        foreach (var (key, provider) in ProviderAllowList.RealProviders) data.Add(key.Name, provider.Name);
        return data;
    }

    // Each provider configuration may name is made by the real game's injector, its own dependencies included.
    [Theory]
    [MemberData(nameof(Providers))]
    public void Every_permitted_provider_binds_and_is_made_in_the_real_game(string bind, string to)
    {
        using var world = new ContextWorld(bindingsJson: $$"""[{"Bind":"{{bind}}","To":"{{to}}","Options":["ToSingleton","CrossContext"]}]""");
        Assert.True(world.Boot());

        var key = ProviderAllowList.RealProviders.Single(p => p.Interface.Name == bind).Interface;
        Assert.Equal(to, world.Game.Injection.GetInstance(key).GetType().Name);
        Assert.Contains(world.Lines, l => l.Message.StartsWith(LoadBindingsCommand.LoadedPrefix + "{ Bind:" + bind, StringComparison.Ordinal));
        Assert.DoesNotContain(world.Lines, l => l.Message.Contains("LoadBindingsCommand - no provider for " + bind + " ", StringComparison.Ordinal));
    }
}
