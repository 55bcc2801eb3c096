/*
 * Checks a crew member's wait between warm-ups on a bare headless host. The wait counts up only in
 * the idle state; when it reaches the drawn interval the trigger is set, a random value of 0 or 1
 * is chosen and the count starts over. Crew builds the member and hands its host to the caller,
 * who must dispose it.
 */
using Engine.Animation;
using Engine.Scene;
using Engine.Testing;
using Game.Show.Effects;
using Xunit;

namespace Game.Tests.Show.Effects;

public sealed class CrewRandomWarmUpAnimTests
{
    // A crew member whose machine holds "Idle" and a looping "Cheer" nothing leaves by itself.
    private static (HeadlessHost Host, CrewRandomWarmUpAnim Crew, StateAnimator Animator) Crew()
    {
        // The fixed seed makes the drawn interval the same on each run.
        var host = new HeadlessHost(new HeadlessOptions { Seed = 3, Delta = 0.05f });
        var loop = AnimClip.Build("loop", 1).Loop().Done();
        var machine = StateMachine.Build("crew").Float(CrewRandomWarmUpAnim.WarmRandomParameter).Trigger(CrewRandomWarmUpAnim.WarmUpTrigger)
            .State(CrewRandomWarmUpAnim.IdleState, loop).State("Cheer", loop).Default(CrewRandomWarmUpAnim.IdleState).Done();
        var crew = new SceneObject("Crew");
        var animator = crew.Add<StateAnimator>();
        animator.Machine = machine;
        var warm = crew.Add<CrewRandomWarmUpAnim>();
        warm._canRandom = true;
        // The first step lets the component start and draw its interval, which the test reads
        // straight away.
        host.Step();
        return (host, warm, animator);
    }

    [Fact]
    public void The_wait_runs_only_while_idle_and_a_warm_up_follows_within_twelve_seconds()
    {
        var (host, crew, animator) = Crew();
        using var _ = host;
        Assert.InRange(crew.randomInterval, CrewRandomWarmUpAnim.MinInterval, CrewRandomWarmUpAnim.MaxInterval);
        animator.Play("Cheer");
        var waited = crew.randomTime;
        // Thirteen seconds is longer than the twelve a wait may last, so a count that ran outside
        // idle would show.
        host.StepSeconds(13);
        Assert.Equal(waited, crew.randomTime);
        Assert.False(animator.GetBool(CrewRandomWarmUpAnim.WarmUpTrigger));

        animator.Play(CrewRandomWarmUpAnim.IdleState);
        var interval = crew.randomInterval;
        // Steps only what is left of the interval, plus 0.1 seconds to pass it.
        host.StepSeconds(interval - waited + 0.1f);
        // No transition in this machine uses up the trigger, so it can still be read after it was
        // set.
        Assert.True(animator.GetBool(CrewRandomWarmUpAnim.WarmUpTrigger));
        Assert.Contains(animator.GetFloat(CrewRandomWarmUpAnim.WarmRandomParameter), new[] { 0f, 1f });
        Assert.True(crew.randomTime < 0.2f);

        animator.Play("Cheer");
        // The trigger is still set from the warm-up above, so this shows that switching off clears
        // it as well as returning to idle.
        crew.CanRanodm = false;
        Assert.Equal(CrewRandomWarmUpAnim.IdleState, animator.GetCurrentState(0).Name);
        Assert.False(animator.GetBool(CrewRandomWarmUpAnim.WarmUpTrigger));
    }
}
