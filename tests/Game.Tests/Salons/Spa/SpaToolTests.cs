/*
 * Plays the spa's treatments with simulated pointer input and checks what they leave behind. A
 * test takes a tool from the plate, opening its tab first unless it is the cleanser's, then
 * presses, moves and releases it with frames stepped between, because the game reacts only as
 * frames run. Spray, Paint and DropPiece are the shared gestures for the nozzle, the stroked tools
 * and the cucumber slices. Results are read from the paint layers, the lists of spots still to be
 * reached, and the signals and payments that SpaWorld records. A few tests dispatch a signal or
 * call a method directly, to check one reaction alone.
 */
using System.Numerics;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Salons.Paint;
using Game.Salons.Spa;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Salons.Spa;

// The spa's tools driven by the pointer as a player drives them.
public sealed class SpaToolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, theory rows included, so each one starts from
    /// a newly opened spa and empty Over and Payments lists.
    /// </summary>
    private readonly SpaWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Searched for again at each read, so it needs the spa scene to be open.
    /// </summary>
    private GameSpaNozzleItemView Nozzle => SceneObject.FindFirst<GameSpaNozzleItemView>()!;

    private Vector2 NozzleOnScreen()
    {
        // The nozzle is projected by the main camera, as the face is, while the plate's tools go
        // through their own uiCamera.
        var screen = Engine.Graphics.Camera.Main!.WorldToScreen(Nozzle.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    // Drags the nozzle so its shoot point runs over the face points, then lets go.
    private void Spray(params Vector2[] faceUvs)
    {
        var pointer = NozzleOnScreen();
        world.Host.PointerDown(pointer);
        world.Host.Step();
        // Three short moves, 18 pixels in all, take the nozzle up before it is aimed at anything.
        for (var i = 1; i <= 3; i++)
        {
            world.Host.PointerMove(pointer += new Vector2(0, 6));
            world.Host.Step();
        }
        // The face points are projected only after this wait, so that a turn of her head begun by
        // the press does not spoil the aim.
        world.Host.StepSeconds(0.5f);
        // Aimed once and moved in straight lines, as a finger does.
        foreach (var target in faceUvs.Select(uv => world.FaceOnScreen(uv) - GameSpaNozzleItemView.ShootOffset).ToArray())
        {
            var from = pointer;
            for (var k = 1; k <= 4; k++)
            {
                // Each leg is run in quarters: from 0 to 100 the pointer stops at 25, 50, 75 and
                // 100. Storing the position in pointer lets the next leg start where this one
                // ended.
                world.Host.PointerMove(pointer = Vector2.Lerp(from, target, k / 4f));
                world.Host.Step();
            }
        }
        world.Host.PointerUp();
        world.Host.Step();
        world.Host.StepSeconds(0.3f);
    }

    /// <summary>
    /// The tip is passed as a function because Stroke must measure it after the tool is out and she
    /// has turned. Stroke then subtracts the distance from finger to tip, so the tip and not the
    /// finger runs over the points.
    /// </summary>
    private void Paint(GameSpaPaintItemView tool, params Vector2[] uvs) => world.Stroke(tool.Object, () => world.TipOnScreen(tool), uvs);

    [Fact]
    public void The_cleanser_lifts_the_grime_once_it_covered_six_points_and_the_water_then_washes_pays_and_moves_on()
    {
        // The spa opens on the cleanser, so no tab has to be opened here.
        var cleanser = world.Tool<GameSpaPaintItemView>();
        Paint(cleanser, SpaCheckpoints.Washed);

        // The list holds the spots still to be covered and shrinks as they are ticked off, so
        // empty means that all six are done.
        Assert.Empty(world.Data.listSpaPaintPos!);
        Assert.All(world.MainKit.mCanvasLayers[(int)MakeupStepType.Cleanser].LayerPixels, p => Assert.Equal(0, p.A));
        // None reports the end of the painting phase alone; the category itself is reported only
        // after the water.
        Assert.Equal([None], world.Over);
        // The same step index is used in two kits: the main kit's layer held the grime and is now
        // clear, while the spa kit's layer holds what the stroke painted.
        Assert.Contains(world.Controller.mSpaKit!.mCanvasLayers[(int)MakeupStepType.Cleanser].LayerPixels, p => p.A > 0);
        Assert.Empty(world.Payments);

        Spray([.. SpaCheckpoints.Washed, new Vector2(0.5f, 0.4f), new Vector2(0.55f, 0.45f)]);

        // The order counts here: the painting phase first, then the whole category.
        Assert.Equal([None, Spa_Cleanser], world.Over);
        Assert.Equal([(5, 13)], world.Payments);
        world.Host.StepSeconds(1);
        Assert.True(world.Tab("Spa_Mask").isSelect);
    }

    [Fact]
    public void Water_before_the_cleanser_is_done_sends_the_category_back_to_its_start()
    {
        var cleanser = world.Tool<GameSpaPaintItemView>();
        Paint(cleanser, SpaCheckpoints.Washed[0], SpaCheckpoints.Washed[1]);
        // Two of the six spots are ticked off, which leaves four.
        Assert.Equal(4, world.Data.listSpaPaintPos!.Count);

        Spray(new Vector2(0.5f, 0.4f), new Vector2(0.52f, 0.42f));

        // The early water refills the list from four to six, so the two strokes already made are
        // lost. The water's own list is full as well, so the spray earned nothing.
        Assert.Equal(6, world.Data.listSpaPaintPos!.Count);
        Assert.Equal(6, world.Data.listSpaNozzlePos!.Count);
        Assert.Empty(world.Payments);
    }

    [Fact]
    public void The_needle_and_the_swab_lift_their_pimples_one_a_sample_and_the_step_pays_once_as_the_pimple_category()
    {
        world.Open("Spa_Pimple");
        // This plate holds two tools of the same type, so each is picked by its category.
        var needle = world.Tool<GameSpaPaintItemView>(t => t.targetCategoryType == Spa_Pimple);
        var swab = world.Tool<GameSpaPaintItemView>(t => t.targetCategoryType == Spa_PimpleSwab);
        // This list keeps all the pimples, while listPimeplePos loses each one as it is lifted.
        // That is why the same spots can guide the swab later.
        var spots = world.Data.mRandPimplePos;

        Paint(needle, spots);
        Assert.Empty(world.Data.listPimeplePos);
        // One pimple a sample: each index counts in the list as it was when that pimple was lifted.
        Assert.Equal(7, needle.listRemovePimple.Count);
        // With seven pimples and k already lifted, 7 - k remain, so the index lies between 0 and 6
        // - k: the first may be 0 to 6, the last can only be 0.
        Assert.All(needle.listRemovePimple.Select((at, k) => (at, k)), p => Assert.InRange(p.at, 0, 6 - p.k));
        // Looser than the check on the grime: a remainder with an alpha of up to 20 is accepted.
        Assert.DoesNotContain(world.MainKit.mCanvasLayers[(int)MakeupStepType.Pimple].LayerPixels, p => p.A > 20);
        // The needle's half alone pays nothing; the single payment comes after the swab.
        Assert.Empty(world.Payments);

        Paint(swab, spots);

        Assert.Equal([(5, 13)], world.Payments);
        Assert.Contains(Spa_Pimple, world.Over);
        // Both halves are entered as over, although the step pays only once.
        Assert.Contains(Spa_Pimple, world.Data.listSpaOverCategory);
        Assert.Contains(Spa_PimpleSwab, world.Data.listSpaOverCategory);
        world.Host.StepSeconds(1);
        Assert.True(world.Tab("Spa_Nosestrip").isSelect);
    }

    [Fact]
    public void A_full_steam_bar_lifts_the_steam_marks_and_the_release_pays_and_opens_the_eye_bags()
    {
        world.Open("Spa_Steam");
        var steamer = world.Tool<GameSpaDragItemView>();
        var start = world.ScreenOf(steamer.Object);
        world.Host.PointerDown(start);
        world.Host.Step();
        // The point above the steamer goes over her face.
        var pointer = start;
        // The rest of the way is measured again before each move and divided by the moves left: a
        // sixth, then a fifth of what remains, and at last all of it. The steam point so ends on
        // the face even if it does not follow the finger exactly.
        for (var left = 6; left >= 1; left--)
        {
            // The steam point is seen by the steamer's camera and the face by the main one, but
            // both results are screen points, so they can be subtracted.
            var steam = steamer.uiCamera!.WorldToScreen(steamer.Transform.TransformPoint(GameSpaDragItemView.SteamPoint));
            world.Host.PointerMove(pointer += (world.FaceOnScreen(new Vector2(0.5f, 0.45f)) - new Vector2(steam.X, steam.Y)) / left);
            world.Host.Step();
        }
        world.Host.StepSeconds(2);
        // Halfway through, the bar is partly full and the marks must still be there; they go only
        // when it is full.
        Assert.InRange(Game.Salons.Spa.SpaProgressBar.Get(steamer.processBarImage), 0.4f, 0.8f);
        Assert.Contains(world.MainKit.mCanvasLayers[(int)MakeupStepType.Steam].LayerPixels, p => p.A > 0);
        world.Host.StepSeconds(2);

        Assert.All(world.MainKit.mCanvasLayers[(int)MakeupStepType.Steam].LayerPixels, p => Assert.Equal(0, p.A));
        Assert.Contains(Spa_Steam, world.Over);
        // A full bar reports the category as over while the finger is still down, but the payment
        // waits for the release.
        Assert.Empty(world.Payments);
        world.Host.PointerUp();
        world.Host.Step();
        world.Host.StepSeconds(1);
        Assert.Equal([(5, 13)], world.Payments);
        Assert.True(world.Tab("Spa_Pouch").isSelect);
    }

    [Fact]
    public void The_perfume_fills_anywhere_in_about_two_and_a_half_seconds_and_its_release_leaves_the_plate_empty()
    {
        world.Open("Spa_Perfume");
        var perfume = world.Tool<GameSpaDragItemView>();
        var start = world.ScreenOf(perfume.Object);
        world.Host.PointerDown(start);
        world.Host.Step();
        // The perfume is only carried aside and not aimed at a face point, unlike the steamer,
        // which has to be held over her.
        world.Host.PointerMove(start + new Vector2(-300, 0));
        world.Host.Step();
        // The two waits bracket the filling time: not over after about 2.2 seconds, over after
        // about 2.7.
        world.Host.StepSeconds(2.2f);
        Assert.DoesNotContain(Spa_Perfume, world.Over);
        world.Host.StepSeconds(0.5f);
        Assert.Contains(Spa_Perfume, world.Over);

        world.Host.PointerUp();
        world.Host.Step();
        world.Host.StepSeconds(1);

        Assert.Equal([(5, 13)], world.Payments);
        // No next tool is laid out after the perfume: the plate has no category and no children,
        // and its tray is hidden.
        Assert.Equal(None, world.Plate!.targetCategoryType);
        Assert.Equal(0, world.Plate.Transform.ChildCount);
        Assert.False(world.Plate.tray!.Active);
    }

    // Ending any category leaves the tab column where it stands, so no tab leaves the screen.
    [Theory]
    [InlineData(Spa_Cleanser)]
    [InlineData(Spa_Steam)]
    [InlineData(Spa_Perfume)]
    public void Ending_a_category_leaves_the_tab_column_in_place(AssetCategoryType category)
    {
        var grid = world.Manager!.targetCategoryGridObj!.Transform.LocalPosition;

        // Dispatching the signal by hand runs only the reaction to a category's end, without
        // playing its tool.
        PavoSignals.SpaCategoryOverSignal.Dispatch(category);
        world.Host.StepSeconds(0.5f);

        Assert.Equal(grid, world.Manager.targetCategoryGridObj.Transform.LocalPosition);
    }

    [Fact]
    public void Releasing_the_perfume_early_loses_its_progress()
    {
        world.Open("Spa_Perfume");
        var perfume = world.Tool<GameSpaDragItemView>();
        var start = world.ScreenOf(perfume.Object);
        // Two holds of 1.5 seconds make 3 in all, more than the 2.7 that are enough in one hold.
        // If progress outlived a release, the second hold would end the category.
        foreach (var _ in new[] { 1, 2 })
        {
            world.Host.PointerDown(start);
            world.Host.Step();
            world.Host.StepSeconds(1.5f);
            world.Host.PointerUp();
            world.Host.Step();
        }
        Assert.DoesNotContain(Spa_Perfume, world.Over);
        Assert.Empty(world.Payments);
    }

    [Fact]
    public void The_nose_strip_clears_the_nose_when_it_lands_rests_four_seconds_and_its_pull_off_ends_the_category()
    {
        world.Open("Spa_Nosestrip");
        var strip = world.Tool<GameSpaDropPaintItemView>();
        var start = world.ScreenOf(strip.Object);
        world.Host.PointerDown(start);
        world.Host.Step();
        // The strip is let go away from the nose on purpose, since it has to find its place by
        // itself.
        world.Host.PointerMove(start + new Vector2(-200, 200));
        world.Host.Step();
        world.Host.PointerUp();
        world.Host.Step();
        Assert.True(world.Data.spaDropItemInUse);
        // Just after the release the strip is in use but still on its way, so the blackheads are
        // still there; they vanish when it lands.
        Assert.Contains(world.MainKit.mCanvasLayers[(int)MakeupStepType.Nosestrip].LayerPixels, p => p.A > 0);
        world.Host.StepSeconds(0.4f);
        Assert.All(world.MainKit.mCanvasLayers[(int)MakeupStepType.Nosestrip].LayerPixels, p => Assert.Equal(0, p.A));
        // The strip covers the blackheads, which sit a little above the tip of the nose.
        var nose = world.FaceOnScreen(SpaDirtArt.Uv(new Vector2(0, Game.Art.DollProportions.NoseLine + 0.03f)));
        Assert.True(Vector2.Distance(world.ScreenOf(strip.Object), nose) < 20, $"the strip lies at {world.ScreenOf(strip.Object)}, the nose at {nose}");
        // By now about 3.6 seconds have passed since the release and the strip still rests; two
        // seconds later the rest is over. Together the checks bracket the four seconds.
        world.Host.StepSeconds(3.2f);
        Assert.True(strip.playT);
        world.Host.StepSeconds(2);
        Assert.False(strip.playT);
        // The end of the rest does not end the category; only the pull below does.
        Assert.DoesNotContain(Spa_Nosestrip, world.Over);

        var at = world.ScreenOf(strip.Object);
        world.Host.Drag(at, at + new Vector2(200, -100));
        world.Host.StepSeconds(1);

        Assert.Contains(Spa_Nosestrip, world.Over);
        Assert.Equal([(5, 13)], world.Payments);
        Assert.False(world.Data.spaDropItemInUse);
        Assert.True(world.Tab("Spa_Steam").isSelect);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_neither_turns_her_nor_moves_the_nozzle()
    {
        var girl = world.Manager!.mCharacterTrans!;
        var yaw = girl.LocalEulerAngles.Y;
        var nozzleAt = Nozzle.Transform.Position;
        var tab = world.ScreenOf(world.Tab("Spa_Steam").Object);

        // A sideways drag would turn her if it began on free space, so it has to start on the tab
        // to show that the button keeps it.
        world.Host.Drag(tab, tab + new Vector2(200, 0));
        world.Host.Step(3);

        Assert.Equal(yaw, girl.LocalEulerAngles.Y, 2);
        Assert.Equal(nozzleAt, Nozzle.Transform.Position);
    }

    // A stroke's tip brought beside a spot it must reach: as near as a child's stroke passes it counts, clearly beside it
    // it does not. Cleanser on the left cheek's spot, the roller beside the outer corner of the right eye's bag.
    [Theory]
    [InlineData(null, 3, 18, true)]
    [InlineData(null, 3, -18, true)]
    [InlineData(null, 3, 45, false)]
    [InlineData("Spa_Pouch", 0, -16, true)]
    [InlineData("Spa_Pouch", 0, -45, false)]
    public void A_stroke_passing_near_a_spot_ticks_it_off(string? tab, int spot, float offset, bool ticked)
    {
        // A null tab stands for the cleanser, which is already open.
        if (tab != null) world.Open(tab);
        var tool = world.Tool<GameSpaPaintItemView>();
        var point = (tab == null ? SpaCheckpoints.Washed : SpaCheckpoints.EyeBags)[spot];
        // The offset is in screen pixels but Paint wants a texture point, so the shifted point is
        // cast back onto the face. The cast gives null when it misses the head, which would make
        // the row meaningless.
        var beside = world.FaceAt(world.FaceOnScreen(point) + new Vector2(offset, 0));
        Assert.NotNull(beside);

        Paint(tool, beside.Value);

        // A ticked spot is gone from the list, hence the negation. With the cleanser, 18 pixels to
        // either side still count and 45 do not.
        Assert.Equal(ticked, !world.Data.listSpaPaintPos!.Contains(point));
    }

    // The needle's tip brought beside the bridge's pimple, as near as a child's tap lands, or clearly beside it.
    [Theory]
    [InlineData(24, true)]
    [InlineData(-24, true)]
    [InlineData(60, false)]
    public void A_tap_within_a_finger_s_reach_lifts_the_pimple(float offset, bool lifted)
    {
        world.Open("Spa_Pimple");
        var needle = world.Tool<GameSpaPaintItemView>(t => t.targetCategoryType == Spa_Pimple);
        var spot = world.Data.mRandPimplePos[0];
        // Shifted in screen pixels, so the reach is measured as a finger meets it: 24 to either
        // side lifts the pimple, 60 does not.
        var beside = world.FaceAt(world.FaceOnScreen(spot) + new Vector2(offset, 0));
        Assert.NotNull(beside);

        Paint(needle, beside.Value);

        Assert.Equal(lifted, !world.Data.listPimeplePos.Contains(spot));
    }

    // A finger carries the cleanser in a straight line: sideways across the room, or over the nozzle's place.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_carried_tool_neither_turns_her_nor_takes_the_nozzle(bool overTheNozzle)
    {
        var cleanser = world.Tool<GameSpaPaintItemView>();
        // This first stroke leaves four spots open, a count that would show a change in either
        // direction at the end.
        Paint(cleanser, SpaCheckpoints.Washed[0], SpaCheckpoints.Washed[1]);
        var girl = world.Manager!.mCharacterTrans!;
        var yaw = girl.LocalEulerAngles.Y;
        var nozzleAt = Nozzle.Transform.Position;
        var start = world.ScreenOf(cleanser.Object);
        // One row ends exactly where the nozzle stands, to tempt it to follow; the other goes 500
        // pixels sideways, enough to turn her if the drag were taken for a turn.
        var end = overTheNozzle ? NozzleOnScreen() : start + new Vector2(-500, 40);

        world.Host.PointerDown(start);
        world.Host.Step();
        for (var i = 1; i <= 20; i++)
        {
            world.Host.PointerMove(Vector2.Lerp(start, end, i / 20f));
            world.Host.Step();
        }
        world.Host.StepSeconds(0.3f);
        world.Host.PointerUp();
        world.Host.Step(3);

        // She may still be settling from the turn to the camera the first stroke began.
        Assert.InRange(girl.LocalEulerAngles.Y, yaw - 1, yaw + 1);
        Assert.Equal(nozzleAt, Nozzle.Transform.Position);
        // Still four: had the water started, the list would be back at six, and had the tool
        // touched a spot, it would be shorter.
        Assert.Equal(4, world.Data.listSpaPaintPos!.Count);
    }

    [Fact]
    public void A_finished_painting_phase_only_shows_the_effect()
    {
        var grid = world.Manager!.targetCategoryGridObj!.Transform.LocalPosition;
        var over = world.Data.listSpaOverCategory.Count;

        // None is what the cleanser sends when its painting is done and the water is still to
        // come.
        PavoSignals.SpaCategoryOverSignal.Dispatch(None);
        world.Host.StepSeconds(0.5f);

        Assert.Equal(grid, world.Manager.targetCategoryGridObj.Transform.LocalPosition);
        Assert.Equal(over, world.Data.listSpaOverCategory.Count);
        // The finish mark is a copy placed under the tab, so it is looked up by the template's
        // name with the copy's suffix.
        Assert.Null(world.Tab("Spa_Cleanser").Transform.Find(SpaTemplates.FinishFlag + "(Clone)"));
    }

    /// <summary>
    /// The piece jumps to the target in a single move and is released there. The closing wait lets
    /// it settle, since the callers read its position straight afterwards.
    /// </summary>
    private void DropPiece(GameSpaDropItemView piece, Vector2 at)
    {
        var start = world.ScreenOf(piece.Object);
        world.Host.PointerDown(start);
        world.Host.Step();
        world.Host.PointerMove(at);
        world.Host.Step();
        world.Host.PointerUp();
        world.Host.Step();
        world.Host.StepSeconds(0.4f);
    }

    [Fact]
    public void Two_cucumber_slices_take_the_two_eye_spots_and_vanish_when_the_water_starts()
    {
        world.Open("Spa_Mask");
        var pieces = world.Plate!.Object.GetAllInChildren<GameSpaDropItemView>().ToArray();
        var eye = world.FaceOnScreen(new Vector2(0.3f, 0.5f));
        DropPiece(pieces[0], eye);
        // Both slices are dropped on the same eye, so the second has to take the other spot,
        // because the first one is occupied.
        DropPiece(pieces[1], eye);

        // Sorted by x, so it does not matter which slice got which spot; the second entry of Spots
        // has the smaller x.
        var spots = pieces.Select(p => MathF.Round(p.Transform.LocalPosition.X)).Order().ToArray();
        Assert.Equal([GameSpaDropItemView.Spots[1].X, GameSpaDropItemView.Spots[0].X], spots);
        Assert.True(world.Data.spaDropItemInUse);

        PavoSignals.SpaNozzleStatusSignal.Dispatch(true);

        // Used slices are hidden by a scale of zero.
        Assert.All(pieces, p => Assert.Equal(System.Numerics.Vector3.Zero, p.Transform.LocalScale));
        Assert.False(world.Data.spaDropItemInUse);
    }

    [Fact]
    public void One_slice_placed_goes_back_to_the_plate_when_the_water_starts()
    {
        world.Open("Spa_Mask");
        var piece = world.Plate!.Object.GetAllInChildren<GameSpaDropItemView>().First();
        var rest = piece.Transform.LocalPosition;
        DropPiece(piece, world.FaceOnScreen(new Vector2(0.7f, 0.5f)));
        Assert.NotEqual(rest, piece.Transform.LocalPosition);

        PavoSignals.SpaNozzleStatusSignal.Dispatch(true);

        Assert.Equal(rest, piece.Transform.LocalPosition);
        // The slice gives its spot back, so both are free again.
        Assert.Equal(2, world.Data.listSpaPutPos!.Count);
    }

    [Fact]
    public void A_tie_in_x_takes_the_earlier_spot_and_with_none_left_a_slice_goes_to_the_origin()
    {
        world.Open("Spa_Mask");
        var piece = world.Plate!.Object.GetAllInChildren<GameSpaDropItemView>().First();
        var middle = (GameSpaDropItemView.Spots[0].X + GameSpaDropItemView.Spots[1].X) / 2;

        // The same question gets three different answers because NearestSpot takes the spot it
        // returns out of the free ones. The order of these calls is therefore part of the test.
        Assert.Equal(GameSpaDropItemView.Spots[0], piece.NearestSpot(middle));
        Assert.Equal(GameSpaDropItemView.Spots[1], piece.NearestSpot(middle));
        Assert.Equal(System.Numerics.Vector3.Zero, piece.NearestSpot(middle));
    }

    [Fact]
    public void The_pimple_tip_comes_back_at_the_next_drag_without_the_markers_of_pimples_already_pricked()
    {
        world.Open("Spa_Pimple");
        var needle = world.Tool<GameSpaPaintItemView>(t => t.targetCategoryType == Spa_Pimple);
        var spots = world.Data.mRandPimplePos;
        Paint(needle, spots[3], spots[1]);
        // Indexes count in the shrinking list. Lifting 3 first leaves 1 in its place, which gives
        // 3, 1; the other way round it would give 1, 2.
        Assert.Equal([3, 1], needle.listRemovePimple);

        var start = world.ScreenOf(needle.Object);
        world.Host.PointerDown(start);
        world.Host.Step();
        // The needle is only pulled out, 24 pixels in all, so that the tip appears without lifting
        // another pimple.
        for (var i = 1; i <= 3; i++)
        {
            world.Host.PointerMove(start + new Vector2(0, 8 * i));
            world.Host.Step();
        }
        var tip = GameSpaPaintItemView.PimpleTip()!;
        // Counted while the finger is still down, because the tip belongs to the drag.
        var shown = Enumerable.Range(0, tip.Transform.ChildCount).Count(i => tip.Transform.GetChild(i).Object.Active);
        world.Host.PointerUp();
        world.Host.Step();

        // Seven markers less the two pricked ones.
        Assert.Equal(5, shown);
    }
}
