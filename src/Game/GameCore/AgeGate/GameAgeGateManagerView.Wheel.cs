/*
 * Builds the rows of the age wheel and moves them. A drag moves the rows directly; a tap, an arrow
 * press or the end of a drag instead places the roller, a marker in the rows' container. EaseWheel
 * then draws the roller back to zero frame by frame while the rows follow by the same amount.
 * Moved rows pass through CheckoutItemPos, which wraps and restyles them, and SetCurAge takes the
 * age from the row nearest the centre.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;

namespace Game.GameCore.AgeGate;

// The wheel: rows stacked downwards by age, wrapped top to bottom so it turns without end; the centre row is the choice.
public partial class GameAgeGateManagerView
{
    public const string NoRowTemplate = "GameAgeGateManagerView: no row template or row container; the wheel is empty";

    private static readonly Color FarRowColour = new(0.24528302f, 0.796875f, 1, 1);

    // The row in front of the template's age is the "--" row; the age is then built again as the next row.
    public void BuildWheel()
    {
        // The start age is kept for placing rows, while curAge becomes -1 at once, so a wheel that
        // can't be built leaves no age chosen. The list is not cleared first, so call this once
        // per view.
        var before = curAge;
        curAge = PlaceholderAge;
        if (itemPrefab == null || itemUIParent == null)
        {
            Log.Error(NoRowTemplate);
            return;
        }
        for (var age = minAge; age <= maxAge;)
        {
            var row = PVLoad.LoadGameObject(itemPrefab, itemUIParent, Vector3.Zero);
            row.Name = itemPrefab.Name + "_" + age.ToString(CultureInfo.InvariantCulture);
            row.Transform.LocalScale = Vector3.One;
            if (row.Transform is UiRect rect) rect.SizeDelta = rect.SizeDelta with { Y = itemSizeY };
            var view = row.Get<GameAgeGateDragView>().Alive() ?? row.Add<GameAgeGateDragView>();
            ageGateItemList.Add(view);
            // The count already includes this row: with a start age of 26 and rows of 60, the
            // first row stands at 1500, the 26th at 0 and the 27th at -60.
            row.Transform.LocalPosition = new Vector3(0, itemSizeY * (before - ageGateItemList.Count), 0);
            var value = age;
            var text = age.ToString(CultureInfo.InvariantCulture);
            // The "--" row takes the start age's place once. Stepping age back makes the next pass
            // build that age again, and setDefaultAge keeps that pass from making another "--"
            // row, without which the loop would not end.
            if (!setDefaultAge && age == before)
            {
                (value, text) = (PlaceholderAge, PlaceholderText);
                age--;
                setDefaultAge = true;
            }
            // Ages from 81 up share one row, stored as 81 and shown as 80+, and the loop ends
            // there even when maxAge is higher.
            var last = age >= LastRowAge;
            if (last) (value, text) = (LastRowAge, LastRowText);
            SetText(row, text);
            view.targetAge = value;
            Connect(view);
            if (last) break;
            age++;
        }
        // Ages 1 to 81 and the "--" row make 82 rows, so at 60 each limitPosY is 2520 and
        // totalLengthY is 4921.
        limitPosY = itemSizeY * (ageGateItemList.Count + 2) * 0.5f;
        totalLengthY = itemSizeY * ageGateItemList.Count + 1;
        if (dragRolerTrans != null) dragRolerTrans.LocalPosition = Vector3.Zero;
        SetCurAge();
        foreach (var row in ageGateItemList) CheckoutItemPos(row);
    }

    public void CheckoutItemPos(GameAgeGateDragView row)
    {
        var transform = row.Transform;
        var y = transform.LocalPosition.Y;
        // A call moves a row by one turn at most. With the limit at 2520, the last row goes from
        // -3360 to 1561, just above the first row at 1500.
        if (y < -limitPosY) transform.LocalPosition += new Vector3(0, totalLengthY, 0);
        else if (y > limitPosY) transform.LocalPosition -= new Vector3(0, totalLengthY, 0);
        var label = Label(row.Object);
        if (label == null) return;
        // t is 0 at the centre and 1 from one row away, so the label's scale falls from 1.2 to 1
        // and is 1.1 at half a row.
        var t = Math.Clamp(MathF.Abs(transform.LocalPosition.Y) / itemSizeY, 0, 1);
        label.Transform.LocalScale = new Vector3(1.2f - 0.2f * t);
        label.Color = Color.Lerp(Color.White, FarRowColour, t);
    }

    public void SetCurAge()
    {
        GameAgeGateDragView? centre = null;
        // On a tie the row that comes earlier in the list wins.
        foreach (var row in ageGateItemList)
            if (centre == null || MathF.Abs(row.Transform.LocalPosition.Y) < MathF.Abs(centre.Transform.LocalPosition.Y)) centre = row;
        if (centre == null) return;
        curAge = centre.targetAge;
        if (disableOkButton != null) disableOkButton.Active = curAge < 0;
    }

    private void OnRowClick(SceneObject row)
    {
        dragToScrollitems = false;
        clickToScrollItems = row.Transform.LocalPosition.Y != 0;
        if (dragRolerTrans != null) dragRolerTrans.Position = row.Transform.Position;
    }

    private void OnBeginDrag(PointerData e)
    {
        clickToScrollItems = false;
        dragToScrollitems = false;
        isDragItems = true;
        recrodPos = new Vector3(e.Position, 0);
        startDragPos = recrodPos;
        startTime = Clocks.FrameTime;
    }

    private void OnDrag(PointerData e)
    {
        // Just the rows move here; curAge waits for EaseWheel after the release.
        var by = Height(e.Position) - Height(new Vector2(recrodPos.X, recrodPos.Y));
        foreach (var row in ageGateItemList)
        {
            row.Transform.LocalPosition += new Vector3(0, by, 0);
            CheckoutItemPos(row);
        }
        recrodPos = new Vector3(e.Position, 0);
    }

    private void OnEndDrag(PointerData e)
    {
        isDragItems = false;
        dragEndSpeed = -e.Delta.Y * dragFactor;
        if (dragRolerTrans == null) return;
        // With dragFactor 10, a last delta of 12 puts the roller at 120. It then jumps to the row
        // nearest that height, so that row is the one eased to the centre.
        dragRolerTrans.LocalPosition = new Vector3(0, -dragEndSpeed, 0);
        var rollerY = dragRolerTrans.Position.Y;
        GameAgeGateDragView? nearest = null;
        foreach (var row in ageGateItemList)
            if (nearest == null || MathF.Abs(row.Transform.Position.Y - rollerY) < MathF.Abs(nearest.Transform.Position.Y - rollerY)) nearest = row;
        if (nearest != null) dragRolerTrans.Position = nearest.Transform.Position;
        dragToScrollitems = true;
    }

    // Answers whether the easing goes on.
    private bool EaseWheel(float speed)
    {
        if (dragRolerTrans == null) return false;
        // Read before the roller moves, so the difference below also holds the final snap to zero.
        // At speed 15 and a frame of 1/60 second, a quarter of the distance goes per frame: 60
        // becomes 45.
        var before = dragRolerTrans.Position.Y;
        var going = true;
        dragRolerTrans.LocalPosition = Vector3.Lerp(dragRolerTrans.LocalPosition, Vector3.Zero, Math.Clamp(Clocks.Delta * speed, 0, 1));
        if (MathF.Abs(dragRolerTrans.LocalPosition.Y) < SnapDistance)
        {
            dragRolerTrans.LocalPosition = Vector3.Zero;
            going = false;
        }
        var by = itemUIParent == null ? 0 : Local(dragRolerTrans.Position.Y - before);
        foreach (var row in ageGateItemList)
        {
            row.Transform.LocalPosition += new Vector3(0, by, 0);
            CheckoutItemPos(row);
        }
        SetCurAge();
        return going;
    }

    // A pointer's height in the container's own units, so a drag moves the rows exactly under the finger.
    private float Height(Vector2 screen) =>
        itemUIParent is UiRect rect && UiMath.ScreenToLocal(rect, screen, uiCamera, out var local) ? local.Y : 0;

    private float Local(float worldHeight)
    {
        // The card opens from scale 0, where the division has no usable result; the rows then stay
        // put for that frame.
        var scale = itemUIParent!.LossyScale.Y;
        return scale == 0 ? 0 : worldHeight / scale;
    }

    private void Connect(GameAgeGateDragView view)
    {
        view.onClickSignal.AddListener(OnRowClick);
        view.onBeginDragSignal.AddListener(OnBeginDrag);
        view.onDragSignal.AddListener(OnDrag);
        view.onEndDragSignal.AddListener(OnEndDrag);
    }

    private void Disconnect(GameAgeGateDragView view)
    {
        view.onClickSignal.RemoveListener(OnRowClick);
        view.onBeginDragSignal.RemoveListener(OnBeginDrag);
        view.onDragSignal.RemoveListener(OnDrag);
        view.onEndDragSignal.RemoveListener(OnEndDrag);
    }

    private static UiLabel? Label(SceneObject row) => row.GetInChildren<UiLabel>();

    private static void SetText(SceneObject row, string text)
    {
        var label = Label(row);
        if (label != null) label.Text = text;
    }
}
