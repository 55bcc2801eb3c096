/*
 * Maps points between scene, screen and UI space through the main and UI cameras, and converts
 * vectors to text and back. The mappings fetch their camera through Through, which logs an error
 * when there is none, and then answer the zero vector. Only the log tells that apart from a real
 * zero result.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Runtime;
using Game.GameCore;

namespace Game.Foundation.Studio;

public static partial class PVTool
{
    public static Vector3 GetUIToScreenPos(Vector3 worldPosition) => Through(GameMainController.UICamera, "UI").Alive()?.WorldToScreen(worldPosition) ?? Vector3.Zero;

    public static Vector3 GetSceneToScreenPos(Vector3 worldPosition) => Through(Camera.Main, "main").Alive()?.WorldToScreen(worldPosition) ?? Vector3.Zero;

    public static Vector3 GetScreenToUIWorldPos(Vector3 screenPosition) => Through(GameMainController.UICamera, "UI").Alive()?.ScreenToWorld(screenPosition) ?? Vector3.Zero;

    public static Vector3 GetSceneToUIWorldPos(Vector3 sceneWorldPosition)
    {
        // The screen is the common ground of the two cameras: the main one maps the point onto it,
        // the UI one maps it back out. Z is then flattened to 0.
        var world = GetScreenToUIWorldPos(GetSceneToScreenPos(sceneWorldPosition));
        return world with { Z = 0 };
    }

    public static Vector2 GetSceneSize(float z)
    {
        var camera = Through(Camera.Main, "main");
        if (camera == null) return Vector2.Zero;
        // The depth of a point at z is reused for both screen corners, so they are mapped back at
        // the same depth.
        var depth = camera.WorldToScreen(new Vector3(0, 0, z)).Z;
        var p0 = camera.ScreenToWorld(new Vector3(0, 0, depth));
        var p1 = camera.ScreenToWorld(new Vector3(ScreenInfo.Width, ScreenInfo.Height, depth));
        return new Vector2(MathF.Abs(p0.X - p1.X), MathF.Abs(p1.Y));
    }

    // The zero vector for an empty text, a wrong number of parts or a part that is no number.
    public static Vector3 CreateVecotr3(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length < 2) return Vector3.Zero;
        // The first and last characters are dropped unseen, so brackets are required: "(1, 2, 3)"
        // works, but "1,2,3" becomes ",2,", whose empty parts are logged and give zero.
        var parts = text[1..^1].Split(',');
        if (parts.Length != 3) return Vector3.Zero;
        if (!TryNumbers(parts, out var n))
        {
            Log.Error("CreateVecotr3: \"" + text + "\" holds a part that is not a number");
            return Vector3.Zero;
        }
        return new Vector3(n[0], n[1], n[2]);
    }

    /// <summary>
    /// The invariant culture keeps commas out of the numbers, so CreateVecotr3 can split the text
    /// again.
    /// </summary>
    public static string Vector3ToString(Vector3 v) => string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", v.X, v.Y, v.Z);

    private static Camera? Through(Camera? camera, string which)
    {
        if (camera == null) Log.Error("PVTool: no " + which + " camera to map a point through");
        return camera;
    }
}
