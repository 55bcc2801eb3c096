/*
 * Shows one programme slot and keeps its entry in GameData's arrays in step with what it shows.
 * Signals reach all slots, and each acts on those carrying its own targetIndex: OnInit fills the
 * slot when a card lands, while OnSetData refreshes or empties it after a swap or delete. A drag
 * moves the slot itself under targetDragParent, lets GameData judge the drop, then returns it to
 * the parent, position and sibling order it had. isInit means that the slot holds a move, and it
 * decides whether a drag may start and which parts show.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Show.Dance;

// One slot of the eight-move programme: filled by a tapped or dropped card, dragged onto another slot to swap,
// dragged away to empty it.
public class DesignDanceListItemView : GameView, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    /// <summary>
    /// The square of 50 screen units; a shorter drag counts as no move and the slot just returns.
    /// </summary>
    public const float DragLimitSquared = 2500;

    /// <summary>
    /// Indexed by slot, so only the first four slots log an event when filled.
    /// </summary>
    public static readonly string[] FilledEvents =
    [
        "FirstTimeFlow_8_Competition_Dance_Design_Slot_1_Completed", "FirstTimeFlow_9_Competition_Dance_Design_Slot_2_Completed",
        "FirstTimeFlow_10_Competition_Dance_Design_Slot_3_Completed", "FirstTimeFlow_11_Competition_Dance_Design_Slot_4_Completed",
    ];

    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public GameMainController mainController = null!;

    public int targetIndex;
    /// <summary>
    /// The move held here, or -1 when the slot is empty; it mirrors designDanceDataArray.
    /// </summary>
    public int targetAnimIndex = -1;
    public bool isInit;
    public SceneObject? tipEffectObj;
    public SceneObject? selectEffectObj;
    public SceneObject? deleteButton;
    public SceneObject? progressUI;
    public Transform? targetDragParent;
    public Transform? targetRecordParent;
    public Vector3 recordPos;
    public Vector3 offsetPos;
    public Camera? uiCamera;
    public SceneObject? imageShield;
    public Vector2 startDragPos;
    public bool isTipShow;
    public UiImage? targetImage;

    private bool _dragging;
    private int _restOrder;

    /// <summary>
    /// Starts the slot empty and records its home for the end of a drag. An index outside the
    /// programme array keeps its view but gets no data entry.
    /// </summary>
    protected override void OnRegister()
    {
        base.OnRegister();
        if (targetImage == null) targetImage = Object.Get<UiImage>();
        ShowParts(false, false);
        targetRecordParent = Transform.Parent;
        recordPos = Transform.LocalPosition;
        if (targetIndex < 0 || targetIndex >= gameData.designDanceDataArray.Length) return;
        gameData.designDanceDataArray[targetIndex] = -1;
        gameData.designDanceAdvancedArray[targetIndex] = false;
        gameData.danceListItemPosArray[targetIndex] = Transform;
        // DesignDanceManagerView compares the number of filled slots with this list's count, so a
        // duplicate entry would keep the programme from ever counting as complete.
        if (!gameData.listAvailableDanceItem.Contains(targetIndex)) gameData.listAvailableDanceItem.Add(targetIndex);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.initDanceListItemSignal.AddListener(OnInit);
        gameData.curDanceListSelectByIndexSignal.AddListener(OnSelected);
        gameData.setDanceItemListItemDataSignal.AddListener(OnSetData);
        PavoSignals.processDanceStepSignal.AddListener(OnDanceStep);
    }

    protected override void RemoveListeners()
    {
        gameData.initDanceListItemSignal.RemoveListener(OnInit);
        gameData.curDanceListSelectByIndexSignal.RemoveListener(OnSelected);
        gameData.setDanceItemListItemDataSignal.RemoveListener(OnSetData);
        PavoSignals.processDanceStepSignal.RemoveListener(OnDanceStep);
        base.RemoveListeners();
    }

    public void OnPointerDown(PointerData e)
    {
        if (gameData.curDanceStep != DanceStep.DesignDance) return;
        SetShown(imageShield, true);
        soundManager.PlaySound(CustomSoundMapping.Map.CategoryItemButtonClick, SoundLayer.Main, false);
    }

    public void OnPointerUp(PointerData e)
    {
        if (gameData.curDanceStep == DanceStep.DesignDance) SetShown(imageShield, false);
    }

    public void OnBeginDrag(PointerData e)
    {
        // Decided once at the start; a drag refused here is ignored by OnDrag and OnEndDrag as
        // well.
        _dragging = gameData.curDanceStep == DanceStep.DesignDance && isInit;
        if (!_dragging) return;
        ShowParts(false, false);
        startDragPos = e.Position;
        // Stored before the parent changes, since the index only has meaning among the old
        // siblings.
        _restOrder = Transform.SiblingIndex;
        if (targetDragParent.Alive() is { } parent) Transform.SetParent(parent, keepWorldPose: true);
    }

    public void OnDrag(PointerData e)
    {
        if (!_dragging) return;
        DanceDrag.Follow(Transform, e.Position, offsetPos);
    }

    public void OnEndDrag(PointerData e)
    {
        if (!_dragging) return;
        _dragging = false;
        if (Vector2.DistanceSquared(e.Position, startDragPos) > DragLimitSquared && DanceDrag.Camera(Transform).Alive() is { } camera)
        {
            // Has to run while the slot still lies where it was dropped, as the Transform is
            // passed along. It may change this slot's data, so the parts are shown from isInit
            // only at the end.
            gameData.CheckChangeDanceListItemData(camera, targetIndex, Transform);
            gameData.checkDesignDanceOverSignal.Dispatch();
        }
        // Back in its old place among its siblings, under its delete button.
        if (targetRecordParent.Alive() is { } home)
        {
            Transform.SetParent(home, keepWorldPose: false);
            Transform.SiblingIndex = _restOrder;
        }
        Transform.LocalPosition = recordPos;
        // The tip returns only if this slot is still the selected one.
        ShowParts(isInit, isInit && gameData.curDanceListIndex == targetIndex);
    }

    private void OnInit(int slot, Texture32? texture, int move, bool advanced)
    {
        if (slot != targetIndex) return;
        ShowTexture(texture);
        // The view, the move array and the advanced array are all written before any signal goes
        // out, so listeners find the slot complete.
        targetAnimIndex = move;
        gameData.designDanceDataArray[targetIndex] = move;
        gameData.designDanceAdvancedArray[targetIndex] = advanced;
        if (!mainController.isGuideOver && targetIndex < FilledEvents.Length) pluginManager.LogEvent(FilledEvents[targetIndex]);
        isInit = true;
        // The slot just filled becomes the selected one; the signal below makes the others drop
        // their tips.
        gameData.curDanceListIndex = targetIndex;
        ShowParts(true, true);
        gameData.curDanceListSelectByIndexSignal.Dispatch(targetIndex);
    }

    private void OnSelected(int slot)
    {
        isTipShow = slot == targetIndex && isInit;
        SetShown(tipEffectObj, isTipShow);
        if (slot == targetIndex) gameData.curDanceListIndex = targetIndex;
    }

    /// <summary>
    /// The sender stores the move in designDanceDataArray before dispatching, because only the slot
    /// and the picture come with the signal. A negative move or a null texture empties the slot,
    /// even if the array still held a move.
    /// </summary>
    private void OnSetData(int slot, Texture32? texture)
    {
        if (slot != targetIndex) return;
        targetAnimIndex = gameData.designDanceDataArray[targetIndex];
        if (targetAnimIndex >= 0 && texture != null)
        {
            ShowTexture(texture);
            isInit = true;
            ShowParts(true, gameData.curDanceListIndex == targetIndex);
            return;
        }
        gameData.designDanceDataArray[targetIndex] = -1;
        targetAnimIndex = -1;
        isInit = false;
        if (targetImage != null) (targetImage.Sprite, targetImage.Color) = (null, Color.Clear);
        ShowParts(false, false);
    }

    private void OnDanceStep(DanceStep step)
    {
        // An empty slot has nothing to show or hide. Steps other than these two leave the parts as
        // they are.
        if (!isInit) return;
        if (step == DanceStep.DesignDance) ShowParts(true, gameData.curDanceListIndex == targetIndex);
        else if (step == DanceStep.PlayDance) ShowParts(false, false);
    }

    private void ShowTexture(Texture32? texture)
    {
        if (targetImage == null || texture == null) return;
        // Uses the whole texture with a centred pivot; the size is then taken from the sprite, so
        // the slot's picture follows the texture's size.
        targetImage.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        targetImage.Color = Color.White;
        targetImage.SetNativeSize();
    }

    /// <summary>
    /// Leaves isInit alone: a filled slot passes false here while it is dragged or the dance plays.
    /// </summary>
    private void ShowParts(bool filled, bool tip)
    {
        SetShown(selectEffectObj, filled);
        SetShown(deleteButton, filled);
        SetShown(progressUI, filled);
        isTipShow = tip;
        SetShown(tipEffectObj, tip);
    }

    private static void SetShown(SceneObject? part, bool shown)
    {
        if (part.Alive() is { } alive) alive.Active = shown;
    }
}
