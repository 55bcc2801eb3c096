using Engine.Graphics;
using Engine.Device;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapAvatarTests
{
    [Fact]
    public void A_saved_avatar_is_shown_at_eighty_pixels_and_kept_for_the_other_scenes()
    {
        using var map = new MapWorld(_ =>
            File.WriteAllBytes(Path.Combine(DataFolders.Writable, "characterAvatarImage.png"), Png.Encode(new Texture32(180, 180))));
        var image = map.Manager.avatarImage!;
        Assert.NotNull(image.Sprite);
        Assert.Equal((180f, 180f), (image.Sprite!.PixelRect.Width, image.Sprite.PixelRect.Height));
        Assert.Equal(new System.Numerics.Vector2(80, 80), image.Rect!.SizeDelta);
        Assert.Same(image.Sprite, map.Flow.Data.avatarImage);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "is not a PNG picture")]
    [InlineData(null, "does not exist")]
    public void A_broken_or_missing_avatar_leaves_the_picture_unchanged_with_one_line(byte[]? content, string line)
    {
        using var map = new MapWorld(_ =>
        {
            var path = Path.Combine(DataFolders.Writable, "characterAvatarImage.png");
            if (content != null) File.WriteAllBytes(path, content);
            else if (File.Exists(path)) File.Delete(path);
        });
        Assert.Null(map.Manager.avatarImage!.Sprite);
        Assert.Null(map.Flow.Data.avatarImage);
        Assert.Single(map.Flow.World.Lines, l => l.Message.Contains("characterAvatarImage", StringComparison.Ordinal) && l.Message.EndsWith(line, StringComparison.Ordinal));
    }
}
