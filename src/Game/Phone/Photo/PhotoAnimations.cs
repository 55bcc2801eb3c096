/*
 * Builds the animation state machine for the studio's character from clips defined in code. Girl
 * joins a looping idle clip to a set of poses chosen by a number, and Idle and Pose produce the
 * clips as rotations of named bones about Z. The clips share one length and start and end at zero
 * degrees, so the states meet without a jump.
 */
using Engine.Animation;
using Engine.Maths;
using Game.Art;

namespace Game.Phone.Photo;

// The studio's controller: she stands in "Idle"; the trigger "Pose" plays the pose "Blend" picks, then she stands again.
public static class PhotoAnimations
{
    public const float PoseSeconds = 2;
    /// <summary>
    /// Seconds a bone takes to reach its angle, and again to return: it turns until 0.35, holds
    /// until 1.65 and is back at 2.
    /// </summary>
    private const float Hold = 0.35f;

    /// <summary>
    /// Blend values 0 to 5 each stand for one pose. The trigger leaves Idle, and the return has no
    /// condition but waits for the pose to play to its end.
    /// </summary>
    public static StateMachine Girl() => StateMachine.Build("PhotoStudioGirl")
        .Float(PhotoSceneManager.BlendParameter).Trigger(PhotoSceneManager.PoseTrigger)
        .State(PhotoSceneManager.IdleState, Idle())
        .Blend("Poses", PhotoSceneManager.BlendParameter,
            (0f, Pose("photo_wave", (DollProportions.RUpperArm, -140), (DollProportions.Head, 6))),
            (1f, Pose("photo_hooray", (DollProportions.RUpperArm, -150), (DollProportions.LUpperArm, 150))),
            (2f, Pose("photo_shy", (DollProportions.Head, -10), (DollProportions.LUpperArm, 25), (DollProportions.RUpperArm, -25))),
            (3f, Pose("photo_point", (DollProportions.LUpperArm, 120), (DollProportions.Head, -6))),
            (4f, Pose("photo_lean", (DollProportions.Spine, 8), (DollProportions.RUpperArm, -90))),
            (5f, Pose("photo_star", (DollProportions.RUpperArm, -100), (DollProportions.LUpperArm, 100), (DollProportions.Head, 4))))
        .Default(PhotoSceneManager.IdleState)
        .Transition(PhotoSceneManager.IdleState, "Poses", conditions: Condition.If(PhotoSceneManager.PoseTrigger))
        .Transition("Poses", PhotoSceneManager.IdleState, exitTime: 1)
        .Done();

    /// <summary>
    /// The head tilts to 2 degrees at one second and returns by the second, so the loop closes
    /// smoothly.
    /// </summary>
    private static AnimClip Idle() => AnimClip.Build("photo_idle", PoseSeconds)
        .Rotation(DollProportions.PathOf(DollProportions.Head), Axis.Z, new CurveKey(0, 0), new CurveKey(PoseSeconds / 2, 2), new CurveKey(PoseSeconds, 0))
        .Loop()
        .Done();

    // Each bone turns to its angle, holds it and comes back.
    private static AnimClip Pose(string name, params (string Bone, float Degrees)[] turns)
    {
        var clip = AnimClip.Build(name, PoseSeconds);
        foreach (var (bone, degrees) in turns)
            clip.Rotation(DollProportions.PathOf(bone), Axis.Z,
                new CurveKey(0, 0), new CurveKey(Hold, degrees), new CurveKey(PoseSeconds - Hold, degrees), new CurveKey(PoseSeconds, 0));
        return clip.Done();
    }
}
