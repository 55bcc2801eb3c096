/*
 * Drives scene switches through a SceneWorld and checks what the scene manager requests, builds,
 * reports and logs. A switch takes several frames to finish, so the tests step the headless host
 * before they read results. World.Built lists the scenes the host built, while world.Loaded lists
 * the manager's own SceneLoaded events, so the two can differ. Events and log lines are both
 * checked, because some outcomes, such as a repeated request, show their reason only in the log.
 */
using Engine.Logging;
using Xunit;

namespace Game.Tests.Scenes.Management;

public class SceneSwitchTests
{
    [Fact]
    public void Two_switches_in_one_frame_load_both_scenes_in_order_and_raise_one_SceneLoaded_each()
    {
        using var world = new SceneWorld();

        world.Manager.SwitchScene("A");
        world.Manager.SwitchScene("B");
        // PendingLoad names the latest request at once, although A still has to load first; it
        // returns to null when both are done.
        Assert.Equal("B", world.Manager.PendingLoad);
        world.Host.Step(10);

        Assert.Equal(["A", "B"], world.Built);
        Assert.Equal([("A", "A"), ("B", "B")], world.Loaded);
        Assert.True(world.Logged("loading scene B: waiting on loader loading scene A..."));
        Assert.True(world.Logged("loading scene B: waiting on loader loading scene A done!"));
        Assert.Null(world.Manager.PendingLoad);
    }

    [Fact]
    public void A_switch_to_the_scene_already_pending_reports_only_once_that_scene_is_loaded()
    {
        using var world = new SceneWorld();

        world.Manager.SwitchScene("A");
        world.Manager.SwitchScene("A");
        world.Host.Step();
        // After one frame the scene is not loaded yet, so a repeated request that reported early
        // would show up here.
        Assert.Empty(world.Loaded);
        world.Host.Step(5);

        Assert.Equal(["A"], world.Built);
        // One build but two reports: the second request loads nothing itself and still raises
        // SceneLoaded when A arrives.
        Assert.Equal([("A", "A"), ("A", "A")], world.Loaded);
        Assert.True(world.Logged("loading scene A: pending request for the same scene (A); ending operation"));
    }

    [Theory]
    [InlineData("Menu", "A")]
    [InlineData("B", "B")]
    public void The_mapped_name_is_the_one_requested_loaded_and_reported(string requested, string loaded)
    {
        using var world = new SceneWorld(manager =>
        {
            // Menu is mapped twice and the later entry wins, so Menu gives A. The second row asks
            // for B, which has no entry and passes through unchanged.
            SceneWorld.Map(manager, "Menu", "B");
            SceneWorld.Map(manager, "Menu", "A");
        });
        var requests = new List<string>();
        world.Manager.SceneRequested += requests.Add;

        world.Manager.SwitchScene(requested);
        Assert.Equal(loaded, world.Manager.PendingLoad);
        world.Host.Step(4);

        Assert.Equal([loaded], requests);
        Assert.Equal([(loaded, loaded)], world.Loaded);
    }

    [Fact]
    public void An_additive_loader_switches_by_the_name_as_given_without_request_or_loaded_events()
    {
        // Mapping A to B makes a bypassed mapping visible: the scene built below is A.
        using var world = new SceneWorld(manager => SceneWorld.Map(manager, "A", "B"));
        var requests = new List<string>();
        world.Manager.SceneRequested += requests.Add;

        var task = world.Manager.GetAdditiveLoader("A", null, null);
        // The task does nothing until Start is called, however many frames pass here.
        world.Host.Step(2);
        Assert.Empty(world.Built);
        var ended = new List<Game.Kernel.Tasks.TaskEnding>();
        task.Start(ended.Add, -1);
        world.Host.Step(4);

        Assert.Equal(["A"], world.Built);
        Assert.Equal([Game.Kernel.Tasks.TaskEnding.Done], ended);
        Assert.Empty(requests);
        Assert.Empty(world.Loaded);
        Assert.True(world.Logged("additive loading is an unsupported action", LogType.Warning));
    }

    [Fact]
    public void Exits_that_never_finish_hold_the_load_until_the_real_time_wait_runs_out()
    {
        using var world = new SceneWorld();
        // Loaded through the host and not the manager, so Stuck never appears in world.Loaded.
        world.Host.LoadScene("Stuck");
        world.Host.Step(3);

        world.Manager.SwitchScene("B");
        world.Host.Step(3);
        // The load is still held after 4.5 s of real time and goes through once 1 s more is added.
        world.Host.AdvanceRealTime(4.5f);
        world.Host.Step(2);
        Assert.Equal("Stuck", Engine.Scenes.Scenes.Active.Name);
        Assert.Empty(world.Loaded);

        world.Host.AdvanceRealTime(1);
        world.Host.Step(4);
        Assert.Equal("B", Engine.Scenes.Scenes.Active.Name);
        Assert.Equal([("B", "B")], world.Loaded);
        Assert.True(world.Logged("scene Stuck received SceneClosing without being ready!", LogType.Warning));
    }

    [Fact]
    public void A_switch_with_the_application_as_controller_does_not_wait()
    {
        using var world = new SceneWorld();

        // No scene was loaded before, so nothing has to close; two frames are enough and the
        // logged wait is 0 seconds.
        world.Manager.SwitchScene("A");
        world.Host.Step(2);

        Assert.Equal([("A", "A")], world.Loaded);
        Assert.True(world.Logged("scene <Unknown> done - wait took 0 seconds"));
    }
}
