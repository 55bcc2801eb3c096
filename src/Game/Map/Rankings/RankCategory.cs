namespace Game.Map.Rankings;

// The tabs of the ranking popup.
public enum RankCategory
{
    None = 0,
    solo = 1,
    couple = 2,
    country = 3,
}
