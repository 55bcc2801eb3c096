using Engine.Core;

namespace Engine.Net;

/// <summary>Work the poller watches each frame: it answers true once finished and no longer needs watching.</summary>
internal interface IPolledWork
{
    bool Poll(double realNow);
}

/// <summary>Per-host watcher that, in the async-results phase, applies aborts and real-time time-outs of network work.</summary>
internal sealed class NetPoller : IFrameSystem
{
    private readonly List<IPolledWork> work = [];
    private EngineHost? host;

    public static NetPoller For(EngineHost host)
    {
        var poller = host.State<NetPoller>();
        if (poller.host is not null) return poller;
        poller.host = host;
        host.AddSystem(poller);
        return poller;
    }

    public double RealNow => host!.Options.Clock.Now;

    public void Watch(IPolledWork item)
    {
        if (!work.Contains(item)) work.Add(item);
    }

    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.AsyncResults || work.Count == 0) return;
        var now = RealNow;
        foreach (var item in work.ToArray())
        {
            if (item.Poll(now)) work.Remove(item);
        }
    }
}
