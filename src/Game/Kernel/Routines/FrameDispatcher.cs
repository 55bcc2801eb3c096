using System.Collections;
using Engine.Scene;
using Game.Kernel.Logging;

namespace Game.Kernel.Routines;

// The bottom of the kernel's components: a per-frame loop that runs actions posted some frames ahead.
public class FrameDispatcher : Component, IDispatcher
{
    public sealed class Entry(Action action, int delay)
    {
        public readonly Action action = action;
        public int delay = delay;
    }

    private readonly List<Entry> _post = [];
    private readonly Queue<Entry> _news = new();

    // At most this many new entries are taken per pass; negative means no limit.
    public int actionsPerIteration = -1;

    public virtual void Post(Action action, int minFrameDelay)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentOutOfRangeException.ThrowIfLessThan(minFrameDelay, 1);
        _news.Enqueue(new Entry(action, minFrameDelay));
    }

    public virtual void Send(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        action();
    }

    protected override void OnCreate() => StartDispatching();

    // The dispatcher's own creation step; a subclass with a creation step of its own calls it when it wants the loop.
    protected void StartDispatching() => StartRoutine(Loop());

    protected override void OnDestroyed() => CoreLogger.LogDebug(LoggerModules.Tasks, $"dispatcher {Name} going down");

    private IEnumerator Loop()
    {
        CoreLogger.LogDebug(LoggerModules.Tasks, $"dispatcher {Name} starting up!");
        while (true)
        {
            TakeNews();
            RunDue();
            _post.RemoveAll(entry => entry.delay == 0);
            yield return null;
        }
    }

    private void TakeNews()
    {
        for (var taken = 0; _news.Count > 0 && (actionsPerIteration < 0 || taken < actionsPerIteration); taken++)
            _post.Add(_news.Dequeue());
    }

    private void RunDue()
    {
        foreach (var entry in _post)
        {
            if (entry.delay-- != 1) continue;
            try
            {
                entry.action();
            }
            catch (Exception e)
            {
                CoreLogger.LogError(LoggerModules.Tasks, $"Error in Dispatcher Action: {e.Message}\n Stack Trace:{e.StackTrace}");
            }
        }
    }
}
