/*
 * Shows a light when its own name is selected and keeps it with the followed node until another
 * name that Addresses accepts hides it; no timer ends it. Selection finds the node through the
 * dress controller, places the view with Follow and then activates the emitter's object, and
 * OnLateUpdate repeats the placing. Outside a replay the selection is recorded too, and scored the
 * first time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Particles;
using Engine.Scene;
using Game.Character;
using Game.Foundation.SceneObjects;
using Game.GameCore;

namespace Game.Show.Effects;

// A lasting light that follows the dancing skater across the ice until another of its category or its own switch-off
// ends it.
public class PlayDanceShadowEffectView : PlayDanceEffectView
{
    public const int FirstStartScore = 40;

    [Inject] public GamePlayerDressController dressController = null!;

    public bool isFollowPlayer = true;
    public string targetFollowName = "";
    public Vector3 offSetPos;
    public Transform? followParent;
    public ParticleEmitter? childParticle;

    protected override void OnRegister()
    {
        base.OnRegister();
        childParticle = Object.GetInChildren<ParticleEmitter>(includeInactive: true);
        Shown(false);
    }

    protected override void OnUnRegister()
    {
        // Dropped so that a selection after registering again looks the node up afresh.
        followParent = null;
        Shown(false);
        base.OnUnRegister();
    }

    // After the frame has carried her along, so the light never trails a frame behind where she stands.
    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (!isFollowPlayer || followParent.Alive() is not { } target) return;
        var at = target.Position;
        // Height comes from the offset alone, so the light stays on the ice when she leaves it: a
        // node at (2, 0.6, 5) with offset (0, 0.005, 0) gives (2, 0.005, 5).
        Transform.Position = new Vector3(at.X + offSetPos.X, offSetPos.Y, at.Z + offSetPos.Z);
    }

    public bool IsShown => childParticle.Alive()?.Object.Active == true;

    protected override void OnItemSelected(DanceStep step, string name)
    {
        if (!Addresses(step, name)) return;
        if (name != Object.Name)
        {
            Shown(false);
            // The switch-off of this very shadow is replayed too.
            if (!gameData.isPlayingRecord && name.Contains(Object.Name, StringComparison.Ordinal)) DanceEffects.Record(gameData, name);
            return;
        }
        if (!gameData.isPlayingRecord)
        {
            // The name scores once however often the light is picked, but a repeated pick is still
            // recorded below.
            if (!gameData.listRecordDanceEffect.Contains(name))
            {
                gameData.EffectsScore += FirstStartScore;
                gameData.listRecordDanceEffect.Add(name);
                recordStateModel.ShowTeachStep += 1;
            }
            DanceEffects.Record(gameData, name);
        }
        if (isFollowPlayer && !string.IsNullOrEmpty(targetFollowName) && followParent.Alive() == null)
            followParent = dressController.mCurCharacterController.Alive()?.Transform.FindNode(targetFollowName, true);
        if (followParent.Alive() == null) return;
        // Placed before it is shown, so it does not appear for a moment where it last stood.
        Follow();
        Shown(true);
        childParticle.Alive()?.Play(withChildren: true);
    }

    private void Shown(bool shown)
    {
        if (childParticle.Alive() is { } particle) particle.Object.Active = shown;
    }
}
