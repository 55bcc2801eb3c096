using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Game.Character;
using Game.Foundation.SceneObjects;

namespace Game.Show.Effects;

// The crew cheer from beyond the skater: a crew member the camera would see nearer than her, or hardly beyond her,
// steps out of the picture until the camera has gone round, so none ever stands between the camera and her.
public sealed class CrewStandBack : Component
{
    // How far beyond her, along the camera's view, a crew member must stand to be seen.
    public const float Beyond = 1;

    public Camera? viewer;
    public Transform? skater;

    protected override void OnLateUpdate()
    {
        var shown = IsBeyond();
        foreach (var figure in Object.GetAllInChildren<Visual>(includeInactive: true)) figure.Enabled = shown;
        // A flat figure turns to face the camera, so she is never seen edge-on.
        if (viewer.Alive() is not { } camera) return;
        var away = Transform.Position - camera.Transform.Position;
        if (away.X * away.X + away.Z * away.Z > 1e-6f) Transform.Rotation = Engine.Maths.Rotations.FromEuler(0, MathF.Atan2(away.X, away.Z) * 180 / MathF.PI, 0);
    }

    public bool IsBeyond()
    {
        var camera = viewer.Alive() ?? FindViewer();
        var her = skater.Alive() ?? FindSkater();
        if (camera == null || her == null) return true;
        var forward = Engine.Maths.Rotations.Rotate(camera.Transform.Rotation, System.Numerics.Vector3.UnitZ);
        var at = camera.Transform.Position;
        return System.Numerics.Vector3.Dot(Transform.Position - at, forward) >= System.Numerics.Vector3.Dot(her.Position - at, forward) + Beyond;
    }

    // The perspective camera of the stage the crew stand on (a replay builds its own), else the main camera.
    private Camera? FindViewer()
    {
        var own = Transform.Root.Object.GetAllInChildren<Camera>(includeInactive: false).FirstOrDefault(c => !c.Orthographic);
        viewer = own.Alive() ?? Camera.Main;
        return viewer;
    }

    private Transform? FindSkater()
    {
        var dancer = Transform.Root.Object.GetInChildren<GameCharacterController>(includeInactive: false).Alive() ?? SceneObject.FindFirst<GameCharacterController>();
        skater = dancer.Alive()?.Transform;
        return skater;
    }
}
