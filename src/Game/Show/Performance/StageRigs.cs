using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Scene;
using Game.Foundation.SceneObjects;
using Game.GameCore.Title;

namespace Game.Show.Performance;

// What every stage that dances a programme shares, live or replayed: the boy, the girl, the route and the camera play
// one state together; each segment starts where the last one left the route's end marker, turned back toward the
// stage's centre when it would carry the dancers off it.
public static class StageRigs
{
    public const string AngleProbeName = "TestAngel";
    public const float StageHalfWidth = 15;
    public const float StageHalfLength = 30;

    // With a move the float "Blend" picks it first; answers where the end marker stands once the camera is told.
    public static Vector3? Play(IEnumerable<StateAnimator?> rig, string state, int move, Transform? endMarker)
    {
        foreach (var animator in rig)
        {
            if (animator.Alive() is not { } alive) continue;
            if (move >= 0) alive.SetFloat(DanceClips.BlendParameter, move);
            alive.Play(state, 0, 0);
        }
        return endMarker.Alive()?.Position;
    }

    // Answers the end point on the ice, where the route's and the camera's parents now stand.
    public static Vector3 ReAnchor(Vector3 endPoint, StateAnimator? road, StateAnimator? camera, Transform? centre, Transform? dancerRoot)
    {
        var onIce = endPoint with { Y = 0 };
        var roadRig = road.Alive()?.Transform.Parent.Alive();
        var cameraRig = camera.Alive()?.Transform.Parent.Alive();
        if (roadRig != null) roadRig.Position = onIce;
        if (cameraRig != null) cameraRig.Position = onIce;
        var aim = road.Alive()?.Transform.FindNode(TitleDanceContent.AimMarker, true);
        if (aim == null || centre.Alive() is not { } middle) return onIce;
        var probe = new SceneObject(AngleProbeName);
        probe.Transform.Position = onIce;
        probe.Transform.LookAt(aim.Position);
        var towardAim = probe.Transform.LocalEulerAngles.Y;
        probe.Transform.LookAt(middle.Position);
        var towardCentre = probe.Transform.LocalEulerAngles.Y;
        EngineObject.Destroy(probe);
        var onStage = middle.InverseTransformPoint(aim.Position);
        if (MathF.Abs(onStage.X) <= StageHalfWidth && MathF.Abs(onStage.Z) <= StageHalfLength) return onIce;
        foreach (var turned in new[] { roadRig, cameraRig, dancerRoot.Alive() })
        {
            if (turned == null) continue;
            var euler = turned.LocalEulerAngles;
            turned.LocalEulerAngles = euler with { Y = euler.Y - (towardAim - towardCentre) };
        }
        return onIce;
    }
}
