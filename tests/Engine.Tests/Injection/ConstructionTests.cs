/*
 * Checks how the binder builds and fills objects: which constructor it picks, in what order it
 * fills Inject members and runs PostConstruct methods, and when it gives up. The nested types each
 * set up one situation and are made through Create or GetInstance on the main context. Journal
 * collects the lines that PostConstruct methods write, so their order can be compared as a list.
 * The last test looks at what a context binds for itself.
 */
using Engine.Injection;
using Xunit;

namespace Engine.Tests.Injection;

public sealed class ConstructionTests : IDisposable
{
    private readonly ContextHost world = new();

    public sealed class Journal
    {
        public List<string> Lines { get; } = [];
    }

    /// <summary>
    /// Has a private and a protected injected member, so filling must reach non-public members
    /// declared on a base class, not only those visible from the derived type.
    /// </summary>
    public class Base
    {
        [Inject] private Journal journal = null!;
        [Inject] protected Journal Journal { get; private set; } = null!;

        public Journal Seen => journal;

        /// <summary>
        /// The PostConstruct methods use the injected journal, so they can run only after the
        /// members are filled.
        /// </summary>
        [PostConstruct] private void BaseFirst() => journal.Lines.Add("base first");
        [PostConstruct] protected virtual void Shared() => journal.Lines.Add("base shared");
        [PostConstruct] private void BaseLast() => journal.Lines.Add("base last");
    }

    public sealed class Derived : Base
    {
        [Inject("label")] internal string label = "";

        [PostConstruct] private void DerivedStep() => Journal.Lines.Add($"derived sees {label}");
        /// <summary>
        /// Carries the attribute on both the base method and this override, yet runs once, in the
        /// place of the base declaration between "base first" and "base last".
        /// </summary>
        [PostConstruct] protected override void Shared() => Journal.Lines.Add("derived shared");
    }

    /// <summary>
    /// Three public constructors, of which only the marked one may be chosen. The parameterless one
    /// leaves Journal null, so picking it would fail the test.
    /// </summary>
    public sealed class ByConstructor
    {
        public ByConstructor() => Journal = null;

        [Inject] public ByConstructor(Journal journal) => Journal = journal;

        public ByConstructor(Journal journal, string extra) => Journal = journal;

        public Journal? Journal { get; }
    }

    /// <summary>
    /// Its single public constructor has no Inject mark and is used all the same.
    /// </summary>
    public sealed class NoChoice(Journal journal, string label)
    {
        public override string ToString() => $"{journal} {label}";
    }

    /// <summary>
    /// Needs its partner in the constructor, while the partner needs a Cyclic in a field, so
    /// neither can be completed first.
    /// </summary>
    public sealed class Cyclic(CyclicPartner partner)
    {
        public CyclicPartner Partner => partner;
    }

    public sealed class CyclicPartner
    {
        [Inject] public Cyclic Back = null!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Members_fill_base_first_then_post_construct_steps_run_base_first_in_declaration_order()
    {
        var journal = new Journal();
        world.Main.Injection.Bind<Journal>().ToValue(journal);
        world.Main.Injection.Bind<string>().ToName("label").ToValue("the label");

        var made = (Derived)world.Main.Injection.Create(typeof(Derived));

        Assert.Same(journal, made.Seen);
        Assert.Equal(["base first", "derived shared", "base last", "derived sees the label"], journal.Lines);
    }

    [Fact]
    public void Inject_fills_an_existing_object_and_a_value_is_filled_once_when_first_handed_out()
    {
        var journal = new Journal();
        // Made with new, so its journal field is still null and nothing has been written yet.
        var held = new Derived();
        world.Main.Injection.Bind<Journal>().ToValue(journal);
        world.Main.Injection.Bind<string>().ToName("label").ToValue("L");
        world.Main.Injection.Bind<Base>().ToValue(held);

        // Binding a value does not fill it; that waits for the first request.
        Assert.Empty(journal.Lines);
        Assert.Same(held, world.Main.Injection.GetInstance<Base>());
        Assert.Same(held, world.Main.Injection.GetInstance<Base>());

        // One fill writes four lines: base first, derived shared, base last and the derived step.
        // A second fill on the second request would make it eight.
        Assert.Equal(4, journal.Lines.Count);
    }

    [Fact]
    public void NoInject_hands_a_value_out_untouched()
    {
        var held = new Derived();
        // NoInject skips the filling, so the missing Journal binding raises no error and Seen
        // stays null.
        world.Main.Injection.Bind<Base>().ToValue(held).NoInject();

        world.Main.Injection.GetInstance<Base>();

        Assert.Null(held.Seen);
    }

    [Fact]
    public void The_constructor_marked_Inject_is_chosen_and_its_parameters_resolved_by_type()
    {
        var journal = new Journal();
        world.Main.Injection.Bind<Journal>().ToValue(journal);

        var made = (ByConstructor)world.Main.Injection.Create(typeof(ByConstructor));

        Assert.Same(journal, made.Journal);
    }

    [Fact]
    public void The_only_public_constructor_is_used_and_a_missing_parameter_is_named()
    {
        // Journal is bound so that the first parameter resolves and the error has to name the
        // second one, label.
        world.Main.Injection.Bind<Journal>();

        var error = Assert.Throws<InjectionException>(() => world.Main.Injection.Create(typeof(NoChoice)));

        Assert.Equal(
            $"No binding for System.String (no name) to fill constructor parameter 'label' of {typeof(NoChoice).FullName}.",
            error.Message);
    }

    [Fact]
    public void A_cycle_among_singletons_throws_instead_of_recursing()
    {
        world.Main.Injection.Bind<Cyclic>().ToSingleton();
        world.Main.Injection.Bind<CyclicPartner>().ToSingleton();

        // The request for Cyclic asks for CyclicPartner, whose Back field asks for Cyclic again
        // while it is still being built; that repeat is what raises the error.
        var error = Assert.Throws<InjectionException>(() => world.Main.Injection.GetInstance<Cyclic>());

        Assert.Contains("Cycle", error.Message);
        Assert.Contains(typeof(CyclicPartner).FullName!, error.Message);
    }

    [Fact]
    public void An_interface_without_an_implementation_cannot_be_made()
    {
        // Binding an interface to itself is accepted; the error comes only when an instance is
        // requested.
        world.Main.Injection.Bind<IDisposable>();

        var error = Assert.Throws<InjectionException>(() => world.Main.Injection.GetInstance<IDisposable>());

        Assert.Contains("interface", error.Message);
    }

    [Fact]
    public void A_context_binds_its_core_components_and_registers_views()
    {
        var view = new PlainView();
        var main = world.Main;

        main.AddView(view);

        Assert.True(view.RegisteredWithContext);
        Assert.Same(main, ((PlainView)main.View).Context);
        // Each context binds its own binder, so the same key gives a different InjectionBinder in
        // the child.
        Assert.Same(main.Injection, main.Injection.GetInstance<InjectionBinder>());
        Assert.Same(world.Child.Injection, world.Child.Injection.GetInstance<InjectionBinder>());
        Assert.Same(main.Commands, main.Injection.GetInstance<Engine.Signals.CommandBinder>());
        // The view is bound under object, so the name is what tells it from other object bindings.
        Assert.Same(main.View, main.Injection.GetInstance<object>(Context.ViewName));
    }
}
