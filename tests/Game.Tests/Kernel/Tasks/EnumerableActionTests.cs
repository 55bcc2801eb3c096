/*
 * Checks the routines EnumerableAction builds by advancing them by hand. AdvancesToEnd calls
 * MoveNext and counts, so a routine that yields n times ends at advance n + 1. EndsAt and Steps
 * make members of a chosen length that write to a log, which shows how serial and parallel
 * routines order them. The waits mostly read a local variable as their clock, so a test can move
 * time between advances.
 */
using System.Collections;
using Game.Kernel.Tasks;
using Xunit;

namespace Game.Tests.Kernel.Tasks;

[Trait("Category", "Foundation")]
public class EnumerableActionTests
{
    // Advances a routine as a runner would, one advance per frame, and answers the advance at which it ended.
    private static int AdvancesToEnd(IEnumerator routine, System.Action<int>? beforeAdvance = null, int limit = 100)
    {
        // The advance that answers false is counted too. The limit turns a routine that never ends
        // into a failure instead of a hang.
        for (var advance = 1; advance <= limit; advance++)
        {
            // Runs ahead of MoveNext, so it can set time or flags for this advance and still read
            // the Current left by the last.
            beforeAdvance?.Invoke(advance);
            if (!routine.MoveNext()) return advance;
        }
        throw new InvalidOperationException("the routine did not end");
    }

    // A routine that ends at the given advance, naming "wait" after each step and logging each step it runs.
    private static Func<IEnumerator> EndsAt(int advance, string name, List<string> log) => () => Steps(advance, name, log);

    /// <summary>
    /// With endAdvance 3 it logs two steps and then the end, over three advances; with 1 it ends at
    /// once without a yield.
    /// </summary>
    private static IEnumerator Steps(int endAdvance, string name, List<string> log)
    {
        for (var step = 1; step < endAdvance; step++)
        {
            log.Add($"{name}{step}");
            yield return "wait " + name;
        }
        log.Add($"{name}end");
    }

    [Fact]
    public void The_null_action_ends_at_its_first_advance()
    {
        Assert.Equal(1, AdvancesToEnd(EnumerableAction.Null.Run()));
        Assert.Equal(1f, EnumerableAction.Null.EstimateProgress(1));
        Assert.Equal("NullAction", EnumerableAction.Null.Name);
        Assert.Equal(1, AdvancesToEnd(EnumerableAction.NullAction()));
    }

    /// <summary>
    /// Two members that end at advance 2 take 3 advances, not 4, because the first one's end and
    /// the second one's first step share advance 2.
    /// </summary>
    [Fact]
    public void Serial_routines_start_the_next_member_in_the_advance_where_the_last_ended()
    {
        var log = new List<string>();
        var made = new List<string>();
        var routine = EnumerableAction.Serialize([
            () => { made.Add("a"); return Steps(2, "a", log); },
            () => { made.Add("b"); return Steps(2, "b", log); },
        ])();
        var currents = new List<object?>();
        Assert.Equal(3, AdvancesToEnd(routine, n =>
        {
            log.Add($"|{n}");
            if (n > 1) currents.Add(routine.Current);
        }));
        Assert.Equal(["|1", "a1", "|2", "aend", "b1", "|3", "bend"], log);
        Assert.Equal(["wait a", "wait b"], currents);
        Assert.Equal(["a", "b"], made);
    }

    /// <summary>
    /// The null member ends without yielding, so one MoveNext passes through it and makes the
    /// second member.
    /// </summary>
    [Fact]
    public void Serial_routine_makes_a_member_only_when_its_turn_comes()
    {
        var made = 0;
        var routine = EnumerableAction.Serialize([EnumerableAction.NullAction, () => { made++; return EnumerableAction.NullAction(); }])();
        Assert.Equal(0, made);
        routine.MoveNext();
        Assert.Equal(1, made);
    }

    /// <summary>
    /// The group ends one advance after its longest member, so [2, 5, 1] gives 6; with no members
    /// it still takes 2.
    /// </summary>
    public static TheoryData<int[], int> ParallelEnds => new()
    {
        { [3, 1], 4 },
        { [], 2 },
        { [1, 1], 2 },
        { [2, 5, 1], 6 },
    };

    [Theory]
    [MemberData(nameof(ParallelEnds))]
    public void Parallel_routines_advance_every_member_once_per_frame(int[] memberEnds, int end)
    {
        var log = new List<string>();
        var makers = memberEnds.Select((e, i) => EndsAt(e, ((char)('a' + i)).ToString(), log)).ToList();
        Assert.Equal(end, AdvancesToEnd(EnumerableAction.Parallelize(makers)()));
        Assert.Equal(end, AdvancesToEnd(EnumerableAction.ParallelizeExpanded(makers)()));
    }

    [Fact]
    public void Parallel_routine_waits_one_frame_whatever_its_members_name()
    {
        var log = new List<string>();
        var routine = EnumerableAction.Parallelize([EndsAt(3, "a", log), EndsAt(1, "b", log)])();
        var currents = new List<object?>();
        AdvancesToEnd(routine, n => { if (n > 1) currents.Add(routine.Current); });
        Assert.All(currents, Assert.Null);
        Assert.Equal(["a1", "bend", "a2", "aend"], log);
    }

    [Fact]
    public void Concat_runs_two_makers_or_two_actions_in_turn()
    {
        var log = new List<string>();
        Assert.Equal(3, AdvancesToEnd(EnumerableAction.Concat(EndsAt(2, "a", log), EndsAt(2, "b", log))()));
        var first = EnumerableAction.Create(EndsAt(2, "c", log));
        var second = EnumerableAction.Create(EndsAt(1, "d", log));
        Assert.Equal(2, AdvancesToEnd(EnumerableAction.Concat(first, second).Run()));
        // Running the same two actions again gives a fresh routine each time, so c1, cend and dend
        // are logged twice.
        Assert.Equal(2, AdvancesToEnd(EnumerableAction.Serialize([first, second]).Run()));
        Assert.Equal(["a1", "aend", "b1", "bend", "c1", "cend", "dend", "c1", "cend", "dend"], log);
    }

    /// <summary>
    /// Elapsed time must exceed the time out, so at 0 the wait holds while the clock stands still.
    /// The third advance ends it before the predicate is asked, which leaves asked at 2.
    /// </summary>
    [Fact]
    public void Condition_wait_with_time_out_zero_ends_once_frame_time_moves_on()
    {
        var now = 0f;
        var asked = 0;
        var routine = EnumerableAction.WaitForPredicate(() => { asked++; return false; }, 0, () => now);
        Assert.True(routine.MoveNext());
        Assert.True(routine.MoveNext());
        now = 0.1f;
        Assert.False(routine.MoveNext());
        Assert.Equal(2, asked);
    }

    /// <summary>
    /// The host steps before advances 2 to 5; three steps stay within 0.11 seconds and the fourth
    /// passes it.
    /// </summary>
    [Fact]
    public void Condition_wait_counts_the_hosts_frame_time()
    {
        using var driver = new Engine.Testing.HeadlessHost();
        var routine = EnumerableAction.WaitForPredicate(() => false, 0.11f);
        Assert.Equal(5, AdvancesToEnd(routine, n => { if (n > 1) driver.Step(); }));
    }

    [Fact]
    public void Condition_wait_without_time_out_waits_for_the_predicate_alone()
    {
        var now = 0f;
        var ready = false;
        var routine = EnumerableAction.WaitForPredicate(() => ready, -1, () => now);
        now = 1000;
        Assert.Equal(4, AdvancesToEnd(routine, n => { now += 10; ready = n == 4; }));
    }

    /// <summary>
    /// The advances see 50.6, 51.2 and 51.8. From 50.6 the limit of 1 is passed at the third;
    /// counted from creation at 50 it would be the second.
    /// </summary>
    [Fact]
    public void Condition_wait_measures_from_its_first_advance()
    {
        var now = 50f;
        var routine = EnumerableAction.WaitForPredicate(() => false, 1, () => now);
        Assert.Equal(3, AdvancesToEnd(routine, n => now = 50f + n * 0.6f));
    }

    /// <summary>
    /// After the last callback the routine needs one more advance to end, so two callbacks take 3.
    /// </summary>
    [Fact]
    public void Callback_series_calls_one_callback_per_advance()
    {
        var calls = new List<int>();
        var routine = EnumerableAction.FromActions([() => calls.Add(1), () => calls.Add(2)]);
        Assert.Equal(3, AdvancesToEnd(routine, n => Assert.Equal(n - 1, calls.Count)));
        Assert.Equal([1, 2], calls);
    }

    [Fact]
    public void Created_actions_wrap_a_callback_or_a_predicate()
    {
        var called = 0;
        var action = EnumerableAction.Create(() => { called++; });
        var run = action.Run();
        Assert.Equal(0, called);
        Assert.Equal(1, AdvancesToEnd(run));
        Assert.Equal(1, called);
        Assert.Equal("", action.Name);

        var ready = false;
        Assert.Equal(3, AdvancesToEnd(EnumerableAction.Create(() => ready).Run(), n => ready = n == 3));
    }

    /// <summary>
    /// Run adds its handler to ResultSet and leaves it there. Both runs are made before either
    /// advances, so the handler hears each result twice, while advancing the finished first run
    /// again asks for no new one.
    /// </summary>
    [Fact]
    public void Result_is_asked_once_per_run_and_reaches_every_subscriber()
    {
        var asked = 0;
        var heard = new List<string>();
        var action = EnumerableAction.Create(EnumerableAction.NullAction, () => ++asked, 4);
        action.ResultSet += r => heard.Add($"sub{r}");
        System.Action<int> handler = r => heard.Add($"run{r}");
        var first = action.Run(handler);
        var second = action.Run(handler);
        AdvancesToEnd(first);
        Assert.False(first.MoveNext());
        AdvancesToEnd(second);
        Assert.Equal(2, asked);
        Assert.Equal(["sub1", "run1", "run1", "sub2", "run2", "run2"], heard);
        Assert.Equal("<unkonwn>", action.Name);
        Assert.Equal(0.5f, action.EstimateProgress(2));
    }

    [Fact]
    public void An_unknown_estimate_keeps_progress_near_zero() =>
        Assert.True(EnumerableAction.Create(EnumerableAction.NullAction).EstimateProgress(1_000_000) < 0.001f);

    /// <summary>
    /// The throw comes out of MoveNext, so the caller that advances the routine must handle it.
    /// </summary>
    [Fact]
    public void An_error_of_a_callback_leaves_the_routine()
    {
        var routine = EnumerableAction.FromActions([() => throw new InvalidOperationException("boom")]);
        Assert.Throws<InvalidOperationException>(() => routine.MoveNext());
    }
}
