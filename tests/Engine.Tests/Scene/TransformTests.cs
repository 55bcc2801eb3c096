/*
 * Tests Transform's angle conventions, world and local values, movement, parenting and sibling
 * order. Each test opens a HeadlessHost, builds its own SceneObjects, changes their transforms and
 * reads the results back, with Near comparing vectors. The expected numbers rest on +X as right,
 * +Y as up and +Z as forward, on angles in degrees, and on Euler angles applied z, then x, then y.
 * Quarter turns in many of the poses let the results be worked out by hand.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Scene;

public sealed class TransformTests
{
    /// <summary>
    /// Applied to the distance between two vectors, so it serves for positions in units and for
    /// angles in degrees alike.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds the angles, a local vector and its expected direction. A yaw of 90 takes
    /// forward to right, a roll of 90 takes right to up, and a pitch of 90 takes forward to down.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, -90, 0, 0, 0, 1, -1, 0, 0)]
    public void Euler_angles_turn_axes_as_the_conventions_say(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        using var h = new HeadlessHost();
        var t = new SceneObject().Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        Near(new Vector3(ex, ey, ez), t.TransformDirection(new Vector3(vx, vy, vz)));
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        using var h = new HeadlessHost();
        var t = new SceneObject().Transform;
        t.LocalEulerAngles = new Vector3(90, 90, 0);

        // x first turns forward to down; y then leaves down alone. Applied in the other order, forward would end up right.
        Near(new Vector3(0, -1, 0), t.Forward);
        // Roll first turns right to up, and yaw then leaves up alone. With yaw first, right would
        // go to (0, 0, -1) and the roll about z would leave it there.
        t.LocalEulerAngles = new Vector3(0, 90, 90);
        Near(new Vector3(0, 1, 0), t.Right);
    }

    /// <summary>
    /// Near compares plain numbers and knows nothing of wrapping, so an angle of 0 that came back
    /// as 360 would fail. The 350 and 300 rows check that large angles are not returned as -10 and
    /// -60.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 5, 180)]
    [InlineData(45, 0, 300)]
    [InlineData(0, 0, 0)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z)
    {
        using var h = new HeadlessHost();
        var t = new SceneObject().Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        Near(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    [Fact]
    public void Negative_angles_read_back_wrapped()
    {
        using var h = new HeadlessHost();
        var t = new SceneObject().Transform;
        // Reading adds a full turn to negative angles: -90 becomes 270 and -10 becomes 350.
        t.LocalEulerAngles = new Vector3(0, -90, -10);

        Near(new Vector3(0, 270, 350), t.LocalEulerAngles);
    }

    [Fact]
    public void World_values_combine_the_parent_pose_and_convert_back()
    {
        using var h = new HeadlessHost();
        var parent = new SceneObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("C").Transform;
        // The child takes the parent's frame without compensation, and the local values set next
        // are then measured in that frame.
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalEulerAngles = new Vector3(0, 0, 90);

        // Local (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90 degrees about z to (0, 2, 0),
        // then moved by the parent's position to (10, 2, 0). The two z turns add up to 180.
        Near(new Vector3(10, 2, 0), child.Position);
        Near(new Vector3(0, 0, 180), child.EulerAngles);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        Near(new Vector3(-1, 0, 0), child.Right);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        // The three conversions differ in what they apply: a point gets scale, rotation and
        // position, a vector gets scale and rotation, and a direction gets rotation alone and so
        // keeps its length.
        Near(new Vector3(10, 4, 0), parent.TransformPoint(new Vector3(2, 0, 0)));
        Near(new Vector3(0, 4, 0), parent.TransformVector(new Vector3(2, 0, 0)));
        Near(new Vector3(0, 1, 0), parent.TransformDirection(new Vector3(1, 0, 0)));
        Near(new Vector3(1, 0, 0), parent.InverseTransformDirection(new Vector3(0, 1, 0)));
        Near(child.Position, Vector3.Transform(Vector3.Zero, child.LocalToWorld));
        Near(Vector3.Zero, Vector3.Transform(child.Position, child.WorldToLocal));

        // Setting the world position has to be converted back through the parent. The target is
        // the parent's own origin, so the local position must become zero.
        child.Position = new Vector3(10, 0, 0);
        Near(Vector3.Zero, child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_values(bool keepWorldPose)
    {
        using var h = new HeadlessHost();
        var parent = new SceneObject("P").Transform;
        parent.Position = new Vector3(5, 5, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("C").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.EulerAngles = new Vector3(0, 0, 30);

        // Until this call the child is a root, so its world and local values are equal. The flag
        // decides which of the two keeps these numbers under the moved and turned parent.
        child.SetParent(parent, keepWorldPose);

        if (keepWorldPose)
        {
            Near(new Vector3(1, 2, 3), child.Position);
            Near(new Vector3(0, 0, 30), child.EulerAngles);
        }
        else
        {
            Near(new Vector3(1, 2, 3), child.LocalPosition);
            Near(new Vector3(0, 0, 30), child.LocalEulerAngles);
        }
        Assert.Same(parent, child.Parent);
        Assert.Same(parent, child.Root);
    }

    [Fact]
    public void Translate_and_rotate_work_in_own_or_world_axes()
    {
        using var h = new HeadlessHost();
        var t = new SceneObject().Transform;
        t.EulerAngles = new Vector3(0, 90, 0);

        // Without a Space argument the move follows the object's own axes. After the yaw of 90 its
        // forward is world +X, so this step goes to (1, 0, 0), while the world step below goes
        // along +Z.
        t.Translate(new Vector3(0, 0, 1));
        Near(new Vector3(1, 0, 0), t.Position);
        t.Translate(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(1, 0, 1), t.Position);

        // The turn is about the object's own z, which now points along world +X: right goes from
        // (0, 0, -1) to up, and up goes to +Z. The later world turn of -90 about y takes that up
        // to -X and leaves right alone.
        t.Rotate(new Vector3(0, 0, 90));
        Near(new Vector3(0, 1, 0), t.Right);
        Near(new Vector3(0, 0, 1), t.Up);
        t.Rotate(Vector3.UnitY, -90, Space.World);
        Near(new Vector3(-1, 0, 0), t.Up);
        Near(new Vector3(0, 1, 0), t.Right);
    }

    [Fact]
    public void Rotate_around_moves_and_turns_about_a_point()
    {
        using var h = new HeadlessHost();
        var t = new SceneObject().Transform;
        t.Position = new Vector3(2, 0, 0);

        // The offset from the pivot, (1, 0, 0), turns to (0, 1, 0), which puts the object at (1,
        // 1, 0). Its own axes turn by the same 90 degrees.
        t.RotateAround(new Vector3(1, 0, 0), Vector3.UnitZ, 90);

        Near(new Vector3(1, 1, 0), t.Position);
        Near(new Vector3(0, 1, 0), t.Right);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_up_kept_upward()
    {
        using var h = new HeadlessHost();
        var t = new SceneObject().Transform;
        var target = new SceneObject("T").Transform;
        target.Position = new Vector3(5, 0, 5);

        t.LookAt(target);

        Near(Vector3.Normalize(new Vector3(1, 0, 1)), t.Forward);
        Near(Vector3.UnitY, t.Up);
        Near(new Vector3(0, 45, 0), t.EulerAngles);
    }

    [Fact]
    public void Setting_an_axis_turns_by_the_shortest_rotation()
    {
        using var h = new HeadlessHost();
        var t = new SceneObject().Transform;

        t.Forward = new Vector3(1, 0, 0);
        Near(new Vector3(0, 90, 0), t.EulerAngles);
        // Going from +Y to -X by the shortest way is a quarter turn about z, so right, already at
        // (0, 0, -1) after the previous assignment, must not move.
        t.Up = new Vector3(-1, 0, 0);
        Near(new Vector3(-1, 0, 0), t.Up);
        Near(new Vector3(0, 0, -1), t.Right);
    }

    [Fact]
    public void Children_keep_sibling_order_and_are_found_by_name_or_path()
    {
        using var h = new HeadlessHost();
        var root = new SceneObject("Root").Transform;
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        // Being inactive must not hide C from the path lookup below.
        var c = new SceneObject("C") { Active = false }.Transform;
        a.SetParent(root);
        b.SetParent(root);
        c.SetParent(a);

        b.SetAsFirstSibling();
        Assert.Equal([b, a], Enumerable.Range(0, root.ChildCount).Select(root.GetChild));
        // Taking index 0 pushes b to 1, which undoes the effect of SetAsFirstSibling.
        a.SiblingIndex = 0;
        Assert.Equal(0, a.SiblingIndex);
        Assert.Equal(1, b.SiblingIndex);

        Assert.Same(c, root.Find("A/C"));
        Assert.Same(a, root.Find("A"));
        // A bare name matches direct children only; the grandchild C needs the path "A/C".
        Assert.Null(root.Find("C"));
        Assert.True(c.IsChildOf(root));
        Assert.False(root.IsChildOf(c));
    }

    [Fact]
    public void Root_objects_keep_sibling_order_in_their_scene()
    {
        using var h = new HeadlessHost();
        var first = new SceneObject("First");
        var second = new SceneObject("Second");

        second.Transform.SetAsFirstSibling();

        Assert.Equal([second, first], Engine.Scenes.Scenes.Active.Roots);
        Assert.Equal(1, first.Transform.SiblingIndex);
    }

    [Fact]
    public void Parenting_under_itself_or_a_descendant_logs_an_error_and_changes_nothing()
    {
        using var h = new HeadlessHost();
        var root = new SceneObject("Root").Transform;
        var child = new SceneObject("Child").Transform;
        child.SetParent(root);

        root.SetParent(child);
        // Both refused calls log one error each, hence the count of two, and the existing link
        // from child to root stays whole.
        root.SetParent(root);

        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
        Assert.Equal(2, h.Log.Count(e => e.Type == LogType.Error));
    }

    [Fact]
    public void A_child_follows_its_parent_into_its_scene()
    {
        using var h = new HeadlessHost();
        Engine.Scenes.Scenes.Register("Other", () => new SceneObject("Anchor"));
        Engine.Scenes.Scenes.Load("Other", Engine.Scenes.LoadMode.Additive);
        // The load is applied by the frame step, so Anchor cannot be found before it. The active
        // scene does not change, and Loose therefore starts out there.
        h.Step();
        var loose = new SceneObject("Loose");

        loose.Transform.SetParent(SceneObject.FindActive("Anchor")!.Transform);

        Assert.Equal("Other", loose.Scene.Name);
        Assert.DoesNotContain(loose, Engine.Scenes.Scenes.Active.Roots);
    }
}
