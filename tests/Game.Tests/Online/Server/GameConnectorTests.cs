/*
 * Drives the handshake of a GameConnector on its own, without the application boot, against a fake
 * or closed server. Start launches it as a routine in the shared world, Dialog steps that world
 * until the recorder holds one dialog, and the tests press its buttons through Dispatch. The ended
 * flag turns true when the routine finishes, so it tells a held start from a completed one.
 * Answers must be set on the world's server before Start.
 */
using System.Collections;
using Engine.Scene;
using Game.Online.Server;
using Game.UI.Dialogs;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Server;

[Collection(LoopbackCollection.Name)]
public sealed class GameConnectorTests : IDisposable
{
    private OnlineWorld world = new();
    private readonly RecordingDialogs dialogs = new();
    private bool ended;

    public void Dispose() => world.Dispose();

    private GameConnector Start(string? server = null, bool probeSucceeds = true)
    {
        // A server address needs a new world, so the first is disposed here and Dispose later
        // releases the replacement. Answers set on the old world's server do not carry over.
        if (server is not null)
        {
            world.Dispose();
            world = new OnlineWorld($$"""{"server":"{{server}}"}""", probeSucceeds);
        }
        var connector = new SceneObject("Application").Add<GameConnector>();
        connector.DialogService = dialogs;
        world.Run(Track(connector.RunHandshake()));
        return connector;
    }

    private IEnumerator Track(IEnumerator handshake)
    {
        // The flag is set after the nested handshake has run to its end, so it stays false while a
        // dialog holds it.
        yield return handshake;
        ended = true;
    }

    private GeneralDialogData Dialog()
    {
        Assert.True(world.StepUntil(() => dialogs.Shown.Count > 0));
        // Exactly one dialog may have been shown by now, so this helper fails if called again
        // after a retry that opened a second.
        var shown = Assert.Single(dialogs.Shown);
        Assert.Equal((true, false, false), (shown.Overriding, shown.CloseOnOutsideTap, shown.Stacking));
        Assert.False(shown.Data.hasCloseButton);
        Assert.Equal([GameConnector.RetryCaption, GameConnector.ContinueCaption], shown.Data.buttons.Select(b => b.caption));
        return shown.Data;
    }

    [Fact]
    public void An_allowed_client_ends_the_handshake_without_a_dialog()
    {
        Start();

        Assert.True(world.StepUntil(() => ended));
        Assert.Empty(dialogs.Shown);
        Assert.Contains("Handshake end ------------", world.Messages);
    }

    /// <summary>
    /// The address is closed in both rows; the probe's outcome alone picks the text, maintenance
    /// when it succeeds and a connection error when it fails.
    /// </summary>
    [Theory]
    [InlineData(true, GameConnector.MaintenanceTitle, GameConnector.MaintenanceMessage)]
    [InlineData(false, GameConnector.ConnectionErrorTitle, "Unable to connect with server. Check you internet connection and try again")]
    public void A_server_that_is_down_is_asked_three_times_then_the_dialog_holds_the_start(bool probeSucceeds, string title, string message)
    {
        Start(OnlineWorld.Closed, probeSucceeds);

        var dialog = Dialog();

        Assert.Equal((title, message), (dialog.title, dialog.message));
        Assert.Equal(3, world.Containing("SERVER REQUEST: GetVersionRequest").Count());
        world.StepSeconds(3);
        Assert.False(ended);
    }

    [Theory]
    [InlineData("update", "Please update", "You must update your game - update initiated (url=https://store.example/skater).")]
    [InlineData("vx17", "", "")]
    [InlineData("otherError", GameConnector.MaintenanceTitle, GameConnector.MaintenanceMessage)]
    public void A_refusing_answer_shows_its_dialog_and_retry_asks_again(string kind, string title, string message)
    {
        var answers = 0;
        // The first request raises the count to 1 and gets the refusal for its kind; the second
        // raises it to 2 and gets an empty object, which lets the handshake end. Interlocked keeps
        // the count right if answers run on different threads.
        world.Server.Answer("/version", _ => Interlocked.Increment(ref answers) > 1 ? Reply.Json("{}") : kind switch
        {
            "update" => Reply.Error(17, "https://store.example/skater", "Please update"),
            "vx17" => Reply.Status("17"),
            _ => Reply.Error(4, "busy"),
        });
        Start();

        var dialog = Dialog();
        Assert.Equal((title, message), (dialog.title, dialog.message));
        dialog.buttons[0].Dispatch();

        Assert.True(world.StepUntil(() => ended));
        Assert.Equal(2, world.Server.To("/version").Count());
    }

    [Fact]
    public void Continue_without_handshake_ends_the_initialiser_within_a_second()
    {
        world.Server.Answer("/version", _ => Reply.Status("17"));
        Start();
        var dialog = Dialog();
        // Taken after the dialog is up, so the time spent on the request is not counted; the limit
        // below is one second plus 0.05 of slack.
        var pressed = world.Now;

        dialog.buttons[1].Dispatch();

        Assert.True(world.StepUntil(() => ended));
        Assert.True(world.Now - pressed <= 1.05f);
        Assert.Single(world.Server.To("/version"));
    }
}
