/*
 * Plays the hair's blow clips on hairAnimation, one routine at a time. The begin methods go
 * through Begin, which replaces the running routine with a new Play; when the start clip has run
 * its length, Play moves on to the loop by itself. The loop lasts until another clip is begun.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Engine.Scene;

namespace Game.Salons.Hair;

// The salon hair's clips: blowing in the drier's air (start, loop, end), the three curls and the final put-down.
public class HairMoveAnimationControl : Component
{
    public const string Lost = "Animation lost : ";

    public ClipPlayer? hairAnimation;
    public string startA = "blow_start";
    public string loopA = "blow_loop";
    public string endA = "blow_end";

    private Routine? _playing;
    private string? _current;

    public void beginStart() => Begin(startA, ClipWrap.Once);

    public void beginLoop() => Begin(loopA, ClipWrap.Loop);

    public void beginEnd() => Begin(endA, ClipWrap.Once);

    private void Begin(string clip, ClipWrap wrap)
    {
        if (!Object.ActiveInTree) return;
        var player = hairAnimation.Alive();
        // Repeated calls for the clip already playing do not restart it.
        if (player != null && player.IsPlayingClip(clip)) return;
        // Without this stop, calling beginEnd during the start clip would still be followed by the
        // loop.
        if (_playing != null) StopRoutine(_playing);
        _playing = StartRoutine(Play(clip, wrap));
    }

    private IEnumerator Play(string clip, ClipWrap wrap)
    {
        var player = hairAnimation.Alive();
        if (player == null || !player.TryGetState(clip, out var state) || state == null)
        {
            Log.Warning(Lost + clip);
            yield break;
        }
        _current = clip;
        player.Stop();
        state.Wrap = wrap;
        player.CrossFade(clip, 0.1f);
        // A clip played once waits its length a single time; a loop keeps waiting until another
        // clip takes over.
        do yield return Wait.Seconds(state.Length);
        while (wrap == ClipWrap.Loop && _current == clip);
        if (clip == startA) beginLoop();
    }
}
