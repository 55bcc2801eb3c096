/*
 * Turns a finger gesture on a move card into a tap, a scroll of the row or a carry to a slot.
 * OnPointerDown notes the teaching state and clears draged, OnBeginDrag sets it, and OnDrag picks
 * dragDir once and holds it until OnEndDrag, so each handler relies on the one before. Picks go
 * out through GameData and come back through curDanceSkillSelectSignal, where OnSkillSelected
 * fills the preview frame that OnUpdate then drains. The object moved is targetMoveObj, and the
 * _rest fields hold what puts it back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Show.Dance;

// A move card of the programme row: a tap sends it to the first empty slot, a steep drag carries it onto a slot,
// a flat one scrolls the row.
public class DesignDanceSkillItemView : GameView, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    public enum DragDirection { None = 0, Horizontal = 1, Vertical = 2 }

    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;

    public int targetAnimIndex;
    public bool isAdvanced;
    public Transform? targetMoveObj;
    public Transform? targetRecordParent;
    public Transform? targetDragParent;
    public bool useScale = true;
    public Vector3 targetScale = new(1.1f);
    public Vector3 offSetPos;
    public UiImage? selectEffectObj;
    public bool isSelected;
    public bool isFirstSkill;
    public DragDirection dragDir;
    /// <summary>
    /// Degrees from the horizontal; a drag must be steeper than this to carry the card, so exactly
    /// 45 still scrolls.
    /// </summary>
    public float dragAngel = 45;
    public UiScroll? scrollRect;
    public Camera? uiCamera;
    public float uiCanvasScalerWith = 1366;
    public float uiGridWith = 1366;
    public SceneObject? imageShield;
    public SkatingType skatingType = SkatingType.Sole;
    public Sprite? m_CoupleSprite;
    /// <summary>
    /// Set at each press: 0 while teaching, when only the isFirstSkill card answers, otherwise 1.
    /// </summary>
    public int teachStep;
    public float startTime;
    public Vector2 startDragPos;
    /// <summary>
    /// Cleared at the next press and not at the end of the drag, so OnPointerUp can tell a drag
    /// from a tap whichever of the two events comes first.
    /// </summary>
    public bool draged;
    public SceneObject? mHandTip;

    /// <summary>
    /// The scale is taken once at registration, the place at each drag start, and the sibling order
    /// just before the card is lifted.
    /// </summary>
    private Vector3 _restScale = Vector3.One;
    private Vector2 _restPlace;
    private int _restOrder;
    private bool _previewing;

    private UiImage? CardImage
    {
        get
        {
            var moving = targetMoveObj.Alive()?.Object.Get<UiImage>();
            return moving.Alive() != null ? moving : Object.Get<UiImage>();
        }
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        // Without a child the card moves itself, so the later steps can count on a target.
        if (targetMoveObj == null) targetMoveObj = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        if (skatingType == SkatingType.Couple && m_CoupleSprite != null)
        {
            if (Object.Get<UiImage>().Alive() is { } own) own.Sprite = m_CoupleSprite;
            if (CardImage.Alive() is { } image) image.Sprite = m_CoupleSprite;
        }
        _restScale = targetMoveObj.LocalScale;
        targetRecordParent = targetMoveObj.Parent;
        if (scrollRect == null) scrollRect = Object.GetInParents<UiScroll>();
        uiCamera = DanceDrag.Camera(Transform);
        if (selectEffectObj != null) selectEffectObj.Object.Active = true;
    }

    // The first show points at the row's first card; the hand leaves the grid so the grid does not lay it out.
    protected override void OnStart()
    {
        base.OnStart();
        // Only a player with no completed show gets the hand, and only the first card makes it.
        if (recordStateModel.ShowCompleteTimes != 0 || Transform.SiblingIndex != 0) return;
        mHandTip = Game.Foundation.Studio.PVLoad.LoadGameObject(ShowContent.HandTipPath, Transform, defaultTrans: false);
        var above = Transform.Parent.Alive()?.Parent;
        if (mHandTip.Alive() is { } hand && above.Alive() is { } grandparent) hand.Transform.SetParent(grandparent, keepWorldPose: true);
    }

    protected override void OnDestroyed()
    {
        // The hand may hang under the card's grandparent by now, so destroying the card alone
        // would leave it behind.
        if (mHandTip.Alive() is { } hand) EngineObject.Destroy(hand);
        base.OnDestroyed();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.curDanceSkillSelectSignal.AddListener(OnSkillSelected);
    }

    protected override void RemoveListeners()
    {
        gameData.curDanceSkillSelectSignal.RemoveListener(OnSkillSelected);
        base.RemoveListeners();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_previewing || selectEffectObj.Alive() is not { } frame) return;
        // The frame empties over the length of the move: at 2.5 seconds the speed is 0.4 per
        // second, so a 0.02 second frame takes off 0.008. The length is asked for SkatingType.Sole
        // whatever the card's own type.
        var speed = 1 / gameData.GetAnimLengthByIndex(targetAnimIndex, SkatingType.Sole);
        frame.FillAmount = Math.Clamp(frame.FillAmount - Clocks.Delta * speed, 0, 1);
        if (frame.FillAmount <= 0) _previewing = false;
    }

    public void OnPointerDown(PointerData e)
    {
        if (uiCamera == null) uiCamera = DanceDrag.Camera(Transform);
        if (targetDragParent == null && Object.GetInParents<UiCanvas>().Alive() is { } canvas) targetDragParent = canvas.Transform.Find("dragParent");
        // Screen pixels per canvas unit, worked out only while still 0: a 2732 pixel screen over a
        // 1366 wide canvas gives 2. The width test keeps a canvas not yet laid out from dividing
        // by zero.
        if (gameData.ScreenUIFactor == 0 && Object.GetInParents<UiCanvas>().Alive() is { } scaled && scaled.Transform is UiRect rect && rect.Rect.Width > 0)
            gameData.ScreenUIFactor = ScreenInfo.Width / rect.Rect.Width;
        teachStep = gameData.IsTeachStep ? 0 : 1;
        draged = false;
        if (gameData.IsTeachStep && !isFirstSkill) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CategoryItemButtonClick, SoundLayer.Main, false);
        if (imageShield != null) imageShield.Active = true;
    }

    public void OnPointerUp(PointerData e)
    {
        // Lowered before the tests below, so a release that ends a drag drops the shield too.
        if (imageShield != null) imageShield.Active = false;
        if (draged || (teachStep == 0 && !isFirstSkill)) return;
        gameData.curDanceSkillSelectSignal.Dispatch(targetAnimIndex);
        gameData.curDanceSkillIndex = targetAnimIndex;
        gameData.CheckDanceListItemInitDisByPress(targetMoveObj!, CardImage.Alive()?.Sprite.Alive()?.Texture.Alive(), targetAnimIndex, isAdvanced);
        gameData.curDanceShowAnimSignal.Dispatch(targetAnimIndex);
        if (recordStateModel.ShowTeachStep == 0) recordStateModel.ShowTeachStep = 1;
    }

    public void OnBeginDrag(PointerData e)
    {
        if (teachStep == 0 && !isFirstSkill) return;
        draged = true;
        // Must be read before OnDrag moves the card, since OnEndDrag writes it back.
        if (targetMoveObj is UiRect card) _restPlace = card.AnchoredPosition;
        startDragPos = e.Position;
        startTime = Clocks.FrameTime;
        dragDir = DragDirection.None;
        // Both widths are measured again for each drag, because the scroll step in OnDrag depends
        // on them.
        if (Object.GetInParents<UiCanvas>().Alive()?.Transform is UiRect canvasRect) uiCanvasScalerWith = canvasRect.Rect.Width;
        if (Object.GetInParents<UiGrid>().Alive()?.Transform is UiRect grid) uiGridWith = grid.Rect.Width;
    }

    public void OnDrag(PointerData e)
    {
        if (!draged) return;
        if (dragDir == DragDirection.None)
        {
            var d = e.Position - startDragPos;
            // Up to 2 units of travel decide nothing, as the angle of so short a move is mostly
            // jitter.
            if (d.LengthSquared() <= 4) return;
            // Absolute values fold all four quadrants into 0 to 90 degrees: a move of (3, -4)
            // gives about 53 and carries, (4, 3) gives about 37 and scrolls.
            var angle = MathF.Atan2(MathF.Abs(d.Y), MathF.Abs(d.X)) * 180 / MathF.PI;
            // While teaching any direction carries, so a flat drag cannot scroll the first card
            // away.
            dragDir = teachStep == 0 || angle > dragAngel ? DragDirection.Vertical : DragDirection.Horizontal;
            if (scrollRect != null) scrollRect.Movement = ScrollMovement.Unrestricted;
            if (dragDir == DragDirection.Vertical)
            {
                if (useScale) targetMoveObj!.LocalScale = targetScale;
                // Read before SetParent, which gives the card a new index under the drag parent.
                _restOrder = targetMoveObj!.SiblingIndex;
                if (targetDragParent.Alive() is { } parent) targetMoveObj.SetParent(parent, keepWorldPose: true);
            }
        }
        // The scroll step is the finger's travel in canvas units over the hidden part of the row.
        // With a 1366 canvas and a 2732 grid, a tenth of the screen moves the position by 0.1, and
        // a finger going right lowers it. A row that fits is skipped, which also keeps the divisor
        // above zero.
        if (dragDir == DragDirection.Vertical) DanceDrag.Follow(targetMoveObj!, e.Position, offSetPos);
        else if (scrollRect != null && uiGridWith > uiCanvasScalerWith)
            scrollRect.HorizontalPosition -= uiCanvasScalerWith * (e.Delta.X / ScreenInfo.Width) / (uiGridWith - uiCanvasScalerWith);
    }

    public void OnEndDrag(PointerData e)
    {
        if (!draged) return;
        // The row coasts at the average speed of the whole drag: 300 pixels in 0.25 seconds gives
        // 1200 per second. The 0.01 floor covers a drag that starts and ends in one frame. A
        // release before a direction was chosen takes neither branch.
        if (dragDir == DragDirection.Horizontal && scrollRect != null)
            scrollRect.Velocity = (e.Position - startDragPos) / MathF.Max(Clocks.FrameTime - startTime, 0.01f);
        else if (dragDir == DragDirection.Vertical)
        {
            targetMoveObj!.LocalScale = _restScale;
            // The slot test needs the card where the finger dropped it, so it has to run before
            // the card goes home below.
            if (uiCamera.Alive() is { } camera) gameData.CheckDanceListItemInitDis(camera, targetMoveObj, CardImage.Alive()?.Sprite.Alive()?.Texture.Alive(), targetAnimIndex, isAdvanced);
            gameData.checkDesignDanceOverSignal.Dispatch();
        }
        dragDir = DragDirection.None;
        if (scrollRect != null) scrollRect.Movement = ScrollMovement.Elastic;
        // Back in its old place among its siblings, under the preview frame drawn over it.
        if (targetRecordParent.Alive() is { } home && !ReferenceEquals(targetMoveObj!.Parent, home))
        {
            targetMoveObj.SetParent(home, keepWorldPose: false);
            targetMoveObj.SiblingIndex = _restOrder;
        }
        // Its cell lays it out by its anchored place, which a flat drag has not touched but a carried one has.
        if (targetMoveObj is UiRect rect) rect.AnchoredPosition = _restPlace;
        else targetMoveObj!.LocalPosition = Vector3.Zero;
    }

    private void OnSkillSelected(int move)
    {
        // A pick of any card removes the hand, since the signal carries every move and not just
        // this one.
        if (mHandTip.Alive() is { } hand) EngineObject.Destroy(hand);
        mHandTip = null;
        isSelected = move == targetAnimIndex;
        if (selectEffectObj.Alive() is not { } frame) return;
        // Picking the same move again while its frame is still draining lets it run on; once
        // empty, a new pick refills it.
        if (isSelected && !_previewing)
        {
            frame.FillAmount = 1;
            _previewing = true;
        }
        else if (!isSelected)
        {
            frame.FillAmount = 0;
            _previewing = false;
        }
    }
}
