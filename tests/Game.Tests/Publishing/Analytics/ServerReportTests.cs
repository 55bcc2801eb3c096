/*
 * Checks the reports that VellimAnalyticsProvider makes for the game's server, using the provider
 * bound in a booted game. The Record methods build the JSON, a common head of four fields followed
 * by the report's own, and the Report methods try to send. Content is tested on the records
 * directly. Sending is judged by CanSend and by the lines the provider logs when it holds a report
 * back.
 */
using Game.Data.Models;
using Game.Publishing.Analytics;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Publishing.Analytics;

public class ServerReportTests
{
    /// <summary>
    /// Goes through the game's own binding, so if another provider is bound the tests stop with a
    /// clear message instead of checking the wrong class.
    /// </summary>
    private static VellimAnalyticsProvider Provider(ContextWorld world) => world.Main.Injection.GetInstance<IVellimAnalyticsProvider>() as VellimAnalyticsProvider
        ?? throw new InvalidOperationException("the shipped binding changed");

    [Fact]
    public void A_revive_report_carries_the_head_then_its_fields_in_order()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        // The head takes the player id from this stored value, so it has to be set before the
        // record is built.
        VXPlayerPrefs.SetValue("playerId", "p-42");

        var json = Provider(world).ReviveRecord("12", true, false, false, true, true, 3, 2)!;

        Assert.Equal(
            ["playerId", "createdDate", "configVersion", "platform", "level", "videoAvailable", "lifeAvailable", "videoUsed", "lifeUsed", "nothingUsed",
             "iapBuy", "ReviveCounter", "popupType"],
            json.Keys);
        // The level id is passed as text but written as a number.
        Assert.Equal(("p-42", "Android", 12L), (json["playerId"].AsString(), json["platform"].AsString(), json["level"].AsLong()));
        // Life and purchase are both passed as true. The purchase takes precedence, so lifeUsed is
        // written as false.
        Assert.Equal((false, false, true), (json["lifeUsed"].AsBool(), json["nothingUsed"].AsBool(), json["iapBuy"].AsBool()));
        Assert.Equal((3L, 2L), (json["ReviveCounter"].AsLong(), json["popupType"].AsLong()));
    }

    /// <summary>
    /// Only the first row, with all three flags false, counts as nothing used. A video or a life
    /// alone is enough to clear it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, false)]
    public void Nothing_used_means_no_life_no_purchase_and_no_video(bool lifeUsed, bool iapBuy, bool videoUsed, bool nothingUsed)
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var json = Provider(world).ReviveRecord("1", true, true, videoUsed, lifeUsed, iapBuy, 0, 0)!;

        Assert.Equal((lifeUsed && !iapBuy, nothingUsed), (json["lifeUsed"].AsBool(), json["nothingUsed"].AsBool()));
    }

    [Fact]
    public void Level_and_cinema_records_follow_the_head_and_an_unknown_player_is_zero()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        var provider = Provider(world);

        // No player id is stored in this test, so the head falls back to the text 0.
        var level = provider.LevelRecord("5", true, false, true, 900)!;
        var cinema = provider.CinemaRecord("s", "e", "skip", 4, "partial");

        Assert.Equal(["playerId", "createdDate", "configVersion", "platform", "level", "win", "firstTime", "firstWin", "score"], level.Keys);
        Assert.Equal("0", level["playerId"].AsString());
        // Skips the four head fields, which the level record above has already shown by name.
        Assert.Equal(["seriesId", "episodeId", "actionType", "duration", "completedStatus"], cinema.Keys.Skip(4));
    }

    // Reports carry the player id: without a configured https server they are not sent, and no body reaches the log.
    [Fact]
    public void Reports_with_a_level_id_that_is_no_integer_or_without_an_https_server_send_nothing()
    {
        // A plain http address is enough to make CanSend false.
        using var world = new ContextWorld(connection: """{"server":"http://127.0.0.1:9/api/","syncType":"Off"}""");
        Assert.True(world.Boot());
        var provider = Provider(world);
        // Counted after booting, so that only lines written by the reports are examined.
        var before = world.Lines.Count;

        Assert.Null(provider.LevelRecord("abc", true, true, true, 1));
        Assert.Null(provider.ReviveRecord("abc", true, true, true, true, true, 1, 1));
        // With abc there is no record to send, so this call ends without even a not-sent line. The
        // level report for 3 and the custom report leave one line each.
        provider.LevelReport("abc", true, true, true, 1);
        provider.LevelReport("3", true, true, true, 1);
        provider.CustomReport("stats/x", """{"secret":"p-42"}""");
        // Runs some frames so that a request queued for later would also show up in the log.
        world.Host.Step(5);

        var lines = world.Lines.Skip(before).Select(l => l.Message).ToList();
        Assert.False(provider.CanSend);
        Assert.Equal([VellimAnalyticsProvider.NotSent + "LevelReport", VellimAnalyticsProvider.NotSent + "CustomReport"],
            lines.Where(l => l.StartsWith(VellimAnalyticsProvider.NotSent, StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, l => l.Contains("SERVER REQUEST", StringComparison.Ordinal) || l.Contains("p-42", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_https_server_is_one_reports_may_go_to()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        Assert.True(Provider(world).CanSend);
    }
}
