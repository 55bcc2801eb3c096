using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Scene;
using Engine.UI;

namespace Game.Map.WorldMap;

// The map is drawn by an overlay canvas, over everything cameras draw; things that live in the world (the girl, the
// texture scrollers, the star sparkles) are filmed by a camera of their own and shown in this view's rectangle.
public class MapStageView : Component
{
    public const float CameraDistance = 10;

    // What the camera centres on; none films the world right behind the view itself.
    public Transform? stage;
    public Vector3 stageOffset;
    public float unitsHigh = 1;

    // When set, the view films only while this shows something: a target drawn into costs a software rasteriser
    // a pass of its own, even when empty.
    public ParticleEmitter? onlyWhileAlive;

    public Camera? stageCamera { get; private set; }
    public RenderTarget? stageTarget { get; private set; }

    protected override void OnStart()
    {
        var view = Object.Get<UiTexture>();
        if (view == null || Transform is not UiRect rect) return;
        // Overlay canvases lay out in screen pixels, so the rectangle's world size is its size on screen.
        UiCanvas.ForceUpdateAll();
        var size = WorldSize(rect);
        stageTarget = new RenderTarget(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)), 24, 4) { Name = Object.Name + " stage" };
        var holder = new SceneObject(Object.Name + " StageCamera");
        stageCamera = holder.Add<Camera>();
        stageCamera.Clear = ClearMode.SolidColor;
        stageCamera.Background = Color.Clear;
        stageCamera.Target = stageTarget;
        view.Texture = stageTarget;
        Follow();
    }

    protected override void OnLateUpdate()
    {
        Follow();
        if (stageCamera == null || onlyWhileAlive == null) return;
        var filming = onlyWhileAlive.IsAlive(withChildren: false);
        stageCamera.Enabled = filming;
        var view = Object.Get<UiTexture>();
        if (view != null) view.Enabled = filming;
    }

    protected override void OnDestroyed()
    {
        if (stageCamera.Alive() != null) Destroy(stageCamera!.Object);
        stageTarget.Alive()?.Release();
        if (stageTarget.Alive() != null) Destroy(stageTarget!);
    }

    private static Vector2 WorldSize(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[1].Y - corners[0].Y));
    }

    private void Follow()
    {
        if (stageCamera == null || Transform is not UiRect rect) return;
        if (stage.Alive() != null)
        {
            stageCamera.OrthoSize = unitsHigh / 2;
            stageCamera.Transform.Position = stage!.Position + stageOffset - new Vector3(0, 0, CameraDistance);
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        stageCamera.OrthoSize = MathF.Abs(corners[1].Y - corners[0].Y) / 2;
        stageCamera.Transform.Position = (corners[0] + corners[2]) / 2 - new Vector3(0, 0, CameraDistance);
    }
}
