/*
 * Plays one Easy training from the first prompt to the star, then checks the fitness gain for each
 * grade. TapUntil hits the rings until a given number of hits, and each Easy hit adds 3 to
 * goldScore, so the marks 33, 66 and 100 fall on hits 11, 22 and 34. The exercises follow in the
 * order jump, balance, rotate, and the host must run through each hand-over before the next
 * exercise is checked.
 */
using Engine.Core;
using Engine.Scene;
using Game.Care;
using Game.Care.Gym;
using Game.GameCore;
using Game.GameCore.Rewards;
using Xunit;

namespace Game.Tests.Care.Gym;

// A whole Easy training played by tapping every ring on time: the hand-overs at 33 and 66, the end at 102, the star.
public class GymTrainingTests
{
    [Fact]
    public void An_easy_training_hands_over_at_the_11th_and_22nd_hit_and_ends_on_the_34th_with_the_star_and_a_suggestion()
    {
        using var world = new GymWorld(seed: 5);
        world.BeginPlay(GYMGrade.Easy);

        Assert.True(world.TapUntil(() => world.Hits.Count == 11));
        Assert.Equal(33, world.Manager.goldScore);
        Assert.Equal(GYMJumpGame.Winning, world.State);
        Assert.False(world.Data.isCanCreateGymBtn);
        // Reaching the mark starts only the finish; the type changes after the hand-over time, so
        // it is still Jump here.
        Assert.Equal(GYMType.Jump, world.Manager.curType);
        // The extra 0.1 s puts the check just past the delayed change.
        world.Host.StepSeconds(GYMSceneManager.BalanceHandOver + 0.1f);
        Assert.Null(world.Manager.jumpGame.Alive());
        Assert.Equal(GYMType.Ballance, world.Manager.curType);

        Assert.True(world.TapUntil(() => world.Hits.Count == 22));
        Assert.Equal(66, world.Manager.goldScore);
        Assert.Equal(GYMBalanceGame.Winning, world.State);
        world.Host.StepSeconds(GYMSceneManager.RotateHandOver + 0.1f);
        Assert.Equal(GYMType.Rotate, world.Manager.curType);

        Assert.True(world.TapUntil(() => world.Hits.Count == 33));
        Assert.Equal(99, world.Manager.goldScore);
        // 33 hits make 99, one short of the mark at 100, so play must go on; the next hit jumps to
        // 102 and ends it.
        Assert.Equal(GYMGameState.Start, world.Manager.gameState);
        Assert.True(world.TapUntil(() => world.Hits.Count == 34));
        Assert.Equal(102, world.Manager.goldScore);
        Assert.Equal(GYMGameState.Over, world.Manager.gameState);
        Assert.False(world.Manager.TopPanel!.Active);
        Assert.True(world.Manager.btnHome!.Active);
        Assert.Equal(0, world.Misses);

        // The end is staged: the last exercise goes first, then the star view appears. The waits
        // follow that order.
        Assert.True(world.Host.StepUntil(() => world.Manager.rotateGame.Alive() == null, 400));
        Assert.Equal(1, world.Flow.Record.GetInt(GameMainController.GymAchievementsKey));
        Assert.True(world.Host.StepUntil(() => SceneObject.FindFirst<GameFinishedStarView>() != null, 200));
        // One coin signal for each hit, each worth the step of 3: 34 times 3 is the 102 reached
        // above.
        Assert.All(world.Coins, value => Assert.Equal(3, value));
        Assert.Equal(34, world.Coins.Count);
        Assert.Equal(1, world.Flow.Record.GetInt("Gym"));
        Assert.Contains(world.Manager.nextSceneId, GYMSceneManager.SuggestionScenes);
        Assert.Equal(world.Manager.nextSceneId, world.Manager.bubbleSceneId);
        // The scene drawn is random, so its index is looked up and used to check that text and
        // picture belong to the same suggestion.
        var i = Array.IndexOf(GYMSceneManager.SuggestionScenes, world.Manager.nextSceneId);
        Assert.Equal(Game.GameCore.Localization.GameLocalization.Get(GYMSceneManager.SuggestionTexts[i]), world.Manager.nextSceneText!.Text);
        // The label must show a translation, not the bare key, which a failed lookup might leave
        // there.
        Assert.NotEqual(GYMSceneManager.SuggestionTexts[i], world.Manager.nextSceneText.Text);
        Assert.Same(world.Manager.bubbleSprites[i], world.Manager.bubble!.Get<Engine.UI.UiImage>()!.Sprite);
    }

    // The star's fitness gain grows with the grade.
    [Theory]
    [InlineData(GYMGrade.Easy, 0.5f)]
    [InlineData(GYMGrade.Normal, 0.75f)]
    [InlineData(GYMGrade.Hard, 0.875f)]
    public void The_finished_star_raises_fitness_by_the_grade(GYMGrade grade, float gain)
    {
        // The gain applies to Fitness only because the gym scene maps to it. Each higher grade
        // halves what is missing to 1: 0.5, 0.25, 0.125.
        Assert.Equal(ProfileSkills.Fitness, ProfileSkills.SkillOf(GameSceneID.Gym));
        Assert.Equal(gain, ProfileSkills.Gain(1, GameSceneID.Gym, grade), 0.0001f);
    }
}
