/*
 * Boots the application template with its handshake module on and checks when the opening scene
 * may become active. Each test builds a ContextWorld from a connection string; two then step the
 * host by hand until a dialog appears, prove that the boot is held, press the second button and
 * wait for the opening scene. The third turns the server link off and expects a boot with no
 * request and no dialog. Dialogs are seen through a recorder put on the connector, or by searching
 * the scene for the real one.
 */
using Game.Online.Server;
using Game.Tests.Kernel;
using Game.UI.Dialogs;
using Xunit;

namespace Game.Tests.Online.Server;

// The handshake as a module of the application template: it holds the boot until the player chooses.
[Collection(LoopbackCollection.Name)]
public sealed class GameConnectorBootTests
{
    /// <summary>
    /// The sleep leaves real time for network work between host steps. After 2000 rounds, at least
    /// ten seconds, the wait gives up, and the condition is asked once more so that the result
    /// reflects the last step.
    /// </summary>
    private static bool StepUntil(ContextWorld world, Func<bool> condition)
    {
        for (var i = 0; i < 2000 && !condition(); i++)
        {
            Thread.Sleep(5);
            world.Host.Step();
        }
        return condition();
    }

    [Fact]
    public void A_server_that_is_down_holds_the_boot_behind_the_maintenance_dialog_until_the_player_goes_on()
    {
        var dialogs = new RecordingDialogs();
        using var world = new ContextWorld(connection: $$"""{"server":"{{OnlineWorld.Closed}}","syncType":"Continuous"}""", handshake: true,
            extendApplication: app => app.Get<GameConnector>()!.DialogService = dialogs);
        var opened = () => Engine.Scenes.Scenes.Active.Name == ContextWorld.Opening;

        world.Start();
        Assert.True(StepUntil(world, () => dialogs.Shown.Count > 0));
        // Thirty further steps give a boot that does not wait the chance to reach the opening
        // scene; without them the next check could pass just by being early.
        world.Host.Step(30);

        Assert.False(opened());
        var dialog = Assert.Single(dialogs.Shown).Data;
        Assert.Equal((GameConnector.MaintenanceTitle, GameConnector.MaintenanceMessage), (dialog.title, dialog.message));
        // Nothing answers at the closed address, so attempts are counted from the log.
        Assert.Equal(3, world.Containing("SERVER REQUEST: GetVersionRequest").Count());

        dialog.buttons[1].Dispatch();
        Assert.True(StepUntil(world, opened));
        Assert.Contains("Handshake end ------------", world.Containing("Handshake"));
    }

    /// <summary>
    /// A dialog object can exist without being open, so the modal state decides. Null means none is
    /// open yet, which the waiting test relies on.
    /// </summary>
    private static UGuiGeneralDialog? OpenDialog() =>
        Engine.Scene.SceneObject.FindAll<UGuiGeneralDialog>()
            .FirstOrDefault(d => d.Object.Get<Game.UI.Modals.AppModalView>()?.State == Game.UI.Modals.AppModalView.States.Open);

    private static string Label(Engine.Scene.SceneObject? container) => container!.GetInChildren<Engine.UI.UiLabel>(includeInactive: true)!.Text;

    [Fact]
    public void A_server_that_wants_an_update_shows_the_update_dialog_with_its_own_text_and_the_player_can_go_on()
    {
        using var server = new FakeGameServer();
        server.Answer("/version", _ => FakeGameServer.Reply.Error(17, "https://store.test/skater-star", "A new Skater Star is here"));
        using var world = new ContextWorld(connection: server.Connection(), handshake: true);
        var opened = () => Engine.Scenes.Scenes.Active.Name == ContextWorld.Opening;

        world.Start();
        Assert.True(StepUntil(world, () => OpenDialog() is not null));
        world.Host.Step(30);

        Assert.False(opened());
        var dialog = OpenDialog()!;
        Assert.Equal("A new Skater Star is here", Label(dialog.titleContainer));
        Assert.Equal("You must update your game - update initiated (url=https://store.test/skater-star).", Label(dialog.messageContainer));
        // A refusing answer is not repeated, unlike the three attempts at a closed server.
        Assert.Single(server.To("/version"));
        var buttons = dialog.buttonsLayeout!.GetAllInChildren<Engine.UI.UiButton>();
        Assert.Equal([GameConnector.RetryCaption, GameConnector.ContinueCaption], buttons.Select(b => Label(b.Object)));

        world.Host.ClickOn(buttons[1].Object);
        Assert.True(StepUntil(world, opened));
        Assert.Single(server.To("/version"));
    }

    [Fact]
    public void With_the_server_link_off_the_handshake_asks_nothing_and_the_boot_goes_straight_on()
    {
        using var server = new FakeGameServer();
        // The fake server still runs, so a request sent despite "Off" would be recorded and fail
        // the test.
        using var world = new ContextWorld(connection: server.Connection("Off"), handshake: true);

        Assert.True(world.Boot());

        Assert.Empty(server.Requests);
        Assert.Empty(Engine.Scene.SceneObject.FindAll<UGuiGeneralDialog>());
        Assert.Contains("Handshake skipped: the server link is off", world.Containing("Handshake"));
    }
}

