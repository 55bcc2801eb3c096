/*
 * Turns the touches on one grid button into calls on the shared drag tool or on the scroll list.
 * Pressing hands the item to the tool through a signal and then calls Press; the drag's direction,
 * once decided, sends later moves to either DragStep or the scroll until the drag ends. Like the
 * salon's tabs, a button takes the first item dispatched while it waits, so it must be registered
 * before its own item is sent. Selection arrives by a separate signal and merely toggles the mark.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.UI.Views;
using static Game.Character.AssetCategoryType;
using DragDirection = Game.Salons.Makeup.GameMakeupPaintingItemView.DragDirection;

namespace Game.Salons.Nails;

// An item's button in the nail grid: a sideways drag pulls the tool out over the hand, a steeper one scrolls the grid.
public class GameNailPaintingItemView : GameView, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag
{

    [Inject] public PavoAssetData pavoAssetData = null!;
    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public GameData gameData = null!;

    public UiImage? mTargetImage;
    public SceneObject? mSelectObj;
    public GameNailDragToolView? gameNailDragToolView;
    public UiScroll? scrollRect;
    public DragDirection dragDir;
    public float dragAngel = 60;
    public Vector2 startDragPos;
    public bool mIsCanDrag = true;
    public bool IsDrag;
    public bool mIsSelect;

    private bool _waitsForItem;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (mSelectObj != null) mSelectObj.Active = false;
        // Looked up once among active objects, so the tool must be active before the buttons
        // register; otherwise presses and drags do not reach it.
        gameNailDragToolView = SceneObject.FindActive(NailScene.DragToolName).Alive()?.Get<GameNailDragToolView>();
    }

    protected override void AddListeners()
    {
        _waitsForItem = true;
        PavoSignals.InitUICategoryItemButtonSignal.AddListener(Init);
        PavoSignals.UICategoryItemButtonSelectSignal.AddListener(ItemButtonSelectedEvent);
    }

    protected override void RemoveListeners()
    {
        StopWaiting();
        PavoSignals.UICategoryItemButtonSelectSignal.RemoveListener(ItemButtonSelectedEvent);
    }

    private void StopWaiting()
    {
        // Once the button has its item, later init signals are meant for other buttons and must
        // not replace it.
        if (!_waitsForItem) return;
        _waitsForItem = false;
        PavoSignals.InitUICategoryItemButtonSignal.RemoveListener(Init);
    }

    public void Init(PavoAssetData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Set first, because InitIcon reads the picture from this field.
        pavoAssetData = item;
        InitIcon();
        InitUiData();
        item.lockDefault = FullScoreFlag(item.targetIndex);
        StopWaiting();
    }

    /// <summary>Which items pay full after the salon's first finish, by their place in their category.</summary>
    public static bool FullScoreFlag(int index) => index > 0 && index % 3 != 1;

    private void InitIcon()
    {
        var images = pavoAssetData.AssetsHolder.imageHolderList;
        if (images.Count == 0 || mTargetImage == null) return;
        var path = images[0].imagePath;
        Log.Warning(GameMakeupPaintingItemView.IconLogOpen + path + GameMakeupPaintingItemView.IconLogClose + pavoAssetData.AssetsHolder.iconChangeColor);
        var texture = MakeupAssets.Texture(path);
        if (texture == null) return;
        mTargetImage.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        // White leaves the picture's own colours untinted.
        mTargetImage.Color = Color.White;
        mTargetImage.SetNativeSize();
    }

    private void InitUiData()
    {
        // Inactive parents are searched too, as the grid may be hidden while it is filled; failing
        // that, the third parent up is tried.
        scrollRect = Object.GetInParents<UiScroll>(includeInactive: true).Alive();
        var third = Transform.Parent.Alive()?.Parent.Alive()?.Parent.Alive();
        if (scrollRect == null && third != null) scrollRect = third.Object.Get<UiScroll>().Alive();
    }

    public void ItemButtonSelectedEvent(PavoAssetData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // A choice in another category leaves this button's mark as it was.
        if (item.targetCategoryType != pavoAssetData.targetCategoryType) return;
        mIsSelect = item.targetAssetId == pavoAssetData.targetAssetId;
        if (mSelectObj != null) mSelectObj.Active = mIsSelect;
    }

    public void OnPointerDown(PointerData e)
    {
        // Must come before Press, which reads the tool's category and id to set its roll and the
        // current item.
        PavoSignals.InitMakeupDragToolViewSignal.Dispatch(pavoAssetData);
        gameNailDragToolView.Alive()?.Press();
    }

    public void OnPointerUp(PointerData e)
    {
        // Puts the tool back in its place after a plain tap as well, since the press already
        // tilted and shrank it.
        gameNailDragToolView.Alive()?.Release();
    }

    public void OnPointerClick(PointerData e)
    {
        // Clears the flag that a vertical drag leaves behind.
        if (IsDrag) IsDrag = false;
    }

    public void OnBeginDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        dragDir = DragDirection.None;
        // From the press: a flick that one frame takes whole begins and ends its drag where the finger already is.
        startDragPos = e.PressPosition;
        var tool = gameNailDragToolView.Alive();
        // Lets the tooltip show again and drops any payment still flagged from an earlier drag.
        if (tool != null) (tool.playOne, tool.fallStar) = (true, false);
        // The direction is not known yet, so the scroll is always told of the start; it would
        // otherwise get moves without a beginning.
        scrollRect.Alive()?.OnBeginDrag(e);
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // While this is false moves are ignored, until OnEndDrag sets it back to true.
        if (!mIsCanDrag) return;
        // The move that decides the direction is acted on too, so the drag's first move is never lost.
        if (dragDir == DragDirection.None) dragDir = GameMakeupPaintingItemView.Decide(startDragPos, e.Position, dragAngel);
        switch (dragDir)
        {
            case DragDirection.None:
                return;
            case DragDirection.Vertical:
                IsDrag = true;
                scrollRect.Alive()?.OnDrag(e);
                return;
        }
        // The button's picture is hidden while the tool carries the item, so it does not show
        // twice.
        ShowIcon(false);
        gameNailDragToolView.Alive()?.DragStep(e.Position);
    }

    public void OnEndDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // A scroll or an undecided drag must not reach DragEnd, which would answer it as a drop
        // beside the hand.
        if (dragDir == DragDirection.Horizontal) gameNailDragToolView.Alive()?.DragEnd();
        ShowIcon(true);
        dragDir = DragDirection.None;
        mIsCanDrag = true;
        // Sent for sideways drags too, to match the start the scroll was given.
        scrollRect.Alive()?.OnEndDrag(e);
    }

    private void ShowIcon(bool shown)
    {
        var icon = mTargetImage.Alive();
        var tool = icon == null ? null : icon.Transform.Find(GameMakeupPaintingItemView.ToolPictureChild).Alive()?.Object.Get<UiImage>().Alive();
        // The tool picture inside the icon is switched if there is one, which leaves the icon
        // around it visible; otherwise the icon itself is switched.
        var picture = tool != null ? tool : icon;
        if (picture != null) picture.Enabled = shown;
    }
}
