using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.Art;
using Game.Character;
using Game.Foundation.SceneObjects;
using Game.UI.Views;

namespace Game.Phone.CoverShoot;

// The photographer's camera: it turns a little toward the girl's neck or chest every frame once the shoot begins,
// and steps closer after each of the first two shots.
public class CSCameraControl : GameView
{
    public const float MoveSeconds = 0.8f;
    public const float CloseMoveSeconds = 1.2f;
    // The share of its own rotation the camera keeps each frame.
    public const float KeepShare = 0.95f;

    public Vector3[] m_CameraPos = [];
    public Camera? MainCamera;
    public Transform? neck;
    public bool NORotate = true;

    private string targetName = DollProportions.Neck;

    public IEnumerator MoveIn(int index)
    {
        if (index < 0 || index >= m_CameraPos.Length)
        {
            Engine.Logging.Log.Warning("CSCameraControl: no camera position " + index + " of " + m_CameraPos.Length);
            yield break;
        }
        var seconds = MoveSeconds;
        if (index == 1)
        {
            Target(DollProportions.Spine2);
            seconds = CloseMoveSeconds;
        }
        else if (index == 2) Target(DollProportions.Neck);
        Tweens.Kill(Transform);
        Transform.LocalMoveTo(m_CameraPos[index], seconds).SetEase(Ease.InOutSine);
        yield return Wait.Seconds(seconds);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Target(DollProportions.Neck);
    }

    protected override void OnUpdate()
    {
        if (NORotate) return;
        var target = neck.Alive() ?? Find(targetName);
        if (target == null) return;
        neck = target;
        var kept = Transform.Rotation;
        Transform.LookAt(Aim(target));
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, kept, KeepShare));
    }

    // In a pair shoot the camera looks between the two at the same height, so the closest shot holds both faces.
    private Vector3 Aim(Transform girlBone)
    {
        var boy = SceneObject.FindActive(CoverShootStage.BoyModelName).Alive()?.Transform.FindNode(targetName, true).Alive();
        return boy == null ? girlBone.Position : (girlBone.Position + boy.Position) / 2;
    }

    private void Target(string bone)
    {
        targetName = bone;
        neck = Find(bone);
    }

    // The girl's own bone: in a pair shoot the boy has one of the same name.
    private static Transform? Find(string bone)
    {
        var girl = GamePlayerDressController.Instance.Alive()?.mCharacterTrans.Alive();
        if (girl != null && girl.FindNode(bone, true).Alive() is { } own) return own;
        return SceneObject.FindActive(bone).Alive()?.Transform;
    }
}
