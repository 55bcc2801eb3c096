using Engine.Runtime;
using Engine.Scene;
using Game.Publishing.Sharing;
using Game.Tests.Kernel;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Publishing.Sharing;

public class ShareButtonTests
{
    [Fact]
    public void Offline_the_share_button_only_shows_the_no_connection_popup()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        world.Host.Host.State<HostInfoState>().InternetReachability = Reachability.NotReachable;
        var view = SceneObject.CreateUi("Share").Add<ShareButtonView>();

        view.OnClick();
        world.Host.Step(3);

        Assert.True(world.Main.Injection.GetInstance<IModalityManager>().IsModalPresent);
        Assert.Contains(world.Lines, l => l.Message == "ShareButtonView: OnClick");
        Assert.DoesNotContain(world.Lines, l => l.Message.StartsWith("NullShareServiceProvider - Sharing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shells_log_and_share_nothing()
    {
        using var world = new PublishingWorld();

        new ShareService().Init();
        new ShareService().ShareWithImage("s", "b", "u", "h");
        new NullShareServiceProvider().Init();
        new NullShareServiceProvider().ShareWithImage("s", "b", "u", "h");

        Assert.Equal([ShareService.Deprecated], world.Errors);
        Assert.Contains("ShareService : Init", world.Messages);
        Assert.Contains("NullShareServiceProvider - Initialisaion complete", world.Messages);
        Assert.Contains("NullShareServiceProvider - Sharing an image", world.Messages);
    }
}
