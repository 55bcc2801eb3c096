/*
 * Sends ConnectToSocialNetwork requests through a real ConnectionHandler to the fake game server
 * and checks what arrives there and what is logged. Send starts the request as a routine and steps
 * the world until the callback has answered, so a test must script the server's reply before
 * calling it.
 */
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Xunit;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Tests.Online.Server;

[Collection(LoopbackCollection.Name)]
public sealed class SocialConnectRequestTests : IDisposable
{
    private readonly OnlineWorld world = new();

    public void Dispose() => world.Dispose();

    private List<(RequestResult Result, string Text)> Send(SocialConnectData? record)
    {
        var handler = new ConnectionHandler();
        handler.Init(null, null);
        // Answers are collected in a list so that a callback made twice would fail the callers'
        // Assert.Single.
        var answers = new List<(RequestResult, string)>();
        world.Run(handler.SendRequest(RequestType.ConnectToSocialNetwork, (result, text) => answers.Add((result, text)), socialConnectData: record));
        Assert.True(world.StepUntil(() => answers.Count > 0));
        return answers;
    }

    [Theory]
    [InlineData(true, "POST", "FirstTimeConnect", "16")]
    [InlineData(false, "GET", "", "0")]
    public void A_connect_carries_its_network_and_escaped_values_posted_only_the_first_time(bool firstTime, string method, string body, string length)
    {
        world.Server.Answer("/players/0/socialstate", _ => FakeGameServer.Reply.Json("""{"playerId":"0"}"""));

        var answer = Assert.Single(Send(new SocialConnectData
        {
            network = SocialNetwork.GameCenter, userId = "G:1/2", userToken = "tok&en", userName = "Zoë Ice", email = "z@x.org",
            photoUrl = "https://pics.example.org/z.png", firstTimeConnect = firstTime,
        }));

        Assert.Equal(RequestResult.Ok, answer.Result);
        var sent = Assert.Single(world.Server.To("/players/0/socialstate"));
        // The first connect posts the 16 characters of FirstTimeConnect, hence the length 16; a
        // later one is a GET with no body.
        Assert.Equal((method, body, length), (sent.Method, sent.BodyText, sent.Header("Content-Length")));
        // Unescaped, the & in the token would start a new parameter. The ë becomes its two UTF-8
        // bytes, C3 AB, and the space becomes %20.
        Assert.Equal("?type=GameCenter&id=G%3A1%2F2&socialToken=tok%26en&playerName=Zo%C3%AB%20Ice&playerEmail=z%40x.org" +
            "&playerImage=https%3A%2F%2Fpics.example.org%2Fz.png", sent.Query);
        Assert.Contains(world.Messages, m => m.Contains("SERVER REQUEST: ConnectToNetworkRequest", StringComparison.Ordinal));
        Assert.DoesNotContain(world.Messages, m => m.Contains("tok%26en", StringComparison.Ordinal));
    }

    [Fact]
    public void A_connect_without_its_record_is_not_sent_and_is_a_bad_request()
    {
        // The missing record is reported through the same callback as a server answer, so callers
        // need no separate error path.
        Assert.Equal((RequestResult.BadRequest, MissingConnectRecord), Assert.Single(Send(null)));
        Assert.Empty(world.Server.Requests);
    }
}
