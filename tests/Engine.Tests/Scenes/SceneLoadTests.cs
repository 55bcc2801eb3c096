/*
 * Tests when scene loads and unloads take effect, and what happens to objects, events and
 * operations around them. WithScenes registers two scene builders and journals SceneLoaded; a test
 * then requests loads and steps the host, since requests are applied as a frame starts and not
 * within the call. Expected journal lines begin with the frame number, so an extra or missing step
 * changes them. LoadScene on the host takes one frame, which counts towards those numbers.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Engine.Tests.Scene;
using Xunit;

namespace Engine.Tests.Scenes;

using Scenes = Engine.Scenes.Scenes;
using LoadMode = Engine.Scenes.LoadMode;

/// <summary>
/// Scenes means the static class here because of the alias above; without it the name would resolve
/// to the enclosing namespace Engine.Tests.Scenes.
/// </summary>
public sealed class SceneLoadTests
{
    private sealed class ReadsSceneOnDestroy : Component
    {
        /// <summary>
        /// Reads the active scene at the moment of destruction, which shows whether the switch to
        /// the new scene has happened yet.
        /// </summary>
        protected override void OnDestroyed() => Journal.Write($"{Name}.Destroyed in {Scenes.Active.Name}");
    }

    private sealed class Configured : Component
    {
        public int Value;
        /// <summary>
        /// Value appears in the line so a test can tell whether the builder's assignment came
        /// before creation.
        /// </summary>
        protected override void OnCreate() => Journal.Write($"{Name}.Create with {Value}");
    }

    /// <summary>
    /// The builders run when a scene is loaded, not here. Registration order sets the scene index:
    /// First is 0 and Second is 1, the number that LevelLoaded reports.
    /// </summary>
    private static HeadlessHost WithScenes()
    {
        var h = new HeadlessHost();
        Scenes.Register("First", () =>
        {
            new SceneObject("Old").Add<ReadsSceneOnDestroy>();
            new SceneObject("KeptRoot").Add<LifeRecorder>();
            var parent = new SceneObject("Parent");
            parent.Add<LifeRecorder>();
            parent.Transform.Position = new Vector3(1, 2, 3);
            var child = new SceneObject("KeptChild");
            child.Transform.SetParent(parent.Transform, keepWorldPose: false);
            child.Transform.LocalPosition = new Vector3(1, 0, 0);
            child.Add<LifeRecorder>();
        });
        Scenes.Register("Second", () => new SceneObject("New").Add<LifeRecorder>());
        Scenes.SceneLoaded += (scene, mode) => Journal.Write($"loaded {scene.Name} {mode}");
        return h;
    }

    [Fact]
    public void Kept_objects_survive_a_load_hear_level_loaded_first_and_the_old_scene_is_active_while_it_is_destroyed()
    {
        using var h = WithScenes();
        h.LoadScene("First");
        var keptRoot = SceneObject.FindActive("KeptRoot")!;
        var keptChild = SceneObject.FindActive("Parent/KeptChild")!;
        Scenes.KeepAcrossLoads(keptRoot);
        // This object is nested under Parent, which is not kept, so the load has to separate the
        // two.
        Scenes.KeepAcrossLoads(keptChild);
        h.Step();
        // The first load took frame 1 and the step frame 2, so after this clearing the journal
        // holds lines of frame 3 only.
        Journal.Current.Clear();

        h.LoadScene("Second");

        // The order is the contract: old objects go while First is still active, new ones are
        // created and enabled, SceneLoaded fires, kept objects hear of the level before New does,
        // and Start comes last. KeptChild is not disabled on the way, though its parent is
        // destroyed.
        Assert.Equal(
        [
            "3:Old.Destroyed in First", "3:Parent.Disabled", "3:Parent.Destroyed",
            "3:New.Create", "3:New.Enabled", "3:loaded Second Single",
            "3:KeptRoot.LevelLoaded(1)", "3:KeptChild.LevelLoaded(1)", "3:New.LevelLoaded(1)",
            "3:New.Start",
        ], Journal.Current.Lines);
        Assert.True(keptRoot.IsAlive);
        Assert.True(keptChild.IsAlive);
        Assert.Null(keptChild.Transform.Parent);
        // The child loses its parent but keeps its world position: (1, 2, 3) plus the local (1, 0,
        // 0).
        Assert.Equal(new Vector3(2, 2, 3), keptChild.Transform.Position);
        Assert.Same(keptRoot.Scene, keptChild.Scene);
        // Kept objects share a scene of their own, which Loaded does not list.
        Assert.NotEqual("First", keptRoot.Scene.Name);
        Assert.Equal(["Second"], Scenes.Loaded.Select(s => s.Name));
        Assert.Same(keptChild, SceneObject.FindActive("KeptChild"));
    }

    [Fact]
    public void A_mark_set_before_the_object_is_detached_still_holds()
    {
        using var h = WithScenes();
        h.LoadScene("First");
        var child = SceneObject.FindActive("KeptChild")!;
        Scenes.KeepAcrossLoads(child);
        child.Transform.SetParent(null);
        // Nesting the marked object under Old, which the load destroys, shows that the mark
        // belongs to the object and not to its place in the hierarchy.
        child.Transform.SetParent(SceneObject.FindActive("Old")!.Transform);

        h.LoadScene("Second");

        Assert.True(child.IsAlive);
        Assert.Null(child.Transform.Parent);
    }

    [Fact]
    public void A_builder_sets_fields_before_creation_and_the_scene_is_active_and_timed_from_the_load()
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        // Value is assigned after Add returns, yet OnCreate must see 7, so creation has to wait
        // until the builder has finished.
        Scenes.Register("Menu", () => new SceneObject("M").Add<Configured>().Value = 7);
        Scenes.Register("Map", () => new SceneObject("Map"));
        h.Step(3);
        Assert.Equal(0.3f, Clocks.SinceLevelLoad, 5);

        Scenes.Load("Map");
        // Load only queues the request; the starting scene stays active until the next step.
        Assert.Equal("Untitled", Scenes.Active.Name);
        h.Step();

        Assert.Equal("Map", Scenes.Active.Name);
        Assert.Equal(1, Scenes.Active.Index);
        // The clock restarts in the frame that applies the load, so that frame reads 0 and not
        // 0.1.
        Assert.Equal(0f, Clocks.SinceLevelLoad);
        h.LoadScene("Menu");
        Assert.Equal(["5:M.Create with 7"], Journal.Current.Lines);
        Assert.Equal(0, Scenes.Active.Index);
        Assert.Equal(["M"], Scenes.Active.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Several_loads_requested_in_one_frame_are_applied_in_order()
    {
        using var h = WithScenes();
        Scenes.Load("First");
        Scenes.Load("Second");
        h.Step();

        // The filter is case-sensitive: it keeps the SceneLoaded lines and skips any "LevelLoaded"
        // ones. Both loads fall in frame 1, so the second replaces the first at once.
        Assert.Equal(["1:loaded First Single", "1:loaded Second Single"], Journal.Current.Lines.Where(l => l.Contains("loaded")));
        Assert.Equal("Second", Scenes.Active.Name);
        Assert.Null(SceneObject.FindActive("Old"));
    }

    [Fact]
    public void An_async_load_waits_at_ninety_percent_until_activation_is_allowed()
    {
        using var h = WithScenes();
        var op = Scenes.LoadAsync("Second");
        op.AllowActivation = false;
        // Starts at -1, which is no frame number, so a callback that never came would fail the
        // check.
        var completedInFrame = -1;
        op.Completed += _ => completedInFrame = Clocks.FrameCount;
        Assert.Equal(0f, op.Progress);

        // Five frames pass with activation held back, and the one after it is allowed is the
        // sixth, the frame in which Completed fires.
        h.Step(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(Scenes.Find("Second"));

        op.AllowActivation = true;
        h.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(6, completedInFrame);
        Assert.Equal("Second", Scenes.Active.Name);
    }

    [Fact]
    public void An_allowed_async_load_activates_at_the_second_frame_start()
    {
        using var h = WithScenes();
        var op = Scenes.LoadAsync("Second");

        // The first frame brings progress to 0.9, and only the second activates the scene, even
        // with nothing holding it back.
        h.Step();
        Assert.Equal((0.9f, false), (op.Progress, op.IsDone));
        h.Step();

        Assert.Equal((1f, true), (op.Progress, op.IsDone));
        Assert.Contains("2:loaded Second Single", Journal.Current.Lines);
    }

    [Fact]
    public void Loads_activating_at_the_same_frame_start_go_by_priority()
    {
        using var h = WithScenes();
        // The requests are made in the reverse of their priority order, so the result shows that
        // the higher number goes first.
        Scenes.LoadAsync("First", LoadMode.Additive).Priority = 1;
        Scenes.LoadAsync("Second", LoadMode.Additive).Priority = 5;

        h.Step(2);

        Assert.Equal(["2:loaded Second Additive", "2:loaded First Additive"], Journal.Current.Lines.Where(l => l.Contains("loaded")));
    }

    [Fact]
    public void An_additive_load_builds_beside_the_active_scene_without_level_loaded()
    {
        using var h = WithScenes();
        h.LoadScene("First");
        Journal.Current.Clear();

        Scenes.Load("Second", LoadMode.Additive);
        h.Step();
        // An object made at run time joins the active scene, which an additive load leaves at
        // First.
        var runtime = new SceneObject("Runtime");

        Assert.Equal("First", Scenes.Active.Name);
        Assert.Equal(["First", "Second"], Scenes.Loaded.Select(s => s.Name));
        Assert.Equal("Second", SceneObject.FindActive("New")!.Scene.Name);
        Assert.Equal("First", runtime.Scene.Name);
        Assert.DoesNotContain(Journal.Current.Lines, l => l.Contains("LevelLoaded"));
        Assert.Contains("2:loaded Second Additive", Journal.Current.Lines);
    }

    [Fact]
    public void Unloading_destroys_the_scene_roots_at_the_next_frame_start()
    {
        using var h = WithScenes();
        h.LoadScene("First");
        Scenes.Load("Second", LoadMode.Additive);
        h.Step();
        var unloaded = new List<string>();
        Scenes.SceneUnloaded += s => unloaded.Add(s.Name);
        Journal.Current.Clear();

        // Unloading also waits for a frame start. Frames 1 and 2 went to the two loads, so the
        // callbacks carry frame 3.
        var op = Scenes.UnloadAsync("Second");
        Assert.False(op.IsDone);
        h.Step();

        Assert.True(op.IsDone);
        Assert.Equal(["Second"], unloaded);
        Assert.Equal(["3:New.Disabled", "3:New.Destroyed"], Journal.Current.Lines);
        Assert.Equal(["First"], Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_changes_nothing_and_its_operation_completes()
    {
        using var h = WithScenes();
        h.LoadScene("First");

        var op = Scenes.LoadAsync("Nowhere");
        var unload = Scenes.UnloadAsync("Nowhere");
        // Two frames are as many as a valid async load needs, so a late effect of the unknown name
        // would have shown by now. Each of the two calls logs one error.
        h.Step(2);

        Assert.True(op.IsDone);
        Assert.True(unload.IsDone);
        Assert.Equal("First", Scenes.Active.Name);
        Assert.NotNull(SceneObject.FindActive("Old"));
        Assert.Equal(2, h.Log.Count(e => e.Type == LogType.Error && e.Message.Contains("Nowhere")));
    }
}
