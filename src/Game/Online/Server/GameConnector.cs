/*
 * Asks the server for its version during start-up and keeps the boot waiting until State is
 * CanContinue. ModuleInitializer loops: in TryHandshake it sends GetVersion, whose callback either
 * lets the boot go on or opens a dialog and puts State on hold. While on hold the loop only waits,
 * and the dialog's buttons move State to a new try or to going on. State is thus the one link
 * between the loop, the server's answer and the player.
 */
using System.Collections;
using Engine.Logging;
using Game.Kernel.Application;
using Game.Kernel.Modules;
using Game.UI.Dialogs;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Online.Server;

// A start-up module that holds the boot until the server lets this client run, or the player goes on without it.
public class GameConnector : Module
{
    /// <summary>
    /// TryHandshake sends a request, DisconnectedOnHold waits for a button, and CanContinue ends
    /// the loop.
    /// </summary>
    public enum HandshakeLoopState
    {
        TryHandshake = 0,
        DisconnectedOnHold = 1,
        CanContinue = 2,
    }

    public const string ErrorKey = "error";
    public const string RetryCaption = "Retry";
    public const string ContinueCaption = "Continue without handshake";
    public const string ConnectionErrorTitle = "Connection Error";
    public const string ConnectionErrorMessage = "Unable to connect with server. Check you internet connection and try again";
    public const string MaintenanceTitle = "Server under maintenance";
    public const string MaintenanceMessage = "Server is under maintenance. Please try again in 1 hour.";

    private ConnectionHandler? _connectionHandler;

    public HandshakeLoopState State { get; private set; } = HandshakeLoopState.TryHandshake;

    internal IGeneralDialogService? DialogService { get; set; }

    internal IEnumerator RunHandshake() => ModuleInitializer();

    protected override IEnumerator ModuleInitializer()
    {
        // An offline game asks nobody and never waits on a server at start.
        if (new ConfigurationService().IsSyncOff())
        {
            Log.Info("Handshake skipped: the server link is off");
            State = HandshakeLoopState.CanContinue;
            yield break;
        }
        Log.Info("Handshake Start ------------");
        // A service set beforehand wins. The chain ends in a null object, so ShowDialog, which
        // does not check for null, has a service once this line has run.
        DialogService ??= _serviceResolver?.Get<IGeneralDialogService>() ?? GameApplication.Instance?.GeneralDialog ?? new NullGeneralDialogService();
        State = HandshakeLoopState.TryHandshake;
        _connectionHandler = new ConnectionHandler();
        // Without a database the token header goes out empty; the version address needs no stored
        // values.
        _connectionHandler.Init(null, null);
        while (State != HandshakeLoopState.CanContinue)
        {
            // SendRequest calls back before it ends, so State has already changed when the loop
            // tests it again. On hold, State is polled once a second, so a tap on Retry can take
            // up to about that long to act.
            if (State == HandshakeLoopState.TryHandshake) yield return _connectionHandler.SendRequest(RequestType.GetVersion, HandleHandshakeResponse);
            else yield return Engine.Routines.Wait.Seconds(1);
        }
        Log.Info("Handshake end ------------");
    }

    /// <summary>
    /// Called after SendRequest has used up its own retries, so a failure here goes straight to the
    /// player. Anything but Ok opens a dialog.
    /// </summary>
    public void HandleHandshakeResponse(RequestResult result, string response)
    {
        Log.Info("HandleHandshakeResponse (result=" + result + ")\nresponse=" + ServerJson.ForLog(response));
        if (result != RequestResult.Ok)
        {
            HandleErrorResponse(result, response);
            return;
        }
        State = HandshakeLoopState.CanContinue;
        Log.Info("HandleGetVersionResponse - no update required");
    }

    public void HandleErrorResponse(RequestResult result, string response)
    {
        Log.Info("GameConnector.HandleErrorResponse (result=" + result + ")\nresponse: " + ServerJson.ForLog(response));
        switch (result)
        {
            case RequestResult.NoInternet:
                ShowDialog(ConnectionErrorTitle, ConnectionErrorMessage);
                break;
            case RequestResult.CantReachServer:
                ShowDialog(MaintenanceTitle, MaintenanceMessage);
                break;
            case RequestResult.OkWithErrorInside:
                ShowServerError(response);
                break;
            // Covers results such as BadRequest or InternalServerError: the dialog has no text,
            // but its two buttons still work.
            default:
                ShowDialog("", "");
                break;
        }
    }

    // An unreadable error object is handled as maintenance: the player can still retry or go on.
    private void ShowServerError(string response)
    {
        var error = ServerErrorData.FromResponse(response);
        if (error is null)
        {
            Log.Error("GameConnector - error answer without a readable error object");
            ShowDialog(MaintenanceTitle, MaintenanceMessage);
            return;
        }
        Log.Info("Handling server error message: " + error);
        // The 17 is read from the error object in the body; the request's own result is
        // OkWithErrorInside in this case. The error's message is shown as the update address.
        if (error.code == (int)RequestResult.ClientUpdateRequired)
            ShowDialog(error.title, "You must update your game - update initiated (url=" + error.message + ").");
        else
            ShowDialog(MaintenanceTitle, MaintenanceMessage);
    }

    public void ShowDialog(string title, string message)
    {
        // Set before Show, so that a button action run during that call is not overwritten by the
        // hold.
        State = HandshakeLoopState.DisconnectedOnHold;
        var data = new GeneralDialogData
        {
            title = title,
            message = message,
            hasCloseButton = false,
            buttons =
            [
                new DialogButtonData(RetryCaption, () => State = HandshakeLoopState.TryHandshake),
                new DialogButtonData(ContinueCaption, () => State = HandshakeLoopState.CanContinue),
            ],
        };
        // With no close button and no closing by a tap outside, the player has to pick a button;
        // closing the dialog otherwise would leave the loop on hold.
        DialogService!.Show(data, isOverriding: true, isCloseOnOutSideTap: false, stacking: false);
    }
}
