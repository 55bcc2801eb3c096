/*
 * Follows the x-ray treatment from the scan to the bone puzzle and its end. Leading the machine's
 * window onto the shown fracture locks the machine, sounds the beeps and opens the panel whose
 * index is in the fracture's name. Five pieces are then dragged to their slots: the fifth marks
 * the treatment done, while closing the panel earlier discards the progress. Tests that use the
 * pieces first lift the finger and wait for the panel to reach full scale, because drags are aimed
 * at screen positions. The picture panning, the name parsing and the knock sounds are checked by
 * direct calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Care;
using Game.Care.Clinic;
using Game.GameCore;
using Game.Scenes.Sound;
using Xunit;

namespace Game.Tests.Care.Clinic;

public class ClinicXrayTests
{
    [Fact]
    public void With_the_machine_at_the_pictures_origin_the_picture_shows_from_its_corner()
    {
        using var world = new ClinicWorld();
        var machine = world.Machine;

        machine.PanPictures(new Vector2(-259.7f, -290));

        Assert.Equal(0, machine.rawImg!.UvRect.X, 4);
        Assert.Equal(0, machine.rawImg.UvRect.Y, 4);
        // The two overlay pictures have offsets and scales of their own: here the first is shifted
        // by -259.7 + 87.8 = -171.9 across and the second by -290 - 73 = -363 down, each then
        // multiplied by its own factor.
        Assert.Equal((-259.7f + 87.8f) * machine.duanlie1Num.X, machine.duanlie[0].UvRect.X, 4);
        Assert.Equal((-290 - 73) * machine.duanlie2Num.Y, machine.duanlie[1].UvRect.Y, 4);
    }

    // One index per spot: the last of the digits in its name (ours end in their index).
    [Theory]
    [InlineData("Fracture0", 0)]
    [InlineData("Fracture2", 2)]
    [InlineData("Spot_1_of_2", 2)]
    [InlineData("bone2x0", 0)]
    [InlineData("NoDigit", -1)]
    public void A_spot_opens_the_panel_of_the_last_index_digit_in_its_name(string name, int index) =>
        Assert.Equal(index, ClinicMeachinView.FractureIndex(name));

    /// <summary>
    /// Slots 1 and 2 share a clip, as do 3 and 4, while 5 has its own. One clip is returned for
    /// each slot, so nothing is left to a random pick.
    /// </summary>
    [Theory]
    [InlineData("Slot1", "5.13")]
    [InlineData("Slot2", "5.13")]
    [InlineData("Slot3", "5.14")]
    [InlineData("Slot4", "5.14")]
    [InlineData("Slot5", "5.15")]
    public void Each_slot_knocks_by_its_number(string slot, string clip)
    {
        using var world = new ClinicWorld();

        Assert.Equal([clip], ClinicPieceDragItemView.KnockFor(slot));
    }

    // The beeps overlap, so the first is timed by its start; the panel's opening closes the sequence.
    [Fact]
    public void A_find_beeps_after_an_eighth_of_a_second_and_opens_its_panel_three_quarters_of_a_second_later()
    {
        using var world = new ClinicWorld();
        var beep = SoundMapping.GetSoundClipPathForEventType(CustomSoundMapping.Map.XMeachinWaining);

        world.ScanFracture();
        // The scan's last frame makes the find, so the time is taken here, before any further
        // step.
        var found = Engine.Runtime.Clocks.FrameTime;
        var panel = world.Machine.bones[ClinicMeachinView.FractureIndex(world.ShownFracture!.Name)];
        // The machine is locked from the moment of the find, well before the panel shows.
        Assert.False(world.Machine.IsCanDrag);
        // A value of -1 means not seen yet, so that only the first frame of each event is
        // recorded.
        var (firstBeep, opened) = (-1f, -1f);
        while (Engine.Runtime.Clocks.FrameTime - found < 1)
        {
            world.Host.Step();
            var at = Engine.Runtime.Clocks.FrameTime - found;
            if (firstBeep < 0 && world.Sound.IsClipPlaying(beep, SoundLayer.Main)) firstBeep = at;
            if (opened < 0 && panel.Active) opened = at;
        }
        world.Release();

        // An eighth of a second falls between frames: at 0.02 seconds each, the first frame past
        // 0.125 is at 0.14, inside this range.
        Assert.InRange(firstBeep, 0.12f, 0.16f);
        // Each of the four waits ends on the first frame past it.
        Assert.InRange(opened, 0.74f, 0.75f + 4 * ClinicWorld.Delta);
        Assert.Single(world.Machine.bones, b => b.Active);
    }

    [Fact]
    public void Four_pieces_and_the_close_button_shut_the_panel_at_once_and_the_pieces_are_back_when_it_opens_again()
    {
        using var world = new ClinicWorld();
        world.ScanFracture();
        world.Release();
        Assert.True(world.Host.StepUntil(() => world.ShownPanel?.Transform.LocalScale.X == 1, 100));
        var panel = world.ShownPanel!;
        var pieces = world.Pieces;
        // Noted before any drag, to compare with the places after the panel has been opened again.
        var places = pieces.Select(p => p.Transform.LocalPosition).ToArray();
        foreach (var piece in pieces.Take(4)) world.DragPiece(piece);
        Assert.Equal(4, world.Machine.cureSickCount);

        world.Host.ClickOn(panel.Transform.Find("Close")!.Object);
        world.Host.Step();
        // The count is cleared as soon as the closing starts, while the panel itself needs more
        // time to disappear.
        Assert.Equal(0, world.Machine.cureSickCount);
        world.Host.StepSeconds(0.6f);

        Assert.False(panel.Active);
        Assert.False(world.Data.GetClinicItemState(GameClinicItemId.Perspective));
        Assert.Empty(world.Stars);
        // Switching the panel on directly, without a new scan, shows that its reset belongs to
        // being activated. The frame after it gives the reset time to run.
        panel.Active = true;
        world.Host.Step();
        Assert.All(pieces, p => Assert.True(p.Object.Active && p.isCanDrag));
        Assert.Equal(places, pieces.Select(p => p.Transform.LocalPosition));
        // The slot pictures that placed pieces had switched on must be off again too.
        Assert.All(pieces, p => Assert.False(p.targetTrans!.Object.Get<UiImage>()!.Enabled));
    }

    [Fact]
    public void The_fifth_piece_marks_the_x_ray_done_at_once_and_the_patient_reacts_when_the_panel_closes_a_second_later()
    {
        using var world = new ClinicWorld();
        world.ScanFracture();
        world.Release();
        Assert.True(world.Host.StepUntil(() => world.ShownPanel?.Transform.LocalScale.X == 1, 100));
        var panel = world.ShownPanel!;

        foreach (var piece in world.Pieces.ToArray()) world.DragPiece(piece);
        // The data is marked with the fifth piece, but the payout and the tray mark wait for the
        // panel to close.
        Assert.True(world.Data.GetClinicItemState(GameClinicItemId.Perspective));
        Assert.NotNull(panel.Transform.Find(ClinicMeachinView.AllPlacedEffect));
        Assert.Empty(world.Stars);
        Assert.False(world.Machine.mCompleteObj!.Active);
        world.Host.StepSeconds(0.9f);
        Assert.Empty(world.Stars);
        // Brings the total to 1.1 seconds, just past the one-second delay; at 0.9 nothing had been
        // paid.
        world.Host.StepSeconds(0.2f);

        Assert.Single(world.Stars);
        Assert.True(world.Machine.mCompleteObj.Active);
        Assert.True(world.Host.StepUntil(() => !panel.Active, 60));
    }

    [Fact]
    public void A_piece_let_go_off_its_slot_returns_to_its_place_and_size()
    {
        using var world = new ClinicWorld();
        world.ScanFracture();
        world.Release();
        Assert.True(world.Host.StepUntil(() => world.ShownPanel?.Transform.LocalScale.X == 1, 100));
        var piece = world.Pieces[0];
        var (place, size) = (piece.Transform.LocalPosition, piece.Transform.LocalScale);

        // Aims at the slot of another piece, so being over some slot isn't enough: the piece must
        // go back and nothing may be counted.
        world.DragPiece(piece, ClinicWorld.ScreenOf(world.Pieces[3].targetTrans!));

        Assert.Equal(place, piece.Transform.LocalPosition);
        Assert.Equal(size, piece.Transform.LocalScale);
        Assert.True(piece.isCanDrag);
        Assert.Equal(0, world.Machine.cureSickCount);
    }

    [Fact]
    public void After_the_x_ray_is_done_a_scan_shows_no_fracture_and_never_opens_a_panel()
    {
        using var world = new ClinicWorld();
        // Sets the result directly, so the machine can still be taken out of the tray although its
        // treatment is over.
        world.Data.SetClinicItemState(GameClinicItemId.Perspective, true);

        world.DragTool(GameClinicItemId.Perspective);
        Assert.Null(world.ShownFracture);
        // The hidden fractures still have positions, so the window is led over each one to show
        // that none of them reacts.
        foreach (var spot in world.Machine.boneColliders) world.Lead(GameClinicItemId.Perspective, ClinicWorld.ScreenOf(spot.Transform));
        world.Release();
        // A find would open its panel after about three quarters of a second, so a full second is
        // enough to catch one.
        world.Host.StepSeconds(1);

        Assert.Null(world.ShownPanel);
        Assert.True(world.Machine.IsCanDrag);
    }

    // The back key belongs to the bone game only while a panel shows; otherwise the scene's own handling leaves for the map.
    [Fact]
    public void The_back_key_closes_a_shown_panel_and_is_left_to_the_scene_otherwise()
    {
        using var world = new ClinicWorld();
        world.ScanFracture();
        world.Release();
        Assert.True(world.Host.StepUntil(() => world.ShownPanel?.Transform.LocalScale.X == 1, 100));
        var levels = new List<GameSceneID>();
        // Records each level request, which tells a back key used up by the panel from one that
        // leaves the scene.
        world.Flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>().AddListener(levels.Add);

        world.PressBack();
        // Time for the panel to finish closing; while it still shows, the next press would not
        // reach the scene's own handling.
        world.Host.StepSeconds(0.6f);
        Assert.Null(world.ShownPanel);
        Assert.Empty(levels);

        world.PressBack();
        Assert.Equal([GameSceneID.Map], levels);
    }
}
