using System.Numerics;
using Engine.Graphics;
using Engine.Scene;

namespace Engine.Tests.Physics;

internal static class PhysicsFixture
{
    /// <summary>A 1280 x 720 screen at orthographic size 3.6: 100 pixels per unit, world origin at pixel (640, 360).</summary>
    public static Camera Camera()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthoSize = 3.6f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    public static T Shape<T>(string name, Vector3 position, int layer = 0) where T : Component, new()
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        return o.Add<T>();
    }
}
