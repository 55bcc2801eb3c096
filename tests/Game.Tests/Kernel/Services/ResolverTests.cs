/*
 * Tests ServiceResolver: the order in which providers are tried, failed initialisation, factories,
 * unknown services and the callback form of Get. Make registers service types with a resolver that
 * works on the world's task factory. Tests add fake providers whose initializers are ScriptedTask
 * objects with a preset ending, then call Get and inspect the answer and the provider lists. A
 * provider is initialised when a request reaches it, and then counts as active or failed.
 */
using Game.Kernel.Logging;
using Game.Kernel.Services;
using Game.Kernel.Tasks;
using Xunit;

namespace Game.Tests.Kernel.Services;

/// <summary>
/// Two separate services let one provider implement both, which the test of reuse across services
/// needs.
/// </summary>
public interface IThing : IService;

public interface IOther : IService;

public class ResolverTests
{
    // A provider of both test services whose initializer ends as the test says.
    private sealed class Provider(string name, TaskEnding ending = TaskEnding.Done, bool waits = false) : IThing, IOther
    {
        public string Name { get; } = name;
        /// <summary>
        /// Its length tells how often the resolver asked for initialisation. It also gives a test
        /// access to a waiting task, so that it can end it.
        /// </summary>
        public List<ScriptedTask> Initializers { get; } = [];

        public ITask GetInitializer(IServiceResolver resolver)
        {
            var task = new ScriptedTask(ending, waits);
            Initializers.Add(task);
            return task;
        }
    }

    private sealed class ThingOnly : IThing
    {
        public ITask GetInitializer(IServiceResolver resolver) => new ScriptedTask(TaskEnding.Done);
    }

    private static ServiceResolver Make(TaskWorld world, params Type[] services)
    {
        var resolver = new ServiceResolver(world.Tasks, LoggerModules.GameApplication);
        // With no types given the resolver knows no service, which the unknown-service test relies
        // on.
        resolver.AddServices(services);
        return resolver;
    }

    [Fact]
    public void Lower_priority_number_is_tried_first_and_the_other_stays_dormant()
    {
        using var world = new TaskWorld();
        var resolver = Make(world, typeof(IThing));
        var five = new Provider("five");
        var minusOne = new Provider("minus one");
        // The provider with number 5 is added first, so the choice of -1 cannot come from the
        // order of adding.
        resolver.AddProvider(five, 5);
        resolver.AddProvider(minusOne, -1);

        Assert.Same(minusOne, resolver.Get<IThing>());
        Assert.Empty(five.Initializers);
        // Providers still lists five first, so its order is not the order in which providers are
        // tried.
        Assert.Equal([five, minusOne], resolver.Providers);
        Assert.Equal([minusOne], resolver.ActiveProviders);
    }

    [Fact]
    public void A_failing_dormant_provider_moves_to_the_failed_list_and_the_next_is_tried_in_the_same_call()
    {
        using var world = new TaskWorld();
        var resolver = Make(world, typeof(IThing));
        var failing = new Provider("failing", TaskEnding.Exception);
        var working = new Provider("working");
        resolver.AddProvider(failing, 0);
        resolver.AddProvider(working, 1);

        Assert.Same(working, resolver.Get<IThing>());
        Assert.Equal([failing], resolver.FailedProviders);
        Assert.True(resolver.IsProviderKnown(failing));
        // The result is the number newly added. A failed and an active provider are both already
        // known, so it is 0, and the failed one is not given another try.
        Assert.Equal(0, resolver.AddProviders([failing, working]));
        Assert.Single(failing.Initializers);
    }

    [Fact]
    public void A_factory_serves_when_no_dormant_provider_does_and_is_asked_again_until_one_succeeds()
    {
        using var world = new TaskWorld();
        var resolver = Make(world, typeof(IThing));
        // The first Get uses up the provider that times out, the second gets the good one. The
        // queue is then empty and another Dequeue would throw, so the last Get proves the factory
        // is not called again after a success.
        var made = new Queue<Provider>([new Provider("bad", TaskEnding.Timeout), new Provider("good")]);
        resolver.AddProvider<Provider>(() => made.Dequeue());

        Assert.Null(resolver.Get<IThing>());
        var second = resolver.Get<IThing>();

        Assert.Equal("good", Assert.IsType<Provider>(second).Name);
        Assert.Same(second, resolver.Get<IThing>());
    }

    [Fact]
    public void A_provider_active_for_one_service_answers_another_it_implements_without_a_second_initialisation()
    {
        using var world = new TaskWorld();
        var resolver = Make(world, typeof(IThing), typeof(IOther));
        var both = new Provider("both");
        // Cannot answer IOther and, at priority 5, is not reached for IThing either, because the
        // other provider succeeds at 0.
        resolver.AddProvider(new ThingOnly(), 5);
        resolver.AddProvider(both, 0);

        resolver.Get<IThing>();
        Assert.Same(both, resolver.Get<IOther>());
        Assert.Single(both.Initializers);
    }

    [Fact]
    public void An_unknown_service_is_resolved_all_the_same_after_a_notice()
    {
        using var world = new TaskWorld();
        var resolver = Make(world);
        var provider = new Provider("p");
        resolver.AddProvider(provider, 0);

        Assert.Same(provider, resolver.Get<IThing>());
        Assert.Contains("requested service IThing is not known to this container!", world.Messages("GameApplication"));
        // The request itself made the service known, though Make registered none.
        Assert.True(resolver.IsServiceKnown(typeof(IThing)));
    }

    [Fact]
    public void A_type_that_is_no_service_is_refused()
    {
        using var world = new TaskWorld();
        var resolver = Make(world);

        Assert.False(resolver.AddService(typeof(string)));
        // IDisposable shows that being an interface is not enough; a type has to derive from
        // IService to be counted.
        Assert.Equal(0, resolver.AddServices([typeof(string), typeof(IDisposable)]));
        Assert.Contains("cannot add incompatible type String to loader of IService", world.Messages("GameApplication"));
    }

    [Fact]
    public void Asynchronous_resolution_waits_frame_by_frame_for_the_initializer_and_then_reports_Done()
    {
        using var world = new TaskWorld();
        var resolver = Make(world, typeof(IThing));
        // With waits set, the initializer stays open until the test calls End, so the three silent
        // frames do not depend on timing.
        var slow = new Provider("slow", waits: true);
        resolver.AddProvider(slow, 0);
        var heard = new List<(TaskEnding, IThing?)>();

        resolver.Get<IThing>((ending, thing) => heard.Add((ending, thing)));
        world.Host.Step(3);
        Assert.Empty(heard);
        slow.Initializers.Single().End();
        // After End the resolver needs a further frame to notice before it calls the handler.
        world.Host.Step();

        Assert.Equal([(TaskEnding.Done, (IThing?)slow)], heard);
        Assert.Same(slow, resolver.Get<IThing>());
    }

    [Fact]
    public void Asynchronous_resolution_with_nothing_to_offer_reports_Cancelled_and_nothing()
    {
        using var world = new TaskWorld();
        var resolver = Make(world, typeof(IThing));
        resolver.AddProvider(new Provider("failing", TaskEnding.Exception), 0);
        var heard = new List<(TaskEnding, IThing?)>();

        resolver.Get<IThing>((ending, thing) => heard.Add((ending, thing)));
        world.Host.Step(2);

        // The caller hears Cancelled, not the Exception with which the provider's initializer
        // ended; the failure itself shows in FailedProviders.
        Assert.Equal([(TaskEnding.Cancelled, (IThing?)null)], heard);
        Assert.Single(resolver.FailedProviders);
    }

    [Fact]
    public void A_null_service_and_an_untouched_component_service_report_Done_when_started()
    {
        using var world = new TaskWorld();
        var resolver = Make(world);
        var component = new Engine.Scene.SceneObject("Service").Add<ComponentService>();
        var endings = new Endings();

        endings.Start(new NullService().GetInitializer(resolver));
        endings.Start(component.GetInitializer(resolver));

        // No frame is stepped, so both initializers must report while being started. The frame
        // numbers in Heard are dropped because they do not matter here.
        Assert.Equal([TaskEnding.Done, TaskEnding.Done], endings.Heard.Select(h => h.Ending));
    }
}
