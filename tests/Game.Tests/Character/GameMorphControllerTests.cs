/*
 * Checks that face and skin choices reach the blend weights and material colours of the girl's
 * worn parts. The morph controller sits on the same object as her dressing component. A choice
 * arrives either directly through SetMorphValue or from the stored face data when a batch puts on
 * a new part, and both ways are covered.
 */
using Engine.Rig;
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Character;

// Face and skin choices shown on the main character's worn parts, re-applied by every batch.
public sealed class GameMorphControllerTests : IDisposable
{
    private readonly DressRig rig = new();
    private readonly GameMorphController morph;

    public GameMorphControllerTests() => morph = rig.Girl.Object.Add<GameMorphController>();

    public void Dispose() => rig.Dispose();

    private DollPart Part(AssetCategoryType category) => rig.Girl.GetDressupStatusRef(category)!.targetSMRs[0]!;

    private float[] Weights(AssetCategoryType category, int first) => [.. Enumerable.Range(first, 6).Select(Part(category).GetBlendWeight)];

    /// <summary>
    /// The head has 24 weights in groups of six: mouth from 0, face from 6, nose from 12, eye from
    /// 18. Index 6 in the last row lies outside a group, so all six nose weights end at 0.
    /// </summary>
    [Theory]
    [InlineData(DesignFaceStep.Nose, 2, 12)]
    [InlineData(DesignFaceStep.Face, 5, 6)]
    [InlineData(DesignFaceStep.Mouth, 0, 0)]
    [InlineData(DesignFaceStep.Eye, 3, 18)]
    [InlineData(DesignFaceStep.Nose, 6, 12)]
    public void A_shape_choice_switches_one_of_its_six_on_and_leaves_other_groups_alone(DesignFaceStep step, int index, int first)
    {
        rig.Wear(rig.Girl, "head_001");
        var head = Part(AssetCategoryType.Basic_Head);
        // Picks a weight of another group: for the nose (12) it is 11, the last face weight; the
        // mouth starts at 0 and has none before it, so 23 is used.
        var outside = first == 0 ? 23 : first - 1;
        head.SetBlendWeight(outside, 50);

        morph.SetMorphValue(step, index);

        Assert.Equal([.. Enumerable.Range(0, 6).Select(k => k == index ? 100f : 0f)], Weights(AssetCategoryType.Basic_Head, first));
        Assert.Equal(50, head.GetBlendWeight(outside));
    }

    [Fact]
    public void A_new_eye_part_gets_the_stored_eye_shape_in_its_own_batch_and_no_eyelash_leaves_the_head_shaped()
    {
        rig.Data.AddDesignFaceData(DesignFaceStep.Eye, 4);
        rig.Wear(rig.Girl, "head_001");
        // Stored eye shape 4 lands on weight 18 + 4 = 22 of the head; on the eyelash part the same
        // shape is weight 4, because its group starts at 0.
        Assert.Equal(100, Part(AssetCategoryType.Basic_Head).GetBlendWeight(22));

        rig.Wear(rig.Girl, "eyelash_002");

        Assert.Equal([0, 0, 0, 0, 100, 0], Weights(AssetCategoryType.Basic_Eyelash, 0));
    }

    [Fact]
    public void A_skin_choice_tints_a_worn_top_but_not_the_skirt()
    {
        rig.Wear(rig.Girl, "top_002_1", "skirts_002_1");
        var skirt = Part(AssetCategoryType.Dressup_Skirts).Materials.Single().Color;

        morph.SetMorphValue(DesignFaceStep.Skin, 2);

        Assert.Equal(rig.Data.GetColorByIndex(2), Part(AssetCategoryType.Dressup_Top).Materials.Single().Color);
        Assert.Equal(skirt, Part(AssetCategoryType.Dressup_Skirts).Materials.Single().Color);
        // Without this difference the unchanged skirt would prove nothing, as a tinted skirt would
        // look the same.
        Assert.NotEqual(skirt, rig.Data.GetColorByIndex(2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_skin_choice_tints_a_worn_dress(int skin)
    {
        rig.Wear(rig.Girl, "dress_003_1");

        morph.SetMorphValue(DesignFaceStep.Skin, skin);

        Assert.Equal(rig.Data.GetColorByIndex(skin), Part(AssetCategoryType.Dressup_Dress).Materials.Single().Color);
    }
}
