using Engine.Input;
using Engine.Scene;
using Engine.Signals;
using Game.UI.Views;

namespace Game.GameCore.AgeGate;

// One age row (or the picker's background): reports taps and drags to the picker. The tap that ends a drag is
// swallowed, so letting go of a dragged row does not also select it.
public class GameAgeGateDragView : GameView, IPointerClick, IBeginDrag, IDrag, IEndDrag
{
    public bool enableClick = true;
    public int targetAge;
    public bool haveDraged;

    public readonly Signal<SceneObject> onClickSignal = new();
    public readonly Signal<PointerData> onBeginDragSignal = new();
    public readonly Signal<PointerData> onDragSignal = new();
    public readonly Signal<PointerData> onEndDragSignal = new();

    public void OnPointerClick(PointerData e)
    {
        if (haveDraged)
        {
            haveDraged = false;
            return;
        }
        if (enableClick) onClickSignal.Dispatch(Object);
    }

    public void OnBeginDrag(PointerData e)
    {
        haveDraged = true;
        onBeginDragSignal.Dispatch(e);
    }

    public void OnDrag(PointerData e) => onDragSignal.Dispatch(e);

    public void OnEndDrag(PointerData e) => onEndDragSignal.Dispatch(e);

    protected override void OnUnRegister()
    {
        onClickSignal.RemoveAllListeners();
        onBeginDragSignal.RemoveAllListeners();
        onDragSignal.RemoveAllListeners();
        onEndDragSignal.RemoveAllListeners();
        base.OnUnRegister();
    }
}
