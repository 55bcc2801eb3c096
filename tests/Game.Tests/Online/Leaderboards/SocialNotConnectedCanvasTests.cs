/*
 * Shows the "not connected" panel in a headless engine and checks its size per orientation, its
 * closing buttons and the case where its template is missing. Show registers the template and
 * creates the panel. The host must already have its size and orientation by then, because the
 * panel reads the orientation when it starts. After that the tests step frames, click through the
 * host and read the layout or the log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Online.Leaderboards;
using Game.Online.Social;
using Xunit;

namespace Game.Tests.Online.Leaderboards;

public sealed class SocialNotConnectedCanvasTests
{
    /// <summary>
    /// Registration has to come before the load, which otherwise finds no template. The two steps
    /// let the panel start and its layout settle before it is measured. The returned object is the
    /// root, not the inner main panel.
    /// </summary>
    private static SceneObject Show(HeadlessHost host)
    {
        SocialNotConnectedContent.Register();
        var panel = EngineObject.Instantiate(ResourceLibrary.Load<Template>(SocialNotConnectedContent.TemplatePath)!);
        host.Step(2);
        return panel;
    }

    /// <summary>
    /// Upright screens give the panel 80 percent of the width and 40 percent of the height,
    /// sideways ones 60 percent of both. Each pair of opposite orientations must agree.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, 720, 1280, 0.8f, 0.4f)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, 720, 1280, 0.8f, 0.4f)]
    [InlineData(ScreenOrientation.LandscapeLeft, 1280, 720, 0.6f, 0.6f)]
    [InlineData(ScreenOrientation.LandscapeRight, 1280, 720, 0.6f, 0.6f)]
    public void The_panel_spans_its_share_of_the_screen_for_the_orientation(ScreenOrientation orientation, int width, int height, float wide, float high)
    {
        using var host = new HeadlessHost();
        host.Resize(width, height);
        host.SetOrientation(orientation);
        host.Step();

        var panel = Show(host).Get<SocialNotConnectedCanvas>()!.mainPanel!;

        // Zero offsets mean that the anchors alone set the size, so the panel keeps its share
        // whatever the resolution.
        Assert.Equal(Vector2.Zero, panel.OffsetMin);
        Assert.Equal(Vector2.Zero, panel.OffsetMax);
        // The panel is measured against its canvas and not against the pixel size, because canvas
        // units need not equal pixels. On a canvas 720 wide, a share of 0.8 would be 576.
        var screen = ((UiRect)panel.Object.GetInParents<UiCanvas>()!.Transform).Rect.Size;
        Assert.Equal(wide, panel.Rect.Width / screen.X, 3);
        Assert.Equal(high, panel.Rect.Height / screen.Y, 3);
        Assert.Single(host.Log, e => e.Message == "SocialNotConnectedCanvas::Start: screen orientation is " + orientation);
    }

    [Theory]
    [InlineData("OkButton")]
    [InlineData("CloseButton")]
    public void Its_close_handlers_destroy_the_whole_panel(string button)
    {
        using var host = new HeadlessHost();
        var root = Show(host);

        // The click goes through the host's input at the button's place, so it also proves that
        // nothing covers the button.
        host.ClickOn(root.Transform.Find(SocialNotConnectedContent.MainPanelName + "/" + button)!.Object);
        host.Step();

        // The root itself must be gone, not just the main panel inside it, or an empty canvas
        // would stay in the scene.
        Assert.False(root.Alive());
        Assert.Null(SceneObject.FindFirst<SocialNotConnectedCanvas>());
    }

    [Fact]
    public void Without_the_template_the_game_service_logs_and_shows_nothing()
    {
        // Show is not used here, so no template is registered and the facade's request has nothing
        // to create.
        using var host = new HeadlessHost();

        new VXPSocialFacade().ShowAchievements();
        host.Step();

        Assert.Null(SceneObject.FindFirst<SocialNotConnectedCanvas>());
        Assert.Contains(host.Log, e => e.Message.Contains("no template SocialNotConnectedCanvas", StringComparison.Ordinal));
    }
}
