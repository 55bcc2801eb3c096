/*
 * Checks the share button in the booted game, offline and online, and then the two share services
 * that only log. Offline a click opens a modal and stops there; online it hands four texts to the
 * view's IShareService, which a recording one captures.
 */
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
        // The connection is cut after the boot, so the loss is in place for the click without
        // touching the start-up.
        world.Host.Host.State<HostInfoState>().InternetReachability = Reachability.NotReachable;
        var view = SceneObject.CreateUi("Share").Add<ShareButtonView>();

        view.OnClick();
        world.Host.Step(3);

        Assert.True(world.Main.Injection.GetInstance<IModalityManager>().IsModalPresent);
        Assert.Contains(world.Lines, l => l.Message == "ShareButtonView: OnClick");
        // The Null provider writes a line with this start whenever it is asked to share, so its
        // absence shows the click never reached it.
        Assert.DoesNotContain(world.Lines, l => l.Message.StartsWith("NullShareServiceProvider - Sharing", StringComparison.Ordinal));
    }

    private sealed class RecordingShare : IShareService
    {
        /// <summary>
        /// The tuple keeps the parameter order of ShareWithImage: subject, body, store address,
        /// headline.
        /// </summary>
        public List<(string, string, string, string)> Shared { get; } = [];

        public void Init()
        {
        }

        public void ShareWithImage(string shareSubject, string shareBodyText, string appStoreUrl, string shareHeadLine) =>
            Shared.Add((shareSubject, shareBodyText, appStoreUrl, shareHeadLine));
    }

    [Fact]
    public void Online_the_share_button_shares_the_seeded_texts_and_the_android_store_address()
    {
        using var world = new ContextWorld(connection: """{"syncType":"Off"}""");
        Assert.True(world.Boot());
        var view = SceneObject.CreateUi("Share").Add<ShareButtonView>();
        var share = new RecordingShare();
        // Assigned after the view is added and before the click, so the recorder takes the place
        // of any service the view already had.
        view.shareService = share;

        view.OnClick();

        // Comparing with a one-item list also shows that one click shares once. No frame runs in
        // between, so the sharing happens inside OnClick.
        Assert.Equal([("Skater Star", "Come and skate with me in Skater Star!", "", "Share Skater Star")], share.Shared);
        Assert.False(world.Main.Injection.GetInstance<IModalityManager>().IsModalPresent);
    }

    [Fact]
    public void The_shells_log_and_share_nothing()
    {
        using var world = new PublishingWorld();

        new ShareService().Init();
        new ShareService().ShareWithImage("s", "b", "u", "h");
        new NullShareServiceProvider().Init();
        new NullShareServiceProvider().ShareWithImage("s", "b", "u", "h");

        // Of the four calls only one logs an error; the others write ordinary messages.
        Assert.Equal([ShareService.Deprecated], world.Errors);
        Assert.Contains("ShareService : Init", world.Messages);
        Assert.Contains("NullShareServiceProvider - Initialisaion complete", world.Messages);
        Assert.Contains("NullShareServiceProvider - Sharing an image", world.Messages);
    }
}
