/*
 * Moves one coin or star from its place in a gift panel to targetObject and then makes it vanish.
 * OnUpdate adds up frame time in addTime until it passes flyTime, then starts the Fly routine,
 * which launches the tweens, waits as long as they last and ends with the landing effects. The
 * wait counts only while the component is enabled, so whoever switches Enabled decides when the
 * clock starts.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Injection;
using Engine.Particles;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.GameCore.Rewards.Gifts;

// One coin or star of a gift panel: once enabled it waits its time, flies to its target and, a coin, reports landing.
public class GameGoldMoveView1 : GameView
{
    public const float FlightTime = 0.8f;
    private const float FlightTurn = 15;
    private const float CoinArrivalScale = 0.7f;
    private const float StarArrivalScale = 0.5f;

    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameData gameData = null!;

    public bool isStar;
    public SceneObject? targetObject;
    public float flyTime;
    public bool isAuto = true;
    public float addTime;
    public ParticleEmitter? particle;
    public ClipPlayer? IconAnimation;

    /// <summary>
    /// Searched for anew at each use; callers go through Alive() because there may be no emitter to
    /// find.
    /// </summary>
    private ParticleEmitter? Trail => Object.GetInChildren<ParticleEmitter>();

    protected override void OnStart()
    {
        base.OnStart();
        if (isStar) Trail.Alive()?.Play();
    }

    protected override void OnUnRegister()
    {
        IconAnimation = null;
        base.OnUnRegister();
    }

    protected override void OnUpdate()
    {
        if (!isAuto) return;
        addTime += Clocks.Delta;
        if (addTime <= flyTime) return;
        // Cleared before the routine starts, so the next update returns at the first test and the
        // flight is not started twice.
        isAuto = false;
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        Trail.Alive()?.Play();
        if (targetObject != null) Transform.MoveTo(targetObject.Transform.Position, FlightTime);
        Transform.LocalRotateTo(new Vector3(0, 0, FlightTurn), FlightTime);
        Transform.ScaleTo(isStar ? StarArrivalScale : CoinArrivalScale, FlightTime);
        yield return Wait.Seconds(FlightTime);
        // A star skips this signal, since a gift panel answers each one by running its level rule
        // for a landed coin.
        if (!isStar) PavoSignals.GiftOneGoldMoveFinishSignal.Dispatch();
        // Zero scale hides the icon while the object stays active for the effects that follow.
        Transform.LocalScale = Vector3.Zero;
        Restart(IconAnimation);
        if (particle != null)
        {
            if (particle.IsPlaying) particle.Stop();
            particle.Play();
        }
        Trail.Alive()?.Stop();
    }

    private static void Restart(ClipPlayer? clips)
    {
        if (clips == null) return;
        if (clips.IsPlaying) clips.Stop();
        clips.Play();
    }
}
