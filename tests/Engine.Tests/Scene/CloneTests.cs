/*
 * Checks what Instantiate copies, what it shares and what it leaves behind. Tree builds a small
 * hierarchy whose Links components hold one field for each case of interest, and the tests compare
 * a clone with that source. Other small components cover routines, values that clone themselves
 * and special transforms. A HeadlessHost must exist before Tree runs, and the journal read here
 * belongs to that host.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Scene;

public sealed class CloneTests
{
    private sealed class Links : Component
    {
        public SceneObject? Inside;
        public Links? Sibling;
        public SceneObject? Outside;
        public List<SceneObject> List = [];
        public SceneObject?[] Array = [];
        public Dictionary<string, Component> Table = [];
        public int[] Numbers = [];
        public string Text = "";
        public object Shared = new();
        public Action? Callback;
        private int secret;
        /// <summary>
        /// Tells three outcomes apart: -1 means OnCloned never ran, -2 that the source's Inside was
        /// null or not in the map, and another value is the source's instance id.
        /// </summary>
        public int ClonedFrom = -1;
        public int Secret { get => secret; set => secret = value; }

        /// <summary>
        /// Writes the name of Inside as it is at creation, which shows whether the fields were
        /// already filled in by then.
        /// </summary>
        protected override void OnCreate() => Journal.Write($"{Name}.Create sees {Inside?.Name}");

        protected override void OnCloned(Component source, CloneMap map) =>
            ClonedFrom = ((Links)source).Inside is { } inside && map.Contains(inside) ? source.InstanceId : -2;
    }

    /// <summary>
    /// Builds Root with Child below it and Outside beside it. Both Links are created as they are
    /// added, before their fields are set, so the journal already holds their Create lines when
    /// this returns.
    /// </summary>
    private static (SceneObject Root, Links Links, SceneObject Child, SceneObject Outside) Tree()
    {
        var outside = new SceneObject("Outside");
        var root = new SceneObject("Root");
        root.Transform.Position = new Vector3(1, 2, 3);
        var child = new SceneObject("Child") { Layer = 5, Tag = Tags.MainCamera };
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var links = root.Add<Links>();
        var childLinks = child.Add<Links>();
        links.Inside = child;
        links.Sibling = childLinks;
        links.Outside = outside;
        links.List = [child, outside];
        links.Array = [child, null];
        links.Table = new Dictionary<string, Component> { ["child"] = childLinks };
        links.Numbers = [1, 2];
        links.Text = "hello";
        links.Callback = () => { };
        links.Secret = 42;
        return (root, links, child, outside);
    }

    [Fact]
    public void A_clone_is_named_with_clone_and_references_inside_the_tree_point_at_the_copies()
    {
        using var h = new HeadlessHost();
        var (root, links, child, outside) = Tree();

        var copy = EngineObject.Instantiate(root);

        var copied = copy.Get<Links>()!;
        var copiedChild = copy.Transform.Find("Child")!.Object;
        Assert.Equal("Root(Clone)", copy.Name);
        Assert.Equal("Child", copiedChild.Name);
        Assert.NotSame(child, copiedChild);
        // References to objects within the cloned tree move to the copies, also inside lists,
        // arrays and dictionaries; Outside lies beyond the tree and stays the same object.
        Assert.Same(copiedChild, copied.Inside);
        Assert.Same(copiedChild.Get<Links>(), copied.Sibling);
        Assert.Same(outside, copied.Outside);
        Assert.Equal([copiedChild, outside], copied.List);
        Assert.NotSame(links.List, copied.List);
        Assert.Equal([copiedChild, null], copied.Array);
        Assert.Same(copiedChild.Get<Links>(), copied.Table["child"]);
        Assert.Equal([1, 2], copied.Numbers);
        Assert.NotSame(links.Numbers, copied.Numbers);
        // A plain object is shared by reference, unlike the collections above, which are new
        // instances. The delegate in Callback is not carried over at all.
        Assert.Same(links.Shared, copied.Shared);
        Assert.Equal("hello", copied.Text);
        Assert.Equal(42, copied.Secret);
        Assert.Null(copied.Callback);
        Assert.Equal(links.InstanceId, copied.ClonedFrom);
        Assert.Equal((5, Tags.MainCamera), (copiedChild.Layer, copiedChild.Tag));
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(new Vector3(0, 1, 0), copiedChild.Transform.LocalPosition);
    }

    [Fact]
    public void A_clone_is_created_after_it_is_whole_and_keeps_the_source_flags()
    {
        using var h = new HeadlessHost();
        var (root, links, child, _) = Tree();
        links.Enabled = false;
        child.Active = false;
        // Drops the Create lines that Tree caused, so that what follows comes from the clone
        // alone.
        Journal.Current.Clear();

        var copy = EngineObject.Instantiate(root);

        // One line, because the copied child is inactive and so is not created yet. Links on the
        // root is disabled but still created, and it already sees its name and its remapped
        // Inside.
        Assert.Equal(["0:Root(Clone).Create sees Child"], Journal.Current.Lines);
        Assert.False(copy.Get<Links>()!.Enabled);
        Assert.False(copy.Transform.Find("Child")!.Object.Active);
    }

    [Fact]
    public void A_clone_goes_under_the_parent_with_the_local_pose_or_the_world_pose_or_a_given_pose()
    {
        using var h = new HeadlessHost();
        var (root, _, _, _) = Tree();
        var holder = new SceneObject("Holder").Transform;
        holder.Position = new Vector3(10, 0, 0);

        var local = EngineObject.Instantiate(root, holder);
        var world = EngineObject.Instantiate(root, holder, keepWorldPose: true);
        var given = EngineObject.Instantiate(root, new Vector3(0, 0, 9), Quaternion.Identity, holder);

        Assert.Same(holder, local.Transform.Parent);
        // Without keepWorldPose the source's (1,2,3) counts as local, so the holder's (10,0,0) is
        // added to it. A given position is a world one instead: (0,0,9) becomes (-10,0,9) under
        // the holder.
        Assert.Equal(new Vector3(11, 2, 3), local.Transform.Position);
        Assert.Equal(new Vector3(1, 2, 3), world.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 9), given.Transform.Position);
        Assert.Equal(new Vector3(-10, 0, 9), given.Transform.LocalPosition);
    }

    [Fact]
    public void Cloning_a_component_answers_the_copy_s_counterpart()
    {
        using var h = new HeadlessHost();
        var (root, _, child, _) = Tree();

        // Passing a component clones its whole object and returns the matching component. The copy
        // gets no parent, although the source has one, so Root still counts one child.
        var copy = EngineObject.Instantiate(child.Get<Links>()!);

        Assert.Equal("Child(Clone)", copy.Object.Name);
        Assert.NotSame(child, copy.Object);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(1, root.Transform.ChildCount);
    }

    private sealed class Runner : Component
    {
        public int Steps;

        protected override void OnStart() => StartRoutine(Run());

        private IEnumerator Run()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Steps is a plain field, so the clone begins with the source's 3. In the next frame its own
    /// OnStart begins a new routine and makes it 4; a copied routine running as well would make it
    /// 5.
    /// </summary>
    [Fact]
    public void Routines_and_pending_calls_are_not_copied()
    {
        using var h = new HeadlessHost();
        var source = new SceneObject("S").Add<Runner>();
        h.Step(3);
        // The delay is far longer than the test runs, so this call is still waiting when the clone
        // is made.
        source.CallLater("Nothing", 10);

        var copy = EngineObject.Instantiate(source);

        Assert.Equal(3, copy.Steps);
        Assert.False(copy.IsCallPending());
        h.Step();
        Assert.Equal(4, copy.Steps);
        Assert.Equal(4, source.Steps);
    }

    private sealed class Listeners : ICloneableValue
    {
        public readonly List<SceneObject> Targets = [];

        /// <summary>
        /// Builds a new list and sends each target through the map, which answers the copy for an
        /// object in the cloned tree and the same object for one outside it.
        /// </summary>
        public object? CloneFor(CloneMap map)
        {
            var copy = new Listeners();
            copy.Targets.AddRange(Targets.Select(t => map.Remap(t)!));
            return copy;
        }
    }

    private sealed class Button : Component
    {
        public Listeners OnClick = new();
    }

    /// <summary>
    /// Adds a field to Transform, so the test can tell whether both the type and its own data
    /// survive cloning.
    /// </summary>
    private sealed class Panel : Transform
    {
        public float Width;
    }

    [Fact]
    public void A_field_value_that_clones_itself_is_asked_for_its_copy()
    {
        using var h = new HeadlessHost();
        var root = new SceneObject("Root");
        var outside = new SceneObject("Outside");
        var button = root.Add<Button>();
        button.OnClick.Targets.AddRange([root, outside]);

        var copy = EngineObject.Instantiate(root).Get<Button>()!;

        Assert.NotSame(button.OnClick, copy.OnClick);
        Assert.Equal([copy.Object, outside], copy.OnClick.Targets);
    }

    [Fact]
    public void An_object_with_a_special_transform_is_copied_with_the_same_kind_of_transform()
    {
        using var h = new HeadlessHost();
        var panel = new Panel { Width = 120 };
        var source = new SceneObject("Panel", panel);
        var child = new SceneObject("Child");
        child.Transform.SetParent(source.Transform);

        var copy = EngineObject.Instantiate(source);

        var copied = Assert.IsType<Panel>(copy.Transform);
        Assert.Equal(120, copied.Width);
        Assert.Equal(1, copied.ChildCount);
        // The original keeps its child, so the clone received a new one instead of taking over the
        // existing one.
        Assert.Equal(1, panel.ChildCount);
    }
}
