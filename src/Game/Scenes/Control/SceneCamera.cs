using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Game.UI.Views;

namespace Game.Scenes.Control;

// Keeps its camera in front of the background, far enough back that a view of orthographicSize fits the field of view.
public class SceneCamera : GameView
{
    private const float DegreesToRadians = 0.017453292f;

    public SceneObject? background;
    public float orthographicSize;
    public Vector3 normal = new(0, 0, 1);

    private Camera? _camera;

    // Either side of the view must fit, so the wider of the two distances wins.
    public static float DistanceFor(float aspect, float size, float fieldOfViewDegrees)
    {
        var spread = MathF.Tan(fieldOfViewDegrees * DegreesToRadians);
        return MathF.Max(aspect * size * 0.5f * spread, size * 0.5f * spread);
    }

    protected override void OnUpdate()
    {
        _camera = _camera.Alive() ?? Object.Get<Camera>();
        if (_camera == null) return;
        var target = Vector3.Zero;
        var direction = normal;
        if (background != null)
        {
            target = background.Transform.Position;
            direction = Vector3.Transform(normal, background.Transform.Rotation);
        }
        var distance = DistanceFor(_camera.Aspect, orthographicSize, _camera.FieldOfView);
        Transform.Position = target - distance * direction;
    }
}
