/*
 * Covers the photo studio's backdrop: paging through pictures, adding one from the album,
 * switching to the device camera, and the sums for cropping and camera size. Scene tests drag and
 * click in a PhotoWorld, then compare the picture names from left to right with the centre index
 * and picture list kept in the game data. Three views sit 1280 units apart and the list wraps at
 * its ends. The two sums are called directly, with no scene.
 */
using System.Numerics;
using Engine.Scene;
using Game.Phone;
using Game.Phone.Photo;
using Xunit;

namespace Game.Tests.Phone.Photo;

public class PhotoBackgroundsTests
{
    // On the ground to the right of the girl, clear of her and of every button.
    private static readonly Vector2 Ground = new(900, 420);

    /// <summary>
    /// A negative dx drags left and brings the next picture to the middle: -480 from index 1 leads
    /// to index 2. The 1.5 s lets the views come to rest before a test reads them.
    /// </summary>
    private static void Swipe(PhotoWorld world, float dx)
    {
        world.Drag(Ground, Ground + new Vector2(dx, 0));
        world.Host.StepSeconds(1.5f);
    }

    [Fact]
    public void Entering_shows_preset_two_in_the_middle_between_one_and_three()
    {
        using var world = new PhotoWorld();

        Assert.Equal(["boo_bg_01_1x", "boo_bg_02_1x", "boo_bg_03_1x"], world.Shown());
        // The index counts from zero, so 1 is boo_bg_02_1x.
        Assert.Equal(1, world.Data.PhotoStudioCenterImageIndex);
        Assert.Equal(5, world.Data.listPhotoImageData!.Count);
    }

    /// <summary>
    /// The rows lie on both sides of the turning distance: 380 left and 370 right fall back to
    /// index 1, while 480 either way moves one page. At index 0 the left neighbour wraps round to
    /// the fifth preset.
    /// </summary>
    [Theory]
    [InlineData(-380, "boo_bg_01_1x", "boo_bg_02_1x", "boo_bg_03_1x", 1)]
    [InlineData(370, "boo_bg_01_1x", "boo_bg_02_1x", "boo_bg_03_1x", 1)]
    [InlineData(-480, "boo_bg_02_1x", "boo_bg_03_1x", "boo_bg_04_1x", 2)]
    [InlineData(480, "boo_bg_05_1x", "boo_bg_01_1x", "boo_bg_02_1x", 0)]
    public void A_short_swipe_snaps_back_and_a_long_one_turns_a_page_wrapping_the_far_view_round(float dx, string left, string middle, string right, int centre)
    {
        using var world = new PhotoWorld();
        // Kept to show that a swipe moves the backdrop only and leaves the skater's root where it
        // was.
        var girl = world.Manager.mRootTrans!.Position;

        Swipe(world, dx);

        Assert.Equal([left, middle, right], world.Shown());
        Assert.Equal(centre, world.Data.PhotoStudioCenterImageIndex);
        Assert.Equal(girl, world.Manager.mRootTrans!.Position);
        // Each view must rest exactly on a page position, so a snap that stops part of the way
        // fails even when the names are right.
        Assert.All(world.Views, v => Assert.Contains(v.Transform.LocalPosition.X, new[] { -1280f, 0, 1280 }));
    }

    [Fact]
    public void An_album_pick_with_preset_four_in_the_middle_puts_the_copy_there_and_preset_four_on_its_right()
    {
        using var world = new PhotoWorld();
        // Two pages on from index 1 is index 3, the fourth preset.
        Swipe(world, -480);
        Swipe(world, -480);
        Assert.Equal("boo_bg_04_1x", world.Shown()[1]);

        world.Click(PhotoSceneManager.GalleryButton);
        world.Host.StepSeconds(0.5f);

        var copy = Path.Combine(world.Host.DataRoot, "albumtexture_0.png");
        Assert.True(File.Exists(copy));
        // The copy is added ahead of preset four, taking the middle and pushing that preset to the
        // right, so the list grows from 5 to 6.
        Assert.Equal(6, world.Data.listPhotoImageData!.Count);
        var shown = world.Shown();
        Assert.Equal("boo_bg_04_1x", shown[2]);
        // Both paths are normalised first, so a different spelling of the same path does not fail
        // the test.
        Assert.Equal(Path.GetFullPath(copy), Path.GetFullPath(shown[1]));
        // The path alone would not show that the file was loaded, so the middle view must also
        // hold a texture.
        Assert.NotNull(world.Views.Single(v => v.Transform.LocalPosition.X == 0).Image!.Texture.Texture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_pick_and_a_file_that_does_not_decode_change_nothing(bool undecodable)
    {
        using var world = new PhotoWorld();
        var text = Path.Combine(world.Host.DataRoot, "notes.png");
        File.WriteAllText(text, "not a picture");
        // A null pick makes the double answer as a cancel. The other case hands over a file with a
        // png name and plain text inside.
        world.Gallery.NextPick = undecodable ? text : null;

        world.Click(PhotoSceneManager.GalleryButton);
        world.Host.StepSeconds(0.5f);

        // Proves the click reached the gallery, without which the unchanged state below would mean
        // nothing.
        Assert.Equal(1, world.Gallery.Picks);
        Assert.Equal(["boo_bg_01_1x", "boo_bg_02_1x", "boo_bg_03_1x"], world.Shown());
        Assert.Equal(5, world.Data.listPhotoImageData!.Count);
        Assert.False(File.Exists(Path.Combine(world.Host.DataRoot, "albumtexture_0.png")));
    }

    [Fact]
    public void The_camera_buttons_show_the_back_camera_flip_it_and_return_to_the_pictures()
    {
        using var world = new PhotoWorld();
        bool Shown(string name) => world.Manager.Transform.Find(name)!.Object.Active;
        // The camera views are told apart by height: the one in use is at 0 and the other is
        // parked at HiddenY.
        float Y(string name) => SceneObject.FindAll<GamePhotoRealBgImageView>().Single(v => v.Object.Name == name).Transform.LocalPosition.Y;

        world.Click(PhotoSceneManager.CameraButton);
        Assert.Equal(PhotoBgType.RealBg_BackCamera, world.Manager.mCurPhotoType);
        Assert.True(Shown(PhotoSceneManager.FlipButton) && Shown(PhotoSceneManager.AlbumButton));
        Assert.False(Shown(PhotoSceneManager.CameraButton) || Shown(PhotoSceneManager.GalleryButton));
        Assert.Equal(0, Y("RealBgBack"));
        // No picture counts as shown while a camera fills the backdrop.
        Assert.Empty(world.Shown());

        world.Click(PhotoSceneManager.FlipButton);
        Assert.Equal(PhotoBgType.RealBg_FrontCamera, world.Manager.mCurPhotoType);
        Assert.Equal((0f, GamePhotoBgImageView.HiddenY), (Y("RealBgFront"), Y("RealBgBack")));
        world.Click(PhotoSceneManager.FlipButton);
        Assert.Equal(PhotoBgType.RealBg_BackCamera, world.Manager.mCurPhotoType);

        world.Click(PhotoSceneManager.AlbumButton);
        Assert.Equal(PhotoBgType.ImageBg, world.Manager.mCurPhotoType);
        Assert.Equal(["boo_bg_01_1x", "boo_bg_02_1x", "boo_bg_03_1x"], world.Shown());
        Assert.True(Shown(PhotoSceneManager.CameraButton) && Shown(PhotoSceneManager.GalleryButton));
        // Going back to the pictures must also let go of the shared camera texture.
        Assert.Null(GamePhotoRealBgImageView.WebCamTexture);
    }

    /// <summary>
    /// The crop is in fractions of the texture. For a square texture in a 1366 by 768 view the full
    /// width is used, the height is 768/1366 = 0.56223, and the offset is half the rest, 0.21889.
    /// The 2000 by 500 texture is too wide, so its sides are cut instead, and equal shapes keep the
    /// whole texture.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 1000, 1000, 0, 0.21889, 1, 0.56223)]
    [InlineData(1366, 768, 2000, 500, 0.27767, 0, 0.44466, 1)]
    [InlineData(1280, 720, 1280, 720, 0, 0, 1, 1)]
    public void The_cover_crop_fills_the_view_about_the_texture_centre(float vw, float vh, float tw, float th, float x, float y, float w, float h)
    {
        var uv = GamePhotoBgImageView.CoverUv(vw, vh, tw, th);

        Assert.Equal(x, uv.X, 3);
        Assert.Equal(y, uv.Y, 3);
        Assert.Equal(w, uv.Width, 3);
        Assert.Equal(h, uv.Height, 3);
    }

    /// <summary>
    /// The limit itself is not halved: 1024 stays 1024, while 1280 by 720 becomes 640 by 360.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 640, 360)]
    [InlineData(1024, 768, 1024, 768)]
    public void A_screen_wider_than_1024_asks_the_camera_for_half_its_size(int width, int height, int wantWidth, int wantHeight) =>
        Assert.Equal((wantWidth, wantHeight), GamePhotoRealBgImageView.RequestedSize(width, height));
}
