using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Input;

/// <summary>Drives <see cref="IMouseOnShape"/> from the left button in the input phase, casting from the main camera into the hit shapes; the pointer router and its switch play no part.</summary>
internal sealed class MouseOnShapes : IFrameSystem
{
    private SceneObject? pressed;
    private bool isJoined;

    /// <summary>Joins the host's frame once; the shapes' module calls it when the first shape appears.</summary>
    public static void Join(EngineHost host)
    {
        var driver = host.State<MouseOnShapes>();
        if (driver.isJoined) return;
        driver.isJoined = true;
        host.AddSystem(driver);
    }

    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.Input) return;
        if (HostInput.MousePressed(0))
        {
            pressed = ObjectUnderMouse();
            Send(pressed, static h => h.OnMouseDown());
            return;
        }
        if (pressed == null) return;
        var target = pressed;
        if (HostInput.MouseHeld(0))
        {
            Send(target, static h => h.OnMouseDrag());
            return;
        }
        pressed = null;
        Send(target, static h => h.OnMouseUp());
        if (ObjectUnderMouse() == target) Send(target, static h => h.OnMouseClick());
    }

    private static SceneObject? ObjectUnderMouse()
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var mouse = HostInput.MousePosition;
        if (!camera.PixelRect.Contains((int)MathF.Floor(mouse.X), (int)MathF.Floor(mouse.Y))) return null;
        return RayCasts.Cast(camera.ScreenPointToRay(mouse), out var hit, float.PositiveInfinity, camera.CullingMask) ? hit.Object : null;
    }

    private static void Send(SceneObject? target, Action<IMouseOnShape> call)
    {
        if (target == null) return;
        foreach (var handler in target.GetAll<IMouseOnShape>())
        {
            if (handler is not Component { IsAlive: true, ActiveAndEnabled: true }) continue;
            try { call(handler); }
            catch (Exception e) { Logging.Log.Exception(e, handler as Component); }
        }
    }
}
