/*
 * Checks how requests between friends are created, given ids, expired, looked up, announced and
 * uploaded. Most tests write rows or parameters straight into the database, make the model load
 * them, and then act through RequestsManager or RequestStateModel. The reload is needed because
 * saving a row does not by itself refresh a model that is already in use. Results are read back
 * from the model, from the raw table, from the fake server's received calls or from the log. Tests
 * about time set the host's wall clock or ServerTime first, since ids and creation dates are
 * derived from them.
 */
using System.Globalization;
using Engine.Promises;
using Game.Data.Config;
using Game.Data.Db;
using Game.Data.Progress;
using Game.Online.Relationships;
using Game.Online.Requests;
using Game.Online.Server;
using Game.Online.SocialNetworks;
using Game.Online.Sync;
using Game.Tests.Online.Social;
using Xunit;

namespace Game.Tests.Online.Requests;

[Collection(LoopbackCollection.Name)]
public sealed class RequestsTests
{
    private static void Player(string id) => Game.Data.Models.VXPlayerPrefs.SetValue("playerId", id);

    /// <summary>
    /// Gives each row as its columns joined by "|", so a test can match the id at the start and the
    /// sync state at the end of the string.
    /// </summary>
    private static List<string> Rows(SocialWorld world) =>
        world.Sync.Database.Rows("SELECT request_state_id, request_state_data, request_state_sync FROM request_state ORDER BY request_state_id");

    /// <summary>
    /// Stores a request sent by player 42, whichever player is signed in; a test that relies on the
    /// sender has to make that the current player.
    /// </summary>
    private static void Pending(SocialWorld world, string id, string receiver, RequestType type, RequestStatus status = RequestStatus.Sent)
    {
        Assert.True(world.Get<IGameDB>().SaveSharedState(RequestStateData.TableName, id,
            $$"""{"id":"{{id}}","sender":"42","receiver":"{{receiver}}","type":{{(int)type}},"status":{{(int)status}},"createDate":""}"""));
        world.Get<RequestStateModel>().Load();
    }

    private static void Parameter(SocialWorld world, string id, string type, string value)
    {
        Assert.True(world.Get<IGameDB>().SaveConfig(GeneralParameterConfigData.TableName, id,
            $$"""{"id":"{{id}}","type":"{{type}}","value":"{{value}}","description":""}"""));
        // The config model is told by hand that its table changed, so the new value is in place
        // before the code under test asks for it.
        world.Get<GeneralParameterConfigModel>().OnConfigSync([GeneralParameterConfigData.TableName]);
    }

    [Fact]
    public void An_empty_friend_list_makes_no_request()
    {
        using var world = new SocialWorld();

        Assert.Equal(0, world.Get<RequestsManager>().SendRequest([], RequestType.gift));

        Assert.Empty(Rows(world));
    }

    [Fact]
    public void A_friend_with_a_pending_gift_is_skipped_and_the_new_row_travels_with_the_next_upload()
    {
        using var world = SocialWorld.Connected();
        // Received still counts as pending, so f1 gets no second gift, and of the two friends only
        // f2 gets a request.
        Pending(world, "old", "f1", RequestType.gift, RequestStatus.Received);
        // Takes the old row out of the rows waiting for upload; otherwise it could travel along
        // and the count of 1 below would not hold.
        world.Get<IGameDB>().SetSyncStatus(SyncStatus.Outdated, SyncStatus.Updated);
        // Connecting may already have posted, so the wait further down is for one upload more than
        // this number.
        var uploads = world.Server.To("/players/42").Count(r => r.Method == "POST");

        Assert.Equal(1, world.Get<RequestsManager>().SendRequest(["f1", "f2"], RequestType.gift));

        var made = Assert.Single(Rows(world), r => !r.StartsWith("old|", StringComparison.Ordinal));
        // The sync column is the last one; its 1 marks the new row as still to be sent.
        Assert.EndsWith("|1", made, StringComparison.Ordinal);
        Assert.Contains("\"receiver\":\"f2\"", made, StringComparison.Ordinal);
        Assert.True(world.Sync.StepUntil(() => world.Server.To("/players/42").Count(r => r.Method == "POST") > uploads));
        // Takes the last POST, as earlier ones were made before the request existed.
        var upload = Engine.Json.JsonNode.Parse(world.Server.To("/players/42").Last(r => r.Method == "POST").BodyText);
        var sent = upload["listStateData"][RequestStateData.TableName];
        Assert.Equal(1, sent.Count);
        Assert.Equal("f2", sent[0]["receiver"].AsString());
    }

    [Fact]
    public void Many_requests_in_one_second_all_get_their_own_id_with_the_hour_on_the_24_hour_clock()
    {
        using var world = new SocialWorld();
        world.Online.Host.SetWallClock(new DateTime(2024, 1, 1, 15, 4, 5), TimeZoneInfo.Utc);
        // With about 900 three-digit numbers to a second, 120 blind draws would give some 120 *
        // 119 / 2 / 900, or about 8, clashing pairs, so ids that are not checked against the taken
        // ones would fail here.
        var friends = Enumerable.Range(0, 120).Select(i => "f" + i).ToList();

        Assert.Equal(120, world.Get<RequestsManager>().SendRequest(friends, RequestType.invite));

        var ids = world.Get<RequestStateModel>().GetAllSharedState().ConvertAll(r => r.id);
        Assert.Equal(120, ids.Distinct().Count());
        // The hour tells the clock formats apart: 15 on the 24-hour clock would be 03 on the
        // 12-hour one.
        Assert.All(ids, id => Assert.Matches("^20240101_150405_invite_[1-9][0-9]{2}$", id));
    }

    [Fact]
    public void A_second_whose_numbers_are_all_taken_gives_way_to_the_next()
    {
        using var world = new SocialWorld();
        world.Online.Host.SetWallClock(new DateTime(2024, 1, 1, 15, 4, 5), TimeZoneInfo.Utc);
        var database = world.Get<IGameDB>();
        // Fills 100 to 998, which is 899 ids. The test counts on 999 not being handed out, for
        // that id stays free and the new request must still move on to the next second.
        for (var n = 100; n < 999; n++)
        {
            var id = "20240101_150405_gift_" + n.ToString(CultureInfo.InvariantCulture);
            // The rows run from 7 to 42, so they take up the ids without making a gift to f1 look
            // pending.
            database.SaveSharedState(RequestStateData.TableName, id, $$"""{"id":"{{id}}","sender":"7","receiver":"42","type":1}""");
        }
        var model = world.Get<RequestStateModel>();
        model.Load();

        model.CreateAppRequest(["f1"], RequestType.gift);

        Assert.Single(model.GetAllSharedState(), r => r.id.StartsWith("20240101_150406_gift_", StringComparison.Ordinal));
    }

    /// <summary>
    /// A request made at 10:00 with no parameter is expired at 11:00 but not at 10:00 itself. With
    /// the parameter at "2" it lives on at 11:00 and is expired at 13:00.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(null, 0, false)]
    [InlineData("2", 1, false)]
    [InlineData("2", 3, true)]
    public void A_request_expires_once_older_than_the_configured_hours(string? hours, int ageHours, bool expired)
    {
        using var world = new SocialWorld();
        if (hours is not null) Parameter(world, RequestStateModel.ExpirationKey, "int", hours);
        var clock = world.Get<ServerTime>();
        var model = world.Get<RequestStateModel>();
        clock.Set("2024-03-04T10:00:00Z");
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // The date is written under one culture and read under another. A German 04.03.2024
            // read the American way is April 3, which lies in the future, so the rows expecting
            // expiry would fail if the stored date followed the culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            model.CreateAppRequest(["f1"], RequestType.askFor);
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            // The age is added to the creation hour, so 3 gives 13:00; the two-digit format keeps
            // the time valid, and the sum must stay below 24.
            clock.Set("2024-03-04T" + (10 + ageHours).ToString("00", CultureInfo.InvariantCulture) + ":00:00Z");
            var id = model.GetAllSharedState().Single().id;

            Assert.Equal(expired, model.HasRequestExpired(id));
            Assert.Equal(expired ? RequestStatus.Expired : RequestStatus.Sent, model.GetStatus(id));
        }
        finally
        {
            // The culture belongs to the thread, which later tests may share, so it is put back
            // even when an assertion throws.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_creation_date_that_is_no_date_is_not_expired_and_named_in_the_log()
    {
        using var world = new SocialWorld();
        Assert.True(world.Get<IGameDB>().SaveSharedState(RequestStateData.TableName, "r1", """{"id":"r1","createDate":"soon"}"""));
        var model = world.Get<RequestStateModel>();
        model.Load();

        Assert.False(model.HasRequestExpired("r1"));
        Assert.False(model.HasRequestExpired("nobody"));
        // One line for r1 and its bad value; asking for the unknown id also answers false but does
        // not add a line of this kind.
        Assert.Single(world.Online.Containing("request r1 has a creation date that is no date: \"soon\""));
    }

    /// <summary>
    /// Friends a, b and c have 50, 80 and 80. An own score of 40 has a just ahead; 60 has b and c
    /// tied ahead and gets c; 81 and 90 have nobody ahead and get b from the same tie.
    /// </summary>
    [Theory]
    [InlineData(60, "c")]
    [InlineData(90, "b")]
    [InlineData(40, "a")]
    [InlineData(81, "b")]
    public void The_next_friend_by_score_is_the_one_just_ahead_else_the_best_behind(int own, string expected)
    {
        using var world = new SocialWorld();
        var database = world.Get<IGameDB>();
        // Three dollar signs make three braces mark a value, so the two closing braces of the
        // nested JSON can stand as text right after the score.
        foreach (var (id, score) in new[] { ("a", 50), ("b", 80), ("c", 80) })
            Assert.True(database.SaveSharedState(RelationshipStateData.TableName, id, $$$"""{"id":"{{{id}}}","progress":{"topScore":{{{score}}}}}"""));
        database.UpdateState("progressState", $$"""{"topScore":{{own}}}""");
        world.Get<ProgressStateModel>().Load();
        var friends = world.Get<RelationshipStateModel>();
        friends.Load();

        Assert.Equal(expected, friends.GetNextFriendByScore()!.id);
    }

    /// <summary>
    /// Records notifications instead of sending them. Naming the interface again lets these
    /// explicit members replace the inherited ones for calls made through ISocialNetworkService;
    /// the other members still come from the base class.
    /// </summary>
    private sealed class NotingNetwork : NullSocialNetworkProvider, ISocialNetworkService
    {
        public List<(string Message, string Title, List<string> Recipients)> Sent { get; } = [];

        string? ISocialNetworkService.UserId => "me-on-the-network";

        void ISocialNetworkService.FacebookNotificationRequest(string message, string title, string? data, List<string> recipients) =>
            Sent.Add((message, title, recipients));
    }

    /// <summary>
    /// The title parameter replaces the built-in title only, as the gift row shows; a type without
    /// texts still notifies, with both strings empty.
    /// </summary>
    [Theory]
    [InlineData(RequestType.invite, null, "Invite friends", "Invite friends to play together!")]
    [InlineData(RequestType.gift, "Presents!", "Presents!", "Send gift to friends!")]
    [InlineData(RequestType.askFor, null, "Ask friends", "Ask your friends for lives!")]
    [InlineData(RequestType.failed, null, "", "")]
    public void A_request_notifies_the_friends_first_network_ids_with_the_configured_texts(RequestType type, string? title, string shownTitle, string message)
    {
        var network = new NotingNetwork();
        using var world = new SocialWorld(network: network);
        if (title is not null) Parameter(world, "SendGiftTitle", "string", title);
        Assert.True(world.Get<IGameDB>().SaveSharedState(RelationshipStateData.TableName, "f1", """{"id":"f1","socialNetworks":[{"type":1,"id":"fb-1"},{"type":3,"id":"gp-1"}]}"""));
        world.Get<RelationshipStateModel>().Load();

        Assert.True(world.Get<RequestStateModel>().CreateAppRequest(["f1", "stranger"], type));

        var sent = Assert.Single(network.Sent);
        Assert.Equal((message, shownTitle), (sent.Message, sent.Title));
        // Only the first of f1's two network ids is used, and "stranger", who has no saved
        // relationship, gets an empty string, so the list keeps one entry per friend.
        Assert.Equal(["fb-1", ""], sent.Recipients);
        // Both requests are created, the stranger's too, and each is stamped with the player's own
        // id on the network.
        Assert.All(world.Get<RequestStateModel>().GetAllSharedState(), r => Assert.Equal("me-on-the-network", r.requestNetworkId));
    }

    [Fact]
    public void The_manager_updates_this_players_pending_request_to_a_friend_and_lists_received_senders()
    {
        using var world = new SocialWorld();
        Player("42");
        Pending(world, "mine", "f1", RequestType.gift);
        var database = world.Get<IGameDB>();
        // Both rows have status 1 and differ in type: type 2 lands in the received list and type 1
        // in the claim list, while "mine" is in neither because 42 sent it.
        database.SaveSharedState(RequestStateData.TableName, "help", """{"id":"help","sender":"f2","receiver":"42","type":2,"status":1}""");
        database.SaveSharedState(RequestStateData.TableName, "present", """{"id":"present","sender":"f3","receiver":"42","type":1,"status":1}""");
        world.Get<RequestStateModel>().Load();
        var manager = world.Get<RequestsManager>();

        Assert.Equal(["f2"], manager.RequestsReceivedMessages());
        Assert.Equal(["f3"], manager.RequestClaimMessages());
        // Takes the friend's id, not the request's: f1 leads to the row "mine", and f9 has no
        // pending request to change.
        Assert.True(manager.UpdateRequestStatus("f1", RequestStatus.Claimed));
        Assert.False(manager.UpdateRequestStatus("f9", RequestStatus.Claimed));
        Assert.Equal(RequestStatus.Claimed, world.Get<RequestStateModel>().GetStatus("mine"));
    }

    [Fact]
    public void Lookups_of_an_unknown_request_answer_neutrally_and_change_nothing()
    {
        using var world = new SocialWorld();
        var model = world.Get<RequestStateModel>();

        Assert.Equal((RequestStatus.Expired, false, false, RequestType.failed, (string?)null),
            (model.GetStatus("x"), model.CheckRequestStatus("x", RequestStatus.Sent), model.UpdateAppRequestStatus("x", RequestStatus.Claimed),
                model.GetRequestType("x"), model.GetSender("x")));
        // Marking an unknown id must not create a row for it, which the empty table then confirms.
        model.MarkReceivedRequest("x");
        Assert.Empty(Rows(world));
        Assert.Contains(world.Online.Messages, m => m == "RequestStateModel: RequestStateData for ID: x is does not exist!");
    }

    [Fact]
    public void After_a_sync_new_requests_for_this_player_are_announced()
    {
        using var world = new SocialWorld();
        Player("42");
        var model = world.Get<RequestStateModel>();
        var announced = new List<string>();
        world.Get<RequestReceivedSignal>().AddListener(list => announced.AddRange(list.Select(r => r.id)));
        var database = world.Get<IGameDB>();
        // Of the three rows only "in" is both addressed to 42 and still in status 0; "seen" is
        // already received and "out" was sent by the player.
        database.SaveSharedState(RequestStateData.TableName, "in", """{"id":"in","sender":"7","receiver":"42","status":0}""");
        database.SaveSharedState(RequestStateData.TableName, "seen", """{"id":"seen","sender":"7","receiver":"42","status":1}""");
        database.SaveSharedState(RequestStateData.TableName, "out", """{"id":"out","sender":"42","receiver":"7","status":0}""");

        // The test does not call Load, so the model has to fetch the rows itself when this signal
        // names its table, and then announce them.
        world.Get<SyncSharedStateSignal>().Dispatch([RequestStateData.TableName]);

        Assert.Equal(["in"], announced);
        Assert.Equal((1, true), (model.NewRequestsCount, model.HasNewRequests));
    }
}
