/*
 * Checks the error dialog that the sync shows, using the recorded dialogs in place of real ones.
 * Pressing the button is imitated by dispatching it, which should take a held sync back to logging
 * in.
 */
using Game.Online.Sync;
using Xunit;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Tests.Online.Sync;

[Collection(LoopbackCollection.Name)]
public sealed class ModelSyncErrorDialogTests
{
    [Fact]
    public void The_error_dialog_overrides_the_modal_stays_on_an_outside_tap_and_its_button_resumes_the_held_flow()
    {
        using var world = new SyncWorld();
        var restarts = 0;
        world.Sync.modelSyncStartSignal.AddListener(() => restarts++);
        // The button has something to resume only if the sync is on hold, so the failure is fed in
        // first.
        world.Sync.HandleErrorResponse(RequestResult.CantReachServer, "");
        Assert.Equal(SyncLoopState.DisconnectedOnHold, world.Sync.State);

        world.Sync.ShowErrorDialog("Offline", "The server is away.", "Try again");

        var (data, overriding, closeOnOutsideTap, _) = Assert.Single(world.Dialogs.Shown);
        Assert.Equal(("Offline", "The server is away.", false), (data.title, data.message, data.hasCloseButton));
        Assert.True(overriding);
        Assert.False(closeOnOutsideTap);
        var button = Assert.Single(data.buttons);
        Assert.Equal("Try again", button.caption);
        button.Dispatch();
        Assert.Equal(SyncLoopState.LoggingIn, world.Sync.State);
        // One press must raise the start signal exactly once.
        Assert.Equal(1, restarts);
    }

    /// <summary>
    /// Empty and null captions are treated alike: the dialog still appears, only without a button.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void Without_a_button_text_the_error_dialog_has_no_button(string? button)
    {
        using var world = new SyncWorld();

        world.Sync.ShowErrorDialog("Offline", "The server is away.", button!);

        Assert.Empty(Assert.Single(world.Dialogs.Shown).Data.buttons);
    }
}
