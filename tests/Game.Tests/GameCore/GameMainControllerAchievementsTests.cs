/*
 * Checks how GameMainController turns play into achievement reports, opens the leaderboard and
 * signs the player in. Every test builds a MainWorld whose database is filled by Rows, then acts
 * on the controller and reads the world's social, analytics, dialog and record objects. Internal
 * names are looked up in the config rows to get the platform id, and a name without a row is
 * logged instead of reported. Progress is kept in the record, as a list of distinct items or as a
 * counter, so repeated actions do not report twice.
 */
using Engine.Json;
using Game.Data.Config;
using Game.GameCore;
using Game.Tests.Data.Db;
using Xunit;

namespace Game.Tests.GameCore;

public class GameMainControllerAchievementsTests
{
    // Platform ids that differ from the names, so a report shows it went through the table.
    private static void Rows(DbFile shipped)
    {
        string[] names =
        [
            "achievement_fashionista_i", "achievement_choreographystar_i", "achievement_skatefreak_i", "achievement_shooting_star",
            "achievement_super_star",
        ];
        // Each id is the name with "id." in front, so a report that skipped the lookup would carry
        // the bare name and fail the test.
        foreach (var name in names)
            shipped.Run("INSERT INTO achievement_config VALUES (@i, @d)", ("@i", name),
                ("@d", JsonRecords.ToJson(new AchievementsConfigData { id = name, name = name, achievementId = "id." + name, store = StoreTypes.All })));
        // The row's own id and its name differ here: the name is the constant from GameData, and
        // "id.fans" is what a posted score must carry.
        shipped.Run("INSERT INTO leaderboard_config VALUES (@i, @d)", ("@i", "fans"), ("@d", JsonRecords.ToJson(new LeaderboardConfigData
            { id = "fans", name = GameData.highestFansLeaderboardId, leaderboardId = "id.fans", store = StoreTypes.All })));
    }

    /// <summary>
    /// Plugins are set up before the controller is created. The caller owns the world and has to
    /// dispose of it.
    /// </summary>
    private static (MainWorld World, GameMainController Controller) Start()
    {
        var world = new MainWorld(Rows);
        world.Plugins();
        return (world, world.Controller());
    }

    [Fact]
    public void The_tenth_distinct_dress_item_reports_its_achievement_once_with_its_event()
    {
        var (world, controller) = Start();
        using var _ = world;

        for (var i = 0; i < 9; i++) controller.SetDressupAchievements("dress_" + i);
        // A repeat after nine distinct items leaves the count at nine, so nothing is reported yet.
        controller.SetDressupAchievements("dress_0");
        Assert.Empty(world.Social.Reported);

        controller.SetDressupAchievements("dress_9");
        // The tenth item has already reported; sending it again must add neither a report, an
        // event nor a list entry.
        controller.SetDressupAchievements("dress_9");

        Assert.Equal([("id.achievement_fashionista_i", 100.0)], world.Social.Reported);
        Assert.Single(world.Analytics.Names, "Achievement_achievement_fashionista_i_Reached");
        Assert.Equal(10, world.Record.dressupAchievementsList.Count);
    }

    [Fact]
    public void Three_distinct_dance_moves_report_without_an_event()
    {
        var (world, controller) = Start();
        using var _ = world;

        // Four calls but only three distinct moves, 0, 4 and 7, which is just enough to report.
        foreach (var move in new[] { 0, 4, 4, 7 }) controller.SetDanceMovesAchievements(move);

        Assert.Equal([("id.achievement_choreographystar_i", 100.0)], world.Social.Reported);
        // Unlike the dress and gym achievements, this one sends no analytics event.
        Assert.DoesNotContain(world.Analytics.Names, n => n.StartsWith("Achievement_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_gym_counter_starts_at_zero_and_reports_at_two()
    {
        var (world, controller) = Start();
        using var _ = world;

        controller.SetGymAchievements(1);
        // The first call leaves the stored value at exactly 1, so a missing key counts as zero.
        Assert.Equal(1, world.Record.GetInt(GameMainController.GymAchievementsKey));
        Assert.Empty(world.Social.Reported);

        controller.SetGymAchievements(1);

        Assert.Equal(2, world.Record.GetInt(GameMainController.GymAchievementsKey));
        Assert.Equal([("id.achievement_skatefreak_i", 100.0)], world.Social.Reported);
        Assert.Contains("Achievement_achievement_skatefreak_i_Reached", world.Analytics.Names);
    }

    [Fact]
    public void A_counter_never_overflows_past_the_largest_integer()
    {
        var (world, controller) = Start();
        using var _ = world;

        // The counter starts at its maximum, so adding 5 would wrap to a negative number in plain
        // integer arithmetic. It has to stay at int.MaxValue instead.
        controller.SetHairSalonAchievements(int.MaxValue);
        controller.SetHairSalonAchievements(5);

        Assert.Equal(int.MaxValue, world.Record.GetInt(GameMainController.HairSalonAchievementsKey));
    }

    /// <summary>
    /// A lower rank is a better league: 45 earns the shooting star and 5 the super star. Ranks 25
    /// and 95 report nothing, and neither does the negative rank -1.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(25, null)]
    [InlineData(45, "id.achievement_shooting_star")]
    [InlineData(5, "id.achievement_super_star")]
    [InlineData(95, null)]
    public void A_league_achievement_is_earned_once_by_its_solo_rank(int rank, string? reported)
    {
        var (world, controller) = Start();
        using var _ = world;
        world.Record.rankValue = rank;

        controller.SetLeagueAchievements();
        // The second call with an unchanged rank must not report again, which the single expected
        // id below confirms.
        controller.SetLeagueAchievements();

        Assert.Equal(reported == null ? [] : [reported], world.Social.Reported.Select(r => r.Id));
        Assert.DoesNotContain(world.Analytics.Names, n => n.StartsWith("Achievement_", StringComparison.Ordinal));
    }

    [Fact]
    public void An_achievement_without_a_row_for_this_store_is_not_reported()
    {
        var (world, controller) = Start();
        using var _ = world;

        // Rows inserts no entry under this name, so the lookup finds no platform id and only a log
        // line naming the achievement remains.
        controller.SetAchievementProgress("achievement_risingstar", 100);

        Assert.Empty(world.Social.Reported);
        Assert.Contains(world.Lines, l => l.Contains("achievement_risingstar", StringComparison.Ordinal));
    }

    [Fact]
    public void The_leaderboard_offline_opens_only_the_no_connection_dialog()
    {
        var (world, controller) = Start();
        using var _ = world;
        var shown = 0;
        world.Get<Game.Online.Leaderboards.RequestShowLeaderboardSignal>().AddListener(() => shown++);
        // The connection is cut after the world is built and before the call, since the
        // leaderboard checks the network first.
        world.Network.SetFakeNoConnection(true);

        controller.ShowLeaderboard();

        Assert.Equal(Game.Kernel.Network.NetworkCheck.NoConnectionMessage, Assert.Single(world.Dialogs.Shown).message);
        // Neither a sign-in nor the screen may follow the dialog; being offline ends the request
        // there.
        Assert.Equal(0, world.Social.SignIns);
        Assert.Equal(0, shown);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void The_leaderboard_online_opens_the_screen_when_signed_in_else_asks_for_a_sign_in(bool signedIn, int screens, int signIns)
    {
        var (world, controller) = Start();
        using var _ = world;
        var shown = 0;
        world.Get<Game.Online.Leaderboards.RequestShowLeaderboardSignal>().AddListener(() => shown++);
        world.Social.IsAuthenticated = signedIn;

        controller.ShowLeaderboard();

        Assert.Equal(screens, shown);
        Assert.Equal(signIns, world.Social.SignIns);
        // A player who is not signed in gets one dialog along with the sign-in attempt, while a
        // signed-in player sees none, so both counts match.
        Assert.Equal(signIns, world.Dialogs.Shown.Count);
    }

    [Theory]
    [InlineData(true, "onAuthenticateEvent True")]
    [InlineData(false, "onAuthenticateEvent False")]
    public void Signing_in_waits_while_offline_and_posts_the_fans_only_on_success(bool succeeds, string line)
    {
        var (world, controller) = Start();
        using var _ = world;
        world.Record.fansValue = 321;
        world.Social.SignInSucceeds = succeeds;
        world.Network.SetFakeNoConnection(true);

        controller.ProcessAuthenticateGameCenter();
        // Twenty frames offline without an attempt show that the sign-in is waiting and has not
        // run early.
        world.Studio.Host.Step(20);
        Assert.Equal(0, world.Social.SignIns);

        world.Network.SetFakeNoConnection(false);
        // The waiting sign-in goes ahead by itself once the connection is back; the controller is
        // not called a second time.
        world.Studio.Host.Step(10);

        Assert.Equal(1, world.Social.SignIns);
        Assert.Contains(line, world.Lines);
        // The fans value is posted as a long under the leaderboard's platform id, and a failed
        // sign-in posts nothing.
        Assert.Equal(succeeds ? [("id.fans", 321L)] : [], world.Social.Scores);
        Assert.Equal(succeeds, controller.hasAuthenticated);
    }
}
