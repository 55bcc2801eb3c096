/*
 * Numbers the dishes from 1, so a default value reads as None.
 */
namespace Game.Care;

// The restaurant's dishes.
public enum GameRestaurantItemId
{
    None = 0,
    Oatmeal = 1,
    Juice = 2,
    Salad = 3,
    Banana = 4,
    BoiledEgg = 5,
}
