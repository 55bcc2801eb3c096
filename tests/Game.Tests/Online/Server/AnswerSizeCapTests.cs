/*
 * Sends a login whose answer has an exact size and checks on which side of the cap it is accepted.
 * The connection text is replaced after the world is built but before the handler's Init, so the
 * handler starts with the cap under test. The routine then runs frame by frame until its callback
 * has fired, and the server's call count shows the retries.
 */
using Game.Online.Server;
using Xunit;
using static Game.Online.Server.ConnectionHandler;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Server;

// A server answer is read only up to a cap: a larger one is a failed exchange, never a burst of memory.
[Collection(LoopbackCollection.Name)]
public sealed class AnswerSizeCapTests
{
    /// <summary>
    /// The JSON around the padding takes 36 characters, so the text is exactly the asked length; a
    /// size below 36 throws.
    /// </summary>
    private static string Answer(int bytes) => """{"playerId":42,"token":"t","pad":""" + "\"" + new string('a', bytes - 36) + "\"}";

    /// <summary>
    /// An answer of exactly 1000 bytes passes a cap of 1000. Over the cap the result depends on
    /// whether the length was declared or the body came chunked.
    /// </summary>
    [Theory]
    [InlineData(1000, 900, false, RequestResult.Ok, 1)]
    [InlineData(1000, 1000, true, RequestResult.Ok, 1)]
    [InlineData(1000, 200_000, false, RequestResult.CantReachServer, 3)]
    [InlineData(1000, 200_000, true, RequestResult.InternalServerError, 3)]
    [InlineData(0, 5 * 1024 * 1024, false, RequestResult.CantReachServer, 3)]
    [InlineData(0, 5 * 1024 * 1024, true, RequestResult.InternalServerError, 3)]
    public void An_answer_over_the_cap_fails_with_a_log_line_and_is_tried_again(int cap, int size, bool chunked, RequestResult expected, int attempts)
    {
        using var world = new OnlineWorld();
        // A cap of 0 leaves the key out, so the handler's default applies, which 5 MiB exceeds.
        var keys = cap > 0 ? $$""","maxAnswerBytes":{{cap}}}""" : "}";
        // Cuts the closing brace off the connection JSON, so that keys can add the setting and
        // close it again.
        Kernel.ContextWorld.Text("Framework/Config/connection", world.Server.Connection()[..^1] + keys);
        var body = Answer(size);
        Assert.Equal(size, body.Length);
        world.Server.Answer("/players/login", _ => Reply.Json(body) with { Chunked = chunked });
        var handler = new ConnectionHandler();
        handler.Init(null, null);
        var answers = new List<(RequestResult Result, string Text)>();

        world.Run(handler.SendRequest(RequestType.Login, (result, text) => answers.Add((result, text))));
        Assert.True(world.StepUntil(() => answers.Count > 0));

        Assert.Equal(expected, Assert.Single(answers).Result);
        Assert.Equal(attempts, world.Server.To("/players/login").Count());
        Assert.Equal(expected != RequestResult.Ok ? attempts : 0, world.Containing("handled as a failed exchange").Count());
        if (expected == RequestResult.Ok) Assert.Equal(body, answers[0].Text);
    }
}
