using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Physics;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Care.Restaurant;

// What every food game shares: its 3D view stands away from the café on the games' layer, seen by the first camera
// under its model parent through the centred 688 x 588 window of the frame; the view goes when the game goes.
public abstract class RestMiniGameView : GameView
{
    public const float ViewWidth = 688;
    public const float ViewHeight = 588;
    public const string CloseButton = "RestaurantMiniGameClose";
    // Away from the café on every axis: bodies fall in the x-y plane and would meet its shapes there.
    public static readonly Vector3 StagePlace = new(500, 500, 5000);

    [Inject] public GameData gameData = null!;

    public SceneObject? modelParent;
    public Camera? modelCamera;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (modelParent == null) return;
        modelParent.Transform.SetParent(null, keepWorldPose: false);
        modelParent.Transform.Position = StagePlace;
        modelParent.Transform.LocalScale = Vector3.One;
        modelCamera = modelParent.GetInChildren<Camera>(includeInactive: true);
    }

    protected override void OnUnRegister()
    {
        if (modelParent.Alive() is { } stage) EngineObject.Destroy(stage);
        base.OnUnRegister();
    }

    // Centred in the canvas the game's frame lies on.
    protected void SetViewport()
    {
        if (modelCamera == null) return;
        var canvas = Object.GetInParents<UiCanvas>().Alive()?.RootCanvas;
        var size = canvas == null ? new Vector2(1280, 720) : ((UiRect)canvas.Transform).Rect.Size;
        var (width, height) = (ViewWidth / size.X, ViewHeight / size.Y);
        modelCamera.Viewport = new Rect((1 - width) / 2, (1 - height) / 2, width, height);
    }

    // The name of the first shape of the games' layer under a screen point, or none.
    protected bool CastFromModelCamera(Vector2 screen, out Hit hit)
    {
        hit = default;
        return modelCamera != null && RayCasts.Cast(modelCamera.ScreenPointToRay(screen), out hit, float.PositiveInfinity, MiniGameStage.Mask);
    }
}
