/*
 * Plays the restaurant's banana game by simulated swipes, once raw and once cooked. The test opens
 * the dish, shows that an upward and a sideways swipe count for nothing, then swipes down until
 * the OK button is up, clicks it and checks the payment. Swipe does the finger work; screen y
 * grows upward, so a negative y is a downward swipe.
 */
using System.Numerics;
using Engine.Scene;
using Game.Care;
using Game.Care.Restaurant;
using Xunit;

namespace Game.Tests.Care.Restaurant;

public class RestMiniGameBananaTests
{
    private static readonly Vector2 Middle = new(640, 400);

    private static void Swipe(RestaurantWorld world, Vector2 by)
    {
        world.Host.Drag(Middle, Middle + by, 5);
        world.Host.StepSeconds(0.4f);
    }

    // Entry 0 of the cycle is raw, entry 1 cooked; a raw banana still opens its game.
    [Theory]
    [InlineData(8, RestMiniGameBanana.Peels, RestaurantPay.RawScore)]
    [InlineData(0, RestMiniGameBanana.Peels + RestMiniGameBanana.Slices, RestaurantPay.CookedScore)]
    public void Downward_swipes_peel_and_slice_the_banana_until_the_ok_button_hands_it_over(int start, int swipes, int score)
    {
        using var world = new RestaurantWorld();
        // The index moves on before the dish is judged, so start 0 lands on entry 1 (cooked) and
        // start 8 on entry 0 (raw).
        world.Manager.eatIndex = start;
        world.DragDish(GameRestaurantItemId.Banana);
        world.Host.Step(2);
        var game = SceneObject.FindFirst<RestMiniGameBanana>()!;
        var top = SceneObject.FindFirst<RestMiniGameTopUI>()!;

        Swipe(world, new Vector2(0, 200));
        Swipe(world, new Vector2(200, 0));
        Assert.Equal(0, game.curPeelStepIndex);
        Assert.True(top.CommonHand!.Active);
        for (var i = 0; i < swipes; i++)
        {
            // Slicing starts only once the knife is in use; a swipe sent earlier would be lost and
            // the slice count below would fall short.
            if (i == RestMiniGameBanana.Peels) Assert.True(world.Host.StepUntil(() => game.foodStatus == RestMiniGameBanana.FoodStatus.UseKnife, 200));
            Swipe(world, new Vector2(i % 2 == 0 ? 40 : -40, -200));
            // A swipe while the banana moves onto the board is not heard.
            if (i == RestMiniGameBanana.Peels - 1 && swipes > RestMiniGameBanana.Peels) Swipe(world, new Vector2(0, -200));
        }

        Assert.True(top.BtnOK!.Active);
        Assert.Equal(RestMiniGameBanana.Peels, game.curPeelStepIndex);
        Assert.Equal(swipes - RestMiniGameBanana.Peels, game.curSliceStepIndex);
        world.Host.ClickOn(top.BtnOK);
        world.WaitForMeal();
        Assert.Equal([(RestaurantPay.Coins, score)], world.Stars);
    }
}
