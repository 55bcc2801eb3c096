/*
 * Selects how many hearts UpdateFavorPoints gives the partner; None gives none.
 */
namespace Game.Phone;

public enum FavorPointsActivityType
{
    None = 0,
    DanceWin = 1,
    DanceLose = 2,
    Photo = 3,
    Gym = 4,
}
