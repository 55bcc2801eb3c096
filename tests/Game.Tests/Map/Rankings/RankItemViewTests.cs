/*
 * Drives the ranking popup through real clicks, keys and stepped time, and checks what its rows
 * show and store. RankWorld supplies the host, the popup and the saved record; a test opens the
 * popup, lets it settle, acts on a row and then reads both the row and the record. Recordings are
 * observed through playPopupVideoSignal, whose listener collects what was asked to play. CloseVote
 * has to end one video before the next tap.
 */
using Engine.Graphics;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Map.Rankings;
using Game.Show;
using Xunit;

namespace Game.Tests.Map.Rankings;

// The rows as a player meets them: medals, the pair name, a rival's recording, her own name and avatar, and bad records.
public sealed class RankItemViewTests
{
    [Fact]
    public void The_first_three_places_show_medals_and_the_fourth_its_number_and_the_pair_row_reads_her_name_and_her_partner()
    {
        using var world = new RankWorld();
        world.OpenAndBuild();

        var medals = Enumerable.Range(1, 3).Select(p => (world.Row(p).rankIcon!.Object.Active, world.Row(p).rankIcon!.Sprite, world.Row(p).rankText!.Object.Active));
        // Medal and number exclude each other: places 1 to 3 show the icon and hide the text, and
        // place 4 does the reverse.
        Assert.Equal(RankingArt.Medals.Select(m => (true, ResourceLibrary.Load<Sprite>(m), false)), medals);
        Assert.Equal((false, true, "4"), (world.Row(4).rankIcon!.Object.Active, world.Row(4).rankText!.Object.Active, world.Row(4).rankText!.Text));

        world.Host.StepSeconds(1.5f);
        world.Tab(RankCategory.couple);
        world.Host.StepSeconds(0.2f);
        // The tab change switches her row to the couple type, so the name joins hers, "Me" by
        // default, with her partner's and the boy's avatar button appears.
        Assert.Equal("Me&Kevin", world.Mine!.mPlayerName!.Text);
        Assert.Equal(SkatingType.Couple, world.Mine.skatingType);
        Assert.True(world.Mine.boyAvaterButton!.Active);
    }

    [Fact]
    public void A_tap_on_a_rival_plays_the_recording_once_marks_it_watched_for_good_and_the_play_button_replays_only_that_row()
    {
        using var world = new RankWorld();
        var played = new List<(string Text, bool Mine, SkatingType Type)>();
        world.Data.playPopupVideoSignal.AddListener((text, mine, type) => played.Add((text, mine, type)));
        world.OpenAndBuild();
        world.Host.StepSeconds(1.5f);
        var (first, second) = (world.Row(98), world.Row(97));
        var flag = first.videoButton!.Transform.GetChild(0).Object;
        Assert.True(flag.Active);
        // Copied before the tap, because watching rewrites the stored text with isNew set to
        // false, while the signal carries the text as it was.
        var before = world.Record.RankVideoList[first.targetVideoIndex];

        world.Host.ClickOn(first.Object);
        world.Host.StepSeconds(1);
        Assert.True(world.Data.videoPopupIsShow);
        // The back button is refused while a video is showing, so the popup stays open beneath it.
        Assert.False(world.Popup!.HandleBackButtonPress());
        CloseVote(world);
        world.Host.ClickOn(second.Object);
        // Sent right after the tap on the second row. One more entry, with an empty text, shows
        // that a single row answers the button and does not send its stored recording again.
        PavoSignals.pavoUIButtonNameSignal.Dispatch(RankItemView.VotingPlayButton);
        world.Host.StepSeconds(1);
        CloseVote(world);

        Assert.False(flag.Active);
        Assert.False(RecordVideoData.FromRecordText(world.Record.RankVideoList[first.targetVideoIndex])!.isNew);
        Assert.Equal(2, world.Record.GetInt(RankItemView.WatchedKey));
        // The second row's text is read after it was watched, so isNew is turned back to true to
        // match what was sent at the tap.
        Assert.Equal([(before, false, SkatingType.Sole), (world.Main.GetRecordVideoStringByIndex(second.targetVideoIndex, SkatingType.Sole).Replace("\"isNew\":false", "\"isNew\":true", StringComparison.Ordinal), false, SkatingType.Sole), ("", false, SkatingType.Sole)],
            played);
        Assert.Equal(second.mPlayerName!.Text, world.Data.curVideoName);

        // Closing discards the rows, so the index is what identifies the same rival after
        // reopening. Her own row is kept out of the search, and the flag staying off shows that
        // the state came from the record.
        var index = first.targetVideoIndex;
        world.Popup!.CloseRankPopup();
        world.Host.StepSeconds(0.5f);
        world.OpenAndBuild();
        Assert.False(world.Rows.Single(r => r.targetVideoIndex == index && !r.isMy).videoButton!.Transform.GetChild(0).Object.Active);
    }

    // Its finishing cross, then the shield's fade.
    private static void CloseVote(RankWorld world)
    {
        world.Host.ClickOn(SceneObject.FindAll<UiRect>().First(r => r.Object.Name == Game.Show.Voting.ShowRecordVideoPopupView.FinishedButtonName && r.Object.ActiveInTree).Object);
        // The limit makes a popup that never closes fail the test instead of stepping on forever.
        Assert.True(world.Host.StepUntil(() => !world.Data.videoPopupIsShow, 200));
        world.Host.StepSeconds(1);
    }

    /// <summary>
    /// Markup is kept as plain characters, outer spaces are trimmed, the 30 letters are cut to 20
    /// (A to T), and a blank name becomes "Me".
    /// </summary>
    [Theory]
    [InlineData("Skater Sue", "Skater Sue")]
    [InlineData("<b>Bold</b>", "<b>Bold</b>")]
    [InlineData("  Twirly Tanya  ", "Twirly Tanya")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcd", "ABCDEFGHIJKLMNOPQRST")]
    [InlineData("   ", "Me")]
    public void A_name_typed_in_the_editor_shows_on_her_row_and_is_stored_at_its_ok(string typed, string shown)
    {
        using var world = new RankWorld();
        world.OpenAndBuild();
        world.Host.StepSeconds(1.5f);
        var mine = world.Mine!;

        world.Host.ClickOn(mine.mPlayerName!.Object);
        world.Host.Step();
        var field = SceneObject.FindFirst<UiTextInput>()!;
        world.Host.StepSeconds(0.5f);
        world.Host.ClickOn(field.Object);
        // Two presses remove the two letters of the default name "Me"; otherwise the typed text
        // would be added to it.
        world.Host.Press(Engine.Input.Key.Backspace);
        world.Host.Press(Engine.Input.Key.Backspace);
        world.Host.Type(typed);
        world.Host.Press(Engine.Input.Key.Enter);
        world.Host.StepSeconds(0.2f);
        // As the editor's OK button raises it.
        PavoSignals.pavoUIButtonNameSignal.Dispatch(RankItemView.NameOkButton);

        Assert.Equal((shown, false), (mine.mPlayerName.Text, mine.mPlayerName.RichText));
        // An empty stored name counts as "Me", so the blank case passes whether the default is
        // written or the key is left empty.
        Assert.Equal((shown, shown), (world.Data.curCharacterName, world.Record.GetString(GameData.characterNameKey) is { Length: > 0 } s ? s : "Me"));
        world.Host.StepSeconds(1);
        Assert.Equal(shown, world.Map.Manager.m_CharacterNameText!.Text);
    }

    [Fact]
    public void A_tap_on_her_avatar_closes_the_popup_and_opens_the_face_design()
    {
        using var world = new RankWorld();
        world.OpenAndBuild();
        world.Host.StepSeconds(1.5f);

        world.Host.ClickOn(world.Mine!.avatarButton!);
        world.Host.StepSeconds(0.5f);

        // The popup must be gone as well as the scene requested, so both effects of the tap are
        // checked.
        Assert.Null(world.Popup);
        Assert.Contains(GameSceneID.Shaping, world.Map.Requests);
    }

    [Fact]
    public void A_rival_record_that_does_not_read_gives_a_row_without_recording_or_flag_and_its_tap_plays_a_random_rival()
    {
        using var world = new RankWorld(w =>
        {
            var list = w.Record.RankVideoList;
            // An opening brace alone is not valid JSON. It is put into the record while the world
            // is being set up, so the rows are built with it already there.
            list[0] = "{";
            w.Record.RankVideoList = list;
        });
        var played = new List<string>();
        world.Data.playPopupVideoSignal.AddListener((text, _, _) => played.Add(text));
        world.OpenAndBuild();
        world.Host.StepSeconds(1.5f);
        var broken = world.Rows.Single(r => !r.isMy && r.targetVideoIndex == 0);

        world.Host.ClickOn(broken.Object);

        Assert.Null(broken.targetVideoData);
        Assert.False(broken.videoButton!.Transform.GetChild(0).Object.Active);
        // With no recording of its own, the row sends an empty text, as the play button does.
        Assert.Equal([""], played);
        // The tap must not write to a record it could not read, so the broken text stays as it
        // was.
        Assert.Equal("{", world.Record.RankVideoList[0]);
        Assert.DoesNotContain(world.Host.Log, l => l.Type == LogType.Exception);
    }
}
