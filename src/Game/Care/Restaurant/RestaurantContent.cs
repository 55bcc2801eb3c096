namespace Game.Care.Restaurant;

// Everything the restaurant registers: its art, the food games' templates and the scene.
public static class RestaurantContent
{
    public static void Register()
    {
        RestaurantArt.Register();
        EggGame.Register();
        BananaGame.Register();
        JuiceGame.Register();
        OatmealGame.Register();
        SaladGame.Register();
        RestaurantScene.Register();
    }
}
