/*
 * Tells whether the mouse or a finger is over the UI, and where the pointer lies in the world.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Input;
using Engine.Logging;
using Engine.Runtime;
using Game.Foundation;

namespace Game.UI.Touch;

public static class TouchUtils
{
    public static bool IsTouchingUGUI()
    {
        try
        {
            var router = PointerRouter.Current;
            if (router.IsPointerOverUi()) return true;
            for (var i = 0; i < HostInput.TouchCount; i++)
                if (router.IsPointerOverUi(HostInput.GetTouch(i).FingerId)) return true;
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A failed lookup is logged and counts as not touching the UI.
            Log.Error(e.Message);
            return false;
        }
    }

    public static Vector3 TouchPointToWorldPoint(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var screen = HostInfo.Platform.TakesTouchInput() && HostInput.TouchCount > 0 ? HostInput.GetTouch(0).Position : HostInput.MousePosition;
        // The depth is the camera's distance from the Z = 0 plane: a camera at Z -10 asks for the
        // point 10 units away.
        return camera.ScreenToWorld(new Vector3(screen, MathF.Abs(camera.Transform.Position.Z)));
    }
}
