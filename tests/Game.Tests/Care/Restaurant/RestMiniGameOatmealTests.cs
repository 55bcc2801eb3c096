/*
 * Tests the oatmeal game: toppings dropped on the porridge, and the bowl turned and tilted by
 * dragging. A drop adds one topping to the bowl model and one copy under a separate root, and that
 * root is what moves to the character's table setting for the meal. DropTopping and DragOverBowl
 * supply the finger moves, and PorridgeOnScreen finds where to aim. The drag tests measure two
 * nested transforms, the bowl's parent for the turn and the parent above it for the tilt.
 * DragOverBowl changes the host's frame time and leaves it changed.
 */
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

    /// <summary>
    /// The offset is in the bowl model's own space, so a drop point stays on the same spot of the
    /// porridge wherever the model stands.
    /// </summary>
    private static Vector2 PorridgeOnScreen(Vector3 offset)
    {
        var point = Game.modelCamera!.WorldToScreen(Game.foodModel!.Transform.TransformPoint(offset));
        return new Vector2(point.X, point.Y);
    }

    private static void DropTopping(RestaurantWorld world, int kind, Vector2 at)
    {
        var cell = Top.DragMenus[0].Transform.GetChild(kind);
        // Taking the offset away puts the picture, not the finger, on the wanted point.
        world.Host.Drag(RestaurantWorld.ScreenOf(cell), at - PictureOffset, 12);
        world.Host.Step(2);
    }

    [Fact]
    public void Three_toppings_on_the_porridge_leave_three_numbered_copies_under_their_own_root_and_bring_ok()
    {
        using var world = OpenOatmeal();
        // Two empty entries go in first to show that the copies are numbered by their place in the
        // list: the first topping, of kind 0, becomes topping_0_2.
        world.Data.porridgeAddFoods.AddRange([null!, null!]);
        var sound = world.Flow.World.Game.Injection.GetInstance<SoundManager>();

        DropTopping(world, 0, PorridgeOnScreen(new Vector3(-8, 6, 0)));
        Assert.True(sound.IsClipPlaying(SoundMapping.GetSoundClipPathForEventType([RestMiniGameOatmeal.DropSound]), SoundLayer.Main));
        DropTopping(world, 1, PorridgeOnScreen(new Vector3(8, -4, 0)));
        DropTopping(world, 2, PorridgeOnScreen(Vector3.Zero));
        // The fourth topping is let go in the screen's corner, far from the bowl, and must leave
        // no copy and no entry.
        DropTopping(world, 3, new Vector2(40, 40));

        var foods = world.Data.curFeedAddFoodParent!;
        Assert.Equal(RestMiniGameOatmeal.AddFoodParentName, foods.Name);
        Assert.Equal(["topping_0_2", "topping_1_3", "topping_2_4"], Enumerable.Range(0, foods.Transform.ChildCount).Select(i => foods.Transform.GetChild(i).Name));
        // Two empty entries and three toppings that hit make five.
        Assert.Equal(5, world.Data.porridgeAddFoods.Count);
        // One child of the bowl model is not a topping, hence the minus one.
        Assert.Equal(3, Game.foodModel!.Transform.ChildCount - 1);
        Assert.Null(world.Data.curFeedDragModelItem);
        Assert.True(Top.BtnOK!.Active);

        world.Host.ClickOn(Top.BtnOK);
        world.Host.Step(3);
        // Three frames after OK the copies' root already hangs under the bone used for eating.
        Assert.Equal(RestaurantScene.OatmealBone, foods.Transform.Parent!.Name);
        world.WaitForMeal();
        Assert.True(world.Data.curFeedAddFoodParent == null);
        // The meal destroys the toppings but does not shorten the list: five entries remain and
        // each compares equal to null.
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
        var arrows = Top.ArrowTip!;
        Assert.True(arrows.Active);
        // The bowl's parent carries the yaw and the grandparent the tilt, so the two angles can be
        // read apart.
        var turn = Game.foodModel!.Transform.Parent!;
        var yaw = 0f;

        // The yaw is noted after the sideways part and before the upward part, so the check below
        // shows that moving up does not turn the bowl.
        DragOverBowl(world, 24, up, frames, () => yaw = turn.LocalEulerAngles.Y);

        // Ten pixels at half a degree each lead from 340 to 345. The long rows move 1200 pixels,
        // far past the limits, and stop at 359 and 325.
        Assert.Equal(tilt, turn.Parent!.LocalEulerAngles.X, 1);
        Assert.Equal(yaw, turn.LocalEulerAngles.Y, 0);
        Assert.False(arrows.Active);
    }

    // The bowl follows the finger: the same drag turns and tilts it as far on a fast machine as on a slow one.
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 15)]
    public void A_drag_turns_and_tilts_the_bowl_as_far_whatever_the_frame_time(float delta)
    {
        var atPace = TurnAndTilt(1f / 30);

        var turned = TurnAndTilt(delta);

        Assert.Equal(atPace.Yaw, turned.Yaw, 2);
        Assert.Equal(atPace.Tilt, turned.Tilt, 2);
        // Without these two checks a bowl that never moved would pass, as zero equals zero at any
        // frame time.
        Assert.NotEqual(0, atPace.Yaw, 0);
        Assert.NotEqual(0, atPace.Tilt, 0);
    }

    /// <summary>
    /// A fresh world for each run makes both runs begin from the same pose; the given frame time
    /// applies only from the start of the drag.
    /// </summary>
    private static (float Yaw, float Tilt) TurnAndTilt(float delta)
    {
        using var world = OpenOatmeal();
        var turn = Game.foodModel!.Transform.Parent!;
        var (yaw, tilt) = (turn.LocalEulerAngles.Y, turn.Parent!.LocalEulerAngles.X);
        DragOverBowl(world, 48, -4, 3, delta: delta);
        // DeltaAngle takes the shortest way round, so passing from 359 to 1 counts as 2 degrees
        // and not as 358.
        return (Engine.Maths.MathX.DeltaAngle(yaw, turn.LocalEulerAngles.Y), Engine.Maths.MathX.DeltaAngle(tilt, turn.Parent!.LocalEulerAngles.X));
    }

    // The finger goes down on the drag area, moves sideways by the given pixels and then up by the given pixels a frame.
    private static void DragOverBowl(RestaurantWorld world, float sideways, float up, int frames, Action? beforeUp = null, float delta = 1f / 30)
    {
        world.Host.Delta = delta;
        var start = RestaurantWorld.ScreenOf(SceneObject.FindActive("DragArea")!.Transform);
        world.Host.PointerDown(start);
        world.Host.Step();
        // Far enough sideways to begin the drag before it moves up.
        for (var x = 12f; x <= sideways; x += 12)
        {
            // A distance of 24 gives moves at 12 and 24. Use multiples of 12, or the rest of the
            // sideways way falls into the first upward move.
            world.Host.PointerMove(start + new Vector2(x, 0));
            world.Host.Step();
        }
        beforeUp?.Invoke();
        for (var i = 1; i <= frames; i++)
        {
            // The height is counted from the start point, so 40 pixels over 30 frames end 1200
            // pixels up.
            world.Host.PointerMove(start + new Vector2(sideways, up * i));
            world.Host.Step();
        }
        world.Host.PointerUp();
        world.Host.Step();
    }

    // Dropped on the porridge, then the bowl turned and tilted to either limit: each topping still shows its face to
    // the game's camera on the spot it lies on, while the copies she will eat keep lying on the porridge.
    [Theory]
    [InlineData(24, 0, 0)]
    [InlineData(24, -40, 30)]
    [InlineData(120, 40, 30)]
    public void The_toppings_face_the_camera_however_the_bowl_is_turned_and_tilted(float sideways, float up, int frames)
    {
        using var world = OpenOatmeal();
        DropTopping(world, 0, PorridgeOnScreen(new Vector3(-8, 6, 0)));
        DropTopping(world, 1, PorridgeOnScreen(new Vector3(8, -4, 0)));
        var bowl = Game.foodModel!.Transform;
        var toppings = Enumerable.Range(0, bowl.ChildCount).Select(bowl.GetChild).Where(t => t.Name.StartsWith("topping_", StringComparison.Ordinal)).ToArray();
        // ToArray fixes the positions now; a lazy query would be read after the drag and compare
        // the new positions with themselves.
        var spots = toppings.Select(t => t.LocalPosition).ToArray();
        var copies = world.Data.curFeedAddFoodParent!.Transform;
        var copyTurns = Enumerable.Range(0, copies.ChildCount).Select(i => copies.GetChild(i).LocalRotation).ToArray();

        DragOverBowl(world, sideways, up, frames);

        // The loop below would pass on an empty list, so the number of toppings is checked first.
        Assert.Equal(2, toppings.Length);
        // A dot product above 0.999 allows about 2.5 degrees of error, and its absolute value
        // accepts a topping whose forward points either way along the camera's line.
        var camera = Game.modelCamera!.Transform.Forward;
        foreach (var topping in toppings)
            Assert.True(MathF.Abs(Vector3.Dot(topping.Forward, camera)) > 0.999f, $"{topping.Name} turns {MathF.Acos(MathF.Abs(Vector3.Dot(topping.Forward, camera))) * 180 / MathF.PI:0} degrees from the camera");
        Assert.Equal(spots, toppings.Select(t => t.LocalPosition));
        Assert.Equal(copyTurns, Enumerable.Range(0, copies.ChildCount).Select(i => copies.GetChild(i).LocalRotation));
    }
}
