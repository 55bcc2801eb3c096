/*
 * Reads the score from the match state and passes it to the team service, then only logs the
 * outcome. Execute does not wait for the answer.
 */
using Engine.Injection;
using Game.Data.Match;
using Game.Kernel.Commands;

namespace Game.Online.Teams;

// Adds the local player's score of the current match to his team.
public class RefreshTeamStateCommand : GameCommand
{
    [Inject] public ITeamSyncService teamSyncService = null!;
    [Inject] public TeamStateModel teamStateModel = null!;
    [Inject] public MatchStateModel matchStateModel = null!;

    public override void Execute()
    {
        LogTagged("RefreshTeamScoreCommand.Execute");
        var score = matchStateModel.GetScore(null);
        // Without a team the service would reject the promise, and a score of zero or less would
        // add nothing, so neither case sends a request.
        if (!teamStateModel.PlayerHasATeam() || score <= 0) return;
        teamSyncService.UpdateTeamScore(score)
            .Then(teamScore => LogTagged("Team state score updated successfully :" + teamScore))
            .Catch(_ => LogTagged("Team state score update failed"));
    }
}
