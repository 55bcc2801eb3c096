/*
 * Builds, poses and removes the stage on which the popup plays a recording. BuildStage makes it
 * and stores it in the stage field, ResetForPlay prepares it for a play, CameraToStart also
 * restores the camera afterwards, and DestroyStage removes it when the popup closes. The other
 * methods work through that field and do nothing while it is null. Animators are switched in two
 * groups, the dancers alone or together with the road and camera rigs.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Map;
using Game.Scenes.Sound;
using Game.Show.Replay;

namespace Game.Show.Voting;

// The excerpt's stage is the replay's, with the popup's own camera pose, the girl kept below the ice until the moves
// begin, the music through the mixer and the flags of whoever performs.
public partial class ShowRecordVideoPopupView
{
    public const string MusicGroup = "Music";
    public static readonly Vector3 CameraParentAt = new(-0.0033f, 1.296504f, 5.730361f);
    public static readonly Vector3 CameraParentTurn = new(10, -180, 0);
    /// <summary>
    /// The camera's own tilt, added to its parent's turn; the parent carries the position.
    /// </summary>
    public static readonly Vector3 CameraTurn = new(-6.712006f, 0.00124f, -0.00021f);
    public static readonly Vector3 GirlWaitsAt = new(0, -10, 0);

    private RecordStage BuildStage(RecordVideoData recipe, SkatingType mode)
    {
        var built = new RecordStage(recipe, dressController, pavoAssetsManager, gameData, soundManager);
        built.BuildAll(mode);
        built.RenderInto(videoRenderTexture);
        // Set before CameraToStart, which finds the camera through this field.
        stage = built;
        CameraToStart();
        // Ten units below the origin until ResetForPlay lifts her back.
        if (built.GirlRoot.Alive() is { } root) root.LocalPosition = GirlWaitsAt;
        if (built.characterAnimator.Alive() is { } animator) animator.Enabled = false;
        if (built.MusicSource.Alive() is { } music)
        {
            var mixer = Kernel.Application.GameApplication.LoadFrameworkResource<SoundMixer>(SoundManagerPlayer.MixerName);
            // Without the mixer or the group the output is set to null.
            music.Output = mixer.Alive()?.FindGroups(MusicGroup).FirstOrDefault();
        }
        var flag = IsPlayer ? recordStateModel.CountryIconName : recipe.FlagPath;
        // A recording without a flag gets a random one in the show; elsewhere the empty value goes
        // on to FlagRoutine.
        if (string.IsNullOrEmpty(flag) && InShow) flag = CountryJsonData.Instance.GetRandomCountryIcon();
        StartRoutine(built.FlagRoutine(flag, flag));
        return built;
    }

    // Where the camera waits between plays: in front of the stage, looking back at it.
    private void CameraToStart()
    {
        if ((stage?.mainCamera).Alive() is not { } camera) return;
        if (camera.Transform.Parent.Alive() is { } parent)
        {
            parent.LocalPosition = CameraParentAt;
            parent.LocalEulerAngles = CameraParentTurn;
        }
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Transform.LocalEulerAngles = CameraTurn;
    }

    // Before each play: the rigs back at the stage's origin, the girl there too but not yet seen.
    private void ResetForPlay()
    {
        if (stage == null) return;
        stage.endPoint = Vector3.Zero;
        foreach (var rig in new[] { stage.roadAnim.Alive()?.Transform.Parent, stage.cameraAnimParent })
        {
            if (rig.Alive() is not { } alive) continue;
            alive.LocalPosition = Vector3.Zero;
            alive.LocalEulerAngles = Vector3.Zero;
        }
        if (stage.GirlRoot.Alive() is not { } root) return;
        // The end of the last play switched her object off, so a replay has to switch it on.
        root.Object.Active = true;
        root.LocalPosition = Vector3.Zero;
        root.LocalEulerAngles = Vector3.Zero;
        // Zero scale hides her while the object stays active, so morphs and makeup can still be
        // applied; StartPlayDance sets it to one.
        root.LocalScale = Vector3.Zero;
    }

    private void SetDancersEnabled(bool enabled)
    {
        if ((stage?.characterAnimator).Alive() is { } girl) girl.Enabled = enabled;
        if ((stage?.BoyAnimator).Alive() is { } boy) boy.Enabled = enabled;
    }

    /// <summary>
    /// Includes the rigs, so that road, camera and dancers start and stop at the same moment.
    /// </summary>
    private void SetAllAnimatorsEnabled(bool enabled)
    {
        SetDancersEnabled(enabled);
        if ((stage?.roadAnim).Alive() is { } road) road.Enabled = enabled;
        if ((stage?.camAnim).Alive() is { } camera) camera.Enabled = enabled;
    }

    private void DestroyStage()
    {
        if (stage == null) return;
        // The partner is destroyed first, while the stage still gives access to it. Clearing the
        // field afterwards makes a second call harmless.
        if ((stage.mBoyEntity?.entity).Alive() is { } boy) EngineObject.Destroy(boy);
        stage.Destroy();
        stage = null;
    }
}
