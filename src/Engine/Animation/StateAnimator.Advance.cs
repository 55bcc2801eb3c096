/*
 * Steps every layer of the animator through one frame. Hooks queued by earlier switches run first,
 * then time moves and events fire, Pick looks for a transition and Enter performs it, and last the
 * state's OnUpdate hooks run and the pose is sampled. Layers go in array order, so a later one is
 * applied over the pose of those before it.
 */
using Engine.Runtime;

namespace Engine.Animation;

public sealed partial class StateAnimator
{
    /// <summary>One animation phase: advance, fire events, take at most one transition per layer, run hooks, sample the pose.</summary>
    internal void Advance()
    {
        if (graph is null) return;
        var delta = (Unscaled ? Clocks.UnscaledDelta : Clocks.Delta) * Speed;
        var frame = Clocks.FrameCount;
        foreach (var run in layers)
        {
            RunDueHooks(run);
            if (run.State is not { } state) continue;
            var before = run.Elapsed / LayerRun.LengthOf(run.Clip);
            // A state entered in this frame by Play or CrossFade keeps its start time, and the
            // same test below holds back its transitions until the next frame.
            if (run.EnteredFrame != frame)
            {
                run.Elapsed += delta * state.Speed;
                if (run.FromState is { } from)
                {
                    run.FromElapsed += delta * from.Speed;
                    // The fade follows the animator's speed but not the speed of either state.
                    run.FadeElapsed += delta;
                    if (run.FadeElapsed >= run.FadeDuration)
                    {
                        run.FromState = null;
                        run.FromClip = null;
                    }
                }
            }
            FireEvents(run);
            if (run.EnteredFrame != frame && Pick(run, before) is { } transition)
            {
                // Only the transition taken uses up its triggers. The values are shared, so layers
                // handled after this one already read them as 0.
                foreach (var c in transition.Conditions)
                    if (graph.Parameters[c.Parameter].Kind == ParameterKind.Trigger) values[c.Parameter] = 0;
                Enter(run, run.Layer.States[transition.To], transition.Offset, transition.Duration, hooksNow: true);
                // The first call fired the old state's events; this one fires an event lying
                // exactly at the new state's start.
                FireEvents(run);
            }
            var info = GetCurrentState(Array.IndexOf(layers, run));
            foreach (var hook in run.State!.Hooks) hook.OnUpdate(this, info);
            Sample(run);
        }
    }

    private static void RunDueHooks(LayerRun run)
    {
        // The list is copied and cleared before the calls, so a hook that switches state queues
        // its hooks for the next Advance.
        var due = run.DueHooks.ToArray();
        run.DueHooks.Clear();
        foreach (var hooks in due) hooks();
    }

    private StateTransition? Pick(LayerRun run, float before)
    {
        var current = run.State!;
        var length = LayerRun.LengthOf(run.Clip);
        var normalized = run.Elapsed / length;
        foreach (var t in run.Layer.Transitions)
        {
            // A null From means any state except the target itself. The first match in list order
            // wins.
            if (t.From is null ? t.To == current.Name : t.From != current.Name) continue;
            // With exit 0.75 on a loop, going from 1.6 to 1.8 passes (floors 0 and 1), but 1.8 to
            // 1.9 does not (1 and 1), so the conditions must hold in the very frame of the pass.
            if (t.ExitTime is { } exit && !ReachedExit(exit, before, normalized, run.Clip?.IsLooping ?? false)) continue;
            if (t.Conditions.All(c => c.Holds(values.GetValueOrDefault(c.Parameter)))) return t;
        }
        return null;
    }

    // On a looping state an exit time below 1 is met each time a loop passes that point; otherwise once reached it stays met.
    private static bool ReachedExit(float exit, float before, float normalized, bool looping) =>
        looping && exit < 1 ? MathF.Floor(before - exit) < MathF.Floor(normalized - exit) : normalized >= exit;

    private void FireEvents(LayerRun run)
    {
        if (run.Clip is not { } clip) return;
        if (run.Elapsed > run.EventMark) ClipSampler.Fire(Object, clip, clip.Wrap, run.EventMark, run.Elapsed);
        // The mark follows even when time stood still or ran backwards, where nothing fires.
        run.EventMark = run.Elapsed;
    }

    private void Sample(LayerRun run)
    {
        if (run.IsFading && run.FromClip is { } fromClip)
        {
            // The old clip goes down at full weight first, and the new one is then pulled over it
            // by the fade weight.
            sampler.Sample(Transform, fromClip, fromClip.Wrap, run.FromElapsed, 1);
            if (run.Clip is { } fading) sampler.Sample(Transform, fading, fading.Wrap, run.Elapsed, run.FadeWeight);
            return;
        }
        if (run.Clip is { } clip) sampler.Sample(Transform, clip, clip.Wrap, run.Elapsed, 1);
    }
}
