/*
 * Checks when components hear their callbacks, from creation through start and updates to
 * destruction. Recording components write lines such as "1:A.Start" to the host's Journal, with
 * the frame number in front, and the tests compare whole lists of them, so a missing, extra or
 * misplaced callback fails. Changes made between Step calls carry the number of the frame that has
 * just run. Several tests clear the journal after the setup so that only the later lines count.
 */
using System.Collections;
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Scene;

public sealed class LifeCycleTests
{
    private sealed class FullRecorder : Recorder
    {
        /// <summary>
        /// The frame count is never negative, so -1 means the object is not destroyed.
        /// </summary>
        public int DestroyInFrame = -1;

        protected override void OnStart()
        {
            // The base call comes first so that Start is noted before Routine1, which runs at once
            // inside StartRoutine.
            base.OnStart();
            StartRoutine(Steps());
        }

        protected override void OnUpdate()
        {
            base.OnUpdate();
            // Destroy only marks the object here: in frame 3 LateUpdate still runs, then Disabled
            // and Destroyed follow, and Gui is no longer reached.
            if (Clocks.FrameCount == DestroyInFrame) EngineObject.Destroy(Object);
        }

        /// <summary>
        /// Leaves a mark on each side of two waits. Routine2 comes one frame after Routine1,
        /// following Update, and Routine3 in that same frame, following LateUpdate.
        /// </summary>
        private IEnumerator Steps()
        {
            Note("Routine1");
            yield return null;
            Note("Routine2");
            yield return Engine.Routines.Wait.EndOfFrame;
            Note("Routine3");
        }
    }

    [Fact]
    public void One_component_hears_every_callback_in_frame_order()
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = 0.02f });
        var o = new SceneObject("A");
        o.Add<FullRecorder>().DestroyInFrame = 3;

        // Runs one frame beyond the destruction, to show that nothing more is heard from the
        // component.
        h.Step(4);

        Assert.Equal(
        [
            "0:A.Create", "0:A.Enabled",
            "1:A.Start", "1:A.Routine1", "1:A.Update", "1:A.LateUpdate", "1:A.Gui",
            "2:A.FixedUpdate", "2:A.Update", "2:A.Routine2", "2:A.LateUpdate", "2:A.Routine3", "2:A.Gui",
            "3:A.FixedUpdate", "3:A.Update", "3:A.LateUpdate", "3:A.Disabled", "3:A.Destroyed",
        ], Journal.Current.Lines);
    }

    [Fact]
    public void Components_are_created_at_the_first_activation_of_their_object()
    {
        using var h = new HeadlessHost();
        var parent = new SceneObject("P") { Active = false };
        var child = new SceneObject("C");
        // Parenting comes before Add, so the component joins an object that is already inactive in
        // the tree. Added first, it would have been created at once.
        child.Transform.SetParent(parent.Transform);
        child.Add<LifeRecorder>();
        var never = new SceneObject("N") { Active = false };
        never.Add<LifeRecorder>();
        h.Step();
        Assert.Empty(Journal.Current.Lines);

        parent.Active = true;
        h.Step();
        parent.Active = false;
        parent.Active = true;

        // Activation creates and enables straight away, but Start waits for the next frame.
        // Switching off and on again repeats neither Create nor Start.
        Assert.Equal(["1:C.Create", "1:C.Enabled", "2:C.Start", "2:C.Disabled", "2:C.Enabled"], Journal.Current.Lines);
    }

    [Fact]
    public void A_component_disabled_before_its_first_start_starts_when_next_enabled()
    {
        using var h = new HeadlessHost();
        var o = new SceneObject("A");
        var r = o.Add<LifeRecorder>();
        r.Enabled = false;
        h.Step(2);
        r.Enabled = true;
        h.Step();

        // Two frames pass without a Start while the component is disabled. It is enabled after
        // frame 2 and so starts in frame 3.
        Assert.Equal(["0:A.Create", "0:A.Enabled", "0:A.Disabled", "2:A.Enabled", "3:A.Start"], Journal.Current.Lines);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_pre_order_and_reactivating_enables_it()
    {
        using var h = new HeadlessHost();
        var root = new SceneObject("R");
        root.Add<LifeRecorder>();
        var a = new SceneObject("A");
        a.Transform.SetParent(root.Transform);
        a.Add<LifeRecorder>();
        var b = new SceneObject("B");
        b.Transform.SetParent(a.Transform);
        b.Add<LifeRecorder>();
        // Inactive by its own flag, so toggling the root changes nothing for it and it adds no
        // lines.
        var off = new SceneObject("Off") { Active = false };
        off.Transform.SetParent(root.Transform);
        off.Add<LifeRecorder>();
        h.Step();
        Journal.Current.Clear();

        root.Active = false;
        // Active is the object's own flag and stays true; ActiveInTree also depends on the
        // parents.
        Assert.False(b.ActiveInTree);
        Assert.True(b.Active);
        root.Active = true;

        Assert.Equal(["1:R.Disabled", "1:A.Disabled", "1:B.Disabled", "1:R.Enabled", "1:A.Enabled", "1:B.Enabled"], Journal.Current.Lines);
    }

    /// <summary>
    /// Destroy is called after frame 1, and each frame adds 0.05 s. Frame 2 therefore covers delays
    /// up to 0.05 and frame 3 up to 0.1, while 0.11 has to wait for the 0.15 reached in frame 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.05f, 2)]
    [InlineData(0.1f, 3)]
    [InlineData(0.11f, 4)]
    public void A_delayed_destroy_is_applied_in_the_first_destroy_phase_reaching_its_due_time(float delay, int expectedFrame)
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = 0.05f });
        var o = new SceneObject("A");
        o.Add<LifeRecorder>();
        h.Step();
        Journal.Current.Clear();

        EngineObject.Destroy(o, delay);
        h.Step(5);

        Assert.Equal([$"{expectedFrame}:A.Disabled", $"{expectedFrame}:A.Destroyed"], Journal.Current.Lines);
    }

    [Fact]
    public void Destroying_a_component_alone_keeps_its_object()
    {
        using var h = new HeadlessHost();
        var o = new SceneObject("A");
        var r = o.Add<LifeRecorder>();
        h.Step();

        EngineObject.Destroy(r);
        // Destruction waits for the next frame, so the component can still be found here.
        Assert.Same(r, o.Get<LifeRecorder>());
        h.Step();

        Assert.True(o.IsAlive);
        Assert.Null(o.Get<LifeRecorder>());
        // The variable still holds the instance; the comparison is true because a destroyed object
        // counts as equal to null.
        Assert.True(r == null);
        Assert.Equal(["0:A.Create", "0:A.Enabled", "1:A.Start", "2:A.Disabled", "2:A.Destroyed"], Journal.Current.Lines);
    }

    [Fact]
    public void A_transform_cannot_be_destroyed()
    {
        using var h = new HeadlessHost();
        var o = new SceneObject("A");
        // Refused with a logged error rather than an exception, and the transform stays alive.
        EngineObject.Destroy(o.Transform);
        h.Step();

        Assert.True(o.Transform.IsAlive);
        Assert.Contains(h.Log, e => e.Type == Engine.Logging.LogType.Error && e.Message.Contains("transform"));
    }

    [Fact]
    public void Destroying_the_parent_destroys_children_first_disabled_then_destroyed_pre_order()
    {
        using var h = new HeadlessHost();
        var root = new SceneObject("R");
        root.Add<LifeRecorder>();
        var child = new SceneObject("C");
        child.Transform.SetParent(root.Transform);
        child.Add<LifeRecorder>();
        h.Step();
        Journal.Current.Clear();

        EngineObject.Destroy(root);
        // Asking twice has no further effect: each callback is still heard once.
        EngineObject.Destroy(root);
        h.Step();

        // The parent goes through both callbacks before the child begins, so when the child is
        // disabled its parent has already been told it is destroyed.
        Assert.Equal(["2:R.Disabled", "2:R.Destroyed", "2:C.Disabled", "2:C.Destroyed"], Journal.Current.Lines);
        Assert.True(child == null);
        Assert.Empty(Engine.Scenes.Scenes.Active.Roots);
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected override void OnUpdate() => Updates++;
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var h = new HeadlessHost();
        new SceneObject("Bad").Add<Thrower>();
        var counter = new SceneObject("Good").Add<Counter>();

        h.Step(2);

        Assert.Equal(2, counter.Updates);
        // Two entries for two frames: the failing component is not switched off after its first
        // exception but is called again in the next frame.
        Assert.Equal(2, h.Log.Count(e => e.Type == Engine.Logging.LogType.Exception && e.Message.Contains("boom")));
    }

    private sealed class Spawner : Component
    {
        public FramePhase SpawnIn;
        private bool spawned;

        protected override void OnStart() => Spawn(FramePhase.Start);
        protected override void OnFixedUpdate() => Spawn(FramePhase.FixedSteps);

        protected override void OnUpdate()
        {
            Spawn(FramePhase.Update);
            // Spawning at the end of the frame needs a routine, since no callback here runs in
            // that phase. By the next Update spawned is already set, so one routine is enough.
            if (SpawnIn == FramePhase.EndOfFrame && !spawned) StartRoutine(AtEndOfFrame());
        }

        protected override void OnLateUpdate() => Spawn(FramePhase.LateUpdate);
        protected override void OnGui() => Spawn(FramePhase.DrawList);

        private IEnumerator AtEndOfFrame()
        {
            yield return Engine.Routines.Wait.EndOfFrame;
            Spawn(FramePhase.EndOfFrame);
        }

        private void Spawn(FramePhase phase)
        {
            // Checks the host's real phase as well as the one the caller claims, so a callback
            // that ran in an unexpected phase would create nothing and the test would fail.
            if (spawned || EngineHost.Current.Phase != SpawnIn || phase != SpawnIn) return;
            spawned = true;
            new SceneObject("Spawned").Add<LifeRecorder>();
        }
    }

    /// <summary>
    /// The number is the gap between the Create and Start frames. It is 0 while the Start phase is
    /// still ahead or running, and 1 once it has passed.
    /// </summary>
    [Theory]
    [InlineData(FramePhase.FixedSteps, 0)]
    [InlineData(FramePhase.Start, 0)]
    [InlineData(FramePhase.Update, 1)]
    [InlineData(FramePhase.LateUpdate, 1)]
    [InlineData(FramePhase.EndOfFrame, 1)]
    [InlineData(FramePhase.DrawList, 1)]
    public void A_component_created_up_to_the_start_phase_starts_in_that_frame_and_later_ones_in_the_next(FramePhase createdIn, int framesLater)
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = 0.02f });
        new SceneObject("S").Add<Spawner>().SpawnIn = createdIn;
        h.Step(4);

        // Single also fails on zero or several matches, so each callback must have been heard
        // exactly once. The frame is the part before the colon, as in "1:Spawned.Create".
        var created = Journal.Current.Lines.Single(l => l.EndsWith("Spawned.Create"));
        var started = Journal.Current.Lines.Single(l => l.EndsWith("Spawned.Start"));
        Assert.Equal(int.Parse(created.Split(':')[0]) + framesLater, int.Parse(started.Split(':')[0]));
    }

    [Fact]
    public void Components_made_by_a_scene_builder_start_in_the_frame_of_the_load()
    {
        using var h = new HeadlessHost();
        // Registering only stores the builder. It runs during LoadScene, which is why its lines
        // carry frame 1 and not 0.
        Engine.Scenes.Scenes.Register("Level", () => new SceneObject("Built").Add<LifeRecorder>());

        h.LoadScene("Level");

        // LoadScene runs the frame itself, without a Step, and LevelLoaded is heard before Start.
        Assert.Equal(["1:Built.Create", "1:Built.Enabled", "1:Built.LevelLoaded(0)", "1:Built.Start"], Journal.Current.Lines);
    }
}
