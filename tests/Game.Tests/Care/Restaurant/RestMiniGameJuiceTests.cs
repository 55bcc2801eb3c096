/*
 * Drives the juice game, where a cup, a straw and a fruit are dragged from three bars in that
 * order. OpenJuice starts a world the caller disposes, and DropFromBar does one drag and waits for
 * the step to settle. The tests follow crt_step, the visible bar and the objects kept in the
 * shared game data, both forward to the payment and back through the previous button. They also
 * cover locked step buttons, a missed drop and a fruit name without a digit.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Game.Care;
using Game.Care.Restaurant;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Care.Restaurant;

public class RestMiniGameJuiceTests
{
    private static RestMiniGameJuice Game => SceneObject.FindFirst<RestMiniGameJuice>()!;

    internal static RestMiniGameTopUI Top => SceneObject.FindFirst<RestMiniGameTopUI>()!;

    private static RestaurantWorld OpenJuice()
    {
        var world = new RestaurantWorld();
        world.Manager.eatIndex = 0;
        world.DragDish(GameRestaurantItemId.Juice);
        world.Host.Step(2);
        return world;
    }

    // The finger lets go where the dragged picture, up and left of it, lies over the drink (or misses by a wide berth).
    internal static void DropFromBar(RestaurantWorld world, int bar, int item, bool onDrink = true)
    {
        // The bar number matches the step: 0 holds cups, 1 straws and 2 fruits; the item is the
        // child's place in that bar.
        var cell = Top.DragMenus[bar].Transform.GetChild(item);
        var target = Game.modelCamera!.WorldToScreen(Game.foodParent!.Transform.Find(RestMiniGameJuice.DropTarget)!.Position);
        var aim = onDrink ? new Vector2(target.X, target.Y) : new Vector2(120, 120);
        // The picture hangs 40 pixels left of and above the finger, so the finger stops right of
        // and below the aim. For the miss at (120, 120) it lets go at (160, 80).
        world.Host.Drag(RestaurantWorld.ScreenOf(cell), aim - new Vector2(PictureOffset.X, PictureOffset.Y), 12);
        world.Host.StepSeconds(1);
    }

    private static readonly Vector3 PictureOffset = new(-40, 40, 0);

    /// <summary>
    /// Needs a cup already in the drink, as it reads the material of the cup's first child.
    /// </summary>
    private static Color CupColour(RestaurantWorld world) =>
        world.Data.restaurantJuiceCup!.Transform.GetChild(0).Object.Get<Visual>()!.SharedMaterial!.Color;

    [Fact]
    public void A_cup_a_straw_and_a_fruit_ending_in_three_make_juice_of_colour_three_and_bring_the_ok_button()
    {
        using var world = OpenJuice();
        Assert.True(Top.DragMenus[0].Active && !Top.DragMenus[1].Active);

        DropFromBar(world, 0, 0);
        Assert.Equal(RestMiniGameJuice.EggStep.Straw, Game.crt_step);
        Assert.Equal(FoodArt.JuiceColours[RestMiniGameJuice.DEF_INDEX_COLOR], CupColour(world));
        Assert.True(Top.DragMenus[1].Active && !Top.DragMenus[0].Active);
        DropFromBar(world, 1, 0);
        Assert.Equal(RestMiniGameJuice.EggStep.Fruits, Game.crt_step);
        // Item 1 of the fruit bar is fruit_3, and the last digit of that name picks colour 3.
        DropFromBar(world, 2, 1);

        Assert.Equal("fruit_3", world.Data.restaurantJuiceFruit!.Name);
        Assert.Equal(3, Game.index_color);
        Assert.Equal(FoodArt.JuiceColours[3], CupColour(world));
        Assert.True(Top.BtnOK!.Active);
        Assert.True(Top.btnPrev!.Active);
        Assert.False(Top.btnNext!.Active);
        Assert.False(world.Data.isJuiceMoving);
        world.Host.ClickOn(Top.BtnOK);
        world.WaitForMeal();
        Assert.Equal([(RestaurantPay.Coins, RestaurantPay.CookedScore)], world.Stars);
        Assert.True(world.Data.restaurantJuiceCup == null);
    }

    [Fact]
    public void The_previous_button_at_the_fruit_takes_it_off_empties_the_colour_hides_ok_and_brings_the_straw_bar()
    {
        using var world = OpenJuice();
        DropFromBar(world, 0, 1);
        DropFromBar(world, 1, 1);
        DropFromBar(world, 2, 0);
        var moves = new List<bool>();
        // Listening starts after the three drops, so the list holds only what the previous button
        // sends; false means a step back.
        PavoSignals.RestaurantGameChangeStepSignal.AddListener(moves.Add);

        world.Host.ClickOn(Top.btnPrev!);
        world.Host.Step();
        // The button hides while the step changes, so the second press further down must wait
        // until the 0.9 seconds have passed.
        Assert.False(Top.btnPrev!.Active);
        world.Host.StepSeconds(0.9f);

        Assert.Equal([false], moves);
        Assert.Equal(RestMiniGameJuice.EggStep.Straw, Game.crt_step);
        Assert.True(world.Data.restaurantJuiceFruit == null);
        // Going back from the fruit removes the fruit alone; the straw stays until the next step
        // back.
        Assert.True(world.Data.restaurantJuiceStraw != null);
        Assert.Equal(FoodArt.JuiceColours[RestMiniGameJuice.DEF_INDEX_COLOR], CupColour(world));
        Assert.False(Top.BtnOK!.Active);
        Assert.True(Top.DragMenus[1].Active);
        world.Host.ClickOn(Top.btnPrev!);
        world.Host.StepSeconds(0.9f);
        Assert.Equal(RestMiniGameJuice.EggStep.Cup, Game.crt_step);
        Assert.True(world.Data.restaurantJuiceStraw == null);
        Assert.True(Top.DragMenus[0].Active);
    }

    [Fact]
    public void A_step_button_pressed_twice_within_its_lock_or_during_a_drag_moves_one_step_or_none()
    {
        using var world = OpenJuice();
        DropFromBar(world, 0, 0);
        var moves = new List<bool>();
        PavoSignals.RestaurantGameChangeStepSignal.AddListener(moves.Add);

        // Both calls fall in the same frame, so the second meets the lock left by the first.
        Top.ChangeStep(false);
        Top.ChangeStep(false);
        // A second is long enough for the lock to end, which leaves isJuiceMoving as the reason
        // the next call is ignored.
        world.Host.StepSeconds(1);
        world.Data.isJuiceMoving = true;
        Top.ChangeStep(true);

        Assert.Equal([false], moves);
    }

    [Fact]
    public void A_drop_beside_the_drink_throws_the_model_away_and_ends_the_drag()
    {
        using var world = OpenJuice();
        // The listener notes the dragged model while the signal is being sent, because the game
        // data no longer holds it once the drop is over.
        var drops = new List<(string? Model, SaladDecorateType Kind, Vector3 Point)>();
        PavoSignals.RestaurantAddItemModeSignal.AddListener(p => drops.Add((world.Data.curFeedDragModelItem?.Name, world.Data.curFeedSaladType, p)));

        DropFromBar(world, 0, 1, onDrink: false);

        Assert.Single(drops);
        Assert.Null(world.Data.curFeedDragModelItem);
        Assert.True(world.Data.restaurantJuiceCup == null);
        Assert.False(world.Data.isJuiceMoving);
        Assert.Equal(RestMiniGameJuice.EggStep.Cup, Game.crt_step);
        // The thrown-away cup is looked for one frame later, when its removal has taken effect.
        world.Host.Step();
        Assert.Null(SceneObject.FindActive(JuiceGame.Cups[1].Name));
    }

    [Theory]
    [InlineData("fruit_x")]
    [InlineData("")]
    public void A_fruit_whose_name_ends_in_no_digit_keeps_the_colour_with_a_warning(string name)
    {
        using var world = OpenJuice();
        // Colour 2 is set first so that the check below can tell a kept colour from one that was
        // changed.
        Game.ChangeCupMat(2);

        Game.ColourFromName(name);

        Assert.Equal(2, Game.index_color);
        // Exactly one log line must carry the warning with this name filled in.
        Assert.Single(world.Flow.World.Containing(string.Format(System.Globalization.CultureInfo.InvariantCulture, RestMiniGameJuice.NoDigit, name)));
    }
}
