using Engine.Input;
using Engine.Scene;
using Game.UI.Views;

namespace Game.Phone.Photo;

// The selection frame's handle: every drag event is handed on to turn and scale the selected sticker.
public class BoaderDragControl : GameView, IPointerDown, IBeginDrag, IDrag, IEndDrag
{
    public Transform? mMainPanel;
    public System.Numerics.Vector2 startPos;
    public Action<PointerData, System.Numerics.Vector2>? OnDragMoveUpdate;
    public Action? OnDrageEndCallBack;

    protected override void OnCreate()
    {
        mMainPanel = Transform.Parent;
        base.OnCreate();
    }

    // Taken here, so the press does not fall through to the sticker under the frame.
    public void OnPointerDown(PointerData e)
    {
    }

    public void OnBeginDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        startPos = e.Position;
        OnDragMoveUpdate?.Invoke(e, startPos);
    }

    public void OnDrag(PointerData e) => OnDragMoveUpdate?.Invoke(e, startPos);

    public void OnEndDrag(PointerData e) => OnDrageEndCallBack?.Invoke();
}
