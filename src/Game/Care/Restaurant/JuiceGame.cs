using System.Numerics;

namespace Game.Care.Restaurant;

// The juice game's template.
public static class JuiceGame
{
    // Where she drinks the built juice, from the juice prop's place, and how the game's units shrink to the café's.
    public static readonly Vector3 DrinkOffset = new(0, 0.05f, 0);
    public const float DrinkScale = 0.004f;
}
