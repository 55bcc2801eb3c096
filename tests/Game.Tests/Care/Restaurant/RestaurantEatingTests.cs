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

    // How high a sprite's drawing reaches in its own space: its topmost row of pixels that are more than half opaque.
    private static float DrawnTop(Sprite sprite)
    {
        var rect = sprite.PixelRect;
        for (var row = (int)(rect.Y + rect.Height) - 1; row >= rect.Y; row--)
            for (var x = (int)rect.X; x < rect.X + rect.Width; x++)
                if (sprite.Texture.GetPixel32(x, row).A > 128) return (row + 1 - rect.Y) / sprite.PixelsPerUnit - sprite.Pivot.Y * sprite.Size.Y;
        return float.NegativeInfinity;
    }

    private static float Top(Transform picture) =>
        Shown(picture).Max(v => OnScreen(v.Transform.TransformPoint(new Vector3(0, DrawnTop(v.Sprite!), 0))).Y);

    // Lifted to her mouth, it may cover her chin, never her eyes: the top of its drawing stays under her nose, and comes
    // within two mouth-to-nose heights of her mouth; whichever way her pose leans her, it stays under her mouth.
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
            var (middle, mouthX) = (OnScreen(picture.Position).X, OnScreen(doll.FindBone(Tooth)!.Position).X);
            Assert.True(MathF.Abs(middle - mouthX) <= 3, $"{dish}, frame {frames}: the dish's middle at x {middle:0} px is beside her mouth at {mouthX:0} px");
            highest = MathF.Max(highest, (top - mouth) / (nose - mouth));
            frames++;
        }
        output.WriteLine($"{dish}: {frames} frames; the top came to {highest:0.00} of the way from her mouth to her nose");
        Assert.True(frames > 50, $"{dish} was seen for {frames} frames only");
        Assert.True(highest >= -2, $"{dish} stayed down at {highest:0.00} of her mouth-to-nose height below her mouth");
    }

    [Theory]
    [InlineData(GameRestaurantItemId.Oatmeal, RestaurantEatType.Cooking, RestaurantScene.OatmealProp, 0)]
    [InlineData(GameRestaurantItemId.BoiledEgg, RestaurantEatType.Cooking, RestaurantScene.EggProp, 1)]
    [InlineData(GameRestaurantItemId.Salad, RestaurantEatType.Cooking, RestaurantScene.SaladProp, 2)]
    [InlineData(GameRestaurantItemId.Salad, RestaurantEatType.Cooking, RestaurantScene.SaladProp, 1, true)]
    [InlineData(GameRestaurantItemId.Banana, RestaurantEatType.Cooking, RestaurantScene.BananaProp, 2)]
    [InlineData(GameRestaurantItemId.Banana, RestaurantEatType.Raw, RestaurantScene.BananaWholeProp, 1)]
    [InlineData(GameRestaurantItemId.Juice, RestaurantEatType.Raw, RestaurantScene.JuiceProp, 0)]
    public void A_dish_comes_up_to_her_mouth_and_never_over_her_eyes(GameRestaurantItemId dish, RestaurantEatType type, string propName, int cycleEntry, bool decorated = false)
    {
        using var world = new RestaurantWorld();
        world.Data.curRestaurantEatType = type;
        world.Manager.eatIndex = cycleEntry;
        if (decorated) world.Data.SaladTypeRecords.AddRange(RestaurantScene.SaladBoneTypes);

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
