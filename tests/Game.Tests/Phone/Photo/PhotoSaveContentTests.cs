using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Phone.Photo;
using Xunit;

namespace Game.Tests.Phone.Photo;

// The saved file holds what the editor shows: the girl on her background with the stickers placed on her.
public class PhotoSaveContentTests
{
    // Difference of block mean colours (0-255) allowed in any of the 8 × 6 blocks; a blank file or a missing girl
    // or sticker leaves its block far beyond it.
    public const float BlockThreshold = 6;

    public static RectInt OnScreen(SceneObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.RootCanvas.Camera;
        var (low, high) = (UiMath.WorldToScreen(camera, corners[0]), UiMath.WorldToScreen(camera, corners[2]));
        return new RectInt((int)MathF.Ceiling(low.X), (int)MathF.Ceiling(low.Y), (int)(high.X - low.X) - 1, (int)(high.Y - low.Y) - 1);
    }

    [Fact]
    public void The_saved_photo_is_the_preview_with_its_sticker_not_one_colour()
    {
        using var world = new PhotoWorld();
        world.Click("PhotoButton");
        world.Host.StepSeconds(0.8f);
        var editor = SceneObject.FindFirst<StagramPhotoManager>()!;
        var sticker = editor.stickerParent!.Find("Sticker1")!.Object;
        world.Drag(world.ScreenOf(sticker), world.ScreenOf(editor.m_MainPhoto!.Object) + new Vector2(40, -30));
        world.Host.StepSeconds(0.4f);
        // The selection frame is the editor's own and is not saved; the preview is taken without it.
        editor.mCurSelectSticker = null;
        world.Host.Step();
        var preview = Capture.Screen();
        var region = OnScreen(editor.m_MainPhoto.Object);

        world.Click("Save_Photo");
        world.Host.StepSeconds(1);

        var saved = Png.Decode(File.ReadAllBytes(Path.Combine(world.Host.DataRoot, world.Feed.GetItems()[0].imageUrl!)));
        Assert.True(PictureMatch.Colours(saved) > 100, "the saved photo is nearly one colour");
        Assert.InRange(PictureMatch.WorstBlock(preview, region, saved), 0, BlockThreshold);
    }

    private static (float Left, float Right) Across(SceneObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.RootCanvas.Camera;
        return (UiMath.WorldToScreen(camera, corners[0]).X, UiMath.WorldToScreen(camera, corners[2]).X);
    }

    // The unshaded middle of the studio is the photo: as wide as the picture the editor takes, and centred on the screen.
    [Fact]
    public void The_studio_shades_exactly_what_the_photo_cuts_off()
    {
        using var world = new PhotoWorld();
        var left = Across(SceneObject.FindActive("PhotoAreaLeft")!);
        var right = Across(SceneObject.FindActive("PhotoAreaRight")!);
        world.Click("PhotoButton");
        world.Host.StepSeconds(0.8f);
        var shot = SceneObject.FindFirst<StagramPhotoManager>()!.m_ShotTexture!;
        var width = Engine.Runtime.ScreenInfo.Width;

        Assert.InRange(left.Left, -1, 1);
        Assert.InRange(right.Right, width - 1, width + 1);
        Assert.InRange(right.Left - left.Right, shot.Width - 2, shot.Width + 2);
        Assert.InRange(left.Right + right.Left, width - 2, width + 2);
    }
}
