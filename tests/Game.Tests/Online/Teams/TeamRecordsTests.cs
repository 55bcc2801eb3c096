/*
 * Covers how team records are read and kept: medals parsed from a team's properties, a lower score
 * that leaves the stored row alone, and a sync signal that makes the model reload. The last two
 * work on a ServicesWorld, where model, signals and database belong together, so a change made
 * through one is checked through another.
 */
using Game.Data.Records;
using Game.Online.Sync;
using Game.Online.Teams;
using Xunit;

namespace Game.Tests.Online.Teams;

[Collection(LoopbackCollection.Name)]
public sealed class TeamRecordsTests
{
    [Theory]
    [InlineData(TeamMedalType.gold, 0)]
    [InlineData(TeamMedalType.silver, 4)]
    [InlineData(TeamMedalType.bronze, 0)]
    public void Medals_are_read_from_the_property_named_after_the_type_and_a_missing_or_bad_one_counts_none(TeamMedalType type, int medals)
    {
        // There is no gold entry and the bronze text is not a number, so both count 0, while
        // silver parses to 4.
        var team = new TeamData { properties = [new("silver", PropertyType.Int, "4"), new("bronze", PropertyType.Int, "many")] };

        Assert.Equal(medals, team.GetMedals(type));
    }

    [Fact]
    public void A_lower_score_leaves_the_record_and_its_row_unchanged()
    {
        using var world = new ServicesWorld(team: new TeamStateData { teamInfo = new TeamInfo { id = "t1" }, score = 50 });
        var model = world.Get<TeamStateModel>();
        // The text ends with the sync column, so comparing it whole catches a changed mark as well
        // as changed data.
        string Row() => world.Database.Rows("SELECT state_data, state_sync FROM state WHERE state_id = 'teamState'")[0];
        var before = Row();

        model.SetScore(49);
        Assert.Equal((50, before), (model.GetScore(), Row()));
        model.SetScore(51);
        Assert.Equal(51, model.GetScore());
        Assert.EndsWith("|1", Row());
    }

    [Fact]
    public void A_sync_that_names_the_team_row_announces_the_reloaded_record()
    {
        using var world = new ServicesWorld();
        var model = world.Get<TeamStateModel>();
        var updates = 0;
        world.Get<TeamStateUpdatedSignal>().AddListener(() => updates++);
        // The row is written behind the model's back. The signal for progressState must not
        // announce anything; the one naming the team row must, which gives exactly one update.
        world.Database.Db.SyncState(TeamStateData.StateName, """{"teamInfo":{"id":"t9","name":"Blades"},"score":3}""");

        world.Get<SyncStatesSignal>().Dispatch(["progressState"]);
        world.Get<SyncStatesSignal>().Dispatch([TeamStateData.StateName]);

        Assert.Equal(1, updates);
        Assert.Equal("Blades", model.GetTeamName());
    }
}
