/*
 * Runs the girl's endless title dance and the trails of her skates. PlayAnim plays a random move
 * on the girl, the road and the camera rig together, waits until hers has finished, puts in a turn
 * where two moves need one, and goes on. Between states SetAnimEndPos shifts the rigs to endPoint,
 * taken from the road's end marker, so that each clip continues where the last one stopped.
 * CheckTrailEffects runs beside this loop, called from OnUpdate.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Game.Foundation.SceneObjects;
using Game.Show;

namespace Game.GameCore.Title;

public partial class GameCoverPagePlayerControl
{
    public const string AngleProbeName = "TestAngel";
    public const float RinkHalfWidth = 15;
    public const float RinkHalfLength = 30;
    public const int FirstMoveMin = 1;
    public const int FirstMoveMax = 14;

    /// <summary>
    /// These three get the same state and blend value from the same start, which keeps path and
    /// camera in step with her; the coach's animators are driven separately.
    /// </summary>
    private IEnumerable<StateAnimator?> Dancers => [characterAnimator, roadAnim, camAnim];

    public IEnumerator PlayAnim()
    {
        var move = Rng.Global.Range(FirstMoveMin, FirstMoveMax + 1);
        var first = true;
        while (characterAnimator.Alive() != null)
        {
            PlayOnDancers(TitleDanceContent.BlendTree, move);
            // The first move has nothing to continue from, so the rigs stay where they were set
            // up.
            if (!first)
            {
                // The marker is read before the wait, while it still stands where the finished
                // move left it; after the wait it belongs to the new state.
                endPoint = MarkerPosition;
                yield return Wait.EndOfFrame;
                SetAnimEndPos();
            }
            first = false;
            yield return WaitForDancer();
            var next = Rng.Global.Range(0, TitleDancePaths.MoveCount);
            // An empty answer means the next move can follow directly; otherwise it names a
            // turning state, which is played through before the loop picks up the new move.
            var turn = gameData.GetChangeFrontBackState(move, next, SkatingType.Sole);
            move = next;
            if (string.IsNullOrEmpty(turn)) continue;
            PlayOnDancers(turn, move);
            endPoint = MarkerPosition;
            yield return Wait.EndOfFrame;
            SetAnimEndPos();
            yield return WaitForDancer();
        }
    }

    // The road and the camera rig set off from where the last move ended; a move that would carry her off the rink
    // is turned so that it heads for the rink's centre.
    public void SetAnimEndPos()
    {
        endPoint = endPoint with { Y = 0 };
        var road = RigParent(roadAnim);
        var cameraRig = RigParent(camAnim);
        if (road != null) road.Position = endPoint;
        if (cameraRig != null) cameraRig.Position = endPoint;
        var aim = roadAnim.Alive()?.Transform.FindNode(TitleDanceContent.AimMarker, recursive: true);
        var centre = m_EnvironmentModelsParent;
        if (aim == null || centre == null) return;
        // A throwaway object without a parent measures both headings from endPoint, so its local
        // angles are world angles.
        var probe = new SceneObject(AngleProbeName);
        probe.Transform.Position = endPoint;
        probe.Transform.LookAt(aim.Position);
        var towardAim = probe.Transform.LocalEulerAngles.Y;
        probe.Transform.LookAt(centre.Position);
        var towardCentre = probe.Transform.LocalEulerAngles.Y;
        Destroy(probe);
        // The aim marker is tested in the centre's own space, so the limits hold however the stage
        // is placed or turned. Exactly 15 or 30 still counts as inside.
        var inRink = centre.InverseTransformPoint(aim.Position);
        if (MathF.Abs(inRink.X) <= RinkHalfWidth && MathF.Abs(inRink.Z) <= RinkHalfLength) return;
        foreach (var turned in new[] { road, cameraRig, CharacterRoot })
        {
            if (turned == null) continue;
            var euler = turned.LocalEulerAngles;
            // With the aim at 90 degrees and the centre at 30, each node turns back by 60, and the
            // move then heads for 30.
            turned.LocalEulerAngles = euler with { Y = euler.Y - (towardAim - towardCentre) };
        }
    }

    // A skate on the ice draws a line; lifted, its line stays where it lies and fades away.
    public void CheckTrailEffects()
    {
        if (leftFoot.Alive() is not { } left || righFoot.Alive() is not { } right) return;
        leftFootTrail = Trail(left, leftFootTrail, LeftTrailName);
        rightFootTrail = Trail(right, rightFootTrail, RightTrailName);
    }

    private SceneObject? Trail(Transform toe, SceneObject? trail, string name)
    {
        var at = toe.Position;
        var onIce = new Vector3(at.X, trailPosY, at.Z);
        if (trail.Alive() is { } current)
        {
            // A trail ends only above groundDis and starts only below it, so a toe exactly at that
            // height keeps what it has. Returning null lets the next touchdown start a new line
            // while the old one lingers.
            if (at.Y > groundDis)
            {
                Destroy(current, TrailLingerSeconds);
                return null;
            }
            current.Transform.Position = onIce;
            return current;
        }
        if (at.Y >= groundDis || trailFootPrefab == null) return null;
        var made = Engine.Core.EngineObject.Instantiate(trailFootPrefab, onIce, Quaternion.Identity);
        made.Name = name;
        return made;
    }

    private Vector3 MarkerPosition => endPointTrans.Alive()?.Position ?? endPoint;

    private static Transform? RigParent(StateAnimator? animator) => animator.Alive()?.Transform.Parent.Alive();

    private void PlayOnDancers(string state, int move)
    {
        foreach (var dancer in Dancers)
        {
            if (dancer.Alive() is not { } animator) continue;
            animator.SetFloat(TitleDanceContent.BlendParameter, move);
            // Time 0 is given because successive moves share the blend tree state, which has to
            // start over each time.
            animator.Play(state, 0, 0);
        }
    }

    private IEnumerator WaitForDancer()
    {
        while (characterAnimator.Alive() is { } girl && girl.GetCurrentState(0).NormalizedTime < 1) yield return Wait.EndOfFrame;
    }
}
