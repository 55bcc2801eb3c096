using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Scene;
using Engine.UI;
using Game.GameCore.Signals;
using Game.Show;

namespace Game.GameCore;

public partial class GameData
{
    private const int DanceSlotCount = 8;
    // Pixel distances of the drop tests, scaled by ScreenUIFactor.
    private const float SwapSlotDistance = 30;
    private const float KeepSlotDistance = 60;
    private const float DropCardDistance = 100;

    // The move in each slot, -1 for an empty slot.
    public int[] designDanceDataArray = new int[DanceSlotCount];
    public bool[] designDanceAdvancedArray = new bool[DanceSlotCount];
    public Transform?[] danceListItemPosArray = new Transform?[DanceSlotCount];
    // The slots that are not locked.
    public List<int> listAvailableDanceItem = [];
    public int curDanceListIndex;
    public int curDanceSkillIndex = 1;
    public bool canPlayDanceEffect;
    public List<string> listDesignStageData = [];
    public List<string> listRecordDesignStage = [];
    // Each entry is the tick, a comma and the effect name.
    public List<string> listRecordDanceEffect = [];

    // Slot, card image (none empties the slot's picture).
    public readonly GameSignal<int, Texture32?> setDanceItemListItemDataSignal = new();
    // Slot, card image, move, advanced.
    public readonly GameSignal<int, Texture32?, int, bool> initDanceListItemSignal = new();
    public readonly GameSignal<DesignDanceEffectData> initDanceListItemDataSignal = new();

    // Screen pixels per unit of the show's UI canvas; measured by the first press on a move card.
    public float ScreenUIFactor { get; set; }

    public void ResetDanceData()
    {
        designDanceDataArray = new int[DanceSlotCount];
        designDanceAdvancedArray = new bool[DanceSlotCount];
        danceListItemPosArray = new Transform?[DanceSlotCount];
        listAvailableDanceItem = [];
        listDesignStageData = [];
        listRecordDesignStage = [];
        listRecordDanceEffect = [];
        curDanceListIndex = 0;
        canPlayDanceEffect = false;
        curDanceSkillIndex = 1;
        curDanceStep = DanceStep.None;
    }

    // A card dragged out of slot s swaps with a near free slot, goes back to s a little farther off, and leaves s empty beyond.
    public void CheckChangeDanceListItemData(Camera camera, int slot, Transform slotTransform)
    {
        if (!IsDanceSlot(slot, nameof(CheckChangeDanceListItemData)) || !HasDropCamera(camera, slotTransform, nameof(CheckChangeDanceListItemData))) return;
        var others = Enumerable.Range(0, DanceSlotCount).Where(i => i != slot && listAvailableDanceItem.Contains(i));
        var (nearest, distance) = NearestDanceSlot(camera, slotTransform, others);
        var factorSquared = ScreenUIFactor * ScreenUIFactor;
        if (nearest >= 0 && distance < SwapSlotDistance * SwapSlotDistance * factorSquared)
        {
            SwapDanceSlots(slot, nearest, slotTransform);
            return;
        }
        if (nearest >= 0 && distance < KeepSlotDistance * KeepSlotDistance * factorSquared) return;
        designDanceDataArray[slot] = -1;
        if (curDanceListIndex == slot) curDanceListIndex = -1;
        setDanceItemListItemDataSignal.Dispatch(slot, null);
    }

    // The slot that hears the drop stores the move itself.
    public void CheckDanceListItemInitDis(Camera camera, Transform card, Texture32? image, int move, bool advanced)
    {
        if (!HasDropCamera(camera, card, nameof(CheckDanceListItemInitDis))) return;
        var (nearest, distance) = NearestDanceSlot(camera, card, Enumerable.Range(0, DanceSlotCount));
        var limit = DropCardDistance * ScreenUIFactor;
        if (nearest < 0 || distance > limit * limit) return;
        initDanceListItemSignal.Dispatch(nearest, image, move, advanced);
    }

    // Only the first slots, as many as are unlocked, take a tapped card; the flight's listener stores the advanced flag.
    public void CheckDanceListItemInitDisByPress(Transform card, Texture32? image, int move, bool advanced)
    {
        var open = Math.Min(listAvailableDanceItem.Count, DanceSlotCount);
        var slot = Array.FindIndex(designDanceDataArray, 0, open, m => m < 0);
        if (slot < 0) return;
        designDanceDataArray[slot] = move;
        initDanceListItemDataSignal.Dispatch(new DesignDanceEffectData
        {
            fromTrans = card,
            toTrans = danceListItemPosArray[slot],
            targetIndex = slot,
            targetImage = image,
            targetAnimIndex = move,
            isAdvanced = advanced,
        });
    }

    private void SwapDanceSlots(int slot, int other, Transform slotTransform)
    {
        var otherImage = SlotImage(danceListItemPosArray[other]);
        var draggedImage = SlotImage(slotTransform);
        (designDanceDataArray[slot], designDanceDataArray[other]) = (designDanceDataArray[other], designDanceDataArray[slot]);
        (designDanceAdvancedArray[slot], designDanceAdvancedArray[other]) = (designDanceAdvancedArray[other], designDanceAdvancedArray[slot]);
        if (curDanceListIndex == other) curDanceListIndex = slot;
        else if (curDanceListIndex == slot) curDanceListIndex = other;
        setDanceItemListItemDataSignal.Dispatch(slot, otherImage);
        setDanceItemListItemDataSignal.Dispatch(other, draggedImage);
    }

    // Squared screen distance, depth included; on a tie the later slot wins.
    private (int Slot, float Distance) NearestDanceSlot(Camera camera, Transform from, IEnumerable<int> slots)
    {
        var point = camera.WorldToScreen(from.Position);
        var best = (Slot: -1, Distance: float.MaxValue);
        foreach (var i in slots)
        {
            if (i < 0 || i >= DanceSlotCount || danceListItemPosArray[i].Alive() is not { } target) continue;
            var distance = Vector3.DistanceSquared(point, camera.WorldToScreen(target.Position));
            if (distance <= best.Distance) best = (i, distance);
        }
        return best;
    }

    private static Texture32? SlotImage(Transform? slot) =>
        slot.Alive()?.Object.GetInChildren<UiImage>(includeInactive: true).Alive()?.Sprite.Alive()?.Texture.Alive();

    private static bool IsDanceSlot(int slot, string caller)
    {
        if (slot >= 0 && slot < DanceSlotCount) return true;
        Log.Error(caller + ": slot " + slot + " is not a programme slot");
        return false;
    }

    private static bool HasDropCamera(Camera camera, Transform moved, string caller)
    {
        if (camera.Alive() != null && moved.Alive() != null) return true;
        Log.Error(caller + ": needs a live camera and the dragged transform");
        return false;
    }
}
