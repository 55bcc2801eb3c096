/*
 * Checks the voting popup by driving it frame by frame and reading what it left behind. Apart from
 * the direct check of VotingExcerpt.Moves, each test builds its own VotingWorld, starts a
 * recording through Play and advances time with Run, whose callback samples the popup after every
 * frame. Effects and button names gather in the world's lists with their frame times. Several
 * tests take the first DefaultTrail effect as the excerpt's time zero, so Play and enough of Run
 * must come before that lookup. Taps, the cross and the Escape key go through the headless host
 * rather than straight to the popup's handlers.
 */
using Engine.Core;
using Engine.Input;
using Engine.Json;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show;
using Game.Show.Performance;
using Game.Show.Replay;
using Game.Show.Voting;
using Game.Tests.Show.Replay;
using Xunit;

namespace Game.Tests.Show.Voting;

// The vote's popup as the ranking uses it: a recording's fifteen seconds, its bar and clock, the stars and the close.
public class VotingPopupTests
{
    /// <summary>
    /// Unit of the time tolerances: one and a half frames is 0.075 s either way, enough for an
    /// event that is only noticed on the frame after it happens.
    /// </summary>
    private const float Frame = 1f / 20;

    /// <summary>
    /// One programme is far shorter than the excerpt and the other has eight moves, yet both must
    /// dance equally long.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 0, 9, 3, 12, 5, 14, 7, 1 })]
    public void The_excerpt_dances_fifteen_seconds_from_the_first_move_whatever_the_programme(int[] programme)
    {
        using var world = new VotingWorld();
        var recipe = world.Replay.Rival(SkatingType.Sole);
        recipe.animOrderIndex = [.. programme];
        float? began = null, ended = null;

        world.Play(recipe);
        world.Run(20, () =>
        {
            // The null-coalescing assignments keep the first frame of dancing and the first frame
            // after it; later frames leave both alone.
            if (world.Popup.isProcessDance) began ??= Clocks.FrameTime;
            else if (began != null) ended ??= Clocks.FrameTime;
        });

        Assert.NotNull(began);
        Assert.InRange(ended!.Value - began!.Value, VotingExcerpt.DanceSeconds - Frame * 1.5f, VotingExcerpt.DanceSeconds + Frame * 1.5f);
        // The blend tree must be the first state seen, so the excerpt opens on a move, with
        // neither the entrance, the exit nor the turn anywhere in the list.
        Assert.Equal(DanceClips.BlendTree, world.GirlStates.First());
        Assert.DoesNotContain(ShowDanceMachines.DanceIn, world.GirlStates);
        Assert.DoesNotContain(ShowDanceMachines.DanceOut, world.GirlStates);
        Assert.DoesNotContain(GameData.BackToFrontTurn, world.GirlStates);
        // Moves are counted by the log line written for each. The upper bound is the shorter of
        // the programme and MaxMoves, so the one-move programme must log exactly one.
        var moves = world.Replay.Flow.World.Lines.Count(l => l.Message.StartsWith("index [", StringComparison.Ordinal));
        Assert.InRange(moves, 1, Math.Min(programme.Length, VotingExcerpt.MaxMoves));
        Assert.False(world.Data.isPlayingRecord);
    }

    /// <summary>
    /// Ten moves are cut to the first eight; -1 marks an empty slot and is dropped with the order
    /// kept, so -1, 4, -1, 2 gives 4, 2; an empty programme gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { -1, 4, -1, 2 }, new[] { 4, 2 })]
    [InlineData(new int[0], new int[0])]
    public void The_excerpt_plays_at_most_eight_moves_without_the_empty_slots(int[] programme, int[] played) =>
        Assert.Equal(played, VotingExcerpt.Moves(programme));

    // The clock's widest text fits its box, and the box sits between the bar's end and the frame's right edge.
    [Fact]
    public void The_clock_stays_inside_the_frame_beside_the_bar()
    {
        using var world = new VotingWorld();
        world.Play(world.Replay.Rival(SkatingType.Sole));
        var label = world.Popup.timeText!;
        var box = (Engine.UI.UiRect)label.Transform.Parent!;
        var frame = (Engine.UI.UiRect)box.Parent!;
        var bar = (Engine.UI.UiRect)frame.Find("progressBar")!;

        label.Text = "00:00";
        // The lower bound of 1 keeps a label that measures nothing from passing as one that fits.
        Assert.InRange(label.PreferredWidth, 1, box.SizeDelta.X);
        // The pictures' drawn bodies, without the shadow margin round them.
        var (left, right) = (box.AnchoredPosition.X - box.SizeDelta.X / 2, box.AnchoredPosition.X + box.SizeDelta.X / 2);
        // Half the drawn body's width added to the bar's centre gives its right end, in the same
        // parent as the clock's box.
        var barEnd = bar.AnchoredPosition.X + VotingArt.BarBody.X / 2;
        Assert.True(left >= barEnd, $"the clock ({left}) overlaps the bar ({barEnd})");
        // The clock must also stop 16 units short of the frame's drawn right edge.
        Assert.True(right <= VotingArt.FrameBody.X / 2 - 16, $"the clock ({right}) reaches the frame's edge ({VotingArt.FrameBody.X / 2})");
    }

    [Fact]
    public void Effects_come_fifty_ticks_early_in_recorded_order_and_cheers_keep_their_ticks()
    {
        using var world = new VotingWorld();
        var recipe = world.Replay.Rival(SkatingType.Sole);
        // Each entry is a tick and a name. Less fifty, 51, 60 and 61 become 1, 10 and 11, while 1
        // would fall below the start and is held at 1. The pairs that share a tick show that
        // recorded order survives.
        recipe.danceEffectData = ["1,EarlyA", "51,EarlyB", "60,LateC", "60,LateD", "61,LateE"];
        // Two cheers on tick 3 cannot sound together: the second moves on to tick 4, and 40 stays
        // where it is.
        recipe.cheerAudioList = [3, 3, 40];

        world.Play(recipe);
        world.Run(17);

        // Other effects, the default trail among them, reach the same list and are filtered out by
        // name.
        var fired = world.Effects.Where(e => e.Name.StartsWith("Early", StringComparison.Ordinal) || e.Name.StartsWith("Late", StringComparison.Ordinal)).ToList();
        Assert.Equal(["EarlyA", "EarlyB", "LateC", "LateD", "LateE"], fired.Select(e => e.Name));
        Assert.Equal([1, 1, 10, 10, 11], fired.Select(e => e.Tick));
        var start = world.Effects.First(e => e.Name == ShowRecordVideoPopupView.DefaultTrail).At;
        // Sounds carry only a time, so the tick is worked back from the seconds since the trail,
        // divided by the tick's length and rounded.
        var cheers = world.Replay.Sounds.Played.Where(p => p.Clip == CustomSoundMapping.Map.ShowRandomCheer[0]).Select(p => (int)MathF.Round((p.At - start) / RecordEffectTicker.TickSeconds));
        Assert.Equal([3, 4, 40], cheers);
    }

    [Fact]
    public void The_bar_fills_in_fifteen_and_a_half_seconds_and_the_clock_counts_from_fifteen_to_nought()
    {
        using var world = new VotingWorld();
        var texts = new List<string>();
        float? full = null;
        var back = 0f;
        var backShrank = false;

        world.Play(world.Replay.Rival(SkatingType.Sole));
        world.Run(18, () =>
        {
            var text = world.Popup.timeText!.Text;
            // Only changes are noted, so a text that came back later would show up as an extra
            // entry.
            if (texts.LastOrDefault() != text) texts.Add(text);
            if (world.Popup.progressFillBar!.FillAmount >= 1) full ??= Clocks.FrameTime;
            // The background fill is compared with its value on the previous frame; a single step
            // backwards sets the flag for good.
            backShrank |= world.Popup.progressFillBarBg!.FillAmount < back;
            back = world.Popup.progressFillBarBg.FillAmount;
        });

        // Sixteen texts, 00:15 down to 00:00, with none skipped, repeated or shown before the
        // first.
        Assert.Equal(Enumerable.Range(0, 16).Reverse().Select(s => $"00:{s:D2}"), texts);
        var start = world.Effects.First(e => e.Name == ShowRecordVideoPopupView.DefaultTrail).At;
        Assert.InRange(full!.Value - start, 15.5f - Frame * 1.5f, 15.5f + Frame * 1.5f);
        Assert.False(backShrank);
        Assert.Equal(1, back);
    }

    // The first tap fixes the close: 3 s after it but not before the excerpt is over, or 3.3 s after a tap given once
    // it is over. A second tap a second later changes only the stars, and only while the excerpt plays: once the vote
    // is given after it, the shield takes the touches. The late tap of the middle case comes frames before the shield
    // rises as the effects end: on that very frame rounding of the start time decides, and the start moves with loading.
    [Theory]
    [InlineData(5f, 2, 0, 0, true)]
    [InlineData(13.5f, 0, 2, 2, false)]
    [InlineData(20f, 1, 0, 1, false)]
    public void The_first_star_tap_fixes_when_the_popup_closes_and_later_taps_change_only_the_stars(float tapAt, int first, int second, int shown, bool atExcerptEnd)
    {
        using var world = new VotingWorld();
        world.Play(world.Replay.Rival(SkatingType.Sole));
        // Half a second lets the trail effect fire, without which First would find nothing.
        world.Run(0.5f);
        var start = world.Effects.First(e => e.Name == ShowRecordVideoPopupView.DefaultTrail).At;
        float? excerptOver = null;
        // Passed to each later Run, it keeps the first frame on which the recording is no longer
        // playing.
        void NoteEnd()
        {
            if (!world.Data.isPlayingRecord) excerptOver ??= Clocks.FrameTime;
        }

        // Run takes a length, not a moment, so the time already spent is subtracted.
        world.Run(start + tapAt - Clocks.FrameTime, NoteEnd);
        world.Star(first);
        var tapped = Clocks.FrameTime;
        // Read at the tap itself, because the excerpt may end during the second that follows and
        // the closing delay depends on this value.
        var playing = world.Data.isPlayingRecord;
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i <= first), world.Filled);
        world.Run(1, NoteEnd);
        world.Star(second);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i <= shown), world.Filled);
        // Twelve seconds carry even the 5 s tap to 18 s, beyond the excerpt's end.
        world.Run(12, NoteEnd);

        var closed = world.ClosedAt!.Value;
        var due = atExcerptEnd ? excerptOver!.Value : tapped + (playing ? ShowRecordVideoPopupView.VoteCloseSeconds : ShowRecordVideoPopupView.VoteCloseSeconds + ShowRecordVideoPopupView.VoteShieldSeconds);
        // The close may come up to four frames late, 0.2 s, but hardly early; the next check holds
        // the three seconds after the tap as a strict minimum.
        Assert.InRange(closed, due - Frame / 2, due + Frame * 4);
        Assert.True(closed >= tapped + ShowRecordVideoPopupView.VoteCloseSeconds);
        Assert.Equal(1, world.Closes());
        Assert.All(world.Filled, Assert.False);
        Assert.False(world.Data.videoPopupIsShow);
    }

    [Fact]
    public void The_first_vote_from_a_row_starts_with_no_star_filled_and_no_tip_until_the_excerpt_is_over()
    {
        using var world = new VotingWorld();
        world.Play(world.Replay.Rival(SkatingType.Sole));
        Assert.True(world.Host.StepUntil(() => world.Popup.isProcessDance, 400));

        Assert.All(world.Filled, Assert.False);
        // The tip is hidden by a scale of zero, not by being inactive.
        Assert.Equal(System.Numerics.Vector3.Zero, world.Popup.votingTip!.Transform.LocalScale);
    }

    // A ranking row asks again without clearing the stars: its first tap is still this vote's first.
    [Fact]
    public void A_second_recording_from_a_row_is_a_new_vote_whose_first_tap_sets_the_close()
    {
        using var world = new VotingWorld();
        world.Play(world.Replay.Rival(SkatingType.Sole));
        world.Run(6);
        world.Star(0);
        // The first vote must be closed before the second is asked for, otherwise the count of two
        // below would prove nothing.
        Assert.True(world.Host.StepUntil(() => world.Closes() == 1, 800));
        world.Run(1);

        world.Play(world.Replay.Rival(SkatingType.Sole));
        Assert.True(world.Host.StepUntil(() => world.Popup.isProcessDance, 400));
        // Thirteen seconds in, a tap's three seconds run past the excerpt's end. Had the earlier
        // vote still counted as the first tap, the popup would close at that end, sooner than the
        // last assertion allows.
        world.Run(13);
        Assert.True(world.Data.isPlayingRecord);
        world.Star(1);
        var tapped = Engine.Runtime.Clocks.FrameTime;
        world.Run(6);

        Assert.Equal(2, world.Closes());
        Assert.True(world.Buttons.Last(b => b.Name == ShowRecordVideoPopupView.ClosedButtonName).At >= tapped + ShowRecordVideoPopupView.VoteCloseSeconds);
    }

    [Fact]
    public void The_finishing_cross_closes_mid_excerpt_without_stars_once_and_leaves_nothing_behind()
    {
        using var world = new VotingWorld();
        world.Play(world.Replay.Rival(SkatingType.Couple));
        world.Run(6);
        var cross = SceneObject.FindAll<Engine.UI.UiRect>().First(r => r.Object.Name == ShowRecordVideoPopupView.FinishedButtonName).Object;

        world.Host.ClickOn(cross);
        world.Run(3);
        // Escape after the cross must not close a second time; the count below stays at one.
        world.Host.Press(Key.Escape);
        world.Run(1);

        Assert.Equal(1, world.Closes());
        Assert.All(world.Filled, Assert.False);
        Assert.False(world.Data.isPlayingRecord);
        Assert.False(world.Data.canPlayDanceEffect);
        // The stage, its root object even if inactive, and the girl's entry in the dress
        // dictionary must be gone, and the time scale back at 1, or the next scene would inherit
        // them.
        Assert.Null(world.Popup.Stage);
        Assert.DoesNotContain(SceneObject.FindAll<Transform>(includeInactive: true), t => t.Object.Name == RecordStage.RootName);
        Assert.False(world.Replay.Dress.dicCharacters.ContainsKey(RecordStage.GirlName));
        Assert.Equal(1, Clocks.TimeScale);
        Assert.False(world.Popup.HandleBackButtonPress());
    }

    /// <summary>
    /// The popup answers false before anything is played and again after closing, which leaves the
    /// key to other listeners; in between, one Escape gives one close.
    /// </summary>
    [Fact]
    public void The_back_key_closes_a_playing_excerpt_and_is_left_to_others_while_the_popup_is_down()
    {
        using var world = new VotingWorld();
        Assert.False(world.Popup.HandleBackButtonPress());

        world.Play(world.Replay.Rival(SkatingType.Sole));
        world.Run(4);
        world.Host.Press(Key.Escape);
        world.Run(1);

        Assert.Equal(1, world.Closes());
        Assert.False(world.Popup.HandleBackButtonPress());
    }

    [Fact]
    public void Stars_store_nothing_in_the_record()
    {
        using var world = new VotingWorld();
        var recipe = world.Replay.Rival(SkatingType.Sole);
        // Both the saved state and the recipe are kept as text, so a change to any serialised
        // field would show in the comparison.
        var record = JsonRecords.ToJson(world.Replay.Record.GetState());
        var text = recipe.ToRecordText();

        world.Play(text, false, SkatingType.Sole);
        world.Run(17);
        for (var i = 0; i < 3; i++) world.Star(i);
        // The taps come after the excerpt, so five seconds outlast the 3.3 s to the close and
        // cover anything written on closing.
        world.Run(5);

        Assert.Equal(1, world.Closes());
        Assert.Equal(record, JsonRecords.ToJson(world.Replay.Record.GetState()));
        Assert.Equal(text, recipe.ToRecordText());
    }

    /// <summary>
    /// An unfinished brace cannot be parsed. The popup must log it, take curRandomVideoData as its
    /// recipe and go on playing; the Couple mode is visible in the recipe's type and in the boy on
    /// the stage.
    /// </summary>
    [Fact]
    public void A_text_that_is_no_recipe_is_logged_and_plays_a_rival_of_the_mode()
    {
        using var world = new VotingWorld();

        world.Play("{", false, SkatingType.Couple);
        world.Run(3);

        Assert.Contains(world.Replay.Flow.World.Lines, l => l.Message.StartsWith("ShowRecordVideoPopupView: the recording to show is no recipe", StringComparison.Ordinal));
        Assert.Same(world.Data.curRandomVideoData, world.Popup.Recipe);
        Assert.Equal(SkatingType.Couple, world.Popup.Recipe!.skatingType);
        Assert.NotNull(world.Popup.Stage?.mBoyEntity);
        Assert.NotEqual("", world.Popup.randomNameTxt!.Text);
        Assert.True(world.Data.isPlayingRecord);
    }

    // A rival wears the recipe's flag; the player's own recording her flag instead, on both dancers.
    [Theory]
    [InlineData(false, "Flags/de")]
    [InlineData(true, "Flags/fr")]
    public void Flags_follow_whose_recording_it_is(bool isPlayer, string worn)
    {
        using var world = new VotingWorld();
        world.Replay.Record.CountryIconName = "Flags/fr";
        var recipe = world.Replay.Rival(SkatingType.Couple);
        recipe.FlagPath = "Flags/de";
        // The boy carries his hand flag, as the contacts' boys do.
        if (!recipe.allBoyCloths.Contains("flag_002")) recipe.allBoyCloths.Add("flag_002");

        // Held from before, so the same picture is what the dancers get.
        var expected = Engine.Resources.ResourceLibrary.Load<Engine.Graphics.Texture32>(worn);
        Assert.NotNull(expected);

        world.Play(recipe, isPlayer);
        world.Run(3);

        var stage = world.Popup.Stage!;
        Assert.Same(expected, FlagOf(stage.characterController!.Object));
        Assert.Same(expected, FlagOf(stage.mBoyEntity!.entity!));
    }

    /// <summary>
    /// Finds the first doll part, inactive ones included, whose object name contains the flag mark
    /// in any letter case, and returns its main texture. A dancer without such a part gives null,
    /// which fails the callers' comparison.
    /// </summary>
    internal static Engine.Graphics.Texture32? FlagOf(SceneObject dancer) =>
        dancer.GetAllInChildren<Engine.Rig.DollPart>(includeInactive: true)
            .FirstOrDefault(p => p.Object.Name.Contains(Game.Character.GameCharacterController.FlagMark, StringComparison.OrdinalIgnoreCase))?
            .Material.GetTexture(Engine.Graphics.Material.MainTextureProperty);
}
