/*
 * Saves photos through the main controller in a new MainWorld and checks both the stored file and
 * the feed. In each test the controller writes a PNG under the host's data root and adds a feed
 * item whose imageUrl is the file name relative to that root.
 */
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class GameMainControllerPhotoFeedTests
{
    [Fact]
    public void Two_shots_in_one_second_get_their_own_files_and_feed_entries()
    {
        using var world = new MainWorld();
        var controller = world.Controller();
        // The wall clock is fixed before the expected second is read, so both shots share that
        // second and only the _1 suffix keeps the second from taking the first one's name.
        var now = new DateTime(2026, 3, 1, 10, 0, 0);
        world.Studio.Host.SetWallClock(now);
        var seconds = Game.Foundation.CommonKit.RecordCurTime();

        var first = controller.SaveShot([1, 2, 3]);
        var second = controller.SaveShot([4, 5]);

        Assert.Equal("shot_" + seconds + ".png", first);
        Assert.Equal("shot_" + seconds + "_1.png", second);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(world.Studio.Host.DataRoot, first!)));
        Assert.Equal([4, 5], File.ReadAllBytes(Path.Combine(world.Studio.Host.DataRoot, second!)));
        Assert.Equal([first, second], world.Feed.GetState().items.Select(i => i.imageUrl));
        Assert.All(world.Feed.GetState().items, i => Assert.Equal(seconds, i.time));
    }

    [Fact]
    public void A_screenshot_of_the_main_camera_lands_in_the_feed_at_four_to_three()
    {
        using var world = new MainWorld();
        var controller = world.Controller();
        var camera = new Engine.Scene.SceneObject("Main Camera") { Tag = Engine.Scene.Tags.MainCamera }.Add<Engine.Graphics.Camera>();
        world.Studio.Host.Step();

        controller.SaveImageAndRecord();

        var item = Assert.Single(world.Feed.GetState().items);
        var picture = Engine.Graphics.Png.Decode(File.ReadAllBytes(Path.Combine(world.Studio.Host.DataRoot, item.imageUrl!)));
        // A height of 720 gives a width of 960 after the cast to int.
        Assert.Equal(((int)(720 * 1.3333334f), 720), (picture.Width, picture.Height));
        Assert.False(item.isCommonMessage);
    }
}
