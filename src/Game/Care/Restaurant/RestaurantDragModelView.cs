using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Care.Restaurant;

// A drag area that passes its drags on as phases and pointer movement (0 begin, 1 drag, 2 end).
public class RestaurantDragModelView : GameView, IBeginDrag, IDrag, IEndDrag
{
    public const int Begin = 0, Dragging = 1, End = 2;

    [Inject] public GameData gameData = null!;

    public void OnBeginDrag(PointerData e) => Send(Begin, e);

    public void OnDrag(PointerData e) => Send(Dragging, e);

    public void OnEndDrag(PointerData e) => Send(End, e);

    private void Send(int phase, PointerData e) => gameData.dragUISignal.Dispatch(phase, e == null ? Vector3.Zero : new Vector3(e.Delta, 0));
}
