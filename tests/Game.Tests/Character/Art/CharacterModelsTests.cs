/*
 * Checks the girl's and the boy's models as the factory builds them, then the life of the dressing
 * effect. The first test reads skeleton, capsules, animator state and shadow after one frame; the
 * second puts a dress on with the effect asked for and follows the particle object until it is
 * destroyed.
 */
using Engine.Animation;
using Engine.Physics;
using Engine.Rig;
using Engine.Scene;
using Game.Art;
using Game.Character;
using Game.Character.Art;
using Game.Character.Animation;
using Game.Character.Motion;
using Xunit;

namespace Game.Tests.Character.Art;

// The two shipped models as the factory makes them, and the sparkles shown on something newly put on.
public sealed class CharacterModelsTests : IDisposable
{
    private readonly ArtRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(DressPersonType.pavo)]
    [InlineData(DressPersonType.boy)]
    public void A_model_has_the_named_skeleton_the_cloth_capsules_first_and_stands_idle(DressPersonType type)
    {
        var character = rig.Make("Model" + type, type);
        rig.World.Host.Step();

        var doll = character.Object.Get<Doll>()!;
        string[] named = [GamePlayerShadowController.FollowedBone, GameAnimtorController.ToothBoneName, "Bip001 L Toe0", "Bip001 R Toe0", "Bip001 Head", "Bip001 Neck", "Bip001 Spine2"];
        Assert.All(named, bone => Assert.NotNull(doll.FindBone(bone)));
        Assert.All(DollProportions.Bones, bone => Assert.NotNull(doll.FindBone(bone.Name)));
        // Capsules are looked for under the first child only, so the order of the character's
        // children is part of what is tested.
        Assert.NotEmpty(character.Transform.GetChild(0).Object.GetAllInChildren<HitCapsule>());
        var animator = character.Object.Get<StateAnimator>()!;
        Assert.True(animator.GetCurrentState(0).IsName(CharacterModels.IdleState));
        Assert.NotNull(character.Object.Get<GamePlayerShadowController>()!.shadowTrans);
    }

    [Fact]
    public void Putting_something_on_with_the_effect_sparkles_under_it_and_the_sparkles_go_when_they_fade()
    {
        var girl = rig.Make("SparkleGirl", DressPersonType.pavo);
        // Requested directly because the rig's Wear passes false for the effect, and then no
        // sparkles would be asked for.
        girl.RequestNewClothByDesign("dress_002_1", true);
        rig.World.Host.Step();
        rig.World.Host.Step();

        // Single throws when there is no such emitter and also when there are two, so one dress
        // must start exactly one effect.
        var effect = SceneObject.FindAll<Engine.Particles.ParticleEmitter>().Single(e => e.Object.Name.StartsWith(CharacterModels.DressingEffect, StringComparison.Ordinal)).Object;
        Assert.NotNull(effect.Transform.Parent!.Object.Get<DollPart>());
        // The limit of 100 turns sparkles that stay alive into a failure instead of an endless
        // wait.
        Assert.True(rig.World.Host.StepUntil(() => !effect.IsAlive, 100));
    }
}
