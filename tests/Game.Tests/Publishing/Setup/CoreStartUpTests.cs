/*
 * Checks how the core initializer sets the plug-in up, both on its own in PublishingWorld and
 * during the real game's boot. The evidence is mostly the log: InitOrder lists the lines a set-up
 * must write in sequence, and ReadyLine tells that the plug-in's answers have arrived. On its own
 * the initializer is given its signals by hand, while in the booted game the injector makes it
 * from the Bindings JSON.
 */
using Engine.Promises;
using Game.Kernel.Commands;
using Game.Publishing.Native;
using Game.Publishing.Plugins;
using Game.Publishing.Setup;
using Game.Scenes.Management;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Publishing.Setup;

public class CoreStartUpTests
{
    private const string Bindings = """[{"Bind":"INuvikCoreInitializer","To":"NuvikCoreInitializer","Options":["ToSingleton","CrossContext"]}]""";

    /// <summary>
    /// Tests look up the first position of each of these lines and compare the positions with their
    /// sorted copy, so the array's order is the expected order.
    /// </summary>
    private static readonly string[] InitOrder =
    [
        NuvikCoreInitializer.Prefix + "Init", VXPCore.SetupLine, NuvikCoreInitializer.Prefix + "InitNuvikCore -> END",
        NuvikCoreInitializer.Prefix + "Init -> DONE",
    ];

    [Fact]
    public void The_shipped_boot_on_the_twins_passes_the_core_step_within_its_frame()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var setup = world.FrameOf("SetupNuvikCommand: Execute");
        Assert.NotEqual(0, setup);
        // Both commands share a frame, so frame numbers cannot tell which came first; the
        // positions in the log below do.
        Assert.Equal(setup, world.FrameOf("InitCommand: Execute"));
        Assert.True(world.Lines.FindIndex(l => l.Message.Contains("SetupNuvikCommand: Execute", StringComparison.Ordinal))
            < world.Lines.FindIndex(l => l.Message.Contains("InitCommand: Execute", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Over_the_stand_in_init_sets_the_plug_in_up_resolves_at_once_and_is_ready_once_both_answers_came(bool closeFirst)
    {
        using var world = new PublishingWorld();
        // This case replaces the plug-in's setup answer with one that posts the closing message
        // ahead of the session message, so readiness is also tested for that order of arrival.
        if (closeFirst)
            world.Native.Communication.On("setup", _ =>
            {
                NativeObject.Post("CloseLoadingScreen");
                NativeObject.Post("OnNewVXPSession");
                return null;
            });
        var initializer = new NuvikCoreInitializer { firstSceneLoadedSignal = new FirstSceneLoadedSignal(), nuvikRestartAppSignal = new() };

        var promise = initializer.Init();

        // No frame has run since Init, so the promise does not wait for the plug-in's posted
        // answers.
        Assert.Equal(PromiseState.Resolved, promise.State);
        var lines = world.Messages.ToList();
        var order = InitOrder.Select(m => lines.IndexOf(m)).ToList();
        // A missing line gives -1, which could still pass the order check when it comes first, as
        // in -1, 4, 5, 6; it is therefore ruled out beforehand.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.DoesNotContain(NuvikCoreInitializer.ReadyLine, lines);

        // Posted messages are delivered by frames, so the ready line can appear only now, and once
        // although two answers came.
        world.Host.Step(3);
        Assert.Equal(1, world.Count(NuvikCoreInitializer.ReadyLine));
        initializer.Dispose();
    }

    [Fact]
    public void The_first_scene_is_noted_once()
    {
        using var world = new PublishingWorld();
        var firstScene = new FirstSceneLoadedSignal();
        var initializer = new NuvikCoreInitializer { firstSceneLoadedSignal = firstScene, nuvikRestartAppSignal = new() };
        initializer.Init();

        firstScene.Dispatch("Title");
        // The second scene must not write the note again.
        firstScene.Dispatch("Map");

        Assert.True(initializer.FirstSceneLoaded);
        Assert.Equal(1, world.Count(NuvikCoreInitializer.Prefix + "Init -> _firstSceneLoaded = TRUE"));
    }

    [Fact]
    public void The_real_game_with_the_initializer_configured_sets_the_plug_in_up_during_start_up()
    {
        using var world = new ContextWorld(bindingsJson: Bindings);
        Assert.True(world.Boot());
        world.Host.Step(3);

        Assert.Contains(world.Lines, l => l.Message.StartsWith(LoadBindingsCommand.LoadedPrefix + "{ Bind:INuvikCoreInitializer", StringComparison.Ordinal));
        var order = InitOrder.Select(m => world.Lines.FindIndex(l => l.Message == m)).ToList();
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.Single(world.Containing(NuvikCoreInitializer.ReadyLine));
        // The last entry is the "Init -> DONE" line; it may share a frame with InitCommand but
        // must not come in a later one.
        Assert.True(world.FrameOf(InitOrder[^1]) <= world.FrameOf("InitCommand: Execute"));
    }

    [Fact]
    public void The_real_game_reports_its_first_scene_and_the_loading_time()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        world.Host.Step(3);

        Assert.Contains("FirstSceneLoadedCommand - Scene name :" + ContextWorld.Opening, world.Lines.Select(l => l.Message));
        // The pattern takes whole seconds at the very end of the message, such as
        // "ReportLoadingTime - 3s", and exactly one line may match.
        Assert.Single(world.Lines, l => System.Text.RegularExpressions.Regex.IsMatch(l.Message, @"ReportLoadingTime - \d+s$"));
    }
}
