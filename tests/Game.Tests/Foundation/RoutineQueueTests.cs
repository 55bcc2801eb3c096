/*
 * Follows a coroutine queue through start, pause, stop, reset and its return to the manager. Job
 * writes its start and end frames to _log, so the expected strings show both the order and the
 * timing: "A-2" means that A ended in frame 2. Tests push jobs, start the queue and then step
 * _host, which moves the coroutines on. The handler comes from CorontineMgr and is obtained anew
 * for each test.
 */
using System.Collections;
using Engine.Runtime;
using Engine.Testing;
using Game.Foundation.Coroutines;
using Xunit;

namespace Game.Tests.Foundation;

public class RoutineQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private readonly CorontineHandler _queue;

    /// <summary>
    /// Field initializers run before this body, so the host already exists when the manager is
    /// first asked for a handler.
    /// </summary>
    public RoutineQueueTests() => _queue = CorontineMgr.Instance.GenCorontineHandler();

    public void Dispose() => _host.Dispose();

    // Notes its start and end with the frame; takes two frames.
    private IEnumerator Job(string name)
    {
        // An iterator body starts at the first MoveNext, so creating or pushing a job logs
        // nothing.
        _log.Add($"{name}+{Clocks.FrameCount}");
        yield return null;
        yield return null;
        _log.Add($"{name}-{Clocks.FrameCount}");
    }

    private void PushJobs(params string[] names)
    {
        foreach (var name in names) _queue.PushIEnumerator(Job(name));
    }

    [Fact]
    public void Queued_routines_run_one_after_another_and_the_end_callback_fires_once()
    {
        var ends = 0;
        PushJobs("A", "B", "C");

        _queue.CorontineStart(() => ends++);
        _host.Step(10);

        // CorontineStart runs A up to its first yield at once, hence frame 0. The next job starts
        // in the same frame in which the one before it ends, with no gap.
        Assert.Equal(["A+0", "A-2", "B+2", "B-4", "C+4", "C-6"], _log);
        Assert.Equal(1, ends);
        Assert.True(_queue.End);
        Assert.False(_queue.IsRunning);
    }

    [Fact]
    public void The_queue_cannot_be_changed_while_it_runs()
    {
        var extra = Job("D");
        _queue.PushIEnumerator(Pushing());
        PushJobs("B");
        _queue.CorontineStart();
        _host.Step(6);

        Assert.Equal(["B+0", "B-2"], _log);

        IEnumerator Pushing()
        {
            // These four calls run inside the queue's own routine and are all ignored. Index 0 is
            // already B, because the running routine has left the queue.
            _queue.PushIEnumerator(extra);
            _queue.PushIEnumerator([Job("E")]);
            _queue.RemoveIEnumerator(_queue.m_quene[0]);
            _queue.ClearEnumerator();
            yield break;
        }
    }

    [Fact]
    public void A_pause_holds_the_next_routine_after_it_has_left_the_queue()
    {
        PushJobs("A", "B");
        _queue.CorontineStart();
        _host.Step();

        _queue.CorontinePause(true);
        _host.Step(4);
        // The pause does not hold the job in progress: A still ends in frame 2. B has been taken
        // out of the queue and waits for the pause to end, so an empty m_quene does not mean that
        // all the work is done.
        Assert.Equal(["A+0", "A-2"], _log);
        Assert.Empty(_queue.m_quene);

        _queue.CorontinePause(false);
        _host.Step(3);

        Assert.Equal(["A+0", "A-2", "B+6", "B-8"], _log);
    }

    [Fact]
    public void A_stop_keeps_the_rest_of_the_queue_and_a_new_start_runs_it()
    {
        var ends = 0;
        PushJobs("A", "B", "C");
        _queue.CorontineStart(() => ends++);
        _host.Step(3);

        _queue.CorontineStop();
        _host.Step(3);
        // B was cut off in the middle, so it logs no end and is not resumed; C alone remains
        // queued.
        Assert.Equal(["A+0", "A-2", "B+2"], _log);
        Assert.True(_queue.End);
        Assert.False(_queue.IsRunning);
        Assert.Equal(0, ends);
        Assert.Single(_queue.m_quene);

        // No callback is passed here, yet ends becomes 1: the callback from the first start
        // survives the stop and fires when the queue runs out.
        _queue.CorontineStart();
        _host.Step(3);

        Assert.Equal(["A+0", "A-2", "B+2", "C+6", "C-8"], _log);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Starting_an_empty_queue_ends_it_at_once()
    {
        var ends = 0;
        _queue.CorontineStart(() => ends++);

        // No frame has been stepped, so the callback ran inside CorontineStart.
        Assert.Equal(1, ends);
        Assert.True(_queue.End);
        Assert.False(_queue.IsRunning);
    }

    [Fact]
    public void A_second_start_while_running_adds_no_second_runner()
    {
        PushJobs("A", "B");
        _queue.CorontineStart();
        _queue.CorontineStart();
        _host.Step(5);

        Assert.Equal(["A+0", "A-2", "B+2", "B-4"], _log);
    }

    [Fact]
    public void An_idle_queue_removes_listed_routines_once_each()
    {
        var a = Job("A");
        var b = Job("B");
        _queue.PushIEnumerator([a, b, a]);

        _queue.RemoveIEnumerator([a]);
        // Only the first match goes: [a, b, a] becomes [b, a].
        Assert.Equal([b, a], _queue.m_quene);
        _queue.RemoveIEnumerator(b);
        Assert.Equal([a], _queue.m_quene);
        _queue.ClearEnumerator();
        Assert.Empty(_queue.m_quene);
    }

    [Fact]
    public void Reset_empties_the_queue_and_drops_the_callback_but_keeps_End()
    {
        var ends = 0;
        _queue.CorontineStart(() => ends++);
        PushJobs("A");
        _queue.CorontinePause(true);

        _queue.Reset();
        _queue.CorontineStart();

        // The 1 comes from the first start on an empty queue. It stays 1 after the second start
        // because Reset dropped the callback, and A was cleared before it could log.
        Assert.Equal(1, ends);
        Assert.False(_queue.Pause);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_returned_handler_comes_back_the_same_idle_and_empty()
    {
        var manager = CorontineMgr.Instance;
        PushJobs("A", "B");
        _queue.CorontinePause(true);
        _queue.CorontineStart();

        manager.RemoveCorontineHandler(_queue);
        // A second return of the same handler and a null are both tolerated. The last assertion
        // shows that the handler was not stored twice, as the next request gets a different one.
        manager.RemoveCorontineHandler(_queue);
        manager.RemoveCorontineHandler(null);
        var again = manager.GenCorontineHandler();
        _host.Step(4);

        Assert.Same(_queue, again);
        Assert.False(again.IsRunning);
        Assert.False(again.Pause);
        Assert.Empty(again.m_quene);
        Assert.Empty(_log);
        Assert.NotSame(again, manager.GenCorontineHandler());
    }

    [Fact]
    public void Every_handler_lives_on_one_manager_object_kept_across_loads()
    {
        Engine.Scenes.Scenes.Register("Next", () => { });
        var second = CorontineMgr.Instance.GenCorontineHandler();

        _host.LoadScene("Next");

        Assert.True(second.IsAlive);
        Assert.Same(_queue.Object, second.Object);
        Assert.Equal("CorontineMgr", second.Object.Name);
    }
}
