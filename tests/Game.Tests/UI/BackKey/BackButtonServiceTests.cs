using Engine.Input;
using Engine.Scene;
using Game.Publishing.Setup;
using Game.Tests.Scenes;
using Game.UI.BackKey;
using Xunit;

namespace Game.Tests.UI.BackKey;

public class BackButtonServiceTests
{
    private sealed class Listener(string name, bool handles, List<string> asked) : IBackButtonListener
    {
        public void SubscribeToBackButtonEvent()
        {
        }

        public void UnSubscribeFromBackButtonEvent()
        {
        }

        public bool HandleBackButtonPress()
        {
            asked.Add(name);
            return handles;
        }
    }

    private sealed class ListeningComponent : Component, IBackButtonListener
    {
        public int Asked;

        public void SubscribeToBackButtonEvent()
        {
        }

        public void UnSubscribeFromBackButtonEvent()
        {
        }

        public bool HandleBackButtonPress()
        {
            Asked++;
            return false;
        }
    }

    private sealed class Core(bool consumes) : INuvikCoreServices
    {
        public bool OnBackPressed() => consumes;
    }

    private static BackButtonService Install(SceneWorld world) => BackButtonService.Install(new SceneObject("GameRoot"), world.Application);

    private static void PressBack(SceneWorld world)
    {
        world.Host.Press(Key.Escape);
        world.Host.Step(2);
    }

    // Listeners in subscription order; true marks the one that handles the key.
    [Theory]
    [InlineData(new[] { false, true, false }, new[] { "C", "B" })]
    [InlineData(new[] { false, false, false }, new[] { "C", "B", "A" })]
    [InlineData(new[] { true, false, true }, new[] { "C" })]
    public void The_newest_listener_is_asked_first_until_one_handles_the_key(bool[] handles, string[] expected)
    {
        using var world = new SceneWorld();
        var service = Install(world);
        var asked = new List<string>();
        for (var i = 0; i < handles.Length; i++) service.AddListener(new Listener(((char)('A' + i)).ToString(), handles[i], asked));

        PressBack(world);

        Assert.Equal(expected, asked);
    }

    [Fact]
    public void A_listener_subscribed_twice_is_asked_twice_and_a_destroyed_one_is_dropped_unasked()
    {
        using var world = new SceneWorld();
        var service = Install(world);
        var asked = new List<string>();
        var twice = new Listener("twice", false, asked);
        var gone = new SceneObject("Gone").Add<ListeningComponent>();
        service.AddListener(twice);
        service.AddListener(gone);
        service.AddListener(twice);
        Engine.Core.EngineObject.Destroy(gone.Object);
        world.Host.Step();

        PressBack(world);
        PressBack(world);

        Assert.Equal(["twice", "twice", "twice", "twice"], asked);
        Assert.Equal(0, gone.Asked);
    }

    [Fact]
    public void A_key_consumed_by_the_publishing_core_reaches_no_listener()
    {
        using var world = new SceneWorld();
        var service = Install(world);
        service.nuvikCoreServices = new Core(consumes: true);
        var asked = new List<string>();
        service.AddListener(new Listener("A", true, asked));

        PressBack(world);

        Assert.Empty(asked);
    }

    [Fact]
    public void With_no_listener_the_key_does_nothing()
    {
        using var world = new SceneWorld();
        Install(world);

        PressBack(world);

        Assert.False(world.Host.Host.HasQuit);
    }

    [Fact]
    public void The_running_scene_controller_answers_the_key_by_quitting_through_the_one_installed_service()
    {
        using var world = new SceneWorld();
        var gameRoot = new SceneObject("GameRoot");
        Engine.Scenes.Scenes.KeepAcrossLoads(gameRoot);
        var service = BackButtonService.Install(gameRoot, world.Application);
        Assert.Same(service, world.Application.BackButtonService);
        Assert.Same(service, BackButtonService.Install(gameRoot, world.Application));
        Assert.Single(SceneObject.FindAll<BackButtonService>());
        world.Host.LoadScene("Old");
        world.Host.Step(2);

        PressBack(world);

        Assert.True(world.Host.Host.HasQuit);
    }
}
