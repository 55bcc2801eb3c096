/*
 * Drives the photo feed popup by pointer and key against a real game boot, and checks its rows,
 * likes, deletion, empty state and gift sequence. A test builds a FeedWorld, whose constructor
 * boots the game and seeds posts with picture files before anything is shown. The popup is then
 * opened and the host stepped until the animations have run, since state is read between steps.
 * Assertions compare the popup's own fields with the feed model and the files behind it.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Phone;
using Game.Phone.Photo;
using Game.Tests.GameCore;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Phone.Photo;

public class PhotoFeedTests
{
    private sealed class FeedWorld : IDisposable
    {
        /// <summary>
        /// The callback runs after the posts are in and before a popup opens, so the flags it sets
        /// in the game data are there when the feed first reads them.
        /// </summary>
        public FeedWorld(int posts, Action<GameData>? before = null)
        {
            Flow = new SceneFlowWorld(delta: 1f / 30, drawsFrames: false);
            Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
            var picture = Engine.Graphics.Png.Encode(new Engine.Graphics.Texture32(8, 6));
            for (var i = 0; i < posts; i++)
            {
                // Post i owns the file _shot_(100 + i).png, so five posts use 100 to 104. A real
                // file has to exist for the deletion test to see it stay or go.
                var name = "_shot_" + (100 + i) + ".png";
                File.WriteAllBytes(Path.Combine(Flow.Host.DataRoot, name), picture);
                Feed.AddItem(name, i * 10, false);
            }
            before?.Invoke(Flow.Data);
        }

        public SceneFlowWorld Flow { get; }

        public Engine.Testing.HeadlessHost Host => Flow.Host;

        public StagramStateModel Feed => Flow.World.Game.Injection.GetInstance<StagramStateModel>();

        public MobilestagramManager? Popup => SceneObject.FindFirst<MobilestagramManager>();

        /// <summary>
        /// Post IDs from top to bottom, sorted by height so that the order inside curShowItems does
        /// not matter. An ID is the post's index in the feed, so the newest of five is 4. The popup
        /// must be open, or this throws.
        /// </summary>
        public int[] Rows => [.. Popup!.curShowItems.OrderByDescending(r => r.Transform.LocalPosition.Y).Select(r => r.ID)];

        public MobilestagramManager Open()
        {
            Flow.Main.ShowPopup(MobilestagramManager.TemplatePath, IModalMaskType.Masked);
            Host.StepSeconds(1);
            return Popup!;
        }

        /// <summary>
        /// Corners 0 and 2 lie opposite each other, so their midpoint is the centre. No camera is
        /// passed, unlike PhotoWorld.ScreenOf, which uses the root canvas's camera.
        /// </summary>
        public Vector2 ScreenOf(SceneObject ui)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            ((UiRect)ui.Transform).GetWorldCorners(corners);
            return (UiMath.WorldToScreen(null, corners[0]) + UiMath.WorldToScreen(null, corners[2])) / 2;
        }

        public void Click(SceneObject ui)
        {
            Host.Click(ScreenOf(ui));
            Host.Step();
        }

        // Moves the list by the rows' height on the screen in half-row strokes about the list's centre, slowly and
        // holding still before letting go.
        public void Scroll(float rows)
        {
            var centre = ScreenOf(Popup!.mScroll!.Object);
            // A stroke covers half a row at most: 1 row gives 2 strokes of 0.5, and -1.1 rows
            // gives 3 strokes of about -0.37. With 0 rows the loop does not run.
            var strokes = (int)MathF.Ceiling(MathF.Abs(rows) * 2);
            var by = new Vector2(0, rows / strokes * MobilestagramManager.itemHeight * PhotoFeedContent.ListScale);
            for (var stroke = 0; stroke < strokes; stroke++)
            {
                // The stroke runs from half its length before the centre to half after it, so the
                // finger stays near the middle of the list however many rows are asked for.
                Host.PointerDown(centre - by / 2);
                Host.Step();
                for (var i = 1; i <= 20; i++)
                {
                    Host.PointerMove(centre - by / 2 + by * (i / 20f));
                    Host.Step();
                }
                Host.Step(5);
                Host.PointerUp();
                Host.Step();
            }
            Host.StepSeconds(1);
        }

        public void Dispose() => Flow.Dispose();
    }

    [Fact]
    public void With_five_posts_three_rows_show_the_newest_and_scrolling_a_row_recycles_one_each_way()
    {
        using var world = new FeedWorld(5);
        var popup = world.Open();
        Assert.Equal([4, 3, 2], world.Rows);

        world.Scroll(1);
        Assert.Equal([3, 2, 1], world.Rows);

        var upY = popup.itemGird!.LocalPosition.Y;
        var upLast = popup.LastShowPos;
        // Goes slightly further back than the row scrolled above, so the list is pushed past its
        // top and must still come to rest on the three newest posts.
        world.Scroll(-1.1f);
        Assert.True(world.Rows.SequenceEqual([4, 3, 2]), $"rows {string.Join(",", world.Rows)} y {upY} -> {popup.itemGird.LocalPosition.Y} last {upLast} -> {popup.LastShowPos}");
        // Three children after scrolling both ways show that rows were reused and not added.
        Assert.Equal(3, popup.itemGird!.ChildCount);
    }

    [Fact]
    public void Two_posts_show_two_rows_the_newer_above_and_an_empty_feed_invites_to_the_studio()
    {
        // Both worlds live until the end of the method, where they are disposed in reverse order.
        using var two = new FeedWorld(2);
        two.Open();
        Assert.Equal([1, 0], two.Rows);

        using var none = new FeedWorld(0);
        var popup = none.Open();
        Assert.True(popup.postSomethingUI!.Active && popup.mGuideGameobject!.Active);
        Assert.False(popup.scrollPanelUI!.Active);
    }

    [Fact]
    public void Each_opening_adds_four_to_seven_likes_to_every_post_and_clears_the_waiting_flag()
    {
        using var world = new FeedWorld(3, data => data.mNeedShowStagram = true);
        // ToArray copies the counts now. A lazy query would read them after the popup had raised
        // them, and the differences below would be zero.
        var before = world.Feed.GetItems().Select(i => i.peopleLikeNum).ToArray();

        var popup = world.Open();
        var first = world.Feed.GetItems().Select(i => i.peopleLikeNum).ToArray();
        Assert.False(world.Flow.Data.mNeedShowStagram);
        world.Click(popup.Transform.Find("MainPanel")!.Find(CommonPopupBase.CloseButtonName)!.Object);
        world.Host.StepSeconds(1);
        Assert.Null(world.Popup);
        world.Open();
        var second = world.Feed.GetItems().Select(i => i.peopleLikeNum).ToArray();

        for (var i = 0; i < 3; i++)
        {
            // Both differences are checked, so the likes must be added again at the second opening
            // and not just once per post.
            Assert.InRange(first[i] - before[i], 4, 7);
            Assert.InRange(second[i] - first[i], 4, 7);
        }
        Assert.EndsWith("  likes", world.Popup!.curShowItems[0].peoplelikeText!.Text);
    }

    /// <summary>
    /// Of four posts, confirming leaves 3, while declining or pressing back leaves 4. The expected
    /// count also tells the checks below whether the file should still exist.
    /// </summary>
    [Theory]
    [InlineData("SureBtn", 3)]
    [InlineData("NotBtn", 4)]
    [InlineData("back key", 4)]
    public void A_post_is_deleted_with_its_file_only_when_the_player_confirms(string answer, int left)
    {
        using var world = new FeedWorld(4);
        var popup = world.Open();
        var newest = popup.curShowItems.Single(r => r.ID == 3);
        // The path is taken before the answer, because entry 3 is gone from the feed once the
        // deletion is confirmed.
        var file = Path.Combine(world.Host.DataRoot, world.Feed.GetItems()[3].imageUrl!);

        world.Click(newest.deletedBtn!.Object);
        world.Host.StepSeconds(0.5f);
        var sure = popup.mSecondPanelControl!;
        Assert.True(sure.mMainPanel!.Active);
        if (answer == "back key") world.Host.Press(Key.Escape);
        else world.Click(sure.mMainPanel.Transform.Find(answer)!.Object);
        world.Host.StepSeconds(1.5f);

        Assert.Equal(left, world.Feed.ItemsCount);
        Assert.Equal(left == 4, File.Exists(file));
        // The answer closes the question alone; the back key must not close the feed underneath as
        // well.
        Assert.NotNull(world.Popup);
        Assert.False(sure.mMainPanel.Active);
        if (left == 3) Assert.Equal([2, 1, 0], world.Rows);
    }

    [Fact]
    public void Deleting_the_only_post_shows_the_empty_panel_without_the_hint_and_its_button_goes_to_the_studio()
    {
        using var world = new FeedWorld(1);
        var popup = world.Open();

        world.Click(popup.curShowItems[0].deletedBtn!.Object);
        world.Host.StepSeconds(0.5f);
        world.Click(popup.mSecondPanelControl!.mMainPanel!.Transform.Find("SureBtn")!.Object);
        world.Host.StepSeconds(1.5f);

        Assert.Equal(0, world.Feed.ItemsCount);
        Assert.True(popup.postSomethingUI!.Active);
        // The guide object is hidden here although the feed is empty, while a feed that was empty
        // when opened shows it. Both objects must be inactive for this to pass.
        Assert.False(popup.mGuideGameobject!.Active || popup.scrollPanelUI!.Active);

        world.Click(popup.postSomethingUI.Transform.Find("Enter_Photo")!.Object);
        Assert.True(world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Photo" && world.Flow.Main.SceneTranstionFinished, 900));
        Assert.Null(world.Popup);
    }

    [Fact]
    public void After_the_shows_gift_the_star_plays_first_then_the_body_rises_with_the_gift_which_closes_the_feed()
    {
        using var world = new FeedWorld(2, data => data.ShowGetStarMobile = true);
        // Open is not used because it steps a whole second, and the checks below need the state
        // three frames after the popup appears.
        world.Flow.Main.ShowPopup(MobilestagramManager.TemplatePath, IModalMaskType.Masked);
        world.Host.Step(3);
        var popup = world.Popup!;
        var closes = 0;
        PavoSignals.GiftGoldMoveFinishSignal.AddListener(() => closes++);

        // The flag is used up at opening, while both panels are still hidden behind the star
        // effect.
        Assert.False(world.Flow.Data.ShowGetStarMobile);
        Assert.True(popup.getStarEffect!.Object.Active);
        Assert.False(popup.MainPanel!.Active);
        Assert.False(popup.GiftPanel!.Active);

        Assert.True(world.Host.StepUntil(() => popup.MainPanel.Active, 300));
        Assert.True(world.Host.StepUntil(() => popup.GiftPanel.Active, 60));
        // By the time the gift panel appears the body must have finished rising, which is a height
        // of 0 to one decimal place.
        Assert.Equal(0, popup.MainPanel.Transform.LocalPosition.Y, 1);
        Assert.True(world.Host.StepUntil(() => world.Popup == null, 600));
        Assert.Equal(1, closes);
    }
}
