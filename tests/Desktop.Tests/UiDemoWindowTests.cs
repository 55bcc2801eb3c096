/*
 * Steps the registered UI demo scene through its settling time in a headless host, then passes the
 * last frame's draw list to the comparison of the window's picture with the software backend's.
 */
using Engine.Graphics;
using Engine.Testing;
using Xunit.Abstractions;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class UiDemoWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_ui_demo_looks_the_same_in_the_window_and_in_the_software_backend()
    {
        WindowSupport.RequireWindow();
        using var host = new HeadlessHost();
        UiDemoScene.Register();
        host.LoadScene(UiDemoScene.Name);
        host.StepSeconds(UiDemoScene.SettleSeconds);
        var list = host.Host.Systems.OfType<FrameRenderer>().Single().List;

        BackendComparison.AssertAlike(host, list, "ui-demo", output);
    }
}
