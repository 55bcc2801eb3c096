namespace Game.Map.Rankings;

// One row of a solo or pair table while it is built; dropped once the rows are made.
public class RankList
{
    public string playerName = "";
    public int playerShows;
    public int playerFans;
    public int CoupleCups;
    public bool isMy;
    public int videoIndex;
}
