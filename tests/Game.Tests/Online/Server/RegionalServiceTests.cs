/*
 * Checks how RegionalService turns the server's country answer into a code or a name, and what it
 * remembers. Service wires a new instance to the world's routine runner, and Await steps the world
 * until the returned promise settles. A good code is kept for later calls, while a failed request
 * leads to a new one.
 */
using Engine.Logging;
using Engine.Promises;
using Game.Online.Server;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Server;

[Collection(LoopbackCollection.Name)]
public sealed class RegionalServiceTests : IDisposable
{
    private readonly OnlineWorld world = new();

    public void Dispose() => world.Dispose();

    private RegionalService Service()
    {
        var handler = new ConnectionHandler();
        handler.Init(null, null);
        return new RegionalService { connectionHandler = handler, routineRunner = world.Runner, logger = Log.DefaultHandler };
    }

    /// <summary>
    /// One of the two results stays null and tells the outcome. A promise that settles with a null
    /// value would look unsettled and fail the wait.
    /// </summary>
    private (string? Value, Exception? Error) Await(IPromise<string> promise)
    {
        string? value = null;
        Exception? error = null;
        promise.Then(v => value = v).Catch(e => error = e);
        Assert.True(world.StepUntil(() => value is not null || error is not null));
        return (value, error);
    }

    [Fact]
    public void The_first_code_asks_the_server_once_and_later_calls_answer_at_once()
    {
        var service = Service();

        Assert.Equal("GB", Await(service.GetCountryCode()).Value);
        var again = service.GetCountryCode();

        // The state is read without stepping the world, which proves that the second promise was
        // settled when returned.
        Assert.Equal(PromiseState.Resolved, again.State);
        Assert.Single(world.Server.To("/country"));
    }

    /// <summary>
    /// "United Kingdom" has 14 characters; the limit keeps the first 12, "United Kingd", and adds
    /// the marker. The log check holds for both rows, so the log keeps the full name.
    /// </summary>
    [Theory]
    [InlineData(true, "United Kingd... TRUNCATED")]
    [InlineData(false, "United Kingdom")]
    public void The_name_of_the_code_is_cut_to_twelve_letters_when_limited(bool limited, string expected)
    {
        Assert.Equal(expected, Await(Service().GetCountryName(limited)).Value);
        Assert.Contains(world.Messages, m => m.Contains("Code :United Kingdom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Codes must match the table's case, so "gb" is as unknown as "XX". Unreadable JSON ends in
    /// the same message as an object without the country field.
    /// </summary>
    [Theory]
    [InlineData("""{"country":"gb"}""", "unknown country code gb")]
    [InlineData("""{"country":"XX"}""", "unknown country code XX")]
    [InlineData("""{"land":"GB"}""", "country answer without a country")]
    [InlineData("not json", "country answer without a country")]
    public void An_unknown_or_missing_code_rejects_the_name_with_a_log_line(string answer, string message)
    {
        world.Server.Answer("/country", _ => Reply.Json(answer));

        var (value, error) = Await(Service().GetCountryName(false));

        Assert.Null(value);
        Assert.StartsWith(message, error!.Message, StringComparison.Ordinal);
        Assert.Contains(world.Lines, l => l.Type == LogType.Error && l.Message.StartsWith(RegionalService.Tag, StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_request_rejects_with_the_answer_and_the_next_call_asks_again()
    {
        world.Server.Answer("/country", _ => Reply.Status("404", "no country"));
        var service = Service();

        Assert.Equal("no country", Await(service.GetCountryCode()).Error!.Message);
        // This call is awaited too, so its request has reached the server before the count is
        // taken.
        Await(service.GetCountryCode());

        Assert.Equal(2, world.Server.To("/country").Count());
    }
}
