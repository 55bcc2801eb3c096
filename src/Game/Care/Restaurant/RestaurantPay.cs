namespace Game.Care.Restaurant;

// What a dish pays into the score bar: five pieces, more score when it was prepared.
public static class RestaurantPay
{
    public const int Coins = 5;
    public const int RawScore = 15;
    public const int CookedScore = 25;

    public static int Score(RestaurantEatType type) => type == RestaurantEatType.Raw ? RawScore : CookedScore;
}
