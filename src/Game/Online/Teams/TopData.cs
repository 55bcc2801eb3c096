/*
 * Receives the answer of RefreshTopIds; a list that the JSON leaves out stays empty.
 */
namespace Game.Online.Teams;

public class TopData
{
    public List<string> topPlayers = [];
    public List<string> topTeams = [];
}
