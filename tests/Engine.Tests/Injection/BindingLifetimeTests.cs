/*
 * Checks how the injection binder decides which instance a request gets, with a main and a child
 * context built by ContextHost for each test. Each test binds through fluent calls on one context,
 * then reads back through GetInstance, GetBinding or BoundKeys on one or both. A binding belongs
 * to the context that made it unless CrossContext moves it to the shared set, and ToSingleton
 * decides whether requests reuse one object. Later tests combine these rules with names,
 * unbinding, rebinding and factories.
 */
using Xunit;
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class BindingLifetimeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so bindings made in one case
    /// never reach the next; Dispose then ends the host.
    /// </summary>
    private readonly ContextHost world = new();

    public interface IService;
    public sealed class Service : IService;
    public sealed class Other : IService;

    /// <summary>
    /// One injected field and one injected property of the same type, so a single Create makes two
    /// separate requests for Service.
    /// </summary>
    public sealed class TwoHolders
    {
        [Inject] public Service First = null!;
        [Inject] public Service Second { get; set; } = null!;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// In the four rows mainSame equals singleton and childSees equals shared: the two options act
    /// independently.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]   // new per request, own: child cannot see it
    [InlineData(true, false, true, false)]     // singleton, own: child cannot see it
    [InlineData(false, true, false, true)]     // new per request, shared
    [InlineData(true, true, true, true)]       // singleton, shared: one instance everywhere
    public void Lifetime_and_scope_decide_who_gets_which_instance(bool singleton, bool shared, bool mainSame, bool childSees)
    {
        var binding = world.Main.Injection.Bind<IService>().To<Service>();
        if (singleton) binding.ToSingleton();
        if (shared) binding.CrossContext();

        var first = world.Main.Injection.GetInstance<IService>();
        Assert.IsType<Service>(first);
        Assert.Equal(mainSame, ReferenceEquals(first, world.Main.Injection.GetInstance<IService>()));
        // GetBinding answers null for a key the child cannot see, whereas GetInstance below throws
        // for the same key.
        Assert.Equal(childSees, world.Child.Injection.GetBinding<IService>() is not null);
        // Sharing the binding does not share the object: with singleton false the child sees the
        // binding but is given a new Service, so the expected value here is singleton, not true.
        if (childSees) Assert.Equal(singleton, ReferenceEquals(first, world.Child.Injection.GetInstance<IService>()));
        else Assert.Throws<InjectionException>(() => world.Child.Injection.GetInstance<IService>());
    }

    [Fact]
    public void A_fresh_binding_fills_each_member_with_its_own_instance()
    {
        // Without a To call the key is bound to itself, so Service is both what is asked for and
        // what is made.
        world.Main.Injection.Bind<Service>();

        var holder = (TwoHolders)world.Main.Injection.Create(typeof(TwoHolders));

        Assert.NotNull(holder.First);
        Assert.NotNull(holder.Second);
        Assert.NotSame(holder.First, holder.Second);
    }

    [Fact]
    public void A_second_key_answers_the_same_singleton_from_every_context()
    {
        // The second Bind in the chain adds a key to the same binding instead of starting another
        // one, which is why one singleton answers both IService and Service.
        world.Main.Injection.Bind<IService>().Bind<Service>().To<Service>().ToSingleton().CrossContext();

        var viaInterface = world.Child.Injection.GetInstance<IService>();

        Assert.Same(viaInterface, world.Main.Injection.GetInstance<Service>());
        Assert.Same(viaInterface, world.Child.Injection.GetInstance<Service>());
    }

    [Fact]
    public void Names_keep_bindings_of_one_key_apart()
    {
        var plain = new Service();
        var named = new Service();
        world.Main.Injection.Bind<Service>().ToValue(plain);
        // The name is part of what identifies a binding, so this one stands beside the unnamed
        // Service binding and does not replace it.
        world.Main.Injection.Bind<Service>().ToName("spare").ToValue(named);

        Assert.Same(plain, world.Main.Injection.GetInstance<Service>());
        Assert.Same(named, world.Main.Injection.GetInstance<Service>("spare"));
        // An unknown name gives null; it does not fall back to the unnamed binding.
        Assert.Null(world.Main.Injection.GetBinding<Service>("other"));
    }

    [Fact]
    public void An_own_binding_hides_the_shared_one_until_it_is_unbound()
    {
        world.Main.Injection.Bind<IService>().To<Service>().ToSingleton().CrossContext();
        world.Child.Injection.Bind<IService>().To<Other>();

        Assert.IsType<Other>(world.Child.Injection.GetInstance<IService>());
        // Unbind on the child removes just its own binding, after which the shared one shows
        // through again.
        world.Child.Injection.Unbind<IService>();
        Assert.IsType<Service>(world.Child.Injection.GetInstance<IService>());
        world.Child.Injection.Unbind<IService>();   // the shared key is not the child's to remove
        Assert.NotNull(world.Child.Injection.GetBinding<IService>());
        // A shared key has to be removed through Shared, and it then disappears for the main
        // context too.
        world.Child.Shared.Unbind<IService>();
        Assert.Null(world.Main.Injection.GetBinding<IService>());
    }

    [Fact]
    public void Bound_keys_are_the_own_ones_then_the_shared_ones_not_hidden()
    {
        world.Main.Injection.Bind<IService>().To<Service>().CrossContext();
        world.Main.Injection.Bind<Service>().ToName("spare").CrossContext();
        world.Child.Injection.Bind<IService>().To<Other>();
        world.Child.Injection.Bind<Other>();

        // The filter keeps keys nested in this class and so drops the core components a context
        // binds for itself. The child's own IService and Other come first; the shared IService is
        // hidden by the own one, which leaves the shared Service named "spare" at the end.
        var own = world.Child.Injection.BoundKeys.Where(k => k.Key.DeclaringType == typeof(BindingLifetimeTests));

        Assert.Equal([(typeof(IService), null), (typeof(Other), null), (typeof(Service), "spare")], own);
        Assert.DoesNotContain(world.Main.Injection.BoundKeys, k => k.Key == typeof(Other));
        Assert.Contains((typeof(IService), (object?)null), world.Main.Injection.BoundKeys);
    }

    [Fact]
    public void ReBind_of_a_shared_singleton_gives_both_contexts_the_new_instance()
    {
        world.Main.Injection.Bind<Service>().ToSingleton().CrossContext();
        var old = world.Main.Injection.GetInstance<Service>();

        // ReBind is called on the child although the main context made the binding; with
        // CrossContext the new singleton takes the shared place, so both contexts drop the old
        // instance.
        world.Child.Injection.ReBind<Service>().ToSingleton().CrossContext();

        var renewed = world.Child.Injection.GetInstance<Service>();
        Assert.NotSame(old, renewed);
        Assert.Same(renewed, world.Main.Injection.GetInstance<Service>());
    }

    [Fact]
    public void A_factory_runs_per_request_unless_singleton()
    {
        var calls = 0;
        world.Main.Injection.Bind<IService>().ToFactory(_ => { calls++; return new Service(); });
        // This factory adds 10 and the other adds 1, so the total tells them apart: two plain
        // requests give 2, two singleton requests run the factory once for 10, and 12 is expected.
        world.Main.Injection.Bind<Service>().ToFactory(_ => { calls += 10; return new Service(); }).ToSingleton();

        world.Main.Injection.GetInstance<IService>();
        world.Main.Injection.GetInstance<IService>();
        world.Main.Injection.GetInstance<Service>();
        world.Main.Injection.GetInstance<Service>();

        Assert.Equal(12, calls);
    }

    [Fact]
    public void Binding_to_a_type_that_is_not_the_key_is_refused()
    {
        // The mismatch is reported by To itself, before any instance is requested.
        var error = Assert.Throws<BinderException>(() => world.Main.Injection.Bind<Service>().To<Other>());

        Assert.Contains(typeof(Other).FullName!, error.Message);
    }
}
