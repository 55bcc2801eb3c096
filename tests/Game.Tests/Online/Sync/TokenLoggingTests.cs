/*
 * Checks that a login token stays out of the logs, both through the whole login flow and directly
 * on ServerJson.ForLog. The flow test sends refused or malformed answers holding a token, waits
 * for the hold, and searches three log outputs for any eight-character piece of it. The direct
 * tests pin down what the mask replaces and that it is applied before the text is cut.
 */
using Engine.Logging;
using Game.Kernel.Logging;
using Game.Online.Server;
using Game.Online.Sync;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Sync;

// The login token is a credential: whatever the server answers, no log line of any level holds it.
[Collection(LoopbackCollection.Name)]
public sealed class TokenLoggingTests
{
    private const string Token = "f3c9a1b27e5d4c8a9b0e1f2a3b4c5d6e";
    private const string LoginAnswer = """{"playerId":42,"token":"f3c9a1b27e5d4c8a9b0e1f2a3b4c5d6e"}""";

    // Any eight characters of the token in a row count as leaked: a cut answer may hold only part of it.
    private static IEnumerable<string> Pieces() => Enumerable.Range(0, Token.Length - 7).Select(i => Token.Substring(i, 8));

    /// <summary>
    /// The first three answers fail by status. The rest break the body: 40 characters keep 16 of
    /// the token's 32, dropping two leaves the token whole but its string open, and the last one
    /// renames the key.
    /// </summary>
    public static TheoryData<string, string> Answers => new()
    {
        { "401", LoginAnswer },
        { "500", LoginAnswer },
        { "17", LoginAnswer },
        { "200", LoginAnswer[..40] },
        { "200", LoginAnswer[..^2] },
        { "200", LoginAnswer.Replace("\"token\"", "\"playerToken\"", StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_failed_or_malformed_login_answer_never_puts_its_token_in_any_log(string status, string body)
    {
        using var world = new SyncWorld();
        var file = new FileLogSink(Path.Combine(world.Online.Host.DataRoot, "logs"));
        world.Online.Host.Host.Log.AddSink(file);
        // Logging is switched on and the thresholds are lowered to 0, so detailed lines reach the
        // sinks and are searched too.
        CoreLogger.Enabled = true;
        CoreLogger.SetThreshold(0);
        CoreLogger.SetThreshold(ModelSyncService.Tag, 0);
        world.Server.Answer("/players/login", _ => Reply.Status(status, body));

        world.Connect();
        Assert.True(world.StepUntil(() => world.Sync.State == SyncLoopState.DisconnectedOnHold));
        // Closed before it is read, so that the file holds everything written to it.
        file.Dispose();

        // Proves that the error path did log something. Without it the search below could pass on
        // empty logs.
        Assert.Contains(world.Online.Messages, m => m.StartsWith("ModelSync.HandleErrorResponse", StringComparison.Ordinal));
        var sinks = new[]
        {
            string.Join('\n', world.Online.Messages),
            string.Join('\n', world.Online.Host.Log.Select(e => e.Message + e.StackTrace)),
            File.ReadAllText(file.FilePath),
        };
        foreach (var sink in sinks)
            Assert.DoesNotContain(Pieces(), piece => sink.Contains(piece, StringComparison.Ordinal));
    }

    /// <summary>
    /// Keys ending in "token" are masked in any letter case, an escaped quote does not end the
    /// value, and an unfinished value is masked to the end of the text. The key "tokens" and the
    /// plain value "token" stay as they are.
    /// </summary>
    [Theory]
    [InlineData("""{"token":"abc","id":1}""", """{"token":"*****","id":1}""")]
    [InlineData("""{"userToken" : "a\"b","x":"token"}""", """{"userToken" : "*****","x":"token"}""")]
    [InlineData("""{"playerId":42,"token":"abcdef""", """{"playerId":42,"token":"*****""")]
    [InlineData("""{"TOKEN":"ab\""", """{"TOKEN":"*****""")]
    [InlineData("""{"tokens":["a"]}""", """{"tokens":["a"]}""")]
    [InlineData("", "")]
    public void An_answer_on_its_way_to_a_log_has_every_token_value_masked(string answer, string logged)
    {
        Assert.Equal(logged, ServerJson.ForLog(answer));
    }

    [Fact]
    public void The_mask_comes_before_the_cut_so_a_cut_answer_keeps_no_part_of_its_token()
    {
        // The text up to the opening quote of the value is 24 characters, so a cut at 26 leaves
        // two stars. Cutting first would have left the token's first two characters.
        Assert.Equal("""{"playerId":42,"token":"**""", ServerJson.ForLog(LoginAnswer, 26));
    }
}
