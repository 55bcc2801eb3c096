/*
 * Checks that the girl's pose survives the shoot, for solo and pair mode and for each way out.
 * Arrive gives her a known pose and records it, Play runs the shoot and leaves it, and the test
 * then compares her bones, scale, turn and machine with the record. One world serves all the ways:
 * the first shoot is entered while the world is built, the later ones by a request from the map.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

// However the shoot is left, the girl goes on as she came: every bone where it was, her scale, turn and machine.
public sealed class CoverShootLeavingTests
{
    /// <summary>
    /// Save has to stay first: the loop goes through the values in order and takes Save as the
    /// round already entered by the constructor. A new way needs a case in Play, or the shoot is
    /// never left and the wait for its end fails.
    /// </summary>
    public enum Way { Save, Escape, Home, AgainThenEscape }

    /// <summary>
    /// Used as a distance for positions and scales. For turns it bounds 1 - |dot|, which lets
    /// through about 1.6 degrees.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Holds the bone's Transform beside copies of its values, so the later comparison is with the
    /// same bone and needs no lookup by name.
    /// </summary>
    private sealed record Pose(Transform Bone, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    private static GamePlayerDressController Dress(CoverShootWorld world) => world.Flow.World.Game.Injection.GetInstance<GamePlayerDressController>();

    /// <summary>
    /// The test keeps this transform across all rounds while Arrive asks for it again, so it relies
    /// on getting the same girl each time.
    /// </summary>
    private static Transform Girl(CoverShootWorld world) => Dress(world).CreateMainCharacter(true)!.Transform;

    private static List<Pose> Bones(Transform model)
    {
        var bones = new List<Pose>();
        // Walks the tree depth first and records children only. The model's own root is left out,
        // which is why Arrive returns its scale and turn separately.
        void Add(Transform parent)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var bone = parent.GetChild(i);
                bones.Add(new Pose(bone, bone.LocalPosition, bone.LocalRotation, bone.LocalScale));
                Add(bone);
            }
        }
        Add(model);
        return bones;
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < Tolerance;

    /// <summary>
    /// A quaternion and its negative are the same turn, so the sign of the dot product is dropped.
    /// </summary>
    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1 - Tolerance;

    // Her bones and outer pose as the scene before left them; the machine is taken off so nothing moves her on the way.
    private static (List<Pose> Bones, Vector3 Scale, Quaternion Turn) Arrive(CoverShootWorld world)
    {
        var girl = Girl(world);
        if (girl.Object.GetInChildren<StateAnimator>(includeInactive: true) is { } animator) animator.Machine = null;
        // Scale 0.9 and a yaw of 0.3 radians differ from the defaults, so a shoot that reset her
        // to 1 and no turn would be caught. Both are set before the record is taken.
        girl.LocalScale = new Vector3(0.9f);
        girl.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0);
        return (Bones(girl), girl.LocalScale, girl.LocalRotation);
    }

    private static void Play(CoverShootWorld world, SkatingType mode, Way way)
    {
        world.Choose(mode);
        // Pair mode brings up the phone, which has to be closed before the cover choice can be
        // waited for.
        if (mode == SkatingType.Couple) CoverShootAgainTests.ClosePhone(world);
        world.ChooseCover(CoverPhotoID.CS_Cover_02);
        switch (way)
        {
            case Way.Save:
                var result = world.ShootThree();
                world.Host.ClickOn(result.mBtnOk!.Object);
                world.Host.StepSeconds(1.8f);
                world.Host.ClickOn(result.mBtnSave!.Object);
                break;
            case Way.Escape:
                world.Shoot();
                world.Host.Press(Key.Escape);
                break;
            case Way.Home:
                world.Shoot();
                world.Host.ClickOn(SceneObject.FindActive("HomeButton")!);
                break;
            case Way.AgainThenEscape:
                // Leaves from the second round, so the pose to give back is the one from before
                // the first round, not the one she had when shooting again.
                world.Press(world.ShootThree(), GameButtonID.CS_Result_Close);
                world.ChooseCover(CoverPhotoID.CS_Cover_01);
                world.Shoot();
                world.Host.Press(Key.Escape);
                break;
        }
    }

    public static TheoryData<SkatingType> Modes() => new() { SkatingType.Sole, SkatingType.Couple };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_way_out_gives_back_her_bones_root_scale_turn_and_machine(SkatingType mode)
    {
        (List<Pose> Bones, Vector3 Scale, Quaternion Turn) before = ([], Vector3.One, Quaternion.Identity);
        // The callback puts her on the map and records her there before the shoot starts, so
        // before is filled by the time the constructor returns.
        using var world = new CoverShootWorld(w =>
        {
            CoverShootWorld.UnlockKevin(w);
            Assert.True(w.Flow.Change(GameSceneID.Map, 900));
            w.Host.StepSeconds(1);
            before = Arrive(w);
        });
        var girl = Girl(world);
        foreach (var way in Enum.GetValues<Way>())
        {
            if (way != Way.Save)
            {
                Assert.True(world.OnMap(), way + ": not back on the map");
                world.Host.StepSeconds(1);
                before = Arrive(world);
                world.Flow.Request(GameSceneID.CoverShoot);
                // The manager alone is not enough: the transition must also have finished before
                // Play starts choosing.
                Assert.True(world.Host.StepUntil(() => world.Flow.Main.SceneTranstionFinished && world.Manager != null, 400));
            }
            Play(world, mode, way);
            Assert.True(world.Host.StepUntil(() => world.Manager == null, 900), way + ": the shoot did not end");

            // Bones destroyed since the record was taken are passed over, as they have no pose
            // left to compare.
            var moved = before.Bones.Where(b => b.Bone.Alive() != null && !(Near(b.Position, b.Bone.LocalPosition) && Near(b.Rotation, b.Bone.LocalRotation) && Near(b.Scale, b.Bone.LocalScale))).ToList();
            Assert.True(moved.Count == 0, way + ": bones left moved: " + string.Join(", ", moved.Select(b => b.Bone.Object.Name + " " + b.Bone.LocalPosition)));
            Assert.True(Near(before.Scale, girl.LocalScale) && Near(before.Turn, girl.LocalRotation), way + ": her scale or turn is the shoot's");
            // Arrive took the machine off, so giving it back as it was means null, not the shoot's
            // machine.
            Assert.Null(girl.Object.GetInChildren<StateAnimator>(includeInactive: true)!.Machine);
        }
        Assert.Empty(world.Exceptions);
    }
}
