using Engine.Core;
using Engine.Runtime;

namespace Engine.Tweens;

/// <summary>The host's live tweens, stepped once each in creation order in the tween phase.</summary>
internal sealed class TweenSystem : IFrameSystem
{
    private readonly List<Tween> live = [];
    private bool isJoined;

    public static TweenSystem Current
    {
        get
        {
            var host = EngineHost.Current;
            var system = host.State<TweenSystem>();
            if (!system.isJoined)
            {
                system.isJoined = true;
                host.AddSystem(system);
            }
            return system;
        }
    }

    public IReadOnlyList<Tween> Live => live;

    public T Add<T>(T tween) where T : Tween
    {
        live.Add(tween);
        return tween;
    }

    public void Remove(Tween tween) => live.Remove(tween);

    // Tweens made during this phase are not in the snapshot and first step in the next frame.
    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.Tweens) return;
        var scaled = Clocks.Delta;
        var unscaled = Clocks.UnscaledDelta;
        using var stepping = new PooledCopy<Tween>(live);
        foreach (var tween in stepping.Items)
        {
            if (!tween.Step(tween.IgnoresTimeScale ? unscaled : scaled)) live.Remove(tween);
        }
        live.RemoveAll(t => !t.IsActive);
    }
}
