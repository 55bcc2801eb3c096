using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Salons.Makeup;

// A tool's button in the scrolling grid: a sideways drag pulls the tool out onto the face, a steeper one scrolls the grid.
public class GameMakeupPaintingItemView : GameView, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    public enum DragDirection
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    public const string ToolPictureChild = "ItemDragToolButton(Clone)";
    public const string IconLogOpen = "------------";
    public const string IconLogClose = "---------";
    public const float PressedScale = 1.05f;
    public const float DecidingDistanceSquared = 4;
    public static readonly Vector3 CloseCamera = new(-0.057f, 1.15f, 0.5f);
    public const float CameraSeconds = 0.3f;

    [Inject] public GameData gameData = null!;

    public PavoAssetData? makeupAssetData;
    public UiImage? mTargetImage;
    public Vector3 scale = Vector3.One;
    public SceneObject? mSelectObj;
    public GameMakeupDragToolView? gameMakeupDragToolView;
    public DragDirection dragDir;
    public float dragAngel = 60;
    public UiScroll? scrollRect;
    public float uiCanvasScalerHeight = 768;
    public float uiGridHeight = 768;
    public float startTime;
    public Vector2 startDragPos;

    private bool _waitsForItem;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (mSelectObj != null) mSelectObj.Active = false;
        gameMakeupDragToolView = SceneObject.FindActive(MakeupScene.DragToolName).Alive()?.Get<GameMakeupDragToolView>();
    }

    protected override void AddListeners()
    {
        _waitsForItem = true;
        PavoSignals.InitUICategoryItemButtonSignal.AddListener(Init);
    }

    protected override void RemoveListeners() => StopWaiting();

    protected override void OnStart()
    {
        base.OnStart();
        if (mTargetImage != null) scale = mTargetImage.Transform.LocalScale;
    }

    private void StopWaiting()
    {
        if (!_waitsForItem) return;
        _waitsForItem = false;
        PavoSignals.InitUICategoryItemButtonSignal.RemoveListener(Init);
    }

    public virtual void Init(PavoAssetData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        makeupAssetData = item;
        InitIcon(item);
        InitUiData();
        StopWaiting();
    }

    private void InitIcon(PavoAssetData item)
    {
        var images = item.AssetsHolder.imageHolderList;
        if (images.Count == 0 || mTargetImage == null) return;
        var path = images[0].imagePath;
        Log.Warning(IconLogOpen + path + IconLogClose + item.AssetsHolder.iconChangeColor);
        if (item.AssetsHolder.iconChangeColor)
        {
            var material = MakeupAssets.Material(path);
            if (material == null) return;
            var copy = material.Copy();
            mTargetImage.Material = copy;
            var main = copy.MainTexture.Alive();
            if (main != null) ((UiRect)mTargetImage.Transform).SizeDelta = new Vector2(main.Width, main.Height);
            return;
        }
        var texture = MakeupAssets.Texture(path);
        if (texture == null) return;
        mTargetImage.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        mTargetImage.Color = Color.White;
        mTargetImage.SetNativeSize();
    }

    private void InitUiData()
    {
        scrollRect = Object.GetInParents<UiScroll>(includeInactive: true).Alive();
        if (scrollRect == null) scrollRect = Above(3).Alive()?.Object.Get<UiScroll>();
        var scaler = Object.GetInParents<UiScale>(includeInactive: true).Alive();
        if (scaler != null && scaler.Transform is UiRect canvas) uiCanvasScalerHeight = canvas.Rect.Height;
        var grid = Object.GetInParents<UiGrid>(includeInactive: true).Alive();
        if (grid == null) grid = Above(2).Alive()?.Object.GetInChildren<UiGrid>(includeInactive: true);
        if (grid != null && grid.Transform is UiRect gridRect) uiGridHeight = gridRect.Rect.Height;
    }

    private Transform? Above(int levels)
    {
        var at = Transform.Parent;
        for (var i = 1; i < levels && at != null; i++) at = at.Parent;
        return at;
    }

    public virtual void OnPointerDown(PointerData e)
    {
        if (makeupAssetData == null) return;
        PavoSignals.InitMakeupDragToolViewSignal.Dispatch(makeupAssetData);
        if (mTargetImage != null) mTargetImage.Transform.LocalScale = new Vector3(PressedScale);
        gameMakeupDragToolView.Alive()?.OnPointerDown(e);
        MoveCameraClose();
        gameData.isTouched.Dispatch(true);
    }

    protected static void MoveCameraClose() => Camera.Main.Alive()?.Transform.LocalMoveTo(CloseCamera, CameraSeconds).SetEase(Ease.OutQuad);

    public virtual void OnPointerUp(PointerData e)
    {
        gameMakeupDragToolView.Alive()?.OnPointerUp(e);
        if (mTargetImage != null) mTargetImage.Transform.LocalScale = scale;
    }

    public void OnBeginDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        dragDir = DragDirection.None;
        // From the press: a flick that one frame takes whole begins and ends its drag where the finger already is.
        startDragPos = e.PressPosition;
        // The move that began the drag came during this frame, so the frame counts towards the fling's time.
        startTime = Clocks.RealTime - Clocks.UnscaledDelta;
        gameMakeupDragToolView.Alive()?.OnBeginDrag(e);
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (dragDir == DragDirection.Vertical)
        {
            SetScrollData(e.Delta.Y);
            return;
        }
        if (dragDir == DragDirection.None)
        {
            // The move that decides the direction is acted on too, so the drag's first move is never lost.
            dragDir = Decide(startDragPos, e.Position, dragAngel);
            if (dragDir == DragDirection.None) return;
            if (dragDir == DragDirection.Vertical)
            {
                SetScrollData(e.Position.Y - startDragPos.Y);
                return;
            }
        }
        ShowDragged(false);
        gameMakeupDragToolView.Alive()?.OnDrag(e);
    }

    /// <summary>Undecided within 2 pixels; then sideways up to the angle, a scroll above it.</summary>
    public static DragDirection Decide(Vector2 start, Vector2 now, float angle)
    {
        var d = now - start;
        if (d.LengthSquared() <= DecidingDistanceSquared) return DragDirection.None;
        // Rounded so the float noise of a pointer position never tips a drag along the limit itself into a scroll.
        var degrees = Math.Round(Math.Atan2(MathF.Abs(d.Y), MathF.Abs(d.X)) * 180 / Math.PI, 3);
        return degrees > angle ? DragDirection.Vertical : DragDirection.Horizontal;
    }

    public void SetScrollData(float deltaY)
    {
        var room = ScrollRoom(uiGridHeight, uiCanvasScalerHeight, scrollRect.Alive()?.Viewport.Alive()?.Rect.Height ?? uiCanvasScalerHeight);
        if (scrollRect == null || room <= 0) return;
        var at = scrollRect.NormalizedPosition;
        scrollRect.NormalizedPosition = at with { Y = at.Y + uiCanvasScalerHeight * (deltaY / ScreenInfo.Height) / room * 0.5f };
    }

    /// <summary>
    /// How far the grid can scroll: beyond the canvas where it is taller than that, else beyond its view, so a page a
    /// little taller than the board still brings its last row (the cloth) up. A grid no taller than its view has none.
    /// </summary>
    public static float ScrollRoom(float gridHeight, float canvasHeight, float viewHeight) =>
        gridHeight > canvasHeight ? gridHeight - canvasHeight : gridHeight - Math.Min(viewHeight, canvasHeight);

    /// <summary>The fling a scroll ends with: the whole drag's distance over its duration, none for a drag that took no time.</summary>
    public static Vector2 FlingVelocity(Vector2 start, Vector2 end, float seconds) => seconds > 0 ? (end - start) / seconds : Vector2.Zero;

    public void OnEndDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        gameData.isTouched.Dispatch(false);
        if (dragDir == DragDirection.Vertical && scrollRect != null) scrollRect.Velocity = FlingVelocity(startDragPos, e.Position, Clocks.RealTime - startTime);
        else if (dragDir == DragDirection.Horizontal) gameMakeupDragToolView.Alive()?.OnEndDrag(e);
        ShowDragged(true);
        dragDir = DragDirection.None;
        if (scrollRect != null) scrollRect.Movement = ScrollMovement.Elastic;
    }

    protected virtual void ShowDragged(bool shown)
    {
        var holder = Transform.Find(GameMakeupSceneManager.ChangeImageName).Alive();
        var tool = holder == null ? null : holder.Find(ToolPictureChild).Alive();
        var picture = tool == null ? mTargetImage : tool.Object.GetInChildren<UiImage>();
        if (picture != null) picture.Enabled = shown;
    }
}
