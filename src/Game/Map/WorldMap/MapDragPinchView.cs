using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Map.WorldMap;

// Hands the UI's drags and scrolls over the map to the game's drag and pinch signals; the map pans on its own gesture.
public class MapDragPinchView : GameView, IBeginDrag, IDrag, IEndDrag, IScroll
{
    public const int DragBegan = 0, Dragged = 1, DragEnded = 2;

    [Inject] public GameData gameData = null!;

    public void OnBeginDrag(PointerData e) => gameData.dragUISignal.Dispatch(DragBegan, At(e));

    public void OnDrag(PointerData e) => gameData.dragUISignal.Dispatch(Dragged, At(e));

    public void OnEndDrag(PointerData e) => gameData.dragUISignal.Dispatch(DragEnded, At(e));

    public void OnScroll(PointerData e) => gameData.pinchUISignal.Dispatch(e.ScrollDelta);

    private static Vector3 At(PointerData e) => new(e.Position, 0);
}
