/*
 * Drives the friend-network buttons, the map pictures and the social records in a SocialWorld
 * whose network provider does nothing. Views are added to scene objects and signals are dispatched
 * by hand; the results are read from the log, the fake server's requests and the models. Pictures
 * travel from relationship rows in the database over the server to the cache or the displayer, so
 * rows and replies are set up before the view or signal that uses them.
 */
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;
using Game.Data.Db;
using Game.Kernel.Logging;
using Game.Online.Relationships;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Xunit;

namespace Game.Tests.Online.Social;

[Collection(LoopbackCollection.Name)]
public sealed class FriendNetworkViewsTests
{
    /// <summary>
    /// Keeps just the level of each picture, in the order of arrival.
    /// </summary>
    private sealed class Displayer : Component, IMapImagesDisplayer
    {
        public List<int> Levels { get; } = [];

        public void DisplayImageForLevel(int level, Texture32 image) => Levels.Add(level);
    }

    private static SocialWorld World()
    {
        var world = new SocialWorld();
        // Several tests find their evidence in log lines, so logging must be on before a view or
        // signal acts.
        CoreLogger.Enabled = true;
        return world;
    }

    [Fact]
    public void With_the_do_nothing_network_the_invite_and_login_buttons_only_ask_it_to_log_in()
    {
        using var world = World();
        var invite = new SceneObject("Invite").Add<InviteFriendsButtonView>();
        var login = new SceneObject("Login").Add<FacebookLoginButtonView>();

        invite.OnClick();
        login.Login();

        Assert.Single(world.Online.Containing("InviteFriendsButtonView - User not authenticated to social network, attempting to log in"));
        // One Login comes from each button: the invite button asks for a login because nobody is
        // logged in, and sends no invitation.
        Assert.Equal(2, world.Online.Messages.Count(m => m.EndsWith("Login", StringComparison.Ordinal) && m.Contains(nameof(NullSocialNetworkProvider), StringComparison.Ordinal)));
        Assert.DoesNotContain(world.Online.Messages, m => m.EndsWith("InviteFriends", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, true, true)]
    public void The_login_button_changes_only_when_a_login_is_reported(bool hide, bool disable, bool activeAfter, bool interactableAfter)
    {
        using var world = World();
        // The object stays inactive until the button and both options are in place, so the view
        // meets them complete when it wakes.
        var holder = new SceneObject("Login") { Active = false };
        var button = holder.Add<UiButton>();
        var view = holder.Add<FacebookLoginButtonView>();
        view.HideAfterLogin = hide;
        view.DisableAfterLogin = disable;
        holder.Active = true;
        // Waking alone must change nothing, or the state after OnLogin would prove little.
        Assert.Equal((true, true), (holder.Active, button.Interactable));

        view.OnLogin(SocialNetwork.Facebook);

        // Hiding switches off the whole object but leaves the button interactable; disabling does
        // the reverse.
        Assert.Equal((activeAfter, interactableAfter), (holder.Active, button.Interactable));
    }

    [Fact]
    public void A_friends_picture_reaches_the_map_only_with_an_address_and_a_level()
    {
        using var world = World();
        var database = world.Get<IGameDB>();
        var root = world.Server.Root;
        // Just one of the three friends qualifies: a has level 3 and an address, b has an address
        // but level 0, c has level 4 but no address.
        foreach (var (id, level, image) in new[] { ("a", 3, root + "a.png"), ("b", 0, root + "b.png"), ("c", 4, "") })
            database.SaveSharedState(RelationshipStateData.TableName, id,
                $$$"""{"id":"{{{id}}}","progress":{"maxLevel":{{{level}}}},"image":{"id":"i","assetType":0,"value":"{{{image}}}"}}""");
        world.Get<RelationshipStateModel>().Load();
        foreach (var path in new[] { "/a.png", "/b.png" }) world.Server.Answer(path, _ => FakeGameServer.Reply.Bytes(Png.Encode(new Texture32(2, 2))));
        var holder = new SceneObject("Map") { Active = false };
        var displayer = holder.Add<Displayer>();
        holder.Add<SocialMapView>();

        holder.Active = true;
        // The picture of b is fetched as well, so its level holds it back only when it comes to
        // display.
        Assert.True(world.Sync.StepUntil(() => world.Server.To("/b.png").Any() && world.Server.To("/a.png").Any()));
        // Leaves time for a picture of b to arrive wrongly before the displayer is checked.
        world.Online.StepSeconds(0.5f);

        Assert.Equal([3], displayer.Levels);
    }

    [Fact]
    public void New_friends_rows_fetch_the_pictures_that_have_an_address_into_the_cache()
    {
        using var world = World();
        var database = world.Get<IGameDB>();
        database.SaveSharedState(RelationshipStateData.TableName, "a", $$$"""{"id":"a","image":{"id":"i","assetType":0,"value":"{{{world.Server.Root}}}a.png"}}""");
        database.SaveSharedState(RelationshipStateData.TableName, "b", """{"id":"b"}""");
        world.Server.Answer("/a.png", _ => FakeGameServer.Reply.Bytes(Png.Encode(new Texture32(2, 2))));
        // Creates the model ahead of the signal. It is not loaded by hand here, unlike in the map
        // test.
        world.Get<RelationshipStateModel>();

        world.Get<Game.Online.Sync.SyncSharedStateSignal>().Dispatch([RelationshipStateData.TableName]);
        Assert.True(world.Sync.StepUntil(() => File.Exists(RemoteImageService.CachePath(world.Server.Root + "a.png"))));

        // The row b has no image, so one line and one request are all that two rows may cause.
        Assert.Single(world.Online.Containing("HandleRelationshipsUpdateCommand - Adding image to cache..."));
        Assert.Single(world.Server.To("/a.png"));
    }

    [Fact]
    public void An_e_mail_from_the_friend_network_is_kept_in_the_social_record()
    {
        using var world = World();
        // The model must exist before the dispatch, or nothing would be there to take the address.
        var model = world.Get<SocialStateModel>();

        world.Get<SocialNetworkUserEmailReadySignal>().Dispatch("mia@example.org");

        Assert.Equal("mia@example.org", model.GetEmail());
    }

    [Fact]
    public void A_map_without_a_displayer_logs_its_error()
    {
        using var world = World();

        new SceneObject("Map").Add<SocialMapView>();

        Assert.Contains(world.Online.Messages, m => m == SocialMapView.NoDisplayer);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_friend_network_login_links_a_facebook_identity_started_by_the_user(bool loggedIn, int warnings)
    {
        using var world = World();
        var model = world.Get<SocialStateModel>();
        model.WaitingForSocialLogin = true;

        world.Get<SocialNetworkLoginCompletedSignal>().Dispatch(loggedIn, "");
        world.Online.StepSeconds(0.5f);

        // The flag is cleared after a failed login as well, while only a successful one goes on to
        // the link and its warning.
        Assert.False(model.WaitingForSocialLogin);
        // The do-nothing network has no user id, so the link stops before sending.
        Assert.Equal(warnings, world.Online.Containing("ConnectToNetwork skipped: no user id for Facebook").Count());
        Assert.Empty(world.Connects);
    }
}
