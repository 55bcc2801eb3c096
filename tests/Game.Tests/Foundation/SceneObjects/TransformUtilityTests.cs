/*
 * Tests the helpers that walk, search, print and change a transform tree, together with component
 * lookup, angle clamping and a few small value types. Most trees come from SceneTrees: Sample
 * gives R with the children A and B, and A1 below A. The helpers do not share one order:
 * SelectSubtree takes the last child first, while printing and GetChildren go by child index. Keep
 * that in mind when one helper is rebuilt on top of another.
 */
using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Game.Foundation;
using Game.Foundation.Graphics;
using Game.Foundation.SceneObjects;
using Xunit;
using static Game.Tests.Foundation.SceneTrees;

namespace Game.Tests.Foundation.SceneObjects;

public class TransformUtilityTests : IDisposable
{
    /// <summary>
    /// The two marker types differ only in type, so a lookup for one can be shown to pass over the
    /// other.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    private sealed class OtherMarker : Component
    {
    }

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_subtree_walk_is_pre_order_with_the_last_child_first()
    {
        var root = Sample();
        Assert.Equal(["R", "B", "A", "A1"], root.SelectSubtree().Names());
        Assert.Equal(["R", "B", "A", "A1"], root.DFS().Names());
    }

    [Fact]
    public void The_walk_reads_a_nodes_children_only_when_it_passes_that_node()
    {
        var root = Sample();
        var seen = new List<string>();
        foreach (var node in root.SelectSubtree())
        {
            seen.Add(node.Name);
            // When the walk is at B, A is still ahead, so the new child is seen. It comes before
            // A1 because it is now A's last child.
            if (node.Name == "B") Node("late").SetParent(root.At("A"), false);
        }
        Assert.Equal(["R", "B", "A", "late", "A1"], seen);
    }

    [Fact]
    public void Lazy_sequences_cannot_be_reset()
    {
        var root = Sample();
        var walk = root.SelectSubtree().GetEnumerator();
        walk.MoveNext();
        // C# iterator methods throw on Reset; a second pass needs a new enumerator.
        Assert.Throws<NotSupportedException>(((IEnumerator)walk).Reset);
    }

    [Theory]
    [InlineData("R", false, "R")]
    [InlineData("A1", false, null)]
    [InlineData("A1", true, "R/A/A1")]
    [InlineData("X", true, null)]
    [InlineData("twin", true, "R/A/twin")]
    public void FindNode_looks_at_the_node_itself_and_searches_below_only_when_recursive(string name, bool recursive, string? expectedPath)
    {
        var root = Sample();
        Node("twin").SetParent(root.At("A"), false);
        // Both twins sit two levels below R. The search returns the one under A, the first child,
        // although SelectSubtree would reach the one under B first.
        Node("twin", Node("deeper")).SetParent(root.At("B"), false);

        var found = root.FindNode(name, recursive);

        Assert.Equal(expectedPath, found == null ? null : PathOf(found));
    }

    /// <summary>
    /// Gives a path with slashes that tells the two twins apart, which the name alone cannot do.
    /// </summary>
    private static string PathOf(Transform node) =>
        node.Parent == null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";

    [Fact]
    public void GetPath_lists_the_chain_from_the_root_one_tab_per_level()
    {
        Assert.Equal("R\n\tA\n\t\tA1\n", Sample().At("A/A1").GetPath());
    }

    [Fact]
    public void PrintSkeleton_lists_the_subtree_in_pre_order_after_the_indent_and_a_blank()
    {
        Assert.Equal(" A1\n", SkeletonUtils.PrintSkeleton(Node("A1")));
        // Each line is the indent, one blank and the name, and the indent grows by a tab per
        // level. Children follow in index order, so A and its subtree come before B.
        Assert.Equal(" R\n\t A\n\t\t A1\n\t B\n", SkeletonUtils.PrintSkeleton(Sample()));
        Assert.Equal(">> B\n", SkeletonUtils.PrintSkeleton(Node("B"), ">>"));
    }

    [Fact]
    public void GetChildren_reads_the_child_count_at_every_step()
    {
        var root = Sample();
        var seen = new List<string>();
        foreach (var child in root.GetChildren())
        {
            seen.Add(child.Name);
            // C is added while the loop stands on A and is still visited, so a caller that adds a
            // child at each step would keep the loop running.
            if (child.Name == "A") Node("C").SetParent(root, false);
        }
        Assert.Equal(["A", "B", "C"], seen);
        Assert.Same(root, root.At("A/A1").GetRoot());
    }

    [Fact]
    public void RemoveAllChildren_destroys_the_direct_children_at_the_end_of_the_frame()
    {
        var root = Sample();
        var a1 = root.At("A/A1");

        Assert.Same(root, root.RemoveAllChildren());
        // Destruction waits for the end of the frame: until then both children are still attached
        // and counted. A1 is destroyed along with its parent A.
        Assert.Equal(2, root.ChildCount);
        _host.Step();

        Assert.Equal(0, root.ChildCount);
        Assert.False(a1.IsAlive);
    }

    [Fact]
    public void AlignLocalTo_follows_only_branches_of_equal_child_count()
    {
        // T0 has one child and S0 has two, while the roots have two each. Nodes are paired by
        // index and not by name.
        var target = Node("T", Node("T0", Node("T00")), Node("T1"));
        var source = Node("S", Node("S0", Node("S00"), Node("S01")), Node("S1"));
        // The name length makes positions differ by depth: S gets (1, 2, 0), S0 and S1 get (2, 4,
        // 0), S00 and S01 get (3, 6, 0).
        foreach (var node in source.SelectSubtree()) node.LocalPosition = new Vector3(node.Name.Length, node.Name.Length * 2, 0);
        source.At("S1").LocalScale = new Vector3(3);
        source.At("S1").LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);

        target.AlignLocalTo(source);

        Assert.Equal(new Vector3(1, 2, 0), target.LocalPosition);
        Assert.Equal(new Vector3(2, 4, 0), target.At("T0").LocalPosition);
        Assert.Equal(new Vector3(2, 4, 0), target.At("T1").LocalPosition);
        Assert.Equal(new Vector3(3), target.At("T1").LocalScale);
        Assert.Equal(source.At("S1").LocalRotation, target.At("T1").LocalRotation);
        // T0 itself is aligned, but the copy stops below it because the child counts differ, so
        // T00 keeps its zero position.
        Assert.Equal(Vector3.Zero, target.At("T0/T00").LocalPosition);
    }

    [Fact]
    public void Components_in_the_subtree_follow_the_walk_and_each_nodes_order()
    {
        var root = Sample();
        var onRoot = root.Object.Add<Marker>();
        var second = root.Object.Add<Marker>();
        var onA1 = root.At("A/A1").Object.Add<Marker>();
        var onB = root.At("B").Object.Add<Marker>();
        root.At("A").Object.Add<OtherMarker>();

        // Nodes come in walk order R, B, A, A1, and the two markers on R in the order in which
        // they were added. The OtherMarker on A is skipped.
        Assert.Equal([onRoot, second, onB, onA1], root.GetComponentnsInSubtree<Marker>());
        // Called on a component, the search starts at that component's own object.
        Assert.Equal([onB], onB.GetComponentsInSubtree<Marker>());
    }

    [Fact]
    public void Immediate_children_give_their_first_component_in_index_order()
    {
        var root = Node("R", Node("A"), Node("B"), Node("C"));
        var onC = root.At("C").Object.Add<Marker>();
        root.At("C").Object.Add<Marker>();
        var onA = root.At("A").Object.Add<Marker>();
        Node("deep").SetParent(root.At("B"), false);
        root.At("B/deep").Object.Add<Marker>();

        // C got its marker first, but the result goes by child index. C's second marker and the
        // one below B are left out, as one component per direct child is taken.
        Assert.Equal([onA, onC], root.Object.GetComponentsInImmediateChildren<Marker>());
        Assert.Same(onA, root.Object.GetComponentInImmediateChildren<Marker>());
        Assert.Null(root.At("A").Object.GetComponentInImmediateChildren<Marker>());
    }

    [Fact]
    public void AddMissingComponent_adds_only_when_none_is_there()
    {
        var holder = new SceneObject("H");
        var first = holder.AddMissingComponent<Marker>();
        Assert.Same(first, holder.AddMissingComponent<Marker>());
        Assert.Single(holder.GetAll<Marker>());
    }

    private interface IGreeter
    {
    }

    /// <summary>
    /// Left unsealed so that LoudGreeter can derive from it and reach IGreeter through its base
    /// class.
    /// </summary>
    private class Greeter : Component, IGreeter
    {
    }

    private sealed class LoudGreeter : Greeter
    {
    }

    [Fact]
    public void GetComponentOrInterface_finds_the_first_script_component_by_class_base_or_interface()
    {
        var holder = new SceneObject("H");
        holder.Add<OtherMarker>();
        var loud = holder.Add<LoudGreeter>();
        holder.Add<Greeter>();

        // The OtherMarker added earlier does not match. Both lookups return the derived component,
        // since the first match in order wins over the later exact Greeter.
        Assert.Same(loud, holder.GetComponentOrInterface<IGreeter>());
        Assert.Same(loud, holder.GetComponentOrInterface<Greeter>());
        // Scene objects do have a Transform, but the lookup considers script components alone, so
        // the result is null.
        Assert.Null(holder.GetComponentOrInterface<Transform>());
        Assert.Null(new SceneObject("empty").GetComponentOrInterface<IGreeter>());
    }

    [Fact]
    public void MoveToLayer_sets_the_whole_subtree()
    {
        var root = Sample();
        root.Object.MoveToLayer(5);
        Assert.All(root.SelectSubtree(), node => Assert.Equal(5, node.Object.Layer));
    }

    [Fact]
    public void Objects_marked_through_either_form_survive_a_scene_load()
    {
        Engine.Scenes.Scenes.Register("Next", () => { });
        var kept = new SceneObject("kept");
        var viaComponent = new SceneObject("via component").Add<Marker>();
        // The unmarked object is the control: it shows that the load really clears the scene.
        var dropped = new SceneObject("dropped");

        Assert.Same(kept, kept.DontDestroyOnLoad());
        Assert.Same(viaComponent, viaComponent.DontDestroyOnLoad());
        _host.LoadScene("Next");

        Assert.True(kept.IsAlive);
        Assert.True(viaComponent.Object.IsAlive);
        Assert.False(dropped.IsAlive);
    }

    /// <summary>
    /// The result keeps the sign and stops at a full turn, so 720 gives 360 and not 0. As a float,
    /// 1e12 is 999999995904, which leaves 144 after whole turns. Subtracting 360 step by step would
    /// not change a number that large, so a plain loop would not end.
    /// </summary>
    [Theory]
    [InlineData(725f, 5f)]
    [InlineData(360f, 360f)]
    [InlineData(-725f, -5f)]
    [InlineData(-360f, -360f)]
    [InlineData(720f, 360f)]
    [InlineData(-720f, -360f)]
    [InlineData(90.5f, 90.5f)]
    [InlineData(1e12f, 144f)]
    public void ClampDegrees_steps_by_full_turns_only_beyond_a_full_turn(float angle, float expected) =>
        Assert.Equal(expected, GeomUtils.ClampDegrees(angle), 3);

    [Fact]
    public void ClampDegrees_ends_for_angles_that_are_not_finite()
    {
        // Infinity has no remainder, so it gives NaN, as NaN itself does; the point is that the
        // call returns at all.
        Assert.True(float.IsNaN(GeomUtils.ClampDegrees(float.PositiveInfinity)));
        Assert.True(float.IsNaN(GeomUtils.ClampDegrees(float.NaN)));
    }

    [Theory]
    [InlineData(HostPlatform.DesktopEditorA, true)]
    [InlineData(HostPlatform.DesktopEditorB, true)]
    [InlineData(HostPlatform.DesktopPlayer, false)]
    [InlineData(HostPlatform.PhoneA, false)]
    public void Only_the_two_editor_platforms_are_editors(HostPlatform platform, bool editor) =>
        Assert.Equal(editor, platform.IsEditor());

    [Fact]
    public void A_translated_position_adds_its_translation()
    {
        var moved = new TranslatedPosition(1, 2, 3, 10, 20, 30);
        Assert.Equal(new Vector3(1, 2, 3), moved.Position);
        Assert.Equal(new Vector3(10, 20, 30), moved.Translation);
        // The sum is taken per axis: 1 + 10, 2 + 20, 3 + 30.
        Assert.Equal(new Vector3(11, 22, 33), moved.FinalPosition);
    }
}
