/*
 * Plays the boiled egg's game from the dish to the payment, and checks the cutting step by itself.
 * OpenEgg leaves an open game whose world the caller must dispose. Five taps on the egg's button
 * crack it, the peeling then runs by itself, and pulling the top piece down cuts it. Pointer
 * positions come from projecting model points through the game's own camera, so the helpers work
 * only while the game is open.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Game.Care;
using Game.Care.Restaurant;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Care.Restaurant;

public class RestMiniGameEggTests
{
    // Entry 1 of the cycle cooks.
    private static RestaurantWorld OpenEgg()
    {
        var world = new RestaurantWorld();
        world.Manager.eatIndex = 0;
        world.DragDish(GameRestaurantItemId.BoiledEgg);
        world.Host.Step(2);
        return world;
    }

    private static RestMiniGameEgg Game => SceneObject.FindFirst<RestMiniGameEgg>()!;

    [Fact]
    public void A_cooked_egg_opens_its_game_and_top_ui_cracks_by_five_taps_is_cut_and_pays_twenty_five()
    {
        using var world = OpenEgg();
        Assert.Equal([EggGame.Template], Names(world.Manager.dialogGameParent!));
        Assert.Equal([EggGame.TopUi], Names(world.Manager.dialogTopUIParent!));
        var tip = SceneObject.FindFirst<RestMiniGameTopUI>()!;
        Assert.True(tip.ClickHandTip!.Active && tip.CommonHand!.Active);
        Assert.False(tip.BtnOK!.Active);
        var button = SceneObject.FindActive("EggButton")!;
        var shown = new List<float>();

        for (var tap = 0; tap < 5; tap++)
        {
            world.Host.ClickOn(button);
            // The clip is read straight after the click, before the four frames below run, so each
            // value belongs to its own tap.
            shown.Add(Game.egg1Model!.Get<ClipPlayer>()![RestMiniGameEgg.CrackClip].NormalizedTime);
            world.Host.Step(4);
            if (tap == 0) Assert.False(tip.ClickHandTip!.Active);
        }

        // Where the crack clip stands after each tap: a hairline, a crack, the shell split, then open for the last two.
        Assert.Equal([0.025f, 0.088f, 0.449f, 0.52f, 0.52f], shown);
        Assert.Equal(RestMiniGameEgg.EggStep.Peel, Game.crt_step);
        // No input is given between Peel and Cut, so the game has to move on by itself within 200
        // frames.
        Assert.True(world.Host.StepUntil(() => Game.crt_step == RestMiniGameEgg.EggStep.Cut, 200));
        Assert.True(tip.DownHandTip!.Active);
        var top = Game.egg2Top!.Transform;
        Assert.Equal(RestMiniGameEgg.EGGTOP_MID, top.LocalPosition.Y, 2);
        var from = ScreenOf(top.Position);

        world.Host.Drag(from, from - new Vector2(0, 400), 20);
        world.Host.Step();
        Assert.Equal(RestMiniGameEgg.EggStep.Finish, Game.crt_step);
        world.Host.StepSeconds(0.6f);
        Assert.True(tip.BtnOK!.Active);
        world.Host.ClickOn(tip.BtnOK);
        world.WaitForMeal();

        Assert.Equal([(RestaurantPay.Coins, RestaurantPay.CookedScore)], world.Stars);
        Assert.Equal(0, world.Popups);
    }

    /// <summary>
    /// The first row pulls the piece to a height that does not yet count as a cut; the second stops
    /// at 0.7275, which is half way.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 0f)]
    [InlineData(0.7275f, 0.5f)]
    public void Pulling_the_top_piece_down_cuts_by_its_height_and_pulling_back_never_lowers_the_cut(float y, float progress)
    {
        using var world = OpenEgg();
        var button = SceneObject.FindActive("EggButton")!;
        for (var tap = 0; tap < 5; tap++)
        {
            world.Host.ClickOn(button);
            world.Host.Step(4);
        }
        Assert.True(world.Host.StepUntil(() => Game.crt_step == RestMiniGameEgg.EggStep.Cut, 200));
        var top = Game.egg2Top!.Transform;
        var from = ScreenOf(top.Position);
        // The wanted local height goes through the parent to world space and then to the screen,
        // which gives the pixel the finger must reach.
        var to = ScreenOf(top.Parent!.TransformPoint(top.LocalPosition with { Y = y }));

        world.Host.PointerDown(from);
        world.Host.Step();
        foreach (var point in new[] { Vector2.Lerp(from, to, 0.5f), to, to + new Vector2(0, 1) })
        {
            world.Host.PointerMove(point);
            world.Host.Step();
        }
        // The finger ends 40 pixels above where it started, so a cut that followed the finger back
        // would fall below the expected progress.
        world.Host.PointerMove(from + new Vector2(0, 40));
        world.Host.Step(2);
        world.Host.PointerUp();
        world.Host.Step();

        Assert.Equal(progress, Game.cut_pro, 1);
        Assert.Equal(RestMiniGameEgg.EggStep.Cut, Game.crt_step);
        // The whole cut covers only the first half of the clip: progress 0.5 puts the clip at
        // 0.25.
        Assert.Equal(progress * 0.5f, Game.egg2Model!.Get<ClipPlayer>()![RestMiniGameEgg.CutClip].NormalizedTime, 1);
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var point = Game.modelCamera!.WorldToScreen(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// Names come in child order, so comparing with a one-item list also proves that nothing else
    /// hangs under the parent.
    /// </summary>
    private static string[] Names(Transform parent) => [.. Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name)];
}
