using App;
using Engine.Scene;
using Game.Art;
using Game.Care.Restaurant;
using Game.GameCore;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class RestaurantWindowTests
{
    private const float AfterLoadSeconds = 6;

    private static void AskForRestaurant()
    {
        var start = DebugSceneStart.FromArguments([DebugSceneStart.Option, GameSceneID.Restaurant.GetSceneName()], GameBoot.OpeningScene);
        if (start != null) start.AfterFrame();
        else GameMainController.instance!.EnterScene(GameSceneID.Restaurant);
    }

    [SkippableFact]
    public void The_restaurant_opens_with_the_girl_at_her_counter_and_the_dish_column()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("restaurant", AskForRestaurant, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image =>
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            MenuScreenshot.AssertNear(Engine.Maths.Color.White, Raylib.GetImageColor(image, 1200, 360), "the middle dish's card");
        });
    }
}
