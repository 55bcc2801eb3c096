/*
 * Tests the skating on the title screen: the idle dance loop, the turn at the rink's edge and the
 * marks that the skates leave on the ice. Character, road and camera each have a parent transform
 * that carries the turn, and their animators must play the same move together. Some tests watch
 * the running loop, while others call Still to stop it and then set the end point or the toes
 * themselves. The trail tests change the toe positions and step the host, since the player control
 * updates its marks per frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Title;
using Game.Show;
using Xunit;

namespace Game.Tests.GameCore.Title;

public class GameCoverPageDanceTests
{
    private static float Yaw(Transform t) => t.LocalEulerAngles.Y;

    /// <summary>
    /// Drops the height and scales to length one, so the dot product of two results is the cosine
    /// of the angle between them on the ice. A zero ground vector has no direction and must not be
    /// passed in.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => Vector2.Normalize(new Vector2(v.X, v.Z));

    // The idle loop stopped, everything square to the rink, so a test can place the markers itself.
    private static GameCoverPagePlayerControl Still(SceneFlowWorld flow)
    {
        // The loop needs a moment to start before there is a routine to stop. Rotations are reset
        // after the stop, or the next move could turn the rig again.
        flow.Host.StepSeconds(1);
        var player = TitleWorld.Player;
        player.StopRoutine(player.mPlayAnim);
        foreach (var turned in Turned(player)) turned.LocalRotation = Quaternion.Identity;
        return player;
    }

    /// <summary>
    /// The order matters to callers: road and camera come first, so Take(2) leaves the character's
    /// parent out.
    /// </summary>
    private static Transform[] Turned(GameCoverPagePlayerControl player) =>
        [player.roadAnim!.Transform.Parent!, player.camAnim!.Transform.Parent!, player.mCharacter!.Transform.Parent!];

    [Fact]
    public void The_idle_moves_run_in_lock_step_and_turn_only_between_moves_that_face_different_ways()
    {
        using var flow = TitleWorld.Open(delta: 0.4f);
        var player = TitleWorld.Player;
        var played = new List<(string State, int Move)>();
        var (lastName, lastTime) = ("", 0f);
        // 800 frames of 0.4 seconds make 320 seconds of dancing, enough for both turns and
        // straight joins to occur.
        for (var frame = 0; frame < 800; frame++)
        {
            flow.Host.Step();
            var state = player.characterAnimator!.GetCurrentState(0);
            // The same state with a time that has not dropped is still the same play. A drop, say
            // from 0.9 to 0.1, means the state was started again and counts as a new entry, which
            // is how two moves in a row inside the blend tree are told apart.
            if (state.Name == lastName && state.NormalizedTime >= lastTime)
            {
                lastTime = state.NormalizedTime;
                continue;
            }
            (lastName, lastTime) = (state.Name, state.NormalizedTime);
            var move = (int)player.characterAnimator.GetFloat(TitleDanceContent.BlendParameter);
            played.Add((state.Name, move));
            foreach (var rig in new[] { player.roadAnim!, player.camAnim! })
                Assert.Equal((state.Name, (float)move), (rig.GetCurrentState(0).Name, rig.GetFloat(TitleDanceContent.BlendParameter)));
        }

        var moves = played.Where(p => p.State == TitleDanceContent.BlendTree).Skip(1).ToList();
        var (turned, straight) = (0, 0);
        // The first and last entries are left out so that i - 1 and i + 1 exist for the entries
        // judged.
        for (var i = 1; i < played.Count - 1; i++)
        {
            if (played[i].State != TitleDanceContent.BlendTree || played[i - 1].State != TitleDanceContent.BlendTree) continue;
            // An empty name means that no turn is needed, so two moves may follow each other
            // directly only if the lookup gives that for the pair.
            Assert.Equal("", GameData.Instance.GetChangeFrontBackState(played[i - 1].Move, played[i].Move, SkatingType.Sole));
            straight++;
        }
        for (var i = 1; i < played.Count - 1; i++)
        {
            if (played[i].State == TitleDanceContent.BlendTree) continue;
            // The blend parameter already holds the coming move during a turn. Going from move 3
            // to move 5 would be recorded as tree 3, turn 5, tree 5. The turn's own name must be
            // the one looked up for 3 and 5.
            Assert.Equal((TitleDanceContent.BlendTree, played[i].Move), played[i + 1]);
            Assert.Equal(played[i].State, GameData.Instance.GetChangeFrontBackState(played[i - 1].Move, played[i + 1].Move, SkatingType.Sole));
            turned++;
        }
        Assert.True(moves.Count > 20, $"only {moves.Count} moves danced");
        // Without both kinds of join in the run, one of the loops above would have checked
        // nothing.
        Assert.True(turned > 0 && straight > 0, $"{turned} turns and {straight} straight joins");
    }

    /// <summary>
    /// With the rig unturned, the move heads for the start plus the aim offset. From x 10 an aim of
    /// 5 reaches 15 and keeps its heading, while from x 12 it reaches 17 and turns. Along z, 20 +
    /// 12 = 32 turns too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10, false)]
    [InlineData(-14, -25, 0, 3, false)]
    [InlineData(10, 0, 5, 0, false)]
    [InlineData(10, 20, 0, 12, true)]
    [InlineData(12, 0, 5, 0, true)]
    [InlineData(-3, -20, -4, -14, true)]
    public void A_move_heading_off_the_rink_turns_toward_its_centre_and_one_inside_keeps_its_heading(float x, float z, float aimX, float aimZ, bool turns)
    {
        using var flow = TitleWorld.Open();
        var player = Still(flow);
        var aim = player.roadAnim!.Transform.Find(TitleDanceContent.AimMarker)!;
        aim.LocalPosition = new Vector3(aimX, 0, aimZ);
        // The height of 3 must be discarded: the road and camera parents are expected at the same
        // x and z with y 0.
        player.endPoint = new Vector3(x, 3, z);

        player.SetAnimEndPos();

        var start = new Vector3(x, 0, z);
        Assert.All(Turned(player).Take(2), t => Assert.Equal(start, t.Position));
        var yaws = Turned(player).Select(Yaw).ToList();
        Assert.All(yaws, y => Assert.Equal(yaws[0], y, 0.01f));
        if (!turns)
        {
            Assert.Equal(0, yaws[0], 0.01f);
            return;
        }
        // A dot product of 1 means that the line from the start to the aim marker points straight
        // at the origin, the rink's centre.
        Assert.Equal(1, Vector2.Dot(Flat(aim.Position - start), Flat(-start)), 0.0001f);
        flow.Host.Step();
        // The helper object used to work out the angle may last until the end of the frame, so it
        // is looked for after a step.
        Assert.Null(SceneObject.FindActive(GameCoverPagePlayerControl.AngleProbeName));
    }

    /// <summary>
    /// The two heights bracket the limit, which lies between 0.04 and 0.06 above the ice.
    /// </summary>
    [Theory]
    [InlineData(0.04f, true)]
    [InlineData(0.06f, false)]
    public void A_skate_marks_the_ice_only_while_it_is_within_a_little_of_the_ice(float toeHeight, bool marks)
    {
        using var flow = TitleWorld.Open();
        var player = Still(flow);
        var (left, right) = Toes(player, toeHeight);

        flow.Host.Step();

        var trail = SceneObject.FindActive(GameCoverPagePlayerControl.LeftTrailName);
        Assert.Equal(marks, trail != null);
        Assert.Equal(marks, SceneObject.FindActive(GameCoverPagePlayerControl.RightTrailName) != null);
        // The trail takes x and z from the toe but has its own fixed height, so it does not bob
        // with the foot.
        if (marks) Assert.Equal(left.Position with { Y = player.trailPosY }, trail!.Transform.Position);
        Assert.NotNull(right);
    }

    [Fact]
    public void A_lifted_skate_leaves_its_mark_for_five_seconds_and_starts_a_new_one_when_it_lands()
    {
        using var flow = TitleWorld.Open();
        var player = Still(flow);
        var (left, _) = Toes(player, 0.01f);
        flow.Host.Step();
        var first = SceneObject.FindActive(GameCoverPagePlayerControl.LeftTrailName)!;
        left.Position = new Vector3(2, 0.01f, 1);
        flow.Host.Step();
        // While the skate stays down, the same trail object follows it to the new place.
        Assert.Equal(new Vector3(2, player.trailPosY, 1), first.Transform.Position);

        left.Position = new Vector3(2, 0.3f, 1);
        flow.Host.Step();
        // The lifted toe moves on to x 4 so that a trail still tied to it would be seen leaving x
        // 2.
        left.Position = new Vector3(4, 0.3f, 1);
        flow.Host.StepSeconds(4.7f);
        Assert.True(first.IsAlive);
        Assert.Equal(new Vector3(2, player.trailPosY, 1), first.Transform.Position);
        // The player control lets go of the trail when the skate lifts, while the object itself
        // lives on. It is still there after about 4.7 seconds and gone after about 5.2, which
        // brackets the five seconds.
        Assert.Null(player.leftFootTrail);
        flow.Host.StepSeconds(0.5f);
        Assert.False(first.IsAlive);

        left.Position = new Vector3(4, 0.01f, 1);
        flow.Host.Step();
        Assert.NotNull(player.leftFootTrail.Alive());
    }

    [Fact]
    public void The_shipped_girl_s_skates_mark_the_ice_as_she_glides_and_leave_it_as_she_jumps()
    {
        using var flow = TitleWorld.Open(shippedGirl: true, delta: 0.2f);
        var player = TitleWorld.Player;
        var (marked, lifted) = (0, 0);
        for (var frame = 0; frame < 300; frame++)
        {
            flow.Host.Step();
            // Frames before the girl's toes are found say nothing about marking, so they count for
            // neither side.
            if (player.leftFoot == null) continue;
            if (player.leftFootTrail.Alive() != null || player.rightFootTrail.Alive() != null) marked++;
            else lifted++;
        }
        Assert.NotNull(player.leftFoot);
        // More than three marking frames are needed for each lifted one: 240 marking would allow
        // at most 79 lifted. At least one frame must have both skates up, which shows that jumps
        // break the marks.
        Assert.True(marked > 3 * lifted && lifted > 0, $"{marked} frames marking, {lifted} frames with both skates lifted");
    }

    // Toes the test moves itself; the marks the dance left so far are cleared away.
    private static (Transform Left, Transform Right) Toes(GameCoverPagePlayerControl player, float height)
    {
        // Trails are looked up by name later, so one left by the dance would be mistaken for a
        // mark made by the test's own toes. The fields are cleared as well, so the next step
        // starts from no trail.
        foreach (var trail in new[] { player.leftFootTrail, player.rightFootTrail }) SceneObject.DestroyNow(trail);
        (player.leftFootTrail, player.rightFootTrail) = (null, null);
        var left = new SceneObject("left toe").Transform;
        var right = new SceneObject("right toe").Transform;
        left.Position = new Vector3(-0.1f, height, 0);
        right.Position = new Vector3(0.1f, height, 0);
        (player.leftFoot, player.righFoot) = (left, right);
        return (left, right);
    }
}
