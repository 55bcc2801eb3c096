using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Show.Results;

// The medal the player drags from the plate onto the target of the final popup; dropped inside the box round the
// target it vanishes and the medal scene goes on, elsewhere it goes back to its place.
public class ShowDragMedalUIView : GameView, IPointerDown, IPointerUp, IDrag, IEndDrag
{
    public const string DragFinished = "MeddalDragFinished";
    public const float PressedScale = 0.4f;
    public const float ReleasedScale = 0.3f;

    [Inject] public GameData gameData = null!;

    public Vector2 triggerVec = new(350, 400);
    public Vector3 offsetPos = new(-50, 50, 0);
    public Engine.Scene.Transform? targetPoint;
    public Camera? uiCamera;
    public Vector3 recordPos;
    public PointerRouter? uiEventSystem;

    // The camera of the canvas it is drawn on; none for an overlay canvas, whose world points are screen pixels.
    protected override void OnStart()
    {
        uiCamera = Object.GetInParents<Engine.UI.UiCanvas>().Alive()?.EffectiveCamera;
        uiEventSystem = PointerRouter.Current;
    }

    public void OnPointerDown(PointerData e) => Transform.LocalScale = new Vector3(PressedScale);

    public void OnPointerUp(PointerData e) => Transform.LocalScale = new Vector3(ReleasedScale);

    public void OnDrag(PointerData e)
    {
        if (e == null) return;
        Transform.Position = uiCamera == null
            ? new Vector3(e.Position, Transform.Position.Z)
            : Game.Foundation.CommonKit.GetScreenToUIWorldPos(uiCamera, new Vector3(e.Position, uiCamera.WorldToScreen(Transform.Position).Z));
        Transform.LocalPosition += Vector3.Transform(offsetPos, Transform.LocalRotation);
        if (targetPoint == null) return;
        var onTarget = targetPoint.InverseTransformPoint(Transform.Position);
        if (MathF.Abs(onTarget.X) >= MathF.Abs(triggerVec.X) * 0.5f || MathF.Abs(onTarget.Y) >= MathF.Abs(triggerVec.Y) * 0.5f) return;
        // Switching the pointer routing off and on again ends the drag.
        if (uiEventSystem != null)
        {
            uiEventSystem.Enabled = false;
            uiEventSystem.Enabled = true;
        }
        Transform.LocalScale = Vector3.Zero;
        PavoSignals.pavoUIButtonNameSignal.Dispatch(DragFinished);
    }

    public void OnEndDrag(PointerData e) => Transform.LocalPosition = Vector3.Zero;
}
