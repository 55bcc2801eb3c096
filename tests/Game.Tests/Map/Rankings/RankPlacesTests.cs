/*
 * Checks which place the player gets among the built-in rivals for solo fans and pair cups, and
 * what a stored place sets off. Each test builds its own RankWorld, sets fans, cups or show counts
 * on the record, and opens the popup so that it reads those values. CupsForPlace turns a wanted
 * pair place into a cup count and is shared with the timing tests. Values the popup reads while
 * building must be set in the callback given to RankWorld, which runs before the opening.
 */
using Engine.Logging;
using Game.Map.Rankings;
using Game.Phone;
using Game.Show;
using Xunit;

namespace Game.Tests.Map.Rankings;

// The player's solo and pair places among the built-in rivals, and what storing them does.
public sealed class RankPlacesTests
{
    [Fact]
    public void Places_among_the_built_in_rivals()
    {
        using var world = new RankWorld();
        var popup = world.OpenAndBuild();
        var pair = RankWorld.Rivals(world.Main, SkatingType.Couple);
        // A place is one more than the number of rivals strictly ahead: with 30 rivals above 2
        // cups it is 31, and rivals tied on 2 cups stand below her.
        var aboveTwoCups = pair.Count(r => r.CoupleCups > 2) + 1;
        var cases = new (string Case, SkatingType Type, int Fans, int Cups, int Place)[]
        {
            ("no fans", SkatingType.Sole, 0, 0, 100),
            ("more fans than every rival", SkatingType.Sole, 10_000_000, 0, 1),
            ("2 cups, no fans", SkatingType.Couple, 0, 2, aboveTwoCups),
            ("2 cups, more fans than every rival", SkatingType.Couple, 10_000_000, 2, aboveTwoCups),
            ("no pair row matches", SkatingType.Couple, -1, -1, 100),
        };

        // Fans go into both the solo and the pair field, so a case needs no branch on its type.
        var places = cases.Select(c =>
        {
            (world.Record.fansValue, world.Record.couplefansValue, world.Record.coupleCupValue) = (c.Fans, c.Fans, c.Cups);
            // Puts the level back to unplaced, so a case does not start from the place of the one
            // before.
            popup.myRankLevel = RankPrefabView.UnplacedRank;
            return (c.Case, popup.initRankData(c.Type, justInitData: true));
        }).ToList();

        Assert.Equal(cases.Select(c => (c.Case, c.Place)), places);
        // Keeps the two cup cases telling: a place of 1 or 100 could not be told from the results
        // of the other cases.
        Assert.InRange(aboveTwoCups, 2, 99);
    }

    [Fact]
    public void Of_two_rivals_with_equal_fans_the_higher_recording_index_is_shown_above()
    {
        using var world = new RankWorld(w =>
        {
            // Both scores are set before the opening because the rows are sorted when the table is
            // built.
            w.Main.SetRecordVideoFansScoreBy(10, 900_000, SkatingType.Sole);
            w.Main.SetRecordVideoFansScoreBy(20, 900_000, SkatingType.Sole);
        });

        world.OpenAndBuild();

        Assert.Equal((20, 10), (world.Row(1).targetVideoIndex, world.Row(2).targetVideoIndex));
        Assert.Equal("900000", world.Row(2).mPlayerFans!.Text);
        Assert.True(world.Row(100).isMy);
    }

    [Fact]
    public void The_third_show_fixes_a_pair_rival_after_a_solo_show_and_a_solo_rival_after_a_pair_show_and_tells_its_story_once()
    {
        using var world = new RankWorld(w =>
        {
            w.Record.ShowCompleteTimes = 3;
            w.Data.curSkatingType = SkatingType.Sole;
        });
        var popup = world.OpenAndBuild();
        // Read before the second opening, so the value can only come from the popup that followed
        // the solo show.
        var pairRival = world.Main.GetRecordVideoDataByIndex(90, SkatingType.Couple).NumCup;
        popup.CloseRankPopup();
        world.Host.StepSeconds(0.5f);
        world.Data.curSkatingType = SkatingType.Couple;
        world.OpenAndBuild();
        world.Host.StepSeconds(4);

        Assert.Equal(2, pairRival);
        Assert.Equal(286, world.Main.GetRecordVideoDataByIndex(3, SkatingType.Sole).fansNum);
        // The popup was opened twice with the show count at 3, so a single entry proves the stored
        // key holds the story back.
        Assert.Single(world.Analytics.Names, n => n == "Story_3_Impression");
        Assert.True(world.Record.HasKey(RankPrefabView.StoryThreeKey));
    }

    [Fact]
    public void A_new_pair_place_lets_the_boys_of_that_rank_be_unlocked_and_the_phone_rings_after_the_close()
    {
        using var world = new RankWorld(w =>
        {
            w.Data.curSkatingType = SkatingType.Couple;
            w.Record.coupleCupValue = CupsForPlace(w, 45);
        });
        var popup = world.OpenAndBuild();
        // She starts at her last place, 97; place 45 is stored only once the glide has ended.
        Assert.Equal(97, world.Mine!.rankValue);
        world.Host.Delta = 0.05f;
        Assert.True(world.Host.StepUntil(() => world.Record.couplelastrankValue == 45, 200));

        Assert.Equal([ContactRoleName.Kevin, ContactRoleName.Evan, ContactRoleName.Charlie, ContactRoleName.Mark, ContactRoleName.Paul, ContactRoleName.Kurt],
            GameContactData.Instance!.recordModel.RoleList.Where(r => r.isNewUnLock != ContactNewUnlockType.Locked).Select(r => r.name));
        world.Host.StepSeconds(0.2f);
        Assert.False(world.Map.Playing("phone"));
        world.Host.ClickOn(Engine.Scene.SceneObject.FindActive("RankClose")!);
        world.Host.StepSeconds(0.5f);
        Assert.Null(world.Popup);
        Assert.True(world.Map.Playing("phone"));
        Assert.Equal(0, world.Data.curMapPopupStatus);
        Assert.Equal((world.Record.rankValue, 0), (world.Record.RankPopShowLevel, world.Record.EnterSceneCountWithRankPopClose));
        Assert.True(world.Record.GetBool(RankPrefabView.RankBarKey));
        Assert.DoesNotContain(world.Host.Log, l => l.Type == LogType.Exception);
    }

    // The player's cups for the place: where rivals tie on the cups just above, enough of them win one cup more.
    internal static int CupsForPlace(RankWorld world, int place)
    {
        // Example: for place 45, if the 45th highest count is 3 and 40 rivals have more, she would
        // stand 41st, so 4 of those tied on 3 are raised to 4 cups and 44 are ahead. At least one
        // tied rival is always left over, since the one at the chosen position is not needed.
        var rivals = RankWorld.Rivals(world.Main, SkatingType.Couple);
        var value = rivals.Select(r => r.CoupleCups).OrderDescending().ElementAt(place - 1);
        var missing = place - (rivals.Count(r => r.CoupleCups > value) + 1);
        foreach (var tied in rivals.Where(r => r.CoupleCups == value).Take(missing))
            world.Main.SetRecordVideoFansScoreBy(tied.videoIndex, value + 1, SkatingType.Couple);
        // Reads the rivals again, as the list above is a snapshot taken before the raises.
        Assert.Equal(place, RankWorld.Rivals(world.Main, SkatingType.Couple).Count(r => r.CoupleCups > value) + 1);
        return value;
    }
}
