/*
 * Checks the small helpers for transforms, grids and tweens against real scene objects in a
 * headless host. The transform tests use a child under a moved, turned and scaled parent, so that
 * a helper working in the wrong space gives a wrong number. The tween tests start an action, step
 * a fixed number of quarter-second frames and read the result, so four frames make one second.
 * Wrong input is expected to show up in the host's log and not as an exception.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Engine.Tweens;
using Engine.UI;
using Game.UI.Shortcuts;
using Xunit;

namespace Game.Tests.UI.Shortcuts;

public class PVShortcutTests
{
    /// <summary>
    /// Quarters are exact in binary, which lets the scale tests compare tweened values with plain
    /// equality.
    /// </summary>
    private static HeadlessHost QuarterHost() => new(new HeadlessOptions { Delta = 0.25f });

    // A child under a moved, turned and scaled parent, so world and local coordinates differ on every axis.
    private static Transform Child()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(5, -3, 2);
        parent.EulerAngles = new Vector3(0, 0, 30);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = new Vector3(1, 2, 3);
        return child;
    }

    /// <summary>
    /// Compares to three decimals, since a world position goes through the parent's rotation and
    /// scale and comes back with rounding error.
    /// </summary>
    private static void Close(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    // Each shortcut, what it makes of the position it changes, and whether that is the world position.
    private static readonly Dictionary<string, (Action<Transform> Change, Func<Vector3, Vector3> Expected, bool IsWorld)> OneAxisChanges = new()
    {
        ["Set_X"] = (t => t.Set_X(7), p => p with { X = 7 }, true),
        ["Set_Z"] = (t => PVPosition.Set_Z(t, -4), p => p with { Z = -4 }, true),
        ["SetLocal_X"] = (t => t.SetLocal_X(7), p => p with { X = 7 }, false),
        ["SetLocal_Y"] = (t => PVPosition.SetLocal_Y(t, 9), p => p with { Y = 9 }, false),
        ["Add_Y"] = (t => t.Add_Y(1.5f), p => p + new Vector3(0, 1.5f, 0), true),
        ["AddLocal_Y 0"] = (t => t.AddLocal_Y(0), p => p, false),
        ["AddLocal"] = (t => PVPosition.AddLocal(t, new Vector3(1, 1, 1)), p => p + Vector3.One, false),
    };

    [Theory]
    [InlineData("Set_X")]
    [InlineData("Set_Z")]
    [InlineData("SetLocal_X")]
    [InlineData("SetLocal_Y")]
    [InlineData("Add_Y")]
    [InlineData("AddLocal_Y 0")]
    [InlineData("AddLocal")]
    public void A_shortcut_on_a_child_changes_only_its_own_axis_in_its_own_space(string shortcut)
    {
        using var host = QuarterHost();
        var (change, expected, isWorld) = OneAxisChanges[shortcut];
        var child = Child();
        // Read in the same space the shortcut writes, because setting one world axis under the
        // turned parent can change several local ones.
        var before = isWorld ? child.Position : child.LocalPosition;

        change(child);

        Close(expected(before), isWorld ? child.Position : child.LocalPosition);
    }

    [Fact]
    public void SetZero_gives_the_identity_local_transform_and_Set_Z_of_the_angles_keeps_the_others()
    {
        using var host = QuarterHost();
        var child = Child();
        child.LocalEulerAngles = new Vector3(10, 20, 30);
        child.LocalScale = new Vector3(3, 0.5f, 2);
        // Works on the local angles: only z goes from 30 to 45, while x and y keep 10 and 20.
        PVEulerAngles.Set_Z(child, 45);
        Close(new Vector3(10, 20, 45), child.LocalEulerAngles);

        child.SetZero();

        // Zero is relative to the parent, so the child now sits on it with its turn and scale; its
        // own world position is not the origin.
        Assert.Equal(Vector3.Zero, child.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.LocalRotation);
        Assert.Equal(Vector3.One, child.LocalScale);
    }

    [Fact]
    public void RemoveAllChildren_destroys_the_direct_children_with_theirs_and_keeps_the_parent()
    {
        using var host = QuarterHost();
        var parent = new SceneObject("Parent").Transform;
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject("Child" + i)).ToArray();
        foreach (var child in children) child.Transform.SetParent(parent);
        var grandchild = new SceneObject("Grandchild");
        grandchild.Transform.SetParent(children[1].Transform);

        parent.RemoveAllChildren();
        // The destruction is checked after a frame has passed, not straight after the call.
        host.Step();

        Assert.All(children, c => Assert.True(c == null));
        // Only direct children are removed by name, and the grandchild goes with the one that
        // holds it.
        Assert.True(grandchild == null);
        Assert.Equal(0, parent.ChildCount);
        Assert.True(parent.Object.IsAlive);
    }

    [Fact]
    public void SetInfo_gives_the_grid_its_padding_cell_size_and_spacing()
    {
        using var host = QuarterHost();
        var grid = SceneObject.CreateUi("Grid").Add<UiGrid>();

        grid.SetInfo(new GridInfo(new Padding(1, 2, 3, 4), new Vector2(120, 80), new Vector2(6, 8)));

        Assert.Equal(new Padding(1, 2, 3, 4), grid.Padding);
        Assert.Equal(new Vector2(120, 80), grid.CellSize);
        Assert.Equal(new Vector2(6, 8), grid.Spacing);
    }

    [Fact]
    public void ScalePingPongTo_swings_between_the_scales_until_Stop()
    {
        using var host = QuarterHost();
        var target = new SceneObject("Heart");

        PVAction.ScalePingPongTo(target, new Vector3(2, 2, 2), 1);
        var seen = new List<float>();
        // Twenty-four quarter-second frames are six seconds. The scale is 2 at frames 4, 12 and 20
        // and back at 1 at frames 8, 16 and 24, which gives the two counts of three below.
        for (var i = 0; i < 24; i++)
        {
            host.Step();
            seen.Add(target.Transform.LocalScale.X);
        }
        PVAction.Stop(target);
        var stopped = target.Transform.LocalScale;
        // Eight more frames would be a full swing out and back, so a tween left running would have
        // had time to move the target.
        host.Step(8);

        // Six one-second cycles: out to 2 and back to 1, three times.
        Assert.Equal(3, seen.Count(s => s == 2));
        Assert.Equal(3, seen.Count(s => s == 1));
        Assert.Equal([1.25f, 1.5f, 1.75f, 2f, 1.75f, 1.5f, 1.25f, 1f], seen[..8]);
        Assert.Equal(stopped, target.Transform.LocalScale);
        Assert.False(Tweens.IsTweening(target.Transform));
    }

    [Fact]
    public void ScaleTo_is_linear_by_default_and_hands_back_its_tween()
    {
        using var host = QuarterHost();
        var target = new SceneObject("Star");
        var done = false;

        // The returned tween takes the completion callback, which has to be attached before the
        // frames run.
        PVAction.ScaleTo(target, new Vector3(3, 3, 3), 1).OnComplete(() => done = true);
        host.Step(2);
        var half = target.Transform.LocalScale.X;
        host.Step(2);

        // Half way through the second, a linear move from 1 to 3 is at 2; an easing that starts
        // slowly or quickly would be elsewhere.
        Assert.Equal(2, half, 3);
        Assert.True(done);
    }

    /// <summary>
    /// Three or six points make whole groups, and the target ends on the last one, for example (3,
    /// 6, 0) for three. Two and four leave a group incomplete. Zero divides by three but holds no
    /// group, so it is refused like them.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(6, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(0, false)]
    public void A_bezier_move_takes_its_points_in_threes_and_otherwise_logs_and_stays(int count, bool moves)
    {
        using var host = QuarterHost();
        var target = new SceneObject("Skater");
        var points = Enumerable.Range(1, count).Select(i => new Vector3(i, i * 2, 0)).ToArray();

        PVAction.Move(target, points, 1);
        // Five frames are 1.25 seconds, enough for the one-second move to finish and come to rest
        // on its last point.
        host.Step(5);

        // The last point is looked up only when a move is expected, so the empty array is never
        // indexed. A refused move leaves the target at the origin, where it was created.
        Assert.Equal(moves ? points[^1] : Vector3.Zero, target.Transform.Position);
        Assert.Equal(!moves, host.Log.Any(e => e.Type == LogType.Error && e.Message.Contains("Skater got " + count, StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Log, e => e.Type == LogType.Exception);
    }

    [Fact]
    public void Color_tweens_the_graphic_and_an_object_without_one_logs_and_keeps_going()
    {
        using var host = QuarterHost();
        var image = SceneObject.CreateUi("Badge").Add<UiImage>();
        var bare = new SceneObject("Bare");

        PVAction.Color(image.Object, Engine.Maths.Color.Black, 1);
        // This object has no graphic to tint, so the call must log a warning naming it and return
        // without throwing.
        PVAction.Color(bare, Engine.Maths.Color.Black, 1);
        host.Step(4);

        Assert.Equal(Engine.Maths.Color.Black, image.Color);
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("Bare has no graphic", StringComparison.Ordinal));
    }
}
