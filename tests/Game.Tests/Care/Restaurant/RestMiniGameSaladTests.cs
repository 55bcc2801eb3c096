/*
 * Takes the salad game through its steps: cutting, pushing the pieces into the bowl, grating
 * cheese, pouring sauce and decorating. OpenSalad gives a world the caller disposes; Cut and Push
 * then bring the game to the later steps, and crt_step tells which one is on. One test checks the
 * order of the cutting swipes, one plays the whole dish to its payment, and one checks where the
 * cheese, sauce and tomato lie on screen. The waits between steps matter, since the next drag has
 * to find its tool in place.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Scene;
using Game.Care;
using Game.Care.Restaurant;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Care.Restaurant;

public class RestMiniGameSaladTests
{
    private static readonly Vector2 Middle = new(640, 420);
    private static readonly Vector2 PictureOffset = new(-40, 40);

    private static RestMiniGameSalad Game => SceneObject.FindFirst<RestMiniGameSalad>()!;

    private static RestMiniGameTopUI Top => SceneObject.FindFirst<RestMiniGameTopUI>()!;

    private static RestaurantWorld OpenSalad()
    {
        var world = new RestaurantWorld();
        world.Manager.eatIndex = 0;
        world.DragDish(GameRestaurantItemId.Salad);
        // The game is given a full second to settle before the first swipe.
        world.Host.StepSeconds(1);
        return world;
    }

    private static void Swipe(RestaurantWorld world, Vector2 by)
    {
        world.Host.Drag(Middle, Middle + by, 5);
        world.Host.StepSeconds(0.7f);
    }

    private static Vector2 Screen(Vector3 point)
    {
        var on = Game.modelCamera!.WorldToScreen(point);
        return new Vector2(on.X, on.Y);
    }

    /// <summary>
    /// The order is fixed: three cuts downward, then two to the right. It ends right after the last
    /// swipe, so callers wait 1.5 seconds more before they push.
    /// </summary>
    private static void Cut(RestaurantWorld world)
    {
        for (var i = 0; i < 3; i++) Swipe(world, new Vector2(0, -200));
        for (var i = 0; i < 2; i++) Swipe(world, new Vector2(200, 0));
    }

    // The finger takes the knife where it waits and pushes it left across the board.
    private static void Push(RestaurantWorld world)
    {
        // The finger grabs a point slightly above the knife's origin in the knife's own space,
        // found anew at each push because the knife moves.
        var from = Screen(Game.KnifeModel!.Transform.TransformPoint(new Vector3(0, 0.08f, 0)));
        // The drag ends 40 pixels beyond the knife's left limit, so the knife covers its whole
        // way, and it keeps the same height throughout.
        world.Host.Drag(from, new Vector2(Game.KnifeScreenMinX - 40, from.Y), 40);
        world.Host.StepSeconds(0.8f);
    }

    private static int PiecesInBowl() => Game.BowlModel!.Transform.GetChildren().Count(c => c.Name.Contains("_piece_", StringComparison.Ordinal));

    [Fact]
    public void Three_down_and_two_right_swipes_cut_the_vegetables_and_wrong_swipes_still_hide_the_tip()
    {
        using var world = OpenSalad();
        Assert.Equal(RestMiniGameSalad.EggStep.Cut, Game.crt_step);
        Assert.True(Top.CommonHand!.Active);

        // A swipe to the right comes too early here: it hides the hand but makes no cut.
        Swipe(world, new Vector2(200, 0));
        Assert.False(Top.CommonHand!.Active);
        Assert.Equal(0, Game.cutIndex);
        for (var i = 0; i < 3; i++) Swipe(world, new Vector2(0, -200));
        // The fourth downward swipe is ignored because the next cut must go right, so the index
        // stays at 3.
        Swipe(world, new Vector2(0, -200));
        Assert.Equal(3, Game.cutIndex);
        Swipe(world, new Vector2(200, 0));
        Swipe(world, new Vector2(200, 0));
        world.Host.StepSeconds(1);

        Assert.Equal(5, Game.cutIndex);
        Assert.Equal(RestMiniGameSalad.EggStep.Drag, Game.crt_step);
        Assert.True(Game.BowlModel!.ActiveInTree);
    }

    [Fact]
    public void The_salad_is_cut_pushed_into_the_bowl_grated_sauced_decorated_and_eaten_with_its_decorations()
    {
        using var world = OpenSalad();
        Cut(world);
        world.Host.StepSeconds(1.5f);
        var pieces = Game.veget_parts.Count;
        Assert.Equal(SaladGame.PieceNames.Length, pieces);

        // Pushing stops as soon as the step changes. Four tries at most keep a stuck game from
        // looping forever and let the next assert print where the pieces lie.
        for (var push = 0; push < 4 && Game.crt_step == RestMiniGameSalad.EggStep.Drag; push++) Push(world);
        var rim = Game.BowlModel!.Transform.Find("BowlTop")!.LocalPosition.Y;
        Assert.True(Game.crt_step == RestMiniGameSalad.EggStep.Cheese,
            "pieces above the rim " + rim + ": " + string.Join(", ", Game.veget_parts.Select(p => p.Name + "@" + p.Transform.LocalPosition)));
        // The bowl ends up with two children named as pieces for each entry in veget_parts.
        Assert.Equal(2 * pieces, PiecesInBowl());
        Assert.All(Game.veget_parts, p => Assert.InRange(p.Transform.LocalPosition.X, -SaladGame.BowlHalfWidth, SaladGame.BowlHalfWidth));
        Assert.All(Game.veget_parts, p => Assert.InRange(p.Transform.LocalPosition.Y, SaladGame.BowlBottom, rim));
        // Positions are rounded to whole units and more than half must differ, so the pieces are
        // spread over the bowl's width.
        Assert.True(Game.veget_parts.Select(p => MathF.Round(p.Transform.LocalPosition.X)).Distinct().Count() > pieces / 2, "the pieces lie in one heap");
        // Pieces at rest in the bowl carry no physics body any more, so they can no longer fall or
        // be pushed.
        Assert.All(Game.veget_parts, p => Assert.Null(p.Get<Body>()));

        world.Host.StepSeconds(0.7f);
        // One stroke to the left, then strokes to the right and left in turn until the cheese is
        // done, with eight as the limit.
        world.Host.Drag(Middle, Middle + new Vector2(-150, 0), 40);
        var grated = Game.cheeseAni!.Get<ClipPlayer>()!;
        for (var i = 0; i < 8 && Game.crt_step == RestMiniGameSalad.EggStep.Cheese; i++) world.Host.Drag(Middle, Middle + new Vector2(i % 2 == 0 ? 150 : -150, 0), 40);
        Assert.Equal(RestMiniGameSalad.EggStep.SaladSauce, Game.crt_step);
        Assert.True(grated[RestMiniGameSalad.CheeseClip].NormalizedTime >= RestMiniGameSalad.CheeseDone);

        world.Host.StepSeconds(0.7f);
        world.Host.Drag(Middle, Middle + new Vector2(-60, -20), 10);
        world.Host.StepSeconds(0.3f);
        // A drag of 60 pixels to the left brings the sauce to 0.6, not enough to finish; the next
        // one, of 120, completes it.
        Assert.Equal(0.6f, Game.playProgress, 1);
        world.Host.Drag(Middle, Middle + new Vector2(-120, 0), 10);
        world.Host.StepSeconds(0.3f);
        // The step does not change the moment the sauce is complete: after 0.3 seconds it is still
        // on, and half a second later decorating has begun.
        Assert.Equal(RestMiniGameSalad.EggStep.SaladSauce, Game.crt_step);
        world.Host.StepSeconds(0.5f);
        Assert.Equal(RestMiniGameSalad.EggStep.Decorate, Game.crt_step);

        world.Host.StepSeconds(1.2f);
        var bowl = Screen(Game.BowlModel.Transform.Position);
        // Four drops test three rules: a kind that hits is recorded, a second tomato adds no
        // second record, and the onions let go away from the bowl are not recorded.
        foreach (var (type, at) in new[] { (SaladDecorateType.Tomato, bowl), (SaladDecorateType.Orange, bowl + new Vector2(20, 10)), (SaladDecorateType.Tomato, bowl - new Vector2(20, 0)), (SaladDecorateType.Onions, new Vector2(400, 600)) })
        {
            // The enum's value is also the place of the cell in the bar, so the two orders must
            // stay the same.
            var cell = Top.DragMenus[0].Transform.GetChild((int)type);
            world.Host.Drag(RestaurantWorld.ScreenOf(cell), at - PictureOffset, 12);
            world.Host.Step(2);
        }

        Assert.Equal([SaladDecorateType.Tomato, SaladDecorateType.Orange], world.Data.SaladTypeRecords);
        Assert.True(Top.BtnOK!.Active);
        world.Host.ClickOn(Top.BtnOK);
        world.Host.Step(3);
        var salad = world.Manager.SaladAni!.Transform;
        // Only the bones of the recorded kinds are shown on the salad she eats, here the second
        // and third in SaladBones.
        Assert.Equal([false, true, true, false], RestaurantScene.SaladBones.Select(b => salad.Find(RestaurantAnimations.PictureChild + "/" + b)!.Object.Active));
        world.WaitForMeal();
        Assert.Equal([(RestaurantPay.Coins, RestaurantPay.CookedScore)], world.Stars);
        // The records are cleared with the meal, so the next salad starts with none.
        Assert.Empty(world.Data.SaladTypeRecords);
    }

    // The salad as the player sees it in the bowl: the pieces' box on screen, a piece's radius round their centres.
    private static (Vector2 Min, Vector2 Max) Salad()
    {
        var centres = Game.veget_parts.Select(p => Screen(p.Transform.Position)).ToArray();
        // A point one radius from the first piece's centre is projected too, and the distance on
        // screen gives the radius in pixels, used for both axes.
        var piece = Screen(Game.veget_parts[0].Transform.TransformPoint(new Vector3(0, SaladGame.PieceRadius, 0))) - Screen(Game.veget_parts[0].Transform.Position);
        var radius = new Vector2(piece.Length());
        return (new Vector2(centres.Min(c => c.X), centres.Min(c => c.Y)) - radius, new Vector2(centres.Max(c => c.X), centres.Max(c => c.Y)) + radius);
    }

    /// <summary>
    /// Checks the part's origin only, not its outline: it must lie inside the salad's box and below
    /// the rim, where a lower screen y is lower in the picture.
    /// </summary>
    private static void OnTheSalad(string what, Transform part)
    {
        var (min, max) = Salad();
        var at = Screen(part.Position);
        var rim = Screen(Game.BowlModel!.Transform.Find("BowlTop")!.Position).Y;
        Assert.True(at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y && at.Y < rim,
            $"{what} at {at} is off the salad, which lies in {min}..{max} under the rim at {rim}");
    }

    // The grated cheese heaps up on the salad and goes with the bowl when it slides over for the sauce; the sauce
    // runs onto the salad, under the rim; a decoration let go high over the bowl lies on the salad too.
    [Fact]
    public void The_cheese_the_sauce_and_a_decoration_land_on_the_salad_in_the_bowl()
    {
        using var world = OpenSalad();
        Cut(world);
        world.Host.StepSeconds(1.5f);
        for (var push = 0; push < 4 && Game.crt_step == RestMiniGameSalad.EggStep.Drag; push++) Push(world);
        world.Host.StepSeconds(0.7f);
        // The heap is found before grating starts, and the same transform is checked before and
        // after the slide, which shows that it travels with the bowl.
        var heap = Game.cheeseAni!.Transform.Find("Heap")!;
        for (var i = 0; i < 8 && Game.crt_step == RestMiniGameSalad.EggStep.Cheese; i++) world.Host.Drag(Middle, Middle + new Vector2(i % 2 == 0 ? 150 : -150, 0), 40);
        Assert.Equal(RestMiniGameSalad.EggStep.SaladSauce, Game.crt_step);
        OnTheSalad("the grated cheese", heap);

        world.Host.StepSeconds(0.7f);
        OnTheSalad("the grated cheese after the bowl's slide", heap);
        world.Host.Drag(Middle, Middle + new Vector2(-120, 0), 10);
        var drizzle = Game.SaladSauceModel!.Transform.Find("Drizzle")!;
        // The sauce appears some time after the drag, so its place is checked only once it is
        // visible, and 0.3 seconds later.
        Assert.True(world.Host.StepUntil(() => drizzle.Object.ActiveInTree, 100));
        world.Host.StepSeconds(0.3f);
        OnTheSalad("the sauce", drizzle);

        // A tomato let go over the bowl's back, high above the salad, comes to lie on it.
        Assert.True(world.Host.StepUntil(() => Game.crt_step == RestMiniGameSalad.EggStep.Decorate, 100));
        world.Host.StepSeconds(1.2f);
        // The aim is two units below the rim in the bowl's own space, well above the pieces, so
        // the tomato has to be moved down to pass.
        var back = Screen(Game.BowlModel!.Transform.TransformPoint(new Vector3(0, SaladGame.BowlRim - 2, 0)));
        var cell = Top.DragMenus[0].Transform.GetChild((int)SaladDecorateType.Tomato);
        world.Host.Drag(RestaurantWorld.ScreenOf(cell), back - PictureOffset, 12);
        world.Host.StepSeconds(0.5f);
        Assert.Equal([SaladDecorateType.Tomato], world.Data.SaladTypeRecords);
        // The newest decoration is the last entry of porridgeAddFoods, the list the oatmeal
        // toppings use as well.
        OnTheSalad("the tomato", world.Data.porridgeAddFoods[^1].Transform);
    }
}
