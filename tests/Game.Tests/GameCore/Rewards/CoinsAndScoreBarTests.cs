/*
 * Follows a reward from the signal that grants it to the full score bar. GenerateStarSingal makes
 * the generator create pieces, a piece flies after a wait, a tap or a swipe, its arrival raises
 * GoldFlyToScoreBarFinishSignal with its score, and the bar fills and opens the popup at 100.
 * RewardsWorld adds the bar and the generator only when a test asks for them, so each half can
 * also be run alone by dispatching the signal between them.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Scenes.Sound;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.GameCore.Rewards;

public class CoinsAndScoreBarTests
{
    /// <summary>
    /// The rows follow one rule. A score that divides evenly gives score / coins to each piece,
    /// otherwise the divisor is coins - 1, and the last piece takes what is left. So 35 over 3
    /// gives 35 / 2 = 17, 17 and 1, and 25 over 2 gives 25 and 0. With more coins than slots the
    /// last slot takes the rest: 50 over 5 in 3 slots is 10, 10, 30. Zero or negative coins still
    /// pay the score as one piece, and a zero score with zero coins pays none.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 3, new[] { 10, 10, 10 })]
    [InlineData(3, 35, 3, new[] { 17, 17, 1 })]
    [InlineData(2, 25, 3, new[] { 25, 0 })]
    [InlineData(1, 47, 3, new[] { 47 })]
    [InlineData(0, 20, 3, new[] { 20 })]
    [InlineData(-2, 20, 3, new[] { 20 })]
    [InlineData(0, 0, 3, new int[0])]
    [InlineData(5, 50, 3, new[] { 10, 10, 30 })]
    [InlineData(4, 35, 3, new[] { 11, 11, 13 })]
    public void A_reward_is_shared_over_its_pieces_without_losing_score(int coins, int score, int slots, int[] shares)
    {
        var split = RewardSplit.Shares(coins, score, slots);

        Assert.Equal(shares, split);
        Assert.Equal(score, split.Sum());
    }

    /// <summary>
    /// The limit is checked before a reward is taken, not after. At 70 the third reward is still
    /// accepted and brings the total to 105, and only the fourth is refused, which leaves the total
    /// unchanged and creates no piece.
    /// </summary>
    [Fact]
    public void A_scene_pays_pieces_until_it_has_accepted_100_and_mirrors_the_third_and_later_pieces()
    {
        using var world = new RewardsWorld();
        var generator = world.Generator();
        var totals = new List<int>();
        var created = new List<int>();
        for (var reward = 0; reward < 4; reward++)
        {
            // No bar is made here, so pieces have nowhere to fly and stay in the scene; the
            // difference in count is therefore exactly what this reward created.
            var before = RewardsWorld.Pieces.Length;
            PavoSignals.GenerateStarSingal.Dispatch(3, 35);
            world.Host.StepSeconds(2);
            totals.Add(generator.allValue);
            created.Add(RewardsWorld.Pieces.Length - before);
        }

        Assert.Equal([35, 70, 105, 105], totals);
        Assert.Equal([3, 3, 3, 0], created);
        // Ordering by instance id stands for order of creation, which lines the pieces up with
        // their shares 17, 17 and 1.
        var first = RewardsWorld.Pieces.OrderBy(p => p.Object.InstanceId).Take(3).ToArray();
        Assert.Equal([17, 17, 1], first.Select(p => p.value));
        // The half turn sits on the piece's parent, not on the piece itself, and the check below
        // expects that parent directly under the bottom node.
        Assert.Equal([0f, 0f, 180f], first.Select(p => MathF.Round(p.Transform.Parent!.LocalEulerAngles.Y)));
        Assert.All(first, p => Assert.Same(world.Bottom.Transform, p.Transform.Parent!.Parent));
    }

    // Places and gaps come from the host's seeded source: one seed gives one layout, run after run.
    [Fact]
    public void With_one_seed_the_pieces_land_in_the_same_places_at_the_same_moments_inside_their_ranges()
    {
        (float X, int Frame)[] Run()
        {
            using var world = new RewardsWorld();
            var generator = world.Generator();
            // One entry per slot, read as the least and greatest X, which the range checks at the
            // end rely on.
            generator.starRange = [new Vector2(-400, -200), new Vector2(-100, 100), new Vector2(200, 400)];
            var seen = new List<(float, int)>();
            PavoSignals.GenerateStarSingal.Dispatch(3, 30);
            for (var frame = 0; frame < 40 && seen.Count < 3; frame++)
            {
                // The argument of Skip is taken once, before the loop adds to seen, so each frame
                // records only the pieces that are new in it.
                foreach (var piece in RewardsWorld.Pieces.OrderBy(p => p.Object.InstanceId).Skip(seen.Count))
                    seen.Add((piece.Transform.Parent!.LocalPosition.X, frame));
                world.Host.Step();
            }
            return [.. seen];
        }

        var first = Run();
        // The first world is disposed when Run returns, so this run starts its random source
        // afresh instead of carrying on from where the first one stopped.
        var second = Run();

        Assert.Equal(3, first.Length);
        Assert.Equal(first, second);
        Assert.InRange(first[0].X, -400, -200);
        Assert.InRange(first[1].X, -100, 100);
        Assert.InRange(first[2].X, 200, 400);
    }

    [Fact]
    public void An_untouched_piece_flies_after_6_7_seconds_and_hands_its_score_to_the_bar()
    {
        using var world = new RewardsWorld();
        world.Bar();
        world.Generator();
        var arrived = Game.Tests.UI.StudioWorld.Record(PavoSignals.GoldFlyToScoreBarFinishSignal);
        PavoSignals.GenerateStarSingal.Dispatch(1, 20);
        world.Host.Step();
        var piece = Assert.Single(RewardsWorld.Pieces);

        // One step and 6.5 seconds stay just below the 6.7 second wait; the further 0.4 goes past
        // it, which pins the start of the flight between the two checks.
        world.Host.StepSeconds(6.5f);
        Assert.False(piece.isPlaingAni);
        world.Host.StepSeconds(0.4f);
        Assert.True(piece.isPlaingAni);
        world.Host.StepSeconds(1);

        Assert.Equal([20], arrived);
        // On arrival the piece is removed as well as counted.
        Assert.Empty(RewardsWorld.Pieces);
        Assert.Contains(CustomSoundMapping.Map.GoldDown[0], world.Main.Studio.Sound.Names);
    }

    [Fact]
    public void A_tapped_piece_flies_at_once_and_a_second_request_does_nothing()
    {
        using var world = new RewardsWorld();
        world.Bar();
        world.Generator();
        var arrived = Game.Tests.UI.StudioWorld.Record(PavoSignals.GoldFlyToScoreBarFinishSignal);
        PavoSignals.GenerateStarSingal.Dispatch(1, 20);
        world.Host.Step(3);
        var piece = Assert.Single(RewardsWorld.Pieces);

        piece.FlyToTarget();
        // Called again while the first flight has only just begun. If it started a second flight,
        // the bar would be paid twice and the list would hold 20 two times.
        piece.FlyToTarget();
        world.Host.StepSeconds(1);

        Assert.Equal([20], arrived);
    }

    [Fact]
    public void Without_the_star_icon_a_piece_stops_taking_touches_and_stays()
    {
        using var world = new RewardsWorld();
        // Leaving out the bar is what takes the star icon away, so the flight has no target.
        world.Generator();
        PavoSignals.GenerateStarSingal.Dispatch(1, 20);
        world.Host.Step(3);
        var piece = Assert.Single(RewardsWorld.Pieces);

        piece.FlyToTarget();
        world.Host.StepSeconds(1);

        Assert.Same(piece, Assert.Single(RewardsWorld.Pieces));
        // The piece remains visible but lets touches pass, so it can't be asked to fly again by a
        // tap.
        Assert.False(piece.Object.Get<UiImage>()!.RaycastTarget);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so the midpoint of their screen positions is the
    /// centre of the piece, in the coordinates the pointer calls expect.
    /// </summary>
    private static Vector2 Centre(RewardsWorld world, GameGoldMoveView piece)
    {
        var corners = new Vector3[4];
        ((UiRect)piece.Transform).GetWorldCorners(corners);
        return (UiMath.WorldToScreen(world.Camera, corners[0]) + UiMath.WorldToScreen(world.Camera, corners[2])) / 2;
    }

    [Fact]
    public void One_swipe_across_the_row_sends_every_piece_it_crosses_and_keeps_the_girl_still_meanwhile()
    {
        using var world = new RewardsWorld();
        world.Bar();
        world.Generator();
        PavoSignals.GenerateStarSingal.Dispatch(3, 30);
        // Long enough for all three pieces to be in place, yet short of the 6.7 seconds after
        // which they would fly without a swipe.
        world.Host.StepSeconds(2.5f);
        var pieces = RewardsWorld.Pieces.OrderBy(p => p.Transform.Position.X).ToArray();
        var points = pieces.Select(p => Centre(world, p)).ToArray();
        var dragging = new List<bool>();

        world.Host.PointerDown(points[0]);
        world.Host.Step();
        // A child's swipe is quick: it starts moving on the first piece and crosses the row before that one has landed.
        var end = points[^1] + new Vector2(40, 0);
        // Two short moves of 20 and 36 start the drag near the first piece; four even steps then
        // lead to a point 40 beyond the last centre, so that the last piece is crossed too.
        var path = new[] { points[0] + new Vector2(20, 0), points[0] + new Vector2(36, 0) }
            .Concat(Enumerable.Range(1, 4).Select(step => Vector2.Lerp(points[0], end, step / 4f)));
        foreach (var at in path)
        {
            world.Host.PointerMove(at);
            world.Host.Step();
            // Sampled after every move because the flag is false only while the swipe lasts; after
            // the release it must be true again.
            dragging.Add(world.Main.Data.dressCanDrag);
        }
        world.Host.PointerUp();
        world.Host.Step();

        Assert.Contains(false, dragging);
        Assert.All(pieces, p => Assert.True(p.isPlaingAni));
        Assert.True(world.Main.Data.dressCanDrag);
    }

    /// <summary>
    /// The step is fixed when the score arrives: 35 of 100 is a gap of 0.35, so each frame adds
    /// 0.35 / 25 = 0.014. After the 41 steps run here the fill has long reached 0.35.
    /// </summary>
    [Fact]
    public void The_bar_fills_by_a_twenty_fifth_of_the_gap_and_opens_the_popup_once_when_full()
    {
        using var world = new RewardsWorld();
        var bar = world.Bar();
        var gifts = 0;
        PavoSignals.GameGenerGiftSignal.AddListener(() => gifts++);
        world.Host.Step();

        PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(35);
        Assert.Equal(0.35f / 25, bar.fillStep, 5);
        world.Host.Step();
        Assert.Equal(0.35f / 25, bar.imgPro!.FillAmount, 5);
        world.Host.Step(40);
        Assert.Equal(0.35f, bar.imgPro.FillAmount, 2);
        Assert.Equal("35/100", bar.TextScore!.Text);

        // 35 + 70 would be 105, but the value is held at 100, and the text and fill follow the
        // held value.
        PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(70);
        Assert.Equal(100, bar.value);
        world.Host.Step(40);
        // A payment to a bar that is already full must not raise the gift signal or open the popup
        // a second time.
        PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(10);
        world.Host.Step(5);

        Assert.Equal(1, bar.imgPro.FillAmount);
        Assert.Equal("100/100", bar.TextScore.Text);
        Assert.Equal(1, gifts);
        var (handle, overriding, stacking) = Assert.Single(world.Main.Studio.Modality.Added);
        Assert.Equal(GoldScoreBarView.FinishedStarPath, ((AppModalHandle)handle).ResourcePath);
        Assert.Equal(IModalMaskType.NonMasked, handle.MaskType);
        Assert.True(overriding);
        Assert.False(stacking);
        // One sound per payment, including the one that came when the bar was already full.
        Assert.Equal(3, world.Main.Studio.Sound.Names.Count(n => n == CustomSoundMapping.Map.GoldFlyToTarget[0]));
    }

    [Fact]
    public void A_tiny_gap_still_moves_the_least_step()
    {
        using var world = new RewardsWorld();
        var bar = world.Bar();
        world.Host.Step();

        // The gap is 0.01, and a twenty-fifth of it is 0.0004; that is replaced by the least step,
        // so that the bar doesn't creep.
        PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(1);

        Assert.Equal(GoldScoreBarView.LeastFillStep, bar.fillStep);
    }

    /// <summary>
    /// A payment of 35 logs 35%. The next 70 is capped, so it logs 100% rather than 105%, and the
    /// completion follows it. With guide index 3 the same payments log nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "FirstTimeFlow_4_DU_Progress:35%", "FirstTimeFlow_4_DU_Progress:100%", "FirstTimeFlow_5_DU_Complete:" })]
    [InlineData(3, new string[0])]
    public void The_guide_logs_the_bar_progress_and_its_completion_only_until_it_is_over(int guideIndex, string[] events)
    {
        using var world = new RewardsWorld(guideIndex: guideIndex);
        world.Bar();
        world.Host.Step();

        PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(35);
        PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(70);

        // Each event is flattened to its name, a colon and its parameter values, so an event
        // without a value ends in the bare colon.
        var logged = world.Main.Analytics.Logged.Where(l => l.Name.StartsWith("FirstTimeFlow_", StringComparison.Ordinal))
            .Select(l => l.Name + ":" + string.Concat(l.Parameters.Values));
        Assert.Equal(events, logged);
    }

    [Fact]
    public void The_reset_signal_empties_the_bar()
    {
        using var world = new RewardsWorld();
        var bar = world.Bar();
        world.Host.Step();
        PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(40);
        world.Host.Step(30);

        // No step follows, so the value, the running fill and the text must all be cleared within
        // the dispatch itself.
        PavoSignals.GoldScoreBarResetSignal.Dispatch();

        Assert.Equal((0f, 0f, 0f, "0/100"), (bar.value, bar.crt_pro, bar.imgPro!.FillAmount, bar.TextScore!.Text));
    }

    /// <summary>
    /// The dress scenes have icons of their own, while the map shows the common coin sprite.
    /// </summary>
    [Theory]
    [InlineData(GameSceneID.Dress, "Rewards/Coin/0")]
    [InlineData(GameSceneID.DressBoy, "Rewards/Coin/6")]
    [InlineData(GameSceneID.Map, RewardsContent.CoinSprite)]
    public void A_piece_wears_the_icon_of_the_scene_that_pays_it(GameSceneID scene, string sprite)
    {
        using var world = new RewardsWorld(scene);
        world.Generator();
        PavoSignals.GenerateStarSingal.Dispatch(1, 10);
        world.Host.Step();

        // Compared by reference, which relies on the library handing out the same sprite when it
        // is loaded again.
        Assert.Same(Engine.Resources.ResourceLibrary.Load<Engine.Graphics.Sprite>(sprite), Assert.Single(RewardsWorld.Pieces).Object.Get<UiImage>()!.Sprite);
    }
}
