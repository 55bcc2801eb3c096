/*
 * Builds small scene trees with Node and Sample, then checks the helpers that walk them: the Euler
 * tour, the lowest common ancestor finder, the name-keyed snapshot, the visitor and the subtree
 * clone. Each test builds its own tree, because several of them rename nodes or attach new ones.
 * The host field is created before the test body, as the tree builders need a current host, and
 * Dispose ends it afterwards. xUnit makes a new instance of the class for each test case, so no
 * host or tree passes from one to the next.
 */
using Engine.Scene;
using Engine.Testing;
using Game.Foundation.Collections;
using Game.Foundation.SceneObjects;
using Xunit;
using static Game.Tests.Foundation.SceneTrees;

namespace Game.Tests.Foundation.SceneObjects;

public class TreeUtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_Euler_tour_returns_to_a_node_after_each_child()
    {
        var root = Sample();
        // A node is written on entry and again after each of its children, so R with two children
        // appears three times and the leaf A1 once. Four nodes give 2 * 4 - 1 = 7 entries.
        string[] tour = ["R", "A", "A1", "A", "R", "B", "R"];

        Assert.Equal(tour, TreeUtils.GetEulerianPath(root).Names());
        Assert.Equal(tour, new LCAFinder(root).EulerianPath.Names());
    }

    [Fact]
    public void EulerTour_appends_to_the_path_it_is_given()
    {
        var root = Sample();
        var path = new List<Transform> { root };
        // The tour of A adds A, A1, A behind the R already in the list and stops there. The return
        // to R is not added, so a caller that builds a tour child by child must add it.
        TreeUtils.EulerTour(path, root.At("A"));
        Assert.Equal(["R", "A", "A1", "A"], path.Names());
    }

    [Theory]
    [InlineData("A/A1", "B", "R")]
    [InlineData("A/A1", "A", "A")]
    [InlineData("A", "A", "A")]
    [InlineData("B", "A/A1", "R")]
    [InlineData("A/A1", "A/A2", "A")]
    [InlineData("", "B", "R")]
    public void The_lowest_common_ancestor_of_two_nodes(string first, string second, string expected)
    {
        var root = Sample();
        Node("A2").SetParent(root.At("A"), false);
        var finder = new LCAFinder(root);

        Assert.Equal(expected, finder.FindLCA(NodeAt(root, first), NodeAt(root, second))!.Name);
    }

    private static Transform NodeAt(Transform root, string path) => path == "" ? root : root.At(path);

    [Fact]
    public void A_node_outside_the_tree_has_no_common_ancestor()
    {
        var root = Sample();
        var finder = new LCAFinder(root);
        Assert.Null(finder.FindLCA(root.At("A"), Node("stranger")));
        // The stranger stands between two nodes that do share an ancestor. Once the fold meets it
        // the answer must stay null; a fold that started afresh at B would return B.
        Assert.Null(finder.FindLCA([root.At("A"), Node("stranger"), root.At("B")]));
    }

    [Fact]
    public void The_ancestor_of_an_array_folds_from_its_first_node()
    {
        var root = Sample();
        Node("A2").SetParent(root.At("A"), false);
        var finder = new LCAFinder(root);

        Assert.Null(finder.FindLCA([]));
        Assert.Same(root.At("B"), finder.FindLCA([root.At("B")]));
        Assert.Same(root.At("A"), finder.FindLCA([root.At("A/A1"), root.At("A/A2")]));
        // A1 and A2 fold to A, and A with B then folds to R.
        Assert.Same(root, finder.FindLCA([root.At("A/A1"), root.At("A/A2"), root.At("B")]));
    }

    [Fact]
    public void A_snapshot_keys_children_by_name_and_the_later_twin_wins()
    {
        // The twins hold differently named children, so the checks can tell which twin was kept.
        var root = Node("R", Node("twin", Node("first")), Node("twin", Node("second")), Node("B"));
        var later = root.GetChild(1);

        var snapshot = new TreeSnapshot(root);

        Assert.Equal(["twin", "B"], snapshot.Children.Select(c => c.Name));
        Assert.Same(later, snapshot["twin"]!.Root);
        Assert.Null(snapshot["missing"]);
        Assert.False(snapshot.Contains("first"));
        // The earlier twin is gone from the snapshot along with its child, by name and by
        // transform, though both are still in the scene tree.
        Assert.False(snapshot.Contains(root.GetChild(0)));
        Assert.True(snapshot.Contains("second"));
        Assert.True(snapshot.Contains(later.GetChild(0)));
        Assert.Same(root.Object, snapshot.SceneObject);
    }

    [Fact]
    public void A_snapshot_does_not_follow_later_changes()
    {
        var root = Sample();
        var snapshot = new TreeSnapshot(root);

        root.At("A/A1").Name = "renamed";
        Node("late").SetParent(root, false);

        // The lookup key was taken at capture, so A1 is still found after the rename and the new
        // name is not.
        Assert.True(snapshot.Contains("A1"));
        Assert.False(snapshot.Contains("renamed"));
        Assert.False(snapshot.Contains(root.At("late")));
        // The shape is the captured one; names are read from the objects as they are now.
        Assert.Equal(" R\n\t A\n\t\t renamed\n\t B\n", snapshot.ToString());
    }

    [Fact]
    public void The_visitor_sees_every_node_in_pre_order_whatever_it_answers()
    {
        var seen = new List<string>();
        TreeVisitor.Visit(Sample(), node =>
        {
            seen.Add(node.Name);
            // The answer does not steer the walk: A1 is still seen after false was returned for A.
            return false;
        });
        Assert.Equal(["R", "A", "A1", "B"], seen);
    }

    [Theory]
    [InlineData(true, "R")]
    [InlineData(false, "R(Clone)")]
    public void A_cloned_subtree_keeps_the_source_name_only_when_asked(bool keepName, string expected)
    {
        var root = Sample();

        var copy = TreeOperations.Clone(root, keepName)!;

        Assert.NotSame(root, copy);
        Assert.Equal(expected, copy.Name);
        // Only the root of the copy can gain the suffix. The child is still found under the plain
        // name A for both values of keepName.
        Assert.Equal(["A1"], copy.At("A").GetChildren().Names());
        Assert.Null(TreeOperations.Clone(null, true));
    }
}
