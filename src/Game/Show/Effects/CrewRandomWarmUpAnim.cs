/*
 * Counts idle time up to a random interval between 5 and 12, then fires the warm-up trigger and
 * draws the next interval. OnUpdate does this only while CanRanodm is on and an animator was found
 * on the same object.
 */
using Engine.Animation;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Game.Show.Effects;

// A crew member beside the rink who now and then warms up while standing idle.
public class CrewRandomWarmUpAnim : Component
{
    public const string IdleState = "Idle";
    public const string WarmUpTrigger = "WarmUp";
    public const string WarmRandomParameter = "WarmRandom";
    public const float MinInterval = 5;
    public const float MaxInterval = 12;

    public StateAnimator? characterAnim;
    public bool _canRandom;
    public float randomTime;
    public float randomInterval;

    public bool CanRanodm
    {
        get => _canRandom;
        set
        {
            // Switching off returns to the start of idle and clears a trigger not yet consumed,
            // which could otherwise fire later. The time already counted is kept.
            _canRandom = value;
            if (value || characterAnim == null) return;
            characterAnim.Play(IdleState, 0, 0);
            characterAnim.ResetTrigger(WarmUpTrigger);
        }
    }

    protected override void OnCreate()
    {
        characterAnim = Object.Get<StateAnimator>();
        randomInterval = DrawInterval();
        randomTime = 0;
    }

    protected override void OnUpdate()
    {
        if (!_canRandom || characterAnim == null) return;
        // Time spent outside the idle state does not count towards the interval.
        if (!characterAnim.GetCurrentState(0).IsName(IdleState) || randomTime >= randomInterval) return;
        randomTime += Clocks.Delta;
        if (randomTime < randomInterval) return;
        // Set before the trigger, so the warm-up starts with the new value.
        characterAnim.SetFloat(WarmRandomParameter, Rng.Global.Range(0, 2));
        characterAnim.SetTrigger(WarmUpTrigger);
        randomInterval = DrawInterval();
        randomTime = 0;
    }

    private static float DrawInterval() => Rng.Global.Range(MinInterval, MaxInterval);
}
