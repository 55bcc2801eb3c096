/*
 * Checks cached world poses against poses worked out afresh from local values. Chain.Make builds a
 * small hierarchy and reads it to fill the caches, a test then applies one change, and Composed
 * and ComposedRotation walk up the parents to give the expected result without reading a world
 * value. Two more tests cover the drawn quad within one frame and an instantiated copy. The
 * warming reads must come before the change, or a stale cache could not show itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Scene;

/// <summary>World poses are kept between reads, so every change above a transform must reach it before the next read.</summary>
public sealed class WorldPoseCacheTests
{
    private const float Tolerance = 1e-4f;

    // Grandparent, parent and child, each read once so that every pose is cached before the change under test.
    public sealed record Chain(Transform Grandparent, Transform Parent, Transform Child, Transform Other)
    {
        public static Chain Make()
        {
            var grandparent = new SceneObject("Grandparent").Transform;
            var parent = new SceneObject("Parent").Transform;
            var child = new SceneObject("Child").Transform;
            var other = new SceneObject("Other").Transform;
            // The links are made while the transforms still have their starting poses; the local
            // values that follow then define the chain.
            parent.SetParent(grandparent, keepWorldPose: false);
            child.SetParent(parent, keepWorldPose: false);
            grandparent.LocalPosition = new Vector3(1, 2, 3);
            parent.LocalEulerAngles = new Vector3(0, 0, 30);
            parent.LocalScale = new Vector3(2, 1, 1);
            child.LocalPosition = new Vector3(1, 0, 0);
            other.LocalPosition = new Vector3(-4, 0, 0);
            // The discarded reads matter: matrix, rotation and position are each fetched, so that
            // whichever of them is cached is filled before the change.
            foreach (var t in new[] { grandparent, parent, child, other }) _ = (t.LocalToWorld, t.Rotation, t.Position);
            return new Chain(grandparent, parent, child, other);
        }
    }

    /// <summary>
    /// The text only labels a failure; the action is the change under test. Local setters, world
    /// setters, reparenting and helper methods are all listed because each has to invalidate the
    /// poses below it.
    /// </summary>
    public static TheoryData<string, Action<Chain>> Changes => new()
    {
        { "grandparent moved", c => c.Grandparent.LocalPosition += new Vector3(0, 5, 0) },
        { "grandparent placed in the world", c => c.Grandparent.Position = new Vector3(-3, 0, 7) },
        { "parent turned", c => c.Parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f) },
        { "parent turned in the world", c => c.Parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f) },
        { "parent scaled", c => c.Parent.LocalScale = new Vector3(0.5f, 3, 1) },
        { "child moved under another parent", c => c.Child.SetParent(c.Other, keepWorldPose: false) },
        { "parent made a root", c => c.Parent.SetParent(null, keepWorldPose: false) },
        { "grandparent turned about a point", c => c.Grandparent.RotateAround(Vector3.Zero, Vector3.UnitZ, 90) },
        { "parent moved then child read, then grandparent moved", c =>
            {
                c.Parent.LocalPosition = new Vector3(0, 1, 0);
                // This read caches the child's pose again between two changes, so the second
                // change has to reach a child that was already refreshed once.
                _ = c.Child.LocalToWorld;
                c.Grandparent.Translate(new Vector3(2, 0, 0));
            }
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_anywhere_above_reaches_the_childs_world_pose_at_once(string change, Action<Chain> apply)
    {
        using var host = new HeadlessHost();
        var chain = Chain.Make();

        apply(chain);

        var expected = Composed(chain.Child);
        Assert.True(Close(expected, chain.Child.LocalToWorld), $"{change}: expected {expected}, got {chain.Child.LocalToWorld}");
        Assert.True(Vector3.Distance(expected.Translation, chain.Child.Position) < Tolerance, change);
        // A quaternion and its negation describe the same rotation, so a dot product near 1 or
        // near -1 counts as equal.
        Assert.True(Quaternion.Dot(ComposedRotation(chain.Child), chain.Child.Rotation) is > 1 - Tolerance or < -1 + Tolerance, change);
    }

    [Fact]
    public void A_moved_parent_moves_its_childs_drawn_quad_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthoSize = 3.6f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var parent = new SceneObject("Parent").Transform;
        var quad = new SceneObject("Quad").Add<QuadVisual>();
        quad.Transform.SetParent(parent, keepWorldPose: false);
        host.Step();
        var before = DrawnCorner();

        parent.LocalPosition = new Vector3(1, 0, 0);
        // Added only after the first corner was measured, so the mover has no part in that value.
        // Target is set before the next step, as OnUpdate needs it.
        parent.Object.Add<StepMover>().Target = parent;
        host.Step();

        // 100 pixels per unit: one unit set outside the frame, one more moved by a component during it.
        Assert.Equal(before.X + 200, DrawnCorner().X, 3);
    }

    [Fact]
    public void A_copy_of_a_child_takes_the_pose_under_its_new_parent()
    {
        using var host = new HeadlessHost();
        var chain = Chain.Make();

        // The source's pose is already cached under Parent, while the copy hangs under Other; the
        // copy's matrix must agree with its own local values and that new parent.
        var copy = EngineObject.Instantiate(chain.Child.Object, chain.Other).Transform;

        Assert.True(Close(Composed(copy), copy.LocalToWorld), $"got {copy.LocalToWorld}");
    }

    private static Vector2 DrawnCorner()
    {
        // Builds a fresh draw list from the current scene. Single throws unless exactly one quad
        // is drawn, so the scene may hold only one visible quad.
        var list = new DrawList();
        FrameBuilder.Build(list);
        return list.Commands.Single(c => c.Kind == DrawCommandKind.Quad).Quad.BottomLeft.Position;
    }

    private static Matrix4x4 Composed(Transform t)
    {
        // System.Numerics uses row vectors, so the leftmost matrix acts first: scale, rotation,
        // translation, then the parent's matrix. The recursion ends at a root.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * Composed(t.Parent);
    }

    /// <summary>
    /// Quaternion products run the other way from the matrices: the right-hand factor acts first,
    /// so the parent stands on the left.
    /// </summary>
    private static Quaternion ComposedRotation(Transform t) =>
        t.Parent is null ? t.LocalRotation : Quaternion.Normalize(ComposedRotation(t.Parent) * t.LocalRotation);

    private static bool Close(Matrix4x4 a, Matrix4x4 b)
    {
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
            if (MathF.Abs(a[row, column] - b[row, column]) > Tolerance) return false;
        return true;
    }

    /// <summary>Moves a transform one unit right in its update, after the frame's earlier reads cached it.</summary>
    private sealed class StepMover : Component
    {
        public Transform? Target { get; set; }

        protected override void OnUpdate() => Target!.LocalPosition += Vector3.UnitX;
    }
}
