using Engine.Device;
using Engine.Graphics;
using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapAvatarTests
{
    private static string PathOf(string name) => Path.Combine(DataFolders.Writable, name + ".png");

    [Fact]
    public void Opening_the_map_saves_the_three_avatar_pictures_and_shows_the_round_one_at_eighty_pixels()
    {
        using var map = new MapWorld(_ =>
        {
            foreach (var name in new[] { "characterAvatarImageBig", "characterAvatarImage", "characterAvatarImageSamll" })
                if (File.Exists(PathOf(name))) File.Delete(PathOf(name));
        });

        foreach (var (name, size) in new[] { ("characterAvatarImageBig", 180), ("characterAvatarImage", 180), ("characterAvatarImageSamll", 80) })
        {
            var picture = Png.Decode(File.ReadAllBytes(PathOf(name)));
            Assert.Equal((size, size), (picture.Width, picture.Height));
            Assert.Equal(0, picture.GetPixel32(1, 1).A);
        }
        var image = map.Manager.avatarImage!;
        Assert.Equal((180f, 180f), (image.Sprite!.PixelRect.Width, image.Sprite.PixelRect.Height));
        Assert.Equal(new System.Numerics.Vector2(80, 80), image.Rect!.SizeDelta);
        Assert.Same(image.Sprite, map.Flow.Data.avatarImage);
        Assert.False(map.Manager.avatarCamera!.Object.Active);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "is not a PNG picture")]
    [InlineData(null, "does not exist")]
    public void A_broken_or_missing_avatar_leaves_the_picture_unchanged_with_one_line(byte[]? content, string line)
    {
        using var map = new MapWorld();
        var manager = map.Manager;
        var shown = manager.avatarImage!.Sprite;
        var path = PathOf(GameMapSceneManager.AvatarImageName);
        if (content != null) File.WriteAllBytes(path, content);
        else File.Delete(path);

        manager.StartRoutine(manager.pluginManager.ProcessDownloadImage(manager.pluginManager.GetTexturePersistentDataPath(GameMapSceneManager.AvatarImageName),
            manager.ProcessAvatarImageDownload));

        Assert.Same(shown, manager.avatarImage.Sprite);
        Assert.Same(shown, map.Flow.Data.avatarImage);
        Assert.Single(map.Flow.World.Lines, l => l.Message.Contains("characterAvatarImage", StringComparison.Ordinal) && l.Message.EndsWith(line, StringComparison.Ordinal));
    }
}
