/*
 * Receives the server's JSON answer to a score update; TeamSyncService passes its score on.
 */
namespace Game.Online.Teams;

public class TeamScore
{
    public int score;
}
