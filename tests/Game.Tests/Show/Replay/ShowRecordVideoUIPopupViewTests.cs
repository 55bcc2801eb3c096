/*
 * Checks the list of stored dances from the outside: recordings are stored while the world is
 * built, the popup is opened and the cards it made are read back. The stored list runs oldest
 * first while the cards stand newest first, so index 0 of ShowRecordList and index 0 of Cards are
 * opposite ends. A card carries its show's name, and deletion goes by that name and not by
 * position. What a replay looks like is left aside; here it matters which recording it took and
 * whether a second one may start.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Show;
using Game.Show.Replay;
using Xunit;

namespace Game.Tests.Show.Replay;

// My Dances over the map: the strip of cards, playing, deleting, the scroll event and stored texts that are no recordings.
public class ShowRecordVideoUIPopupViewTests
{
    private static float Width(ShowRecordVideoUIPopupView list) => ((UiRect)list.targetGride!.Transform).SizeDelta.X;

    /// <summary>
    /// Counts n cells and the n - 1 gaps between them, with no padding at the ends: cells 200 wide
    /// with a spacing of 10 give 1040 for five. Needs n of at least 1.
    /// </summary>
    private static float Cells(ShowRecordVideoUIPopupView list, int n)
    {
        var grid = list.targetGride!.Get<UiGrid>()!;
        return grid.CellSize.X * n + grid.Spacing.X * (n - 1);
    }

    [Fact]
    public void Three_recordings_show_newest_first_with_their_titles_fans_and_tags_then_two_empty_cards()
    {
        using var world = new ReplayWorld(w =>
        {
            w.Store("First", 1, fans: 10, isNew: true);
            w.Store("Second", 2, fans: 20, isNew: false);
            w.Store("Third", 3, fans: 30, isNew: true);
        });
        var list = world.OpenMyDances();

        Assert.True(world.Data.popupIsShow);
        // The status is 2 while this list is open; the closing test expects it back at 0.
        Assert.Equal(2, world.Data.curMapPopupStatus);
        var children = world.Children();
        // Two empty cards follow the recordings in each case tested here: 3 + 2 now, 2 + 2 after a
        // deletion and 0 + 2 for an empty list.
        Assert.Equal(5, children.Count);
        Assert.Equal(["Third", "Second", "First"], world.Cards.Select(c => c.targetShowName));
        Assert.Equal(2, children.Skip(3).Count(c => c.Name.StartsWith("VideoEmtyItemPrefab", StringComparison.Ordinal)));
        Assert.Equal(Cells(list, 5), Width(list), 3);
        Assert.Equal(0, list.scrollRect!.HorizontalPosition, 3);
        var title = GameLocalization.Get(ShowRecordVideoItemView.TitleKey);
        // Guards the comparison below: a title that came back as its bare key would have no place
        // for the number, yet would match on both sides.
        Assert.NotEqual(ShowRecordVideoItemView.TitleKey, title);
        // The number in the title is the recording's own show index, not its place in the strip,
        // so it falls from 3 to 1 from left to right.
        Assert.Equal(
            [(string.Format(CultureInfo.InvariantCulture, title, 3), "30", true), (string.Format(CultureInfo.InvariantCulture, title, 2), "20", false), (string.Format(CultureInfo.InvariantCulture, title, 1), "10", true)],
            world.Cards.Select(c => (c.titleContentText!.Text, c.fansNumText!.Text, c.newTagObj!.Active)));
        Assert.Contains("MyDances_Videos_PopUp_entry_unlocked", world.Events);
    }

    [Fact]
    public void Playing_a_card_clears_its_new_flag_once_and_a_second_card_waits_for_the_first_replay()
    {
        using var world = new ReplayWorld(w =>
        {
            w.Store("First", 1, isNew: true, moves: [13]);
            w.Store("Second", 2, isNew: true, moves: [13]);
        });
        world.OpenMyDances();
        var (second, first) = (world.Cards[0], world.Cards[1]);

        world.Play(first);
        Assert.True(world.Data.isPlayingRecord);
        Assert.False(first.newTagObj!.Active);
        // The flag has to be cleared in the stored text, not just on the card. Index 0 is "First",
        // the older recording; its neighbour at index 1 must stay new.
        Assert.False(RecordVideoData.FromRecordText(world.Record.ShowRecordList[0])!.isNew);
        Assert.True(RecordVideoData.FromRecordText(world.Record.ShowRecordList[1])!.isNew);
        // The list is covered by the replay; the second card's play is raised as its button would.
        second.PlayTargetVideo();
        // A play refused because another replay is running must not count as seen, so the tag
        // stays.
        Assert.True(second.newTagObj!.Active);
        Assert.Equal("First", world.Replay!.recordVideoData!.showName);
        Assert.True(world.WatchToTheEnd());

        // The whole texts are kept, so any rewriting by the second play of a card already seen
        // would show up.
        var stored = world.Record.ShowRecordList.ToList();
        world.Play(first);
        Assert.True(world.Data.isPlayingRecord);
        Assert.Equal(stored, world.Record.ShowRecordList);
        Assert.False(first.newTagObj.Active);
    }

    [Fact]
    public void Deleting_removes_the_first_stored_recording_of_its_name_and_narrows_the_strip_while_the_others_still_play()
    {
        using var world = new ReplayWorld(w =>
        {
            w.Store("Twin", 1, fans: 1, moves: [13]);
            w.Store("Other", 2, moves: [13]);
            w.Store("Twin", 3, fans: 3, moves: [13]);
        });
        var list = world.OpenMyDances();
        var before = Width(list);

        // This card is the newest twin, number 3, yet recording 1 is the one to go, because the
        // first stored match for the name is removed: 1, 2, 3 becomes 2, 3.
        world.Delete(world.Cards[0]);
        world.Host.Step();

        Assert.Equal(2, world.Record.ShowRecordList.Count);
        Assert.Equal([2, 3], world.Record.ShowRecordList.Select(t => RecordVideoData.FromRecordText(t)!.showTimesIndex));
        Assert.Equal(before - list.targetGride!.Get<UiGrid>()!.CellSize.X - list.targetGride.Get<UiGrid>()!.Spacing.X, Width(list), 3);
        Assert.Equal(4, world.Children().Count);
        // "Other" has moved from stored index 1 to 0 by now, so playing it shows that its card
        // still finds the right recording.
        world.Play(world.Cards.Single(c => c.targetShowName == "Other"));
        Assert.Equal("Other", world.Replay!.recordVideoData!.showName);
    }

    [Fact]
    public void Missing_keys_show_no_tag_no_fans_and_no_picture_and_a_missing_preview_file_logs_the_error()
    {
        using var world = new ReplayWorld(w =>
        {
            var bare = w.Rival(SkatingType.Sole);
            bare.showName = "Bare";
            // The keys are taken out of the text altogether, so reading has to supply the
            // defaults: not new, 0 fans and no picture.
            w.StoreText(ReplayWorld.Without(bare, "isNew", "fansNum", "preViewTexturePath"));
            var lost = w.Rival(SkatingType.Sole);
            (lost.showName, lost.preViewTexturePath) = ("Lost", "ShowRecordTexture_gone");
            w.StoreText(lost.ToRecordText());
        });
        world.OpenMyDances();
        var (lost, bare) = (world.Cards[0], world.Cards[1]);

        Assert.Equal((false, "0"), (bare.newTagObj!.Active, bare.fansNumText!.Text));
        Assert.Null(bare.targetPreviwImage!.Texture.Texture);
        Assert.Null(lost.targetPreviwImage!.Texture.Texture);
        Assert.Contains(world.Host.Log, l => l.Type == Engine.Logging.LogType.Error && l.Message.Contains("ShowRecordTexture_gone", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_preview_file_covers_the_card_picture_cropped_to_its_shape()
    {
        using var world = new ReplayWorld(w =>
        {
            var picture = new Engine.Graphics.Texture32(640, 360);
            // The file lies in the data root under the stored name plus ".png"; the recipe itself
            // holds the bare name without folder or extension.
            File.WriteAllBytes(w.Flow.World.Host.DataRoot + "/ShowRecordTexture_kept.png", Engine.Graphics.Png.Encode(picture));
            var kept = w.Rival(SkatingType.Sole);
            (kept.showName, kept.preViewTexturePath) = ("Kept", "ShowRecordTexture_kept");
            w.StoreText(kept.ToRecordText());
        });
        world.OpenMyDances();
        var image = world.Cards[0].targetPreviwImage!;

        Assert.Equal((640, 360), (image.Texture.Texture!.Width, image.Texture.Texture.Height));
        Assert.Equal(Engine.Maths.Color.White, image.Color);
        var size = ReplayArt.PreviewBody;
        Assert.Equal(ShowRecordVideoItemView.CoverCrop(size, new Vector2(640, 360)), image.UvRect);
    }

    /// <summary>
    /// The crop is the largest centred part of the texture with the card's shape. First row:
    /// 208/150 divided by 640/360 is 0.78 of the width, which leaves 0.11 on each side. In the
    /// third row the card is the wider of the two, so the height is cut to 0.5 instead.
    /// </summary>
    [Theory]
    [InlineData(208, 150, 640, 360, 0.11f, 0, 0.78f, 1)]
    [InlineData(100, 200, 100, 100, 0.25f, 0, 0.5f, 1)]
    [InlineData(200, 100, 100, 100, 0, 0.25f, 1, 0.5f)]
    public void The_crop_keeps_the_texture_undistorted_and_centred(float w, float h, float tw, float th, float x, float y, float uw, float uh)
    {
        var crop = ShowRecordVideoItemView.CoverCrop(new Vector2(w, h), new Vector2(tw, th));
        // Rounded to four places because the tuples are compared exactly and the divisions leave
        // small float errors.
        Assert.Equal((x, y, uw, uh), (MathF.Round(crop.X, 4), MathF.Round(crop.Y, 4), MathF.Round(crop.Width, 4), MathF.Round(crop.Height, 4)));
    }

    [Fact]
    public void Texts_that_are_no_recordings_make_no_card_or_no_picture_and_the_others_still_play()
    {
        using var world = new ReplayWorld(w =>
        {
            w.StoreText("this is not json");
            var escape = w.Rival(SkatingType.Sole);
            (escape.showName, escape.preViewTexturePath) = ("Escape", "../../etc/passwd");
            w.StoreText(escape.ToRecordText());
            w.Store("Good", 2, moves: [13]);
        });
        world.OpenMyDances();

        Assert.Equal(["Good", "Escape"], world.Cards.Select(c => c.targetShowName));
        // A path that leads out of the data folder is emptied and logged, while the card itself
        // stays; a text that cannot be read gives no card at all.
        Assert.Equal("", world.Cards[1].previewTexturePath);
        Assert.Null(world.Cards[1].targetPreviwImage!.Texture.Texture);
        Assert.Contains(world.Flow.World.Lines, l => l.Message.Contains("not a recipe", StringComparison.Ordinal));
        Assert.Contains(world.Flow.World.Lines, l => l.Message.Contains("../../etc/passwd", StringComparison.Ordinal));
        world.Play(world.Cards[0]);
        Assert.Equal("Good", world.Replay!.recordVideoData!.showName);
        Assert.DoesNotContain(world.Host.Log, l => l.Type == Engine.Logging.LogType.Exception);
    }

    [Fact]
    public void A_fling_that_slows_to_rest_logs_one_scroll_event_with_its_direction()
    {
        using var world = new ReplayWorld(w =>
        {
            // Six recordings make the strip wider than its viewport, so there is something to
            // scroll.
            for (var i = 1; i <= 6; i++) w.Store("Dance" + i, i);
        });
        var list = world.OpenMyDances();
        var view = (UiRect)list.scrollRect!.Viewport!;
        var centre = Engine.UI.UiMath.WorldToScreen(view.Object.GetInParents<UiCanvas>()!.EffectiveCamera, view.Position);

        // A fling that glides to rest before the strip's end.
        world.Host.Drag(centre + new Vector2(100, 0), centre - new Vector2(100, 0), frames: 4);
        // Four seconds let the glide come to rest; the event is expected once for the whole fling,
        // not for each moving frame.
        world.Host.StepSeconds(4);

        var scrolls = world.Analytics.Logged.Where(e => e.Name == "Videos_PopUp").ToList();
        Assert.Single(scrolls);
        Assert.Equal("Left", scrolls[0].Parameters["Scroll"]);
        // Rules out a strip that never moved and one stopped by its end, neither of which would be
        // a fling slowing to rest.
        Assert.InRange(list.scrollRect.HorizontalPosition, 0.05f, 0.95f);
    }

    [Fact]
    public void Closing_the_list_clears_its_map_state_so_it_opens_again()
    {
        using var world = new ReplayWorld();
        var list = world.OpenMyDances();
        Assert.Equal(2, world.Children().Count);

        world.Host.ClickOn(SceneObject.FindAll<Game.UI.Buttons.PavoUIButtonView>().First(b => b.selfButtonName == ShowRecordVideoManagerView.ExitButtonName).Object);
        Assert.True(world.Host.StepUntil(() => world.List == null, 100));

        Assert.False(world.Data.popupIsShow);
        Assert.Equal(0, world.Data.curMapPopupStatus);
        Assert.Contains("MyDances_Videos_PopUp_duration_unlocked", world.Analytics.Ended);
        // Opening a second time shows that no leftover map state blocks the list.
        world.OpenMyDances();
        Assert.NotNull(world.List);
    }
}
