/*
 * Follows a connect to a social network from the call through the request to the server's answer
 * and its effect on the record, the player id and the signals. A connect whose id is already in
 * the record completes without a request; otherwise the player id in the answer decides between
 * doing nothing, storing the id and switching the user. Answers that cannot be used go to the
 * sync's error handling, which puts the sync on hold and raises a disconnect signal instead of
 * completion. Most tests start from a world already logged in as player 42 and compare the full
 * list of signals, so an extra or misplaced signal fails them too.
 */
using Engine.Logging;
using Engine.Promises;
using Game.Data.Models;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.Online.Sync;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Social;

[Collection(LoopbackCollection.Name)]
public sealed class SocialSyncTests
{
    private const string Token = "secret-network-token";
    private const string SocialPath = "/players/42/socialstate";

    /// <summary>
    /// Varies only the id, the network and who started the connect. Token, name and email stay
    /// fixed so that the tests can compare the exact query and search the log for the token.
    /// </summary>
    private static void Connect(SocialWorld world, string userId, bool byUser = false, SocialNetwork network = SocialNetwork.PlayServices) =>
        world.Social.ConnectToNetwork(new SocialConnectData
        {
            network = network, userId = userId, userToken = Token, userName = "Mia Star", email = "mia@example.org", initiatedByUser = byUser,
        });

    /// <summary>
    /// Waits until the server has received the given number of connects, then steps half a second
    /// more so that the answer can be handled. The count includes earlier connects in the same
    /// world, and a test with a delayed answer must wait for its own effect as well.
    /// </summary>
    private static void StepUntilSettled(SocialWorld world, int connects)
    {
        Assert.True(world.Sync.StepUntil(() => world.Server.To(SocialPath).Count() >= connects));
        world.Online.StepSeconds(0.5f);
    }

    /// <summary>
    /// The record already holds g1, so both cases complete without a request. Only a connect
    /// started by the user also raises the verification signal, and it comes before completion.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "verified:PlayServices", "social-completed" })]
    [InlineData(false, new[] { "social-completed" })]
    public void An_identity_already_in_the_record_sends_nothing_and_completes(bool byUser, string[] signals)
    {
        using var world = SocialWorld.Connected(socialState: """{"googlePlayId":"g1"}""");

        Connect(world, "g1", byUser);
        world.Online.StepSeconds(1);

        Assert.Empty(world.Server.To(SocialPath));
        Assert.Equal(signals, world.Signals);
    }

    /// <summary>
    /// With no id stored for the network, the connect is a POST whose body FirstTimeConnect has 16
    /// characters, hence the length. With g0 stored and g1 sent, it is a GET with an empty body and
    /// length 0.
    /// </summary>
    [Theory]
    [InlineData("", "POST", "FirstTimeConnect", "16")]
    [InlineData("""{"googlePlayId":"g0"}""", "GET", "", "0")]
    public void A_network_new_to_the_record_is_posted_as_a_first_connect_and_another_id_is_a_get(string record, string method, string body, string length)
    {
        using var world = SocialWorld.Connected(socialState: record);

        Connect(world, "g1");
        StepUntilSettled(world, 1);

        var sent = Assert.Single(world.Server.To(SocialPath));
        Assert.Equal((method, body, length), (sent.Method, sent.BodyText, sent.Header("Content-Length")));
        // Pins the order and escaping of the parameters: the space becomes %20, the at sign %40,
        // and a missing picture is still sent as an empty value.
        Assert.Equal("?type=PlayServices&id=g1&socialToken=" + Token + "&playerName=Mia%20Star&playerEmail=mia%40example.org&playerImage=", sent.Query);
        Assert.Contains("social-started", world.Signals);
        // The token has to travel in the query but must not turn up in any log message.
        Assert.DoesNotContain(world.Online.Messages, m => m.Contains(Token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_connect_answered_with_player_0_only_logs_and_completes()
    {
        using var world = SocialWorld.Connected();
        world.Server.Answer(SocialPath, _ => Reply.Json("""{"playerId":"0"}"""));

        Connect(world, "g1");
        StepUntilSettled(world, 1);

        Assert.Single(world.Online.Containing("HandleConnectToNetworkResponse - got \"0\", no action required"));
        Assert.Equal(["social-started", "social-completed"], world.Signals);
        // Player 0 in the answer must not replace the id already stored on the device.
        Assert.Equal("42", VXPlayerPrefs.GetValue("playerId", "0"));
    }

    [Fact]
    public void Another_player_id_switches_the_user_with_a_warning_naming_both_and_no_completion()
    {
        using var world = SocialWorld.Connected();
        // The id is a bare number here and a quoted string in other tests; both forms have to be
        // understood.
        world.Server.Answer(SocialPath, _ => Reply.Json("""{"playerId":77}"""));
        // The switch leads to a new login, so the server has to answer that as player 77 too.
        world.Server.Answer("/players/login", _ => Reply.Json("""{"playerId":77,"token":"t"}"""));

        Connect(world, "g1");
        StepUntilSettled(world, 1);

        Assert.Equal("77", VXPlayerPrefs.GetValue("playerId", "0"));
        // The sync position is set back to the marker for a switched user, so it no longer stands
        // where player 42's sync had left it.
        Assert.Equal(ModelSyncService.SwitchedUserStart, world.Sync.SyncInfo("lastStateUpdate"));
        Assert.DoesNotContain("social-completed", world.Signals);
        Assert.Contains(world.Online.Lines, l => l.Type == LogType.Warning && l.Message.Contains("got new user id from server: 77, switching to it from 42", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_player_id_stores_the_network_id_so_the_next_connect_sends_nothing()
    {
        using var world = SocialWorld.Connected();
        // The answer carries a name but no network id, so the g1 checked below can only come from
        // what the connect itself sent.
        world.Server.Answer(SocialPath, _ => Reply.Json("""{"playerId":"42","socialState":{"playerName":"Mia"}}"""));

        Connect(world, "g1");
        StepUntilSettled(world, 1);
        Connect(world, "g1");
        world.Online.StepSeconds(1);

        var model = world.Get<SocialStateModel>();
        Assert.Equal(("g1", "Mia"), (model.GetGooglePlayId(), model.GetPlayerName()));
        Assert.Single(world.Server.To(SocialPath));
        // The second connect adds nothing but a completion: no start signal, and no second request
        // to the server.
        Assert.Equal(["social-started", "states:socialState", "social-completed", "social-completed"], world.Signals);
    }

    [Fact]
    public void Two_overlapping_connects_each_store_the_id_they_sent_for_their_own_network()
    {
        using var world = SocialWorld.Connected();
        // The Play Services answer is held back 600 ms, so the Game Center answer overtakes it.
        // Each answer has to be paired with the id its own request carried, or g1 and c1 would be
        // mixed up.
        world.Server.Answer(SocialPath, r => r.Query.Contains("type=PlayServices", StringComparison.Ordinal)
            ? Reply.Json("""{"playerId":"42"}""") with { DelayMs = 600 }
            : Reply.Json("""{"playerId":"42"}"""));

        Connect(world, "g1");
        Connect(world, "c1", network: SocialNetwork.GameCenter);
        StepUntilSettled(world, 2);
        // Seeing both requests arrive is not enough, since the delayed answer is still on its way;
        // the second completion marks the end.
        Assert.True(world.Sync.StepUntil(() => world.Signals.Count(s => s == "social-completed") == 2));

        var model = world.Get<SocialStateModel>();
        Assert.Equal(("g1", "c1"), (model.GetGooglePlayId(), model.GetGameCenterId()));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("\"Mia\"")]
    [InlineData("[1]")]
    public void An_empty_or_malformed_social_state_stores_nothing_and_raises_no_state_sync(string socialState)
    {
        // The record starts with a name so that an overwrite by any of the three answers would be
        // visible in the row.
        using var world = SocialWorld.Connected(socialState: """{"playerName":"Mia"}""");
        world.Server.Answer(SocialPath, _ => Reply.Json("""{"playerId":"0","socialState":""" + socialState + "}"));

        Connect(world, "g1");
        StepUntilSettled(world, 1);

        Assert.Equal("{\"playerName\":\"Mia\"}|0", world.Sync.StateRow(SocialStateData.StateName));
        Assert.Equal(["social-started", "social-completed"], world.Signals);
    }

    /// <summary>
    /// Broken JSON, an array, and an object without a player id all arrive with an OK status. The
    /// last one also carries a usable social state, and its name must not be stored because no
    /// player id vouches for it.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""["playerId"]""")]
    [InlineData("""{"socialState":{"playerName":"Someone"}}""")]
    public void An_ok_answer_without_a_player_id_goes_to_the_error_handling_and_changes_nothing(string answer)
    {
        using var world = SocialWorld.Connected();
        world.Server.Answer(SocialPath, _ => Reply.Json(answer));

        Connect(world, "g1");
        StepUntilSettled(world, 1);

        Assert.Equal(SyncLoopState.DisconnectedOnHold, world.Sync.Sync.State);
        // The flow ends in a server error disconnect, with neither a state sync nor a completion.
        Assert.Equal(["social-started", "disconnected:" + ModelSyncService.FlowDisconnectReason.ServerInternalError], world.Signals);
        Assert.Null(world.Get<SocialStateModel>().GetPlayerName());
        Assert.Equal("42", VXPlayerPrefs.GetValue("playerId", "0"));
    }

    [Fact]
    public void A_failed_connect_goes_to_the_error_handling_without_completion()
    {
        using var world = SocialWorld.Connected();
        world.Server.Answer(SocialPath, _ => Reply.Json("{}", 401));

        Connect(world, "g1");
        StepUntilSettled(world, 1);

        // A 401 is reported as an expired token, and the missing completion tells listeners that
        // the connect did not go through.
        Assert.Equal(["social-started", "disconnected:" + ModelSyncService.FlowDisconnectReason.ExpiredToken], world.Signals);
    }

    /// <summary>
    /// The same override is configured in both cases. A debug build sends fake-7 in place of g1,
    /// while a release build sends g1 and logs that the override is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, "fake-7")]
    [InlineData(false, "g1")]
    public void The_impersonation_override_applies_only_in_a_debug_build(bool debugBuild, string sentId)
    {
        using var world = SocialWorld.Connected(connectionKeys: "\"fakePlayServicesId\":\"fake-7\"", debugBuild: debugBuild);

        Connect(world, "g1");
        StepUntilSettled(world, 1);

        Assert.Contains("&id=" + sentId + "&", Assert.Single(world.Server.To(SocialPath)).Query, StringComparison.Ordinal);
        // A release build writes warnings only.
        if (debugBuild) Assert.Single(world.Online.Containing("userId=g1 (after config override=fake-7)"));
        Assert.Equal(!debugBuild, world.Online.Containing("fakePlayServicesId is ignored in a release build").Any());
    }

    [Fact]
    public void Over_a_refused_server_address_a_connect_never_reaches_a_server_and_never_switches()
    {
        // Built directly, because Connected() waits for a login that this address never lets
        // through. The player id is therefore put in the store by hand, and the short loop keeps
        // the wait for the disconnect brief.
        using var world = new SocialWorld(connectionKeys: "\"server\":\"http://game.example.org/\"", syncLoopLength: 2);
        Game.Data.Models.VXPlayerPrefs.SetValue("playerId", "42");

        Connect(world, "g1");
        Assert.True(world.Sync.StepUntil(() => world.Signals.Any(s => s.StartsWith("disconnected:", StringComparison.Ordinal))));

        // No request of any kind arrived, so the connect was stopped on the client's side.
        Assert.Empty(world.Server.Requests);
        Assert.Equal("disconnected:" + ModelSyncService.FlowDisconnectReason.CantReachServer, world.Signals.Last());
        Assert.Equal("42", VXPlayerPrefs.GetValue("playerId", "0"));
        Assert.DoesNotContain("social-completed", world.Signals);
    }

    [Fact]
    public void A_connect_without_a_user_id_is_skipped_with_a_warning()
    {
        using var world = SocialWorld.Connected();

        Connect(world, "");
        world.Online.StepSeconds(1);

        // Connects looks at the paths of both player 42 and player 0, so a request sent under
        // either id would be noticed.
        Assert.Empty(world.Connects);
        Assert.Empty(world.Signals);
        Assert.Single(world.Online.Containing("ConnectToNetwork skipped: no user id for PlayServices"));
    }

    [Fact]
    public void Switching_to_player_0_starts_a_new_game_whose_login_asks_for_player_0()
    {
        using var world = SocialWorld.Connected();
        // Connected() has already logged in once, so the test waits for the count to rise above
        // this instead of looking for any login.
        var logins = world.Server.To("/players/login").Count();

        world.Social.SwitchUser("0");
        Assert.True(world.Sync.StepUntil(() => world.Server.To("/players/login").Count() > logins));

        Assert.Single(world.Online.Containing("SwitchUser - staring new game"));
        Assert.Equal("?playerId=0&platform=Android", world.Server.To("/players/login").Last().Query);
    }
}
