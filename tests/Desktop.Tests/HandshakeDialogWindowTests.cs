using System.Net;
using System.Net.Sockets;
using App;
using Engine.Desktop;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scenes;
using Game.Art;
using Game.Kernel.Boot;
using Game.Kernel.Contexts;
using Game.Kernel.Logging;
using Game.Online.Server;
using Game.UI.Dialogs;
using Raylib_cs;

namespace Desktop.Tests;

// The start-up handshake against a server that refuses: the boot waits behind the maintenance dialog.
[Collection(WindowCollection.Name)]
public class HandshakeDialogWindowTests
{
    private const int FrameLimit = 1200;
    private const float SettleSeconds = 0.3f;

    [SkippableFact]
    public void A_server_that_is_down_holds_the_boot_behind_the_maintenance_dialog_over_the_mask_in_the_window()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("handshake-maintenance");
        if (File.Exists(shot)) File.Delete(shot);

        var backend = new RaylibBackend();
        var heldAt = -1f;
        var shotFrame = -1;
        string? sceneAtShot = null;
        GameConnector? connector = null;
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            CoreLogger.Enabled = true;
            BootContent.Register(GameBoot.OpeningScene, application =>
            {
                application.Add<ContextRoot>();
                connector = application.Add<GameConnector>();
            });
            const string connection = "Framework/Config/connection";
            var json = $$"""{"server":"http://127.0.0.1:{{RefusingPort()}}/","syncType":"Off"}""";
            ResourceLibrary.Register(connection, () => new TextResource(connection, json));
            host.Boot(BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                if (heldAt < 0 && connector?.State == GameConnector.HandshakeLoopState.DisconnectedOnHold) heldAt = Clocks.FrameTime;
                // The card has popped in by then.
                if (shotFrame < 0 && heldAt >= 0 && Clocks.FrameTime >= heldAt + GenericDialogContent.OpenSeconds + SettleSeconds)
                {
                    shotFrame = frame;
                    sceneAtShot = Scenes.Active.Name;
                    backend.RequestScreenshot(shot);
                }
                if (shotFrame >= 0 && frame == shotFrame + 2) HostInfo.Quit();
            }));
        }

        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        Assert.NotEqual(GameBoot.OpeningScene, sceneAtShot);
        var image = Raylib.LoadImage(shot);
        try
        {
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
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
