using System.Numerics;
using Engine.Graphics;
using Engine.Rig;
using Engine.Scene;
using Game.Care;
using Game.Care.Restaurant;
using Game.GameCore;
using Xunit;
using Xunit.Abstractions;
using static Game.Art.DollProportions;

namespace Game.Tests.Care.Restaurant;

// Where a dish is seen while she eats it: through the café's camera, the top of what its prop shows against her face.
public class RestaurantEatingTests(ITestOutputHelper output)
{
    private static Vector2 OnScreen(Vector3 world)
    {
        var camera = SceneObject.FindActive("Main Camera")!.Get<Camera>()!;
        var p = camera.WorldToScreen(world);
        return new Vector2(p.X, p.Y);
    }

    // A point of her face at a height of the doll's rest pose, carried by her head.
    private static float Face(Doll doll, float line) =>
        OnScreen(doll.FindBone(Head)!.TransformPoint(new Vector3(0, line - At(Head).Y, 0))).Y;

    private static IEnumerable<SpriteVisual> Shown(Transform picture) =>
        picture.Object.GetAllInChildren<SpriteVisual>().Where(v => v.Enabled && v.Sprite != null);

    private static float Top(Transform picture) =>
        Shown(picture).Max(v => v.Sprite!.Bounds is var b ? MathF.Max(OnScreen(v.Transform.TransformPoint(b.Max)).Y, OnScreen(v.Transform.TransformPoint(b.Min with { Y = b.Max.Y })).Y) : 0);

    // Lifted to her mouth, it may cover her chin, never her eyes: its top stays under her nose, and comes within one
    // mouth-to-nose height of her mouth.
    private void EatsAtHerMouth(RestaurantWorld world, GameRestaurantItemId dish, string propName, Action start)
    {
        var doll = world.Manager.characterController!.Object.GetInChildren<Doll>()!;
        var paid = world.Stars.Count;
        start();
        var (highest, frames) = (float.NegativeInfinity, 0);
        while (world.Stars.Count == paid)
        {
            world.Host.Step();
            var picture = SceneObject.FindAll<SpriteVisual>(includeInactive: true).Select(v => v.Transform)
                .FirstOrDefault(t => t.Object.Name == RestaurantAnimations.PictureChild && t.Parent!.Object.Name.StartsWith(propName, StringComparison.Ordinal)
                    && t.Object.ActiveInTree && t.LocalScale.Y > 0.01f);
            if (picture == null || !Shown(picture).Any()) continue;
            var (top, mouth, nose) = (Top(picture), Face(doll, MouthLine), Face(doll, NoseLine));
            Assert.True(top <= nose, $"{dish}, frame {frames}: the dish's top at {top:0} px is over her nose at {nose:0} px");
            highest = MathF.Max(highest, (top - mouth) / (nose - mouth));
            frames++;
        }
        output.WriteLine($"{dish}: {frames} frames; the top came to {highest:0.00} of the way from her mouth to her nose");
        Assert.True(frames > 50, $"{dish} was seen for {frames} frames only");
        Assert.True(highest >= -1, $"{dish} stayed down at {highest:0.00} of her mouth-to-nose height below her mouth");
    }

    [Theory]
    [InlineData(GameRestaurantItemId.Oatmeal, RestaurantEatType.Cooking, RestaurantScene.OatmealProp)]
    [InlineData(GameRestaurantItemId.BoiledEgg, RestaurantEatType.Cooking, RestaurantScene.EggProp)]
    [InlineData(GameRestaurantItemId.Salad, RestaurantEatType.Cooking, RestaurantScene.SaladProp)]
    [InlineData(GameRestaurantItemId.Banana, RestaurantEatType.Cooking, RestaurantScene.BananaProp)]
    [InlineData(GameRestaurantItemId.Banana, RestaurantEatType.Raw, RestaurantScene.BananaWholeProp)]
    [InlineData(GameRestaurantItemId.Juice, RestaurantEatType.Raw, RestaurantScene.JuiceProp)]
    public void A_dish_comes_up_to_her_mouth_and_never_over_her_eyes(GameRestaurantItemId dish, RestaurantEatType type, string propName)
    {
        using var world = new RestaurantWorld();
        world.Data.curRestaurantEatType = type;

        EatsAtHerMouth(world, dish, propName, () => PavoSignals.RestaurantFinishGameSignal.Dispatch(dish));
    }

    // The cup, straw and fruit she chose are what she drinks, drawn over her and brought to her mouth; the prop's
    // own glass is not shown with them.
    [Fact]
    public void The_juice_she_made_is_drunk_in_front_of_her_at_her_mouth()
    {
        using var world = new RestaurantWorld();
        world.Manager.eatIndex = 0;
        world.DragDish(GameRestaurantItemId.Juice);
        world.Host.Step(2);
        RestMiniGameJuiceTests.DropFromBar(world, 0, 1);
        RestMiniGameJuiceTests.DropFromBar(world, 1, 0);
        RestMiniGameJuiceTests.DropFromBar(world, 2, 1);
        var dollOrders = world.Manager.characterController!.Object.GetAllInChildren<Visual>().Max(v => v.SortingOrder);
        var made = new[] { world.Data.restaurantJuiceCup, world.Data.restaurantJuiceStraw, world.Data.restaurantJuiceFruit };

        EatsAtHerMouth(world, GameRestaurantItemId.Juice, RestaurantScene.JuiceProp, () =>
        {
            world.Host.ClickOn(RestMiniGameJuiceTests.Top.BtnOK!);
            var drunk = new[] { world.Data.restaurantJuiceCup, world.Data.restaurantJuiceStraw, world.Data.restaurantJuiceFruit };
            Assert.All(drunk, part => Assert.True(part!.Transform.IsChildOf(world.Manager.JuiceAni!.Transform), $"{part.Name} is not on the juice prop"));
            Assert.Equal(made.Select(p => p!.Name), drunk.Select(p => p!.Name));
            Assert.All(drunk.SelectMany(p => p!.GetAllInChildren<Visual>()), v => Assert.True(v.SortingOrder > dollOrders, $"{v.Object.Name} is drawn under her"));
            var glass = world.Manager.JuiceAni!.Transform.Find(RestaurantAnimations.PictureChild)!.Object.Get<SpriteVisual>()!;
            Assert.False(glass.Enabled, "the prop's own glass shows beside the one she made");
        });
        Assert.True(world.Manager.JuiceAni!.Transform.Find(RestaurantAnimations.PictureChild)!.Object.Get<SpriteVisual>()!.Enabled);
    }
}
