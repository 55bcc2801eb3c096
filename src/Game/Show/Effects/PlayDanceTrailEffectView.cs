using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Decor;

namespace Game.Show.Effects;

// A foot trail: while its foot is on the ice it lays a piece of trail under it and a spray where the blade touches
// down; a trail the player picks runs its time and then hands back to the default trail.
public class PlayDanceTrailEffectView : PlayDanceEffectView
{
    public const string DefaultTrail = "Character_Foot_1";
    public const float DropSeconds = 5;
    public const float SpraySeconds = 1;


    public float workTime = 5;
    public bool isDefault;
    public bool isFollowPlayer = true;
    public string targetFollowName = "";
    public int targetRoleIndex;
    public bool isFollowPos = true;
    public Vector3 offSetPos;
    public bool isPlaying;
    public bool isLeft;
    public float groundDis = 0.08f;
    public Template? trailPiecePrefab;
    public Template? sprayPrefab;
    public SceneObject? childEffect;
    public Transform? followParent;
    public Transform? recordParent;
    public bool hasFollowTrans;

    private static readonly Vector3 RestPosition = new(0, DanceEffects.RestDepth, 0);

    protected override void OnRegister()
    {
        base.OnRegister();
        recordParent = Transform.Parent;
        Transform.LocalPosition = RestPosition;
        if (isDefault) workTime = float.MaxValue;
        FindFollowTarget();
    }

    protected override void OnUnRegister()
    {
        CancelCallLater();
        if (recordParent.Alive() is { } home && Transform.Parent != home) Transform.SetParent(home, keepWorldPose: false);
        base.OnUnRegister();
    }

    private void FindFollowTarget()
    {
        if (!isFollowPlayer || string.IsNullOrEmpty(targetFollowName) || hasFollowTrans) return;
        followParent = DanceEffects.FindFollowTarget(targetRoleIndex, targetFollowName, Transform.Root.Object);
        hasFollowTrans = followParent != null;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || !isFollowPlayer || followParent.Alive() is not { } target) return;
        var at = target.Position;
        if (isFollowPos) Transform.Position = new Vector3(at.X + offSetPos.X, offSetPos.Y, at.Z + offSetPos.Z);
        if (childEffect.Alive() is not null)
        {
            if (at.Y > groundDis)
            {
                DropPiece();
                SetFootFlag(false);
            }
            else SetFootFlag(true);
            return;
        }
        if (at.Y >= groundDis || trailPiecePrefab == null) return;
        childEffect = EngineObject.Instantiate(trailPiecePrefab, Transform.Position, Quaternion.Identity);
        childEffect.Transform.SetParent(Transform, keepWorldPose: false);
        childEffect.Transform.LocalPosition = Vector3.Zero;
        if (sprayPrefab == null) return;
        // Under the stage's root like the dropped pieces, so a stage built for a replay takes them when it goes.
        var spray = EngineObject.Instantiate(sprayPrefab, Transform.Position, Quaternion.Identity, Transform.Root);
        var follow = spray.Add<AutoFollowView>();
        (follow.followTrans, follow.offsetPos) = (target, offSetPos);
        EngineObject.Destroy(spray, SpraySeconds);
    }

    private void SetFootFlag(bool onIce)
    {
        if (isLeft) gameData.leftFootSkating = onIce;
        else gameData.rightFootSkating = onIce;
    }

    // A dropped piece stays where it lies, on the stage the view belongs to, and goes 5 s later.
    private void DropPiece()
    {
        if (childEffect.Alive() is { } piece)
        {
            piece.Transform.SetParent(Transform.Root, keepWorldPose: true);
            EngineObject.Destroy(piece, DropSeconds);
        }
        childEffect = null;
    }

    protected override void OnItemSelected(DanceStep step, string name)
    {
        if (!Addresses(step, name)) return;
        if (name != Object.Name)
        {
            CancelCallLater(nameof(StopTrail));
            isPlaying = false;
            DropPiece();
            return;
        }
        if (isPlaying) return;
        // Both feet of a trail bear its name; the left one speaks for the pair, so a start is recorded once.
        if (!gameData.isPlayingRecord && isLeft)
        {
            DanceEffects.Record(gameData, name);
            recordStateModel.ShowTeachStep += 1;
        }
        if (isFollowPlayer)
        {
            Transform.LocalPosition = RestPosition;
            FindFollowTarget();
        }
        isPlaying = true;
        if (!MusicMuted) ChildAudio.Alive()?.Play();
        CancelCallLater(nameof(StopTrail));
        if (Object.ActiveInTree && workTime < float.MaxValue) CallLater(nameof(StopTrail), workTime);
    }

    public void StopTrail()
    {
        isPlaying = false;
        DropPiece();
        if (!isDefault && isLeft) gameData.curDanceItemSelectSignal.Dispatch(targetDanceStep, DefaultTrail);
    }

    protected override void OnStopEffects()
    {
        isPlaying = false;
        DropPiece();
        ChildAudio.Alive()?.Stop();
    }

}
