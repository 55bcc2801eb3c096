/*
 * Tests a whole visit to the restaurant: choosing a dish, eating or cooking it, being paid, and
 * leaving. Each test builds its own RestaurantWorld, usually sets the manager's eatIndex to choose
 * what the next dish becomes, and then drags a dish onto its target. The index moves on by one
 * before it is used and wraps after 8, so a start of 8 gives entry 0, a raw meal, and a start of 0
 * gives entry 1, a food game. A raw meal is followed with WaitForMeal and a food game is closed
 * with PressBack. Payments are read from the world's Stars list.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Scene;
using Game.Care;
using Game.Care.Restaurant;
using Game.GameCore;
using Game.GameCore.Rewards;
using Xunit;

namespace Game.Tests.Care.Restaurant;

public class RestaurantSceneManagerTests
{
    /// <summary>
    /// Most tests use the egg because the meal cycle, not the kind of dish, decides between raw and
    /// cooked, so one dish reaches both paths.
    /// </summary>
    private const GameRestaurantItemId Egg = GameRestaurantItemId.BoiledEgg;

    [Fact]
    public void The_restaurant_is_its_own_scene_with_the_activities_music_and_a_fitness_star()
    {
        using var world = new RestaurantWorld();

        Assert.Equal("Restaurant", Engine.Scenes.Scenes.Active.Name);
        Assert.Equal(GameSceneID.Restaurant, world.Data.CurSceneID);
        Assert.Equal(GameSceneID.Restaurant, world.Manager.curSceneId);
        Assert.Equal(GameSceneManagerBase.ActivitiesMusic, GameSceneManagerBase.SceneMusic(GameSceneID.Restaurant));
        Assert.Equal(ProfileSkills.Fitness, ProfileSkills.SkillOf(GameSceneID.Restaurant));
        // Read beside the restaurant's skill to show that the two scenes do not share one.
        Assert.Equal(ProfileSkills.Style, ProfileSkills.SkillOf(GameSceneID.Nail));
        // The start differs from visit to visit, so only its range can be checked; tests that
        // depend on the cycle set it themselves.
        Assert.InRange(world.Manager.eatIndex, 0, 8);
        Assert.Equal(new Vector3(RestaurantSceneManager.CharacterScale), world.Manager.mCharacterTrans!.LocalScale);
        Assert.Equal(RestaurantAnimations.Idle, world.State);
        Assert.Equal(RestaurantSceneManager.CatalogShownX, world.CatalogX);
    }

    // The first dish of a visit takes the entry after the start; its pose sets the blend of the eating state.
    [Theory]
    [InlineData(8, 0f)]
    [InlineData(1, 1f)]
    [InlineData(2, 0.5f)]
    public void A_raw_egg_is_eaten_at_once_in_its_pose_and_pays_five_pieces_and_fifteen(int start, float blend)
    {
        using var world = new RestaurantWorld();
        // Set before the drag, since the drag advances it: 8 wraps to entry 0 with blend 0, 1
        // leads to entry 2 with blend 1, and 2 leads to entry 3 with blend 0.5.
        world.Manager.eatIndex = start;

        world.DragDish(Egg);

        Assert.Equal(RestaurantEatType.Raw, world.Data.curRestaurantEatType);
        Assert.Equal(0, world.Popups);
        Assert.False(world.Manager.btnBack!.Active);
        Assert.Equal(RestaurantAnimations.EatEggBanana, world.State);
        Assert.Equal(blend, world.Manager.charaterAnimator!.GetFloat(RestaurantAnimations.Blend));
        world.WaitForMeal();
        // Compares the whole list, so a second payment for the same meal would fail as well as a
        // wrong amount.
        Assert.Equal([(RestaurantPay.Coins, RestaurantPay.RawScore)], world.Stars);
    }

    [Fact]
    public void Nine_dishes_in_a_row_visit_every_entry_once_from_the_one_after_the_start_and_wrap()
    {
        using var world = new RestaurantWorld();
        world.Manager.eatIndex = 4;
        var types = new List<int>();

        for (var i = 0; i < 9; i++)
        {
            world.DragDish(Egg);
            types.Add((int)world.Data.curRestaurantEatType);
            // Each kind of meal has to be ended in its own way before the next drag: a raw one
            // runs until it pays, while a food game pays nothing here and must be closed.
            if (world.Data.curRestaurantEatType == RestaurantEatType.Raw) world.WaitForMeal();
            else world.PressBack();
            // Gives the column of dishes time to slide back, so the next dish is dragged from its
            // resting place.
            world.Host.StepSeconds(0.5f);
        }

        // Raw is 1 and Cooking is 2. From a start of 4 the dishes take entries 5, 6, 7, 8, 0, 1,
        // 2, 3 and 4, so the fifth value belongs to entry 0 and the last one to the start itself.
        Assert.Equal([2, 1, 1, 2, 1, 2, 1, 1, 2], types);
        Assert.Equal(4, world.Manager.eatIndex);
    }

    // The back key first closes the open food game, as its back button does; only a second one leaves the café.
    [Fact]
    public void The_back_key_in_a_food_game_closes_the_game_and_then_leaves_the_restaurant()
    {
        using var world = new RestaurantWorld();
        var scene = Engine.Scenes.Scenes.Active.Name;
        world.Manager.eatIndex = 0;
        world.DragDish(Egg);
        // Makes sure a game is really open; otherwise the first key press would leave the café and
        // the test would prove nothing about closing.
        Assert.True(world.Popups > 0);

        world.Host.Press(Engine.Input.Key.Escape);
        world.Host.StepSeconds(0.5f);

        Assert.Equal(scene, Engine.Scenes.Scenes.Active.Name);
        Assert.Equal(0, world.Popups);
        Assert.False(world.Manager.btnBack!.Active);
        Assert.Empty(world.Stars);
        world.Host.Press(Engine.Input.Key.Escape);
        // Leaving goes through a scene change that takes a while, so the test steps until the
        // active scene has another name.
        Assert.True(world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name != scene, 600));
    }

    [Fact]
    public void Abandoning_pays_nothing_clears_the_parts_keeps_the_list_length_and_does_not_rewind_the_cycle()
    {
        using var world = new RestaurantWorld();
        var data = world.Data;
        (data.restaurantJuiceCup, data.restaurantJuiceStraw, data.restaurantJuiceFruit) = (new SceneObject("cup"), new SceneObject("straw"), new SceneObject("fruit"));
        data.curFeedAddFoodParent = new SceneObject("AddFoodParent");
        data.porridgeAddFoods.AddRange([new SceneObject("a"), new SceneObject("b")]);
        // Kept because clearing must empty the entries in place: with two foods added, the list
        // must still hold its full count of empty entries afterwards.
        var length = data.porridgeAddFoods.Count;
        data.SaladTypeRecords.Add(SaladDecorateType.Tomato);
        world.Manager.eatIndex = 0;

        world.DragDish(Egg);
        Assert.Equal(RestaurantEatType.Cooking, data.curRestaurantEatType);
        Assert.True(world.Manager.btnBack!.Active);
        world.Host.StepSeconds(0.5f);
        // The column has finished sliding out by now, so finding it at the shown position after
        // the back button proves that it came back.
        Assert.Equal(RestaurantSceneManager.CatalogHiddenX, world.CatalogX);
        world.PressBack();
        world.Host.StepSeconds(0.5f);

        Assert.True(data.restaurantJuiceCup == null && data.restaurantJuiceStraw == null && data.restaurantJuiceFruit == null);
        Assert.Null(data.curFeedAddFoodParent);
        Assert.Equal(length, data.porridgeAddFoods.Count);
        Assert.All(data.porridgeAddFoods, food => Assert.True(food == null));
        Assert.Empty(data.SaladTypeRecords);
        Assert.Empty(world.Stars);
        Assert.Equal(0, world.Popups);
        Assert.False(world.Manager.btnBack.Active);
        Assert.Equal(RestaurantSceneManager.CatalogShownX, world.CatalogX);
        world.DragDish(Egg);
        // The abandoned dish moved the index from 0 to 1 and this one moves it to 2; had closing
        // the game rewound the cycle, it would read 1.
        Assert.Equal(2, world.Manager.eatIndex);
    }

    [Fact]
    public void The_column_stays_out_while_she_eats_and_slides_back_once_she_stands_idle()
    {
        using var world = new RestaurantWorld();
        world.Manager.eatIndex = 8;

        world.DragDish(Egg);
        world.Host.StepSeconds(0.5f);
        Assert.Equal(RestaurantSceneManager.CatalogHiddenX, world.CatalogX);
        // Together with the half second above, this stops about half a second before the eating
        // ends, late enough to catch a column that returns too early.
        world.Host.StepSeconds(RestaurantAnimations.EatSeconds - 1);
        Assert.Equal(RestaurantAnimations.EatEggBanana, world.State);
        Assert.Equal(RestaurantSceneManager.CatalogHiddenX, world.CatalogX);
        world.WaitForMeal();

        Assert.True(RestaurantSceneManager.IsIdle(world.Manager.charaterAnimator!));
        Assert.Equal(RestaurantSceneManager.CatalogShownX, world.CatalogX);
    }

    [Fact]
    public void Seven_raw_dishes_fill_the_bar_count_the_restaurant_not_the_nail_salon_and_raise_fitness()
    {
        using var world = new RestaurantWorld();
        // Level and progress are compared as a pair, since a gain that raises the level may leave
        // the progress at any value, even its old one.
        var fitness = (world.Record.fitnessLevel, world.Record.fitnessProgress);

        for (var i = 0; i < 7; i++)
        {
            // Put back to 8 in each round, because every drag advances it; without this the second
            // dish would open a food game and WaitForMeal would fail.
            world.Manager.eatIndex = 8;
            world.DragDish(Egg);
            world.WaitForMeal();
        }
        // The visit is counted some time after the seventh payment, so the record is polled
        // instead of being read at once.
        Assert.True(world.Host.StepUntil(() => world.Record.GetInt("Restaurant") == 1, 600));
        world.Host.StepSeconds(3);

        Assert.Equal(7 * RestaurantPay.RawScore, world.Stars.Sum(s => s.Score));
        Assert.Equal(0, world.Record.GetInt("Nail"));
        Assert.NotEqual(fitness, (world.Record.fitnessLevel, world.Record.fitnessProgress));
        // The scale is checked too, since a button can be active while it is still too small to
        // see.
        Assert.True(world.Manager.nextButton!.Active && world.Manager.nextButton.Transform.LocalScale.X > 0.5f);
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(1f, true)]
    public void A_dish_starts_only_when_dragged_within_reach_of_the_target_and_else_goes_back(float along, bool starts)
    {
        using var world = new RestaurantWorld();
        var started = new List<GameRestaurantItemId>();
        // Listens to the start signal itself, so the test sees whether the drop was accepted
        // whatever kind of meal follows.
        PavoSignals.RestaurantStartMiniGameSignal.AddListener(started.Add);
        var dish = world.Dish(GameRestaurantItemId.Salad);
        var home = dish.Transform.LocalPosition;
        var from = RestaurantWorld.ScreenOf(dish.Transform);

        // The finger lets go at a fraction of the way from the dish to its target: 0.4 falls
        // short, 1 lands on it.
        world.DragDish(GameRestaurantItemId.Salad, Vector2.Lerp(from, RestaurantWorld.ScreenOf(dish.TargetPos!), along));

        Assert.Equal(starts ? [GameRestaurantItemId.Salad] : [], started);
        // Holds in both cases: an accepted dish returns to its place in the column just as a
        // refused one does, ready to be dragged again.
        Assert.Equal(home, dish.Transform.LocalPosition);
        Assert.True(dish.isCanDrag);
    }

    [Fact]
    public void A_held_dish_shows_the_hand_sweeping_three_times_while_the_ring_stays_until_release()
    {
        using var world = new RestaurantWorld();
        var dish = world.Dish(GameRestaurantItemId.Juice);
        var hand = dish.handTrans!.Object;
        var ring = dish.circleTrans!.Object;

        // Pressed without moving or releasing, so the dish stays held through all the timing
        // below.
        world.Host.PointerDown(RestaurantWorld.ScreenOf(dish.Transform));
        world.Host.Step(2);
        Assert.True(hand.Active && ring.Active);
        Assert.Equal(new Vector3(RestaurantCagItemView.HeldScale), dish.Transform.LocalScale);
        // Two and a half sweeps have passed, so the hand is in its third and last one.
        world.Host.StepSeconds(dish.time * 2.5f);
        Assert.True(hand.Active);
        // One sweep more makes three and a half, past the end of the third, while the finger is
        // still down.
        world.Host.StepSeconds(dish.time);
        Assert.False(hand.Active);
        Assert.True(ring.Active);
        world.Host.PointerUp();
        world.Host.Step();

        Assert.False(ring.Active);
        Assert.Equal(dish.initScale, dish.Transform.LocalScale);
    }

    /// <summary>
    /// A path that climbs out with dots and one that starts at the root are refused outright; a
    /// plain name without a template gets a different message.
    /// </summary>
    [Theory]
    [InlineData("../Feed_Game_Egg", RestaurantSceneManager.RefusedPath)]
    [InlineData("/tmp/Feed_Game_Egg", RestaurantSceneManager.RefusedPath)]
    [InlineData("Feed_Game_Nothing", RestaurantSceneManager.NoTemplate)]
    public void A_refused_or_missing_template_logs_and_makes_nothing(string path, string message)
    {
        using var world = new RestaurantWorld();

        var popup = world.Manager.CreateUIPopup(path, world.Manager.dialogGameParent);
        world.Host.Step();

        Assert.Null(popup);
        Assert.Equal(0, world.Popups);
        // Builds the expected text from the manager's own format and the path, and requires
        // exactly one such line in the log.
        Assert.Single(world.Flow.World.Containing(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, path)));
    }

    [Fact]
    public void A_prop_without_its_clip_logs_and_the_dish_still_pays()
    {
        using var world = new RestaurantWorld();
        // Takes the clip player off the egg prop, which leaves the meal without its prop
        // animation; the payment must not depend on it.
        EngineObject.Destroy(world.Manager.EggAni!.Get<ClipPlayer>()!);
        world.Host.Step();
        world.Manager.eatIndex = 8;

        world.DragDish(Egg);
        world.WaitForMeal();

        Assert.Equal([(RestaurantPay.Coins, RestaurantPay.RawScore)], world.Stars);
        Assert.Single(world.Flow.World.Containing(string.Format(System.Globalization.CultureInfo.InvariantCulture, RestaurantSceneManager.NoClip, RestaurantScene.EggProp)));
    }
}
