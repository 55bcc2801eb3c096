/*
 * Boots with a configured list of bindings and checks which interfaces get the provider named
 * there and which fall back to their null twin. ContextWorld writes the JSON as the Bindings row
 * once the database exists, and LoadBindingsCommand reads it during Boot, logging loaded, refused
 * and unprovided entries. The tests count those lines and then ask the game context for the
 * instance.
 */
using Game.Kernel.Application;
using Game.Kernel.Commands;
using Game.Publishing.Ads;
using Xunit;

namespace Game.Tests.Kernel.Commands;

public class LoadBindingsTests
{
    [Fact]
    public void A_configured_provider_suppresses_only_its_own_twin()
    {
        using var world = new ContextWorld(bindingsJson: """[{"Bind":"IRewardedAds","To":"NullRewardedAds","Options":["ToSingleton","CrossContext"]}]""");
        Assert.True(world.Boot());

        Assert.Single(world.Containing(LoadBindingsCommand.LoadedPrefix + "{ Bind:IRewardedAds, To:NullRewardedAds"));
        var twins = world.Containing("LoadBindingsCommand - no provider for ").ToList();
        // One configured interface out of the fourteen with a twin leaves 14 - 1 = 13 reports.
        Assert.Equal(13, twins.Count);
        Assert.DoesNotContain(twins, l => l.Contains("IRewardedAds", StringComparison.Ordinal));
        Assert.IsType<NullRewardedAds>(world.Game.Injection.GetInstance<IRewardedAds>());
    }

    [Theory]
    [InlineData("""{"Bind":"IRewardedAds","To":"Nowhere.Ads"}""")]
    [InlineData("""{"Bind":"IGameDB","To":"GameDB"}""")]
    [InlineData("""{"Bind":"IRewardedAds","To":"GameApplication"}""")]
    [InlineData("""{"Bind":"IRewardedAds","To":"NullBannerAds"}""")]
    [InlineData("""{"Bind":"IRewardedAds","To":"NullRewardedAds","Options":["RunAnything"]}""")]
    [InlineData("""{"To":"NullRewardedAds"}""")]
    public void A_refused_entry_is_logged_its_interface_gets_the_twin_and_the_boot_goes_on(string entry)
    {
        // The valid entry comes second, so its loading proves that a refusal does not stop the
        // list. It alone removes a twin report, hence 13 again.
        using var world = new ContextWorld(bindingsJson: "[" + entry + """,{"Bind":"ICrashTools","To":"NullNuvikCrashTools"}]""");

        Assert.True(world.Boot());

        Assert.Single(world.Containing(LoadBindingsCommand.RefusedPrefix));
        Assert.Single(world.Containing(LoadBindingsCommand.LoadedPrefix));
        Assert.Equal(13, world.Containing("LoadBindingsCommand - no provider for ").Count());
        Assert.IsType<NullRewardedAds>(world.Game.Injection.GetInstance<IRewardedAds>());
        Assert.True(GameApplication.Instance!.ContextServicesInitDone);
    }
}
