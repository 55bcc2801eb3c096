/*
 * Tests the pieces the photo popups rest on: the press and drag button bases, the closing of a
 * popup, the avatar file name, and the desktop picture chooser with its thumbnails. Interactive
 * tests boot the game with Booted, aim the pointer with ScreenOf and step time between actions.
 * The chooser tests write their files to the pictures and gallery folders before asking for a
 * pick, because the list comes from what is on disk. Naming and thumbnails are plain calls with no
 * game running.
 */
using System.Numerics;
using Engine.Device;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Phone.Photo;
using Game.Publishing.Gallery;
using Game.Tests.GameCore;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Phone.Photo;

public class PhotoBasesTests
{
    /// <summary>
    /// Adds nothing to its base, so the flight test sees the base's own behaviour.
    /// </summary>
    private sealed class Flier : CommonDragButtonBase;

    /// <summary>
    /// Returns only once the global configuration has loaded. The caller owns the result and has to
    /// dispose it.
    /// </summary>
    private static SceneFlowWorld Booted()
    {
        var flow = new SceneFlowWorld(delta: 1f / 30);
        Assert.True(flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        return flow;
    }

    /// <summary>
    /// Corners 0 and 2 are diagonally opposite, so their mean is the centre: (100, 50) and (200,
    /// 90) give (150, 70). The object must have a UiRect, or the cast throws.
    /// </summary>
    private static Vector2 ScreenOf(SceneObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        return (UiMath.WorldToScreen(null, corners[0]) + UiMath.WorldToScreen(null, corners[2])) / 2;
    }

    [Theory]
    [InlineData(true, 1.1f)]
    [InlineData(false, 1)]
    public void A_pressed_button_grows_by_a_tenth_unless_its_press_animation_is_off_and_reports_the_press_either_way(bool animation, float grown)
    {
        using var flow = Booted();
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.Add<UiCanvas>();
        var target = SceneObject.CreateUi("Button");
        var rect = (UiRect)target.Transform;
        rect.SetParent(canvas.Transform, keepWorldPose: false);
        rect.SizeDelta = new Vector2(100, 100);
        target.Add<UiImage>();
        var button = target.Add<CommonButtonBase>();
        button.PressAnimation = animation;
        // Takes true for a press and false for a release, so the list shows both the order and the
        // number of reports.
        var presses = new List<bool>();
        button.onPress = (_, pressed) => presses.Add(pressed);
        flow.Host.Step();

        flow.Host.PointerDown(ScreenOf(target));
        flow.Host.Step(2);
        // Read while the pointer is still down, as the release puts the scale back to 1.
        Assert.Equal(grown, target.Transform.LocalScale.X, 3);
        flow.Host.PointerUp();
        flow.Host.Step();

        Assert.Equal(1, target.Transform.LocalScale.X, 3);
        Assert.Equal([true, false], presses);
    }

    /// <summary>
    /// The time is the distance over 30: 300 units take 10 s and 30 units take 1 s. Zero seconds
    /// marks the jump, where there is no flight to look at halfway.
    /// </summary>
    [Theory]
    [InlineData(300, true, 10)]
    [InlineData(30, true, 1)]
    [InlineData(300, false, 0)]
    public void A_released_drag_button_flies_back_at_thirty_units_a_second_or_jumps_without_its_animation(float distance, bool animation, float seconds)
    {
        using var flow = Booted();
        var button = new SceneObject("Flier").Add<Flier>();
        button.BackAnimation = animation;
        flow.Host.Step();
        // StopDrag is called directly here with no pointer involved, so the test sets up the state
        // of a running drag by hand.
        button.InDrag = true;
        button.Transform.Position = button.startPos + new Vector3(distance, 0, 0);

        button.StopDrag();
        if (seconds > 0)
        {
            // Looks 0.1 s before the expected arrival and again 0.1 s after it, so a speed that is
            // clearly too high or too low fails.
            flow.Host.StepSeconds(seconds - 0.1f);
            Assert.True(button.InMoveBack);
            Assert.NotEqual(button.startPos, button.Transform.Position);
            flow.Host.StepSeconds(0.2f);
        }

        Assert.False(button.InMoveBack);
        Assert.Equal(button.startPos, button.Transform.Position);
    }

    /// <summary>
    /// A click on the button must raise both the general closed signal and the one for the close
    /// button. Dispatching the view close signal must raise only the general one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_button_closes_after_half_a_second_with_both_signals_and_the_close_signal_with_only_the_first(bool byButton)
    {
        using var flow = Booted();
        var closed = new List<string>();
        var byClose = new List<string>();
        flow.Data.mPopupClosedSingnal.AddListener(closed.Add);
        flow.Data.mPopupClosedByClickCloseBtn.AddListener(byClose.Add);
        flow.Main.ShowPopup(MobilestagramManager.TemplatePath, IModalMaskType.Masked);
        flow.Host.StepSeconds(1);
        var popup = SceneObject.FindFirst<MobilestagramManager>()!;
        // Both signals carry this key, which is how the lists below identify the popup.
        popup.popupkey = "feed";

        if (byButton) flow.Host.Click(ScreenOf(popup.Transform.Find("MainPanel")!.Find(CommonPopupBase.CloseButtonName)!.Object));
        else flow.Data.mPopupViewCloseSignal.Dispatch();
        // Alive at 0.35 s and gone at 0.75 s, which brackets the half second.
        flow.Host.StepSeconds(0.35f);
        Assert.True(popup.IsAlive);
        flow.Host.StepSeconds(0.4f);

        Assert.False(popup.IsAlive);
        Assert.Equal(["feed"], closed);
        Assert.Equal(byButton ? ["feed"] : [], byClose);
    }

    /// <summary>
    /// The method puts in an underscore of its own and the size text brings another, hence the
    /// double one in avatar__128x128.png.
    /// </summary>
    [Fact]
    public void The_avatar_tool_names_its_file_with_the_size_text_after_an_underscore() =>
        Assert.Equal(DataFolders.Writable + "/avatar__128x128.png", CaptureAvatarManager.GetAvatarPath("avatar", "_128x128"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_desktop_chooser_lists_the_pictures_folders_png_files_and_answers_a_pick_or_a_cancel(bool pick)
    {
        using var flow = Booted();
        var picture = Path.Combine(DataFolders.Pictures, "rink.png");
        File.WriteAllBytes(picture, Engine.Graphics.Png.Encode(new Engine.Graphics.Texture32(4, 4)));
        File.WriteAllText(Path.Combine(DataFolders.Pictures, "notes.txt"), "not listed");
        // A single byte is no picture, yet the file is expected in the list, so listing goes by
        // the file and not by whether it decodes.
        File.WriteAllBytes(Path.Combine(DataFolders.Gallery, "_shot_1.png"), [1]);
        var gallery = flow.World.Game.Injection.GetInstance<INativeGallery>();
        // Picks and cancels share one list, so a second answer of either kind would break the
        // comparison at the end.
        var answers = new List<string>();
        gallery.ImagePicked += answers.Add;
        gallery.ImagePickCancelled += () => answers.Add("cancel");

        gallery.PickImage("skater-star");
        flow.Host.StepSeconds(0.5f);
        var chooser = SceneObject.FindFirst<GalleryChooserPopup>()!;
        // Both sides are sorted the same way, so the test fixes which files are listed but not
        // their order on the screen.
        Assert.Equal(new[] { Path.Combine(DataFolders.Gallery, "_shot_1.png"), picture }.Order(StringComparer.Ordinal), chooser.Files.Order(StringComparer.Ordinal));
        // Each row is named after its file, which is how the picture is found here.
        flow.Host.Click(ScreenOf(pick ? chooser.rows!.Find("rink.png")!.Object : chooser.cancelButton!.Object));
        flow.Host.StepSeconds(0.5f);

        Assert.Equal([pick ? picture : "cancel"], answers);
        Assert.Null(SceneObject.FindFirst<GalleryChooserPopup>());
    }

    /// <summary>
    /// Paints equal vertical stripes by integer division: at width 450 with three colours, x 0 to
    /// 149 gives index 0, 150 to 299 gives 1 and 300 to 449 gives 2. Since x stays below the width,
    /// the index stays inside the array.
    /// </summary>
    private static Engine.Graphics.Texture32 Striped(int width, int height, params Engine.Maths.Color32[] stripes)
    {
        var picture = new Engine.Graphics.Texture32(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) picture.SetPixel32(x, y, stripes[x * stripes.Length / width]);
        return picture;
    }

    private static readonly Engine.Maths.Color32 Red = new(230, 40, 40, 255), Green = new(40, 200, 60, 255), Blue = new(40, 60, 230, 255);

    [Fact]
    public void The_desktop_chooser_shows_each_picture_cropped_about_its_centre_and_marks_a_file_it_cannot_read()
    {
        using var flow = Booted();
        // Wider than a cell: the crop keeps the middle, so the outer stripes are cut to the cell's edges.
        File.WriteAllBytes(Path.Combine(DataFolders.Pictures, "wide.png"), Engine.Graphics.Png.Encode(Striped(450, 200, Red, Green, Blue)));
        // Three bytes that are no PNG, to get a row whose picture cannot be decoded.
        File.WriteAllBytes(Path.Combine(DataFolders.Pictures, "broken.png"), [1, 2, 3]);
        var gallery = flow.World.Game.Injection.GetInstance<INativeGallery>();
        gallery.PickImage("skater-star");
        flow.Host.StepSeconds(0.5f);
        var chooser = SceneObject.FindFirst<GalleryChooserPopup>()!;
        UiTexture Picture(string name) => chooser.rows!.Find(name)!.Find(GalleryChooserContent.PictureName)!.Object.Get<UiTexture>()!;

        var wide = Picture("wide.png").Texture.Texture!;
        var size = GalleryChooserContent.PictureBody;
        // The texture on show already has the cell's size, so the crop is made in its pixels and
        // not left to the drawing.
        Assert.Equal(((int)size.X, (int)size.Y), (wide.Width, wide.Height));
        // Samples the left edge, middle and right edge of the centre row. All three colours must
        // survive, so the crop cannot lean to one side.
        Assert.Equal([Red, Green, Blue], new[] { 0, wide.Width / 2, wide.Width - 1 }.Select(x => wide.GetPixel32(x, wide.Height / 2)));
        var broken = Picture("broken.png");
        // A file that cannot be read keeps its row, with no texture and the marker switched on.
        // The marker must stay off for the good one.
        Assert.Null(broken.Texture.Texture);
        Assert.True(broken.Transform.Find(GalleryChooserContent.UnreadableName)!.Object.Active);
        Assert.False(Picture("wide.png").Transform.Find(GalleryChooserContent.UnreadableName)!.Object.Active);
    }

    /// <summary>
    /// The cell has a ratio of 1.5. The 300 by 100 picture is wider, so only x 75 to 224 is kept,
    /// which still holds 25 columns of red and 25 of blue beside the green. The other two already
    /// have that ratio and are only enlarged or reduced.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 150, 100)]
    [InlineData(60, 40, 150, 100)]
    [InlineData(3000, 2000, 150, 100)]
    public void A_thumbnail_is_the_cells_size_and_keeps_the_pictures_middle(int width, int height, int cellWidth, int cellHeight)
    {
        var thumbnail = GalleryThumbnail.Of(Striped(width, height, Red, Green, Blue), cellWidth, cellHeight);

        Assert.Equal((cellWidth, cellHeight), (thumbnail.Width, thumbnail.Height));
        Assert.Equal(Green, thumbnail.GetPixel32(cellWidth / 2, cellHeight / 2));
        Assert.Equal(Red, thumbnail.GetPixel32(0, 0));
        Assert.Equal(Blue, thumbnail.GetPixel32(cellWidth - 1, cellHeight - 1));
    }
}
