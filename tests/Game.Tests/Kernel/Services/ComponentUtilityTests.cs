/*
 * Tests the component helpers: CreateComponentObject, the IsStandalone platform check, and
 * RoutineRunner, which runs routines through a RoutineRunnerBehaviour on its context view. The
 * runner needs contextView set and PostConstruct run before it can start a routine. One test does
 * both by hand, another leaves them to injection.
 */
using System.Collections;
using Engine.Injection;
using Engine.Runtime;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Routines;
using Game.Kernel.Services;
using Game.Kernel.Tasks;
using Xunit;

namespace Game.Tests.Kernel.Services;

public class ComponentUtilityTests
{
    /// <summary>
    /// Has no content because its class name is what matters: it is the expected object name when
    /// none is given.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    [Theory]
    [InlineData("", "Marker")]
    [InlineData("Holder", "Holder")]
    public void A_component_object_is_named_after_its_class_unless_a_name_is_given(string name, string expected)
    {
        using var world = new TaskWorld();
        var made = ComponentUtils.CreateComponentObject<Marker>(false, name);
        Assert.Equal(expected, made.Object.Name);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_component_object_survives_a_scene_load_only_when_asked(bool keep, bool alive)
    {
        using var world = new TaskWorld();
        Engine.Scenes.Scenes.Register("Next", () => { });
        // Created before the load, so whether it is still alive afterwards depends on the keep
        // flag alone.
        var made = ComponentUtils.CreateComponentObject<Marker>(keep, "");

        world.Host.LoadScene("Next");

        Assert.Equal(alive, made.IsAlive);
    }

    /// <summary>
    /// Being a desktop is not enough: the desktop editor and the Linux player both count as not
    /// standalone.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.DesktopPlayerA, true)]
    [InlineData(HostPlatform.DesktopPlayer, true)]
    [InlineData(HostPlatform.DesktopEditorA, false)]
    [InlineData(HostPlatform.PhoneA, false)]
    [InlineData(HostPlatform.LinuxPlayer, false)]
    public void Only_the_two_desktop_players_are_standalone(HostPlatform platform, bool standalone) =>
        Assert.Equal(standalone, platform.IsStandalone());

    private sealed class ContextHolder : Component
    {
    }

    [Fact]
    public void The_routine_runner_runs_and_stops_routines_on_a_component_of_the_context_view()
    {
        using var world = new TaskWorld();
        var view = new SceneObject("GameRoot");
        // The view is given as a component here, not as the scene object. The runner must find the
        // object behind it, where the behaviour is looked for below.
        var runner = new RoutineRunner { contextView = view.Add<ContextHolder>() };
        runner.PostConstruct();
        var steps = 0;

        var routine = runner.StartCoroutine(Counting());
        world.Host.Step(2);
        runner.StopCoroutine(routine);
        world.Host.Step(2);

        // One count comes from StartCoroutine, which runs to the first yield at once, and two from
        // the frames before the stop. The two frames after it add nothing.
        Assert.Equal(3, steps);
        Assert.NotNull(view.Get<RoutineRunnerBehaviour>());

        IEnumerator Counting()
        {
            // Has no end of its own, so a count that stays still proves that StopCoroutine worked.
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    private sealed class ViewContext(object view) : Context(view);

    [Fact]
    public void Injection_hands_the_routine_runner_its_context_view()
    {
        using var world = new TaskWorld();
        var view = new SceneObject("ContextRoot");
        var context = new ViewContext(view);

        // PostConstruct is not called by the test. Inject has to leave the runner ready, or the
        // StartCoroutine below could not put its behaviour on the view.
        var runner = context.Injection.Inject(new RoutineRunner());

        Assert.Same(view, runner.contextView);
        Assert.True(runner.StartCoroutine(EnumerableAction.NullAction())!.IsDone);
        Assert.NotNull(view.Get<RoutineRunnerBehaviour>());
    }

    [Fact]
    public void A_context_view_that_is_no_scene_object_is_refused()
    {
        // A string is accepted by contextView, so the refusal comes at run time from PostConstruct
        // and not from the assignment.
        var runner = new RoutineRunner { contextView = "not a scene object" };
        Assert.Throws<InvalidOperationException>(runner.PostConstruct);
    }
}
