/*
 * Checks the ways to look up objects, components, tags and layers, and to call a method by name.
 * The tests build small hierarchies under a fresh HeadlessHost and compare results by identity, so
 * an equal-looking object would not pass. Inactive objects appear in several of them, because most
 * searches tested here skip them unless told otherwise. Tags have to be defined before an object
 * can carry them or a search can name them.
 */
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Scene;

public sealed class FindTests
{
    /// <summary>
    /// Lets the tests search by interface as well as by component class.
    /// </summary>
    private interface IGreeter
    {
        string Greet();
    }

    private sealed class Greeter : Component, IGreeter
    {
        public string Greet() => Name;
    }

    private sealed class Other : Component;

    /// <summary>
    /// Its methods are private, internal and public and take a string, nothing and an int, so
    /// CallMethod is tried over those visibilities and arguments.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<string> Heard = [];
        private void Hear(string text) => Heard.Add(text);
        internal void Ping() => Heard.Add("ping");
        public void Number(int n) => Heard.Add($"n{n}");
    }

    [Fact]
    public void Objects_are_found_active_only_by_name_at_any_depth_or_by_path_from_a_root()
    {
        using var h = new HeadlessHost();
        var root = new SceneObject("Root");
        var a = new SceneObject("A");
        a.Transform.SetParent(root.Transform);
        var deep = new SceneObject("Deep");
        deep.Transform.SetParent(a.Transform);
        var hidden = new SceneObject("Hidden") { Active = false };
        hidden.Transform.SetParent(root.Transform);

        Assert.Same(deep, SceneObject.FindActive("Deep"));
        Assert.Same(deep, SceneObject.FindActive("Root/A/Deep"));
        // A path has to begin at a root. A lies below Root, so this finds nothing, while
        // "Root/A/Deep" does.
        Assert.Null(SceneObject.FindActive("A/Deep"));
        Assert.Null(SceneObject.FindActive("Hidden"));
        Assert.Null(SceneObject.FindActive("Root/Hidden"));
        // Transform.Find, unlike FindActive, also returns an inactive child.
        Assert.Same(hidden.Transform, root.Transform.Find("Hidden"));
    }

    [Fact]
    public void Finding_by_tag_and_type_follows_creation_order()
    {
        using var h = new HeadlessHost();
        // Must come first, since setting an undefined tag throws.
        Tags.Define("Enemy");
        var first = new SceneObject("1") { Tag = "Enemy" };
        var second = new SceneObject("2") { Tag = "Enemy" };
        // Inactive, so it is missing from the results below although it carries the tag.
        new SceneObject("3") { Tag = "Enemy", Active = false };
        var g1 = first.Add<Greeter>();
        var g2 = second.Add<Greeter>();

        Assert.Same(first, SceneObject.FindByTag("Enemy"));
        Assert.Equal([first, second], SceneObject.FindAllByTag("Enemy"));
        Assert.Equal([g1, g2], SceneObject.FindAll<Greeter>());
        Assert.Same(g1, SceneObject.FindFirst<IGreeter>());
        Assert.True(second.HasTag("Enemy"));
        Assert.False(second.HasTag(Tags.Untagged));
    }

    /// <summary>
    /// Each word picks one way to use the tag; "find all" falls to the default arm of the switch.
    /// No case defines "Ghost", so all four must fail with the same message.
    /// </summary>
    [Theory]
    [InlineData("set")]
    [InlineData("compare")]
    [InlineData("find")]
    [InlineData("find all")]
    public void An_undefined_tag_throws(string use)
    {
        using var h = new HeadlessHost();
        var o = new SceneObject();

        Action act = use switch
        {
            "set" => () => o.Tag = "Ghost",
            "compare" => () => o.HasTag("Ghost"),
            "find" => () => SceneObject.FindByTag("Ghost"),
            _ => () => SceneObject.FindAllByTag("Ghost"),
        };

        var e = Assert.Throws<UnknownTagException>(act);
        Assert.Equal("Tag: Ghost is not defined.", e.Message);
    }

    [Fact]
    public void Layers_have_built_in_names_and_masks()
    {
        using var h = new HeadlessHost();
        Layers.Define(8, "Skaters");

        Assert.Equal(0, Layers.ByName("Default"));
        Assert.Equal(5, Layers.ByName("UI"));
        Assert.Equal(-1, Layers.ByName("Nope"));
        Assert.Equal("Skaters", Layers.NameOf(8));
        Assert.Equal("", Layers.NameOf(9));
        // Bits 5 and 8 give 32 + 256 = 288. The unknown name adds nothing, although ByName answers
        // -1 for it, a value that would set every bit if it were used as a mask.
        Assert.Equal((1 << 5) | (1 << 8), Layers.Mask("UI", "Skaters", "Nope"));
        Assert.Equal(-1, Layers.All);
        // A mask has 32 bits, numbered 0 to 31, so 32 is the first number past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneObject { Layer = 32 });
    }

    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_parents()
    {
        using var h = new HeadlessHost();
        var root = new SceneObject("Root");
        var rootOther = root.Add<Other>();
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform);
        var hidden = new SceneObject("Hidden") { Active = false };
        hidden.Transform.SetParent(child.Transform);
        // Added before the child's Greeter but listed after it below, so the results follow the
        // tree and not the order of adding.
        var hiddenGreeter = hidden.Add<Greeter>();
        var childGreeter = child.Add<Greeter>();

        Assert.Same(childGreeter, root.GetInChildren<IGreeter>());
        Assert.Equal([childGreeter], root.GetAllInChildren<Greeter>());
        Assert.Equal([childGreeter, hiddenGreeter], root.GetAllInChildren<Greeter>(includeInactive: true));
        Assert.Same(rootOther, hidden.GetInParents<Other>());
        Assert.Same(rootOther, child.GetInParents<Other>());
        // The search begins at the object itself. Hidden is inactive, so its own Greeter is passed
        // over for the one on Child, until includeInactive lets it count.
        Assert.Same(childGreeter, hidden.GetInParents<Greeter>());
        Assert.Same(hiddenGreeter, hidden.GetInParents<Greeter>(includeInactive: true));
        Assert.Same(root.Transform, root.Get<Transform>());
        Assert.True(root.TryGet<Other>(out var found) && found == rootOther);
        Assert.Same(rootOther, root.GetOrAdd<Other>());
        // Still one, so GetOrAdd above returned the existing component without adding a second.
        Assert.Single(root.GetAll<Other>());
    }

    [Fact]
    public void A_second_transform_is_refused()
    {
        using var h = new HeadlessHost();
        var o = new SceneObject();
        // Throws accepts exactly ArgumentException and no subclass. The same parameter name is
        // reported for a second transform and for a type that is not a component.
        Assert.Equal("type", Assert.Throws<ArgumentException>(() => o.Add<Transform>()).ParamName);
        Assert.Equal("type", Assert.Throws<ArgumentException>(() => o.Add(typeof(string))).ParamName);
    }

    [Fact]
    public void Call_method_reaches_every_component_with_the_method_whatever_its_visibility()
    {
        using var h = new HeadlessHost();
        var o = new SceneObject();
        var first = o.Add<Receiver>();
        var second = o.Add<Receiver>();
        o.Add<Other>();

        // The result counts the components that had the method. Other has none of these and does
        // not count, so two Receivers give 2.
        Assert.Equal(2, o.CallMethod("Hear", "hi"));
        Assert.Equal(2, o.CallMethod("Ping"));
        Assert.Equal(2, o.CallMethod("Number", 7));
        Assert.Equal(0, o.CallMethod("Absent"));
        o.CallMethod("Absent", requireReceiver: true);

        Assert.Equal(["hi", "ping", "n7"], first.Heard);
        Assert.Equal(first.Heard, second.Heard);
        // Two calls named the absent method but one error was logged: without requireReceiver a
        // missing method just answers 0.
        Assert.Single(h.Log, e => e.Type == Engine.Logging.LogType.Error && e.Message.Contains("Absent"));
    }
}
