using Game.Online.Server;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Online.Server;

// The handshake as a module of the application template: it holds the boot until the player chooses.
[Collection(LoopbackCollection.Name)]
public sealed class GameConnectorBootTests
{
    // The version calls meet a closed port in the background; the frames wait for them, never a time.
    private static bool StepUntil(ContextWorld world, Func<bool> condition) => world.Host.StepUntilSettled(condition, 2000);

    [Fact]
    public void A_server_that_is_down_holds_the_boot_behind_the_maintenance_dialog_until_the_player_goes_on()
    {
        var dialogs = new RecordingDialogs();
        using var world = new ContextWorld(connection: $$"""{"server":"{{OnlineWorld.Closed}}","syncType":"Off"}""",
            extendApplication: app => app.Add<GameConnector>().DialogService = dialogs);
        var opened = () => Engine.Scenes.Scenes.Active.Name == ContextWorld.Opening;

        world.Start();
        Assert.True(StepUntil(world, () => dialogs.Shown.Count > 0));
        world.Host.Step(30);

        Assert.False(opened());
        var dialog = Assert.Single(dialogs.Shown).Data;
        Assert.Equal((GameConnector.MaintenanceTitle, GameConnector.MaintenanceMessage), (dialog.title, dialog.message));
        Assert.Equal(3, world.Containing("SERVER REQUEST: GetVersionRequest").Count());

        dialog.buttons[1].Dispatch();
        Assert.True(StepUntil(world, opened));
        Assert.Contains("Handshake end ------------", world.Containing("Handshake"));
    }
}
