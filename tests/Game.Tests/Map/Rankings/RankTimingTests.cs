/*
 * Steps the popup through its animations on a simulated clock and checks the state just before and
 * just after each expected moment. The place tests follow a scroll to the last place and, where
 * the place has changed, a glide to the new one, which is stored only at the end. The story tests
 * drive the speech bubbles with taps, a button and the back key, waiting for each bubble before
 * ending it. Most tests set the frame length to 0.05 seconds after the table is built, so the
 * waits add up from that point.
 */
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Map.Rankings;
using Game.Show;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.Map.Rankings;

// The popup's moves on fake time: the scroll to the last place, the glide to the new one, the country table, the stories.
public sealed class RankTimingTests
{
    /// <summary>
    /// Seconds left on either side of a deadline: an event due after 1 second must not have
    /// happened at 0.9 and must have happened by 1.1.
    /// </summary>
    private const float Tolerance = 0.1f;

    [Fact]
    public void A_pair_glide_from_97_to_40_scrolls_for_a_second_grows_then_passes_57_rows_in_5_7_seconds()
    {
        using var world = new RankWorld(w =>
        {
            w.Data.curSkatingType = SkatingType.Couple;
            w.Record.coupleCupValue = RankPlacesTests.CupsForPlace(w, 40);
        });
        var popup = world.OpenAndBuild();
        world.Host.Delta = 0.05f;
        var mine = world.Mine!;
        Assert.Same(world.Row(97), mine);
        world.Host.Step();
        // Positions are noted before anything glides, with the row of place p at index p - 1. All
        // later positions are checked against them.
        var y = world.Rows.Select(r => r.Transform.LocalPosition.Y).ToList();
        var step = y[0] - y[1];

        world.Host.StepSeconds(1 - Tolerance);
        Assert.Equal(y[96], mine.Transform.LocalPosition.Y);
        // Now 1.3 seconds in: the scroll is over and the row has grown to 1.05, but has not left
        // its place.
        world.Host.StepSeconds(Tolerance + 0.3f);
        Assert.Equal(1.05f, mine.Transform.LocalScale.X, 2);
        Assert.Equal(y[96], mine.Transform.LocalPosition.Y, 1);
        // The glide passes 97 - 40 = 57 rows at 0.1 seconds each, so 5.7 seconds. This stops 0.1
        // seconds short of its end, where the old place must still be stored.
        world.Host.StepSeconds(5.7f - Tolerance);
        Assert.Equal(97, world.Record.couplelastrankValue);
        world.Host.StepSeconds(2 * Tolerance);

        Assert.Equal(40, world.Record.couplelastrankValue);
        Assert.Equal((40, y[39]), (mine.rankValue, mine.Transform.LocalPosition.Y));
        Assert.Equal(1f, mine.Transform.LocalScale.X, 2);
        // Row looks up the order of building, which the glide leaves alone. The rows built at 40
        // to 96 therefore now carry places 41 to 97 and stand one step lower, having made room for
        // her.
        Assert.Equal(Enumerable.Range(40, 57).Select(r => (r + 1, y[r - 1] - step)), Enumerable.Range(40, 57).Select(r => (world.Row(r).rankValue, world.Row(r).Transform.LocalPosition.Y)));
        // The neighbours on both sides of the passed range must keep place and position, which
        // catches a range that is one row too long.
        Assert.Equal((39, y[38]), (world.Row(39).rankValue, world.Row(39).Transform.LocalPosition.Y));
        Assert.Equal((98, y[97]), (world.Row(98).rankValue, world.Row(98).Transform.LocalPosition.Y));
        Assert.False(popup.bgButton!.Active);
        Assert.Contains("Source=Automatically", Assert.Single(world.Logged("Leaderboard_couple")));
    }

    [Fact]
    public void Equal_places_only_scroll_and_the_first_story_follows_at_once()
    {
        // Nothing is set but the show count, so her place stays 100, equal to the last one, and
        // there is no glide.
        using var world = new RankWorld(w => w.Record.ShowCompleteTimes = 1);
        var popup = world.OpenAndBuild();
        world.Host.Delta = 0.05f;
        var mine = world.Mine!;
        var y = mine.Transform.LocalPosition.Y;

        world.Host.StepSeconds(1 - Tolerance);
        // The story must wait for the scroll, so its key is still missing just before the scroll's
        // second is up.
        Assert.False(world.Record.HasKey(RankPrefabView.StoryOneKey));
        world.Host.StepSeconds(2 * Tolerance);
        Assert.True(world.Record.HasKey(RankPrefabView.StoryOneKey));
        world.Host.StepSeconds(1.5f);

        Assert.Equal((100, y, 100), (mine.rankValue, mine.Transform.LocalPosition.Y, world.Record.lastRank));
        Assert.True(popup.bgButton!.Active);
        Assert.Equal(GameLocalization.Get("txt_tutorial_11_1_mentor"), PavoDialogManager.Instance!.mentorLeftText!.Text);
        Assert.Contains("Source=Manual", Assert.Single(world.Logged("Leaderboard_single")));
    }

    [Fact]
    public void The_country_table_is_built_once_with_the_player_where_she_stood_and_her_row_blinks_at_her_new_place()
    {
        using var world = new RankWorld(w => w.Record.CountryScore = 100_000);
        var popup = world.OpenAndBuild();
        world.Host.Delta = 0.05f;
        // Taps reach the tabs once the first table has settled.
        world.Host.StepSeconds(1.2f);
        world.Tab(RankCategory.country);
        Assert.True(world.Host.StepUntil(() => popup.countryItems.Count > 0, 10));
        // A copy in the order of building. The popup's own list is reordered when her row moves,
        // so the checks below need the old order.
        var items = popup.countryItems.ToList();
        // Index 8 is place 9, where she stood before; the new score takes her to place 1.
        var mine = items[8];
        Assert.Equal(195, items.Count);
        Assert.True(mine.CountryData!.isMy);
        Assert.Equal(Enumerable.Range(1, 195), items.Select(i => i.Index));

        var alphas = new List<float>();
        // Waits through the scroll and the move that follow, so that sampling starts around the
        // blink.
        world.Host.StepSeconds(1 + 0.3f + 0.8f + Tolerance);
        for (var i = 0; i < 60; i++)
        {
            // The alpha is sampled once a frame for 60 frames, or 3 seconds, so both a low and a
            // high point of the blink are caught.
            alphas.Add(mine.m_UpScore!.Color.A);
            world.Host.Step();
        }

        Assert.Equal(1, world.Record.CountryLastIndex);
        Assert.Equal((1, 0), (mine.Index, mine.Transform.SiblingIndex));
        // The eight rows once above her each move down one: places 1 to 8 become 2 to 9.
        Assert.Equal(Enumerable.Range(2, 8), items.Take(8).Select(i => i.Index));
        Assert.True(alphas.Min() < 0.2f && alphas.Max() > 0.8f);
        Assert.Equal(1f, mine.m_UpScore!.Color.A);
        var built = popup.countryItems.ToList();
        world.Tab(RankCategory.solo);
        world.Host.StepSeconds(0.5f);
        world.Tab(RankCategory.country);
        world.Host.StepSeconds(1.5f);
        Assert.Equal(built, popup.countryItems);
        Assert.Equal(mine, built[0]);
        // Counts inactive items as well, so a second table that was built and then hidden would be
        // noticed.
        Assert.Equal(195, SceneObject.FindAll<CountryItemButtton>(includeInactive: true).Length);
        // The key Country_tab is renamed first, so an entry with Country_tab=1 reads as Rank=1.
        Assert.Contains("Rank=1", Assert.Single(world.Logged("Leaderboard_opened")).Replace("Country_tab", "Rank", StringComparison.Ordinal));
    }

    [Fact]
    public void Story_four_plays_once_and_its_ok_closes_the_popup_and_leads_to_the_dress_up()
    {
        using var world = new RankWorld(w => w.Record.ShowCompleteTimes = 4);
        world.OpenAndBuild();
        var dialogs = PavoDialogManager.Instance!;
        world.Host.StepSeconds(1.2f);
        Assert.True(world.Record.HasKey(RankPrefabView.StoryFourKey));
        world.Host.StepSeconds(2.5f);
        Assert.Contains("Story_4_Impression", world.Analytics.Names);
        // A lifted finger ends each of the first three bubbles early.
        foreach (var text in new[] { "txt_story_4_1_mentor", "txt_story_4_2_player", "txt_story_4_3_mentor" })
        {
            // The tap must wait until the bubble with this text is up, or it could end the one
            // before.
            Assert.True(world.Host.StepUntil(() => AnyBubbleShows(dialogs, GameLocalization.Get(text)), 100), text);
            world.Host.StepSeconds(0.5f);
            world.Host.Click(new System.Numerics.Vector2(60, 60));
        }
        // The fourth bubble is ended by its own button, not by a tap elsewhere, so the test waits
        // until that button can be seen.
        Assert.True(world.Host.StepUntil(() => dialogs.playerDialogLeft!.Transform.Find("TxtParent/Image_Button")!.Object.ActiveInTree, 100));
        world.Host.StepSeconds(0.5f);
        world.Host.ClickOn(dialogs.playerDialogLeft!.Transform.Find("TxtParent/Image_Button")!.Object);
        Assert.True(world.Host.StepUntil(() => world.Popup == null, 100));

        Assert.True(world.Host.StepUntil(() => world.Map.Requests.Contains(GameSceneID.Dress), 100));
        Assert.Contains("Story_4_Go_to_DressUp_Clicked", world.Analytics.Names);
        Assert.Single(world.Analytics.Names, n => n == "Story_4_Impression");
        Assert.DoesNotContain(world.Host.Log, l => l.Type == LogType.Exception);
    }

    [Fact]
    public void The_back_key_waits_for_the_opening_then_ends_a_bubble_before_it_closes_the_popup_and_the_map_keeps_it()
    {
        using var world = new RankWorld(w => w.Record.ShowCompleteTimes = 3);
        // Uses Open and not OpenAndBuild, so the key is pressed one step after the popup appears,
        // while it is still opening.
        world.Open();
        world.Host.Press(Engine.Input.Key.Escape);
        Assert.NotNull(world.Popup);
        // A timeCount ahead of the frame time means that a bubble is still running.
        Assert.True(world.Host.StepUntil(() => PavoDialogManager.Instance!.timeCount > Engine.Runtime.Clocks.FrameTime, 200));
        world.Host.StepSeconds(0.5f);

        world.Host.Press(Engine.Input.Key.Escape);
        Assert.NotNull(world.Popup);
        // The first press used up the bubble's time and left the popup open.
        Assert.True(PavoDialogManager.Instance!.timeCount <= Engine.Runtime.Clocks.FrameTime);
        // Long enough for the rest of the story to run out, so the next press meets no bubble and
        // closes the popup.
        world.Host.StepSeconds(12);
        world.Host.Press(Engine.Input.Key.Escape);
        world.Host.StepSeconds(0.5f);

        Assert.Null(world.Popup);
        Assert.Empty(world.Map.Requests);
    }

    /// <summary>
    /// The text alone is not enough, since a label can hold it while its bubble is still small. The
    /// parent must have grown past 0.9 of its full size.
    /// </summary>
    private static bool AnyBubbleShows(PavoDialogManager dialogs, string text) =>
        new[] { dialogs.mentorRightText, dialogs.playerLeftText }.Any(l => l!.Text == text && l.Transform.Parent!.LocalScale.X > 0.9f);
}
