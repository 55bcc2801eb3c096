/*
 * Gives each hand tip a fixed number, with None as the value an unset field holds.
 */
namespace Game.Care;

// The restaurant games' hand tips.
public enum RestaurantTipType
{
    None = 0,
    SaladCutHorizontal = 1,
    SaladCutVertical = 2,
    SaladCheeseLeftRight = 3,
    SaladSauceLeft = 4,
    SaladDecorateLeftDown = 5,
    SaladDragLeft = 6,
    BananaPeelCutDown = 7,
    EggClick = 8,
    JuiceDrag = 9,
}
