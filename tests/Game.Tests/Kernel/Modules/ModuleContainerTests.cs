/*
 * Tests ModuleContainer with probe modules attached to a holder object, covering Init over stage
 * ranges, Start, and the direct and callback forms of Get. Make builds a world, lets the test fill
 * the holder, then constructs the container over a task factory on that holder. Probes write their
 * progress to one static journal, so a test that reads it clears it first. Closing a probe through
 * Open stalls its initializer across frames, which the test drives with world.Host.Step.
 */
using System.Collections;
using Engine.Scene;
using Game.Kernel.Logging;
using Game.Kernel.Modules;
using Game.Kernel.Services;
using Game.Kernel.Tasks;
using Xunit;

namespace Game.Tests.Kernel.Modules;

public class ModuleContainerTests
{
    // Records when its initializer ran and when it reported; it reports after the test opens it.
    public abstract class Probe : Module
    {
        /// <summary>
        /// Static on the base class, so the derived probes share one list and their interleaving
        /// can be compared. Entries outlive a test until someone clears them.
        /// </summary>
        public static List<string> Journal { get; } = [];
        public bool Open = true;
        public int Started;

        /// <summary>
        /// Open is read again at each resumption. If it is true from the outset, nothing is yielded
        /// and both journal lines are written in the first MoveNext.
        /// </summary>
        protected override IEnumerator ModuleInitializer()
        {
            Journal.Add($"{GetType().Name} init");
            while (!Open) yield return null;
            Journal.Add($"{GetType().Name} done");
        }

        /// <summary>
        /// Counting, rather than setting a flag, lets a test tell one start from two.
        /// </summary>
        public override void StartModule() => Started++;
    }

    public sealed class EarlyModule : Probe;

    public sealed class CoreModule : Probe;

    public sealed class LateModule : Probe;

    public sealed class SilentModule : Probe
    {
        /// <summary>
        /// A null initializer stands for a module that cannot be initialised; the Start test
        /// expects it in FailedModules and never started.
        /// </summary>
        public override ITask? GetInitializer(IModuleContainer container) => null;
    }

    private static (TaskWorld World, ModuleContainer Container, SceneObject Holder) Make(Action<SceneObject> fill)
    {
        var world = new TaskWorld();
        var holder = new SceneObject("App") { Active = false };
        fill(holder);
        // Activation waits until fill has returned, so the loadingStage and Open values set by Add
        // are in place before the holder goes active.
        holder.Active = true;
        // The container is handed no list of modules. This factory, sitting on the same object as
        // they do, is its link to them, so it must be on the holder.
        var owner = holder.Get<TaskWorld.Factory>() ?? holder.Add<TaskWorld.Factory>();
        var container = new ModuleContainer(owner, new ServiceResolver(owner, LoggerModules.GameApplication));
        return (world, container, holder);
    }

    private static T Add<T>(SceneObject holder, int stage, bool open = true) where T : Probe, new()
    {
        var module = holder.Add<T>();
        module.loadingStage = stage;
        module.Open = open;
        return module;
    }

    [Fact]
    public void Stages_below_zero_then_zero_then_above_run_in_order_each_after_the_last_has_reported()
    {
        Probe.Journal.Clear();
        EarlyModule early = null!;
        CoreModule core = null!;
        LateModule late = null!;
        var (world, container, _) = Make(h =>
        {
            // Attached in descending stage order, so the ascending order asserted below must come
            // from loadingStage and not from the order of attachment.
            late = Add<LateModule>(h, 3);
            core = Add<CoreModule>(h, 0);
            early = Add<EarlyModule>(h, -5, open: false);
        });
        using var _ = world;
        var stages = new List<string>();
        // The three ranges cover the whole int range without overlap, and stages -5, 0 and 3 fall
        // one into each. Nesting the calls means a range is begun by the handler of the one before
        // it.
        container.Init(int.MinValue, -1, () =>
        {
            stages.Add("negative");
            container.Init(0, 0, () =>
            {
                stages.Add("zero");
                container.Init(1, int.MaxValue, () => stages.Add("positive"));
            });
        });

        world.Host.Step(2);
        // EarlyModule is still closed after two frames, so neither its "done" line nor anything
        // from the later stages may have appeared.
        Assert.Equal(["EarlyModule init"], Probe.Journal);
        early.Open = true;
        world.Host.Step(4);

        Assert.Equal(["EarlyModule init", "EarlyModule done", "CoreModule init", "CoreModule done", "LateModule init", "LateModule done"], Probe.Journal);
        Assert.Equal(["negative", "zero", "positive"], stages);
        Assert.Equal([early, core, late], container.Modules.Cast<Probe>());
    }

    [Fact]
    public void A_range_without_modules_calls_its_handler_at_once()
    {
        var (world, container, _) = Make(h => Add<CoreModule>(h, 0));
        using var _ = world;
        var called = false;

        // The module sits at stage 0, outside 1 to 10. No frame is stepped, so the handler has to
        // run inside Init itself.
        container.Init(1, 10, () => called = true);

        Assert.True(called);
    }

    [Fact]
    public void Start_starts_every_initialised_module_once_and_a_second_Start_only_warns()
    {
        CoreModule core = null!;
        SilentModule silent = null!;
        var (world, container, _) = Make(h =>
        {
            core = Add<CoreModule>(h, 0);
            silent = Add<SilentModule>(h, 0);
        });
        using var _ = world;
        container.Init(0, 0);

        container.Start();
        container.Start();

        Assert.Equal(1, core.Started);
        Assert.Equal(0, silent.Started);
        Assert.Equal([silent], container.FailedModules);
        var lines = world.Messages("GameApplication").ToList();
        // Assert.Single with a predicate demands exactly one match, so a warning from the first
        // Start would fail the test too.
        Assert.Single(lines, l => l == "Start called twice!");
        Assert.Contains("failed to retrieve initializer for module SilentModule", lines);
    }

    [Fact]
    public void Get_after_Start_initialises_and_starts_a_module_nobody_initialised()
    {
        LateModule late = null!;
        var (world, container, _) = Make(h => late = Add<LateModule>(h, 3));
        using var _ = world;
        // Nothing has been initialised at this point, so the later Get must both initialise and
        // start the module. The second Get must return it with Started still at 1.
        container.Start();

        Assert.Same(late, container.Get<LateModule>());
        Assert.Equal(1, late.Started);
        Assert.Same(late, container.Get<LateModule>());
        Assert.Equal(1, late.Started);
    }

    [Fact]
    public void Get_of_a_module_that_is_not_there_answers_nothing()
    {
        var (world, container, _) = Make(h => Add<CoreModule>(h, 0));
        using var _ = world;

        Assert.Null(container.Get<LateModule>());
        // Starting from null separates a handler that was never called from one that heard an
        // ending. No frame passes, so the answer must come within the call.
        TaskEnding? heard = null;
        container.Get<LateModule>((ending, module) => heard = ending);
        Assert.Equal(TaskEnding.Cancelled, heard);
    }

    [Fact]
    public void Asynchronous_Get_initialises_over_the_frames_and_hands_out_the_module()
    {
        CoreModule core = null!;
        var (world, container, _) = Make(h => core = Add<CoreModule>(h, 0, open: false));
        using var _ = world;
        var heard = new List<(TaskEnding, CoreModule?)>();

        container.Get<CoreModule>((ending, module) => heard.Add((ending, module)));
        world.Host.Step(2);
        Assert.Empty(heard);
        core.Open = true;
        world.Host.Step(2);

        // Comparing the whole list also proves that the handler was called a single time.
        Assert.Equal([(TaskEnding.Done, (CoreModule?)core)], heard);
        Assert.Same(core, container.Get<CoreModule>());
    }
}
