/*
 * Takes screenshots through PVLoad under a headless host and saves textures to the temp folder,
 * checking sizes, the returned path and the refusal of names that resolve outside that folder. The
 * screenshot tests create the host, then a camera tagged as the main one, then step a frame before
 * they capture.
 */
using Engine.Device;
using Engine.Graphics;
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Game.Foundation.Studio;
using Xunit;

namespace Game.Tests.Foundation.Studio;

public class PVLoadTests
{
    private static Camera MainCamera() => new SceneObject("Main Camera") { Tag = Tags.MainCamera }.Add<Camera>();

    [Fact]
    public void GetScreenShot_at_half_ratio_is_640_by_360_and_SaveTexture_writes_it_as_a_png_in_the_temp_folder()
    {
        using var host = new HeadlessHost();
        MainCamera();
        host.Step();
        var name = "shot-" + Guid.NewGuid().ToString("N") + ".png";
        var path = Path.Combine(DataFolders.Temp, name);
        // The file already exists with other content, so the later decode succeeds only if
        // SaveTexture replaced it.
        File.WriteAllText(path, "old");

        var shot = PVLoad.GetScreenShot(0.5f)!;
        var saved = PVLoad.SaveTexture(name, shot);

        Assert.Equal((640, 360), (shot.Width, shot.Height));
        Assert.Equal(Path.GetFullPath(path), saved);
        var read = Png.Decode(File.ReadAllBytes(saved));
        Assert.Equal((640, 360), (read.Width, read.Height));
        File.Delete(saved);
    }

    [Fact]
    public void GetScreenShotWithWidth_keeps_the_768_rule()
    {
        using var host = new HeadlessHost();
        MainCamera();
        host.Step();

        var strip = PVLoad.GetScreenShotWithWidth(384)!;

        // 384 is half of 768, and half of the 720 height is the 360 width expected here.
        Assert.Equal((360, 720), (strip.Width, strip.Height));
    }

    [Theory]
    [InlineData("../escape.png")]
    [InlineData("/tmp/rooted.png")]
    [InlineData("a/../../escape.png")]
    public void SaveTexture_refuses_a_name_that_leaves_the_temp_folder(string name)
    {
        using var host = new HeadlessHost();
        var texture = new Texture32(2, 2);
        // Path.Combine drops the temp folder when the name is rooted, and GetFullPath resolves the
        // dots, so this is where a careless save would land.
        var outside = Path.GetFullPath(Path.Combine(DataFolders.Temp, name));

        Assert.Equal("", PVLoad.SaveTexture(name, texture));
        // A file may already lie at that path for other reasons, so only one written within the
        // last minute counts as a failure.
        Assert.False(File.Exists(outside) && File.GetLastWriteTimeUtc(outside) > DateTime.UtcNow.AddMinutes(-1));
        Assert.Contains(host.Log, e => e.Type == LogType.Error && e.Message.Contains(name, StringComparison.Ordinal));
    }
}
