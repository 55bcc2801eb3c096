namespace Game.Care;

// Whether the dish being prepared is eaten raw or cooked.
public enum RestaurantEatType
{
    None = 0,
    Raw = 1,
    Cooking = 2,
}
