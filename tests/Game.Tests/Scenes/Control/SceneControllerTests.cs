/*
 * Follows a SceneController through its life in a SceneWorld: ready to run, started, asked to
 * unload, closing, and finally replaced as the current controller. The readiness flags change when
 * the host steps a frame, so the tests read them on both sides of a step.
 */
using Engine.Logging;
using Engine.Scene;
using Game.Scenes.Control;
using Xunit;

namespace Game.Tests.Scenes.Control;

public class SceneControllerTests
{
    private static SceneController Controller(SceneWorld world, string scene)
    {
        world.Host.LoadScene(scene);
        return SceneObject.FindFirst<SceneController>()!;
    }

    [Fact]
    public void A_scene_without_exits_is_ready_to_unload_one_frame_after_PrepareToUnload()
    {
        using var world = new SceneWorld();
        var controller = Controller(world, "Old");
        // The scene gets its start behind it first, so the single step after PrepareToUnload
        // measures the unloading alone.
        world.Host.Step(2);

        controller.PrepareToUnload();
        Assert.False(controller.ReadyToUnload);
        world.Host.Step();

        Assert.True(controller.ReadyToUnload);
        controller.OnSceneClosing();
        Assert.True(world.Logged("scene Old received SceneClosing"));
        // The warning would show that the scene was closed before ReadyToUnload was true.
        Assert.False(world.Logged("without being ready", LogType.Warning));
    }

    [Fact]
    public void A_scene_without_entries_starts_once_a_frame_after_its_start()
    {
        using var world = new SceneWorld();
        var controller = Controller(world, "Old");
        var started = 0;
        // The listener is added before the first step, and the extra frames later show that the
        // event does not repeat.
        controller.SceneStarted += () => started++;

        Assert.False(controller.ReadyToRun);
        world.Host.Step();
        Assert.True(controller.ReadyToRun);
        world.Host.Step(3);
        Assert.Equal(1, started);
    }

    [Fact]
    public void The_newest_controller_is_current_and_the_application_stands_in_once_it_is_gone()
    {
        using var world = new SceneWorld();
        var controller = Controller(world, "Old");
        Assert.Same(controller, SceneController.Current);

        world.Host.LoadScene("A");

        // Scene A leaves no controller of its own as current, so the application takes the role,
        // with a placeholder name and nothing to hold back an unload.
        Assert.Same(world.Application, SceneController.Current);
        Assert.Equal("<Unknown>", SceneController.Current!.SceneName);
        Assert.True(SceneController.Current.ReadyToUnload);
    }
}
