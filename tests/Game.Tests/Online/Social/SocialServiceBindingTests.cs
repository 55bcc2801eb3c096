/*
 * Boots a ContextWorld with and without a bindings text and checks which class ends up behind
 * ISocialService. The configured case also looks at the log and at ProviderAllowList, which
 * decides by interface and class name.
 */
using Game.Kernel.Commands;
using Game.Online.Social;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Online.Social;

public sealed class SocialServiceBindingTests
{
    [Fact]
    public void Configuration_may_choose_the_platform_game_service_and_the_boot_goes_on()
    {
        using var world = new ContextWorld(bindingsJson: """[{"Bind":"ISocialService","To":"SocialService","Options":["ToSingleton","CrossContext"]}]""");

        Assert.True(world.Boot());

        Assert.Single(world.Containing(LoadBindingsCommand.LoadedPrefix + "{ Bind:ISocialService, To:SocialService"));
        var service = Assert.IsType<SocialService>(world.Game.Injection.GetInstance<ISocialService>());
        Assert.False(service.IsAuthenticated);
        Assert.True(ProviderAllowList.Permits(nameof(ISocialService), nameof(SocialService)));
    }

    [Fact]
    public void Without_a_configured_provider_the_boot_binds_the_do_nothing_twin_and_holds_the_social_layer()
    {
        using var world = new ContextWorld();

        Assert.True(world.Boot());

        Assert.IsType<NullSocialProvider>(world.Main.Injection.GetInstance<ISocialService>());
        Assert.Single(world.Containing("SocialSync.Init"));
        // SocialSync exists in the game but is not permitted as a provider for this interface, so
        // the list does more than check that a class is known.
        Assert.False(ProviderAllowList.Permits(nameof(ISocialService), nameof(SocialSync)));
    }
}
