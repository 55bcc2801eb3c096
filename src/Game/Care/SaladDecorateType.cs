namespace Game.Care;

// The salad toppings the player can drag.
public enum SaladDecorateType
{
    Orange = 0,
    Cucumber = 1,
    Onions = 2,
    Tomato = 3,
}
