/*
 * Covers the refresh of relationship scores per level, from the request through the answer to the
 * score table, the model and the update signal. A refresh is held back by a cool-down that
 * compares the wall clock with the time kept under "rslt_" plus the level, and an answer that is
 * accepted writes that time anew. The tests script the fake server's answer, start the refresh,
 * then step the world until a visible effect arrives, because the answer comes later than the
 * call. The signal list shows whether anything was announced and in which order.
 */
using System.Globalization;
using Engine.Promises;
using Engine.Runtime;
using Game.Data.Db;
using Game.Data.Models;
using Game.Kernel.Application;
using Game.Online.Relationships;
using Game.Online.Social;
using Game.Online.Sync;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Social;

[Collection(LoopbackCollection.Name)]
public sealed class SocialSyncScoresTests
{
    /// <summary>
    /// The fake server matches on this path, so its spelling has to stay the same as the one the
    /// client requests.
    /// </summary>
    private const string Scores5 = "/players/42/realtionshipsScore/5";
    private const string Scores6 = "/players/42/realtionshipsScore/6";

    /// <summary>
    /// Puts one row for the level in the table, with player f1 at score 10. Load is needed
    /// afterwards so that the model takes up a row written behind its back.
    /// </summary>
    private static void StoreScores(SocialWorld world, string level)
    {
        Assert.True(world.Get<IGameDB>().SaveSharedState(RelationshipScoreStateData.TableName, level,
            $$"""{"id":"{{level}}","scores":[{"playerId":"f1","score":10}]}"""));
        world.Get<RelationshipScoreStateModel>().Load();
    }

    /// <summary>
    /// The stored refresh time is a UTC file time written as culture-independent digits, so a test
    /// has to build the value in the same form.
    /// </summary>
    private static string Now => WallClock.UtcNow.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Both cases have a fresh time and stored scores; only the setting differs. With the cool-down
    /// on, no request goes out and one skip message is logged; with it off, one request goes out
    /// and no skip is logged.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Within_the_interval_with_scores_stored_the_cool_down_skips_the_refresh(bool coolDown, int sent)
    {
        using var world = SocialWorld.Connected();
        StoreScores(world, "5");
        VXPlayerPrefs.SetValue("rslt_5", Now);
        VellimSettingsData.Instance.SocialScoreRefreshCoolDownEnabled = coolDown;
        world.Server.Answer(Scores5, _ => Reply.Json("[]"));

        world.Social.RefreshRelationsScores("5");
        if (sent > 0) Assert.True(world.Sync.StepUntil(() => world.Server.To(Scores5).Any()));
        // The extra half second gives an unwanted request time to show up; without it the zero
        // case would pass before anything could be sent.
        world.Online.StepSeconds(0.5f);

        Assert.Equal(sent, world.Server.To(Scores5).Count());
        Assert.Equal(coolDown ? 1 : 0, world.Online.Containing(SocialSync.SkippingRefresh).Count());
    }

    /// <summary>
    /// The last answer is set at midnight. Thirty minutes later the refresh is still held back and
    /// ninety minutes later it is sent, so the interval lies between the two.
    /// </summary>
    [Theory]
    [InlineData(false, "2024-01-01T00:30:00Z")]
    [InlineData(true, "2024-01-01T01:30:00Z")]
    public void The_refresh_is_due_once_the_interval_has_passed_since_the_last_answer(bool due, string now)
    {
        using var world = SocialWorld.Connected();
        StoreScores(world, "5");
        VXPlayerPrefs.SetValue("rslt_5", new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToFileTimeUtc().ToString(CultureInfo.InvariantCulture));
        world.Online.Host.SetWallClock(DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal), TimeZoneInfo.Utc);
        world.Server.Answer(Scores5, _ => Reply.Json("[]"));

        world.Social.RefreshRelationsScores("5");
        world.Online.StepSeconds(0.5f);

        Assert.Equal(due ? 1 : 0, world.Server.To(Scores5).Count());
    }

    [Fact]
    public void An_empty_answer_stores_its_time_and_raises_no_signal()
    {
        using var world = SocialWorld.Connected();
        world.Server.Answer(Scores5, _ => Reply.Json("[]"));
        // Taken before the request, so that the stored time can be checked to fall between this
        // moment and the end of the test.
        var before = WallClock.UtcNow.ToFileTimeUtc();

        world.Social.RefreshRelationsScores("5");
        Assert.True(world.Sync.StepUntil(() => VXPlayerPrefs.HasKey("rslt_5")));

        Assert.InRange(long.Parse(VXPlayerPrefs.GetValue("rslt_5", "0"), CultureInfo.InvariantCulture), before, WallClock.UtcNow.ToFileTimeUtc());
        Assert.Empty(world.Signals);
    }

    [Fact]
    public void Two_overlapping_refreshes_each_store_their_own_level_rows_and_time()
    {
        using var world = SocialWorld.Connected();
        // The 600 ms delay makes level 5 answer after level 6 although it was asked first. A level
        // or time remembered in one shared place would then be overwritten by the second refresh.
        world.Server.Answer(Scores5, _ => Reply.Json("""[{"id":"5","scores":[{"playerId":"f1","score":50}]}]""") with { DelayMs = 600 });
        world.Server.Answer(Scores6, _ => Reply.Json("""[{"id":"6","scores":[{"playerId":"f1","score":60}]}]"""));

        world.Social.RefreshRelationsScores("5");
        world.Social.RefreshRelationsScores("6");
        Assert.True(world.Sync.StepUntil(() => VXPlayerPrefs.HasKey("rslt_5") && VXPlayerPrefs.HasKey("rslt_6")));

        var model = world.Get<RelationshipScoreStateModel>();
        Assert.Equal((50, 60), (model.GetScores("5")!.Single().score, model.GetScores("6")!.Single().score));
        // Level 6 comes first because its answer is not delayed. For each level the table's sync
        // signal precedes the score signal.
        Assert.Equal(["shared:relationship_score_state", "scores:6", "shared:relationship_score_state", "scores:5"], world.Signals);
    }

    /// <summary>
    /// The first two answers are not arrays and fail as a whole. The other three are arrays whose
    /// row has a null score entry, scores that are no list, or no id, and there the row is what
    /// gets turned down. In all five the stored score of 10 survives and nothing is signalled.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"5"}""", "relationships scores response bad format A")]
    [InlineData("oops", "relationships scores response bad format A")]
    [InlineData("""[{"id":"5","scores":[null]}]""", "with unreadable scores is skipped")]
    [InlineData("""[{"id":"5","scores":"many"}]""", "with unreadable scores is skipped")]
    [InlineData("""[{"scores":[]}]""", "without an id")]
    public void An_answer_that_is_no_array_keeps_the_stored_scores(string answer, string logged)
    {
        using var world = SocialWorld.Connected();
        StoreScores(world, "5");
        // Switched off so that the stored scores cannot hold the request back.
        VellimSettingsData.Instance.SocialScoreRefreshCoolDownEnabled = false;
        world.Server.Answer(Scores5, _ => Reply.Json(answer));

        world.Social.RefreshRelationsScores("5");
        Assert.True(world.Sync.StepUntil(() => world.Online.Containing(logged).Any()));

        Assert.Equal(10, world.Get<RelationshipScoreStateModel>().GetScores("5")!.Single().score);
        Assert.Empty(world.Signals);
    }

    [Fact]
    public void A_row_id_from_the_server_is_only_ever_a_value_of_the_fixed_table()
    {
        using var world = SocialWorld.Connected();
        const string id = "5'); DROP TABLE relationship_score_state; --";
        world.Server.Answer(Scores5, _ => Reply.Json("""[{"id":"5'); DROP TABLE relationship_score_state; --","scores":[]},{"id":"5","scores":[]}]"""));

        world.Social.RefreshRelationsScores("5");
        // The world sorts the ids before it records them, so "5" comes first although the server
        // sent it second.
        Assert.True(world.Sync.StepUntil(() => world.Signals.Contains("scores:5," + id)));

        // The query can only return both rows if the table still exists and the odd id was stored
        // as plain text.
        Assert.Equal(["5", id], world.Sync.Database.Rows("SELECT relationship_score_state_id FROM relationship_score_state ORDER BY relationship_score_state_id"));
    }

    [Fact]
    public void A_relationships_refresh_is_posted_with_the_empty_body()
    {
        using var world = SocialWorld.Connected();
        world.Server.Answer("/players/42/refreshRelationships", _ => Reply.Json("{}"));

        world.Social.RefreshRelationships();
        Assert.True(world.Sync.StepUntil(() => world.Server.To("/players/42/refreshRelationships").Any()));

        var sent = world.Server.To("/players/42/refreshRelationships").Single();
        // The body that counts as empty here is a single space, not a string of length zero.
        Assert.Equal(("POST", " "), (sent.Method, sent.BodyText));
    }
}
