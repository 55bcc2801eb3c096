/*
 * Works out how much of the scene a camera sees at a given depth, holds a camera inside scene
 * edges with that figure, and makes copies of cameras. GetViewportCenterInWorldPoint supplies half
 * the visible size; the four edge methods move an edge inwards by it, GetAdjustedWorldCenterPoint
 * clamps a point between the four results, and FixCameraToBoundries writes the clamped point to a
 * transform. Copying is separate, and its three methods all end in CloneCamera.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Game.Foundation.Collections;

namespace Game.Foundation.Graphics;

// Camera arithmetic: visible extents, keeping a camera inside scene edges, and cloning cameras.
public static class CameraUtils
{
    public const string CloneSuffix = "_clone";

    /// <summary>
    /// Instantiates the whole object that carries the camera, not the camera alone, so a sound
    /// listener on it comes along and has to be switched off in the copy.
    /// </summary>
    public static Camera CloneCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var copy = EngineObject.Instantiate(camera.Object);
        copy.Name = camera.Object.Name + CloneSuffix;
        var clone = copy.Get<Camera>()!;
        clone.CopyFrom(camera);
        // Two listeners would hear every sound twice.
        var listener = copy.Get<SoundListener>();
        if (listener != null) listener.Enabled = false;
        return clone;
    }

    public static List<Camera> CloneCameras(IEnumerable<Camera> cameras)
    {
        ArgumentNullException.ThrowIfNull(cameras);
        return cameras.Select(CloneCamera).ToList();
    }

    // None when the scene has no main camera.
    public static Camera? CloneMainCamera()
    {
        var main = Camera.Main;
        return main == null ? null : CloneCamera(main);
    }

    // Half the visible extent at a depth; a camera z of positive infinity stands for the camera's own z.
    public static Vector3 GetViewportCenterInWorldPoint(Camera camera, float targetZ, float cameraZ = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (float.IsPositiveInfinity(cameraZ)) cameraZ = camera.Transform.Position.Z;
        // Distance in front of the camera: a camera at z -10 and a target at z 0 give 10.
        var depth = targetZ - cameraZ;
        // Subtracting opposite corners cancels the camera's own position, so this is an offset
        // from the centre to a corner, not a point in the world. Corners at (2, 1) and (12, 7)
        // give (5, 3).
        return (camera.ViewportToWorld(new Vector3(1, 1, depth)) - camera.ViewportToWorld(new Vector3(0, 0, depth))) / 2;
    }

    public static Vector3 GetScreenCenterInWorldPoint(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        // Fixes the measured plane at world z 0.
        var depth = -camera.Transform.Position.Z;
        return (camera.ScreenToWorld(new Vector3(ScreenInfo.Width, ScreenInfo.Height, depth)) - camera.ScreenToWorld(new Vector3(0, 0, depth))) / 2;
    }

    /// <summary>
    /// With the edge at x 0 and a half width of 5 the limit is 5; further left, the view would show
    /// what lies beyond the edge.
    /// </summary>
    public static float GetLeftMostCameraPosInScene(Camera camera, Vector3 leftEdge, float cameraZ = float.PositiveInfinity) =>
        leftEdge.X + GetViewportCenterInWorldPoint(camera, leftEdge.Z, cameraZ).X;

    public static float GetRightMostCameraPosInScene(Camera camera, Vector3 rightEdge, float cameraZ = float.PositiveInfinity) =>
        rightEdge.X - GetViewportCenterInWorldPoint(camera, rightEdge.Z, cameraZ).X;

    public static float GetTopMostCameraPosInScene(Camera camera, Vector3 topEdge, float cameraZ = float.PositiveInfinity) =>
        topEdge.Y - GetViewportCenterInWorldPoint(camera, topEdge.Z, cameraZ).Y;

    public static float GetBottomMostCameraPosInScene(Camera camera, Vector3 bottomEdge, float cameraZ = float.PositiveInfinity) =>
        bottomEdge.Y + GetViewportCenterInWorldPoint(camera, bottomEdge.Z, cameraZ).Y;

    // The lower limit is tested first: with edges narrower than the view, a value below it gets it, any other the upper one.
    public static Vector2 GetAdjustedWorldCenterPoint(Camera camera, Edges bounds, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var lowest = GetBottomMostCameraPosInScene(camera, bounds.bottom);
        var highest = GetTopMostCameraPosInScene(camera, bounds.top);
        var leftmost = GetLeftMostCameraPosInScene(camera, bounds.left);
        var rightmost = GetRightMostCameraPosInScene(camera, bounds.right);
        // With a lower limit of 5 and an upper one of 3, a y of 4 becomes 5 and a y of 6 becomes
        // 3.
        var adjustedY = y < lowest ? lowest : y > highest ? highest : y;
        var adjustedX = x < leftmost ? leftmost : x > rightmost ? rightmost : x;
        return new Vector2(adjustedX, adjustedY);
    }

    /// <summary>
    /// The limits come from the camera, but the position read and written is that of
    /// cameraTransform, so the two may belong to different objects.
    /// </summary>
    public static void FixCameraToBoundries(Camera camera, Transform cameraTransform, Edges bounds, bool allowHorizontalMove, bool allowVerticalMove)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(cameraTransform);
        var position = cameraTransform.Position;
        var adjusted = GetAdjustedWorldCenterPoint(camera, bounds, position.X, position.Y);
        // An axis that may not move keeps its value even outside the edges, and z is kept in every
        // case.
        cameraTransform.Position = new Vector3(
            allowHorizontalMove ? adjusted.X : position.X,
            allowVerticalMove ? adjusted.Y : position.Y,
            position.Z);
    }
}
