/*
 * Drives the dance programme through three ways of placing a move: dragging a card between slots,
 * dropping one from the move list, and tapping one. The calls work on GameData arrays indexed by
 * slot and report through signals that the constructor records in lists. The tests compare both,
 * since a drop from the move list only raises a signal while the other two also write the array.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.GameCore;
using Game.Show;
using Xunit;

namespace Game.Tests.GameCore;

// Eight slots 150 pixels apart in a row, seen by a camera that maps one world unit to one screen pixel.
public sealed class GameDataProgrammeTests : IDisposable
{
    private const float SlotSpacing = 150;
    private readonly HeadlessHost _host = new();
    private readonly GameData _data = ContentTables.Build();
    private readonly Camera _camera;
    private readonly Texture32[] _images = new Texture32[8];
    private readonly Transform[] _slots = new Transform[8];
    private readonly List<(int Slot, Texture32? Image)> _refreshed = [];
    private readonly List<(int Slot, Texture32? Image, int Move, bool Advanced)> _dropped = [];
    private readonly List<DesignDanceEffectData> _flights = [];

    public GameDataProgrammeTests()
    {
        _camera = new SceneObject("UICamera").Add<Camera>();
        _camera.OrthoSize = 360;
        _camera.Transform.Position = new Vector3(0, 0, -10);
        // Swap and clear distances depend on this factor; at 1 a swap needs less than 30 pixels
        // and a clear 60 or more.
        _data.ScreenUIFactor = 1;
        for (var i = 0; i < 8; i++)
        {
            var slot = SceneObject.CreateUi("DanceListItem" + i);
            slot.Transform.Position = SlotPosition(i);
            _images[i] = new Texture32(4, 4);
            slot.Add<UiImage>().Sprite = Sprite.Create(_images[i], new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
            _slots[i] = slot.Transform;
            // -1 marks a slot without a move, since 0 is a valid move index.
            _data.designDanceDataArray[i] = -1;
            _data.danceListItemPosArray[i] = slot.Transform;
            // Swaps and taps use only the slots in this list, so all eight start unlocked.
            _data.listAvailableDanceItem.Add(i);
        }
        _data.setDanceItemListItemDataSignal.AddListener((slot, image) => _refreshed.Add((slot, image)));
        _data.initDanceListItemSignal.AddListener((slot, image, move, advanced) => _dropped.Add((slot, image, move, advanced)));
        _data.initDanceListItemDataSignal.AddListener(_flights.Add);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Centres the row on x = 0: slot 0 is at -525, slot 3 at -75 and slot 7 at 525.
    /// </summary>
    private static Vector3 SlotPosition(int slot) => new(slot * SlotSpacing - 525, 0, 0);

    private void Fill(int slot, int move, bool advanced)
    {
        _data.designDanceDataArray[slot] = move;
        _data.designDanceAdvancedArray[slot] = advanced;
    }

    // Slot 2 holds move 5 (advanced) and slot 3 move 7; slot 2's card is dragged to slot 3 plus an offset.
    private void DragSlot2NearSlot3(Vector3 offset, int selected = 2)
    {
        Fill(2, 5, true);
        Fill(3, 7, false);
        _data.curDanceListIndex = selected;
        // The slot's own transform is the dragged card, so it is moved before the check, as at the
        // end of a drag.
        _slots[2].Position = SlotPosition(3) + offset;
        _data.CheckChangeDanceListItemData(_camera, 2, _slots[2]);
    }

    /// <summary>
    /// Each offset is under the limit of 30 times the factor; 45 passes only because factor 2
    /// raises the limit to 60. Depth counts as well as x and y.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 0, 1)]
    [InlineData(0, 29, 0, 1)]
    [InlineData(0, 0, 20, 1)]
    [InlineData(45, 0, 0, 2)]
    public void A_card_dropped_near_another_free_slot_swaps_the_two(float x, float y, float depth, float factor)
    {
        _data.ScreenUIFactor = factor;

        DragSlot2NearSlot3(new Vector3(x, y, depth));

        Assert.Equal((7, 5), (_data.designDanceDataArray[2], _data.designDanceDataArray[3]));
        Assert.Equal((false, true), (_data.designDanceAdvancedArray[2], _data.designDanceAdvancedArray[3]));
        Assert.Equal(3, _data.curDanceListIndex);
        Assert.Equal([(2, _images[3]), (3, _images[2])], _refreshed);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(6, 6)]
    public void A_swap_carries_the_selection_with_its_slot(int selected, int expected)
    {
        DragSlot2NearSlot3(new Vector3(10, 0, 0), selected);

        Assert.Equal(expected, _data.curDanceListIndex);
    }

    /// <summary>
    /// These distances lie from 30 up to but not including 60, so exactly 30 is already too far to
    /// swap.
    /// </summary>
    [Theory]
    [InlineData(45, 0, 0)]
    [InlineData(0, -59, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(30, 0, 0)]
    public void A_card_dropped_a_little_farther_goes_back_unchanged(float x, float y, float depth)
    {
        DragSlot2NearSlot3(new Vector3(x, y, depth));

        Assert.Equal((5, 7), (_data.designDanceDataArray[2], _data.designDanceDataArray[3]));
        Assert.Equal((true, false), (_data.designDanceAdvancedArray[2], _data.designDanceAdvancedArray[3]));
        Assert.Equal(2, _data.curDanceListIndex);
        Assert.Empty(_refreshed);
    }

    /// <summary>
    /// Exactly 60 already clears, so the band where a card returns ends just below it.
    /// </summary>
    [Theory]
    [InlineData(0, 70, 0)]
    [InlineData(0, 0, 70)]
    [InlineData(0, 60, 0)]
    public void A_card_dropped_far_from_every_free_slot_clears_its_slot(float x, float y, float depth)
    {
        DragSlot2NearSlot3(new Vector3(x, y, depth));

        Assert.Equal((-1, 7), (_data.designDanceDataArray[2], _data.designDanceDataArray[3]));
        // Clearing resets the move but leaves the advanced flag, so read the flag only where the
        // slot holds a move.
        Assert.True(_data.designDanceAdvancedArray[2]);
        Assert.Equal(-1, _data.curDanceListIndex);
        Assert.Equal([(2, (Texture32?)null)], _refreshed);
    }

    [Fact]
    public void A_locked_slot_takes_no_swap_even_under_the_card()
    {
        // With slot 3 locked, the nearest other unlocked slot is 150 pixels away, far past 60, so
        // the card's slot is cleared.
        _data.listAvailableDanceItem.Remove(3);

        DragSlot2NearSlot3(Vector3.Zero, selected: 5);

        Assert.Equal((-1, 7), (_data.designDanceDataArray[2], _data.designDanceDataArray[3]));
        // The selection is dropped only when the cleared slot was the selected one.
        Assert.Equal(5, _data.curDanceListIndex);
        Assert.Equal([(2, (Texture32?)null)], _refreshed);
    }

    [Fact]
    public void Halfway_between_two_free_slots_the_later_one_takes_the_swap()
    {
        // Factor 3 raises the swap limit to 90, so the card, 75 pixels from both slots 3 and 4, is
        // in reach of each.
        _data.ScreenUIFactor = 3;

        DragSlot2NearSlot3(new Vector3(SlotSpacing / 2, 0, 0));

        Assert.Equal((-1, 7, 5), (_data.designDanceDataArray[2], _data.designDanceDataArray[3], _data.designDanceDataArray[4]));
        Assert.Equal([(2, _images[4]), (4, _images[2])], _refreshed);
    }

    /// <summary>
    /// The limit is inclusive here, unlike the swap limit. The offsets point outwards from the end
    /// slots, because 100 pixels inwards would be only 50 from the neighbour.
    /// </summary>
    [Theory]
    [InlineData(7, 100, true)]
    [InlineData(7, 101, false)]
    [InlineData(0, -100, true)]
    public void A_card_from_the_move_list_lands_on_the_nearest_slot_within_100_pixels(int slot, float offset, bool lands)
    {
        // The drop still lands with no slot unlocked, so this path does not depend on the list.
        _data.listAvailableDanceItem.Clear();
        var card = new SceneObject("Card").Transform;
        card.Position = SlotPosition(slot) + new Vector3(offset, 0, 0);

        _data.CheckDanceListItemInitDis(_camera, card, _images[5], 11, true);

        if (lands) Assert.Equal([(slot, (Texture32?)_images[5], 11, true)], _dropped);
        else Assert.Empty(_dropped);
        // The drop only raises the signal; the array still holds -1 until something else stores
        // the move.
        Assert.Equal(-1, _data.designDanceDataArray[slot]);
    }

    [Fact]
    public void With_three_unlocked_slots_taps_fill_only_slots_0_to_2()
    {
        _data.listAvailableDanceItem.RemoveAll(i => i >= 3);
        Fill(1, 4, false);
        var card = new SceneObject("Card").Transform;

        // Tap 0 puts move 9 in slot 0, tap 1 skips the filled slot 1 and puts 10 in slot 2, and
        // the last two find no free slot.
        for (var tap = 0; tap < 4; tap++) _data.CheckDanceListItemInitDisByPress(card, _images[6], 9 + tap, tap == 0);

        Assert.Equal([9, 4, 10, -1, -1, -1, -1, -1], _data.designDanceDataArray);
        Assert.Equal([0, 2], _flights.Select(f => f.targetIndex));
        var first = _flights[0];
        Assert.Equal((card, _slots[0], _images[6], 9, true), (first.fromTrans, first.toTrans, first.targetImage, first.targetAnimIndex, first.isAdvanced));
        // A tap stores the move at once but passes the advanced flag only in the flight data.
        Assert.All(_data.designDanceAdvancedArray, Assert.False);
    }

    [Fact]
    public void A_drop_without_a_camera_or_outside_the_eight_slots_is_logged_and_changes_nothing()
    {
        Fill(2, 5, true);

        _data.CheckChangeDanceListItemData(null!, 2, _slots[2]);
        _data.CheckChangeDanceListItemData(_camera, 8, _slots[2]);
        _data.CheckDanceListItemInitDis(_camera, null!, null, 1, false);

        Assert.Equal(5, _data.designDanceDataArray[2]);
        Assert.Empty(_refreshed);
        Assert.Empty(_dropped);
        Assert.True(_host.Warned("CheckChangeDanceListItemData: needs a live camera"));
        Assert.True(_host.Warned("slot 8 is not a programme slot"));
        Assert.True(_host.Warned("CheckDanceListItemInitDis: needs a live camera"));
    }

    [Fact]
    public void ResetDanceData_makes_a_new_empty_programme()
    {
        var oldSlots = _data.listAvailableDanceItem;
        Fill(0, 3, true);
        _data.curDanceListIndex = 4;
        _data.curDanceSkillIndex = 6;
        _data.canPlayDanceEffect = true;
        _data.curDanceStep = DanceStep.PlayDance;
        _data.listRecordDanceEffect.Add("12,Rose");

        _data.ResetDanceData();

        Assert.Equal(new int[8], _data.designDanceDataArray);
        Assert.Equal(new bool[8], _data.designDanceAdvancedArray);
        Assert.All(_data.danceListItemPosArray, Assert.Null);
        Assert.Empty(_data.listAvailableDanceItem);
        // A new list replaces the old one, so a reference taken before the reset no longer shows
        // the programme's unlocked slots.
        Assert.NotSame(oldSlots, _data.listAvailableDanceItem);
        Assert.Empty(_data.listRecordDanceEffect);
        Assert.Equal((0, 1, false, DanceStep.None), (_data.curDanceListIndex, _data.curDanceSkillIndex, _data.canPlayDanceEffect, _data.curDanceStep));
    }
}
