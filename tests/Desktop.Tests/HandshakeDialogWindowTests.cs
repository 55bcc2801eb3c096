/*
 * Boots the app against a local port that either refuses connections or answers with an update
 * error, and checks what the player sees. The frame callback waits for the connector to go on
 * hold, lets the dialog open, then records the scene and title, requests the shot and quits. The
 * asserts run after the host is disposed, on those captured values and on one pixel of the saved
 * image.
 */
using System.Net;
using System.Net.Sockets;
using App;
using Engine.Desktop;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.Art;
using Game.Kernel.Boot;
using Game.Kernel.Contexts;
using Game.Kernel.Logging;
using Game.Online.Server;
using Game.UI.Dialogs;
using Raylib_cs;

namespace Desktop.Tests;

// The start-up handshake in the window: against a server that refuses, and one that asks for an update, the boot waits
// behind the dialog.
[Collection(WindowCollection.Name)]
public class HandshakeDialogWindowTests
{
    private const int FrameLimit = 1200;
    private const float SettleSeconds = 0.3f;
    private const string UpdateTitle = "A new Skater Star is here";
    /// <summary>
    /// The title in this answer must stay equal to UpdateTitle, because the test expects the dialog
    /// to show it.
    /// </summary>
    private const string UpdateAnswer = """{"error":{"message":"https://store.test/skater-star","type":"update","code":17,"title":"A new Skater Star is here","when":"now"}}""";

    [SkippableTheory]
    [InlineData(false, "handshake-maintenance")]
    [InlineData(true, "handshake-update")]
    public void A_server_that_is_down_or_wants_an_update_holds_the_boot_behind_its_dialog_over_the_mask_in_the_window(bool update, string name)
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath(name);
        if (File.Exists(shot)) File.Delete(shot);
        // In the refusing case server is null, which using accepts, and the port comes from
        // RefusingPort instead.
        using var server = update ? new UpdateServer() : null;
        var port = server?.Port ?? RefusingPort();

        var backend = new RaylibBackend();
        // Minus one means not yet, both here and for shotFrame, because zero could be a real time
        // or frame.
        var heldAt = -1f;
        var shotFrame = -1;
        string? sceneAtShot = null;
        string? titleAtShot = null;
        GameConnector? connector = null;
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            CoreLogger.Enabled = true;
            BootContent.Register(GameBoot.OpeningScene, application =>
            {
                application.Add<ContextRoot>();
                // Until this callback has run connector is null, which is why the frame check
                // reads its state with a null-conditional.
                connector = application.Get<GameConnector>();
            });
            const string connection = "Framework/Config/connection";
            // With two dollar signs only the doubled braces insert a value, so the single ones
            // remain as JSON. The resource is registered before Boot so the handshake can find
            // this address.
            var json = $$"""{"server":"http://127.0.0.1:{{port}}/","syncType":"Continuous"}""";
            ResourceLibrary.Register(connection, () => new TextResource(connection, json));
            host.Boot(BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                // Set once, on the first frame seen on hold, so the delay below is measured from a
                // fixed moment.
                if (heldAt < 0 && connector?.State == GameConnector.HandshakeLoopState.DisconnectedOnHold) heldAt = Clocks.FrameTime;
                // The card has popped in by then.
                if (shotFrame < 0 && heldAt >= 0 && Clocks.FrameTime >= heldAt + GenericDialogContent.OpenSeconds + SettleSeconds)
                {
                    shotFrame = frame;
                    sceneAtShot = Scenes.Active.Name;
                    titleAtShot = SceneObject.FindAll<UGuiGeneralDialog>().FirstOrDefault()?.Data?.title;
                    backend.RequestScreenshot(shot);
                }
                // Leaves two more frames for the requested shot to be written: one asked for at
                // frame 100 quits at 102.
                if (shotFrame >= 0 && frame == shotFrame + 2) HostInfo.Quit();
            }));
        }

        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        // Shows that the boot was still held when the picture was taken.
        Assert.NotEqual(GameBoot.OpeningScene, sceneAtShot);
        Assert.Equal(update ? UpdateTitle : GameConnector.MaintenanceTitle, titleAtShot);
        var image = Raylib.LoadImage(shot);
        try
        {
            // The sample lies 250 pixels left of centre at mid-height, x 390 in a 1280-wide image,
            // and must fall within the card's gradient.
            MenuScreenshot.AssertBetween(Shades.Lighten(Palette.Lavender, ArtStyle.GradientLift), Palette.Lavender,
                Raylib.GetImageColor(image, image.Width / 2 - 250, image.Height / 2), "card body");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // A port nothing listens on: every connection is refused at once.
    private static int RefusingPort()
    {
        // Port 0 lets the system choose a free port, which can be read only after Start; Stop then
        // leaves it without a listener.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    // A game server on 127.0.0.1 whose every answer says this client must be updated.
    private sealed class UpdateServer : IDisposable
    {
        private readonly HttpListener listener = new();
        private readonly Task serving;

        public UpdateServer()
        {
            Port = RefusingPort();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            listener.Start();
            // Started only once the listener is listening, and kept so that Dispose can wait for
            // the loop to end.
            serving = Task.Run(Serve);
        }

        public int Port { get; }

        private async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                // Closing the listener makes the pending wait throw, and that is the loop's normal
                // way out.
                try { context = await listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                var bytes = System.Text.Encoding.UTF8.GetBytes(UpdateAnswer);
                context.Response.KeepAlive = false;
                context.Response.ContentType = "application/json";
                // Counts encoded bytes rather than characters, as the header requires.
                context.Response.ContentLength64 = bytes.Length;
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
        }

        public void Dispose()
        {
            // Close has to come first, since it ends the wait in Serve; the task then gets up to
            // five seconds to finish.
            listener.Close();
            try { serving.Wait(TimeSpan.FromSeconds(5)); }
            catch (AggregateException) { }
        }
    }
}
