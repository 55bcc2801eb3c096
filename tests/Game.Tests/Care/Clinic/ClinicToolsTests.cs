/*
 * Drives the clinic's tools with a simulated finger and checks what happens to the tool's figure,
 * its tray icon, the sick spots and the booked treatment. Tools of the second page are reached by
 * dispatching the page signal and stepping 0.7 seconds, so that the tray has settled before its
 * screen positions are read. DragTool and Rub leave the finger down, which lets a test look at the
 * state before Release. The last tests address smaller parts directly: the page mover, the hand
 * hint and the gauge.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Care;
using Game.Care.Clinic;
using Game.Art;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Care.Clinic;

public class ClinicToolsTests
{
    [Fact]
    public void The_syringe_dropped_on_the_thermometers_spot_does_nothing_and_goes_back_to_the_tray()
    {
        using var world = new ClinicWorld();
        var syringe = world.Tool(GameClinicItemId.Injector);
        PavoSignals.ClinicItemUpDownStateSignal.Dispatch(MoveType.Down);
        world.Host.StepSeconds(0.7f);

        // The drag ends on a spot that belongs to another tool, so neither that spot nor the
        // syringe's own state may change.
        world.DragTool(GameClinicItemId.Injector, ClinicWorld.ScreenOf(world.SpotsOf(GameClinicItemId.Termomete)[0].Transform));
        world.Release();

        Assert.False(world.Data.GetClinicItemState(GameClinicItemId.Injector));
        Assert.Single(world.SpotsOf(GameClinicItemId.Termomete));
        // Going home means three things: the dragged figure is hidden, it is back at its starting
        // place, and the tray icon is drawn again.
        Assert.False(syringe.figure!.Active);
        Assert.Equal(syringe.initPosition, syringe.figure.Transform.LocalPosition);
        Assert.True(syringe.Object.Get<UiImage>()!.Enabled);
        Assert.Empty(world.Stars);
    }

    [Fact]
    public void The_stethoscope_snaps_onto_the_ring_of_its_spot_before_the_spot_goes()
    {
        using var world = new ClinicWorld();
        PavoSignals.ClinicItemUpDownStateSignal.Dispatch(MoveType.Down);
        world.Host.StepSeconds(0.7f);
        var spot = world.SpotsOf(GameClinicItemId.Stethoscope)[0];
        // Read before the drag, because the spot and its ring are gone once the tool has touched
        // it.
        var ring = spot.Transform.Find(ClinicItemView.RingChild)!.Position;

        // The finger is still down during the checks below, so contact alone snaps the figure,
        // clears the spot and books the treatment.
        world.DragTool(GameClinicItemId.Stethoscope, ClinicWorld.ScreenOf(spot.Transform));

        var figure = world.Tool(GameClinicItemId.Stethoscope).figure!.Transform.Position;
        Assert.Equal(ring.X, figure.X, 2);
        Assert.Equal(ring.Y, figure.Y, 2);
        Assert.Empty(world.SpotsOf(GameClinicItemId.Stethoscope));
        Assert.True(world.Data.GetClinicItemState(GameClinicItemId.Stethoscope));
        world.Release();
    }

    [Fact]
    public void A_spray_spot_clears_after_about_a_fifth_of_a_second_and_the_first_two_clearings_ask_for_the_spray_reaction()
    {
        using var world = new ClinicWorld();
        var sprays = 0;
        PavoSignals.PlaySparyAnimSingal.AddListener(() => sprays++);
        var spots = world.SpotsOf(GameClinicItemId.Spray);
        var first = spots[0];

        world.DragTool(GameClinicItemId.Spray, ClinicWorld.ScreenOf(first.Transform));
        // Starts at 1 because DragTool has already spent one frame over the spot.
        var frames = 1;
        while (first.Alive() != null)
        {
            world.Lead(GameClinicItemId.Spray, ClinicWorld.ScreenOf(first.Transform));
            frames++;
        }
        // At 0.02 seconds a frame this allows 8 to 11 frames of contact.
        Assert.InRange(frames * ClinicWorld.Delta, 0.16f, 0.22f);
        Assert.Equal(1, sprays);
        // Clears the two remaining spots. The second asks for the reaction signal again; the third
        // completes the tool without a further one.
        world.Rub(GameClinicItemId.Spray, 2);

        Assert.Equal(2, sprays);
        Assert.True(world.Data.GetClinicItemState(GameClinicItemId.Spray));
        world.Release();
        world.WaitForReaction(0);
    }

    [Fact]
    public void Letting_go_with_two_of_three_spots_cleared_leaves_the_tool_open_for_a_later_drag()
    {
        using var world = new ClinicWorld();
        var cotton = (ClinicSparyView)world.Tool(GameClinicItemId.Corron);

        world.Rub(GameClinicItemId.Corron, 2);
        world.Release();
        // The count survives the release, so a later drag needs only the spot that is left.
        Assert.Equal(2, cotton.cureSickCount);
        Assert.False(world.Data.GetClinicItemState(GameClinicItemId.Corron));
        Assert.False(cotton.figure!.Active);
        world.Rub(GameClinicItemId.Corron, 1);
        world.Release();

        Assert.True(world.Data.GetClinicItemState(GameClinicItemId.Corron));
        world.WaitForReaction(0);
        Assert.Single(world.Stars);
    }

    // The gate opens as the reaction is booked: the used figure flies home in half a second and its tray icon gets its mark.
    [Fact]
    public void When_the_gate_opens_a_used_figure_flies_back_in_half_a_second_and_gets_its_done_mark()
    {
        using var world = new ClinicWorld();
        PavoSignals.ClinicItemUpDownStateSignal.Dispatch(MoveType.Down);
        world.Host.StepSeconds(0.7f);
        var syringe = world.Tool(GameClinicItemId.Injector);

        world.Treat(GameClinicItemId.Injector);
        // Letting go doesn't send a used figure home: it stays at its work place, and the tool
        // stays locked, while the reaction runs.
        Assert.True(Vector3.Distance(ClinicItemView.SyringeWorkPlace, syringe.figure!.Transform.LocalPosition) < 0.01f);
        Assert.False(syringe.IsCanDrag);
        Assert.True(world.Host.StepUntil(() => syringe.IsCanDrag, 600));
        // Half way through the flight the figure is visible and off its home place, and the mark
        // is still missing. The later 0.3 seconds bring the total to 0.55, just past the half
        // second.
        world.Host.StepSeconds(0.25f);
        Assert.True(syringe.figure.Active);
        Assert.NotEqual(syringe.initPosition, syringe.figure.Transform.LocalPosition);
        Assert.False(syringe.mCompleteObj!.Active);
        world.Host.StepSeconds(0.3f);

        Assert.False(syringe.figure.Active);
        Assert.Equal(syringe.initPosition, syringe.figure.Transform.LocalPosition);
        Assert.True(syringe.mCompleteObj.Active);
    }

    [Fact]
    public void A_page_mover_whose_tray_already_sits_near_its_target_does_not_move_it()
    {
        using var world = new ClinicWorld();
        var mover = SceneObject.FindAll<ClinicUpDownPositionView>().Single(m => m.type == MoveType.Up);
        var tray = mover.target!;
        // Puts the tray by hand at a place the mover counts as close enough, so neither request
        // may shift it, not even by a small correction.
        tray.LocalPosition = new Vector3(0, 60, 0);

        mover.MoveItem(MoveType.Up);
        world.Host.StepSeconds(0.6f);

        Assert.Equal(new Vector3(0, 60, 0), tray.LocalPosition);
        mover.MoveItem(MoveType.Down);
        world.Host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(0, 60, 0), tray.LocalPosition);
    }

    /// <summary>
    /// Hiding has to cope with an empty tip list, since no show has filled it yet.
    /// </summary>
    [Fact]
    public void A_hand_hint_hidden_before_any_show_does_nothing()
    {
        using var world = new ClinicWorld();
        var tip = SceneObject.FindAll<ClinicHandTipView>().First();

        tip.SetTipState(false);

        Assert.Empty(tip.tipList);
        Assert.False(tip.handTip!.Object.Active);
    }

    /// <summary>
    /// Covers a falling and a rising gauge. Both must be visibly under way after half a second and
    /// rest exactly on the end value after three, with no overshoot.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.6f)]
    [InlineData(0f, 1f, 0.5f)]
    public void A_gauge_runs_from_its_start_and_stops_exactly_at_its_end(float from, float to, float speed)
    {
        using var world = new ClinicWorld();
        var holder = UiParts.Child(SceneObject.FindActive("Props")!, "Gauge", new Vector2(10, 10));
        var image = holder.Add<UiImage>();
        (image.Kind, image.FillAmount) = (ImageKind.Filled, from);
        var gauge = holder.Add<ClinicScaleView>();
        (gauge.ValueFrom, gauge.ValueTo, gauge.speed) = (from, to, speed);
        // The gauge has only just been added, so a frame runs before the signal it reacts to is
        // sent.
        world.Host.Step();

        PavoSignals.ClinicPlayAniSignal.Dispatch(GameClinicItemId.Termomete);
        world.Host.StepSeconds(0.5f);
        // Min and Max put the bounds in order for either direction, giving 0.05 to 0.95 in both
        // cases.
        Assert.InRange(image.FillAmount, Math.Min(from, to) + 0.05f, Math.Max(from, to) - 0.05f);
        world.Host.StepSeconds(2.5f);

        Assert.Equal(to, image.FillAmount);
    }
}
