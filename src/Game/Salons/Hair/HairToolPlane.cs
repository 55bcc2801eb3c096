using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;

namespace Game.Salons.Hair;

// Where the hair tools follow the finger: 3D items on the world plane in front of the hair, UI tools on the UI camera's canvas.
public static class HairToolPlane
{
    public const float PlaneZ = -0.23f;
    public const float LowestY = 0.15f;
    public const string UiCameraName = "Camera_UI";

    /// <summary>The item's place for a screen point: on the plane, never lower than the floor of the regions.</summary>
    public static Vector3 ItemPoint(Vector2 screen)
    {
        var camera = Camera.Main.Alive();
        if (camera == null) return new Vector3(0, LowestY, PlaneZ);
        var point = camera.ScreenPointToPlane(screen, PlaneZ);
        return new Vector3(point.X, MathF.Max(point.Y, LowestY), PlaneZ);
    }

    public static Camera? UiCamera() => SceneObject.FindActive(UiCameraName).Alive()?.Get<Camera>();

    /// <summary>The UI camera's world point of a screen point, at the canvas's depth 0 for that camera.</summary>
    public static Vector3 UiPoint(Camera? uiCamera, Vector2 screen, Transform tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        if (uiCamera == null) return tool.Position;
        var world = uiCamera.ScreenToWorld(new Vector3(screen, 0));
        return world with { Z = tool.Position.Z };
    }

    /// <summary>Hides what a tool carried while held and puts it back where it rests.</summary>
    public static void PutBack(SceneObject? held, Vector3 rest)
    {
        if (held == null) return;
        held.Transform.LocalPosition = rest;
        held.Active = false;
    }

    /// <summary>Shows or hides the tool's own picture on its tray: hidden while the tool is carried.</summary>
    public static void ShowOwnImage(SceneObject tool, bool on)
    {
        ArgumentNullException.ThrowIfNull(tool);
        var image = tool.Get<UiImage>();
        if (image != null) image.Enabled = on;
    }

    public static Vector2 ScreenOf(Camera? camera, Vector3 world)
    {
        if (camera == null) return Vector2.Zero;
        var screen = UiMath.WorldToScreen(camera, world);
        return screen;
    }
}
