/*
 * Lays out PVDragButton items in a scrolling grid by computing the content size and the cell
 * positions itself, so that items can slide instead of jump. UpdateGrid turns the grid component
 * off, resizes the content, moves each item to the cell of its sibling index and turns the grid on
 * again after the slide. Insert picks a sibling index for a dropped object and moves it the same
 * way. OnCreate has to run first, since it finds the scroll view and the grid; without a grid the
 * layout methods do nothing.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI.Buttons;
using Game.UI.Shortcuts;

namespace Game.UI.Scrolling;

// Keeps a scrolling grid of drag buttons sized to its items, slides them into their cells and inserts dropped ones.
public class PavoScrollControl : Component
{
    public const string DragRootName = "Dragroot";
    public const float MoveSeconds = 0.2f;
    public const float RelayoutSeconds = 0.3f;

    public UiScroll? m_ScrollRect;
    public UiGrid? m_GridGroup;
    public List<SceneObject> m_MoveObj = [];
    public SceneObject? m_DragRootObj;
    public bool Enable_Stay_Outside = true;
    public bool Enable_Insert_Action = true;
    /// <summary>
    /// Set from outside while an item is dragged; IUpdateGrid reads it to leave the grid off.
    /// </summary>
    public bool InDrag;
    public HitBox? m_collider;
    public Routine? moveCoroutine;

    public SceneObject? DragRootObj => m_DragRootObj;
    public UiGrid? GridGroup => m_GridGroup;
    public UiScroll? ScrollRect => m_ScrollRect;
    public HitBox? Collider => m_collider;

    /// <summary>
    /// Horizontal is also the answer when there is no scroll view or when neither axis is on.
    /// </summary>
    public DragMoveType DragType => m_ScrollRect == null ? DragMoveType.Horizontal
        : m_ScrollRect.Horizontal && m_ScrollRect.Vertical ? DragMoveType.Both
        : m_ScrollRect.Vertical ? DragMoveType.Vertical
        : DragMoveType.Horizontal;

    private bool IsHorizontal => m_ScrollRect != null && m_ScrollRect.Horizontal;

    /// <summary>
    /// Horizontal wins when both axes are on, so the two properties are never true together; when
    /// both are false, MoveItem and InitSize return early.
    /// </summary>
    private bool IsVertical => m_ScrollRect != null && !m_ScrollRect.Horizontal && m_ScrollRect.Vertical;

    protected override void OnCreate()
    {
        m_ScrollRect = Object.Get<UiScroll>();
        m_GridGroup = Object.GetInChildren<UiGrid>(includeInactive: true);
        // A drag root that is already assigned is kept; a new one goes under this object at scale
        // one.
        if (m_DragRootObj == null)
        {
            m_DragRootObj = SceneObject.CreateUi(DragRootName);
            m_DragRootObj.Transform.SetParent(Transform, keepWorldPose: false);
            m_DragRootObj.Transform.LocalScale = Vector3.One;
        }
        m_collider = Object.Get<HitBox>();
        if (m_collider != null) return;
        var size = Transform is UiRect rect ? rect.Rect.Size : Vector2.Zero;
        m_collider = Object.Add<HitBox>();
        m_collider.Size = new Vector3(size.X, size.Y, 1);
        // Half the width to the right and half the height down puts the box over a rect whose
        // pivot is its top left corner: 400 by 200 gives (200, -100).
        m_collider.Center = new Vector3(size.X * 0.5f, size.Y * -0.5f, 1);
    }

    public void StopMove() => m_ScrollRect.Alive()?.StopMovement();

    /// <summary>
    /// This and the next two pass a gesture on to the scroll view, so a caller that received the
    /// drag can still scroll the list.
    /// </summary>
    public void OnDragStart(PointerData data) => m_ScrollRect.Alive()?.OnBeginDrag(data);

    public void OnDrag(PointerData data) => m_ScrollRect.Alive()?.OnDrag(data);

    public void OnDragEnd(PointerData data) => m_ScrollRect.Alive()?.OnEndDrag(data);

    public void SetGridEnable(bool on)
    {
        if (m_GridGroup != null) m_GridGroup.Enabled = on;
    }

    public void Insert(SceneObject obj, int index)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (m_GridGroup == null) return;
        obj.Transform.SetParent(m_GridGroup.Transform);
        // The index must be set after the parent, because it counts within that parent, and before
        // MoveItem, which reads it back to find the cell.
        obj.Transform.SiblingIndex = index;
        MoveItem(obj, true);
    }

    // Counts the items before the drop point up to the nearest one, so the object lands beside it on the dropped side.
    public void Insert(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // A best of -1 means that no item has been measured yet. With items at x 0, 100 and 200
        // and a drop at 120, the first two each come nearer and lie to the left, the third is
        // farther and is skipped, so the index is 2; a drop at 90 gives 1.
        var (index, best) = (0, -1f);
        var at = obj.Transform.Position;
        foreach (var item in Items())
        {
            var position = item.Transform.Position;
            var distance = IsVertical ? MathF.Abs(position.Y - at.Y) : MathF.Abs(position.X - at.X);
            if (best >= 0 && distance >= best) continue;
            // Y grows upwards, so in a vertical list a drop below an item comes after it.
            if (IsVertical ? at.Y < position.Y : at.X > position.X) index++;
            best = distance;
        }
        Insert(obj, index);
    }

    public void MoveItem(SceneObject obj, bool animated)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (m_GridGroup == null || !(IsHorizontal || IsVertical)) return;
        var (cell, spacing, i) = (m_GridGroup.CellSize, m_GridGroup.Spacing, obj.Transform.SiblingIndex);
        // Aims at the centre of the cell, with the sibling index counted along one line. For a
        // cell of 100, a gap of 10 and index 2, that is 2.5 * 100 + 2 * 10 = 270 along the scroll
        // axis, negative when vertical because the list runs down.
        var target = IsHorizontal
            ? new Vector3((i + 0.5f) * cell.X + spacing.X * i, GridRect.Rect.Height - 0.5f * cell.Y, 0)
            : new Vector3(0.5f * cell.X, -((i + 0.5f) * cell.Y + spacing.Y * i), 0);
        if (animated) obj.Transform.LocalMoveTo(target, MoveSeconds);
        else obj.Transform.LocalPosition = target;
    }

    public void UpdateGrid(bool animated)
    {
        // An earlier routine still waiting would turn the grid on in the middle of the new slide.
        if (moveCoroutine != null) StopRoutine(moveCoroutine);
        moveCoroutine = StartRoutine(IUpdateGrid(animated));
    }

    /// <summary>
    /// Resizes the content at once and leaves the placing of the items to the grid component,
    /// without a slide.
    /// </summary>
    public void UpdateGridNoAnction()
    {
        SetGridEnable(false);
        InitSize();
        SetGridEnable(true);
    }

    public void InitSize()
    {
        if (m_GridGroup == null || !(IsHorizontal || IsVertical)) return;
        var (cell, spacing, padding) = (m_GridGroup.CellSize, m_GridGroup.Spacing, m_GridGroup.Padding);
        var count = Items().Count;
        var rect = GridRect;
        if (IsHorizontal)
        {
            var columns = CeilingDivide(count, Math.Max(1, m_GridGroup.ConstraintCount));
            // Seven items in two rows need four columns; with cells of 100 and gaps of 10 the
            // width is 400 + 30 plus the padding.
            rect.SetSizeWithCurrentAnchors(Engine.UI.Axis.Horizontal, cell.X * columns + spacing.X * (columns - 1) + padding.Left + padding.Right);
            return;
        }
        // Without a fixed column count, a row takes as many whole cell widths as the content
        // holds: 450 over 100 gives 4.
        var perRow = m_GridGroup.Constraint == GridConstraint.FixedColumns ? m_GridGroup.ConstraintCount : (int)(rect.Rect.Width / cell.X);
        // The lower limit of 1 prevents a division by zero when the content is narrower than one
        // cell.
        var rows = CeilingDivide(count, Math.Max(1, perRow));
        rect.SetSizeWithCurrentAnchors(Engine.UI.Axis.Vertical, cell.Y * rows + spacing.Y * (rows - 1) + padding.Top + padding.Bottom);
    }

    public void Clear()
    {
        if (m_GridGroup != null) m_GridGroup.Transform.RemoveAllChildren();
    }

    private IEnumerator IUpdateGrid(bool animated)
    {
        SetGridEnable(false);
        InitSize();
        foreach (var item in Items()) MoveItem(item.Object, animated);
        // The wait is longer than MoveSeconds, so the slides have ended before the grid takes over
        // the positions.
        yield return Wait.Seconds(RelayoutSeconds);
        // During a drag the grid stays off, and it is then up to a later call to turn it on.
        if (!InDrag) SetGridEnable(true);
    }

    /// <summary>
    /// Callers must have checked m_GridGroup for null first.
    /// </summary>
    private UiRect GridRect => (UiRect)m_GridGroup!.Transform;

    /// <summary>
    /// Builds a new list on each call, inactive items included, so moving items about does not
    /// disturb a loop over it.
    /// </summary>
    private List<PVDragButton> Items() => m_GridGroup == null ? [] : [.. m_GridGroup.Object.GetAllInChildren<PVDragButton>(includeInactive: true)];

    private static int CeilingDivide(int n, int by) => n / by + (n % by == 0 ? 0 : 1);
}
