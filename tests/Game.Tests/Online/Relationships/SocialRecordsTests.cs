/*
 * Checks that the Clone methods of the social records copy deeply and that their log text has a
 * settled one-line form. The tests build a record, clone it through the untyped Clone result,
 * change the copy and then read the source again. The last test starts from JSON instead, because
 * only parsed data brings null elements into the lists.
 */
using Game.Data.Records;
using Game.Online.Relationships;
using Game.Online.Requests;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Xunit;

namespace Game.Tests.Online.Relationships;

public sealed class SocialRecordsTests
{
    [Fact]
    public void A_friends_clone_shares_no_list_or_nested_record_with_the_original()
    {
        var friend = new RelationshipStateData
        {
            id = "f1", name = "Ana", socialNetworks = [new SocialNetworkData { type = SocialNetwork.Facebook, id = "fb" }],
            image = new AssetData("i", AssetType.Image, "a.png"),
        };
        friend.progress.topScore = 5;

        var copy = (RelationshipStateData)friend.Clone();
        // Changes an element and then the list itself, since a clone may copy the list yet still
        // share its elements; the source must keep id "fb" and a count of 1.
        copy.socialNetworks[0].id = "other";
        copy.socialNetworks.Add(new SocialNetworkData());
        copy.progress.topScore = 9;
        copy.image!.value = "b.png";

        Assert.Equal(("fb", 1, 5, "a.png"), (friend.socialNetworks[0].id, friend.socialNetworks.Count, friend.progress.topScore, friend.image.value));
    }

    [Fact]
    public void Score_and_request_clones_are_independent_and_log_in_one_line()
    {
        var scores = new RelationshipScoreStateData { id = "5", scores = [new ScoreData("f1", 10)] };
        var copy = (RelationshipScoreStateData)scores.Clone();
        // Only the copies are written to, so 10 and "3" survive in the sources just when the
        // element records were cloned too.
        copy.scores[0].score = 99;
        var request = new RequestStateData { id = "r", sender = "1", receiver = "2", type = RequestType.gift, data = [new GenericPropertyData("k", PropertyType.Int, "3")] };
        var requestCopy = (RequestStateData)request.Clone();
        requestCopy.data![0].value = "4";

        Assert.Equal((10, "3"), (scores.scores[0].score, request.data[0].value));
        Assert.Equal("[RelationshipScoreStateData: id=5, scores=[[ScoreData: playerId=f1, score=10]]]", scores.ToLogString());
        // Fields left unset print as nothing after the equals sign, and a status that was never
        // assigned prints as Sent.
        Assert.Equal("[RequestStateData: id=r, sender=1, receiver=2, requestNetworkId=, type=gift, status=Sent, data=[[GenericPropertyData: Id=k, Type=Int, Value=3]], createDate=]",
            request.ToLogString());
        Assert.Equal("[LeaderboardPlayerData: playerId=7, score=3, rank=1, playerName=Mia]",
            new LeaderboardPlayerData { playerId = 7, score = 3, rank = 1, playerName = "Mia" }.Clone().ToString());
    }

    [Fact]
    public void Lists_from_outside_data_with_absent_elements_copy_and_log_only_the_elements_that_are_there()
    {
        // The null comes before the real element, so copying has to skip it and go on; type 1 is
        // read as Facebook.
        var friend = Engine.Json.JsonRecords.FromJson<RelationshipStateData>("""{"id":"f","socialNetworks":[null,{"type":1,"id":"fb"}],"progress":null}""");
        var scores = Engine.Json.JsonRecords.FromJson<RelationshipScoreStateData>("""{"id":"5","scores":[null]}""");
        var social = Engine.Json.JsonRecords.FromJson<SocialStateData>("""{"properties":[null],"profileImage":null}""");
        var request = Engine.Json.JsonRecords.FromJson<RequestStateData>("""{"id":"r","data":[null]}""");

        // Clones drop the null elements: two entries become one here, and the one-entry lists
        // below become empty rather than null.
        Assert.Equal("fb", Assert.Single(((RelationshipStateData)friend.Clone()).socialNetworks).id);
        Assert.Empty(((RelationshipScoreStateData)scores.Clone()).scores);
        Assert.Empty(((SocialStateData)social.Clone()).properties);
        Assert.Empty(((RequestStateData)request.Clone()).data!);
        // The log text is taken from the parsed records, not the clones, so it has to leave out
        // nulls by itself.
        Assert.Contains("scores=[]", scores.ToLogString(), StringComparison.Ordinal);
        Assert.Contains("Properties: []", social.ToLogString(), StringComparison.Ordinal);
        Assert.Contains("data=[]", request.ToLogString(), StringComparison.Ordinal);
        Assert.Contains("socialNetworks=[[SocialNetworkData: type=Facebook, id=fb]]", friend.ToLogString(), StringComparison.Ordinal);
    }
}
