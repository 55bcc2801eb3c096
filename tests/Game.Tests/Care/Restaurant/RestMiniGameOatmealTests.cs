using System.Numerics;
using Engine.Scene;
using Game.Care;
using Game.Care.Restaurant;
using Game.GameCore;
using Game.Scenes.Sound;
using Xunit;

namespace Game.Tests.Care.Restaurant;

public class RestMiniGameOatmealTests
{
    private static readonly Vector2 PictureOffset = new(-40, 40);

    private static RestMiniGameOatmeal Game => SceneObject.FindFirst<RestMiniGameOatmeal>()!;

    private static RestMiniGameTopUI Top => SceneObject.FindFirst<RestMiniGameTopUI>()!;

    private static RestaurantWorld OpenOatmeal()
    {
        var world = new RestaurantWorld();
        world.Manager.eatIndex = 0;
        world.DragDish(GameRestaurantItemId.Oatmeal);
        world.Host.Step(2);
        return world;
    }

    private static Vector2 PorridgeOnScreen(Vector3 offset)
    {
        var point = Game.modelCamera!.WorldToScreen(Game.foodModel!.Transform.TransformPoint(offset));
        return new Vector2(point.X, point.Y);
    }

    private static void DropTopping(RestaurantWorld world, int kind, Vector2 at)
    {
        var cell = Top.DragMenus[0].Transform.GetChild(kind);
        world.Host.Drag(RestaurantWorld.ScreenOf(cell), at - PictureOffset, 12);
        world.Host.Step(2);
    }

    [Fact]
    public void Three_toppings_on_the_porridge_leave_three_numbered_copies_under_their_own_root_and_bring_ok()
    {
        using var world = OpenOatmeal();
        world.Data.porridgeAddFoods.AddRange([null!, null!]);
        var sound = world.Flow.World.Game.Injection.GetInstance<SoundManager>();

        DropTopping(world, 0, PorridgeOnScreen(new Vector3(-8, 6, 0)));
        Assert.True(sound.IsClipPlaying(SoundMapping.GetSoundClipPathForEventType([RestMiniGameOatmeal.DropSound]), SoundLayer.Main));
        DropTopping(world, 1, PorridgeOnScreen(new Vector3(8, -4, 0)));
        DropTopping(world, 2, PorridgeOnScreen(Vector3.Zero));
        DropTopping(world, 3, new Vector2(40, 40));

        var foods = world.Data.curFeedAddFoodParent!;
        Assert.Equal(RestMiniGameOatmeal.AddFoodParentName, foods.Name);
        Assert.Equal(["topping_0_2", "topping_1_3", "topping_2_4"], Enumerable.Range(0, foods.Transform.ChildCount).Select(i => foods.Transform.GetChild(i).Name));
        Assert.Equal(5, world.Data.porridgeAddFoods.Count);
        Assert.Equal(3, Game.foodModel!.Transform.ChildCount - 1);
        Assert.Null(world.Data.curFeedDragModelItem);
        Assert.True(Top.BtnOK!.Active);

        world.Host.ClickOn(Top.BtnOK);
        world.Host.Step(3);
        Assert.Equal(RestaurantScene.OatmealBone, foods.Transform.Parent!.Name);
        world.WaitForMeal();
        Assert.True(world.Data.curFeedAddFoodParent == null);
        Assert.Equal(5, world.Data.porridgeAddFoods.Count);
        Assert.All(world.Data.porridgeAddFoods, f => Assert.True(f == null));
        Assert.Equal([(RestaurantPay.Coins, RestaurantPay.CookedScore)], world.Stars);
    }

    // One frame of 1/30 s moving 10 pixels up tilts the bowl by 5 degrees; long drags stop at the limits.
    [Theory]
    [InlineData(10, 1, 345)]
    [InlineData(40, 30, 359)]
    [InlineData(-40, 30, 325)]
    public void Dragging_over_the_bowl_tilts_it_within_its_limits(float up, int frames, float tilt)
    {
        using var world = OpenOatmeal();
        world.Host.Delta = 1f / 30;
        var area = SceneObject.FindActive("DragArea")!;
        var start = RestaurantWorld.ScreenOf(area.Transform);
        var arrows = Top.ArrowTip!;
        Assert.True(arrows.Active);

        world.Host.PointerDown(start);
        world.Host.Step();
        // Far enough sideways to begin the drag before it moves up.
        foreach (var x in new[] { 12f, 24f })
        {
            world.Host.PointerMove(start + new Vector2(x, 0));
            world.Host.Step();
        }
        var turn = Game.foodModel!.Transform.Parent!;
        var yaw = turn.LocalEulerAngles.Y;
        for (var i = 1; i <= frames; i++)
        {
            world.Host.PointerMove(start + new Vector2(24, up * i));
            world.Host.Step();
        }
        world.Host.PointerUp();
        world.Host.Step();

        Assert.Equal(tilt, turn.Parent!.LocalEulerAngles.X, 1);
        Assert.Equal(yaw, turn.LocalEulerAngles.Y, 0);
        Assert.False(arrows.Active);
    }
}
