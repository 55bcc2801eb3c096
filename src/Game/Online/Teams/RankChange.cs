namespace Game.Online.Teams;

public class RankChange;
