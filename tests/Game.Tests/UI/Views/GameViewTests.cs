/*
 * Checks when a GameView registers with a context, which context's keys it receives, and when it
 * unregisters. Small views count the calls of the registration hooks. Some tests boot the whole
 * game to have a main and a game context; the others use a bare host with a minimal context that
 * binds only the view base's keys.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Game.Data.Models;
using Game.Kernel.Commands;
using Game.Scenes.Management;
using Game.Tests.Kernel;
using Game.UI.Views;
using Xunit;

namespace Game.Tests.UI.Views;

public class GameViewTests
{
    /// <summary>
    /// Registered goes up as OnRegister is entered, before the base runs, while Added goes up only
    /// if the base registration goes on to subscribe. The gap between the two is what SilentView
    /// shows.
    /// </summary>
    public class CountingView : GameView
    {
        public int Registered;
        public int Added;
        public int Removed;

        protected override void OnRegister()
        {
            Registered++;
            base.OnRegister();
        }

        protected override void AddListeners() => Added++;

        protected override void RemoveListeners() => Removed++;
    }

    public sealed class InheritingView : CountingView;

    public sealed class SilentView : CountingView
    {
        protected override void OnRegister() => Registered++;
    }

    public sealed class CountingMainView : MainView;

    /// <summary>
    /// Built on a plain object instead of a scene view, this context is never handed to a view; the
    /// view has to find it by itself.
    /// </summary>
    private sealed class ViewsContext() : Context(new object())
    {
        protected override void MapBindings() => ViewBaseKeys.Bind(Injection);
    }

    private static T Make<T>() where T : GameView, new() => new SceneObject(typeof(T).Name).Add<T>();

    [Fact]
    public void A_view_made_in_the_booted_game_registers_once_at_creation_and_gets_the_game_contexts_keys()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var view = Make<CountingView>();
        Assert.Equal((1, 1, "CountingView"), (view.Registered, view.Added, view.Tag));
        // Further frames give the view the chance to register a second time, which must not
        // happen.
        world.Host.Step(3);

        Assert.Equal(1, view.Registered);
        // The start signal is bound in both contexts, and the view must get the game's own. The
        // keys checked after it come from the main context and are still reached.
        Assert.Same(world.Game.Injection.GetInstance<StartSignal>(), view.startSignal);
        Assert.NotSame(world.Main.Injection.GetInstance<StartSignal>(), view.startSignal);
        Assert.Same(world.Main.Injection.GetInstance<ILogHandler>(), view.logger);
        Assert.Same(world.Main.Injection.GetInstance<StartSceneSignal>(), view.sceneStartSignal);
        Assert.Same(world.Main.Injection.GetInstance<GameStateModel>(), view.gameStateModel);
    }

    [Theory]
    [InlineData(typeof(CountingMainView), false)]
    [InlineData(typeof(CountingView), true)]
    public void Without_the_game_root_a_main_view_still_registers_with_the_main_context_and_a_game_view_reports_it(Type type, bool reported)
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        // Destroyed at once, without waiting for a frame, so the view made below already finds no
        // game root.
        EngineObject.DestroyNow(world.Root.GameRoot!.Object);
        // Clears the boot's messages, so an error found later can only come from making the view.
        world.Host.ClearLog();

        var view = (GameView)new SceneObject(type.Name).Add(type);

        Assert.True(view.RegisteredWithContext);
        Assert.Same(world.Main.Injection.GetInstance<StartSignal>(), view.startSignal);
        // Both kinds fall back to the main context's signal; only the game view logs the missing
        // root as an error.
        Assert.Equal(reported, world.Host.Log.Any(e => e.Type == LogType.Error && e.Message == "Error loading game context, Game Root (the bootstrap) is null"));
    }

    [Fact]
    public void A_view_that_finds_a_context_only_at_its_first_frame_registers_there_once()
    {
        using var host = new HeadlessHost();
        var view = Make<CountingView>();
        // With no context present, creation leaves the view unregistered and its tag empty, and
        // the first frame tries again.
        Assert.Equal((0, ""), (view.Registered, view.Tag));
        _ = new ViewsContext();

        host.Step(3);

        Assert.Equal((1, 1, "CountingView"), (view.Registered, view.Added, view.Tag));
        Assert.NotNull(view.startSignal);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_a_registered_view_unregisters_when_destroyed(bool withContext, int removed)
    {
        using var host = new HeadlessHost();
        if (withContext) _ = new ViewsContext();
        var view = Make<CountingView>();
        // The view gets its first frame before it is destroyed, so the case without a context has
        // also had its second chance to register.
        host.Step();

        EngineObject.Destroy(view.Object);
        host.Step();

        // A view that never registered has subscribed nothing, so RemoveListeners must not be
        // called for it.
        Assert.Equal(removed, view.Removed);
        Assert.False(view.RegisteredWithContext);
    }

    // An OnRegister that skips the base subscribes nothing and leaves the tag empty.
    [Theory]
    [InlineData(typeof(InheritingView), "InheritingView", 1)]
    [InlineData(typeof(SilentView), "", 0)]
    public void The_tag_is_the_run_time_class_name_once_the_base_registration_ran(Type type, string tag, int added)
    {
        using var host = new HeadlessHost();
        _ = new ViewsContext();

        var view = (CountingView)new SceneObject(type.Name).Add(type);

        // InheritingView shows that the tag follows the run-time type and not the class that
        // declares OnRegister.
        Assert.Equal((1, added, tag), (view.Registered, view.Added, view.Tag));
    }
}
