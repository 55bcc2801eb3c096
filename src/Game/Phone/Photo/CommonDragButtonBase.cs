/*
 * Runs the press, drag and return cycle of a draggable button with a shared holder and two flags.
 * A press claims m_CurDrag, the start of a drag sets InDrag, and letting go ends in StopDrag,
 * which either snaps the button to startPos or flies it there under InMoveBack. Subclasses supply
 * the camera, the touch switch and the step after the return by overriding the empty virtual
 * methods. Without a renderCamera a drag starts and ends, but the button stays where it is.
 */
using Engine.Core;
using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.Input;
using Engine.Runtime;
using Engine.Tweens;
using Game.Foundation;
using Game.UI.Views;

namespace Game.Phone.Photo;

// A button that can be dragged and flies back where it was pressed when let go. One holder for the whole kind, so at
// most one of them is pressed or dragged at a time.
public abstract class CommonDragButtonBase : GameView, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag
{
    public const float FlyBackSpeed = 30;
    public const float PressGrowth = 1.1f;

    /// <summary>
    /// The resting scale. A press is scaled from this and not from the current scale, so repeated
    /// presses do not add up.
    /// </summary>
    public Vector3 _localScale = Vector3.One;
    public Action<CommonDragButtonBase> onClick = _ => { };
    public Action<CommonDragButtonBase, bool> onPress = (_, _) => { };
    public Vector3 dragOffset;
    public bool BackAnimation = true;
    public Vector3 startPos;
    public Vector3 startLocalPos;
    public bool InDrag;
    public bool InMoveBack;
    public Camera? renderCamera;

    public static CommonDragButtonBase? m_CurDrag
    {
        // Read through Alive, so a button destroyed while it holds counts as no holder and does
        // not block the others.
        get => HostState<Holder>.Value.current.Alive();
        set => HostState<Holder>.Value.current = value;
    }

    public Vector3 LocalScale => _localScale;

    public static void Clear() => m_CurDrag = null;

    // Another button holds when the holder is set and is not this one.
    protected bool OtherHolds => m_CurDrag != null && !ReferenceEquals(m_CurDrag, this);

    protected override void OnCreate()
    {
        _localScale = Transform.LocalScale;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitCamera();
        startPos = Transform.Position;
    }

    public virtual void InitCamera()
    {
    }

    public virtual void OnPointerDown(PointerData e)
    {
        if (InDrag || InMoveBack || OtherHolds) return;
        if (m_CurDrag == null) m_CurDrag = this;
        OnButtonPress(true);
        // Taken again at the press, because this is where the button returns; the value from
        // OnStart only covers the time before the first press.
        startPos = Transform.Position;
    }

    public virtual void OnPointerUp(PointerData e)
    {
        // Comes before the holder check, and OnButtonPress may also return early, so this line is
        // what brings the scale back to rest in those cases.
        Transform.LocalScale = _localScale;
        if (OtherHolds) return;
        m_CurDrag = null;
        OnButtonPress(false);
    }

    public virtual void OnPointerClick(PointerData e)
    {
        if (m_CurDrag == null || ReferenceEquals(m_CurDrag, this)) OnButtonClick();
    }

    public virtual void OnButtonPress(bool pressed)
    {
        if (InDrag || InMoveBack) return;
        Transform.LocalScale = pressed ? _localScale * PressGrowth : _localScale;
        onPress(this, pressed);
    }

    public virtual void OnButtonClick()
    {
        if (OtherHolds || InDrag) return;
        onClick(this);
    }

    public void OnBeginDrag(PointerData e)
    {
        if (ReferenceEquals(m_CurDrag, this)) OnPVDragStart(e);
    }

    public void OnDrag(PointerData e)
    {
        if (ReferenceEquals(m_CurDrag, this)) OnPVDragMove(e);
    }

    /// <summary>
    /// Does not ask for the holder as the two handlers above do, because OnPointerUp may already
    /// have cleared it. InDrag decides in StopDrag whether there is a drag to end.
    /// </summary>
    public void OnEndDrag(PointerData e) => OnPVDragEnd(e);

    // The press is released before dragging starts, so the button rides at its resting size.
    public virtual void OnPVDragStart(PointerData e)
    {
        if (InMoveBack || InDrag) return;
        // Has to run before InDrag is set: OnButtonPress returns at once during a drag, and the
        // button would stay enlarged.
        OnButtonPress(false);
        InDrag = true;
        SetTouchEnable(false);
    }

    public virtual void OnPVDragMove(PointerData e)
    {
        if (!InDrag || InMoveBack || renderCamera == null) return;
        ArgumentNullException.ThrowIfNull(e);
        var world = CommonKit.GetScreenToUIWorldPos(renderCamera, new Vector3(e.Position, 0));
        // The pointer's point is flattened to z 0. TransformVector turns dragOffset from local to
        // world units, so the offset follows the button's scale and rotation.
        Transform.Position = world with { Z = 0 } + Transform.TransformVector(dragOffset);
    }

    public virtual void OnPVDragEnd(PointerData e) => StopDrag();

    public virtual void StopDrag()
    {
        if (!InDrag || InMoveBack) return;
        InDrag = false;
        if (!BackAnimation)
        {
            Transform.Position = startPos;
            SetTouchEnable(true);
            MoveBackFinish();
            return;
        }
        MoveBack();
    }

    // 30 world units a second on unscaled time, so a paused game does not hold the button in the air.
    public void MoveBack() => StartRoutine(FlyBack());

    private IEnumerator FlyBack()
    {
        InMoveBack = true;
        // The time grows with the distance: 15 units at speed 30 take half a second. At distance
        // zero the wait below is skipped and the button finishes at once.
        var seconds = Vector3.Distance(Transform.Position, startPos) / FlyBackSpeed;
        Transform.MoveTo(startPos, seconds).IgnoreTimeScale();
        for (var waited = 0f; waited < seconds; waited += Clocks.UnscaledDelta) yield return null;
        // The tween and the wait loop count time separately, so the exact end position is set here
        // before touch returns.
        Transform.Position = startPos;
        InMoveBack = false;
        SetTouchEnable(true);
        MoveBackFinish();
    }

    public virtual void MoveBackFinish()
    {
    }

    /// <summary>
    /// Gets false when a drag starts and true once it is over. An override that ends a drag without
    /// StopDrag has to pass true itself.
    /// </summary>
    public virtual void SetTouchEnable(bool flag)
    {
    }

    private sealed class Holder
    {
        public CommonDragButtonBase? current;
    }
}
