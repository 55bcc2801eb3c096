/*
 * Tests the photo feed's state model against a saved game kept in its own folder. xUnit creates a
 * new instance of the class for each test case, so the host, folder and saved world are set up
 * again every time. The tests change the feed through the model and then compare what must agree:
 * the items in memory, the stored row and the picture files in the writable data folder.
 */
using Engine.Device;
using Engine.Logging;
using Engine.Testing;
using Game.Phone;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Phone;

public class StagramStateModelTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 5, 4, 10, 30, 0);

    /// <summary>
    /// Field initialisers run before the constructor body, so the host and folder exist when the
    /// saved world is built on the folder's root. The fixed UTC clock makes time labels
    /// predictable.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 4, WallClock = Now, Zone = TimeZoneInfo.Utc });
    private readonly SavedGameFolder folder = new();
    private readonly SavedGameWorld saved;

    public StagramStateModelTests() => saved = new SavedGameWorld(folder.Root);

    private StagramStateModel Feed => saved.Feed;

    /// <summary>
    /// The saved world is released before the folder it was built on.
    /// </summary>
    public void Dispose()
    {
        saved.Dispose();
        host.Dispose();
        folder.Dispose();
    }

    // Five posts with picture files named by their number.
    private void FivePosts()
    {
        for (var i = 0; i < 5; i++)
        {
            var name = $"shot_{i}.png";
            File.WriteAllBytes(Path.Combine(DataFolders.Writable, name), [1]);
            Feed.AddItem(name, i, false);
        }
    }

    private string[] Urls => [.. Feed.GetItems().Select(i => i.imageUrl!)];

    private static bool PictureExists(int i) => File.Exists(Path.Combine(DataFolders.Writable, $"shot_{i}.png"));

    [Fact]
    public void Deleting_a_list_removes_those_posts_and_their_pictures_and_keeps_the_rest_in_order()
    {
        FivePosts();
        // Taken before the deletion: its count drops to 3 afterwards, which shows that GetItems
        // hands out the list the model edits and not a snapshot.
        var live = Feed.GetItems();

        // Both indexes refer to the feed as it stood before the call. Removing 0 must not shift 2
        // onto shot_3, so posts 1, 3 and 4 remain.
        Feed.DeletedItemInfoByList([0, 2]);

        Assert.Equal(["shot_1.png", "shot_3.png", "shot_4.png"], Urls);
        Assert.Equal(3, live.Count);
        Assert.Equal([false, true, false, true, true], Enumerable.Range(0, 5).Select(PictureExists));
        Assert.Equal(3, saved.Stored(StagramStateData.StateName)["items"].Count);
    }

    [Fact]
    public void Duplicate_and_outside_indexes_delete_each_valid_post_once_and_are_logged()
    {
        FivePosts();

        // Only 3 and 1 name posts: the second 3 is a repeat, 5 is one past the end and -1 is below
        // the start. Posts 0, 2 and 4 stay, and the warning quotes the list as it was passed.
        Feed.DeletedItemInfoByList([3, 1, 3, 5, -1]);

        Assert.Equal(["shot_0.png", "shot_2.png", "shot_4.png"], Urls);
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("[3, 1, 3, 5, -1]", StringComparison.Ordinal));
    }

    [Fact]
    public void An_index_at_the_end_of_the_feed_changes_and_saves_nothing()
    {
        FivePosts();
        var before = saved.Row(StagramStateData.StateName);

        Feed.DeletedRecordItemInfo(5);
        Feed.DeleteItemByIndex(-1);
        Feed.ChangeItemPeopleLikeNumByIndex(5, 99);

        Assert.Equal(5, Feed.ItemsCount);
        Assert.Equal(before, saved.Row(StagramStateData.StateName));
    }

    [Fact]
    public void Each_opening_adds_four_to_seven_likes_to_every_post_and_saves_also_an_empty_feed()
    {
        // With no posts there is nothing to raise, yet the row must still be written, so the save
        // does not depend on having items.
        Feed.randomPeopleLikeNum();
        Assert.Equal("{\"items\":[]}", saved.Row(StagramStateData.StateName));
        FivePosts();

        var gains = new List<int>();
        for (var round = 0; round < 40; round++)
        {
            // ToList copies the numbers now. A lazy query would read the items again after the
            // raise and make each gain zero.
            var before = Feed.GetItems().Select(i => i.peopleLikeNum).ToList();
            Feed.randomPeopleLikeNum();
            gains.AddRange(Feed.GetItems().Select((item, i) => item.peopleLikeNum - before[i]));
        }

        // Forty rounds over five posts give 200 gains, so all four values turn up, and a single
        // gain outside 4 to 7 would break the comparison.
        Assert.Equal([4, 5, 6, 7], gains.Distinct().Order());
        Assert.Equal(Feed.GetItems()[0].peopleLikeNum, saved.Stored(StagramStateData.StateName)["items"][0]["peopleLikeNum"].AsLong());
    }

    [Fact]
    public void A_post_added_by_name_has_no_likes_and_the_time_label_of_now()
    {
        Feed.AddItem("_shot_1.png", false);

        var post = Assert.Single(Feed.GetItems());
        // The label is the count of whole seconds since 1 January 1970, written as plain digits.
        // The host's zone is UTC, so no offset enters the sum.
        var seconds = (long)(Now - new DateTime(1970, 1, 1)).TotalSeconds;
        Assert.Equal((0, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)), (post.peopleLikeNum, post.time));
    }

    [Theory]
    [InlineData("../x.png")]
    [InlineData("a/b.png")]
    [InlineData("game.db")]
    [InlineData("")]
    public void A_post_whose_name_is_not_a_photo_in_the_data_folder_is_removed_without_deleting_a_file(string url)
    {
        Directory.CreateDirectory(Path.Combine(DataFolders.Writable, "a"));
        // The two dots lead one level above the data folder, so the test removes this file itself
        // at the end.
        var outside = Path.GetFullPath(Path.Combine(DataFolders.Writable, "..", "x.png"));
        var inside = Path.Combine(DataFolders.Writable, "a", "b.png");
        var data = Path.Combine(DataFolders.Writable, "game.db");
        foreach (var file in new[] { outside, inside, data }) File.WriteAllBytes(file, [1]);
        Feed.AddItem(url, false);

        Feed.DeletedRecordItemInfo(0);

        Assert.Equal(0, Feed.ItemsCount);
        Assert.All(new[] { outside, inside, data }, f => Assert.True(File.Exists(f), f));
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("is not a photo file name", StringComparison.Ordinal));
        File.Delete(outside);
    }
}
