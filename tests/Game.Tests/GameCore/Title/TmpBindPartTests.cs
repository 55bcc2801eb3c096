/*
 * Checks how GameCoverPageManager.tmpBindPart moves a doll part from one skeleton to another. The
 * test builds two small trees of named nodes, binds the source part to a target part in the second
 * tree, and reads back the target's bones, shape, materials, quality and pose.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Rig;
using Engine.Scene;
using Engine.Testing;
using Game.GameCore.Title;
using Xunit;

namespace Game.Tests.GameCore.Title;

public class TmpBindPartTests
{
    private static Transform Node(string name, Transform? parent)
    {
        var node = new SceneObject(name).Transform;
        if (parent != null) node.SetParent(parent, false);
        return node;
    }

    [Fact]
    public void A_part_moves_onto_the_skeleton_beside_the_target_by_bone_name_and_skips_bones_it_lacks()
    {
        using var host = new HeadlessHost();
        var source = Node("source", null);
        // These three bones are siblings here, while in the patient the hand hangs under the spine
        // and there is no tail, so a match by position in the tree would fail.
        var (spine, hand, tail) = (Node("Bip001 Spine", source), Node("Bip001 L Hand", source), Node("tail", source));
        var shape = new DollShape("glove", ["Bip001 Spine", "Bip001 L Hand", "tail"], []);
        var materials = new[] { new Material("Sprite"), new Material("Discolor") };
        var from = Node("from", source).Object.Add<DollPart>();
        (from.SharedShape, from.Bones, from.SharedMaterials) = (shape, [spine, hand, tail], materials);

        var patient = Node("patient", null);
        var otherHand = Node("Bip001 L Hand", Node("Bip001 Spine", patient));
        // The target starts with a shifted and scaled pose, so the reset to zero and one checked
        // at the end is visible.
        var target = Node("target", patient);
        (target.LocalPosition, target.LocalScale) = (new Vector3(1, 2, 3), new Vector3(2, 2, 2));
        var to = target.Object.Add<DollPart>();

        GameCoverPageManager.tmpBindPart(from, to);

        // Three bones go in and two come out: the missing tail leaves no null entry, and the rest
        // keep their order.
        Assert.Equal([otherHand.Parent!, otherHand], to.Bones);
        Assert.Same(shape, to.SharedShape);
        Assert.Equal(materials, to.SharedMaterials);
        Assert.True(to.UpdateWhenOffscreen);
        Assert.Equal(GameCoverPageManager.SkinBones, to.Quality);
        Assert.Equal((Vector3.Zero, Vector3.One), (target.LocalPosition, target.LocalScale));
    }
}
